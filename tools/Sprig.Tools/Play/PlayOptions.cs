namespace Sprig.Tools;

/// <summary>How a <see cref="PlayedGame"/> starts.</summary>
public sealed record PlayOptions
{
    /// <summary>The scene to start in; the intro when none is named.</summary>
    public string? Scene { get; init; }

    /// <summary>Builds a scene of the caller's own to start in, beside the shipped ones.</summary>
    public Action<Node>? OwnScene { get; init; }

    public int Seed { get; init; } = 1;
    public int ScreenHeight { get; init; } = Screen.DEFAULT_HEIGHT;
    public bool Developer { get; init; }

    /// <summary>The system's language and country, as in "de-AT".</summary>
    public string? Locale { get; init; }

    /// <summary>Runs before the first scene of the first start only: the place to arrange a save or preferences.</summary>
    public Action? Arrange { get; init; }

    /// <summary>Whether the computer has a touch screen beside its mouse.</summary>
    public bool HasTouchScreen { get; init; }

    /// <summary>The build's platform data in place of the shipped one, as JSON.</summary>
    public string? PlatformData { get; init; }

    /// <summary>Stands between the game and the desktop's device, to make the device answer otherwise.</summary>
    public Func<Vimo.Outpost.INativeBridge, Vimo.Outpost.INativeBridge>? Device { get; init; }

    /// <summary>Errors containing one of these texts do not fail the run.</summary>
    public IReadOnlyList<string> ExpectedErrors { get; init; } = [];
}

using System.Reflection;

namespace Sprig.Engine;

/// <summary>All that a run of the game is given from outside. The same settings and touches give the same run.</summary>
public sealed record HostSettings
{
    public required Catalog Catalog { get; init; }

    /// <summary>The game's own folder, which it may delete whole.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The assemblies, besides the engine, whose start-up hooks are run, in this order.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    public int Seed { get; init; }
    public TimeProvider WallClock { get; init; } = TimeProvider.System;
    public int ScreenHeight { get; init; } = Screen.DEFAULT_HEIGHT;

    /// <summary>The name of what draws the game.</summary>
    public string GraphicsChip { get; init; } = "none";

    /// <summary>Whether the scenes carry the developer tools.</summary>
    public bool Developer { get; init; }

    /// <summary>The scene to start in, when it is not the catalog's first.</summary>
    public string? FirstScene { get; init; }

    /// <summary>What the program shows over the game by itself, if anything.</summary>
    public IOverGame? OverGame { get; init; }

    /// <summary>Runs after the start-up hooks and before the first scene is built.</summary>
    public Action? BeforeFirstScene { get; init; }
}

using System.Diagnostics;

namespace Sprig.Tests;

/// <summary>What the real window shows a child from the play button to a lab that can be played in.</summary>
public sealed class BlankScreenTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>, IDisposable
{
    /// <summary>About a second, with room for a machine busy with other work.</summary>
    private static readonly TimeSpan LongestStill = TimeSpan.FromSeconds(2);

    private static readonly Vector2 OnPlayButton = new(320, 255);
    private static readonly Vector2 OnBackButtonRing = new(48, VirtualDisplay.HEIGHT - 48);
    private static readonly Vector2 OnTheFloor = new(320, 130);

    private readonly DirectoryInfo _directory = Directory.CreateTempSubdirectory("sprig-blank-");

    [Fact]
    public void From_the_play_button_through_the_loader_and_a_new_garden_s_tour_the_window_is_never_blank_or_still_for_long()
    {
        using var program = new RunningProgram(display, "--data-dir", _directory.FullName, "--size", $"{VirtualDisplay.WIDTH}x{VirtualDisplay.HEIGHT}");
        program.WaitUntil(IsShowingTheGarden);
        program.WaitUntil(() => !IsShowingTheGarden(), meanwhile: () => display.Click(OnPlayButton));

        (TimeSpan longest, string what) = LongestStillUntil(program, IsInTheLab);

        Assert.True(longest < LongestStill, $"The window showed {what} for {longest.TotalSeconds:F1} s");
        program.Signal("TERM");
        Assert.Equal(0, program.Finish().Code);
    }

    public void Dispose() => _directory.Delete(recursive: true);

    // Looks again and again until the end, timing each stretch in which the picture was one flat colour or did not change.
    private (TimeSpan Longest, string What) LongestStillUntil(RunningProgram program, Func<bool> end)
    {
        var watch = Stopwatch.StartNew();
        (TimeSpan longest, string what) = (TimeSpan.Zero, "nothing still");
        Color[]? last = null;
        TimeSpan? stillSince = null;
        program.WaitUntil(end, meanwhile: () =>
        {
            Color[] now = Samples(display.Look());
            bool isStill = IsFlat(now) || (last != null && now.AsSpan().SequenceEqual(last));
            if (isStill && stillSince is { } since && watch.Elapsed - since > longest)
                (longest, what) = (watch.Elapsed - since, IsFlat(now) ? $"one flat colour, {now[0]}," : "one unchanging picture");
            stillSince = isStill ? stillSince ?? watch.Elapsed : null;
            last = now;
        });
        return (longest, what);
    }

    private static Color[] Samples(Func<Vector2, Color> look)
    {
        const int ACROSS = 8, UP = 12;
        var samples = new Color[ACROSS * UP];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = look(new Vector2((i % ACROSS + 0.5f) * VirtualDisplay.WIDTH / ACROSS, (i / ACROSS + 0.5f) * VirtualDisplay.HEIGHT / UP));
        return samples;
    }

    private static bool IsFlat(Color[] samples) =>
        Array.TrueForAll(samples, sample => MathF.Abs(sample.R - samples[0].R) + MathF.Abs(sample.G - samples[0].G) + MathF.Abs(sample.B - samples[0].B) < 0.06f);

    // The back button shows over the wooden floor once the lab can be played in, after a new garden's tour.
    private bool IsInTheLab() => WindowLooks.IsInTheLab(display, OnBackButtonRing, OnTheFloor);

    private bool IsShowingTheGarden() => WindowLooks.IsShowingTheGarden(display);
}

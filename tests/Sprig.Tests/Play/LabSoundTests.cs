namespace Sprig.Tests;

public sealed class LabSoundTests
{
    [Fact]
    public void Handling_the_plant_is_heard_over_the_music_and_nothing_clips()
    {
        using var game = PlayedGame.InLab();
        var music = game.RecordSound(() => game.Wait(2));

        List<string> names = [];
        var handling = game.RecordSound(() => names = game.SoundsDuring(() =>
        {
            game.LiftPlant(new Vector2(320, 700));
            game.Release();
            game.WaitForRest();
        }));

        Assert.Contains("plantPickUp", names);
        Assert.Contains(names, name => name.StartsWith("flower."));
        Assert.InRange(Peak(music), 0.02f, 0.35f);
        Assert.InRange(Peak(handling), Peak(music), 0.891f);
    }

    private static float Peak(SoundRecording recording) => recording.Frames.Max(frame => MathF.Abs(frame.X));
}

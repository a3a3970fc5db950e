/*
 * Checks how the sound player shares out a small, fixed set of sources: three for effects and two
 * for loops. Effects take the sources in turn, while a loop holds one only as long as PlayLoop is
 * called for it frame after frame, with the source from the last call handed back in. With so few
 * sources the tests can fill them all, and they tell sounds apart by source index or clip name.
 */
namespace Sprig.Tests;

public sealed class SoundPlayerTests : IDisposable
{
    private readonly PlayedGame _game =
        PlayedGame.InOwnScene(root => root.AddChild("Sound").Add(new SimplyAudio { EffectSrcCount = 3, LoopSrcCount = 2 }));

    public SoundPlayerTests() => _game.Step();

    private static SimplyAudio Player => SimplyAudio.Instance!;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Effects_go_round_the_ring_and_spare_a_protected_one_while_they_can()
    {
        var plain = new SAEffect { Clips = Clips("plain") };
        var voice = new SAEffect { Clips = Clips("voice"), DontOverride = true };
        int Play(SAEffect effect) => Player.Node.AllInChildren<SASource>().ToList().IndexOf(Player.PlayEffect(effect)!);

        // The ring starts at source 1. The voice takes 2, two plain sounds take 0 and 1, and the
        // last one passes over the protected 2 and lands on 0.
        Assert.Equal([1, 2, 0, 1, 0], new[] { plain, voice, plain, plain, plain }.Select(Play));
        _game.Wait(1.1f);
        // After the wait the sources are free again. Three voices fill the ring, so the plain
        // sound finds no unprotected source and takes the next in turn, 1.
        Assert.Equal([1, 2, 0, 1], new[] { voice, voice, voice, plain }.Select(Play));
    }

    [Fact]
    public void Each_variant_plays_once_before_any_repeats()
    {
        var effect = new SAEffect { Clips = Clips("a", "b", "c") };

        var names = _game.SoundsDuring(() => Enumerable.Repeat(effect, 12).ToList().ForEach(each => Player.PlayEffect(each)));

        // Twelve plays make four rounds of three. The order within a round is free, so each is
        // sorted before it is compared with abc.
        Assert.Equal(Enumerable.Repeat("abc", 4), names.Chunk(3).Select(round => string.Concat(round.Order())));
    }

    /// <summary>
    /// A volume of -1 asks for the default, which is the base volume again: 0.5 * 0.5 = 0.25. A
    /// given volume of 1 leaves 0.5 * 1 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(-1, 0.25f)]
    [InlineData(1, 0.5f)]
    public void The_default_volume_is_the_base_volume_squared(float volume, float expected)
    {
        var effect = new SAEffect { Clips = Clips("a"), BaseVolume = 0.5f };

        var source = AudioManager.PlayEffect(effect, AudioManager.GetPan(0), volume)!.Source;

        Assert.Equal((expected, -0.4f), (source.Volume, source.Pan));
    }

    [Fact]
    public void A_delayed_effect_waits_and_a_fade_cancels_it()
    {
        var effect = new SAEffect { Clips = Clips("late"), Delay = 0.5f };
        Player.PlayEffect(effect);
        var faded = Player.PlayEffect(effect)!;
        // Faded while it still waits out its delay, so of the two effects only the first is heard,
        // between 0.4 and 0.6 s.
        Player.FadeOutEffectByPlayId(faded.PlayID, 0.1f);

        Assert.Empty(_game.SoundsDuring(() => _game.Wait(0.4f)));
        Assert.Equal(["late"], _game.SoundsDuring(() => _game.Wait(0.2f)));
        Assert.True(faded.IsDone());
    }

    [Fact]
    public void A_loop_lives_while_it_is_asked_for_and_then_frees_its_source_at_full_volume()
    {
        var rubbing = new SALoop { Clips = Clips("rubbing") };
        var pouring = new SALoop { Clips = Clips("pouring") };
        SASource? music = null, quiet = null, waiting = null;
        for (int frame = 0; frame < 30; frame++, _game.Step())
        {
            music = Player.PlayLoop(pouring, music);
            quiet = Player.PlayLoop(rubbing, quiet, volumeMultiplier: 0.1f, pitch: 2);
            // Both loop sources are taken by music and quiet, so a third loop gets null and has to
            // ask again.
            Assert.Null(Player.PlayLoop(pouring, waiting));
        }

        Assert.Equal(0.092f, quiet!.Source.Volume, 0.001f);
        for (int frame = 0; frame < 30; frame++, _game.Step())
        {
            music = Player.PlayLoop(pouring, music);
            // The rubbing loop is no longer asked for, so its source comes free and goes to the
            // waiting one. Its low volume and its pitch of 2 must not stay behind.
            waiting = Player.PlayLoop(pouring, waiting);
        }

        Assert.Same(quiet, waiting);
        Assert.Equal((music!.Source.Volume, 1), (waiting!.Source.Volume, waiting.Source.Pitch));
    }

    [Fact]
    public void The_play_button_sound_outlives_its_scene_and_then_goes()
    {
        var sound = TitleSounds.AddPlayButtonSound(Player.Node);
        _game.Wait(3);
        sound.Play();
        // Loads the same scene again, which the sound has to survive until it has played to its
        // end.
        Stage.Load(Stage.SceneName);
        _game.Wait(1);
        Assert.True(sound.source.IsPlaying);

        _game.Wait(sound.duration);
        Assert.False(sound.IsAlive());
    }

    /// <summary>
    /// The callback does nothing, so clips differ by name alone.
    /// </summary>
    private static SoundClip[] Clips(params string[] names) => [.. names.Select(name => new SoundClip(name, 1, _ => { }))];
}

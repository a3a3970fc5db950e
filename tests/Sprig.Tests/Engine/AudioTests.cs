/*
 * Checks the sound that clips, sources and the mixer make, as frames with left in X and right in
 * Y, against sine waves worked out here. Some tests render a Mixer directly, others play a
 * SoundSource on the stage and record it over a stretch of game time, and one has SDL write its
 * output to a file. Tone makes the usual clip, Play puts a source on a node and starts it, and
 * AssertTone measures pitch and level.
 */
using System.Runtime.InteropServices;
using SDL;
using Sprig.Engine.Sdl;

namespace Sprig.Tests;

public sealed class AudioTests : IDisposable
{
    /// <summary>
    /// Half a second of 400 Hz is 200 whole cycles, so a looped tone joins its own start without a
    /// jump.
    /// </summary>
    private const float TONE_HERTZ = 400;
    private const float TONE_LEVEL = 0.5f;

    private readonly PlayedGame _game = PlayedGame.InOwnScene();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The tone's level is 0.5. A centred source keeps it on both sides, a pan of -1 silences the
    /// right, and 0.6 halves the left while the right stays whole.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0, 0.5f, 0.5f)]
    [InlineData(1.5f, 0.5f, -1, 0.25f, 0)]
    [InlineData(0.5f, 1, 0.6f, 0.25f, 0.5f)]
    public void A_source_is_heard_at_its_pitch_volume_and_pan(float pitch, float volume, float pan, float left, float right)
    {
        Play(new SoundSource { Clip = Tone(), Loops = true, Pitch = pitch, Volume = volume, Pan = pan });

        Vector2[] heard = [.. _game.RecordSound(() => _game.Wait(1)).Frames.Skip(Mixer.SAMPLE_RATE / 4)];

        AssertTone(heard, TONE_HERTZ * pitch, new Vector2(left, right));
    }

    // Clips are kept as 16-bit samples at half the output rate, so the mixer must bring them back to the tone they were made
    // from: any error beyond the rounding to 16 bits would be an interpolation fault that is heard as a dull or gritty top.
    [Theory]
    [InlineData(1)]
    [InlineData(1.5f)]
    [InlineData(0.75f)]
    public void A_clip_is_mixed_back_to_its_own_wave_within_a_16_bit_step(float pitch)
    {
        var mixer = new Mixer(waitsForClips: true);
        var tone = new SoundClip("long tone", 1, samples =>
        {
            // Worked out in double precision, so that the test's own rounding stays well below the
            // 16-bit step it measures.
            for (int i = 0; i < samples.Length; i++)
                samples[i] = TONE_LEVEL * (float)Math.Sin(Math.Tau * TONE_HERTZ * i / SoundClip.SAMPLE_RATE);
        });
        mixer.Start(tone, time: 0, loops: false, volume: 1, pitch, pan: 0);
        // At the highest pitch, 1.5, a third of a second uses up half a second of the clip, so its
        // end is not reached.
        var heard = new Vector2[Mixer.SAMPLE_RATE / 3];
        mixer.Render(heard);

        // Before its first sample a clip is silent, which bends the first few frames.
        float worst = 0;
        for (int i = 8; i < heard.Length; i++)
        {
            float wave = TONE_LEVEL * (float)Math.Sin(Math.Tau * TONE_HERTZ * pitch * i / Mixer.SAMPLE_RATE);
            worst = MathF.Max(worst, MathF.Max(MathF.Abs(heard[i].X - wave), MathF.Abs(heard[i].Y - wave)));
        }

        Assert.InRange(worst, 0, 1f / short.MaxValue);
    }

    [Fact]
    public void A_clip_let_go_plays_on_where_it_sounds_and_is_made_again_the_same()
    {
        int makings = 0;
        var tone = new SoundClip("tone", 1, samples =>
        {
            makings++;
            for (int i = 0; i < samples.Length; i++)
                samples[i] = TONE_LEVEL * (float)Math.Sin(Math.Tau * TONE_HERTZ * i / SoundClip.SAMPLE_RATE);
        });
        var mixer = new Mixer(waitsForClips: true);
        mixer.Start(tone, time: 0, loops: true, volume: 1, pitch: 1, pan: 0);
        var heard = new Vector2[Mixer.SAMPLE_RATE / 2];
        mixer.Render(heard.AsSpan(0, heard.Length / 2));
        // The copy is kept to compare with the second making.
        short[] made = tone.Samples.ToArray();

        tone.Forget();
        mixer.Render(heard.AsSpan(heard.Length / 2));

        // Checked before Samples is read again below, since that reading is what makes the clip a
        // second time.
        Assert.Equal(1, makings);
        Assert.False(tone.IsReady);

        // A loop glides in over its first milliseconds.
        for (int i = Mixer.SAMPLE_RATE / 20; i < heard.Length; i++)
            Assert.Equal(TONE_LEVEL * MathF.Sin(MathF.Tau * TONE_HERTZ * i / Mixer.SAMPLE_RATE), heard[i].X, 0.001f);
        Assert.Equal(made, tone.Samples.ToArray());
        Assert.Equal(2, makings);
    }

    [Fact]
    public void Clips_made_in_the_background_are_made_one_at_a_time_and_one_let_go_while_it_waits_is_not_made()
    {
        // Holds the first making open while the others queue and one is let go; otherwise that one
        // might already be made.
        using var held = new ManualResetEventSlim();
        int making = 0, mostAtOnce = 0;
        var madeNames = new List<string>();
        SoundClip Clip(string name) => new(name, 0.1f, _ =>
        {
            mostAtOnce = Math.Max(mostAtOnce, Interlocked.Increment(ref making));
            // The limit keeps a failing test from hanging for ever.
            held.Wait(TimeSpan.FromSeconds(30));
            lock (madeNames)
                madeNames.Add(name);
            Interlocked.Decrement(ref making);
        });
        SoundClip[] clips = [Clip("first"), Clip("second"), Clip("let go"), Clip("last")];

        foreach (var clip in clips)
            clip.PrepareInBackground();
        clips[2].Forget();
        held.Set();

        Assert.True(SpinWait.SpinUntil(() => clips[3].IsReady, TimeSpan.FromSeconds(30)));
        Assert.Equal(["first", "second", "last"], madeNames);
        Assert.Equal(1, mostAtOnce);
        Assert.False(clips[2].IsReady);
    }

    [Fact]
    public void Playback_follows_game_time_and_makes_no_samples_while_nothing_listens()
    {
        var source = Play(new SoundSource { Clip = Tone(), Pitch = 2 });
        _game.Step(6);
        Host.SetPaused(true);
        _game.Step(60);
        Host.SetPaused(false);
        // Six frames are 0.1 s of game time, or 0.2 s of the clip at double pitch; the 60 paused
        // frames add nothing.
        Assert.Equal(0.2f, source.Time, 0.001f);

        // Sixteen frames at double pitch come to 0.53 s, just past the clip's half second.
        _game.Step(10);
        Assert.False(source.IsPlaying);
        Assert.False(source.Clip!.IsReady);
    }

    [Fact]
    public void Stopping_seeking_and_muting_do_not_click_and_a_crowd_does_not_clip()
    {
        var source = Play(new SoundSource { Clip = Tone(), Loops = true });
        Action[] jolts = [() => source.Time = 0.1234f, () => Audio.MasterVolume = 0, () => Audio.MasterVolume = 1, source.Stop];
        // Each jolt is joined to seven frames of play, so that its effect is recorded before the
        // next one.
        var jolted = _game.RecordSound(() => Array.ForEach(jolts, jolt => (jolt + (() => _game.Step(7)))())).Frames;

        // A sine changes fastest as it crosses zero, by level x 2 pi x hertz / rate per frame; a
        // click would show as a steeper step. The lower bound shows that the tone was heard at
        // all.
        float steepestOfTone = TONE_LEVEL * MathF.Tau * TONE_HERTZ / Mixer.SAMPLE_RATE;
        Assert.InRange(jolted.Zip(jolted.Skip(1), (a, b) => MathF.Abs(a.X - b.X)).Max(), 0.9f * steepestOfTone, 1.1f * steepestOfTone);
        Assert.Equal(0, jolted[^1].X, 0.001f);

        // Twelve tones started together would add up to a peak of 6, far beyond full scale.
        for (int i = 0; i < 12; i++)
            Play(new SoundSource { Clip = Tone() });
        Assert.InRange(_game.RecordSound(() => _game.Step(20)).Frames.Max(frame => MathF.Abs(frame.X)), 0.7f, 0.891f);
    }

    [Fact]
    public void The_device_plays_on_unbroken_while_no_frame_comes()
    {
        string path = _game.Folder + ".raw";
        SDL3.SDL_SetHint("SDL_AUDIO_DISK_OUTPUT_FILE", path);
        using (OpenDevice("disk"))
        {
            Play(new SoundSource { Clip = Tone(), Loops = true, Pitch = 1.5f, Volume = 0.5f, Pan = 0.6f }).Clip!.Prepare();
            _game.Step();
            // One more second of sound: two channels of one float for each frame. No Step is
            // called while it is awaited.
            long enough = new FileInfo(path).Length + Mixer.SAMPLE_RATE * 2 * sizeof(float);
            Assert.True(SpinWait.SpinUntil(() => new FileInfo(path).Length > enough, TimeSpan.FromSeconds(30)));
        }

        // Read only after the device has been disposed of.
        Vector2[] played = MemoryMarshal.Cast<byte, Vector2>(File.ReadAllBytes(path)).ToArray();
        // Skips the silence before the tone and a tenth of a second of its start.
        int start = Array.FindIndex(played, frame => frame.Y > 0.1f) + Mixer.SAMPLE_RATE / 10;
        AssertTone(played[start..(start + Mixer.SAMPLE_RATE * 3 / 4)], TONE_HERTZ * 1.5f, new Vector2(0.125f, 0.25f));
    }

    [Fact]
    public void Without_a_device_the_game_says_so_once_and_is_silent()
    {
        Assert.Null(OpenDevice("no such driver"));
        Assert.Null(Audio.Output);
        Assert.Single(_game.Logged, entry => entry.Message.Contains("No sound device"));
    }

    private static SoundDevice? OpenDevice(string driver)
    {
        // The override priority wins over a driver named in the environment, and the reset below
        // keeps the choice from reaching later tests.
        SDL3.SDL_SetHintWithPriority("SDL_AUDIO_DRIVER", driver, SDL_HintPriority.SDL_HINT_OVERRIDE);
        var device = SoundDevice.Open();
        SDL3.SDL_ResetHint("SDL_AUDIO_DRIVER");
        return device;
    }

    private static SoundClip Tone() => new("tone", 0.5f, samples =>
    {
        for (int i = 0; i < samples.Length; i++)
            samples[i] = TONE_LEVEL * MathF.Sin(MathF.Tau * TONE_HERTZ * i / SoundClip.SAMPLE_RATE);
    });

    private static SoundSource Play(SoundSource source)
    {
        Stage.Add(new Node("Speaker")).Add(source).Play();
        return source;
    }

    private static void AssertTone(Vector2[] heard, float hertz, Vector2 level)
    {
        // Each cycle crosses zero upwards once. The left side is counted, so it must not be
        // silent. One crossing more or less in 0.75 s shifts the result by 1.3 Hz, within the
        // tolerance.
        int cycles = heard.Zip(heard.Skip(1)).Count(pair => pair.First.X < 0 && pair.Second.X >= 0);
        Assert.Equal(hertz, (float)cycles * Mixer.SAMPLE_RATE / heard.Length, tolerance: 2f);
        // Vector2.Max works on each side separately, which gives the peak of left and of right.
        Near.Equal(level, heard.Aggregate(Vector2.Max), 0.005f);
    }
}

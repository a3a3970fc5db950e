/*
 * Checks the game's sounds by measuring clips, comparing names across tables, and following which
 * clips are ready as the player changes rooms. The measuring tests take their figures from
 * SoundMeasures and hold them to fixed limits. The room test works on shared static state: it
 * replaces Audio.Output for its duration and puts the old output back through Restore.
 */
namespace Sprig.Tests;

public sealed class SoundBankTests
{
    [Fact]
    public void Every_clip_is_audible_and_clean()
    {
        // A loop is judged by its seam, where the end meets the start again, and other sounds by
        // their edges. Faults are gathered as text, so one failing run names each bad clip with
        // its measurements.
        var faults = from sound in SoundBank.All().AsParallel()
                     from clip in sound.Clips
                     let measured = SoundMeasures.Of(clip)
                     let clicks = sound is SALoop ? measured.Seam > 1.5f : measured.Edge > 0.002f
                     where clicks || measured.Peak > -1 || measured.Loudest < -36 || MathF.Abs(measured.Offset) > 0.001f
                     select $"{clip.Name}: {measured}";

        Assert.Empty(faults.ToList());
    }

    [Fact]
    public void Every_hub_field_holds_the_sound_of_its_name()
    {
        // Reflection picks up new hub fields by itself, as long as they are public and their type
        // derives from SABase.
        var fields = from hub in Enum.GetValues<SoundScene>().Select(SceneSounds.Hub).Append(GeneralSounds.Hub())
                     from field in hub.GetType().GetFields()
                     where field.FieldType.IsAssignableTo(typeof(SABase))
                     select (field.Name, Sound: (SABase)field.GetValue(hub)!);

        Assert.All(fields, field => Assert.Equal(field.Name, field.Sound.Clips[0].Name));
    }

    [Fact]
    public void Music_is_long_and_stays_well_under_the_voices()
    {
        // The gap is voice minus music: with a voice average of -20, music passes from -34 up to
        // -27.
        float voice = SoundMeasures.Of(Voices.Call(PlantTypeID.FlowerLily).Clips[0]).Average;
        Assert.All(Enum.GetValues<SoundScene>().Select(SceneSounds.Ambience).Append(TitleSounds.Music), music =>
        {
            Assert.True(music.Clips[0].Length >= 30);
            Assert.InRange(voice - SoundMeasures.Of(music.Clips[0]).Average, 7, 14);
        });
    }

    [Fact]
    public void Every_kind_has_a_call_of_its_own_and_mouths_name_real_clips()
    {
        // Kinds below FernJapanese are left out. A new kind with its own call raises the distinct
        // count, so 52 must change with it.
        PlantTypeID[] kinds = [.. Enum.GetValues<PlantTypeID>().Where(kind => kind >= PlantTypeID.FernJapanese)];
        Assert.Equal(52, kinds.Select(kind => KindCalls.Table[kind].Call).Distinct().Count());

        var names = SoundBank.All().Select(sound => sound.Clips[0].Name).ToHashSet();
        Assert.All(VoiceMouths.Blueprint().mapping, entry => Assert.Contains(entry.voiceClipName, names));
    }

    [Fact]
    public void A_rooms_own_sounds_are_made_on_its_way_in_and_let_go_on_the_way_out_and_shared_ones_are_kept()
    {
        SoundClip breedMusic = CelebrationMusic.Loop.Clips[0], tankAmbience = SceneSounds.Ambience(SoundScene.WaterTank).Clips[0];
        SoundClip titleMusic = TitleSounds.Music.Clips[0], labMusic = SceneSounds.Ambience(SoundScene.Lab).Clips[0];
        SoundClip step = GeneralSounds.Hub().plantFootstepLight.Clips[0];
        // These clips must be ready beforehand, or finding them not ready later would not show
        // that they were let go.
        foreach (var clip in new[] { tankAmbience, titleMusic, labMusic, step })
            clip.Prepare();
        var silent = Audio.Output;
        Audio.Output = new Mixer(waitsForClips: true);
        using var restore = new Restore(() => Audio.Output = silent);

        SceneSounds.KeepSoundsOf(SoundScene.CrossBreeding);

        // The music becomes ready some time after the call returns, so the test polls for up to 30
        // seconds.
        Assert.True(SpinWait.SpinUntil(() => breedMusic.IsReady, TimeSpan.FromSeconds(30)));
        Assert.Equal((false, false, true, true), (tankAmbience.IsReady, titleMusic.IsReady, labMusic.IsReady, step.IsReady));
        Assert.DoesNotContain(step, SceneSounds.MadeOnEntry);

        SceneSounds.KeepTitle();
        // Letting go is checked without waiting: the clip must be released by the time KeepTitle
        // returns.
        Assert.False(breedMusic.IsReady);
        Assert.True(SpinWait.SpinUntil(() => titleMusic.IsReady, TimeSpan.FromSeconds(30)));
    }

    private sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }
}

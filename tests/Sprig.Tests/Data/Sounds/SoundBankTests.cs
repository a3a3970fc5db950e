namespace Sprig.Tests;

public sealed class SoundBankTests
{
    [Fact]
    public void Every_clip_is_audible_and_clean()
    {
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
        var fields = from hub in Enum.GetValues<SoundScene>().Select(SceneSounds.Hub).Append(GeneralSounds.Hub())
                     from field in hub.GetType().GetFields()
                     where field.FieldType.IsAssignableTo(typeof(SABase))
                     select (field.Name, Sound: (SABase)field.GetValue(hub)!);

        Assert.All(fields, field => Assert.Equal(field.Name, field.Sound.Clips[0].Name));
    }

    [Fact]
    public void Music_is_long_and_stays_well_under_the_voices()
    {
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
        PlantTypeID[] kinds = [.. Enum.GetValues<PlantTypeID>().Where(kind => kind >= PlantTypeID.FernJapanese)];
        Assert.Equal(52, kinds.Select(kind => KindCalls.Table[kind].Call).Distinct().Count());

        var names = SoundBank.All().Select(sound => sound.Clips[0].Name).ToHashSet();
        Assert.All(VoiceMouths.Blueprint().mapping, entry => Assert.Contains(entry.voiceClipName, names));
    }
}

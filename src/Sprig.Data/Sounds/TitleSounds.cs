using static Sprig.Data.Foley;
using static Sprig.Data.Instruments;
using static Sprig.Data.Loudness;
using static Sprig.Data.Note;
using static Sprig.Data.SoundBank;

namespace Sprig.Data;

/// <summary>The sounds from launch to the lab.</summary>
public static class TitleSounds
{
    private static readonly string[] LogoNotes = ["C5", "D5", "E5", "G5", "A5", "C6"];

    public static SALoop Music => TitleMusic.Loop;

    /// <summary>Everything that is heard from launch to the lab alone.</summary>
    internal static object[] All => [IntroJingle, Music, LeafFade, PlayButton, LogoParts, LoaderEnd];

    /// <summary>A drop falls, a shoot climbs from 0.5 s, and at 1.5 s it opens on the title tune's first notes.</summary>
    public static SAEffect IntroJingle => Effect("introJingle", 4, CLEAR, t => t
        .Add(0.1f, Drip(620), 0.8f).Add(0.32f, Thump(180), 0.5f)
        .Run(0.5f, 0.9f, Pluck, 0, 7, [0.3f, 0.6f]).Add(0.5f, Slide(0.95f, [C4, E4, G4, C5]), 0.12f).Rustle(0.6f, 0.8f, 0.06f)
        .Add(1.47f, Pop(520), 0.5f)
        .Play(1.5f, Marimba, "E5 G5 A5 G5 C6 - - -", 0.16f).Play(2.14f, Bell, "C6+E6+G6", 1.5f, 0.25f)
        .Play(1.5f, Bass, "A2 G2 C3 - -", 0.32f, 0.7f).Sparkle(2.2f, 0.8f, 0.13f).Room(0.28f, 1.3f));

    public static SAEffect LeafFade => Effect("leafFade", 1.6f, CLEAR - 3, t => t
        .Add(0, Whoosh(1, [500, 1500, 900]), 0.8f).Rustle(0.1f, 1, 0.4f).Run(0.1f, 0.6f, Pluck, 0, 7, 0.2f));

    public static SAEffect PlayButton => Effect("playButton", 2.2f, BIG - 1, t => t
        .Add(0, Pop(480)).Play(0.03f, Marimba, "C5 E5 G5 C6+E6 - - -", 0.085f).Add(0.28f, Bass(C3), 0.7f)
        .Add(0.28f, Bell(G6), 0.25f).Sparkle(0.35f, 0.6f, 0.2f).Room(0.25f, 1.2f));

    /// <summary>A rising note for each part of the logo, so that it plays like a little xylophone.</summary>
    public static SAEffect[] LogoParts =>
        [.. LogoNotes.Select(note => Effect("logo" + note, 0.9f, CLEAR, t => t.Add(0, Marimba(Named(note))).Add(0, Pop(Named(note)), 0.3f)))];

    public static SAEffect LoaderEnd => Effect("loaderEnd", 1.2f, SOFT + 2, t => t.Add(0, Pop(G4), 0.6f).Play(0, Kalimba, "G5 A5 C6", 0.08f));

    /// <summary>Adds the play button's sound, on a node of its own since it outlives the title.</summary>
    public static SoundOverScenes AddPlayButtonSound(Node parent)
    {
        var node = parent.AddChild("Play Button Sound", Vector3.Zero);
        var clip = PlayButton.Clips[0];
        return node.Add(new SoundOverScenes { source = node.Add(new SoundSource { Clip = clip }), duration = clip.Length });
    }
}

using static Sprig.Data.Foley;
using static Sprig.Data.Instruments;
using static Sprig.Data.Loudness;
using static Sprig.Data.Note;
using static Sprig.Data.SoundBank;

namespace Sprig.Data;

/// <summary>The sounds of buttons and panels.</summary>
public static class ButtonSounds
{
    public static SAEffect Appear => Effect("buttonAppear", 0.6f, SOFT, t => t.Add(0, Bubble(420, 1.5f)).Add(0.06f, Kalimba(G5, 0), 0.5f));

    public static SAEffect Press => Effect("buttonPress", 0.35f, CLEAR - 2, t => t.Add(0, Pop(300), 0.8f).Add(0, Marimba(C5, 0)));

    /// <summary>The finger slides back onto a held button.</summary>
    public static SAEffect In => Effect("buttonIn", 0.25f, SOFT, t => t.Add(0, Slide(0.09f, [G4, D5])).Add(0, Wood(D5, 0.06f), 0.4f));

    /// <summary>The finger slides off a held button.</summary>
    public static SAEffect Out => Effect("buttonOut", 0.25f, SOFT, t => t.Add(0, Slide(0.11f, [D5, G4])).Add(0, Wood(G4, 0.06f), 0.4f));

    public static SAEffect Hint => Effect("buttonHint", 1, SOFT, t => t.Play(0, Kalimba, "G5 C6 . G5 C6", 0.09f));

    /// <summary>The developer menu's test tone.</summary>
    public static SAEffect Test => Effect("test", 1, CLEAR, t => t.Add(0, Kalimba(A4)));
}

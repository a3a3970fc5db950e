/*
 * Builds the title word from separately touchable letters, each made of two nested nodes. AddTo's
 * intro and bump clips move the outer holders, while the idle, down and up clips from AddLetter
 * work on the mesh node inside, so the two sets of motion combine instead of overwriting each
 * other. Word uses the same table and shapes but merges them into one still shape.
 */
namespace Sprig.Data;

/// <summary>"Sprig" in fat, touchable letters, with a sprout for the dot of its i.</summary>
internal static class TitleLogo
{
    private const float LETTER_SIZE = 4.5f;

    /// <summary>
    /// The order sets each letter's delay, depth and sound. The texts must differ, because each
    /// names a holder that the clips look up.
    /// </summary>
    private static readonly (string Text, float X, float Tilt, int Low, int High)[] Letters =
    [
        ("S", 4.5f, -7, 0xF0503C, 0xFF9A52),
        ("p", 1.8f, 3, 0xF5A11C, 0xFFE04A),
        ("r", -0.6f, -3, 0xE9508E, 0xFF9CC0),
        ("ı", -2.15f, 4, 0x35A550, 0x9BE04E),
        ("g", -4.25f, 6, 0x7B5BE0, 0xB79CFF),
    ];

    /// <summary>Gives the logo's node, at the origin: the title moves it to suit the screen.</summary>
    public static Node AddTo(Node scene)
    {
        Node logo = scene.AddChild("Logo");
        Clip intro = Clip.Once(Logo.INTRO_CLIP, 1.9f), bump = Clip.Once(Logo.BUMP_CLIP, 0.9f);
        for (int i = 0; i < Letters.Length; i++)
        {
            string holder = AddLetter(logo, i).Name;
            // The last letter waits 4 * 0.09 = 0.36 s, so its intro ends at 1.86 s and its bump at
            // 0.86 s, just inside the clips' 1.9 and 0.9 s. A sixth letter would overrun both.
            float delay = i * 0.09f;
            intro.Scale(holder, (0, 0), (0.82f + delay, 0), (1.5f + delay, 1, Ease.Spring));
            bump.MoveY(holder, (0, 0), (0.05f + delay, 0), (0.25f + delay, 0.7f, Ease.Out), (0.5f + delay, 0, Ease.In));
        }

        logo.Add(new Logo { animation = logo.Add(new ClipPlayer(intro, bump) { PlaysByItself = true }) });
        return logo;
    }

    /// <summary>The whole word as one shape, for places where it does not move.</summary>
    public static Shape Word() => Shape.Repeat(Letters.Length, i => Letter(i).Turn(z: Letters[i].Tilt).Move(Letters[i].X, 0));

    private static Node AddLetter(Node logo, int index)
    {
        (string text, float x, float tilt, _, _) = Letters[index];
        Node holder = logo.AddChild($"Holder {text}", new Vector3(x, 0, index * 0.05f));
        Node letter = holder.AddModel($"Logo {text}", model =>
        {
            model.Occlusion = 0.6f;
            model.Add(Letter(index));
        });
        letter.LocalEuler = new Vector3(0, 0, tilt);

        Clip idle = Clip.Loop("Idle", 3.4f).Sway(Clip.SELF, new Vector3(0, 6, 2), phase: index * 0.17f).Breathe(Clip.SELF, 0.02f, phase: index * 0.2f);
        Clip down = Clip.Hold("Down", 0.12f).Squash(Clip.SELF, (0, 0.75f), (0.12f, 0.62f, Ease.Out));
        // LogoParts is read at the letter's index, so it needs an entry for each letter.
        Clip up = Clip.Once("Up", 1.1f)
            .Squash(Clip.SELF, (0, 0.8f), (0.2f, 1.35f), (0.45f, 1), (0.58f, 0.78f), (1, 1, Ease.Spring))
            .MoveY(Clip.SELF, (0, 0), (0.3f, 1.5f, Ease.Out), (0.55f, 0, Ease.In))
            .Call<LogoInteractiveObject>(0.02f, _ => SimplyAudio.Instance?.PlayEffect(TitleSounds.LogoParts[index]));
        letter.Add(new ClipPlayer(idle, down, up));

        // Measured from the finished mesh, so the box takes in the pale backing and, on the ı, the
        // sprout.
        Bounds box = letter.Get<MeshRenderer>().Mesh!.Bounds;
        BoxCollider collider = letter.Add(new BoxCollider { Center = box.Center, Size = box.Size });
        letter.Add(new LogoInteractiveObject { collider = collider, idleClip = idle, onTouchDownClip = down, onTouchUpClip = up });
        return holder;
    }

    private static Shape Letter(int index)
    {
        (string text, _, _, int low, int high) = Letters[index];
        Outline outline = Outline.Text(text, LETTER_SIZE);
        Shape letter = Shape.Puffy(outline, 0.9f, 0.15f).Painted(Paint.Upward(low, high).Glossy(0.8f))
            + Shape.Puffy(outline, 0.5f, 0.42f).Move(0, 0, -0.5f).Painted(Paint.Hex(0xFFFBEF).Glowing(0.85f));
        // The test is for the dotless ı used in the table; a plain i there would get no sprout.
        return text == "ı" ? letter + Sprout().Move(0, 2.4f) : letter;
    }

    private static Shape Sprout() =>
        Shape.Stem(0.7f, 0, 0.13f).Painted(0x7ACB48)
        + (Shape.Leaf(1.9f, 1.2f).Turn(z: 42) + Shape.Leaf(1.45f, 0.95f).Turn(z: -52)).Move(0, 0.55f).Painted(Paint.Along(0x46B04C, 0xA9E650).Glossy(0.6f));
}

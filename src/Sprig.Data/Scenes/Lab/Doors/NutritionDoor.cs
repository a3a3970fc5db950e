namespace Sprig.Data;

/// <summary>The station's three containers in small, jiggling in turn on a rack behind a bowl of the pieces that they pour.</summary>
internal static class NutritionDoor
{
    private const float SCALE = 0.68f;

    /// <summary>From a container's middle down to its base.</summary>
    private const float BELOW_MIDDLE = 1.2f * SCALE;

    /// <summary>As on the station's shelf: the sack at screen left, the tin in the middle and the bottle at screen right.</summary>
    private static readonly (NutrientType Type, string Name, Vector3 Place)[] Containers =
    [
        (NutrientType.Manure, "Mini sack", new Vector3(1.38f, 0.95f + BELOW_MIDDLE, -0.3f)),
        (NutrientType.Chemical, "Mini shaker", new Vector3(0, 1.6f + BELOW_MIDDLE, -0.45f)),
        (NutrientType.Fertilizer, "Mini squeezy bottle", new Vector3(-1.38f, 0.95f + BELOW_MIDDLE, -0.3f)),
    ];

    public static void AddTo(Node miniature)
    {
        miniature.AddBody("Mini feed rack", () => Rack() + Bowl().Move(0, 0, 1.15f));
        var idle = Clip.Loop("Idle", 6);
        for (int i = 0; i < Containers.Length; i++)
        {
            (NutrientType type, string name, Vector3 place) = Containers[i];
            // The station's shapes are made for a close view: this far off, fewer triangles look the same.
            miniature.AddModel(name, model =>
            {
                (model.Detail, model.Occlusion) = (0.6f, 0.5f);
                model.Add(FoodContainers.Model(type).Scale(SCALE));
            }, place);
            Jiggle(idle, name, 0.4f + 2 * i);
        }

        miniature.Playing(idle);
    }

    private static Shape Rack() =>
        (Shape.Box(4.1f, 0.95f, 1.6f, 0.2f).Move(0, 0.475f, -0.35f) + Shape.Box(1.4f, 0.85f, 1.4f, 0.15f).Move(0, 1.175f, -0.45f))
            .Painted(Paint.Upward(0xB9562C, 0xE8853F));

    /// <summary>A bowl heaped with the three kinds of piece, in the colours that they have in the station.</summary>
    private static Shape Bowl()
    {
        Paint[] pieces = [.. Enum.GetValues<NutrientType>().Select(FoodPieces.PaintOf)];
        var heap = Shape.Repeat(9, i => Shape.Ball(0.24f).Painted(pieces[i % 3].Glossy())
            .Move(i < 5 ? 0.38f * (i - 2) : 0.36f * (i - 6.5f), i < 5 ? 0.8f : 1.02f, i < 5 ? 0.3f : 0));
        return Shape.Turned([new(0.55f, 0), new(1.15f, 0.5f), new(1.2f, 0.8f), new(0, 0.7f)], 0.2f).Scale(1, 1, 0.7f)
            .Painted(Palette.Cream.WithBand(0.28f, 0.38f, 0xFF8F1F).Glossy()) + heap;
    }

    private static void Jiggle(Clip idle, string container, float at) => idle
        .TurnZ(container, (at, 0), (at + 0.15f, 7), (at + 0.3f, -7), (at + 0.45f, 5), (at + 0.6f, -2), (at + 0.8f, 0))
        .MoveY(container, (at, 0), (at + 0.25f, 0.18f), (at + 0.6f, 0));
}

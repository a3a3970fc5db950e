/*
 * Films the reactions of one plant kind and lays them out as rows of timed portraits. Reactions
 * picks the kind from the album's first subject, splits Strips into sheets of five rows, and has
 * Film put up a plant for each strip. One PlantStage serves the whole run, so the strips are
 * filmed one after another in the same game.
 */
namespace Sprig.Tools;

/// <summary>Film strips of a plant's reactions. The lily acts unless another kind is named: "reactions:snow".</summary>
internal static class ActingPictures
{
    /// <summary>
    /// Doubles as the column count of the sheet, which gives each reaction a row to itself.
    /// </summary>
    private const int FRAMES = 10;
    private const int STRIPS_PER_SHEET = 5;

    private static readonly Shot Framing =
        new(150, 205) { Frame = new Bounds(new Vector3(0, 3.3f, 0), new Vector3(4.6f, 6.6f, 2)), Margin = 0.02f };

    // A moss is long and low.
    private static readonly Shot CrawlerFraming =
        new(205, 150) { Frame = new Bounds(new Vector3(0, 2.3f, 0), new Vector3(6.3f, 4.6f, 2)), Margin = 0.02f };

    private static readonly (ReactionEnum Reaction, float Seconds)[] Strips =
    [
        (ReactionEnum.Hello, 2), (ReactionEnum.Surprised, 1.1f), (ReactionEnum.Tap, 0.8f), (ReactionEnum.LookLeft, 1.5f),
        (ReactionEnum.Yummy, 1.8f), (ReactionEnum.Hate, 1.5f), (ReactionEnum.Puke, 2), (ReactionEnum.StationLike, 2),
        (ReactionEnum.StationDislike, 2), (ReactionEnum.Eat, 1.1f), (ReactionEnum.Taste, 1.1f), (ReactionEnum.EvolutionBuildup, 1.1f),
        (ReactionEnum.SpawnSeed, 1.3f), (ReactionEnum.JumpBuildup, 1),

        // Each new plant takes the next variant of these.
        (ReactionEnum.Jump, 1.15f), (ReactionEnum.Jump, 1.15f), (ReactionEnum.Jump, 1.15f),
        (ReactionEnum.Idle, 3), (ReactionEnum.Idle, 3), (ReactionEnum.Idle, 3),
    ];

    [Picture("reactions")]
    private static void Reactions(Album album)
    {
        using var stage = new PlantStage();
        string wanted = album.Subjects.Count > 0 ? album.Subjects[0] : nameof(PlantTypeID.FlowerLily);
        // Part of a name will do, in upper or lower case: "snow" finds AlgaeWaterMelonSnow unless
        // an earlier kind contains it too.
        PlantTypeID kind = stage.Kinds.FirstOrDefault(kind => $"{kind.type}".Contains(wanted, StringComparison.OrdinalIgnoreCase))?.type
            ?? throw new PlayFailure($"No kind is called {wanted}");

        // The 20 strips make four pages, captioned 1 to 4.
        foreach (var (page, strips) in Strips.Chunk(STRIPS_PER_SHEET).Index())
            album.Save(Sheet.Of(strips.SelectMany(strip => Film(stage, kind, strip.Reaction, strip.Seconds)), FRAMES), $"{page + 1}");
    }

    private static IEnumerable<(string, Texture)> Film(PlantStage stage, PlantTypeID kind, ReactionEnum reaction, float seconds)
    {
        CharacterPlant plant = stage.Put(kind);
        var framing = plant.legs is CharacterMoss ? CrawlerFraming : Framing;
        stage.Game.Wait(1.2f);
        plant.characterReactor.React(reaction);
        for (int frame = 1; frame <= FRAMES; frame++)
        {
            // The wait comes before the portrait, so a 2-second Hello is shown at 0.2, 0.4 and on
            // to 2.0 seconds, not at its first instant.
            stage.Game.Wait(seconds / FRAMES);
            yield return ($"{reaction} {frame * seconds / FRAMES:0.0}", Studio.Portrait(plant.Node, framing));
        }
    }
}

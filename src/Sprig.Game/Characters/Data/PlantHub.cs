namespace Sprig.Game;

/// <summary>Every kind of plant, in authored order.</summary>
public sealed class PlantHub : BlueprintHub<PlantBlueprint>
{
    public const string RESOURCE_PATH = "PlantHub";
    public const string BLUEPRINT_PATH = "Assets/Data/Plants";

    /// <summary>The listed blueprints, without any empty entries.</summary>
    public IEnumerable<PlantBlueprint> All => GetBlueprints().OfType<PlantBlueprint>();

    public PlantBlueprint? IDToBlueprint(PlantTypeID type, bool logError)
    {
        var blueprint = IDToBlueprint((int)type);
        if (blueprint is null && logError)
        {
            Log.Error($"[PROBLEM] Missing blueprint for plant {type}");
            Log.Error($"[SOLUTION] Check why '{type}' is not on {RESOURCE_PATH}.asset. Potentially reimport '{BLUEPRINT_PATH}' folder.");
        }

        return blueprint;
    }

    /// <summary>The kind listed after the given one, wrapping round; none for a kind that is not listed.</summary>
    public PlantTypeID GetNextPlantType(PlantTypeID type)
    {
        var all = All.ToList();
        int index = all.FindIndex(blueprint => blueprint.type == type);
        return index < 0 ? PlantTypeID.None : all[(index + 1) % all.Count].type;
    }

    /// <summary>How many kinds there are to discover.</summary>
    public int GetTotalNumberOfPlants() => All.Count(blueprint => !blueprint.isSeedling);
}

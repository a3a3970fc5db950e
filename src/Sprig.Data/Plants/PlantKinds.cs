/*
 * Finds the kinds by reflection, makes one instance of each and shares that list with all who look
 * a kind up by type. AddTo registers the hub, the color texture and a prefab for each kind as
 * callbacks, so that it models no plant itself.
 */
using System.Diagnostics.CodeAnalysis;

namespace Sprig.Data;

/// <summary>Every modelled kind, and the assets that the game loads them by.</summary>
internal static class PlantKinds
{
    /// <summary>Family by family, with the seedlings last.</summary>
    public static IReadOnlyList<PlantKind> All { get; } = Every();

    /// <summary>
    /// Each concrete kind needs a public constructor without parameters. False sorts before true,
    /// which puts the seedlings last.
    /// </summary>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = Host.KEPT_WHOLE)]
    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = Host.KEPT_WHOLE)]
    private static PlantKind[] Every() =>
    [
        .. typeof(PlantKind).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(PlantKind)) && !type.IsAbstract)
            .Select(type => (PlantKind)Activator.CreateInstance(type)!)
            .OrderBy(kind => (kind.IsSeedling, kind.Family, kind.Type)),
    ];

    public static bool Has(PlantTypeID type) => All.Any(kind => kind.Type == type);

    /// <summary>
    /// Throws if the type is not modelled; ask Has first when it may not be.
    /// </summary>
    public static PlantKind Of(PlantTypeID type) => All.First(kind => kind.Type == type);

    public static void AddTo(Catalog catalog)
    {
        catalog.Add(PlantHub.RESOURCE_PATH, PlantBlueprints.Hub);
        catalog.Add(PlantManager.COLOR_SWAP_TEXTURE_RESOURCE_PATH, ColorCircle.Texture);
        foreach (var kind in All)
        {
            catalog.Add($"Plants/{kind.Name}_prefab", () => new Template(kind.Name, root => PlantTemplate.Fill(root, kind)));
            // Reading Rig fills its cache, so later users of the kind share that model.
            catalog.AddWarmUp(() => _ = kind.Rig);
        }
    }
}

namespace Sprig.Data;

/// <summary>Gathers every accessory: the eyes, the mouths, the plain spare ones, and each kind's own blob and branch.</summary>
public static class Accessories
{
    public static AccessoryHub Hub() => new()
    {
        _blueprints =
        [
            .. SpareAccessories.Blueprints(),
            .. Eyes.Styles.Select(Eyes.Blueprint),
            .. Mouths.Styles.Select(Mouths.Blueprint),
            .. KindAccessories.Blueprints(),
        ],
    };
}

/*
 * Builds one pool for each mushroom size and one for flowers, and hands out toys from them. The
 * pools make new toys through the two Instantiate methods, which leave them inactive until
 * placement positions and activates them. CreatePools has to run before the first toy is laid, as
 * the pool fields are null until then.
 */
namespace Sprig.Game;

// Making the toys, and taking them from their pools.
public sealed partial class ToyManager
{
    private ReusePool<ExplodingMushroom> _smallMushrooms = null!, _mediumMushrooms = null!, _largeMushrooms = null!;
    private ReusePool<AttachingFlower> _flowers = null!;

    private void CreatePools()
    {
        // The factory takes no argument, so each lambda fixes the size its pool makes.
        _smallMushrooms = new ReusePool<ExplodingMushroom>(1, MAX_MUSHROOMS, () => InstantiateMushroomForSize(ExplodingMushroom.Size.Small));
        _mediumMushrooms = new ReusePool<ExplodingMushroom>(1, 1, () => InstantiateMushroomForSize(ExplodingMushroom.Size.Medium));
        _largeMushrooms = new ReusePool<ExplodingMushroom>(1, 1, () => InstantiateMushroomForSize(ExplodingMushroom.Size.Large));
        _flowers = new ReusePool<AttachingFlower>(3, MAX_FLOWERS, InstantiateFlower);
    }

    private ExplodingMushroom InstantiateMushroomForSize(ExplodingMushroom.Size size)
    {
        var template = size switch
        {
            ExplodingMushroom.Size.Small => smallMushroom,
            ExplodingMushroom.Size.Medium => mediumMushroom,
            ExplodingMushroom.Size.Large => largeMushroom,
            _ => throw new ArgumentOutOfRangeException(nameof(size), size, "No such mushroom size."),
        };
        var mushroom = template.Spawn().Get<ExplodingMushroom>();
        // Runs once when the mushroom is made, whereas a flower is set up each time it is laid.
        mushroom.Setup();
        mushroom.Node.Active = false;
        return mushroom;
    }

    private AttachingFlower InstantiateFlower()
    {
        var flower = attachingFlower.Spawn().Get<AttachingFlower>();
        flower.Node.Active = false;
        return flower;
    }

    /// <summary>
    /// A new size needs a case here, one in InstantiateMushroomForSize and a pool of its own; until
    /// then it throws.
    /// </summary>
    private ExplodingMushroom GetMushroomForSize(ExplodingMushroom.Size size) => size switch
    {
        ExplodingMushroom.Size.Small => _smallMushrooms.GetRetainedReusable(),
        ExplodingMushroom.Size.Medium => _mediumMushrooms.GetRetainedReusable(),
        ExplodingMushroom.Size.Large => _largeMushrooms.GetRetainedReusable(),
        _ => throw new ArgumentOutOfRangeException(nameof(size), size, "No such mushroom size."),
    };
}

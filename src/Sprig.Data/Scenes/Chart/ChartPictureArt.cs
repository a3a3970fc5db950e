namespace Sprig.Data;

/// <summary>The kinds' pictures on the poster, each with the routes to what it can become.</summary>
internal static class ChartPictureArt
{
    /// <summary>Of life size, where a kind's place has room for that.</summary>
    private const float SCALE = 0.8f;

    /// <summary>A small picture can be picked by a margin round it.</summary>
    private const float NARROWEST_TOUCH = 4.2f;

    private static readonly Shader Shadowed = Shaders.Load("Silhouette.glsl", RenderState.Transparent with { Cull = Cull.None });
    private static readonly Color SilhouetteColor = Color.Hex(0x9486AD);

    /// <summary>Every evolution, then every way into a special kind.</summary>
    public static IEnumerable<(PlantTypeID From, PlantTypeID To)> Links =>
    [
        .. Portraits.Kinds.SelectMany(kind => kind.evolutions.Select(evolution => (kind.type, evolution.evolvesTo))),
        .. Portraits.Kinds.Where(kind => kind.IsCrossBreedEvolution()).SelectMany(kind => new[] { (kind.crossBreedA, kind.type), (kind.crossBreedB, kind.type) }),
    ];

    public static Material Silhouette() => new(Shadowed) { Color = SilhouetteColor };

    public static Material Highlight() => new Material(Shadowed) { Color = Color.Hex(0xFF7A33) }.With("_Shimmer", 1).With("_TintColor", SilhouetteColor);

    public static ChartPlant[] AddTo(Node board)
    {
        Material coloured = Materials.Sprite(Texture.White);
        var pictures = Portraits.Kinds.ToDictionary(kind => kind.type, kind => AddPicture(board, kind, coloured));

        // The routes stay on the poster while the pictures wobble.
        Node routes = board.AddChild("Routes");
        foreach (var (from, to) in Links)
        {
            Vector2[] stops = ChartRoutes.Between(from, pictures[from].Space, to, pictures[to].Space);
            var route = routes.Add(BezierSpline.Through(Array.ConvertAll(stops, stop => ChartLayout.InWorld(stop))));
            pictures[from].Picture.connectionSplines = [.. pictures[from].Picture.connectionSplines, route];
        }

        return [.. pictures.Values.Select(entry => entry.Picture)];
    }

    /// <summary>It has no renderer: the snapshot that the chart puts under it is its picture.</summary>
    public static ChartPlant AddCrossBreedSlot(Node board)
    {
        Node node = board.AddChild("CrossBreed", ChartLayout.InWorld(ChartLayout.CrossBreed));
        return node.Add(new ChartPlant { plantCollider = node.Add(new FlatCollider { Size = new Vector2(ChartController.CROSS_BREED_SPACE) }) });
    }

    private static (ChartPlant Picture, Rect Space) AddPicture(Node board, PlantBlueprint kind, Material material)
    {
        Photograph portrait = Portraits.Of(kind);
        Vector2 lifeSize = portrait.Frame.Size.XY, room = ChartLayout.PictureSpace / lifeSize;
        Vector2 size = lifeSize * MathF.Min(SCALE, MathF.Min(room.X, room.Y));

        // A kind with a family stands on its ground; a special one is in the middle of its rosette.
        var place = ChartLayout.Of(kind.type);
        Vector2 middle = place.Middle + Vector2.UnitY * (place.Family == null ? 0 : size.Y / 2 - ChartLayout.GROUND_DROP - 0.15f);

        Node node = board.AddChild(kind.type.ToString(), ChartLayout.InWorld(middle));
        var picture = node.Add(new ChartPlant
        {
            id = kind.type,
            renderer = node.Add(new PortraitRenderer(portrait) { Mesh = Mesh.Quad(size.X, size.Y), SharedMaterial = material }),
            plantCollider = node.Add(new FlatCollider { Size = size.WithX(MathF.Max(size.X, NARROWEST_TOUCH)) }),
        });
        return (picture, Rect.Centered(middle, size));
    }
}

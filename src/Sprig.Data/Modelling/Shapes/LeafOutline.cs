namespace Sprig.Data;

/// <summary>The silhouette of a leaf or a petal.</summary>
public enum LeafOutline
{
    /// <summary>Widest below the middle, with a point.</summary>
    Pointed,

    /// <summary>An even oval.</summary>
    Oval,

    /// <summary>Narrow at the base with a broad round end, like a daisy's petal.</summary>
    Round,

    /// <summary>Two lobes at the base and a point.</summary>
    Heart,

    /// <summary>A long even blade, like grass.</summary>
    Strap,

    /// <summary>A wedge that is widest at its very end.</summary>
    Fan,

    /// <summary>Rounded lobes down each side, like an oak's.</summary>
    Lobed,

    /// <summary>Teeth down each side, like a dandelion's.</summary>
    Toothed,
}

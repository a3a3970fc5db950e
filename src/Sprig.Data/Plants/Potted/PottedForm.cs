namespace Sprig.Data;

/// <summary>What a kind's stack is made of. The top is always the kind itself, without its legs.</summary>
/// <param name="Link">One storey of stem, from the origin up to <see cref="STOREY"/>. Its ends must hide in the next one's when it bends.</param>
/// <param name="Radius">How far from the middle things are fixed to the stem.</param>
/// <param name="Bough">What grows from one side of each storey, modelled upward from the origin.</param>
/// <param name="Leaf">The lesser thing that grows from the other side.</param>
internal sealed record PottedForm(Shape Link, float Radius, Shape Bough, Shape Leaf)
{
    public const float STOREY = 1.5f;

    /// <summary>Degrees above level at which boughs and leaves grow.</summary>
    public float Raise { get; init; } = 28;

    /// <summary>Whether the leaf is a lesser bough, whose thin parts can be cut as coarsely as the bough's.</summary>
    public bool IsLeafSparse { get; init; }

    /// <summary>Leaves out of the top whatever the kind has below its head, such as a pot of its own.</summary>
    public bool HeadOnly { get; init; }
}

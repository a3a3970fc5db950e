namespace Sprig.Engine;

/// <summary>A named group of nodes, by which cameras and ray casts choose what they see. The default value is "Default".</summary>
public readonly record struct Layer(int Index)
{
    public const int COUNT = 32;

    private static readonly List<string> Names = ["Default"];

    public static Layer Default => default;

    public LayerMask Mask => new(1u << Index);

    /// <summary>The layer of that name, which is made when it is first asked for.</summary>
    public static Layer Named(string name)
    {
        lock (Names)
        {
            int index = Names.IndexOf(name);
            if (index >= 0)
                return new Layer(index);
            if (Names.Count == COUNT)
                throw new InvalidOperationException($"No room for the layer \"{name}\"");

            Names.Add(name);
            return new Layer(Names.Count - 1);
        }
    }

    public override string ToString()
    {
        lock (Names)
            return Names[Index];
    }
}

/// <summary>A set of layers.</summary>
public readonly record struct LayerMask(uint Bits)
{
    public static LayerMask All => new(uint.MaxValue);
    public static LayerMask None => default;

    public static LayerMask Of(params ReadOnlySpan<string> names)
    {
        LayerMask mask = None;
        foreach (string name in names)
            mask |= Layer.Named(name);
        return mask;
    }

    public bool Contains(Layer layer) => (Bits & layer.Mask.Bits) != 0;

    public static implicit operator LayerMask(Layer layer) => layer.Mask;

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask operator &(LayerMask a, LayerMask b) => new(a.Bits & b.Bits);

    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);
}

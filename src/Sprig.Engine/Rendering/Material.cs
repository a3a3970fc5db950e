namespace Sprig.Engine;

/// <summary>One drawing of a mesh.</summary>
public readonly record struct Pass(Shader Shader, RenderState State);

/// <summary>A shader with values for its properties, a render state and a place in the drawing order.</summary>
public sealed class Material(Shader shader) : ShaderProperties
{
    public string Name { get; set; } = shader.Name;

    public Shader Shader { get; set; } = shader;

    public RenderState State { get; set; } = shader.State;

    /// <summary>See <see cref="RenderQueue"/>.</summary>
    public int Queue { get; set; } = shader.Queue;

    /// <summary>Passes drawn straight after the first, with the same properties.</summary>
    public IReadOnlyList<Pass> ExtraPasses { get; set; } = [];

    public int PassCount => 1 + ExtraPasses.Count;

    /// <summary>The property "_Color".</summary>
    public Color Color
    {
        get => GetColor(ShaderId.Color);
        set => Set(ShaderId.Color, value);
    }

    /// <summary>The property "_MainTex".</summary>
    public Texture? Texture
    {
        get => GetTexture(ShaderId.MainTexture);
        set => Set(ShaderId.MainTexture, value);
    }

    public Pass GetPass(int index) => index == 0 ? new Pass(Shader, State) : ExtraPasses[index - 1];

    /// <summary>A material with the same name and values, which can be changed without touching this one.</summary>
    public Material Copy()
    {
        var copy = new Material(Shader) { Name = Name, State = State, Queue = Queue, ExtraPasses = ExtraPasses };
        copy.CopyPropertiesFrom(this);
        return copy;
    }

    /// <summary>Sets a property and returns this material, for chaining while authoring.</summary>
    public Material With(ShaderId id, float value)
    {
        Set(id, value);
        return this;
    }

    /// <inheritdoc cref="With(ShaderId, float)"/>
    public Material With(ShaderId id, Vector4 value)
    {
        Set(id, value);
        return this;
    }

    /// <inheritdoc cref="With(ShaderId, float)"/>
    public Material With(ShaderId id, Color value)
    {
        Set(id, value);
        return this;
    }

    public override string ToString() => Name;
}

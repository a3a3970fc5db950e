namespace Sprig.Engine;

/// <summary>How a pass meets what is already drawn. Start from a preset and change it with <c>with</c>.</summary>
public readonly record struct RenderState(
    Blend Blend,
    Comparison DepthTest,
    bool DepthWrite,
    Cull Cull,
    bool ColorWrite = true,
    Stencil? Stencil = null)
{
    public static RenderState Opaque => new(Blend.None, Comparison.LessOrEqual, DepthWrite: true, Cull.Back);

    public static RenderState Transparent => new(Blend.Alpha, Comparison.LessOrEqual, DepthWrite: false, Cull.Back);

    public static RenderState Additive => new(Blend.Additive, Comparison.LessOrEqual, DepthWrite: false, Cull.None);

    /// <summary>Blended over everything, whatever its depth.</summary>
    public static RenderState OnTop => new(Blend.Alpha, Comparison.Always, DepthWrite: false, Cull.None);
}

public enum Blend
{
    None,
    Alpha,
    Additive,

    /// <summary>Darkens what is behind by the colour; white changes nothing and alpha is ignored.</summary>
    Multiply,
}

/// <summary>Which faces are left out.</summary>
public enum Cull
{
    Back,
    Front,
    None,
}

public enum Comparison
{
    Always,
    Less,
    LessOrEqual,
    Equal,
    NotEqual,
    GreaterOrEqual,
    Greater,
}

/// <summary>Draws only where the value passes the test against the stencil buffer, and may write the value there.</summary>
/// <param name="ValueFrom">A material property that, when set, takes the place of <paramref name="Value"/>.</param>
public readonly record struct Stencil(Comparison Test, int Value, bool Write = false, ShaderId? ValueFrom = null)
{
    /// <summary>Marks every pixel drawn.</summary>
    public static Stencil Mark(int value) => new(Comparison.Always, value, Write: true);

    public static Stencil Inside(int value) => new(Comparison.Equal, value);

    public static Stencil Outside(int value) => new(Comparison.NotEqual, value);

    /// <summary>Draws each pixel only once, so that overlapping see-through shapes do not add up.</summary>
    public static Stencil Once(int value) => new(Comparison.NotEqual, value, Write: true);
}

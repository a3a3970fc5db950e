/*
 * Drives depth, blending, stencil, culling and colour writes from one RenderState, compared whole
 * with the last one applied. A difference in one field runs through all the settings again;
 * equality sends nothing. The winding is tracked apart, since it turns with mirroring. What is
 * remembered holds only while nothing else on the context changes these settings.
 */
using Silk.NET.OpenGL;

namespace Sprig.Engine.Sdl;

/// <summary>Sets OpenGL's fixed state, and only when it changes.</summary>
internal sealed class GlState
{
    private readonly GL _gl;
    private RenderState? _current;
    private bool _mirrored;

    public GlState(GL gl)
    {
        _gl = gl;
        // OpenGL writes no depth while the test is off, so it stays on, and Comparison.Always
        // serves as no test.
        gl.Enable(EnableCap.DepthTest);
        gl.FrontFace(FrontFaceDirection.CW);
    }

    /// <summary>A mirror turns every triangle's winding about.</summary>
    public void SetMirrored(bool mirrored)
    {
        if (mirrored != _mirrored)
            _gl.FrontFace(mirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        _mirrored = mirrored;
    }

    public void Apply(in RenderState state)
    {
        // Null before the first call, so the first state goes out in full.
        if (_current == state)
            return;

        _current = state;
        ApplyBlend(state.Blend);
        ApplyStencil(state.Stencil);
        _gl.DepthFunc(ToGl(state.DepthTest));
        _gl.DepthMask(state.DepthWrite);
        _gl.ColorMask(state.ColorWrite, state.ColorWrite, state.ColorWrite, state.ColorWrite);
        Switch(EnableCap.CullFace, state.Cull != Cull.None);
        _gl.CullFace(state.Cull == Cull.Front ? TriangleFace.Front : TriangleFace.Back);
    }

    private static GLEnum ToGl(Comparison comparison) => comparison switch
    {
        Comparison.Always => GLEnum.Always,
        Comparison.Less => GLEnum.Less,
        Comparison.LessOrEqual => GLEnum.Lequal,
        Comparison.Equal => GLEnum.Equal,
        Comparison.NotEqual => GLEnum.Notequal,
        Comparison.GreaterOrEqual => GLEnum.Gequal,
        Comparison.Greater => GLEnum.Greater,
        _ => throw new ArgumentOutOfRangeException(nameof(comparison)),
    };

    private void ApplyBlend(Blend blend)
    {
        Switch(EnableCap.Blend, blend != Blend.None);
        var (source, destination) = blend switch
        {
            Blend.Additive => (BlendingFactor.SrcAlpha, BlendingFactor.One),
            Blend.Multiply => (BlendingFactor.DstColor, BlendingFactor.Zero),
            _ => (BlendingFactor.SrcAlpha, BlendingFactor.OneMinusSrcAlpha),
        };

        // Alpha gathers how much is covered, which a photograph keeps.
        var coverage = blend == Blend.Alpha ? BlendingFactor.One : BlendingFactor.Zero;
        // Additive and Multiply leave the target's alpha as it was. Alpha adds up: 0.5 drawn over
        // 0.5 gives 0.5 + 0.5 x (1 - 0.5) = 0.75.
        _gl.BlendFuncSeparate(source, destination, coverage, blend == Blend.Alpha ? destination : BlendingFactor.One);
    }

    private void ApplyStencil(Stencil? wanted)
    {
        Switch(EnableCap.StencilTest, wanted is not null);
        // The last function and operation stay set, but idle while the test is off.
        if (wanted is not { } stencil)
            return;

        _gl.StencilFunc(ToGl(stencil.Test), stencil.Value, byte.MaxValue);
        // The value is written only where both the stencil and the depth test pass.
        _gl.StencilOp(StencilOp.Keep, StencilOp.Keep, stencil.Write ? StencilOp.Replace : StencilOp.Keep);
    }

    private void Switch(EnableCap capability, bool on)
    {
        if (on)
            _gl.Enable(capability);
        else
            _gl.Disable(capability);
    }
}

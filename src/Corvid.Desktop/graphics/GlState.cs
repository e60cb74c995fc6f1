/*
 * Compares each wanted render state with the last one applied and sends OpenGL only the groups
 * that differ. GlDevice calls Apply before draws, clears and copies. The comparison holds only
 * while these settings are changed nowhere else in the context, since nothing is read back from
 * OpenGL.
 */
using CorvidEngine.Rendering;
using Silk.NET.OpenGL;

namespace Corvid.Desktop;

/// <summary>Keeps OpenGL's fixed state in step with a render state, changing only what differs.</summary>
internal sealed class GlState(GL gl)
{
    // These follow the order of the engine's enums.
    private static readonly GLEnum[] Factors =
    [
        GLEnum.Zero,
        GLEnum.One,
        GLEnum.DstColor,
        GLEnum.SrcColor,
        GLEnum.OneMinusDstColor,
        GLEnum.SrcAlpha,
        GLEnum.OneMinusSrcColor,
        GLEnum.DstAlpha,
        GLEnum.OneMinusDstAlpha,
        GLEnum.SrcAlphaSaturate,
        GLEnum.OneMinusSrcAlpha,
    ];
    /// <summary>
    /// Both ends are Always, so a number outside the table, which Pick clamps, lets everything
    /// pass.
    /// </summary>
    private static readonly GLEnum[] Tests =
    [
        GLEnum.Always,
        GLEnum.Never,
        GLEnum.Less,
        GLEnum.Equal,
        GLEnum.Lequal,
        GLEnum.Greater,
        GLEnum.Notequal,
        GLEnum.Gequal,
        GLEnum.Always,
    ];
    private static readonly GLEnum[] Actions =
    [
        GLEnum.Keep,
        GLEnum.Zero,
        GLEnum.Replace,
        GLEnum.Incr,
        GLEnum.Decr,
        GLEnum.Invert,
    ];

    private RenderState _now;
    /// <summary>
    /// False until the first Apply, which therefore sends nearly everything, as the context's
    /// settings need not match an empty state.
    /// </summary>
    private bool _isKnown;

    public void Apply(in RenderState state)
    {
        if (!_isKnown || (state.Source, state.Destination) != (_now.Source, _now.Destination))
            ApplyBlend(state.Source, state.Destination);
        // Switch runs as part of the condition: it turns the feature on or off, and the detail
        // after it is set only when the feature is on.
        if ((!_isKnown || state.Cull != _now.Cull) && Switch(EnableCap.CullFace, state.Cull != CullMode.Off))
            gl.CullFace(state.Cull == CullMode.Front ? TriangleFace.Front : TriangleFace.Back);
        if (
            (!_isKnown || state.DepthTest != _now.DepthTest)
            && Switch(EnableCap.DepthTest, state.DepthTest != Comparison.Disabled)
        )
            gl.DepthFunc(Pick(Tests, (int)state.DepthTest));
        // Clears obey the depth and colour masks too, which is why GlDevice applies a state that
        // writes everything before it clears.
        if (!_isKnown || state.DepthWrite != _now.DepthWrite)
            gl.DepthMask(state.DepthWrite);
        // This needs no check of _isKnown: an empty state has offset 0 and no scissor, and a new
        // context starts with both features off.
        if (state.DepthOffset != _now.DepthOffset && Switch(EnableCap.PolygonOffsetFill, state.DepthOffset != 0f))
            gl.PolygonOffset(state.DepthOffset, state.DepthOffset);
        if (!_isKnown || state.ColorMask != _now.ColorMask)
            ApplyColorMask(state.ColorMask);
        if (!_isKnown || state.Stencil != _now.Stencil)
            ApplyStencil(state.Stencil);
        if (
            state.Scissor != _now.Scissor
            && Switch(EnableCap.ScissorTest, state.Scissor is not null)
            && state.Scissor is { } area
        )
            gl.Scissor(area.X, area.Y, (uint)area.Width, (uint)area.Height);
        (_now, _isKnown) = (state, true);
    }

    // Materials can hold any number.
    private static GLEnum Pick(GLEnum[] values, int index) => values[Math.Clamp(index, 0, values.Length - 1)];

    private void ApplyBlend(BlendFactor source, BlendFactor destination)
    {
        // One and Zero would simply replace what is there, so blending is turned off for that
        // pair.
        if (!Switch(EnableCap.Blend, (source, destination) != (BlendFactor.One, BlendFactor.Zero)))
            return;

        // Coverage adds up by itself, so that a see-through surface makes no hole in a texture that was opaque.
        (GLEnum from, GLEnum to) = (Pick(Factors, (int)source), Pick(Factors, (int)destination));
        // Example: alpha 0.5 drawn over 1 with SrcAlpha and OneMinusSrcAlpha gives 0.5 + 1 × 0.5 =
        // 1. Using SrcAlpha for coverage as well would give 0.25 + 0.5 = 0.75.
        gl.BlendFuncSeparate(from, to, destination == BlendFactor.OneMinusSrcAlpha ? GLEnum.One : from, to);
    }

    private void ApplyColorMask(ColorChannels mask) =>
        gl.ColorMask(
            (mask & ColorChannels.R) != 0,
            (mask & ColorChannels.G) != 0,
            (mask & ColorChannels.B) != 0,
            (mask & ColorChannels.A) != 0
        );

    private void ApplyStencil(StencilState stencil)
    {
        Switch(EnableCap.StencilTest, stencil.Test != Comparison.Disabled);
        // These are set even with the test off, because the write mask also limits what a clear
        // does to the stencil buffer.
        gl.StencilFunc(Pick(Tests, (int)stencil.Test), stencil.Reference, stencil.ReadMask);
        gl.StencilOp(GLEnum.Keep, GLEnum.Keep, Pick(Actions, (int)stencil.OnPass));
        gl.StencilMask(stencil.WriteMask);
    }

    /// <summary>
    /// Hands back isOn so that callers can chain the feature's details behind it.
    /// </summary>
    private bool Switch(EnableCap feature, bool isOn)
    {
        if (isOn)
            gl.Enable(feature);
        else
            gl.Disable(feature);
        return isOn;
    }
}

namespace CorvidEngine.Rendering;

/// <summary>Turns draw calls into calls of the device. No game code may run between <see cref="Begin"/> and the draws.</summary>
internal static class Drawer
{
    private static readonly HashSet<string> ReportedMissing = [];
    private static readonly Dictionary<int, RenderTexture> Grabs = [];
    private static View s_view;

    static Drawer() =>
        Engine.Stopped += static () =>
        {
            ReportedMissing.Clear();
            Grabs.Clear();
            s_view = default;
        };

    public static void Begin(in View view)
    {
        s_view = view;
        RenderPipeline.Device.SetTarget(view.Surface.Target, view.Surface.Area);
        UniformBinder.BeginView(view);
    }

    /// <summary>
    /// Draws part of a sorted list, joining neighbours that differ only in their runs of indices, and neighbours that
    /// differ only in where they stand into one draw of copies.
    /// </summary>
    public static void Draw(DrawList draws, int start, int end)
    {
        for (int next = start; next < end; )
        {
            DrawCall call = draws[next++];
            int first = next;
            while (next < end && call.IsContinuedBy(draws[next]))
                call.Indices = call.Indices with { Count = call.Indices.Count + draws[next++].Indices.Count };
            if (next == first && next < end && call.IsRepeatedBy(draws[next]) && CanCopy(call))
                next = TakeCopies(draws, ref call, next, end);
            Draw(call);
        }
        UniformBinder.Forget();
    }

    // The copies are drawn in the order of the list, so the picture is the one that the separate draws would give; a
    // draw costs the device far more than a copy does.
    private static int TakeCopies(DrawList draws, ref DrawCall call, int next, int end)
    {
        int last = next;
        while (last + 1 < end && last + 3 - next <= Graphics.MaxInstances && call.IsRepeatedBy(draws[last + 1]))
            last++;

        Memory<Matrix4x4> places = draws.Matrices.Take(last + 2 - next);
        Span<Matrix4x4> span = places.Span;
        span[0] = call.Matrix;
        for (int index = next; index <= last; index++)
            span[index + 1 - next] = draws[index].Matrix;
        call.Instances = places;
        return last + 1;
    }

    // Each pass of a shader with several would be drawn for all the copies before the next, in another order.
    private static bool CanCopy(in DrawCall call)
    {
        IGraphicsDevice device = RenderPipeline.Device;
        if (
            !device.SupportsInstancing
            || !call.Mesh.IsAlive()
            || ShaderFor(call.Material) is not { PassCount: 1 } shader
        )
            return false;

        ulong keywords = ShaderSource.InstancedBit | call.Material.KeywordBitsFor(shader) | shader.GlobalKeywordBits;
        return shader.GetPass(0).GetVariant(shader, keywords, device) is not null;
    }

    public static void Draw(in DrawCall call)
    {
        if (call.GrabInto.IsAlive())
            s_view.Surface.CopyTo(Surface.Of(call.GrabInto));
        if (
            !call.Mesh.IsAlive()
            || !call.Material.IsAlive()
            || !call.Mesh.IsSound
            || call.Indices.Start < 0
            || call.Indices.End > call.Mesh.Indices.Length
            || ShaderFor(call.Material) is not { } shader
        )
            return;

        ulong geometry =
            !call.Bones.IsEmpty ? ShaderSource.SkinnedBit
            : !call.Instances.IsEmpty ? ShaderSource.InstancedBit
            : 0;
        ulong keywords = geometry | call.Material.KeywordBitsFor(shader) | shader.GlobalKeywordBits;
        for (int pass = 0; pass < shader.PassCount; pass++)
        {
            if ((call.Pass < 0 || call.Pass == pass) && !TryDrawPass(call, shader, pass, keywords))
                TryDrawPass(call, BuiltinMaterials.ErrorShader, 0, geometry);
        }
    }

    /// <summary>Null when the view's replacement shader leaves the material out.</summary>
    private static Shader? ShaderFor(Material material)
    {
        if (s_view.Replacement.OrNull() is { } replacement)
        {
            string own = material.GetTag(s_view.ReplacementTag);
            string wanted = replacement.GetTag(s_view.ReplacementTag);
            return s_view.ReplacementTag == "" || (own != "" && (wanted == "" || wanted == own)) ? replacement : null;
        }
        if (material.Shader is { } shader)
            return shader;

        if (ReportedMissing.Add(material.ShaderName))
            EngineLog.Error($"The shader '{material.ShaderName}' of the material '{material.Name}' is missing.");
        return BuiltinMaterials.ErrorShader;
    }

    private static bool TryDrawPass(in DrawCall call, Shader shader, int index, ulong keywords)
    {
        IGraphicsDevice device = RenderPipeline.Device;
        ShaderPass pass = shader.GetPass(index);
        if (pass.GetVariant(shader, keywords, device) is not { } program)
            return false;

        if (pass.State.Grab is { } grab)
            Grab(grab);
        device.SetState(StateFor(call, pass));
        UniformBinder.Bind(device, program, shader, call);
        device.Draw(call.Mesh, call.Indices, call.Instances.Span);
        return true;
    }

    private static RenderState StateFor(in DrawCall call, ShaderPass pass)
    {
        RenderState state = pass.State.Resolve(call.Material);
        state.Stencil = call.Stencil ?? state.Stencil;
        state.ColorMask = call.ColorMask ?? state.ColorMask;
        state.DepthTest = call.DepthTest ?? state.DepthTest;
        if (call.Scissor is { } scissor)
            state.Scissor = s_view.Surface.ToPixels(scissor);

        // A mirrored object shows the other winding.
        if (
            state.Cull != CullMode.Off
            && IsMirrored(call.Bones.IsEmpty ? call.Matrix : call.Bones.Span[0]) != s_view.InvertsCulling
        )
            state.Cull = state.Cull == CullMode.Back ? CullMode.Front : CullMode.Back;
        return state;
    }

    internal static bool IsMirrored(in Matrix4x4 matrix) =>
        Vector3.Dot(Vector3.Cross(matrix.Column0.Xyz, matrix.Column1.Xyz), matrix.Column2.Xyz) < 0f;

    private static void Grab(ShaderProperty property)
    {
        RenderTexture.ReleaseTemporary(Grabs.GetValueOrDefault(property.Id));
        RenderTexture copy = Grabs[property.Id] = RenderTexture.GetTemporary(
            s_view.Surface.Area.Width,
            s_view.Surface.Area.Height
        );
        s_view.Surface.CopyTo(Surface.Of(copy));
        Shader.Globals.SetTexture(property, copy);
        UniformBinder.Forget();
    }
}

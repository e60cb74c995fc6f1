/*
 * Sends a shader program the values for a draw while skipping what it already holds. BeginView
 * writes the camera, clock and skinning values into the shader globals once per view; Bind then
 * walks the program's uniforms for each draw and looks up what each needs. Two caches save work:
 * s_bound remembers the last draw's sources, and each uniform holds the first four vectors last
 * sent to it. BeginView has to run before the draws of a view, because it also resets s_bound.
 */
using System.Runtime.InteropServices;

namespace CorvidEngine.Rendering;

/// <summary>Gives a program its values: from the draw's block, else the material, else the shader's defaults, else the globals.</summary>
internal static class UniformBinder
{
    private static readonly ShaderProperty Model = "corvid_Model";
    private static readonly ShaderProperty Bones = "corvid_Bones";
    private static readonly ShaderProperty WeightMask = "corvid_WeightMask";
    private static readonly ShaderProperty ViewMatrix = "corvid_View";
    private static readonly ShaderProperty Projection = "corvid_Projection";
    private static readonly ShaderProperty ViewProjection = "corvid_ViewProjection";
    private static readonly ShaderProperty CameraPosition = "corvid_CameraPosition";
    private static readonly ShaderProperty Clip = "corvid_Clip";
    private static readonly ShaderProperty Viewport = "corvid_Viewport";
    private static readonly ShaderProperty Clock = "corvid_Time";

    // The last draw's sources of values; while they stay the same only the pose needs sending.
    private static (ShaderProgram?, Material?, MaterialPropertyBlock?, Texture?) s_bound;

    public static void BeginView(in View view)
    {
        MaterialPropertyBlock globals = Shader.Globals;
        PixelRect area = view.Surface.Area;
        int weights = QualitySettings.SkinWeights;
        globals.SetMatrix(ViewMatrix, view.WorldToCamera);
        globals.SetMatrix(Projection, view.Projection);
        globals.SetMatrix(ViewProjection, view.Projection * view.WorldToCamera);
        // The last column of the inverse, camera to world, is the camera's position in the world.
        globals.SetVector(CameraPosition, view.WorldToCamera.Inverse.Column3);
        globals.SetVector(Clip, view.Clip);
        globals.SetVector(Viewport, new Vector4(area.X, area.Y, area.Width, area.Height));
        globals.SetVector(Clock, new Vector4(Time.Now, Time.Unscaled, 0f, 0f));
        // Switches off the weights beyond the quality setting: two weights give (1, 1, 0, 0). This
        // relies on bone weights being stored heaviest first.
        globals.SetVector(
            WeightMask,
            new Vector4(1f, weights > 1 ? 1f : 0f, weights > 2 ? 1f : 0f, weights > 3 ? 1f : 0f)
        );
        RenderSettings.Publish();
        // The globals have changed while a draw's sources may be the same as before, so without
        // this Bind would skip sending them.
        Forget();
    }

    /// <summary>
    /// The null program left here matches no real one, so the next Bind sends all values again.
    /// </summary>
    public static void Forget() => s_bound = default;

    public static void Bind(IGraphicsDevice device, ShaderProgram program, Shader shader, in DrawCall call)
    {
        // Compares which objects the values come from, not their contents. A block or material
        // altered between two draws that share it goes unnoticed until Forget is called.
        bool isBound = s_bound == (program, call.Material, call.Properties, call.MainTexture);
        s_bound = (program, call.Material, call.Properties, call.MainTexture);
        if (!isBound)
            device.SetProgram(program);

        foreach (Uniform uniform in program.Uniforms)
        {
            // The pose may differ between draws with equal sources, so matrix and bones are
            // handled before isBound is considered. The matrix is viewed in place as four vectors;
            // bones skip the held copy, which has room for only one matrix.
            if (uniform.Property.Id == Model.Id)
                Send(
                    device,
                    uniform,
                    MemoryMarshal.Cast<Matrix4x4, Vector4>(new ReadOnlySpan<Matrix4x4>(in call.Matrix))
                );
            else if (uniform.Property.Id == Bones.Id)
                device.SetValues(uniform, MemoryMarshal.Cast<Matrix4x4, Vector4>(call.Bones.Span));
            else if (!isBound)
                BindValue(device, uniform, shader, call);
        }
    }

    private static void BindValue(IGraphicsDevice device, Uniform uniform, Shader shader, in DrawCall call)
    {
        if (uniform.Type == UniformType.Texture)
        {
            device.SetTexture(uniform, FindTexture(uniform.Property, shader, call));
        }
        else if (uniform.Measures is { } measured)
        {
            // Gives the size of another property's texture, using the same lookup as the texture
            // itself so that both agree. A 256 by 128 texture gives (1/256, 1/128, 256, 128).
            Texture texture = FindTexture(measured, shader, call);
            Send(
                device,
                uniform,
                [new Vector4(1f / texture.Width, 1f / texture.Height, texture.Width, texture.Height)]
            );
        }
        else
        {
            ShaderValue value = Find(uniform.Property.Id, shader, call);
            if (value.Reference is Vector4[] array)
                Send(device, uniform, array);
            else
                Send(device, uniform, [value.Vector]);
        }
    }

    /// <summary>
    /// The first source that has the id wins, and an id found nowhere gives the default value, a
    /// zero vector.
    /// </summary>
    private static ShaderValue Find(int id, Shader shader, in DrawCall call) =>
        (call.Properties is { } block && block.TryGet(id, out ShaderValue value))
        || call.Material.Values.TryGet(id, out value)
        || shader.Defaults.TryGet(id, out value)
        || Shader.Globals.TryGet(id, out value)
            ? value
            : default;

    /// <summary>
    /// The draw's own texture overrides only the main texture property. A missing or destroyed
    /// texture falls through to the shader's default and finally to white, so callers get a texture
    /// to bind or measure.
    /// </summary>
    private static Texture FindTexture(ShaderProperty property, Shader shader, in DrawCall call) =>
        property == ShaderProperty.MainTexture && call.MainTexture.IsAlive()
            ? call.MainTexture
            : (Find(property.Id, shader, call).Reference as Texture).OrNull()
                ?? shader.Defaults.GetTexture(property).OrNull()
                ?? Texture2D.White;

    private static void Send(IGraphicsDevice device, Uniform uniform, ReadOnlySpan<Vector4> values)
    {
        // Compares bytes with the start of what was last sent. Runs longer than four vectors do
        // not fit and are sent each time, though their first four are still kept for later
        // comparison.
        Span<Vector4> held = MemoryMarshal.CreateSpan(ref uniform.Held.Column0, 4);
        if (values.Length <= held.Length && MemoryMarshal.AsBytes(held).StartsWith(MemoryMarshal.AsBytes(values)))
            return;

        values[..Math.Min(values.Length, held.Length)].CopyTo(held);
        device.SetValues(uniform, values);
    }
}

/*
 * Exports Shader to scripts and adds setters that forward to Shader.Globals, whose values are not
 * tied to one material.
 */
using CorvidEngine.Rendering;

[ScriptExport(typeof(Shader), "CorvidEngine", Step = 1)]
[Members("isSupported")]
[Members("Find PropertyToId EnableKeyword DisableKeyword IsKeywordEnabled")]
internal static partial class CorvidEngine_Rendering_ShaderWrap
{
    /// <summary>
    /// A script may pass the property's name or its id, as ShaderPropertyConverter reads both.
    /// </summary>
    public static void SetGlobalFloat(ShaderProperty property, float value) => Shader.Globals.SetFloat(property, value);

    public static void SetGlobalColor(ShaderProperty property, Color value) => Shader.Globals.SetColor(property, value);

    public static void SetGlobalVector(ShaderProperty property, Vector4 value) =>
        Shader.Globals.SetVector(property, value);
}

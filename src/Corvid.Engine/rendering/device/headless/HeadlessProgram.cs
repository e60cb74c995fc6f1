/*
 * Finds its uniforms by matching declarations in the shader text, and holds the values set on it
 * until it is disposed of.
 */
using System.Text.RegularExpressions;

namespace CorvidEngine.Rendering;

/// <summary>A program that has the uniforms its code declares, and remembers what they were set to.</summary>
internal sealed partial class HeadlessProgram(string code)
    : ShaderProgram([.. Declaration().Matches(code).DistinctBy(match => match.Groups[2].Value).Select(ToUniform)])
{
    public string Code => code;
    public MaterialPropertyBlock Values { get; } = new();

    public override void Dispose() => Values.Clear();

    [GeneratedRegex(@"\buniform\s+(\w+)\s+(\w+)")]
    private static partial Regex Declaration();

    /// <summary>
    /// The location is the place among distinct names, so a uniform declared in both shaders counts
    /// once. Types such as float fall to Vector4.
    /// </summary>
    private static Uniform ToUniform(Match declaration, int location) =>
        new(
            declaration.Groups[2].Value,
            declaration.Groups[1].Value switch
            {
                "sampler2D" => UniformType.Texture,
                "mat4" => UniformType.Matrix,
                _ => UniformType.Vector4,
            },
            location
        );
}

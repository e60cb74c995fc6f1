/*
 * Carries out the lines of a shader file that stand outside its code sections. Queue, tags and
 * property defaults go to the source and hold for the whole shader, even when written inside a
 * pass; render state goes to the current section alone. Each declared property also adds its
 * uniform to _uniforms, which Assemble later puts at the head of both stages. Words that fit no
 * case, or too many of them, end in a Fault.
 */
namespace CorvidEngine.Rendering;

internal sealed partial class ShaderParser
{
    private void ReadDirective(string[] words)
    {
        // Before the first pass this is the header's state, which each pass then copies as its
        // starting point.
        PassState state = Current.State;
        switch (words)
        {
            // Blank and comment-only lines arrive with no words, and ReadName has already taken
            // the shader's name.
            case [] or ["shader", ..]:
                break;
            case ["queue", string queue]:
                _source.Queue = ReadQueue(queue);
                break;
            case ["tag", string tag, string value]:
                _source.Tags[tag] = value;
                break;
            case ["texture", string name, .. { Length: <= 1 } rest]:
                AddTexture(name, rest.FirstOrDefault("white"));
                break;
            case ["float", string name, .. { Length: <= 1 } rest]:
                AddValue("float", name, rest, Vector4.Zero);
                break;
            // Missing components come from the fallback: "color _Tint 1 0" gives (1, 0, 1, 1), the
            // same numbers after "vector" give (1, 0, 0, 0).
            case ["vector" or "color", string name, .. { Length: <= 4 } rest]:
                AddValue("vec4", name, rest, words[0] == "color" ? Vector4.One : Vector4.Zero);
                break;
            case ["blend", string source, string destination]:
                (state.Source, state.Destination) = (
                    ReadSetting<BlendFactor>(source),
                    ReadSetting<BlendFactor>(destination)
                );
                break;
            case ["cull", string mode]:
                state.Cull = ReadSetting<CullMode>(mode);
                break;
            case ["ztest", string test]:
                state.DepthTest = ReadSetting<Comparison>(test);
                break;
            case ["zwrite", string write]:
                state.DepthWrite = ReadSetting<Switch>(write);
                break;
            case ["offset", string offset]:
                state.DepthOffset = Number(offset);
                break;
            case ["colormask", string mask]:
                state.ColorMask = ReadSetting<ColorChannels>(mask);
                break;
            case ["stencil", string test, string reference, string action]:
                state.StencilTest = ReadSetting<Comparison>(test);
                // The reference is a number and not an enum name, so it goes round ReadSetting; a
                // fraction is cut off.
                state.StencilReference = ReadProperty(reference) ?? (int)Number(reference);
                state.StencilOperation = ReadSetting<StencilAction>(action);
                break;
            case ["grab", string name]:
                state.Grab = name;
                // Only the uniforms are declared. With no entry in Defaults, the grabbed texture
                // does not count as a property of the shader.
                _uniforms.Append($"uniform sampler2D {name};\nuniform vec4 {name}_TexelSize;\n");
                break;
            default:
                throw Fault($"'{string.Join(' ', words)}' is not understood");
        }
    }

    /// <summary>
    /// Adds an optional signed offset to a queue's name or number: "Transparent+100" splits at the
    /// sign into 3000 and 100 and gives 3100. The names are case-sensitive here, and a word that
    /// starts with its sign faults, because nothing is left to read as the base.
    /// </summary>
    private int ReadQueue(string word)
    {
        int sign = word.IndexOfAny(['+', '-']);
        return (sign < 0 ? 0 : (int)Number(word[sign..]))
            + (sign < 0 ? word : word[..sign]) switch
            {
                nameof(RenderQueue.Background) => RenderQueue.Background,
                nameof(RenderQueue.Geometry) => RenderQueue.Geometry,
                nameof(RenderQueue.AlphaTest) => RenderQueue.AlphaTest,
                nameof(RenderQueue.Transparent) => RenderQueue.Transparent,
                nameof(RenderQueue.Overlay) => RenderQueue.Overlay,
                string number => (int)Number(number),
            };
    }

    private void AddTexture(string name, string fallback)
    {
        _source.Defaults.SetTexture(
            name,
            fallback switch
            {
                "white" => Texture2D.White,
                "black" => Texture2D.Black,
                "gray" => Texture2D.Gray,
                "clear" => Texture2D.Clear,
                "normal" => Texture2D.FlatNormal,
                _ => throw Fault($"'{fallback}' is not white, black, gray, clear or normal"),
            }
        );
        _uniforms.Append($"uniform sampler2D {name};\nuniform vec4 {name}_TexelSize;\n");
        // The suffix must match ShaderProperty.Tiling, through which materials look up scale and
        // offset.
        AddValue("vec4", $"{name}_ST", [], Shader.PlainTiling);
    }

    private void AddValue(string type, string name, string[] numbers, Vector4 fallback)
    {
        float At(int index, float otherwise) => index < numbers.Length ? Number(numbers[index]) : otherwise;

        _source.Defaults.SetVector(
            name,
            new Vector4(At(0, fallback.X), At(1, fallback.Y), At(2, fallback.Z), At(3, fallback.W))
        );
        _uniforms.Append($"uniform {type} {name};\n");
    }

    /// <summary>
    /// Tries a bracketed property first, then the enum's names in any case. Enum.TryParse also
    /// takes plain numbers, so "zwrite 1" equals "zwrite on".
    /// </summary>
    private PassState.Setting ReadSetting<T>(string word)
        where T : struct, Enum =>
        ReadProperty(word)
        ?? (
            Enum.TryParse(word, ignoreCase: true, out T value)
                ? Convert.ToInt32(value)
                : throw Fault($"'{word}' is not one of {string.Join(", ", Enum.GetNames<T>())}")
        );

    /// <summary>
    /// "[_Cull]" becomes the id of _Cull, which PassState.Resolve looks up in the material at hand.
    /// If neither the material nor the shader's defaults hold it, it reads as 0.
    /// </summary>
    private static PassState.Setting? ReadProperty(string word) =>
        word is ['[', .. string name, ']'] ? new PassState.Setting(Shader.PropertyToId(name), IsProperty: true) : null;

    /// <summary>
    /// The order counts: PassState.Resolve takes 0 as no depth write and other numbers as write.
    /// </summary>
    private enum Switch
    {
        Off,
        On,
    }
}

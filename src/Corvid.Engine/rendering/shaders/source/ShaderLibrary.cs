using System.Reflection;

namespace CorvidEngine.Rendering;

/// <summary>
/// The shaders that can be found by name: those loaded from packages, and the ".shader" files embedded in the engine or
/// in a registered assembly, whose ".glsl" files any shader may include.
/// </summary>
public static class ShaderLibrary
{
    private static readonly Dictionary<string, List<Shader>> Loaded = [];
    private static readonly Dictionary<string, string> Embedded = [];
    private static readonly Dictionary<string, string> Includes = [];

    static ShaderLibrary()
    {
        Register(typeof(ShaderLibrary).Assembly);
        Engine.Stopped += Loaded.Clear;
    }

    public static IEnumerable<string> EmbeddedNames => Embedded.Keys;

    public static void Register(Assembly assembly)
    {
        foreach (string resource in assembly.GetManifestResourceNames())
        {
            if (resource.Split('.') is not [.., string name, ("shader" or "glsl") and string kind])
                continue;

            using var reader = new StreamReader(assembly.GetManifestResourceStream(resource) ?? Stream.Null);
            string text = reader.ReadToEnd();
            if (kind == "glsl")
                Includes[name] = text;
            else
                Embedded[ShaderParser.ReadName(text)] = text;
        }
    }

    internal static Shader? Find(string name)
    {
        if (Loaded.GetValueOrDefault(name) is [.., Shader latest])
            return latest;

        return Embedded.TryGetValue(name, out string? text) ? Shader.Parse(text) : null;
    }

    internal static string? FindInclude(string name) => Includes.GetValueOrDefault(name);

    internal static void Add(Shader shader)
    {
        if (!Loaded.TryAdd(shader.Name, [shader]))
            Loaded[shader.Name].Add(shader);
    }

    // The shader may have been renamed since it was added.
    internal static void Remove(Shader shader)
    {
        foreach (List<Shader> namesakes in Loaded.Values)
            namesakes.Remove(shader);
    }
}

using System.Reflection;

namespace CorvidEngine.Rendering;

/// <summary>
/// The shaders that can be found by name: those loaded from packages, and the ".shader" files embedded in the engine or
/// in a registered assembly, whose ".glsl" files any shader may include.
/// </summary>
/// <remarks>
/// A loaded shader is only remembered, not kept: a shader reaches the file that it came from, so holding it here would
/// keep that file from ever being swept once its package has been unloaded.
/// </remarks>
public static class ShaderLibrary
{
    private static readonly Dictionary<string, List<WeakReference<Shader>>> Loaded = [];
    private static readonly Dictionary<string, string> Embedded = [];

    // The embedded shaders once read, kept so that their variants are compiled once; they reach no file.
    private static readonly Dictionary<string, Shader> Parsed = [];
    private static readonly Dictionary<string, string> Includes = [];

    static ShaderLibrary()
    {
        Register(typeof(ShaderLibrary).Assembly);
        Engine.Stopped += () =>
        {
            Loaded.Clear();
            Parsed.Clear();
        };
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
        if (Loaded.GetValueOrDefault(name) is { } namesakes)
        {
            for (int index = namesakes.Count - 1; index >= 0; index--)
            {
                if (namesakes[index].TryGetTarget(out Shader? shader) && shader.IsAlive())
                    return shader;
            }
        }

        if (!Embedded.TryGetValue(name, out string? text))
            return null;
        if (Parsed.GetValueOrDefault(name) is { } parsed && parsed.IsAlive())
            return parsed;
        return Parsed[name] = Shader.Parse(text);
    }

    /// <summary>Compiles the plain variant of every shader that can be found, so that none stalls its first draw.</summary>
    public static void WarmUpAll()
    {
        foreach (List<WeakReference<Shader>> namesakes in Loaded.Values)
        {
            foreach (WeakReference<Shader> known in namesakes)
            {
                if (known.TryGetTarget(out Shader? shader) && shader.IsAlive())
                    shader.WarmUp();
            }
        }
        foreach (Shader shader in Parsed.Values)
        {
            if (shader.IsAlive())
                shader.WarmUp();
        }
    }

    internal static string? FindInclude(string name) => Includes.GetValueOrDefault(name);

    internal static void Add(Shader shader)
    {
        if (!Loaded.TryGetValue(shader.Name, out List<WeakReference<Shader>>? namesakes))
            Loaded[shader.Name] = namesakes = [];
        namesakes.RemoveAll(IsGone);
        namesakes.Add(new WeakReference<Shader>(shader));
    }

    // The shader may have been renamed since it was added.
    internal static void Remove(Shader shader)
    {
        foreach (List<WeakReference<Shader>> namesakes in Loaded.Values)
            namesakes.RemoveAll(known => !known.TryGetTarget(out Shader? other) || other == shader);
    }

    private static bool IsGone(WeakReference<Shader> known) =>
        !known.TryGetTarget(out Shader? shader) || !shader.IsAlive();
}

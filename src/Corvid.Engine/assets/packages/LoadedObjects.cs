using CorvidEngine.Audio;
using CorvidEngine.Rendering;

namespace CorvidEngine;

/// <summary>
/// What is loaded now, by kind: the assets that packages have made and that still live, and the objects and components
/// of every scene. It walks them all, so it is for developer tools and not for every frame.
/// </summary>
public static class LoadedObjects
{
    private const int BytesPerTexel = 4;
    private const int BytesPerVertex = 48;
    private const int BytesPerSample = sizeof(float);

    /// <summary>Every loaded object of a kind, each once; <see cref="EngineObject"/> gives them all.</summary>
    public static List<EngineObject> FindAll(Type kind)
    {
        HashSet<EngineObject> found = [];
        IEnumerable<PackageEntry> entries = PackageSet
            .Game.Open.SelectMany(package => package.Entries)
            .Concat(UnusedAssets.OrphanEntries);
        foreach (PackageEntry entry in entries)
        {
            foreach (EngineObject asset in entry.Loaded?.LiveAssets ?? [])
            {
                if (kind.IsInstanceOfType(asset))
                    found.Add(asset);
            }
        }

        if (
            kind.IsAssignableFrom(typeof(GameObject))
            || typeof(Component).IsAssignableFrom(kind)
            || kind.IsAssignableFrom(typeof(Component))
        )
        {
            foreach (Component component in GameObject.FindAllOfType<Component>(includeInactive: true))
            {
                if (kind.IsInstanceOfType(component))
                    found.Add(component);
                if (kind.IsInstanceOfType(component.GameObject))
                    found.Add(component.GameObject);
            }
        }
        return [.. found];
    }

    /// <inheritdoc cref="FindAll(Type)"/>
    public static List<T> FindAll<T>()
        where T : EngineObject => [.. FindAll(typeof(T)).Cast<T>()];

    /// <summary>
    /// About how many bytes an object holds in memory: the pixels of a texture, the vertices of a mesh, the samples of a
    /// sound. Other kinds count as 0; <see cref="IsMeasured"/> tells which.
    /// </summary>
    public static long MemorySizeOf(EngineObject target) =>
        target switch
        {
            Texture texture => (long)texture.Width * texture.Height * BytesPerTexel,
            Mesh mesh => (long)mesh.VertexCount * BytesPerVertex,
            AudioClip clip => (long)clip.Samples.Length * BytesPerSample,
            _ => 0L,
        };

    /// <summary>Whether <see cref="MemorySizeOf"/> knows the size of every object of a kind.</summary>
    public static bool IsMeasured(Type kind) =>
        typeof(Texture).IsAssignableFrom(kind)
        || typeof(Mesh).IsAssignableFrom(kind)
        || typeof(AudioClip).IsAssignableFrom(kind);
}

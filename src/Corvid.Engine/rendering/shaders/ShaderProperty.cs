using System.Collections.Concurrent;

namespace CorvidEngine.Rendering;

/// <summary>A shader value's name or its id; either converts to this. Per-frame code keeps one in a static field.</summary>
public readonly record struct ShaderProperty(int Id)
{
    private static readonly ConcurrentDictionary<string, int> Ids = new();
    private static readonly ConcurrentDictionary<int, string> Names = new();
    private static readonly ConcurrentDictionary<int, ShaderProperty> Tilings = new();
    private static int s_lastId;

    public static ShaderProperty MainTexture { get; } = "_MainTex";
    public static ShaderProperty Color { get; } = "_Color";

    /// <summary>The vector that holds this texture's scale in x and y and its offset in z and w.</summary>
    public ShaderProperty Tiling => Tilings.GetOrAdd(Id, static id => $"{new ShaderProperty(id)}_ST");

    public static implicit operator ShaderProperty(int id) => new(id);

    public static implicit operator ShaderProperty(string name) => new(Ids.GetOrAdd(name, Register));

    public override string ToString() => Names.GetValueOrDefault(Id, "");

    private static int Register(string name)
    {
        int id = Interlocked.Increment(ref s_lastId);
        Names[id] = name;
        return id;
    }
}

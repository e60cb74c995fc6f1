namespace CorvidEngine;

/// <summary>A set of object trees that are loaded and unloaded together. <see cref="SceneManager"/> owns it.</summary>
public sealed class Scene
{
    internal Scene(string name) => Name = name;

    public string Name { get; }
    public bool IsLoaded { get; internal set; } = true;

    internal List<Transform> RootTransforms { get; } = [];

    public GameObject[] GetRootObjects() => [.. RootTransforms.Select(root => root.GameObject)];

    public override string ToString() => Name;

    internal void AddRoot(GameObject root)
    {
        root.RootScene = this;
        RootTransforms.Add(root.Transform);
    }

    internal void RemoveRoot(GameObject root)
    {
        root.RootScene = null;
        RootTransforms.RemoveAt(RootTransforms.LastIndexOf(root.Transform));
    }

    internal void DestroyObjects()
    {
        // A dying object may make others, which go too; one that is already dying is left to its own destruction.
        while (GetRootObjects().Where(root => !root.IsDying).ToList() is [_, ..] roots)
        {
            foreach (GameObject root in roots.Where(root => root.RootScene == this))
                EngineObject.DestroyImmediate(root);
        }
    }
}

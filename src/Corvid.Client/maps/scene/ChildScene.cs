namespace SceneMap;

/// <summary>A scene that a map adds after its main one.</summary>
public sealed class ChildScene
{
    public string abname = "";
    public string scenename = "";

    /// <summary>Whether it becomes the active scene.</summary>
    public bool isMainScene;
    public ChildSceneOp[]? PostLoadOperation;
}

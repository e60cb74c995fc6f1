namespace SceneEditor;

/// <summary>A rectangle with whole-numbered corners, as the server's tools keep one.</summary>
public sealed class SEServerRectData
{
    public int id;
    public int x1;
    public int y1;
    public int x2;
    public int y2;
}

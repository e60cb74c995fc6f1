using SceneEditor;

namespace Corvid.Content.Maps;

/// <summary>A trigger rectangle. The id of one that marks a region is that region's number.</summary>
internal sealed class RectRecipe
{
    public int Id;
    public string Name = "";
    public SETriggerRectType Type = SETriggerRectType.eObstacle;

    /// <summary>The least x and z, then the greatest.</summary>
    public Vector4 Rect;

    /// <summary>The names of the objects that show while it is active.</summary>
    public List<string> Effects = [];
}

namespace Corvid.Content.Maps;

/// <summary>An object that the client places at run time, from a package of its own.</summary>
internal sealed class SceneObjectRecipe
{
    public string Name = "";
    public string Package = "";
    public ObjectKind Kind = ObjectKind.Effect;
    public Vector2 At;

    /// <summary>The height above the ground.</summary>
    public float Lift;
    public float Turn;
    public float Scale = 1f;

    /// <summary>Above 0, it shows only while the visible bound comes this near.</summary>
    public float Radius;

    public enum ObjectKind
    {
        Chunk,
        Effect,
        Sound,
    }
}

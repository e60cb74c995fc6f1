namespace BundleManager;

/// <summary>The kind of content that a package id names in its high bits.</summary>
public enum BundleType
{
    None = 0,
    Script = 1,
    Shader = 2,
    Font = 3,
    Texture = 4,
    Material = 5,
    Animation = 6,
    Controller = 7,
    FBX = 8,
    TextAsset = 9,
    Prefab = 10,
    CorvidMap = 11,
    Audio = 12,
    Video = 13,
}

namespace CorvidEngine;

/// <summary>What becomes of the open scenes when another is loaded.</summary>
public enum SceneLoadMode
{
    /// <summary>They are unloaded, and the new scene becomes the active one.</summary>
    Replace,

    /// <summary>They stay, and so does the active scene.</summary>
    Additive,
}

namespace GameDLLBridge;

/// <summary>When a <see cref="GameDLLComponent"/> adds its component. Scenes store the numbers.</summary>
public enum GameDLLComponentLoadFlag
{
    None = 0,
    OnCreated = 1,
    OnEnable = 2,
    OnFirstFrame = 3,
    Loaded = 4,
}

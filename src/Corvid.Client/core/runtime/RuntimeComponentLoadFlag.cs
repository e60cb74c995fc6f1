namespace Common;

/// <summary>When a <see cref="RuntimeComponent"/> adds its component.</summary>
public enum RuntimeComponentLoadFlag
{
    None = 0,
    OnCreated = 1,
    OnEnable = 2,
    OnFirstFrame = 3,
    Loaded = 4,
}

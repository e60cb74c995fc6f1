using Common;

namespace GameDLLBridge;

/// <summary>Adds a component of the loaded game code by name, and holds the scene's data for it.</summary>
public sealed class GameDLLComponent : RuntimeComponent
{
    public EngineObject?[] m_serializeObject = [];
    public Transform?[] m_prefabs = [];
    public Component?[] m_localComponent = [];

    protected override Component? Add(string className) =>
        GameDLLLoader.GetType(className) is { } type ? GameObject.AddComponent(type) : null;
}

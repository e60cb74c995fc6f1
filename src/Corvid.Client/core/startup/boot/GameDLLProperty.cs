namespace GameDLLBridge;

/// <summary>Numbers and texts for a component that a <see cref="GameDLLComponent"/> adds.</summary>
public sealed class GameDLLProperty : DataAsset
{
    public short m_editor_type;
    public Vector4[] m_vector3_data = [];
    public string[] m_string_data = [];
}

namespace GameDLLBridge;

/// <summary>Colours and text assets for a component that a <see cref="GameDLLComponent"/> adds.</summary>
public sealed class GameDLLPropertyExtra : DataAsset
{
    public Color[] m_color_data = [];
    public TextAsset?[] m_textAsset_data = [];
}

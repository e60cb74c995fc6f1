using CorvidEngine.Rendering;

namespace GameDLLBridge;

/// <summary>Pictures for a component that a <see cref="GameDLLComponent"/> adds.</summary>
public sealed class GameDLLGUIProperty : DataAsset
{
    public Sprite?[] m_sprite_data = [];
    public SpriteAnimation?[] m_sprite_animation_data = [];
}

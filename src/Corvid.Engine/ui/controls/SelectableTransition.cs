namespace CorvidEngine.UI;

/// <summary>How a control shows that it is hovered, pressed or disabled.</summary>
public enum SelectableTransition
{
    None,
    ColorTint,
    SpriteSwap,
}

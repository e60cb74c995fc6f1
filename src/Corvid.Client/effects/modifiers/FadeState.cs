namespace GameState.Effect;

/// <summary>The phases of something that fades in and out by turns.</summary>
public enum FadeState
{
    NONE,
    APPEAR,
    SHOW,
    DISAPPEAR,
    HIDE,
}

namespace GameEffects;

/// <summary>
/// Marks a point of a ballistics path on the objects that the path editor saves. The editor draws it; in the game it
/// does nothing, and is only there so that such objects still load.
/// </summary>
public sealed class EffectBallisticsDrawPoint : Behaviour;

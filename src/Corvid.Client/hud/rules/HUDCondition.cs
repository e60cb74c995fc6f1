using GameLogic;

namespace CSGUI;

/// <summary>The base of the rules that choose the colour of a creature's name or the sprite of its HP bar.</summary>
public class HUDCondition : DataAsset
{
    public bool Enable = true;

    public virtual HUDConditionType ConditionType => HUDConditionType.None;

    public virtual void Reset() => Enable = true;

    /// <summary>True when the rule has decided. One that has not may still have set a value, which later rules overwrite.</summary>
    protected internal virtual bool Decide(Creature target) => false;
}

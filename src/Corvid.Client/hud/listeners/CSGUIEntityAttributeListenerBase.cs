/*
 * Fills a window's bars and texts once from a creature's attribute set, then updates them from
 * that set's change events. Subclasses pick the creature and pass it to Follow, which drops the
 * previous subscription, stores the new target and writes the first values. From then on OnChange
 * picks the widget by attribute id, until another Follow or the component's destruction calls
 * StopFollowing.
 */
using System.Globalization;
using ConfigData;
using CorvidEngine.UI;
using GameLogic;
using NetWorkUnit;

namespace CSGUI;

/// <summary>Keeps the bars and texts of a window in step with a creature's attributes. Any widget may be left out.</summary>
public abstract class CSGUIEntityAttributeListenerBase : Behaviour
{
    public CSGUIProgressbarBase? m_HPBar;
    public CSGUIProgressbarBase? m_MPBar;
    public Text? m_HPBarValue;
    public Text? m_FightValue;
    public Text? m_LevelValue;

    // Which widgets the template has, settled when the component is made.
    public bool m_HPBar_flag;
    public bool m_MPBar_flag;
    public bool m_HPBarValue_flag;
    public bool m_FightValue_flag;
    public bool m_LevelValue_flag;

    /// <summary>The handle last given to <see cref="SetTarget"/>.</summary>
    public long m_EntityHandle;

    /// <summary>
    /// Set and cleared together with _attributes, which is kept so that the listeners can be
    /// removed without going through the creature.
    /// </summary>
    private CreaturePtr? m_TargetPtr;
    private creature_attr? _attributes;

    private bool IsPlayer => m_TargetPtr?.EntityType is eEntityType.TYPE_MAIN_PLAYER or eEntityType.TYPE_OTHER_PLAYER;

    public abstract void SetTarget(long handle);

    /// <summary>Null follows nobody, and leaves the widgets as they are.</summary>
    protected void Follow(Creature? creature)
    {
        // Comes before the check, so a null or unsuitable creature also ends the old subscription,
        // and following the same creature twice does not register OnChange twice.
        StopFollowing();
        if (!creature.IsAlive() || creature.EntityAttr is not creature_attr attr)
            return;

        // Which event an attribute raises depends on the type table that the game ships, so all are heard.
        (m_TargetPtr, _attributes) = (creature.ThisWeakPtr, attr);
        attr.OnIntChangeEvent.AddListener(OnChange);
        attr.OnUIntChangeEvent.AddListener(OnChange);
        attr.OnLongChangeEvent.AddListener(OnChange);
        attr.OnUlongChangeEvent.AddListener(OnChange);

        m_HPBar.OrNull()?.Value = ValueOf(m_HPBar, attr.hp, attr.maxHP);
        Write(m_HPBarValue, attr.hp);
        Write(m_LevelValue, attr.level);
        // For other creatures the mana bar and the fight value keep what they last showed.
        if (!IsPlayer)
            return;

        m_MPBar.OrNull()?.Value = ValueOf(m_MPBar, attr.mp, attr.maxMP);
        Write(m_FightValue, attr.GetUInt(actor_def.P_FIGHT_VALUE));
    }

    /// <summary>
    /// Taken once; a widget assigned or destroyed later does not change the flags.
    /// </summary>
    protected override void OnCreated() =>
        (m_HPBar_flag, m_MPBar_flag, m_HPBarValue_flag, m_FightValue_flag, m_LevelValue_flag) = (
            m_HPBar.IsAlive(),
            m_MPBar.IsAlive(),
            m_HPBarValue.IsAlive(),
            m_FightValue.IsAlive(),
            m_LevelValue.IsAlive()
        );

    protected override void OnDestroyed() => StopFollowing();

    /// <summary>
    /// Scales to the bar's own range and drops the fraction: 45 of 60 on a bar with Max 100 gives
    /// 75. A maximum of zero gives 0 instead of a division by zero.
    /// </summary>
    private static int ValueOf(CSGUIProgressbarBase? bar, double value, double max) =>
        bar.IsAlive() && max > 0 ? (int)(bar.Max * value / max) : 0;

    private static void Animate(CSGUIProgressbarBase? bar, double value, double max) =>
        bar.OrNull()?.Animate(ValueOf(bar, value, max), 0f);

    private static void Write<T>(Text? text, T number)
        where T : IFormattable => text.OrNull()?.Content = number.ToString(null, CultureInfo.InvariantCulture);

    private void StopFollowing()
    {
        _attributes?.OnIntChangeEvent.RemoveListener(OnChange);
        _attributes?.OnUIntChangeEvent.RemoveListener(OnChange);
        _attributes?.OnLongChangeEvent.RemoveListener(OnChange);
        _attributes?.OnUlongChangeEvent.RemoveListener(OnChange);
        (m_TargetPtr, _attributes) = (null, null);
    }

    /// <summary>
    /// Generic, so that one handler fits all four event types.
    /// </summary>
    private void OnChange<T>(int id, T value, T oldValue)
        where T : System.Numerics.INumber<T>
    {
        if (!CreaturePtr.IsValid(m_TargetPtr) || _attributes is not { } attr)
            return;

        // Only the bars use this double; the texts write the value itself, so large 64-bit numbers
        // keep all their digits.
        double amount = double.CreateTruncating(value);
        if (id == creature_def.P_HP)
        {
            // The changed half comes from the event and the other from the attribute set. With 50
            // health, a maximum rising from 100 to 200 takes a bar with Max 100 from 50 to 25.
            Animate(m_HPBar, amount, attr.maxHP);
            Write(m_HPBarValue, value);
        }
        else if (id == creature_def.P_MAXHP)
            Animate(m_HPBar, attr.hp, amount);
        else if (id == creature_def.P_MP)
            Animate(m_MPBar, amount, attr.maxMP);
        else if (id == creature_def.P_MAXMP)
            Animate(m_MPBar, attr.mp, amount);
        else if (id == creature_def.P_LEVEL)
            Write(m_LevelValue, value);
        else if (id == actor_def.P_FIGHT_VALUE && IsPlayer)
            Write(m_FightValue, value);
    }
}

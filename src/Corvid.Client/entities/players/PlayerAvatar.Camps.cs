/*
 * Keeps camps in step with the main player's attributes. The two change handlers let the base
 * class work first and, if the value really differs, call ApplyPkMode, which sorts the other
 * players and returns this player's own camp for SetCampValue. The HUD of all creatures is
 * refreshed last, when the new camps are in place. IsEnemy and IsFriendly put the shelter of an
 * area above the camps.
 */
using ConfigData;
using Framework;
using GameState;
using NetWorkUnit;

namespace GameLogic;

// Friend and foe are seen from the main player's side, so its attributes decide the camps of others too.
public sealed partial class PlayerAvatar
{
    public override bool IsEnemy(SceneObject obj) => !IsSheltered(obj) && base.IsEnemy(obj);

    public override bool IsFriendly(SceneObject obj) => IsSheltered(obj) || base.IsFriendly(obj);

    public override void SetCampValue(int val)
    {
        CampValue = val;
        // The flag joins the camp's bits with one bit for the entity type: a camp of 8 and a type
        // numbered 1 give 8 | 2 = 10.
        SetCollider2DFlag(val | (1 << (int)EntityType));
    }

    public void InitMonsterCamp()
    {
        foreach (Creature creature in EntityManager.Instance.Entities.Values)
        {
            if (creature is Monster { EntityType: eEntityType.TYPE_MONSTER or eEntityType.TYPE_HUMAN_MONSTER } monster)
                monster.SetCampValue(monster.CampSeenBy(this));
        }
    }

    public override bool IntAttrChangeHandler(int key, int oldvalue)
    {
        bool handled = base.IntAttrChangeHandler(key, oldvalue);
        if (key == actor_def.P_STAND_POINT && GetAttrInt(key) != oldvalue)
        {
            SetCampValue(ApplyPkMode());
            // Monsters are sorted again only for a new stand point; the keys in DecidesCamps leave
            // them as they are.
            InitMonsterCamp();
            RefreshAllHUDConditions();
        }
        // The mana is a signed attribute, as the server sends it.
        else if (key == actor_def.P_MP && GetAttrInt(key) < oldvalue)
            ShowSpentMP();
        return handled;
    }

    public override bool UIntAttrChangeHandler(int key, uint oldvalue)
    {
        bool handled = base.UIntAttrChangeHandler(key, oldvalue);
        if (DecidesCamps(key) && GetAttrUInt(key) != oldvalue)
        {
            SetCampValue(ApplyPkMode());
            RefreshAllHUDConditions();
        }
        return handled;
    }

    /// <summary>
    /// Holds only for other players, so a monster in such an area is still judged by its camp.
    /// </summary>
    private static bool IsSheltered(SceneObject obj) =>
        obj is Creature { EntityType: eEntityType.TYPE_OTHER_PLAYER } other && other.IsAreaType(eAreaAttribute.aaSaft);

    private static bool DecidesCamps(int key) =>
        key == actor_def.P_PK_MOD
        || key == actor_def.P_SOCIAL
        || key == actor_def.P_TEAM_ID
        || key == actor_def.P_GUILD_ID;

    /// <summary>Sorts the other players into camps, and gives its own.</summary>
    private int ApplyPkMode() => PKModeControl.MainPlayerChangePkMode((ePKMode)GetAttrUInt(actor_def.P_PK_MOD));

    private void ShowSpentMP()
    {
        // The HP flag decides unless it is eDontCare, when the name's flag stands in. With
        // eDontCare and a name flag of eNever, no bar appears.
        if (
            (HUD_HP_DisplayFlag == eHUD_DisplayFlag.eDontCare ? HUD_Name_DisplayFlag : HUD_HP_DisplayFlag)
            != eHUD_DisplayFlag.eNever
        )
            ShowHPBar(fadeout: true);
    }
}

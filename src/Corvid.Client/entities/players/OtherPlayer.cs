/*
 * Adapts the shared player character to one that is steered from outside.
 * PKModeControl.GetCampType gives its camp, first in InitAIProperty and again through RefreshCamp
 * when an attribute that bears on it changes. The overrides for death, revival and birth wrap the
 * base commands and set the name plate, the selection and the billboard offset around them.
 */
using ConfigData;
using Framework;
using GameState;
using NetWorkUnit;

namespace GameLogic;

/// <summary>Somebody else's character. The server gives its commands, its camp follows the main player's PK mode, and it is pooled.</summary>
public sealed class OtherPlayer : Avatar
{
    public override int GetSwitchPriority() => Lua.EntityInterface.OtherPlayerSwitchPriority;

    public override void InitAIProperty()
    {
        CampValue = PKModeControl.GetCampType(this);
        mTeamID = EntityDefines.TeamOthers;
    }

    public override void InitVisible()
    {
        base.InitVisible();
        if (OptionInterface.OtherPlayer_Enable_Dust)
            ShowFootDust();
    }

    public override bool IntAttrChangeHandler(int key, int oldvalue)
    {
        bool handled = base.IntAttrChangeHandler(key, oldvalue);
        if (key == actor_def.P_STAND_POINT && GetAttrInt(key) != oldvalue)
            RefreshCamp();
        return handled;
    }

    public override bool UIntAttrChangeHandler(int key, uint oldvalue)
    {
        bool handled = base.UIntAttrChangeHandler(key, oldvalue);
        // The stand point is watched in the signed handler, these three here. A value sent again
        // unchanged causes no refresh.
        if (
            (key == actor_def.P_TEAM_ID || key == actor_def.P_GUILD_ID || key == actor_def.P_SOCIAL)
            && GetAttrUInt(key) != oldvalue
        )
            RefreshCamp();
        return handled;
    }

    /// <summary>Unlike others, it keeps its name plate in death.</summary>
    public override bool CommandDead(bool kick, bool vanish, long killer)
    {
        RelieveAttack();
        bool result = base.CommandDead(kick, vanish, killer);
        // Comes after the base command, so that the plate is shown whatever that command did to
        // it.
        ShowPlate();
        return result;
    }

    public override bool CommandRelive()
    {
        // The result only reports whether the relive command was accepted; plate, selection and
        // offset are reset even when it was refused.
        bool isPlaced = base.CommandRelive();
        ShowPlate();
        SetSelectable(true);
        mBillBoardOffset = Vector3.Zero;
        return isPlaced;
    }

    public override bool CommandBorn()
    {
        mBillBoardOffset = Vector3.Zero;
        return base.CommandBorn();
    }

    public override void OnCommandTeleportComplete()
    {
        base.OnCommandTeleportComplete();
        if (!IsKilled)
            EntityManager.Instance.OnTeleportFinish(Handle);
    }

    private void RefreshCamp()
    {
        SetCampValue(PKModeControl.GetCampType(this));
        RefreshHUDCondition();
    }
}

using ConfigData;
using Framework;
using GameState;

namespace GameLogic;

/// <summary>A monster that is dressed like a player. Only the scripts make one.</summary>
public sealed class HumanMonster : Monster
{
    public override int GetCampValueByMonsterType() =>
        mMonsterTypeConfig is { camp: > 0 } ? base.GetCampValueByMonsterType() : EntityDefines.CampNeutralValue;

    /// <summary>Stand points first, as for a monster; it never has the type of a collectable or a display monster.</summary>
    public override void InitAIProperty()
    {
        CampValue = CampSeenBy(PlayerAvatarControl.PlayerAvatar);
        mTeamID = EntityDefines.TeamOthers;
    }

    public override void InitVisible()
    {
        if (attribute is not { } attr)
            return;

        ChangeAnnouncedBody(attr.body);
        if (attr.human_monster_hair != 0)
            UpdateHair((uint)attr.human_monster_hair);
        if (attr.human_monster_wing != 0)
            ChangeWing(attr.human_monster_wing);
        if (attr.human_monster_weapon != 0)
            ChangeWeapon(attr.human_monster_weapon);
        if (OptionInterface.HumanMonster_Enable_Dust)
            ShowFootDust();
        SupportCameraAction = false;
        SetupHUDDisplay(fadeout: false);
    }
}

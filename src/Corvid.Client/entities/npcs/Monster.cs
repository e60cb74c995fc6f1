using System.Globalization;
using ConfigData;
using Framework;
using GameState;
using GameState.Command;
using NetWorkUnit;

namespace GameLogic;

/// <summary>A pooled creature that fights. Its row and the row of its monster type decide its camp, its name, its birth and its death.</summary>
public partial class Monster : NPCBase
{
    public const int Monster_PoolID = (int)eEntityType.TYPE_MONSTER;
    public const string NAME_FORMAT = "{0}[{1}级]";

    public monsterconfig? mMonsterConfig { get; private set; }
    public monstertype? mMonsterTypeConfig { get; private set; }
    public monsterconfig? config => mMonsterConfig;
    public monstertype? typeconfig => mMonsterTypeConfig;

    public override bool IsSelectable
    {
        get => base.IsSelectable;
        set => base.IsSelectable = value && IsSelectableByType;
    }

    protected override bool IsSelectableByType => mMonsterTypeConfig?.selectable ?? true;

    /// <summary>The camp that a monster has in the main player's eyes.</summary>
    public static int GetCampType(Monster tar) =>
        tar.EntityType is eEntityType.TYPE_COLLECTABLE or eEntityType.TYPE_DISPLAY_MONSTER
            ? EntityDefines.CampNeutralValue
            : tar.CampSeenBy(PlayerAvatarControl.PlayerAvatar);

    /// <summary>A type's camp above 0 is the number of a bit.</summary>
    public virtual int GetCampValueByMonsterType() =>
        mMonsterTypeConfig is { camp: > 0 } type ? 1 << type.camp : EntityDefines.CampHostileValue;

    public bool GetIsFriendMonster() => mMonsterConfig?.camp == 1;

    public override int GetSwitchPriority() => mMonsterTypeConfig?.priority_switch ?? 0;

    public override void InitProperty()
    {
        base.InitProperty();
        mMonsterConfig = MonsterModel.Instance().GetMonster(EntityID, OptionInterface.Monster_Default_Config_ID);
        if (mMonsterConfig is not { } row)
        {
            EngineLog.Error($"unable to find monster config id {EntityID}");
            return;
        }

        mMonsterTypeConfig = MonsterModel.Instance().GetMonsterTypeConfig(row.monsterType);
        attribute?.monster_type = row.monsterType;
        mRadiusForSkillCollision = RadiusOf(row);
        BodySpeedWeight = row.bodySpeedWeight;
        (mDeadBehavior, mDisappearBehavior) = (row.deadBehavior, row.disappear);
        IsSelectable = true;
        _mDefaultMoveSpeed = row.moveSpeed * EntityDefines.CMETER_TO_METER;
        TurnSpeed =
            row.turnSpeed > 0 ? 360f / (row.turnSpeed * EntityDefines.MSEC_TO_SEC) : EntityDefines.DEFAULT_TURNSPEED;
        if (!EntityDefines.IsMonsterSpawning(this))
            ShowFootEffect(ispooded: false);

        string shader = mMonsterTypeConfig is { shader.Length: > 0 } type ? type.shader : row.shader;
        visiblityModule.InitRuntimeShader(shader.Length > 0 ? CommonConfigModel.GetShader(shader, warn: true) : null);
        PrepareTrees();
    }

    /// <summary>Something to gather or to look at is neutral, and keeps the team it has.</summary>
    public override void InitAIProperty()
    {
        CampValue = GetCampType(this);
        if (EntityType is not (eEntityType.TYPE_COLLECTABLE or eEntityType.TYPE_DISPLAY_MONSTER))
            mTeamID = EntityDefines.TeamOthers;
    }

    /// <summary>The options only say whether it has a shadow; its row says which.</summary>
    public override void InitShadow(int shadowType)
    {
        if (shadowType >= 0 && mMonsterConfig is { } row)
            base.InitShadow(row.shadowType);
    }

    public override void InitVisible()
    {
        base.InitVisible();
        mSupportTweenPunch = true;
    }

    /// <summary>The flags for its monster type come between those for its own id and those for all monsters.</summary>
    public override void SetupHUDFlags()
    {
        base.SetupHUDFlags();
        if (
            HUDInterface.GetOption().Get((int)EntityType) is not { overriding: false } option
            || option.entity_dict?.ContainsKey(EntityID) == true
        )
            return;
        if (option.monster_type_conf?.Find(entry => entry.id == mMonsterTypeConfig?.type) is { } byType)
            (HUD_Name_DisplayFlag, HUD_HP_DisplayFlag) = (
                (eHUD_DisplayFlag)byType.name_flag,
                (eHUD_DisplayFlag)byType.hp_flag
            );
    }

    public override void SetHUDName(string? name, bool fadeout)
    {
        if (!string.IsNullOrEmpty(name) && mMonsterConfig is { showlevel: > 0 })
            name = string.Format(CultureInfo.InvariantCulture, NAME_FORMAT, name, attribute?.level);
        // A colour that does not parse, an empty one included, leaves the name's colour as it was.
        if (Color.TryParseHtml(mMonsterTypeConfig?.color, out Color color))
            mEntityNameColor = color;
        base.SetHUDName(name, fadeout);
    }

    public override void OnStateChange(uint new_value, uint old_value)
    {
        base.OnStateChange(new_value, old_value);
        SetOfflineText(IsSet((int)new_value, (int)StateBit.Offline));
    }

    public override bool IntAttrChangeHandler(int key, int oldvalue)
    {
        bool handled = base.IntAttrChangeHandler(key, oldvalue);
        if (key == monster_def.P_STAND_POINT && GetAttrInt(key) != oldvalue)
        {
            SetCampValue(GetCampType(this));
            RefreshHUDCondition();
        }
        return handled;
    }

    public override bool RunCommand(Command command) =>
        mIsDeadCommandRunning ? RefuseCommand(command) : base.RunCommand(command);

    public override eWalkCommandResult CommandWalk(Vector3 position, int animationId) => throw OnlyTheServerWalks();

    /// <summary>Half of a volume that is counted in cells, out from the middle of the first.</summary>
    internal static float RadiusOf(monsterconfig row) => MathF.Max(row.volume - EntityDefines.HALF_GRID, 0f);

    /// <summary>Stand points decide as soon as either side has one.</summary>
    internal int CampSeenBy(Creature? player)
    {
        int own = GetAttrInt(creature_def.P_STAND_POINT);
        if (!player.IsAlive() || player.GetAttrInt(creature_def.P_STAND_POINT) is var theirs && theirs == 0 && own == 0)
            return GetCampValueByMonsterType();
        return own == theirs ? EntityDefines.CampNeutralValue : EntityDefines.CampHostileValue;
    }
}

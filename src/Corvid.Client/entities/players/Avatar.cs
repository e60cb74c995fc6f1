/*
 * Turns a player's attributes into what is seen and tracked in the scene. InitProperty takes
 * speeds, direction, place and hidden parts from the bag, and the two change handlers re-dress,
 * mount or re-flag the character as single keys change. Without an actor_attr the figures read as
 * 0 and the handlers leave the work to the base class. A fight links two avatars, by mAggressor on
 * the one attacked and mBeAttackeder on the other, and RelieveAttack undoes both ends.
 * UpdateRegion runs each frame after the base's work, and OnRecycle clears looks and region for
 * the next use.
 */
using ActorSystem;
using ConfigData;
using GameCore;
using GameState;
using NetWorkUnit;

namespace GameLogic;

/// <summary>A player character, dressed from its player bag. A plain one, with no such bag, is the body of a player's model in a window.</summary>
public partial class Avatar : Creature
{
    private const int ReliveBehavior = 2;
    private const int NoRegion = -1;

    private Avatar? mAggressor;
    private Avatar? mBeAttackeder;
    private int lastRegionIdx = NoRegion;

    // The cell of the last region check; a negative coordinate means that there was none yet.
    private int lastGridX = -1;
    private int lastGridZ = -1;

    public actor_attr? attribute => EntityAttr as actor_attr;

    /// <summary>The player whom this one is recorded as attacking.</summary>
    public Avatar? BeAttackeder => mBeAttackeder;

    /// <summary>
    /// A maxHP of 0 never counts as dead, so a bag without health figures reads as alive: hp 0 of 0
    /// gives false, hp 0 of 500 gives true. A running death command makes it true even while hp is
    /// left.
    /// </summary>
    public override bool IsDead => attribute is { maxHP: not 0 } attr && (attr.hp == 0 || mIsDeadCommandRunning);
    public override ulong HP => attribute?.hp ?? 0;
    public override ulong MAXHP => attribute?.maxHP ?? 0;
    public override uint MP => (uint)(attribute?.mp ?? 0);
    public override float AttackSpeed => (attribute?.attackSpeed ?? 0) * EntityDefines.MSEC_TO_SEC;
    /// <summary>
    /// Reads EntityAttr itself, so a bag that is not an actor_attr still gives its body id.
    /// </summary>
    public override int BodyID => EntityAttr?.body ?? 0;

    public override void InitComponents(int behaviorCount, bool collider2D, bool collider3D)
    {
        base.InitComponents(behaviorCount, collider2D, collider3D);
        Actor body = SetUpActor();
        body.mountCallBack = OnMountCallback;
        body.unMountCallBack = OnUnMountCallback;
        body.mountSwitchCallBack = OnMountSwitchCallback;
    }

    public override void InitProperty()
    {
        base.InitProperty();
        if (attribute is not { } attr)
            return;
        if (PlayerAvatarModel.Instance().GetAvatarDefault(attr.job) is { } defaults)
            (_mDefaultMoveSpeed, DefaultAttackSpeed) = (defaults.fMoveSpeed, defaults.fDefaultAttackSpeed);
        ChangeDir(attr.dir, now: true);
        Relocate();
        // With 0 as the old mask only the set bits differ: a showInfo of 5 hides parts 0 and 2 and
        // leaves the others as they are.
        SetFacadeVisible(attr.showInfo, 0);
    }

    public override void Relocate() => PlaceAsAnnounced();

    public override bool IntAttrChangeHandler(int key, int oldvalue)
    {
        if (attribute is not { } attr)
            return base.IntAttrChangeHandler(key, oldvalue);

        if (key == actor_def.P_STATE)
            ShowFlag(attr.state);
        else if (key == actor_def.P_PK_VALUE)
            RefreshAllHUDConditions();
        else if (key == actor_def.P_SHOW_INFO)
            SetFacadeVisible(attr.showInfo, oldvalue);
        else if (key == actor_def.P_HALO)
            ChangeHalo(UnlessPlain(attr.haloModelId));
        else if (key == actor_def.P_RUNE)
            ChangeRune(UnlessPlain(attr.runeModelId));
        // Halo and rune keys end here, since the || then skips the base handler. Other keys still
        // reach it, after the work above.
        return key == actor_def.P_HALO || key == actor_def.P_RUNE || base.IntAttrChangeHandler(key, oldvalue);
    }

    public override bool UIntAttrChangeHandler(int key, uint oldvalue)
    {
        bool handled = base.UIntAttrChangeHandler(key, oldvalue);
        if (attribute is not { } attr)
            return handled;

        if (key == actor_def.P_HAIR_MODEL)
            UpdateHair(attr.hair);
        else if (key == actor_def.P_WEAPON)
            ChangeWeapon((int)attr.weapon);
        else if (key == actor_def.P_WING)
        {
            // While awake it keeps the wings of that look. The key still counts as handled, and
            // attr.wing holds the new id for a later Dress.
            if (!AwakeState)
                ChangeWing((int)attr.wing);
        }
        else if (key == actor_def.P_GEM)
            ShowTreasure((int)attr.gem);
        else if (key == actor_def.P_MOUNT)
            SwitchMount((int)attr.mount, wasMounted: oldvalue != 0);
        else if (key == actor_def.P_FIGHT_VALUE)
            MsgDispatcher.SendMessage(GlobalEventType.EVENT_FIGHT_CHANGE, [attr.handle, attr.GetUInt(key), oldvalue]);
        else if (key == actor_def.P_SOCIAL)
        {
            RefreshHUDCondition();
            return handled;
        }
        else
            return handled || key == actor_def.P_ACTOR_STATE;
        // Reached by the keys whose branch above does not return, whatever the base handler
        // answered.
        return true;
    }

    public override void OnHPChange(ulong new_value, ulong old_value)
    {
        base.OnHPChange(new_value, old_value);
        // Only a rise from 0 is a revival: 0 to 500 runs the command, 200 to 500 just shows the
        // plate.
        if (old_value == 0 && new_value != 0)
            CommandRelive();
        ShowPlate();
    }

    public override bool CommandRelive()
    {
        // The base's answer is dropped, so the result tells only whether RunCommand accepted the
        // relive command.
        base.CommandRelive();
        ReliveCommand command = ReliveCommand.Create();
        command.Init(this, ReliveBehavior, 0);
        return RunCommand(command);
    }

    /// <summary>Only the first aggressor is recorded, until <see cref="RelieveAttack"/>.</summary>
    public void SetAggressor(Avatar aggressor)
    {
        if (mAggressor.IsAlive())
            return;
        mAggressor = aggressor;
        aggressor.mBeAttackeder = this;
        MsgDispatcher.SendMessage(GlobalEventType.MAIN_PLAYER_ATTACKED, [aggressor.StringHandle]);
    }

    /// <summary>
    /// Sets this end of the link only: the other player's mAggressor stays as it is, and no message
    /// is sent.
    /// </summary>
    public void SetAttackeder(Avatar? attacker) => mBeAttackeder = attacker;

    /// <summary>Follows the chain of recorded attacks both ways, and clears every link that it passes.</summary>
    public void RelieveAttack()
    {
        // Each link is cleared before the call that follows it, or two linked players would call
        // each other without end. If A attacks B, B drops A and calls A, A drops B and calls B,
        // and B finds no link left and returns.
        if (mAggressor.OrNull() is { } aggressor)
        {
            MsgDispatcher.SendMessage(GlobalEventType.ATTACK_RELATION_RELIEVE);
            mAggressor = null;
            aggressor.RelieveAttack();
        }
        if (BeAttackeder.OrNull() is { } victim)
        {
            mBeAttackeder = null;
            victim.RelieveAttack();
        }
    }

    /// <summary>Tells the script table when it has stepped into a cell of another region.</summary>
    public void UpdateRegion()
    {
        if (!SceneModel_M3.Instance().IsAreaRegionInited)
            return;

        Vector3 position = Transform.Position / AStarPathFinder.GridMap.GRIDUNIT;
        (int x, int z) = ((int)position.X, (int)position.Z);
        // Within the same cell the region is not looked up again, which keeps the check cheap
        // enough for every frame.
        if (lastGridX >= 0 && lastGridZ >= 0 && x == lastGridX && z == lastGridZ)
            return;

        (lastGridX, lastGridZ) = (x, z);
        int left = lastRegionIdx;
        // The event needs a new index, not just a new cell. After a reset the region left is
        // NoRegion, so a first lookup that gives 3 reports -1 and 3.
        lastRegionIdx = GetRegionIdx();
        if (lastRegionIdx != left)
            OnEntityEvent(eEntityEvent.eRegionChange, left, lastRegionIdx);
    }

    /// <summary>Makes the next check announce the region afresh.</summary>
    public void DirtyRegionDate() => (lastGridX, lastGridZ, lastRegionIdx) = (-1, -1, NoRegion);

    /// <summary>
    /// A pooled avatar must not carry its looks over: a leftover AwakeState or isSwimScene would
    /// make UnlessPlain turn the next player's halo and rune into 0.
    /// </summary>
    public override void OnRecycle()
    {
        base.OnRecycle();
        AwakeState = isSwimScene = isSwimState = isBoat = false;
        wingAni = null;
        EndWingCycle();
        _mountAni = null;
        DirtyRegionDate();
    }

    protected static void RefreshAllHUDConditions()
    {
        foreach (Creature creature in EntityManager.Instance.Entities.Values)
            creature.RefreshHUDCondition();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        UpdateRegion();
    }

    protected override void OnDestroyed()
    {
        // Cuts the links first, so that no partner in a fight goes on pointing at a destroyed
        // avatar.
        RelieveAttack();
        OnDestroyFlowObjects();
        base.OnDestroyed();
    }
}

/*
 * Turns the server's attributes, health changes and AI states into placement, looks and commands
 * for a creature. Subclass setup calls InitProperty here first, which faces and places the
 * creature from its attributes, and InitVisible then gives it a body and HUD. Later, AI state
 * changes arrive through EnterServerAIState and LeaveServerAIState, which keep a bit mask in the
 * attributes and start or stop the matching command. Commands go through RunCommand, which
 * subclasses may refuse while a death command runs.
 */
using ConfigData;
using GameState.Command;
using NetWorkUnit;

namespace GameLogic;

/// <summary>A living creature that the server's AI drives: the base of monsters, NPCs, pets and collectables.</summary>
public abstract class NPCBase : Creature
{
    private const int IdleBehavior = 2001;
    private const int TurnBehavior = 2101;

    public monster_attr? attribute => EntityAttr as monster_attr;

    /// <summary>The title attribute without its low four bits.</summary>
    public int mMonsterTitle { get; private set; }
    public int mMonsterAttackType { get; private set; }

    /// <summary>Its configuration id. Only pets fill it in.</summary>
    public int mMonsterID { get; protected set; }

    /// <summary>
    /// A maximum of 0 counts as not dead, so a creature whose health is not filled in yet is not
    /// taken for a corpse: 0 of 0 is alive, 0 of 100 is dead. A running death command also counts,
    /// even with health left.
    /// </summary>
    public override bool IsDead => attribute is { maxHP: not 0 } attr && (attr.hp == 0 || mIsDeadCommandRunning);
    public override bool IsNetworkStateKickable => HasStateBit(StateBit.Kickable);
    public override bool IsNetworkStateHitReact => HasStateBit(StateBit.HitReact);
    public override bool IsNetworkStateDead => HasStateBit(StateBit.Dead) || mIsDeadCommandRunning;
    public override bool IsNetworkStateBattle => HasStateBit(StateBit.Battle);
    public override ulong HP => attribute?.hp ?? 0;
    public override ulong MAXHP => attribute?.maxHP ?? 0;
    public override int BodyID => attribute?.body ?? 0;

    public override void InitComponents(int behaviorCount, bool collider2D, bool collider3D)
    {
        base.InitComponents(behaviorCount, collider2D, collider3D);
        SetUpActor();
    }

    public override void InitProperty()
    {
        base.InitProperty();
        if (attribute is not { } attr)
            return;
        ChangeDir(attr.dir, now: true);
        Relocate();
        mMonsterTitle = (int)(attr.title >> 4);
        mMonsterAttackType = (int)(attr.title & 0x0FFFFFFF) - 1;
    }

    protected override bool MakesPlateWhenShown => true;

    public override void InitVisible()
    {
        ChangeAnnouncedBody(BodyID);
        SupportCameraAction = true;
        SetupHUDDisplay(fadeout: false);
    }

    public override void Relocate() => PlaceAsAnnounced();

    /// <summary>
    /// A turn still running would go on steering towards its old target, so it is stopped before
    /// the new direction is applied.
    /// </summary>
    public override void ChangeDir(int dir, bool now)
    {
        if (RunningMainCommand?.CommandTag == eCommandTag.eTurn)
            StopMainCommand();
        base.ChangeDir(dir, now);
    }

    /// <summary>
    /// Only a rise from 0 revives: 0 to 50 does, 30 to 50 does not.
    /// </summary>
    public override void OnHPChange(ulong new_value, ulong old_value)
    {
        base.OnHPChange(new_value, old_value);
        if (old_value == 0 && new_value != 0)
            CommandRelive();
    }

    public override bool CommandIdle() => DoBehavior(0, IdleBehavior);

    public bool ServerIdle() => CommandIdle();

    /// <summary>
    /// The tag must be set before the command runs, because ChangeDir recognises a turn by it.
    /// </summary>
    public bool CommandTurn(float dir)
    {
        TargetDir = dir;
        StopMainCommand();
        AnyCommand command = AnyCommand.Create();
        command.Init(this, TurnBehavior, 0);
        command.SetCommandTag(eCommandTag.eTurn);
        return RunCommand(command);
    }

    /// <summary>
    /// States are bits that can overlap, so entering asChase (3) adds 8 to the mask and leaves the
    /// others set. For a turn, extra0 carries the direction.
    /// </summary>
    public override void EnterServerAIState(int AIType, long target, int extra0)
    {
        attribute?.entity_ai_state |= 1 << AIType;
        if (AIType == (int)eServerAIStateType.asTurnRound)
            CommandTurn(extra0);
        else if (AIType == (int)eServerAIStateType.asChase)
            SetCurrentTarget(target, postMessage: true);
    }

    /// <summary>
    /// Clears just this state's bit. Leaving asSpawn also cuts short a birth that is still playing,
    /// but no other command.
    /// </summary>
    public override void LeaveServerAIState(int AIType)
    {
        attribute?.entity_ai_state &= ~(1 << AIType);
        if (AIType == (int)eServerAIStateType.asSpawn && RunningMainCommand is BornCommand)
            StopMainCommand();
    }

    /// <summary>Takes from a row how long the body stays after death. False when it goes at once, with no death to play.</summary>
    protected bool ChooseDespawnTime(monsterconfig row, bool vanish)
    {
        // The time is stored even when the result is false; a row value of 0 gives false.
        mDespawnTime = (vanish ? row.disappear_time : row.delayRemove) * EntityDefines.MSEC_TO_SEC;
        return mDespawnTime > 0f;
    }

    /// <summary>
    /// Returned rather than thrown, so that callers can write it as a throw expression. GetType
    /// names the runtime class, so a Summon is reported as such, not as a Monster.
    /// </summary>
    protected NotImplementedException OnlyTheServerWalks() =>
        new($"a {GetType().Name} walks only on the server's orders");
}

using System.Globalization;
using ActionSystem;
using ActorSystem;
using ConfigData;
using GameLogic;
using GameState;
using Helpers;

namespace Framework;

/// <summary>
/// A figure on a stage. It is a small entity world of its own, so that its skills are shown as in the game without
/// entering the game's registry.
/// </summary>
public sealed class MovieActor : EntityLookup
{
    private const int CriticalHit = 1;

    private static long globalHandle;

    /// <summary>These three are taken from its object unless the template names them.</summary>
    public ActionManager? mActionManager;
    public Creature? mCreature;
    public Actor? mActor;
    public bool IsOnGround;

    /// <summary>Its handle in the entity worlds of the stage, one counter for the whole process.</summary>
    public long thisHandle;

    /// <summary>The last skill it used, and that skill's main action if it has one.</summary>
    private skillconfig? _mConfig;
    private skillaction? _mAction;
    private ActorMoveAsHuman? moveCtrl;

    internal Creature Creature =>
        mCreature.OrNull() ?? throw new InvalidOperationException($"The actor '{Name}' has no creature.");

    /// <summary>Plays a skill's tree, which chooses the animation and any move, and shows its actions on a target.</summary>
    /// <param name="damage">The kind and the amount of a floating text, or null for none.</param>
    public void UseSkill(int animationID, int skillID, bool isMove, Vector3 movePos, GameObject? target, object? damage)
    {
        if (SkillModel.Instance().GetSkill(skillID) is not { } skill)
            return;

        _mConfig = skill;
        _mAction = skill.mActionId > 0 ? SkillModel.Instance().GetSkillAction(skill.mActionId) : null;
        if (skill.behaviorid == 0)
            return;

        RunBehavior(skillID, skill.behaviorid, moveTo: null);
        if (!target.IsAlive())
            return;

        if (target.TryGetComponent(out Creature? creature) && target.TryGetComponent(out MovieActor? other))
            AddEntity(other.thisHandle, creature);

        float delay = StartAction(skill, _mAction?.id ?? 0, target.Transform.Position);
        foreach (int actionID in skill.eActionId ?? [])
            delay = MathF.Max(delay, StartAction(skill, actionID, target.Transform.Position));
        if (damage is object?[] values)
            AddDelayCallback(delay, () => ShowDamage(target, new StageRow(values)));
    }

    public void Move(Vector3 target, int animationID, float speed, Action? onArrival)
    {
        if (!moveCtrl.IsAlive())
        {
            moveCtrl = GameObject.AddComponent<ActorMoveAsHuman>();
            moveCtrl.Init(mActor);
        }
        moveCtrl.MoveTo([target], animationID, speed, onArrival);
    }

    /// <summary>An entry for trying an actor out; it does nothing.</summary>
    public void Test() { }

    internal void RunBehavior(int skillID, int behaviorID, Vector3? moveTo)
    {
        if (!mActionManager.IsAlive() || !ActionSystemConfig.Instance().SetupSkill(mActionManager, skillID, behaviorID))
            return;

        if (moveTo is { } position)
            mActionManager.SetSharedVariable(ActionSharedVariables.V_MOVETO, position);
        mActionManager.SetSharedVariable(ActionSharedVariables.B_ISDETECTGROUND, false);
        mActionManager.EnableAction();
    }

    /// <summary>No tree can make it get up again afterwards.</summary>
    internal void RemoveActionManager()
    {
        mActionManager.OrNull()?.DisableAction();
        Destroy(mActionManager);
        mActionManager = null;
    }

    protected override void OnCreated()
    {
        thisHandle = ++globalHandle;
        mCreature = mCreature.OrNull() ?? GetComponent<Creature>();
        mActor = mActor.OrNull() ?? GetComponent<Actor>();
        mActionManager = mActionManager.OrNull() ?? GetComponent<ActionManager>();
        Creature.mIsOnGround = IsOnGround;
        AddEntity(thisHandle, Creature);
        if (!mActor.IsAlive())
            return;

        Creature.InitActor(mActor);
        mActor.SetBodyLoadCallback(OnModelLoaded, OnModelLoaded);
    }

    private static bool DealsDamage(skillaction action) =>
        (eSkillResultType)action.resultType
            is eSkillResultType.attack
                or eSkillResultType.attackbuff
                or eSkillResultType.attackaddhp
                or eSkillResultType.attacknotkill
                or eSkillResultType.jumpattackbuff
                or eSkillResultType.hpattack
                or eSkillResultType.attackskill
                or eSkillResultType.attackkillskill
                or eSkillResultType.attackcrialskill
                or eSkillResultType.buffattack;

    private void OnModelLoaded(AttachmentSlot slot, LoaderResult result)
    {
        Creature.mBillBoardNode = mActor.OrNull()?.GetAttachmentPoint(EntityDefines.HP_TAG_BILLBOARD);
        Creature.mFloatingTextNode = mActor.OrNull()?.GetAttachmentPoint(EntityDefines.HP_FLOATING_TEXT);
    }

    /// <summary>Gives the time of the action's last blow, or 0 when it deals no damage.</summary>
    private float StartAction(skillconfig skill, int actionID, Vector3 target)
    {
        if (actionID <= 0 || SkillModel.Instance().GetSkillAction(actionID) is not { } action)
            return 0f;

        Vector3 centimetres = target * MoveControl.METER_TO_CMETER;
        SkillControl.RUN_EntityCastSkill_ActionStart_ClientDelay(
            thisHandle,
            skill.id,
            actionID,
            (int)centimetres.X,
            (int)centimetres.Z,
            (int)Creature.Dir,
            this
        );
        return DealsDamage(action) && skill.GetSkillActionDelay(actionID) is [_, ..] delays ? delays.Max() : 0f;
    }

    private void ShowDamage(GameObject target, StageRow damage)
    {
        if (!target.IsAlive() || !target.TryGetComponent(out Creature? creature))
            return;

        int kind = damage.Int(0);
        string amount = ((long)damage.Number(1)).ToString(CultureInfo.InvariantCulture);
        Vector3 direction = (target.Transform.Position - Transform.Position).Normalized;
        HUDHelpers.SimpleFloatTextEntity(
            kind,
            creature,
            kind == CriticalHit ? string.Format(CultureInfo.InvariantCulture, "{0}{1}", "暴", amount) : amount,
            direction,
            MovieStage.StageTextRoot
        );
    }
}

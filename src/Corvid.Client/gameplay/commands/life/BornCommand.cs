using ActionSystem;
using ConfigData;
using GameLogic;

namespace GameState.Command;

/// <summary>Plays a monster's birth, and leaves it shown and selectable however that ends.</summary>
public sealed class BornCommand() : Command(eCommandType.eBornCommand)
{
    private int mBehaviorID;
    private int mSkillID;

    /// <summary>Seconds that the tree waits before the monster shows itself.</summary>
    private float _mDelay;

    /// <summary>Seconds since the birth started. The wait itself is kept by the tree, through its wait variable.</summary>
    internal float _mTimePassed;

    private monstertype? MonsterType => (mCreature as Monster).OrNull()?.mMonsterTypeConfig;

    public static BornCommand Create() => CommandPool.Spawn<BornCommand>(eCommandType.eBornCommand);

    public void Init(Creature cc, int id, int p, float delay, int skillID)
    {
        Bind(cc, p);
        (mBehaviorID, _mDelay, mSkillID) = (id, delay, skillID);
    }

    public override void OnAwake()
    {
        TakeMainActionManager();
        if (MonsterType is { born_invincible: true })
            mCreature.IsSelectable = false;
        if (!SetUpBehavior(mBehaviorID, mSkillID, out ActionManager? actions))
            return;
        actions.SetSharedVariable(ActionSharedVariables.F_WAIT, _mDelay);
        actions.EnableAction();
    }

    public override void OnComplete()
    {
        if (!mIsStarted)
            mCreature.SetRendererEnable(true, true, true, false);
        mCreature.SwitchToNormalAnimator();
        mCreature.actor.OrNull()?.ResumeShadow();
        mCreature.IsSelectable =
            !mCreature.IsEntityOf(eEntityType.TYPE_MONSTER) || MonsterType is not { selectable: false };
        mCreature.OnCommanBornComplete();
        base.OnComplete();
    }

    protected override void OnStart() => _mTimePassed = 0f;

    protected override eCommandState OnUpdate() => OnBehaviorUpdate();
}

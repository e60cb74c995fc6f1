using ActionSystem;
using ActorSystem;
using ConfigData;
using Framework;
using GameEffects;
using GameState;
using GameState.Command;

namespace GameLogic;

// Its birth, its flinching and its death.
public partial class Monster
{
    private bool mHasBodyLoaded;
    private bool mIsSpawnBehaviorCalled;
    private int mFootEffectHandle;
    private Transform? _mHitMass;

    // The trees that others of its kind have run, built as it is set up rather than at its first cast in a fight.
    private readonly ReadyTrees _readyTrees = new();

    public override Vector3 GetHitMassCenter() => _mHitMass.IsAlive() ? _mHitMass.Position : base.GetHitMassCenter();

    public override void OnBodyPartChanged(AttachmentSlot slot, LoaderResult loaderResult)
    {
        base.OnBodyPartChanged(slot, loaderResult);
        mHasBodyLoaded = true;
        if (!loaderResult.IsLoadModel())
            return;
        if (EntityDefines.IsMonsterSpawning(this))
            CommandBorn();
        _mHitMass = actor.OrNull()?.GetAttachmentPoint(EntityDefines.HP_HITMASS);
    }

    /// <summary>Once in a life, and not before there is a body to show.</summary>
    public override bool CommandBorn()
    {
        if (!mHasBodyLoaded || mIsSpawnBehaviorCalled || mMonsterConfig is not { } row)
            return false;

        mIsSpawnBehaviorCalled = true;
        if (row.bornBehavior <= 0)
        {
            ShowFootEffect(ispooded: false);
            return false;
        }

        BornCommand command = BornCommand.Create();
        command.Init(this, row.bornBehavior, (int)eCommandPriority.eBorn, row.playTime * EntityDefines.MSEC_TO_SEC, 0);
        if (RunCommand(command))
            return true;
        // No birth will complete, so the foot effect starts now, as for a row without a birth.
        ShowFootEffect(ispooded: false);
        return false;
    }

    public override void OnCommanBornComplete() => ShowFootEffect(ispooded: false);

    public void ShowFootEffect(bool ispooded)
    {
        if (mMonsterConfig is not { footEffect: > 0 } row || IsKilled)
            return;
        StopFootEffect();
        mFootEffectHandle = EffectInterface.PlayEffect_Creature_Transform(
            this,
            row.footEffect,
            0,
            ispooded,
            null,
            false
        );
    }

    public void StopFootEffect()
    {
        if (mFootEffectHandle > 0)
            GameEffectMgr.Instance.OrNull()?.StopEffect(mFootEffectHandle);
        mFootEffectHandle = 0;
    }

    public override void OnRecvDamage(int damage)
    {
        base.OnRecvDamage(damage);
        if (
            IsRestats
            || IsMoving
            || mMonsterTypeConfig is not { hitreact_delay: > 0 } type
            || Time.Unscaled <= mHitReactTimestamp
        )
            return;
        mHitReactTimestamp = Time.Unscaled + type.hitreact_delay * EntityDefines.MSEC_TO_SEC;
        DOHitReactAnimation(hitFlow: false);
    }

    public override bool DoNormalCommandDead(bool kick, bool vanish, bool isBaiShi, float removalDelay, long killer)
    {
        if (mMonsterConfig is not { } row || !ChooseDespawnTime(row, vanish))
            return false;
        if (!vanish && KillingBlow() is { deadBehavior: [int behavior, ..] death } blow)
        {
            DeadCommand command = DeadCommand.Create();
            int distance = kick ? death.ElementAtOrDefault(1) : 0;
            command.Init(
                this,
                row.deadBehavior,
                DeadPriority,
                blow.id,
                behavior,
                distance,
                death.ElementAtOrDefault(2),
                mDespawnTime,
                row.isBaiShi,
                killer
            );
            bool isPlaced = RunCommand(command);
            mIsDeadCommandRunning = true;
            return isPlaced;
        }

        actor.OrNull()?.EnableShadow(false, false);
        return base.DoNormalCommandDead(kick, vanish, row.isBaiShi, mDespawnTime, killer: 0);
    }

    /// <summary>A monster stays dead until it is recycled.</summary>
    public override void OnCommandDeadComplete() { }

    public override void DespawnSelf(float delay)
    {
        StopAllBufferEffect();
        NetBufferInfo?.Clear();
        StopFootEffect();
        base.DespawnSelf(delay == 0f && IsDead ? mDespawnTime : delay);
    }

    public override void OnRecycle()
    {
        mHasBodyLoaded = mIsSpawnBehaviorCalled = false;
        base.OnRecycle();
        _readyTrees.ReleaseAll();
        StopFootEffect();
        (mMonsterConfig, mMonsterTypeConfig, _mHitMass) = (null, null, null);
        mDespawnTime = 0f;

        // The next monster of the pool starts with the default colour, not with the last one's.
        mEntityNameColor = Color.White;
    }

    /// <summary>
    /// Called as one of its commands is about to load the tree of that name into its main runner. The monsters of its
    /// kind that are already there build the tree at their own first run, as ever: building it for all of them at once
    /// would stall the frame in which the first of a crowd strikes.
    /// </summary>
    public void BeforeRunningTree(string name)
    {
        if (mMonsterConfig is { } row)
            _readyTrees.BeforeRun(row.id, name);
    }

    internal bool IsTreeReady(string name) => _readyTrees.IsReady(name);

    private void PrepareTrees()
    {
        if (mMonsterConfig is { } row)
            _readyTrees.PrepareFor(row.id);
    }

    /// <summary>The skill action that has just hit it, if it is of a type that can be knocked away.</summary>
    private skillaction? KillingBlow() =>
        mMonsterTypeConfig?.cankickout == 1 && LastSkillUseOnMe is { } hit
            ? SkillModel.Instance().GetSkillAction(hit.actionID, warning: false)
            : null;
}

using ActorSystem;
using ConfigData;
using Framework;
using GameState;
using CollideInfo = ActorSystem.ActorEasyCollider2D.CollideInfo;

namespace GameLogic;

// Choosing, keeping and cycling its target, and the scripts' questions about who is near.
public sealed partial class PlayerAvatar
{
    private readonly List<CollideInfo> mTargets = [];
    private CreaturePtr _mPreferredTarget = CreaturePtr.emptyptr;

    public delegate bool EntityFilter(Creature ent);

    public enum eAILockMode
    {
        UNLOCK = 0,

        /// <summary>The user has chosen the target, so the AI looks for no other.</summary>
        LOCK = 1,
    }

    /// <summary>An <see cref="eAILockMode"/>.</summary>
    public int mAILockMode;

    /// <summary>The scripts' name for <see cref="mAILockMode"/>.</summary>
    public int AILockMode
    {
        get => mAILockMode;
        set => mAILockMode = value;
    }

    /// <summary>Written by the scripts and read by the pet's AI; a change of target clears it.</summary>
    public long LastAttackedTargetHandle { get; set; }

    public float AverageAwareRange { get; private set; }

    /// <summary>The preferred target is dropped beyond this distance.</summary>
    public float AutoDeselectEnemyRange { get; private set; }

    /// <summary>A creature that is not selectable is refused, and the old target stays.</summary>
    public override void SetCurrentTargetPtr(CreaturePtr? handle, bool postMessage)
    {
        CreaturePtr old = CurrentTargetPtr;
        if (
            ReferenceEquals(handle ?? CreaturePtr.emptyptr, old)
            || handle is { IsVaild: true, Object.IsSelectable: false }
        )
            return;

        base.SetCurrentTargetPtr(handle, postMessage: true);
        if (
            CurrentTargetHandle == 0
            || (LastAttackedTargetHandle > 0 && LastAttackedTargetHandle != CurrentTargetHandle)
        )
            LastAttackedTargetHandle = 0;
        PlayerAvatarControl.SwapSelectionEffect(old, CurrentTargetPtr);
        if (postMessage)
            Framework.PlayerInput.OnSelectTarget(CurrentTargetHandle);
    }

    public void SetPreferredTarget(Creature? so) =>
        _mPreferredTarget = so.IsAlive() ? so.ThisWeakPtr : CreaturePtr.emptyptr;

    /// <summary>It is kept only while it is alive, selectable and near.</summary>
    public Creature? GetPreferredTarget()
    {
        if (
            _mPreferredTarget is { IsVaild: true, Object: { IsDead: false, IsSelectable: true } target }
            && Vector3.Distance(Transform.Position, target.Transform.Position) <= AutoDeselectEnemyRange
        )
            return target;
        SetPreferredTarget(null);
        return null;
    }

    public void ClearTargetAll()
    {
        SetCurrentTarget(null, postMessage: true);
        SetPreferredTarget(null);
    }

    /// <summary>Moves on to the enemy after the present target, in the order of a hit shape's sort type.</summary>
    public bool TargetNextEnemy(int targetMaxCount, int sortType)
    {
        FindEnemies(sortType, targetMaxCount);
        if (mTargets.Count == 0)
            return false;

        long current = CurrentTargetHandle;
        Creature next = mTargets[(mTargets.FindIndex(hit => hit.entity.Handle == current) + 1) % mTargets.Count].entity;
        SetCurrentTarget(next, postMessage: true);
        SetPreferredTarget(next);
        AILockMode = (int)eAILockMode.LOCK;
        return true;
    }

    /// <summary>Targets the nearest enemy that it may attack.</summary>
    public bool AwareEnemyInRange()
    {
        FindEnemies(ActorEasyCollider2D.SortByDistance, limit: -1);
        foreach (CollideInfo hit in mTargets)
        {
            if (!IsAttackable(hit.entity))
                continue;
            SetCurrentTarget(hit.entity, postMessage: true);
            return true;
        }
        return false;
    }

    /// <summary>The configuration id of some living creature in range, or 0. A radius of 0 or less is added to the awareness range.</summary>
    public int HasEnemyInRange(int collider2DFlag, float radius, bool checkSelectable) =>
        FindInRange(collider2DFlag, null, radius, checkSelectable);

    /// <inheritdoc cref="HasEnemyInRange"/>
    public int HasSpecifiedEntityInRange(int collider2DFlag, int[] entityIds, float radius, bool checkSelectable) =>
        FindInRange(collider2DFlag, entityIds, radius, checkSelectable);

    private int FindInRange(int mask, int[]? ids, float radius, bool checkSelectable)
    {
        float range = radius > 0f ? radius : AverageAwareRange + radius;
        foreach (Creature other in EntityManager.Instance.Entities.Values)
        {
            if (
                ReferenceEquals(other, this)
                || ids?.Contains(other.EntityID) == false
                || (other.Collider2DFlag & mask) == 0
            )
                continue;
            if (!other.IsDead && (other.IsSelectable || !checkSelectable) && Distance2D(other) < range)
                return other.EntityID;
        }
        return 0;
    }

    private void FindEnemies(int sortType, int limit)
    {
        mTargets.Clear();
        int enemies = EntityDefines.GetEntityEnemyCamp(CampValue);
        if (enemies == 0 || !mEasyCollider.IsAlive())
            return;
        mEasyCollider.SetCircleCollider(Transform.Position, AverageAwareRange);
        mEasyCollider.DoCollide(
            ColliderType.eCircle,
            enemies,
            sortType,
            mTargets,
            ignoreDead: true,
            ignoreSelf: true,
            limit
        );
    }
}

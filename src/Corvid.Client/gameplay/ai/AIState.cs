using ActorSystem;
using Common;
using ConfigData;
using GameLogic;
using Helpers;

namespace GameState.AI;

/// <summary>One named state of an AI machine, with the searches that all states use.</summary>
public abstract class AIState
{
    private const int Unsorted = 0;

    private const float ChaseSampleRange = 1f;
    private const float ChaseEdgeDistance = 0.02f;
    private const float ChaseObstacleDistance = 0.05f;

    /// <summary>Flags by <see cref="eAIPetTag"/>, for the states that have any.</summary>
    protected bool[]? mAITags;

    /// <summary>The state to return to.</summary>
    protected string? mMasterStateName;

    /// <summary>The scratch list of this state's searches.</summary>
    protected readonly List<ActorEasyCollider2D.CollideInfo> mTargets = [];

    /// <summary>The name that the state is registered under.</summary>
    protected string mName = "";

    /// <summary>Seconds since the state last ticked.</summary>
    protected float mNextTick;

    private AIStateManager? _machine;

    protected AIStateManager mFSM =>
        _machine ?? throw new InvalidOperationException($"{GetType().Name} is in no machine.");

    protected Creature mCreature => mFSM.mCreature;

    public string GetName() => mName;

    public void SetName(string name) => mName = name;

    public bool IsTag(int which) => (uint)which < mAITags?.Length && mAITags[which];

    public void SetTag(int which, bool flag)
    {
        if ((uint)which < mAITags?.Length)
            mAITags[which] = flag;
    }

    public virtual void InitTags() { }

    public virtual void SetOwner(AIStateManager owner) => _machine = owner;

    /// <summary>A state ticks in its first update.</summary>
    public virtual void Enter(AIState? oldstate, object?[]? args) => mNextTick = float.MaxValue;

    public virtual void Leave(AIState? newstate) { }

    public virtual bool PreCondition(AIState? oldstate, object?[]? args) => true;

    public virtual void Update() => SelfUpdate();

    public virtual void SelfUpdate() { }

    /// <summary>True consumes the message; false keeps it for the next pass.</summary>
    public virtual bool OnAIMessage(AIMessage message) => true;

    public virtual void OnEvent(AIEvent evt) { }

    /// <summary>Targets the nearest enemy that can be attacked, a preferred one first.</summary>
    public virtual bool AwareEnemyInRange()
    {
        List<ActorEasyCollider2D.CollideInfo> enemies = FindEnemies(
            mCreature.Transform.Position,
            mFSM.AverageAwareRange,
            Unsorted
        );
        mFSM.GetPreferedTarget(enemies);
        if (FirstAttackable(enemies, null) is not { } enemy)
            return false;
        mCreature.SetCurrentTarget(enemy, true);
        return true;
    }

    /// <summary>Targets an enemy near another creature, or else that creature.</summary>
    public bool AwareEnemyAroundRadius(CreaturePtr who, float radius)
    {
        if (who.Object is not { } center || EntityDefines.GetEntityEnemyCamp(mCreature.CampValue) == 0)
            return false;
        Creature? enemy = FirstAttackable(
            FindEnemies(center.Transform.Position, radius, ActorEasyCollider2D.SortByDistance),
            center
        );
        mCreature.SetCurrentTarget(enemy.IsAlive() ? enemy : center, true);
        return mCreature.CurrentTarget.IsAlive();
    }

    /// <summary>Finds the point to walk to in order to reach a target, which may stand off the nav mesh. The tick is not used.</summary>
    public bool LockTargetForAttackPortPosition(Creature target, float tick, out Vector3 pos)
    {
        pos = target.Transform.Position;
        return MapHelper.SampleCanMove(ref pos, ChaseSampleRange)
            || PhysicsUtil.IsTwoPointConnected(
                mCreature.Transform.Position,
                pos,
                out pos,
                ChaseEdgeDistance,
                ChaseObstacleDistance
            );
    }

    public bool IsNextTick(float interval) => AITick.IsDue(ref mNextTick, interval);

    /// <summary>The living enemies in a circle. The list is this state's, and lasts until its next search.</summary>
    protected List<ActorEasyCollider2D.CollideInfo> FindEnemies(Vector3 center, float radius, int sortType)
    {
        mTargets.Clear();
        int camps = EntityDefines.GetEntityEnemyCamp(mCreature.CampValue);
        if (camps != 0 && mCreature.mEasyCollider is { } collider)
        {
            collider.SetCircleCollider(center, radius);
            collider.DoCollide(ColliderType.eCircle, camps, sortType, mTargets, true, true, 0);
        }
        return mTargets;
    }

    /// <summary>Walks toward a target, if there is a way to it.</summary>
    protected void Chase(Creature target)
    {
        if (LockTargetForAttackPortPosition(target, 0f, out Vector3 point))
            WalkTo(point);
    }

    protected bool IsInCastRange(Creature target) =>
        mCreature.IsInCastRange(target.Transform.Position, target.mRadiusForSkillCollision, out _);

    /// <summary>The current target; one that cannot be attacked is dropped.</summary>
    protected Creature? AttackableTarget()
    {
        if (mCreature.CurrentTarget is not { } target)
            return null;
        if (mCreature.IsAttackable(target))
            return target;
        mCreature.SetCurrentTarget(null, true);
        return null;
    }

    protected eWalkCommandResult WalkTo(Vector3 point) =>
        mCreature.CommandWalk(point, Command.Command.cWalkAnimationID);

    /// <summary>Whether a skill is chosen and is of that kind. One of another kind is an error, and is dropped.</summary>
    protected bool HasUsableSkillOf(SkillControl.SkillType type)
    {
        if (mCreature.UsableSkill is { } skill && skill.type != type)
        {
            EngineLog.Error($"using wrong type of skill {skill.ID}");
            mCreature.SetUsableSkill(null);
        }
        return mCreature.UsableSkill is not null;
    }

    /// <summary>Takes a casting state's arguments: it keeps the state to return to, and gives the target point.</summary>
    protected (float X, float Z) ReadCastArguments(object?[]? args)
    {
        mMasterStateName = args is [string name, ..] ? name : null;
        return args is [_, var x, var z, ..]
            ? (Coordinate(x), Coordinate(z))
            : (GameplayHelpers.NoPoint, GameplayHelpers.NoPoint);
    }

    protected void ReturnFromCast(bool hasCast)
    {
        if (string.IsNullOrEmpty(mMasterStateName))
            mFSM.ErrorLeaveState();
        else if (!mFSM.ChangeState(mMasterStateName) && hasCast)
            mFSM.ChangeState(AIDefines.state_idle);
    }

    /// <summary>Numbers from scripts arrive as doubles.</summary>
    private static float Coordinate(object? value) =>
        value switch
        {
            float single => single,
            double number => (float)number,
            int whole => whole,
            _ => GameplayHelpers.NoPoint,
        };

    private Creature? FirstAttackable(List<ActorEasyCollider2D.CollideInfo> hits, Creature? except)
    {
        foreach (ActorEasyCollider2D.CollideInfo hit in hits)
        {
            if (!ReferenceEquals(hit.entity, except) && mCreature.IsAttackable(hit.entity))
                return hit.entity;
        }
        return null;
    }
}

using System.Collections;
using AStarPathFinder;
using ConfigData;
using CorvidEngine.Collisions;
using CorvidEngine.Rendering;
using Framework;
using GameEffects;
using GameState;
using GameState.Command;
using NetWorkUnit;

namespace GameLogic;

/// <summary>A trap or moving hazard whose body is an effect. It follows a stored path or the server's orders, and may be shown only to its owner's side.</summary>
public sealed class SceneTrap : Creature
{
    private const int MovesOnPath = 5;
    private const int MoveBehavior = 104;
    private const float PathPointRadius = 0.5f;

    /// <summary>Its bag, when it is a non-player one.</summary>
    public monster_attr? attribute;

    private readonly BodyEffect mSOBody = new();
    public int PathID;

    /// <summary>The point that ends the stretch it is on.</summary>
    public int PathIndex = 1;

    /// <summary>Metres along its path.</summary>
    public float PathMoved;

    /// <summary>The world's x and z of its path's origin.</summary>
    public Vector2 PathStart;

    /// <summary>Null while it follows none.</summary>
    public PathInfomation? Path;

    /// <summary>What a trap's AI state attribute holds: how those on the other side see it.</summary>
    private enum Secrecy
    {
        SeenBriefly = 1,
        Unseen = 2,
    }

    public override Collider? ThisCollider => null;

    /// <summary>No buffs come with it.</summary>
    public override void InitWithAttr(entity_attr attr) => SetEntityAttr(attr);

    public override void SetEntityAttr(entity_attr attr)
    {
        base.SetEntityAttr(attr);
        attribute = attr as monster_attr;
    }

    public override void InitProperty()
    {
        base.InitProperty();
        if (attribute is { movetype: MovesOnPath } onPath)
            PathID = (int)onPath.npc_func;
        if (attribute is { movetype: MovesOnPath, title: not 0 } attr)
            RunPath(attr.x, attr.y, attr.tx, attr.ty, PathID, (int)attr.title);
        else
            Relocate();
    }

    public override void InitVisible()
    {
        if (attribute is not { } attr)
            return;
        var secrecy = (Secrecy)attr.entity_ai_state;
        if (secrecy == Secrecy.Unseen && !_IsBodyVisible())
            return;

        if (attr.body != 0)
        {
            mSOBody.PlayOn(this, attr.body);
            SupportDIR = !(
                GameEffectMgr.Instance.GetEffectInfo(attr.body, out EffectInfo? effect) && effect.disableRotation
            );
            if (!SupportDIR)
                TargetDir = Dir;
        }
        ChangeDir(attr.dir, now: false);
        if (secrecy == Secrecy.SeenBriefly && !_IsBodyVisible())
            StartRoutine(DelayHide(EntityDefines.SceneTrapHideDelay));
    }

    /// <summary>Lets the body fall asleep after a while, for those who may glimpse it only.</summary>
    public IEnumerator DelayHide(float time)
    {
        yield return Wait.Seconds(time);
        mSOBody.LetGo(Transform.Parent);
    }

    /// <summary>A trap does not take up a walk from its bag.</summary>
    public override void InitFinish() { }

    public override void Relocate() => PlaceAsAnnounced();

    /// <summary>All in centimetres. The current point is the path's origin, however far it has moved; the start point is not used.</summary>
    public void RunPath(int ctx, int cty, int stx, int sty, int id, int moved)
    {
        if (attribute is { } attr)
            (attr.x, attr.y) = (ctx, cty);
        Relocate();
        PathStart = new Vector2(ctx, cty) * EntityDefines.CMETER_TO_METER;
        PathMoved = moved * EntityDefines.CMETER_TO_METER;
        (PathID, Path, PathIndex) = (id, CommonConfigModel.GetPath(id), 1);
    }

    /// <summary>Whether the main player is on its owner's side.</summary>
    public bool _IsBodyVisible()
    {
        if (attribute is not { owner: > 0 and long ownerHandle })
            return true;
        if (PlayerAvatarControl.PlayerAvatar.OrNull() is not { } player)
            return false;
        if (ownerHandle == player.Handle)
            return true;
        return EntityManager.Instance.FindEntity(ownerHandle, out Creature? owner)
            && (
                owner.EntityType == eEntityType.TYPE_PLAYER_PET
                || (
                    owner is Avatar { EntityType: eEntityType.TYPE_OTHER_PLAYER } other
                    && EntityDefines.IsSameTeam(player, other)
                )
            );
    }

    public override bool ServerMove(Vector3 position)
    {
        AnyCommandMove command = AnyCommandMove.Create();
        CreateMainActionManagerInRuntime(command.CommandLayer + 1);
        command.Init(this, MoveBehavior, (int)eCommandPriority.eWalk, position, 0, -1);
        return RunCommand(command);
    }

    public override void StopMoveCommand(bool restoreIdle) => StopCommand(Command.MoveLayer, null);

    public override bool CommandDead(bool kick, bool vanish, long killer)
    {
        mSOBody.LetGo(Transform.Parent);
        return true;
    }

    public override int AddBuffer(otherPlayerbufferStruct buff)
    {
        EngineLog.Warning("unable to add buff to obj");
        return -1;
    }

    public override void RemoveBuffer(long handle) => EngineLog.Warning("unable to remove buff to obj");

    /// <summary>Traps come from the pool, but never go back to it.</summary>
    public override void DespawnSelf(float delay)
    {
        mSOBody.Destroy();
        Destroy(GameObject, delay);
    }

    public override void DespawnSelfImmediate() => DespawnSelf(0f);

    protected override void OnFrame()
    {
        if (Path is not { points.Count: >= 2, distance: > 0f } path)
        {
            OnCommandUpdate();
            return;
        }
        PathMoved += Time.Delta * MoveSpeed;
        CaculateMoved();
    }

    /// <summary>Places it as far along its path as it has moved; at the end it stops following it.</summary>
    public void CaculateMoved()
    {
        if (Path is not { distance: > 0f, points: { Count: > 0 } points } path)
            return;
        float share = PathMoved / path.distance;
        if (share >= 1f)
        {
            PlaceOnPath(points[^1].position);
            Path = null;
            return;
        }

        for (; PathIndex < points.Count; PathIndex++)
        {
            (PathPoint from, PathPoint to) = (points[PathIndex - 1], points[PathIndex]);
            if (to.weight <= share)
                continue;
            // Not clamped: before the first point's weight the trap is already on its way towards it.
            float along = (share - from.weight) / (to.weight - from.weight);
            PlaceOnPath(Vector2.LerpUnclamped(from.position, to.position, along));
            return;
        }
    }

    /// <summary>
    /// Draws its path for inspection: a yellow line from point to point on the ground and a red circle at each point.
    /// Nothing in the client picks out a trap to inspect, so whoever looks into one calls this.
    /// </summary>
    public void DrawPath()
    {
        if (Path is not { points: { Count: > 0 } points })
            return;
        Vector3 previous = OnGround(points[0].position);
        DebugDraw.Circle(previous, Color.Red, PathPointRadius);
        for (int index = 1; index < points.Count; index++)
        {
            Vector3 next = OnGround(points[index].position);
            DebugDraw.Line(previous, next, Color.Yellow);
            DebugDraw.Circle(next, Color.Red, PathPointRadius);
            previous = next;
        }
    }

    private Vector3 OnGround(Vector2 offset)
    {
        var position = new Vector3(PathStart.X + offset.X, 0f, PathStart.Y + offset.Y);
        GridMap.Instance().DetectGround(position.X, position.Z, out position.Y);
        return position;
    }

    private void PlaceOnPath(Vector2 offset) => _SetLocationXZ(PathStart.X + offset.X, PathStart.Y + offset.Y);
}

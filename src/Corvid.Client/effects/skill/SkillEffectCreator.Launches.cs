using ConfigData;
using CorvidEngine.Collisions;
using Framework;
using GameEffects;
using GameLogic;

namespace GameState.Effect;

public static partial class SkillEffectCreator
{
    // Returns whether it has made a standing effect.
    private static bool Play(in Launch launch)
    {
        if (!Flies(launch.Action))
            return PlayStanding(launch);

        PlayFlight(launch);
        return false;
    }

    private static bool Flies(skillaction action) => action.effact is not null || action.ballistics is not null;

    private static bool PlayStanding(in Launch launch)
    {
        if (launch.Action.effid is not [int id, ..])
            return true;

        Vector3 place = launch.Center switch
        {
            eSkillRangeCenter.eTarget when launch.Destination is { } target => target.Transform.Position,
            eSkillRangeCenter.ePos or eSkillRangeCenter.eTargetPos or eSkillRangeCenter.eSelfPos => launch.GroundPoint,
            _ => launch.Source.Transform.Position,
        };
        Quaternion facing =
            launch.Destination is { } other && launch.Facing(other.Transform.Position) is { } turn
                ? turn
                : Quaternion.Identity;
        return GameEffectMgr.Instance.PlayEffect(
            id,
            launch.Source.EffectLODLevel,
            place + launch.StartOffset,
            facing,
            launch.Lookup.GameObject.Layer
        )
            is not null;
    }

    private static void PlayFlight(in Launch launch)
    {
        (skillaction action, Creature source, Creature? destination) = (
            launch.Action,
            launch.Source,
            launch.Destination
        );
        Vector3 start = source.Transform.Position + launch.StartOffset;
        Vector3 end = destination.OrNull()?.Transform.Position
            ?? (launch.LacksTarget ? new Vector3(launch.X, start.Y, launch.Z) : launch.GroundPoint);
        if (TakeEffect(launch, start) is not { } effect)
            return;

        effect.Transform.SetPositionAndRotation(start, launch.Facing(end) ?? effect.Transform.Rotation);
        float speed = action.flySpeed * skillaction.TOMETER;
        EffectMoveBase? move = action.ballistics is not null
            ? EffectMoveCreator.Create(
                effect,
                action,
                start,
                end,
                source.ThisWeakPtr,
                destination.OrNull()?.ThisWeakPtr,
                launch.Index,
                launch.Count,
                speed
            )
            : EffectMoveCreator.Create(
                effect,
                action.effact ?? [],
                start,
                end,
                destination,
                launch.Index,
                launch.Count,
                speed
            );
        if (move is null)
            return;

        // A reverse flight starts on the creature that was hit.
        if (action.effact_reverse)
            PlayHitEffect_Impl(source, action, source.GetHitMassCenter(), null, launch.Lookup);

        SkillFlight flight = RecordFlight(launch, effect);
        if (destination is not null && move.HasCollisionEvent)
            move.onCollision = flight.OnCollision;
        move.onTimeout = flight.OnTimeout;
        move.Run();
    }

    // A new effect, or the one that an earlier action of the same creature has marked.
    private static EffectObjectBase? TakeEffect(in Launch launch, Vector3 start)
    {
        (GameEffectMgr effects, skillaction action) = (GameEffectMgr.Instance, launch.Action);
        if (action.get_effect_guid.Length > 0)
        {
            if (
                effects.FindEffectByGUID(
                    launch.Source,
                    action.get_effect_guid,
                    launch.Index,
                    out EffectObjectBase? marked
                )
            )
                marked.DettachMovement();
            return marked;
        }

        if (
            action.effid is not [int id, ..]
            || effects.PlayEffect(id, launch.Source.EffectLODLevel, start, launch.Lookup.GameObject.Layer)
                is not { } effect
        )
            return null;

        if (action.set_effect_guid.Length > 0)
            effect.userID = GameEffectMgr.MarkGUID(launch.Source, action.set_effect_guid, launch.Index);
        return effect;
    }

    private static SkillFlight RecordFlight(in Launch launch, EffectObjectBase effect) =>
        new(effect.ThisWeakPtr, launch.Skill, launch.Action, launch.Lookup)
        {
            SourceHandle = launch.Source.Handle,
            SourceDetail = launch.Source.EffectLODLevel,
            Destination = launch.Destination.OrNull()?.ThisWeakPtr ?? CreaturePtr.emptyptr,
            DestinationDetail = launch.Destination.OrNull()?.EffectLODLevel ?? 0,
            HitEffects = launch.Action.effact_reverse ? null : launch.Action.hiteff,
            ArrivalEffects = launch.ShowsArrival ? launch.Action.effid_arrive : null,
            LacksTarget = launch.LacksTarget,
        };

    private static Vector3 OnGround(EntityLookup lookup, Vector3 point) =>
        lookup.DetectGroundRaycastHit(point.X, point.Z, out RaycastHit hit) ? point with { Y = hit.Point.Y } : point;

    /// <summary>One showing of an action's effect: from a creature to another, or else to the point (X, Z).</summary>
    private readonly record struct Launch(
        skillconfig Skill,
        skillaction Action,
        EntityLookup Lookup,
        Creature Source,
        float X,
        float Z
    )
    {
        public Creature? Destination { get; init; }

        /// <summary>Its place in a group of <see cref="Count"/>.</summary>
        public int Index { get; init; }
        public int Count { get; init; }
        public bool ShowsArrival { get; init; } = true;

        public eSkillRangeCenter Center => (eSkillRangeCenter)Action.rangeCenter;
        public bool LacksTarget =>
            Destination is null && Skill.runActionWhenNoTarget > 0 && Center == eSkillRangeCenter.eTarget;
        public Vector3 GroundPoint => OnGround(Lookup, new Vector3(X, 0f, Z));
        public Vector3 StartOffset => Quaternion.LookRotation(Source.Transform.Forward) * Action.startPos;

        public Launch At(Vector3 point) => this with { X = point.X, Z = point.Z };

        /// <summary>Null when the action does not turn its effect.</summary>
        public Quaternion? Facing(Vector3 goal) =>
            Action.effid switch
            {
                [_, (int)eEffectFaceType.eFaceToTarget, ..] => Quaternion.LookRotation(
                    goal - Source.Transform.Position
                ),
                [_, (int)eEffectFaceType.eFaceToCaseter, ..] => Quaternion.LookRotation(
                    Source.Transform.Position - goal
                ),
                _ => null,
            };
    }
}

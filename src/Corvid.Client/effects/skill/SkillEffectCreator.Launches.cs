/*
 * Carries out a single launch of a skill action, as a standing effect or as a flight. Play chooses
 * between the two by the action's own data and answers true only for the standing kind, which lets
 * PlayAtPoint decide whether to show the hits itself. A flight works out its start and end, takes
 * or makes an effect, gives it a move and leaves the landing to a SkillFlight tied to the move's
 * events. The Launch struct carries the inputs through these steps, and its derived properties are
 * worked out on each read, so a changed copy stays consistent.
 */
using ConfigData;
using CorvidEngine.Collisions;
using Framework;
using GameEffects;
using GameLogic;

namespace GameState.Effect;

public static partial class SkillEffectCreator
{
    /// <summary>
    /// One launch of an action's effect, to the destination or, by position, to the point (x, z) in metres. True when it
    /// has made a standing effect; a flight answers false.
    /// </summary>
    public static bool PlaySkillActionEffect_Impl(
        CreaturePtr? srcPtr,
        CreaturePtr? dstPtr,
        skillconfig config,
        skillaction action,
        float x,
        float z,
        bool positionOnly,
        EntityLookup lookup,
        int hitindex,
        int hitcount
    ) =>
        srcPtr?.Object is { } source
        && Play(
            new Launch(config, action, lookup, source, x, z)
            {
                Destination = dstPtr?.Object,
                ByPosition = positionOnly,
                Index = hitindex,
                Count = hitcount,
            }
        );

    /// <summary>Shows an action's effect standing at its place; true when an effect came back, or there was none to show.</summary>
    public static bool PlaySkillActionEffect_NonMovement_Impl(
        Creature src,
        CreaturePtr? dstPtr,
        skillaction action,
        float x,
        float z,
        EntityLookup lookup
    )
    {
        // An action without an effect id still answers true, because PlayAtPoint shows the
        // creatures' hits only on true.
        if (action.effid is not [int id, ..])
            return true;

        Creature? destination = dstPtr?.Object;
        // A target-centred action without a destination falls to the last case and stands at the
        // source, whatever x and z say.
        Vector3 place = (eSkillRangeCenter)action.rangeCenter switch
        {
            eSkillRangeCenter.eTarget when destination is not null => destination.Transform.Position,
            eSkillRangeCenter.ePos or eSkillRangeCenter.eTargetPos or eSkillRangeCenter.eSelfPos => OnGround(
                lookup,
                new Vector3(x, 0f, z)
            ),
            _ => src.Transform.Position,
        };
        Quaternion facing =
            destination is not null && Facing(action, src, destination.Transform.Position) is { } turn
                ? turn
                : Quaternion.Identity;
        return GameEffectMgr.Instance.PlayEffect(
            id,
            src.EffectLODLevel,
            place + StartOffset(action, src),
            facing,
            lookup.GameObject.Layer
        )
            is not null;
    }

    // Returns whether it has made a standing effect.
    private static bool Play(in Launch launch)
    {
        if (!Flies(launch.Action))
            return PlaySkillActionEffect_NonMovement_Impl(
                launch.Source,
                launch.Destination.OrNull()?.ThisWeakPtr,
                launch.Action,
                launch.X,
                launch.Z,
                launch.Lookup
            );

        PlayFlight(launch);
        return false;
    }

    private static bool Flies(skillaction action) => action.effact is not null || action.ballistics is not null;

    private static Vector3 StartOffset(skillaction action, Creature source) =>
        Quaternion.LookRotation(source.Transform.Forward) * action.startPos;

    /// <summary>Null when the action does not turn its effect.</summary>
    private static Quaternion? Facing(skillaction action, Creature source, Vector3 goal) =>
        action.effid switch
        {
            [_, (int)eEffectFaceType.eFaceToTarget, ..] => Quaternion.LookRotation(goal - source.Transform.Position),
            [_, (int)eEffectFaceType.eFaceToCaseter, ..] => Quaternion.LookRotation(source.Transform.Position - goal),
            _ => null,
        };

    private static void PlayFlight(in Launch launch)
    {
        (skillaction action, Creature source, Creature? destination) = (
            launch.Action,
            launch.Source,
            launch.Destination
        );
        Vector3 start = source.Transform.Position + launch.StartOffset;
        // The end is the destination's position, unless the launch goes by position. Otherwise a
        // launch that lacks its target ends at the start's height, so that it flies level, and any
        // other ends on the ground. From a start height of 1.5 the former ends at 1.5, the latter
        // at the height that the ray finds.
        Vector3 end = (launch.ByPosition ? null : destination.OrNull()?.Transform.Position)
            ?? (launch.LacksTarget ? new Vector3(launch.X, start.Y, launch.Z) : launch.GroundPoint);
        if (TakeEffect(launch, start) is not { } effect)
            return;

        // It faces the destination even when it flies to a point.
        Vector3 faced = destination.OrNull()?.Transform.Position ?? end;
        // An action that sets no facing keeps the rotation that the effect already has, which for
        // a marked effect is the one its earlier action left.
        effect.Transform.SetPositionAndRotation(start, launch.Facing(faced) ?? effect.Transform.Rotation);
        float speed = action.flySpeed * skillaction.TOMETER;
        // Ballistics win when an action has both kinds of move. Flies has already made sure that
        // one of the two is there.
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
        // Without a move there is no landing to record. The reverse hit that follows passes no
        // caster, so PlayHitAct_Impl returns at once and the creature gets the hit effect without
        // a punch or flash.
        if (move is null)
            return;

        // A reverse flight starts on the creature that was hit.
        if (action.effact_reverse)
            PlayHitEffect_Impl(source, action, source.GetHitMassCenter(), null, launch.Lookup);

        SkillFlight flight = RecordFlight(launch, effect);
        if (destination is not null && move.HasCollisionEvent)
        {
            // Read at launch, so that the handler needs no live creature for it when the move
            // ends.
            byte destinationDetail = destination.EffectLODLevel;
            move.onCollision = position => flight.OnCollision(position, destinationDetail);
        }
        if (move.HasTimeoutEvent)
        {
            byte sourceDetail = source.EffectLODLevel;
            move.onTimeout = position => flight.OnTimeout(position, sourceDetail);
        }
        // Started last, so that no event of the run can come before its handler is set.
        move.Run();
    }

    // A new effect, or the one that an earlier action of the same creature has marked.
    private static EffectObjectBase? TakeEffect(in Launch launch, Vector3 start)
    {
        (GameEffectMgr effects, skillaction action) = (GameEffectMgr.Instance, launch.Action);
        // Looks for the effect marked under the same creature, mark and index. When the search
        // fails no new effect is made in its stead, and PlayFlight drops the launch.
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

        // Only a new effect is marked, since one taken over has already been returned. The mark
        // belongs to the launch's source, which in a reverse flight is the creature that was hit
        // and not the caster.
        if (action.set_effect_guid.Length > 0)
            effect.userID = GameEffectMgr.MarkGUID(launch.Source, action.set_effect_guid, launch.Index);
        return effect;
    }

    /// <summary>
    /// A reverse flight carries no hit effect, because PlayFlight has already shown it on the
    /// source. A missing destination becomes the empty pointer and not null.
    /// </summary>
    private static SkillFlight RecordFlight(in Launch launch, EffectObjectBase effect) =>
        new()
        {
            effptr = effect.ThisWeakPtr,
            dstPtr = launch.Destination.OrNull()?.ThisWeakPtr ?? CreaturePtr.emptyptr,
            action = launch.Action,
            lookup = launch.Lookup,
            srchandle = launch.Source.Handle,
            config = launch.Skill,
            hiteff = launch.Action.effact_reverse ? null : launch.Action.hiteff,
            effid_arrive = launch.ShowsArrival ? launch.Action.effid_arrive : null,
            needTargetButNotTarget = launch.LacksTarget,
        };

    /// <summary>
    /// When the ray finds no ground the point comes back unchanged, so GroundPoint then has height
    /// 0.
    /// </summary>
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
        /// <summary>
        /// Can be 0, for an action without a ballistics count, although one launch is still made.
        /// </summary>
        public int Count { get; init; }
        public bool ShowsArrival { get; init; } = true;

        public eSkillRangeCenter Center => (eSkillRangeCenter)Action.rangeCenter;
        /// <summary>
        /// While this is false, a launch without a destination ends on the ground and not level
        /// with its start.
        /// </summary>
        public bool LacksTarget =>
            Destination is null && Skill.runActionWhenNoTarget > 0 && Center == eSkillRangeCenter.eTarget;
        public Vector3 GroundPoint => OnGround(Lookup, new Vector3(X, 0f, Z));
        public Vector3 StartOffset => SkillEffectCreator.StartOffset(Action, Source);

        /// <summary>Aimed at the point (X, Z) even when it has a destination.</summary>
        public bool ByPosition { get; init; }

        public Launch At(Vector3 point) => this with { X = point.X, Z = point.Z };

        public Quaternion? Facing(Vector3 goal) => SkillEffectCreator.Facing(Action, Source, goal);
    }
}

/*
 * Moves its own transform along a list of points, one step a frame, while a separate actor only
 * plays the animation. Init supplies that actor, and without it the walk still runs, unanimated.
 * MoveTo stores the path and sets the moving flag that OnFrame checks; OnFrame then steps and
 * turns until the destination is near, when OnArrival ends the walk and runs the callback.
 */
using System.Collections;
using ActorSystem;

namespace Framework;

/// <summary>Walks an actor along a path on a stage, turning it as it goes.</summary>
public class ActorMoveAsHuman : Behaviour
{
    // A frame's step lies between these shares of the walking speed.
    private const float LeastStep = 0.2f;
    private const float MostStep = 1.8f;
    private const float MostTurn = 0.6f;

    /// <summary>A point that is nearer than this is passed over.</summary>
    public float moveNextDist = 0.1f;
    public float stopDist = 0.1f;
    public float turnSpeed = 6f;

    /// <summary>The speed at which the animation plays at its own pace.</summary>
    public float animationRate = 5f;

    /// <summary>In metres a second.</summary>
    public float currentSpeed = 1f;
    public float maxSpeed;
    public float minSpeed;
    public Vector3 destination;
    public bool moveing;

    private Actor? currentActor;
    private Vector3[] verts = [];
    private int wp;
    private int currentAnimationID;
    private Action? ArrivalCallBack;

    // Whether it was walking when it was paused.
    private bool tmpMoveing;

    public void Init(Actor? actor) => currentActor = actor;

    public virtual void MoveTo(Vector3[]? path, int animationID, float speed, Action? onArrival)
    {
        // A null or empty path leaves any present walk and its callback untouched, and the new
        // callback is not kept.
        if (path is not [_, ..])
            return;

        (verts, wp, destination, currentAnimationID, ArrivalCallBack) = (path, 0, path[^1], animationID, onArrival);
        (maxSpeed, minSpeed, currentSpeed) = (MostStep * speed, LeastStep * speed, speed);
        moveing = true;
        PlayMoveAction(animationID, speed / animationRate);
    }

    /// <summary>The arrival callback is dropped.</summary>
    public virtual void StopMove()
    {
        if (moveing)
            (moveing, tmpMoveing, verts, ArrivalCallBack) = (false, false, [], null);
    }

    public void Pause() => (tmpMoveing, moveing) = (moveing, false);

    public void Resume() => moveing = tmpMoveing;

    public void PlayMoveAction(int animationID, float speed) =>
        currentActor.OrNull()?.RunAnimator(animationID, false, speed);

    public IEnumerator YieldPlayMoveAction()
    {
        yield return Wait.Seconds(0.2f);
        PlayMoveAction(currentAnimationID, currentSpeed / animationRate);
    }

    protected virtual void OnArrival()
    {
        // State is cleared before the callback runs, so the callback can start the next walk with
        // MoveTo without having it wiped.
        Action? callback = ArrivalCallBack;
        (moveing, ArrivalCallBack) = (false, null);
        callback?.Invoke();
    }

    protected override void OnFrame()
    {
        if (!moveing)
            return;

        Vector3 position = Transform.Position;
        // Height is ignored, so a destination above or below the ground still counts as reached.
        if (((destination - position) with { Y = 0f }).Magnitude < stopDist)
        {
            OnArrival();
            return;
        }

        // Here ahead is the length along the path to verts[wp]: at 0.04 from a point whose
        // successor lies 0.08 further, it grows to 0.12 and wp advances once. The last point is
        // never passed.
        for (float ahead = Vector3.Distance(verts[wp], position); ahead < moveNextDist && wp < verts.Length - 1; wp++)
            ahead += Vector3.Distance(verts[wp], verts[wp + 1]);

        Vector3 offset = verts[wp] - position;
        // The limits date from MoveTo, so a later change of currentSpeed stays within them.
        float length = Maths.Clamp(
            MathF.Min(offset.Magnitude, currentSpeed * Time.Delta),
            minSpeed * Time.Delta,
            maxSpeed * Time.Delta
        );
        Vector3 step = offset.Normalized * length;
        // A zero step has no direction for LookRotation.
        if (!step.IsFinite || step == Vector3.Zero)
            return;

        float turn = Maths.Clamp(Time.Delta * turnSpeed, 0f, MostTurn);
        Transform.SetPositionAndRotation(
            position + step,
            Quaternion.Slerp(Transform.Rotation, Quaternion.LookRotation(step), turn)
        );
    }
}

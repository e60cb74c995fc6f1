using System.Collections;
using GameLogic;

namespace GameEffects;

/// <summary>Lets an effect's author fire it along its movement from one marker to another, in a test scene.</summary>
public sealed class EffectTestComponent : Behaviour
{
    public Transform? pointA;

    /// <summary>A tracing movement follows the creature on it.</summary>
    public Transform? pointB;

    /// <summary>Copied where the effect hits.</summary>
    public Transform? HitEffect;
    public float Speed = 5f;

    /// <summary>Where the flight starts, in the first marker's frame.</summary>
    public Vector3 Offset;

    [Stored]
    private EffectObject? mEffectObject;

    public EffectObject? EffectObject
    {
        get => mEffectObject;
        set
        {
            SwitchOff();
            mEffectObject = value;
        }
    }

    public void Fire() => StartRoutine(FireNextFrame());

    public void RequestSleep() => mEffectObject.OrNull()?.RequestSleep(detaching: true);

    private IEnumerator FireNextFrame()
    {
        yield return null;
        if (
            !pointA.IsAlive()
            || !pointB.IsAlive()
            || !mEffectObject.IsAlive()
            || mEffectObject.GetComponent<EffectMoveBase>() is not { } movement
        )
            yield break;

        (movement.onCollision, movement.onTimeout) = (OnCollision, OnTimeout);
        mEffectObject.TestInit();
        mEffectObject.GameObject.SetActive(true);
        if (mEffectObject.ParSysCtrl is { } controller)
        {
            controller.SleepHandler = _ => SwitchOff();
            controller.Wakeup(isRespawn: false);
        }

        movement.Speed = Speed;
        movement.SetPositions(pointA.Position + pointA.Rotation * Offset, pointB.Position);
        if (movement.IsTracing && pointB.GetComponent<Creature>() is { } target)
            movement.SetTracing(target.ThisWeakPtr);
        movement.Run();
    }

    private void OnCollision(Vector3 position)
    {
        if (HitEffect.IsAlive())
            Instantiate(HitEffect.GameObject).Transform.Position = position;
        OnTimeout(position);
    }

    private void OnTimeout(Vector3 position) => mEffectObject.OrNull()?.ParSysCtrl.OrNull()?.Sleep();

    private void SwitchOff() => mEffectObject.OrNull()?.GameObject.SetActive(false);
}

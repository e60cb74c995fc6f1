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

    /// <summary>The movement on the effect, found when it is fired.</summary>
    public EffectMoveBase? Path;

    /// <summary>The effect's controller, found when it is fired.</summary>
    public ParticleSystemController? mParticleSystemController;

    [Stored]
    private EffectObject? mEffectObject;

    public EffectObject? EffectObject
    {
        get => mEffectObject;
        set
        {
            mEffectObject.OrNull()?.GameObject.SetActive(false);
            mEffectObject = value;
        }
    }

    public void Fire() => StartRoutine(FireNextFrame());

    public void RequestSleep() => mEffectObject.OrNull()?.RequestSleep(detaching: true);

    public void OnCollision(Vector3 pos)
    {
        DoHitEffect(pos);
        mParticleSystemController.OrNull()?.Sleep();
    }

    public void OnTimeout(Vector3 pos) => mParticleSystemController.OrNull()?.Sleep();

    public void DoHitEffect(Vector3 pos)
    {
        if (HitEffect.IsAlive())
            Instantiate(HitEffect.GameObject).Transform.Position = pos;
    }

    public void OnEffectSleep(ParticleSystemController which) => mEffectObject.OrNull()?.GameObject.SetActive(false);

    private IEnumerator FireNextFrame()
    {
        yield return null;
        if (!pointA.IsAlive() || !pointB.IsAlive() || !mEffectObject.IsAlive())
            yield break;

        Path = mEffectObject.GetComponent<EffectMoveBase>();
        if (Path is not null)
            (Path.onCollision, Path.onTimeout) = (OnCollision, OnTimeout);
        mEffectObject.TestInit();
        mParticleSystemController = mEffectObject.ParSysCtrl;
        if (mParticleSystemController is not null)
            mParticleSystemController.SleepHandler = OnEffectSleep;
        mEffectObject.GameObject.SetActive(true);
        mParticleSystemController.OrNull()?.Wakeup(isRespawn: false);
        if (Path is null)
            yield break;

        if (Path.IsTracing && pointB.GetComponent<Creature>() is { } target)
            Path.SetTracing(target.ThisWeakPtr);
        Path.Speed = Speed;
        Path.SetPositions(pointA.Position + pointA.Rotation * Offset, pointB.Position);
        Path.Run();
    }
}

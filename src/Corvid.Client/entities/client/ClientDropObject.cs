using System.Collections;
using ConfigData;
using Framework;
using GameEffects;
using PoolSystem;

namespace GameLogic;

/// <summary>A pooled drop that is only for show: it lies on the ground for a moment, and then flies to the player.</summary>
public sealed class ClientDropObject : PooledAsset
{
    /// <summary>Seconds on the ground.</summary>
    public float TraceDelay = 1f;

    private readonly BodyEffect mSOBody = new();
    private CreaturePtr? mTarget;
    private dropobject_outfit_config? mConfig;

    public static List<ClientDropObject> sAliveClientDropObjects { get; } = [];

    /// <summary>Flies the tracer of an outfit row, if it has one.</summary>
    public static void ProjectTracer(
        CreaturePtr soptr,
        Transform from,
        IReadOnlyList<int> EffectMovement,
        dropobject_outfit_config outfit
    )
    {
        if (outfit.trace_effect is [int tracer, ..])
            ProjectTracer(soptr, from, EffectMovement, tracer, outfit.hit_effect?.FirstOrDefault() ?? 0);
    }

    /// <summary>Flies an effect to a creature, unless that is gone or too near for a flight to be seen.</summary>
    public static void ProjectTracer(
        CreaturePtr soptr,
        Transform from,
        IReadOnlyList<int> EffectMovement,
        int effectID,
        int hitEffectID
    )
    {
        if (
            soptr is not { IsVaild: true, Object: { } target }
            || Vector3.Distance(from.Position, target.Transform.Position) < OptionInterface.DropObject_min_proj_dist
        )
            return;
        if (GameEffectMgr.Instance.PlayEffect(effectID) is not { } effect)
        {
            EngineLog.Error($"No Effect Founded {effectID} In ClientDropObject");
            return;
        }
        if (
            EffectMoveCreator.Create(effect, EffectMovement, from.Position, target.Transform.Position, target, 0, 0, 0f)
            is not { } flight
        )
        {
            effect.DestroyEffect();
            return;
        }

        EffectPtr tracer = effect.ThisWeakPtr;
        flight.onTimeout = _ => tracer.RequestSleep(detaching: true);
        // When the creature went during the flight, the tracer is left to end by itself.
        flight.onCollision = place =>
        {
            if (!soptr.IsVaild)
                return;
            tracer.RequestSleep(detaching: true);
            if (hitEffectID != 0)
                GameEffectMgr.Instance.PlayEffect(hitEffectID, 0, place);
        };
        flight.Run();
    }

    /// <param name="type">The kind of money, for a drop without an item.</param>
    public void Spawn(int type, int count, Creature obj, float x, float z, int item_id)
    {
        sAliveClientDropObjects.Add(this);
        Vector2 place = DropObject.Scatter(new Vector2(x, z), OptionInterface.ClientDropObject_random_range);
        Transform.SetPositionAndRotation(
            new Vector3(place.X, 0f, place.Y),
            Quaternion.Euler(0f, GameRandom.Range(0, 360), 0f)
        );
        DropObject.LayOnGround(Transform);

        bool isMoney = item_id == 0;
        mTarget = obj.ThisWeakPtr;
        mConfig = isMoney
            ? CommonConfigModel.GetDropMoneyOutfitConfig(-type)
            : CommonConfigModel.GetDropOutfitConfig(item_id);
        if (mConfig is not null && DropObject.BodyEffectOf(mConfig, isMoney, count) is int body)
            mSOBody.Play(body, Transform);
        StartRoutine(DelayProject());
    }

    /// <summary>One that has not flown yet never will.</summary>
    public override void Despawn()
    {
        StopAllRoutines();
        mSOBody.Destroy();
        (mTarget, mConfig) = (null, null);
        sAliveClientDropObjects.Remove(this);
        base.Despawn();
    }

    protected override void OnDestroyed()
    {
        sAliveClientDropObjects.Remove(this);
        base.OnDestroyed();
    }

    private IEnumerator DelayProject()
    {
        yield return Wait.Seconds(TraceDelay);
        mSOBody.LetGo(null);
        if (mConfig is not null && mTarget is not null)
            ProjectTracer(mTarget, Transform, DropObjectInterface.EffectMovement, mConfig);
        Despawn();
    }
}

using ActorSystem;
using CorvidEngine.Animation;
using GameLogic;
using PoolSystem;

namespace GameEffects;

/// <summary>A shape on the ground that shows where a skill is about to strike. It is only a picture, and keeps no hit shape.</summary>
public sealed class EffectAlarmRegion : EffectObjectBase
{
    /// <summary>Seconds; a region is ended by its warning time or its creature, never by this.</summary>
    public const float _mMaxTimeout = 30f;

    private static readonly List<EffectAlarmRegion> sActiveEffect = [];
    private static uint sAlarmID;

    /// <summary>Kept for the shape's hit records; a region keeps no hit shape, so it stays empty.</summary>
    public readonly List<ActorEasyCollider2D.CollideInfo> mTargets = [];

    /// <summary>Not set: the shape setters record nothing.</summary>
    public ColliderType mColliderType;

    /// <summary>The playback speed of the region's animations.</summary>
    public float mSpeedValue = 1f;

    /// <summary>Every animation state machine under the spawned asset.</summary>
    public Animator[] mAnimators = [];

    static EffectAlarmRegion() => Engine.Stopped += () => sAlarmID = 0;

    /// <summary>Counts up from 1, and is 0 once the region has ended.</summary>
    public uint AlarmID { get; private set; }

    /// <summary>In the order in which they were made.</summary>
    public static IReadOnlyList<EffectAlarmRegion> GetActiveAlarms() => sActiveEffect;

    public static EffectAlarmRegion? FindActiveAlarm(uint id)
    {
        foreach (EffectAlarmRegion region in sActiveEffect)
        {
            if (region.AlarmID == id)
                return region;
        }
        return null;
    }

    public static void RemoveActiveAlarm(EffectAlarmRegion o)
    {
        sActiveEffect.Remove(o);
        o.AlarmID = 0;
    }

    /// <summary>The asset's animations last a second, so 1 over the warning time plays them once.</summary>
    public void SetSpeedValue(float value)
    {
        mSpeedValue = value;
        DoSetSpeedValue();
    }

    // Nothing to do before the asset arrives, which applies the value then.
    private void DoSetSpeedValue()
    {
        foreach (Animator animator in mAnimators)
            animator.Speed = mSpeedValue;
    }

    public void SetCollideFan(int camp, float radius, int angle) { }

    public void SetCollideRect(int camp, float width, float height) { }

    public void SetCollideCircle(int camp, float radius) { }

    public bool TestCollide(Creature obj) => false;

    /// <summary>Whether there is a way out for an evading pet, which a region without a hit shape never knows.</summary>
    public bool GetOutOfCollide(Creature obj, ref Evade args) => false;

    public override void SpawnAssetFinish(int key, PooledAsset asset)
    {
        _pooledAsset = asset;
        asset.Transform.SetParent(Transform, keepWorldPose: false);
        asset.Transform.LocalScale = Vector3.One;
        mAnimators = asset.GetComponentsInChildren<Animator>();
        DoSetSpeedValue();
    }

    /// <summary>A region has nothing to fade, and ends at once.</summary>
    public override void RequestSleep(bool detaching)
    {
        RemoveActiveAlarm(this);
        DestroyEffect();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        AlarmID = ++sAlarmID;
        sActiveEffect.Add(this);
    }

    protected override void OnDestroyed()
    {
        if (AlarmID != 0)
            RemoveActiveAlarm(this);
        base.OnDestroyed();
    }

    protected override void DODespawnAsset()
    {
        mAnimators = [];
        base.DODespawnAsset();
    }
}

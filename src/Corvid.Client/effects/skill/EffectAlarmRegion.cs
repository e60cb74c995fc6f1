using ActorSystem;
using CorvidEngine.Animation;
using GameLogic;
using PoolSystem;

namespace GameEffects;

/// <summary>A shape on the ground that shows where a skill is about to strike. It is only a picture, and keeps no hit shape.</summary>
public sealed class EffectAlarmRegion : EffectObjectBase
{
    private static readonly List<EffectAlarmRegion> s_active = [];
    private static uint s_lastAlarmID;

    private Animator[] _animators = [];
    private float _speed = 1f;

    static EffectAlarmRegion() => Engine.Stopped += () => s_lastAlarmID = 0;

    /// <summary>Counts up from 1, and is 0 once the region has ended.</summary>
    public uint AlarmID { get; private set; }

    /// <summary>In the order in which they were made.</summary>
    public static IReadOnlyList<EffectAlarmRegion> GetActiveAlarms() => s_active;

    public static EffectAlarmRegion? FindActiveAlarm(uint id)
    {
        foreach (EffectAlarmRegion region in s_active)
        {
            if (region.AlarmID == id)
                return region;
        }
        return null;
    }

    public static void RemoveActiveAlarm(EffectAlarmRegion o)
    {
        s_active.Remove(o);
        o.AlarmID = 0;
    }

    /// <summary>The asset's animations last a second, so 1 over the warning time plays them once.</summary>
    public void SetSpeedValue(float value)
    {
        _speed = value;
        foreach (Animator animator in _animators)
            animator.Speed = value;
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
        _animators = asset.GetComponentsInChildren<Animator>();
        SetSpeedValue(_speed);
    }

    /// <summary>A region has nothing to fade, and ends at once.</summary>
    public override void RequestSleep(bool detaching) => DestroyEffect();

    protected override void OnCreated()
    {
        base.OnCreated();
        AlarmID = ++s_lastAlarmID;
        s_active.Add(this);
    }

    protected override void OnDestroyed()
    {
        RemoveActiveAlarm(this);
        base.OnDestroyed();
    }

    protected override void DODespawnAsset()
    {
        _animators = [];
        base.DODespawnAsset();
    }
}

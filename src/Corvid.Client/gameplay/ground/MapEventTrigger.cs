using AStarPathFinder;
using CorvidEngine.Rendering;
using GameEffects;
using GameLogic;

namespace Framework;

/// <summary>Draws the fog close while a player stands on a cell whose whole event is 1, and plays two fixed foot effects.</summary>
public sealed class MapEventTrigger : GroundPoller
{
    private const float FogApproach = 100f;
    private const int DustEffect = 3000;
    private const int SplashEffect = 3001;

    /// <summary>The trigger while one is alive.</summary>
    public static MapEventTrigger? Instance { get; private set; }

    public float CoolCounter;
    public int oldEventID = -1;

    /// <summary>Effects by event id.</summary>
    public readonly Dictionary<int, EffectObject> effectDic = [];

    /// <summary>The fog start distance when the trigger was made, to which the fog returns.</summary>
    public float defaulefogStartDistance;

    // The timers that draw the fog in and let it go; at most one of them runs.
    private int? flogUpEventId;
    private int? flogDownEventId;

    /// <summary>Hangs an effect on a hard point of a player, or with <paramref name="onlyPosition"/> just puts it there.</summary>
    public void PlayEffect(
        Creature player,
        int effectID,
        byte LODLevel,
        bool isPoolable,
        string? hardPoint,
        bool onlyPosition
    )
    {
        Transform? point = string.IsNullOrEmpty(hardPoint)
            ? null
            : player.actor.OrNull()?.GetAttachmentPoint(hardPoint);
        EffectObject? effect = isPoolable
            ? GameEffectMgr.Instance.PlayEffect(effectID, LODLevel)
            : GameEffectMgr.Instance.ShowEffect(effectID, LODLevel);
        if (!effect.IsAlive())
            return;

        TransformUtil.DoAttach(effect.Transform, point.OrNull() ?? player.Transform);
        if (onlyPosition)
            effect.Transform.SetParent(GameEffectMgr.Root);
    }

    public void ShowFootEffect(int footType)
    {
        if (!IsPlayerVaild())
            return;

        int ground = GridMap
            .Instance()
            .GetAstarGridEventByType(Transform.Position, MapEvent_Ground_RunEffectControl.EventType);
        GameEffectMgr.Instance.PlayEffect(ground == 1 ? SplashEffect : DustEffect, 0, FootOf(mOwner).Position);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Instance = this;
        defaulefogStartDistance = RenderSettings.FogStartDistance;
    }

    protected override void OnDestroyed()
    {
        StopFogTimers();
        if (Instance == this)
            Instance = null;
    }

    protected override void Poll()
    {
        if (!IsPlayerVaild())
            return;

        int groundEvent = GridMap.Instance().GetAstarGridEvent(Transform.Position);
        if (groundEvent != oldEventID && groundEvent is 0 or 1)
        {
            StopFogTimers();
            if (groundEvent == 1)
                flogUpEventId = TimerManager.Instance.RegisterTimerTrigger(0f, 1f, FogUp, startTrigger: true);
            else
                flogDownEventId = TimerManager.Instance.RegisterTimerTrigger(0f, 1f, FogDown, startTrigger: true);
        }
        oldEventID = groundEvent;
    }

    private void FogUp(TimerObject timer)
    {
        float distance = defaulefogStartDistance - FogApproach * timer.Rate;
        if (distance > -FogApproach)
            RenderSettings.FogStartDistance = distance;
    }

    private void FogDown(TimerObject timer) => RenderSettings.FogStartDistance = defaulefogStartDistance;

    private void StopFogTimers()
    {
        foreach (int? timer in (int?[])[flogUpEventId, flogDownEventId])
        {
            if (timer is { } id && !Application.IsQuitting)
                TimerManager.Instance.RemoverTimer(id);
        }
        (flogUpEventId, flogDownEventId) = (null, null);
    }
}

using GameCore;

namespace GameLogic;

/// <summary>Slows the whole game for a stretch of real time.</summary>
public sealed class BulletTimeObj : Behaviour
{
    public float ScaleTime;
    public float Duration;

    private double _startedAt;

    public void StartBulletTime(float scaleTime, float duration)
    {
        (ScaleTime, Duration, _startedAt) = (scaleTime, duration, Time.RealPrecise);
        Time.Scale = scaleTime;
        Enabled = true;
        MsgDispatcher.SendMessage(GlobalEventType.BULLETTIME_START);
    }

    protected override void OnFrame()
    {
        if (Duration > 0f)
        {
            if (Time.RealPrecise - _startedAt <= Duration)
                return;
            MsgDispatcher.SendMessage(GlobalEventType.BULLETTIME_END);
        }
        Enabled = false;
    }

    protected override void OnDisable() => Time.Scale = 1f;
}

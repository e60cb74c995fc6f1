using GameCore;

namespace GameLogic;

/// <summary>Slows the whole game for a stretch of real time.</summary>
public sealed class BulletTimeObj : Behaviour
{
    public float ScaleTime;

    /// <summary>Seconds of real time.</summary>
    public float Duration;

    /// <summary>The real time since start-up at which the period began.</summary>
    public float RemoveTimePassed;

    public void StartBulletTime(float scaleTime, float duration)
    {
        (ScaleTime, Duration) = (scaleTime, duration);
        // A period that starts while another runs replaces it rather than slowing it further.
        Time.Scale = 1f;
        RemoveTimePassed = Time.Real;
        Time.Scale *= ScaleTime;
        Enabled = true;
        MsgDispatcher.SendMessage(GlobalEventType.BULLETTIME_START);
    }

    protected override void OnFrame()
    {
        if (Duration > 0f)
        {
            if (Time.Real - RemoveTimePassed <= Duration)
                return;
            MsgDispatcher.SendMessage(GlobalEventType.BULLETTIME_END);
        }
        Enabled = false;
    }

    protected override void OnDisable() => Time.Scale = 1f;
}

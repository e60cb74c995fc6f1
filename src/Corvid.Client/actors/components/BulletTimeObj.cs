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

    // The scale that the first of overlapping periods found (a script's pause, say), and the one the last period set:
    // the end gives back the first, unless someone has set a scale of their own since.
    private float _foundScale = 1f;
    private float _slowScale = 1f;
    private bool _isSlow;

    public void StartBulletTime(float scaleTime, float duration)
    {
        (ScaleTime, Duration) = (scaleTime, duration);
        // A period that starts while another runs replaces it rather than slowing it further.
        if (!_isSlow || Time.Scale != _slowScale)
            _foundScale = Time.Scale;
        _isSlow = true;
        RemoveTimePassed = Time.Real;
        Time.Scale = _slowScale = _foundScale * ScaleTime;
        Enabled = true;
        MsgDispatcher.SendMessage(GlobalEventType.BULLETTIME_START);
    }

    // A period of no length still ends on the next frame, and says so, for whoever waits for its end.
    protected override void OnFrame()
    {
        if (Duration > 0f && Time.Real - RemoveTimePassed <= Duration)
            return;
        Enabled = false;
    }

    // However a period ends, by its time, or with its object in a change of scene, its end is told.
    protected override void OnDisable()
    {
        if (!_isSlow)
            return;
        _isSlow = false;
        if (Time.Scale == _slowScale)
            Time.Scale = _foundScale;
        MsgDispatcher.SendMessage(GlobalEventType.BULLETTIME_END);
    }
}

using CorvidEngine.Tweening;

namespace Lua;

/// <summary>A script's hold on a tween. It lets go when the tween dies, and from then on ignores commands and gives neutral answers.</summary>
public class TweenProxy
{
    /// <summary>Null once it has been killed.</summary>
    protected Tween? m_Tween;

    public TweenProxy() { }

    public TweenProxy(Tween wrapped) => Init(wrapped);

    public Tween? tween => m_Tween;

    private PathTween? Path => tween as PathTween;

    public void SetDelay(float delay) => tween?.SetDelay(delay);

    public void SetEase(Ease ease) => tween?.SetEase(ease);

    public void SetId(string? id) => tween?.SetId(id);

    public void OnComplete(TweenCallback? callback) => tween?.OnComplete(callback?.As<Action>());

    public void OnUpdate(TweenCallback? callback) => tween?.OnUpdate(callback?.As<Action>());

    public void Complete(bool withCallbacks = false) => tween?.Complete(withCallbacks);

    public void Kill(bool complete = false) => Kill_Impl(complete);

    public void Flip() => tween?.Flip();

    public void ForceInit() => tween?.ForceInit();

    public void PlayBackwards() => tween?.PlayBackwards();

    public void PlayForward() => tween?.PlayForward();

    public void SmoothRewind() => tween?.SmoothRewind();

    public void TogglePause() => tween?.TogglePause();

    public void Goto(float time, bool andPlay = false) => tween?.Goto(time, andPlay);

    public void GotoWaypoint(int waypointIndex, bool andPlay = false) => Path?.GotoWaypoint(waypointIndex, andPlay);

    public void Restart(bool includeDelay = true) => tween?.Restart(includeDelay);

    public void Rewind(bool includeDelay = true) => tween?.Rewind(includeDelay);

    public int CompletedLoops() => tween?.CompletedLoops ?? 0;

    public int Loops() => tween?.Loops ?? 0;

    public float Delay() => tween?.Delay ?? 0f;

    public float Duration(bool includeLoops = true) => tween?.Duration(includeLoops) ?? 0f;

    public float Elapsed(bool includeLoops = true) => tween?.Elapsed(includeLoops) ?? 0f;

    public float ElapsedPercentage(bool includeLoops = true) => tween?.ElapsedPercentage(includeLoops) ?? 0f;

    public float ElapsedDirectionalPercentage() => tween?.ElapsedDirectionalPercentage ?? 0f;

    public bool IsActive() => tween?.IsActive ?? false;

    public bool IsBackwards() => tween?.IsBackwards ?? false;

    public bool IsPlaying() => tween?.IsPlaying ?? false;

    public bool IsComplete() => tween?.IsComplete ?? true;

    public bool IsInitialized() => tween?.IsInitialized ?? true;

    public bool IsTweenKilled() => tween is null;

    public float PathLength() => Path?.Length ?? 0f;

    public Vector3[] PathGetDrawPoints(int subdivisions = 10) => Path?.GetDrawPoints(subdivisions) ?? [];

    public Vector3 PathGetPoint(float pathPercentage) => Path?.GetPoint(pathPercentage) ?? Vector3.Zero;

    /// <summary>Called by the library whenever the tween dies, killed or done.</summary>
    protected virtual void OnKill() => m_Tween = null;

    protected virtual void Kill_Impl(bool complete)
    {
        m_Tween?.Kill(complete);
        m_Tween = null;
    }

    // Since it lets go when the tween dies, the library may recycle the tween. A tween that is dead already is not held.
    private protected void Init(Tween wrapped) =>
        m_Tween = wrapped.IsActive ? wrapped.SetRecyclable().OnKill(OnKill) : null;
}

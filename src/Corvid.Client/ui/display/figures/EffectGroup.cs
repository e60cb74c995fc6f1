/*
 * Plays a list of effects through GameEffectMgr and keeps their handles, so that the next Play or
 * Stop ends just those.
 */
using GameEffects;

namespace ActorSystem;

/// <summary>Effects that play under one node and are replaced or stopped together.</summary>
internal sealed class EffectGroup
{
    private readonly List<int> _handles = [];

    public void Play(int[]? effectIDs, Transform? parent, bool keepWorldPose)
    {
        Stop();
        foreach (int id in effectIDs ?? [])
        {
            // An id that yields no effect is skipped, so there may be fewer handles than ids.
            if (GameEffectMgr.Instance.PlayEffect(id) is not { } effect)
                continue;

            effect.Transform.SetParent(parent, keepWorldPose);
            _handles.Add(effect.Handle);
        }
    }

    public void Stop()
    {
        foreach (int handle in _handles)
            GameEffectMgr.Instance.StopEffect(handle);
        _handles.Clear();
    }
}

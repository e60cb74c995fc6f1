using CorvidEngine.Tweening;

namespace Common;

// These control tweens by their id or target. A number returned is how many were affected.
public sealed partial class TweenHelper
{
    /// <summary>Removes every tween; with <paramref name="destroy"/>, the recycled ones are let go of too.</summary>
    public static void Clear(bool destroy = false)
    {
        Tweens.All.Kill();
        if (destroy)
            Tweens.ClearPools();
    }

    /// <summary>Lets go of the dead tweens that wait to be recycled.</summary>
    public static void ClearCachedTweens() => Tweens.ClearPools();

    public static void Complete(string targetOrId, bool withCallbacks = false) =>
        Tweens.Of(targetOrId).Complete(withCallbacks);

    public static void CompleteAll(bool withCallbacks = false) => Tweens.All.Complete(withCallbacks);

    public static int Flip(string targetOrId) => Tweens.Of(targetOrId).Flip();

    public static int FlipAll() => Tweens.All.Flip();

    public static int Goto(string targetOrId, float to, bool andPlay = false) =>
        Tweens.Of(targetOrId).Goto(to, andPlay);

    public static int GotoAll(float to, bool andPlay = false) => Tweens.All.Goto(to, andPlay);

    /// <summary>Whether any tween matches, playing or not.</summary>
    public static bool IsTweening(string targetOrId) => Tweens.Of(targetOrId).Count > 0;

    public static int Kill(string targetOrId, bool complete = false) => Tweens.Kill(targetOrId, complete);

    public static int KillAll(bool complete = false) => Tweens.All.Kill(complete);

    public static int Pause(string targetOrId) => Tweens.Of(targetOrId).Pause();

    public static int PauseAll() => Tweens.All.Pause();

    public static int Play(string targetOrId) => Tweens.Of(targetOrId).Play();

    public static int PlayAll() => Tweens.All.Play();

    public static int PlayTarget(object target, string id) => Tweens.Of(target, id).Play();

    public static int PlayBackwards(string targetOrId) => Tweens.Of(targetOrId).PlayBackwards();

    public static int PlayBackwardsAll() => Tweens.All.PlayBackwards();

    public static int PlayForward(string targetOrId) => Tweens.Of(targetOrId).PlayForward();

    public static int PlayForwardAll() => Tweens.All.PlayForward();

    public static int Restart(string targetOrId, bool includeDelay = true) =>
        Tweens.Of(targetOrId).Restart(includeDelay);

    public static int RestartAll(bool includeDelay = true) => Tweens.All.Restart(includeDelay);

    public static int RestartTarget(object target, string id, bool includeDelay = true) =>
        Tweens.Of(target, id).Restart(includeDelay);

    public static int Rewind(string targetOrId, bool includeDelay = true) => Tweens.Of(targetOrId).Rewind(includeDelay);

    public static int RewindAll(bool includeDelay = true) => Tweens.All.Rewind(includeDelay);

    public static int SmoothRewind(string targetOrId) => Tweens.Of(targetOrId).SmoothRewind();

    public static int SmoothRewindAll() => Tweens.All.SmoothRewind();

    /// <summary>Returns whether any tween has that id; a tween whose target is that text is not counted.</summary>
    public static bool SetOnComplete(string id, Action? callback) => Tweens.WithId(id).OnComplete(callback) > 0;
}

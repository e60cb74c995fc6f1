using CorvidEngine.Tweening;
using CSGUI;

namespace Common;

/// <summary>Builds stored tweens of its object once, plays them when it becomes active and rewinds them when it stops being so.</summary>
public sealed class TweenBuilder : Behaviour
{
    public List<TweenRotation> mTweenRotation = [];
    public List<TweenScale> mTweenScale = [];
    public List<TweenMove> mTweenMove = [];
    public bool AutoPlay = true;
    public bool IsStarted;
    public eTweenPlayMode PlayMode;

    /// <summary>The name of shared settings, which replace its own.</summary>
    public string sharedTweenID = "";

    /// <summary>The tweens built, in building order; an entry is emptied when its tween dies, since it is then recycled.</summary>
    public readonly List<Tweener?> PlayingTweener = [];

    public void Run() => Tweens.Of(GameObject).Play();

    public void Restart() => Tweens.Of(GameObject).Restart();

    /// <summary>Rewinds the last first, so that of several tweens of one value the first has the last word.</summary>
    public void DORewind()
    {
        for (int index = PlayingTweener.Count - 1; index >= 0; index--)
        {
            if (PlayingTweener[index] is { IsInitialized: true } tween)
                tween.Rewind();
        }
    }

    protected override void OnCreated()
    {
        if (
            sharedTweenID.Length > 0
            && SlotPrefabCollection.Instance.OrNull()?.GetTweenInfo(sharedTweenID) is { } shared
        )
            (mTweenRotation, mTweenScale, mTweenMove) = (shared.mTweenRotation, shared.mTweenScale, shared.mTweenMove);
        PlayingTweener.Clear();
        foreach (TweenRecord record in (TweenRecord[])[.. mTweenRotation, .. mTweenScale, .. mTweenMove])
            Keep(record.Build(Transform));
    }

    protected override void OnEnable() => PlayOnce();

    protected override void OnFirstFrame() => PlayOnce();

    protected override void OnDisable()
    {
        if (!AutoPlay)
            return;

        IsStarted = false;
        PlayingTweener.ForEach(static tween => tween?.Rewind());
    }

    protected override void OnDestroyed() => Tweens.Kill(GameObject);

    private void DOAnimation()
    {
        if (PlayMode == eTweenPlayMode.eRestart)
            Restart();
        else
            Run();
    }

    private void Keep(Tweener tween)
    {
        int index = PlayingTweener.Count;
        PlayingTweener.Add(tween);
        tween.OnKill(() =>
        {
            if (index < PlayingTweener.Count && PlayingTweener[index] == tween)
                PlayingTweener[index] = null;
        });
    }

    // Enabling and starting both come first in an object's life; only one of them plays.
    private void PlayOnce()
    {
        if (!AutoPlay || IsStarted)
            return;

        IsStarted = true;
        DOAnimation();
    }
}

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
    public eTweenPlayMode PlayMode;

    /// <summary>The name of shared settings, which replace its own.</summary>
    public string sharedTweenID = "";

    private readonly List<Tweener> _tweens = [];

    public void Run() => Tweens.Of(GameObject).Play();

    public void Restart() => Tweens.Of(GameObject).Restart();

    /// <summary>Rewinds the last first, so that of several tweens of one value the first has the last word.</summary>
    public void DORewind()
    {
        for (int index = _tweens.Count - 1; index >= 0; index--)
        {
            if (_tweens[index].IsInitialized)
                _tweens[index].Rewind();
        }
    }

    protected override void OnCreated()
    {
        if (
            sharedTweenID.Length > 0
            && SlotPrefabCollection.Instance.OrNull()?.GetTweenInfo(sharedTweenID) is { } shared
        )
            (mTweenRotation, mTweenScale, mTweenMove) = (shared.mTweenRotation, shared.mTweenScale, shared.mTweenMove);
        foreach (TweenRecord record in (TweenRecord[])[.. mTweenRotation, .. mTweenScale, .. mTweenMove])
            _tweens.Add(record.Build(Transform));
    }

    protected override void OnEnable()
    {
        if (!AutoPlay)
            return;

        if (PlayMode == eTweenPlayMode.eRestart)
            Restart();
        else
            Run();
    }

    protected override void OnDisable()
    {
        if (AutoPlay)
            _tweens.ForEach(static tween => tween.Rewind());
    }

    protected override void OnDestroyed() => Tweens.Kill(GameObject);
}

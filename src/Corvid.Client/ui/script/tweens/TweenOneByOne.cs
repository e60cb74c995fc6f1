using System.Collections;
using CorvidEngine.Tweening;

namespace Lua;

/// <summary>Starts a list of authored tweens one after another, a fixed interval apart whatever their lengths.</summary>
public sealed class TweenOneByOne : Behaviour
{
    public float intervals = 0.25f;
    public List<AuthoredTween> animations = [];

    private Routine? _run;

    /// <summary>True until one interval after the last start, or until the object is deactivated.</summary>
    public bool isPlaying => _run is { IsDone: false };

    /// <summary>Begins a new run, and returns the number of animations in it.</summary>
    public int PlayOneByOne()
    {
        StopRoutine(_run);
        AuthoredTween[] queue = [.. animations];
        foreach (AuthoredTween animation in queue)
            animation.Tween.Goto(0f);
        _run = StartRoutine(StartInTurn(queue));
        return queue.Length;
    }

    public void CompleteAll()
    {
        StopRoutine(_run);
        foreach (AuthoredTween animation in animations.ToArray())
            animation.Tween.Complete();
    }

    public void Append(AuthoredTween animation) => Insert(animations.Count, animation);

    public void Insert(int index, AuthoredTween animation)
    {
        if (isPlaying)
            EngineLog.Warning("Can not insert when playing");
        else
            animations.Insert(index, animation);
    }

    public void RemoveAt(int index) => RemoveRange(index, 1);

    public void RemoveToEnd(int from) => RemoveRange(from, animations.Count - from);

    public void RemoveRange(int from, int count)
    {
        if (isPlaying)
            EngineLog.Warning("Can not remove when playing");
        else
            animations.RemoveRange(from, count);
    }

    private IEnumerator StartInTurn(AuthoredTween[] queue)
    {
        foreach (AuthoredTween animation in queue)
        {
            animation.OrNull()?.Tween.Restart();
            yield return Yielders.GetWaitForSeconds(intervals);
        }
    }
}

using System.Collections;
using CorvidEngine.Tweening;

namespace Lua;

/// <summary>Starts a list of authored tweens one after another, a fixed interval apart whatever their lengths.</summary>
public sealed class TweenOneByOne : Behaviour
{
    public float intervals = 0.25f;
    public List<AuthoredTween> animations = [];

    /// <summary>The animations still to start in the current run.</summary>
    private readonly Queue<AuthoredTween> animaQueue = new();
    private Routine? animaCoroutine;
    private bool _started;

    /// <summary>True from the first start of a run until one interval after its last. A run that deactivation cut short has ended, so its list may be edited again.</summary>
    public bool isPlaying => _started && animaCoroutine is { IsDone: false };

    /// <summary>Begins a new run, and returns the number of animations in it.</summary>
    public int PlayOneByOne()
    {
        StopRoutine(animaCoroutine);
        animaQueue.Clear();
        foreach (AuthoredTween animation in animations)
        {
            animation.Tween.Pause();
            animation.Tween.Goto(0f);
            animaQueue.Enqueue(animation);
        }

        int count = animaQueue.Count;
        PlayDequeue();
        animaCoroutine = StartRoutine(PlayOneByOneCoroutine());
        return count;
    }

    public void CompleteAll()
    {
        StopRoutine(animaCoroutine);
        foreach (AuthoredTween animation in animations.ToArray())
            animation.Tween.Complete();
        animaQueue.Clear();
        _started = false;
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

    /// <returns>Whether it found an animation to start.</returns>
    private bool PlayDequeue()
    {
        if (!animaQueue.TryDequeue(out AuthoredTween? animation))
        {
            StopRoutine(animaCoroutine);
            _started = false;
            return false;
        }

        animation.OrNull()?.Tween.Restart();
        _started = true;
        return true;
    }

    // Each start is measured from the one before it, whatever the animations' lengths.
    private IEnumerator PlayOneByOneCoroutine()
    {
        yield return Yielders.GetWaitForSeconds(intervals);
        if (PlayDequeue())
            animaCoroutine = StartRoutine(PlayOneByOneCoroutine());
    }
}

/*
 * Applies one control to the tweens of a list that satisfy a predicate. It stores no result: each
 * call walks the list again through Apply, so one selection may match other tweens later. Apply
 * passes over killed tweens and those inside a sequence, and counts those whose control returned
 * true.
 */
namespace CorvidEngine.Tweening;

/// <summary>Some of the live tweens, chosen through <see cref="Tweens"/>. Each control returns how many it affected.</summary>
public readonly struct TweenSelection
{
    private readonly List<Tween> _tweens;
    private readonly Predicate<Tween> _matches;

    internal TweenSelection(List<Tween> tweens, Predicate<Tween> matches) => (_tweens, _matches) = (tweens, matches);

    /// <summary>How many there are, playing or not.</summary>
    public int Count => Apply(static _ => true);

    public int Play() => Apply(static tween => tween.Play());

    public int PlayForward() => Apply(static tween => tween.PlayForward());

    public int PlayBackwards() => Apply(static tween => tween.PlayBackwards());

    public int Pause() => Apply(static tween => tween.Pause());

    public int TogglePause() => Apply(static tween => tween.TogglePause());

    public int Flip() => Apply(static tween => tween.Flip());

    public int SmoothRewind() => Apply(static tween => tween.SmoothRewind());

    public int Rewind(bool includeDelay = true) => Apply(tween => tween.Rewind(includeDelay));

    public int Restart(bool includeDelay = true) => Apply(tween => tween.Restart(includeDelay));

    public int Goto(float time, bool andPlay = false) => Apply(tween => tween.Goto(time, andPlay));

    public int Complete(bool withCallbacks = false) => Apply(tween => tween.Complete(withCallbacks));

    public int Kill(bool complete = false) => Apply(tween => tween.Kill(complete));

    /// <summary>
    /// Replaces the callback; the tween stays active, so it counts.
    /// </summary>
    public int OnComplete(Action? callback) => Apply(tween => tween.OnComplete(callback).IsActive);

    // Tweens that a callback starts meanwhile are left alone.
    private int Apply(Predicate<Tween> control)
    {
        int affected = 0;
        // Goes by index, since a foreach would throw if a callback changed the list. The list must
        // not shrink meanwhile.
        for (int index = 0, count = _tweens.Count; index < count; index++)
        {
            // Tested at each turn, so a tween that an earlier callback killed is skipped.
            if (_tweens[index] is { IsActive: true, IsNested: false } tween && _matches(tween) && control(tween))
                affected++;
        }
        return affected;
    }
}

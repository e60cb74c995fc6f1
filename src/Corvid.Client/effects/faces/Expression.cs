namespace Charactors;

/// <summary>A timed sequence of face cells.</summary>
public sealed class Expression(params ExpressionFrame[] frames)
{
    private int _current;
    private float _timer;
    private bool _loops;
    private bool _isOver = true;

    public void Play(bool lp) => (_loops, _isOver, _current, _timer) = (lp, frames.Length == 0, 0, 0f);

    /// <summary>True when the cell has changed. It moves on by one frame at most, and carries the rest of the time over.</summary>
    public bool Update(float delta)
    {
        if (_isOver || (_timer += delta) <= frames[_current].timer)
            return false;

        _timer -= frames[_current].timer;
        _isOver = !_loops && _current == frames.Length - 1;
        if (!_isOver)
            _current = (_current + 1) % frames.Length;
        return !_isOver;
    }

    public int GetCurFaceIndex() => frames[_current].index;
}

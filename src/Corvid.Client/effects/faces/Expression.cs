namespace Charactors;

/// <summary>A timed sequence of face cells, which may loop.</summary>
public sealed class Expression(params ExpressionFrame[] steps)
{
    public List<ExpressionFrame> frames = [.. steps];
    public bool loop;

    /// <summary>Finished: it changes no more. Only an expression played without looping gets there.</summary>
    public bool over = true;
    public int curFrameIndex;
    public ExpressionFrame curFrame;

    /// <summary>Seconds spent on the current frame.</summary>
    public float timer;

    public void Play(bool lp)
    {
        if (frames.Count == 0)
        {
            over = true;
            return;
        }

        (loop, over, curFrameIndex, timer, curFrame) = (lp, false, 0, 0f, frames[0]);
    }

    /// <summary>True when the cell has changed. It moves on by one frame at most, and carries the rest of the time over.</summary>
    public bool Update(float delta)
    {
        if (over)
            return false;

        timer += delta;
        if (timer <= curFrame.timer)
            return false;

        timer -= curFrame.timer;
        curFrameIndex++;
        if (curFrameIndex < frames.Count)
        {
            curFrame = frames[curFrameIndex];
            return true;
        }
        if (!loop)
        {
            over = true;
            return false;
        }

        (curFrameIndex, curFrame) = (0, frames[0]);
        return true;
    }

    public int GetCurFaceIndex() => curFrame.index;
}

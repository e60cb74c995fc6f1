using System.Collections;

/// <summary>Something that a routine can yield to wait, frame by frame, until a condition holds. It goes straight on when it already does.</summary>
public class PolledWait(Func<bool> isOver) : IEnumerator
{
    public object? Current => null;

    public bool MoveNext() => !isOver();

    public void Reset() { }
}

/// <summary>A set of 32 flags.</summary>
public record struct BitFlag
{
    public int flag;

    public readonly bool isTrue => flag != 0;

    public readonly bool isFalse => flag == 0;

    public void SetFlag(int uintCond, bool v) => flag = v ? flag | uintCond : flag & ~uintCond;

    public void SetBit(int bit, bool v) => SetFlag(1 << bit, v);

    public readonly bool GetBit(int bit) => GetAnyFlag(1 << bit);

    /// <summary>Whether all of those flags are set.</summary>
    public readonly bool GetFlag(int enumCond) => (flag & enumCond) == enumCond;

    public readonly bool GetAnyFlag(int enumCond) => (flag & enumCond) != 0;
}

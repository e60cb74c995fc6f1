namespace Common;

/// <summary>Named settings that several <see cref="TweenBuilder"/>s share.</summary>
public sealed class TweenInfo
{
    public List<TweenRotation> mTweenRotation = [];
    public List<TweenScale> mTweenScale = [];
    public List<TweenMove> mTweenMove = [];
    public string name = "";
}

using CorvidEngine.UI;

namespace CSGUI.UIMapSystem;

/// <summary>One sign of the mini map: its kind, its state, where it stands in the world (x and z) and its element.</summary>
public sealed class UIMiniMapSignData
{
    public int mType;
    public int mState;
    public Vector2 mPos;
    public RectTransform? mRTrans;
}

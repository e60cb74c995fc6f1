using CorvidEngine.UI;

/// <summary>Moves its element to the same relative place on a screen of any size.</summary>
public class UILocation : Behaviour
{
    /// <summary>The screen that it was placed for.</summary>
    public Vector2 orgSize = new(1280f, 720f);

    /// <summary>The designed screen size over the designed place, per axis; infinite on an axis where the place is 0,
    /// which so stays 0.</summary>
    public Vector2 rateXY;
    public Vector3 orgPosition;

    private RectTransform? mRectTransform;

    public void Location() =>
        Transform.LocalPosition = new Vector3(Screen.Width / rateXY.X, Screen.Height / rateXY.Y, 0f);

    protected override void OnCreated()
    {
        mRectTransform = GetComponent<RectTransform>();
        orgPosition = Transform.LocalPosition;
        rateXY = new Vector2(orgSize.X / orgPosition.X, orgSize.Y / orgPosition.Y);
    }

    protected override void OnFirstFrame() => Location();
}

/// <summary>Moves its element to the same relative place on a screen of any size.</summary>
public class UILocation : Behaviour
{
    /// <summary>The screen that it was placed for.</summary>
    public Vector2 orgSize = new(1280f, 720f);

    private Vector3 _designed;

    public void Location() =>
        Transform.LocalPosition = new Vector2(
            _designed.X * Screen.Width / orgSize.X,
            _designed.Y * Screen.Height / orgSize.Y
        );

    protected override void OnCreated() => _designed = Transform.LocalPosition;

    protected override void OnFirstFrame() => Location();
}

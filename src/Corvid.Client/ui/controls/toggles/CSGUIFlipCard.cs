namespace CSGUI;

/// <summary>Shows the side of a card that its rotation turns towards the viewer.</summary>
public class CSGUIFlipCard : Behaviour
{
    public GameObject? positive;
    public GameObject? reverse;

    protected override void OnFrame()
    {
        bool isFaceDown = Transform.EulerAngles.Y % 360f is (>= 0f and < 90f) or >= 270f;
        positive.OrNull()?.SetActive(!isFaceDown);
        reverse.OrNull()?.SetActive(isFaceDown);
    }
}

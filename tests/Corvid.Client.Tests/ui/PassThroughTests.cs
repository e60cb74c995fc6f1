/*
 * Checks that a click given to the upper of two stacked TrriggerNoBlock layers gets through the
 * lower one to the button added beneath them, and raises Clicked once, not once for each layer.
 */
using CorvidEngine.UI;

namespace Corvid.Client.Tests;

public sealed class PassThroughTests : EngineTest
{
    [Fact]
    public void AClickThroughTwoLayersReachesTheButtonOnce()
    {
        Canvas canvas = UiKit.CreateCanvas();
        var area = new Rect(0f, 0f, 200f, 200f);
        int clicks = 0;
        canvas.AddPlated<Button>(area).Clicked.AddListener(() => clicks++);
        canvas.AddPlated<TrriggerNoBlock>(area);
        TrriggerNoBlock top = canvas.AddPlated<TrriggerNoBlock>(area);
        Step();

        var point = new Vector2(100f, 100f);
        top.OnPointerClick(new PointerEvent { Position = point, Hit = EventSystem.Raycast(point) });
        Assert.Equal(1, clicks);
    }
}

using CorvidEngine.UI;

namespace Corvid.Client.Tests;

/// <summary>The base of tests that make a control from a template, on a canvas.</summary>
public abstract class ControlTest : EngineTest
{
    protected static T Make<T>(string template)
        where T : Component
    {
        TypeRegistry.Register(typeof(T).Assembly);
        return EngineObject
            .Instantiate(TestPackage.Template(template), UiKit.CreateCanvas().Transform)
            .Transform.Require<T>();
    }

    protected static float Top(Component item) => item.Require<RectTransform>().AnchoredPosition.Y;

    protected void StepSeconds(float seconds) => StepFrames((int)MathF.Round(seconds / FrameTime));
}

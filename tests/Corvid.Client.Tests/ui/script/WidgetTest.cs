using CSGUI;

namespace Corvid.Client.Tests;

/// <summary>The base of tests that drive a widget from Lua, where it is the global "ui".</summary>
public abstract class WidgetTest : ScriptTest
{
    protected T Open<T>(string template)
        where T : CSGUIWidgetBase
    {
        TypeRegistry.Register(typeof(T).Assembly);
        GameObject copy = EngineObject.Instantiate(TestPackage.Template(template), UiKit.CreateCanvas().Transform);
        return Give("ui", copy.Transform.Require<T>());
    }
}

using CorvidEngine.UI;
using CSGUI;
using NetWorkUnit;

namespace Corvid.Client.Tests;

public sealed class RootTests : EngineTest
{
    private readonly CSGUIManager _root;

    public RootTests()
    {
        TypeRegistry.Register(typeof(CSGUIManager).Assembly);
        _root = EngineObject
            .Instantiate(
                TestPackage.Template(
                    """
                    { "CSGUIManager": { "UICanvas": ["./Back", "./Front"] },
                      "/Back": { "RectTransform": {}, "scale": [0.5, 2, 1] },
                      "/Front": { "RectTransform": {}, "Canvas": {} } }
                    """
                )
            )
            .Transform.Require<CSGUIManager>();
    }

    [Theory]
    [InlineData(0, "Back")]
    [InlineData(1, "Front")]
    [InlineData(-1, null)]
    [InlineData(2, null)]
    public void AnIndexThatNamesNoLayerPutsTheWindowUnderTheRoot(int index, string? layer)
    {
        Transform window = new GameObject("Window").Transform;
        window.LocalPosition = new Vector3(3, 4, 0);
        _root.AddUIToCanvas(window, index);
        Assert.Equal(layer is null ? _root.Transform : _root.Transform.Find(layer), window.Parent);
        Assert.Equal(new Vector3(3, 4, 0), window.LocalPosition);
    }

    [Fact]
    public void TheRootTakesItsScaleFromTheFirstLayerAndStoresItselfOnItsFirstFrame()
    {
        Assert.Equal(
            (new Vector3(0.5f, 2f, 1f), new Vector2(0.5f, 2f), 4, null),
            (_root.UICanvas[0].LocalScale, _root.CanvasScaleValue, _root.UITouchMaskID, _root.this_transform)
        );
        Step();
        Assert.Same(_root.Transform, _root.this_transform);
    }

    [Theory]
    [InlineData(7, "GRAY")]
    [InlineData(8, "RED")]
    [InlineData(9, "GREEN")]
    [InlineData(0, "WHITE")]
    public void NamesAreColouredBySocialStanding(int social, string colour) =>
        Assert.Equal(typeof(GameConfig).GetField(colour)!.GetValue(null), GameLib.GetNameColor(social));

    [Fact]
    public void TheHudLayersAreSwitchedOnlyWhenAllThreeAreUnderTheRoot()
    {
        GameObject texts = Layer<CSGUIHUDTextCanvas>();
        GameObject plates = Layer<HUDCanvas>();
        plates.SetActive(false);
        Assert.False(UIShieldManager.SetVisibleState(true));
        Assert.Equal((true, false), (texts.ActiveSelf, plates.ActiveSelf));

        GameObject notices = Layer<SystemMsgTip>();
        Assert.True(UIShieldManager.SetVisibleState(false));
        Assert.Equal((false, false, false), (texts.ActiveSelf, plates.ActiveSelf, notices.ActiveSelf));
        Assert.True(UIShieldManager.SetVisibleState(true));
        Assert.Equal((true, true, true), (texts.ActiveSelf, plates.ActiveSelf, notices.ActiveSelf));
    }

    private GameObject Layer<T>()
        where T : Component, new()
    {
        var layer = new GameObject(typeof(T).Name);
        layer.Transform.SetParent(_root.Transform, keepWorldPose: false);
        layer.AddComponent<T>();
        return layer;
    }

    [Fact]
    public void QualitiesHaveTheirColoursAndAnyOtherIsWhite() =>
        Assert.Equal(
            [
                GameConfig.WHITE,
                GameConfig.GREEN,
                GameConfig.BLUE,
                GameConfig.PURPLE,
                GameConfig.ORANGE,
                GameConfig.RED,
                GameConfig.WHITE,
            ],
            Enumerable.Range(0, 7).Select(GameLib.GetColorByQualityIndex)
        );

    [Fact]
    public void TheTrafficLineIsWrittenOnlyWhileItIsShown()
    {
        var root = new GameObject().AddComponent<CSGUIRoot>();
        root.NetworkText = root.GameObject.AddComponent<Text>();
        root.NetworkText.Content = "off";
        (int sent, int received) = (NetTCP.S_UPLOADED, NetTCP.S_DOWNLOADED);
        try
        {
            (NetTCP.S_UPLOADED, NetTCP.S_DOWNLOADED) = (4096, 1536);
            Step(1f);
            Step(1f);
            Assert.Equal("off", root.NetworkText.Content);

            root.ShowNetWorkStats = true;
            Step(1f);
            Assert.Equal("↑2.0K/s ↓0.8K/s ↑4K ↓1K", root.NetworkText.Content);
        }
        finally
        {
            (NetTCP.S_UPLOADED, NetTCP.S_DOWNLOADED) = (sent, received);
        }
    }
}

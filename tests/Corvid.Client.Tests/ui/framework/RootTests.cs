/*
 * Checks the UI root and the helpers around it: placing windows on layers, masking a target
 * window, HUD and actor visibility, colours and the traffic line. The constructor instantiates a
 * CSGUIManager with two layers, Back at index 0 and Front at index 1, and most tests work on that
 * instance. UIManager, UIShieldManager and GameLib are called statically and are not handed the
 * root, so it has to exist before they are used.
 */
using CorvidEngine.UI;
using CSGUI;
using NetWorkUnit;

namespace Corvid.Client.Tests;

public sealed class RootTests : EngineTest
{
    private readonly CSGUIManager _root;

    public RootTests()
    {
        // The template names its components as text, so the assembly holding them is registered
        // before the template is instantiated.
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

    /// <summary>
    /// Indices 0 and 1 name layers; one below and one above the list both fall back to the root
    /// without an error.
    /// </summary>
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
        // The local position is kept, not the world position. Under Back, scaled (0.5, 2, 1),
        // keeping the world position would have turned (3, 4, 0) into (6, 2, 0).
        Assert.Equal(new Vector3(3, 4, 0), window.LocalPosition);
    }

    /// <summary>
    /// The template carries CanvasIndex 1. A creator's index of -1 defers to it and gives Front, 0
    /// overrides it with Back, and 2 is taken as given, names no layer and ends at the root.
    /// </summary>
    [Theory]
    [InlineData(-1, "Front")]
    [InlineData(0, "Back")]
    [InlineData(2, null)]
    public void AWindowGoesToTheLayerItsCreatorNamesOrElseToItsOwn(int index, string? layer)
    {
        var cache = new GameObject("#Loaders").AddComponent<PoolSystem.AssetCacheManager>();
        // The package must be in the cache before a window is created, since the window takes its
        // reference from the cached entry.
        var package = cache.m_CachedAssetGroupDynamic.AddAsset(new PoolSystem.CachedAsset("ui/bag.ab"));
        GameObject template = TestPackage.Template(
            """{ "RectTransform": {}, "CSGUIWindowLua": { "CanvasIndex": 1 } }"""
        );
        // Counts are compared with this starting value, so references held from elsewhere do not
        // matter.
        int held = package.ReferencedCount;

        Lua.CSGUIWindowLua window = Lua.UIManager.CreateWindow(template, index, "ui/bag.ab");
        Assert.Equal(layer is null ? _root.Transform : _root.Transform.Find(layer), window.Transform.Parent);
        Assert.Equal(
            ("ui/bag.ab", true, 1),
            (window.assetBundleName, window.isAddAssetbundleRef, package.ReferencedCount - held)
        );
        Assert.Same(package, window.assetRef);

        // A window made under another is not put on a layer, and each window holds the package once.
        Lua.CSGUIWindowLua inner = Lua.UIManager.CreateSubWindow(template, window.Transform, "ui/bag.ab");
        // The inner window leaves isAddAssetbundleRef false, yet the count still rises from 1 to
        // 2.
        Assert.Equal(
            (window.Transform, false, 2),
            (inner.Transform.Parent, inner.isAddAssetbundleRef, package.ReferencedCount - held)
        );
    }

    [Fact]
    public void TheRootTakesItsScaleFromTheFirstLayerAndStoresItselfOnItsFirstFrame()
    {
        // Read before any frame has run: the scale value already holds x and y of Back's scale,
        // while this_transform is still null until the Step below.
        Assert.Equal(
            (new Vector3(0.5f, 2f, 1f), new Vector2(0.5f, 2f), 4, null),
            (_root.UICanvas[0].LocalScale, _root.CanvasScaleValue, _root.UITouchMaskID, _root.this_transform)
        );
        Step();
        Assert.Same(_root.Transform, _root.this_transform);
    }

    [Fact]
    public void ATargetWindowTakesItsShownCanvasesOutOfTheUiAndBack()
    {
        Canvas window = UiKit.CreateCanvas();
        Canvas inner = window.Add<Canvas>(new Rect(0, 0, 10, 10));
        GraphicRaycaster[] raycasters =
        [
            window.GetComponent<GraphicRaycaster>()!,
            inner.GameObject.AddComponent<GraphicRaycaster>(),
        ];
        // An inactive canvas inside the window, there to show that masking passes it by: both its
        // layer and its raycaster must stay as they were.
        Canvas closed = window.Add<Canvas>(new Rect(0, 0, 10, 10));
        closed.GameObject.AddComponent<GraphicRaycaster>();
        closed.GameObject.SetActive(false);
        int before = closed.GameObject.Layer;

        // Masking moves the shown canvases to the given layer, 21, and disables their raycasters.
        // The layer alone would not stop them from taking clicks.
        _root.MaskTargetWindow(window.GameObject, GUIMaskCanvas.outUILayer);
        Assert.Equal(
            (21, 21, false, false, before, true),
            (
                window.GameObject.Layer,
                inner.GameObject.Layer,
                raycasters[0].Enabled,
                raycasters[1].Enabled,
                closed.GameObject.Layer,
                closed.GetComponent<GraphicRaycaster>()!.Enabled
            )
        );
        // The caller names the layer to return to, 5 here; it is not remembered from the masking.
        _root.UnMaskTargetWindow(window.GameObject, GUIMaskCanvas.uiLayer);
        Assert.Equal(
            (5, 5, true, true),
            (window.GameObject.Layer, inner.GameObject.Layer, raycasters[0].Enabled, raycasters[1].Enabled)
        );
    }

    [Fact]
    public void AChildIsAddedShownAtItsParentsOriginAndAButtonCallsBackWithItsObject()
    {
        (GameObject parent, GameObject child) = (new GameObject("Parent"), new GameObject("Child"));
        // Parent and child start with different positions and scales and the child is inactive, so
        // each value that AddParent resets shows up in the assertion.
        parent.Transform.Position = new Vector3(5, 0, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        child.Transform.Position = new Vector3(1, 1, 1);
        child.Transform.LocalScale = new Vector3(3, 3, 3);
        child.SetActive(false);
        GameLib.AddParent(parent, child);
        Assert.Equal(
            (true, parent.Transform, Vector3.One, new Vector3(5, 0, 0)),
            (child.ActiveSelf, child.Transform.Parent, child.Transform.LocalScale, child.Transform.Position)
        );

        Button button = new GameObject("Button").AddComponent<Button>();
        GameObject? heard = null;
        GameLib.AddBtnListener(button, clicked => heard = clicked);
        // A null callback is accepted, and the click below must still reach the first listener
        // without an exception.
        GameLib.AddBtnListener(button, null);
        button.Clicked.Invoke();
        Assert.Same(button.GameObject, heard);
    }

    [Fact]
    public void TheUiActorsAreSwitchedOnlyWhenThereAreAny()
    {
        // With no actor root the call logs a warning and does nothing else; Log.Expect then
        // accounts for that entry.
        _root.SetUIActorActive(false);
        Assert.Equal(LogKind.Warning, Log.Expect("UI Actor Root is null").Kind);

        _root.UIActorRoot = new GameObject("Actors").Transform;
        _root.SetUIActorActive(false);
        Assert.False(_root.UIActorRoot.GameObject.ActiveSelf);
        _root.SetUIActorActive(true);
        Assert.True(_root.UIActorRoot.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Attribute arguments must be constants, so the colour is passed as a field name and read from
    /// GameConfig by reflection. Values 7, 8 and 9 have colours of their own, and 0 stands for the
    /// rest.
    /// </summary>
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
        // Two of the three layers exist, so the call returns false and switches neither: the texts
        // stay shown and the plates stay hidden.
        Assert.False(UIShieldManager.SetVisibleState(true));
        Assert.Equal((true, false), (texts.ActiveSelf, plates.ActiveSelf));

        // SystemMsgTip completes the set. From here the call returns true and moves all three
        // together, including the plates that were hidden by hand.
        GameObject notices = Layer<SystemMsgTip>();
        Assert.True(UIShieldManager.SetVisibleState(false));
        Assert.Equal((false, false, false), (texts.ActiveSelf, plates.ActiveSelf, notices.ActiveSelf));
        Assert.True(UIShieldManager.SetVisibleState(true));
        Assert.Equal((true, true, true), (texts.ActiveSelf, plates.ActiveSelf, notices.ActiveSelf));
    }

    /// <summary>
    /// Creates a layer directly under the root, where UIShieldManager looks for it.
    /// </summary>
    private GameObject Layer<T>()
        where T : Component, new()
    {
        var layer = new GameObject(typeof(T).Name);
        layer.Transform.SetParent(_root.Transform, keepWorldPose: false);
        layer.AddComponent<T>();
        return layer;
    }

    /// <summary>
    /// Indices 0 to 6 are checked in order: 1 to 5 have their own colours, while 0 and the
    /// out-of-range 6 give white.
    /// </summary>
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
        // A marker text: if it survives two frames, nothing was written while the line was hidden.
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
            // The rates are half the totals: 4096 / 2 = 2048 bytes gives 2.0K, and 1536 / 2 = 768
            // bytes is 0.75K, shown as 0.8K. The totals drop their fraction, so 1.5K is shown as
            // 1K.
            Assert.Equal("↑2.0K/s ↓0.8K/s ↑4K ↓1K", root.NetworkText.Content);
        }
        finally
        {
            (NetTCP.S_UPLOADED, NetTCP.S_DOWNLOADED) = (sent, received);
        }
    }
}

/*
 * Checks how CSGUIWidgetBase reaches its children by index and what its operations do to them. The
 * constructor opens a widget whose list holds Bar at 0, Icon at 1 and an unset element at 2, so 3
 * is the first index past the end. For component and graphic lookups -1 means the widget itself,
 * but some operations refuse it. Looked-up types and graphics are remembered, and several tests
 * check when such a memory may be used.
 */
using CorvidEngine.Rendering;
using CorvidEngine.UI;
using CSGUI;

namespace Corvid.Client.Tests;

public sealed class WidgetBaseTests : WidgetTest
{
    private readonly CSGUIWidgetBase _widget;

    public WidgetBaseTests() =>
        _widget = Open<CSGUIWidgetBase>(
            """
            { "RectTransform": {}, "Image": {},
              "CSGUIWidgetBase": { "ChildTransformArray": ["./Bar", "./Icon", null] },
              "/Bar": { "RectTransform": {}, "CSGUIProgressbar": {} },
              "/Icon": { "RectTransform": {}, "Image": {}, "Toggle": {} } }
            """
        );

    [Fact]
    public void ATypeNameFindsAClassOrABaseAndOnlyASimpleNameIsRemembered()
    {
        Component bar = _widget.GetChildComponent<CSGUIProgressbar>(0)!;

        // A full name resolves but is not stored in the static stringToType map, as the next
        // assertion shows.
        Assert.Same(bar, _widget.GetChildComponent(0, "CSGUI.CSGUIProgressbar"));
        Assert.False(CSGUIWidgetBase.stringToType.ContainsKey("CSGUI.CSGUIProgressbar"));
        // The name of a base class finds the derived component. The simple name is then stored,
        // and the repeated call below has to give the same result through the map.
        Assert.Same(bar, _widget.GetChildComponent(0, "CSGUIProgressbarBase"));
        Assert.Equal(typeof(CSGUIProgressbarBase), CSGUIWidgetBase.stringToType["CSGUIProgressbarBase"]);
        Assert.Same(bar, _widget.GetChildComponent(0, "CSGUIProgressbarBase"));

        // An unset element, the end of the list and an empty name give nothing, and raise nothing.
        Assert.Null(_widget.GetChildComponent(2, "Image"));
        Assert.Null(_widget.GetChildComponent(3, "Image"));
        Assert.Null(_widget.GetChildComponent(1, ""));
        Assert.Same(_widget.GetComponent<Image>(), _widget.GetChildComponent(-1, "Image"));
    }

    [Fact]
    public void AddingAComponentByNameReusesOneOnlyWhenAsked()
    {
        GameObject icon = _widget.GetChildGameObject(1);
        Image image = icon.GetComponent<Image>()!;

        // With checkExist the existing Image is returned and no second one is added.
        Assert.Same(image, _widget.AddChildComponent(1, "Image", checkExist: true));
        Assert.Single(icon.GetComponents<Image>());
        // An unknown type name, like an index past the end, gives null and not an exception.
        Assert.Null(_widget.AddChildComponent(1, "NoSuchComponent", checkExist: false));
        Assert.IsType<CSGUIGradient>(_widget.AddChildComponent(1, "CSGUIGradient", checkExist: false));
        Assert.Null(_widget.AddChildComponent(3, "Image", checkExist: false));

        // A new component is named in full: a bare name of a class in a namespace, which no lookup has resolved, is unknown.
        Assert.Null(_widget.AddChildComponent(1, "CSGUICheckBox", checkExist: false));
        Assert.IsType<CSGUICheckBox>(_widget.AddChildComponent(1, "CSGUI.CSGUICheckBox", checkExist: false));
    }

    [Fact]
    public void TheFirstGraphicKindAskedAtAnIndexIsTheOneKept()
    {
        // This first call fixes Image as the graphic kept for index 1. A RichLabel is then not
        // found, while Graphic succeeds because an Image is one.
        Assert.NotNull(_widget.GetChildGraphic<Image>(1));
        Assert.Null(_widget.GetChildGraphic<RichLabel>(1));
        Assert.NotNull(_widget.GetChildGraphic<Graphic>(1));
        Assert.Same(_widget.GetComponent<Image>(), _widget.GetChildGraphic<Image>(-1));
        // The generic getters throw past the end of the list, where GetChildComponent by name
        // returns null.
        Assert.Throws<IndexOutOfRangeException>(() => _widget.GetChildGraphic<Image>(3));
        Assert.Throws<IndexOutOfRangeException>(() => _widget.GetChildSelectable<Toggle>(3));

        // A child without the component that an operation needs is a null reference, and nothing changes.
        Assert.Throws<NullReferenceException>(() => _widget.SetChildToggle(0, true));
        Assert.Throws<NullReferenceException>(() => _widget.SetChildIconFillAmount(2, 0.5f));
    }

    [Fact]
    public void AGraphicThatWasReplacedAfterItWasKeptIsFoundAgain()
    {
        GameObject icon = _widget.GetChildGameObject(1);
        // This call makes the widget keep the Image, which is then destroyed at once, so the next
        // call meets a dead reference and has to look again.
        _widget.SetChildIconFillAmount(1, 0.5f);
        EngineObject.DestroyImmediate(icon.GetComponent<Image>()!);
        Image replacement = icon.AddComponent<Image>();

        _widget.SetChildIconFillAmount(1, 0.25f);
        Assert.Same(replacement, _widget.GetChildGraphic<Image>(1));
        Assert.Equal(0.25f, replacement.FillAmount);
    }

    [Fact]
    public void LocalPositionsDropDepthAndWorldPositionsTakeOnlyTheNamedAxes()
    {
        Transform icon = _widget.GetChildTransform(1)!;
        icon.LocalPosition = new(3, 4, 5);

        // Setting x alone keeps y but resets z: (3, 4, 5) becomes (9, 4, 0).
        _widget.SetChildLocalPosX(1, 9);
        Assert.Equal(new Vector3(9, 4, 0), icon.LocalPosition);

        icon.LocalPosition = new(3, 4, 5);
        Vector3 before = icon.Position;
        // Only y is flagged, so 80 is taken and the 70 and 90 are ignored; unlike the local
        // setter, this one keeps the depth.
        _widget.SetChildWorldPos(1, isSameX: false, isSameY: true, new Vector3(70, 80, 90));
        Assert.Equal(new Vector3(before.X, 80, before.Z), icon.Position);
    }

    [Fact]
    public void AnchorsParentsAndImagesTakeWhatTheOperationsName()
    {
        var icon = (RectTransform)_widget.GetChildTransform(1)!;
        icon.AnchoredPosition = new(7, 8);
        // The first pair goes to both anchor corners and the second to the pivot. The anchored
        // position, (7, 8) before, is reset to zero.
        _widget.SetChildAnchors(1, 0.5f, 1f, 0f, 1f);
        Assert.Equal(
            (new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, 1f), Vector2.Zero),
            (icon.AnchorMin, icon.AnchorMax, icon.Pivot, icon.AnchoredPosition)
        );

        // Moving the new parent away from the origin makes a kept world position differ from a
        // kept local one, so the assertion can tell them apart.
        _widget.GetChildTransform(0)!.LocalPosition = new(10, 0, 0);
        Vector3 world = icon.Position;
        _widget.SwitchChildParent(1, 0, true);
        Assert.Equal((_widget.GetChildTransform(0), world), (icon.Parent, icon.Position));

        // Without both names the image goes back to its own sprite at once.
        Image image = icon.GameObject.GetComponent<Image>()!;
        // The override is set first, so that the missing sprite name has something to clear.
        image.OverrideSprite = new Sprite(Texture2D.White, new Rect(0f, 0f, 1f, 1f), Vector2.Zero, pixelsPerUnit: 1f);
        _widget.SetChildSpriteByAsset(1, "ui/icons.ab", null, nativeSize: false);
        Assert.Null(image.OverrideSprite);
    }

    [Fact]
    public void OperationsOnTheListItselfTakeNoNegativeIndex()
    {
        // Here -1 does not mean the widget: both operations raise a script error, and the next
        // assertion confirms that no gradient was added to the widget on the way.
        Assert.Contains("outside the bounds", ErrorOf("ui:SetChildGradientColor(-1, { 'ff0000' }, 0)"));
        Assert.Contains("needs a child", ErrorOf("ui:SetToggleChangeFunc(-1, function() end)"));
        Assert.Null(_widget.GetComponent<CSGUIGradient>());

        // An empty list does nothing, even for a child the template left unset.
        Run("ui:SetChildGradientColor(2, {}, 0)");
    }
}

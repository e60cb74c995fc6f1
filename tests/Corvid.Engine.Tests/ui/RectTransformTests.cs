/*
 * Checks that rectangles are right at the moment they are read, without a frame in between: after
 * writes, in templates and copies, under a scaler and in front of a camera. Expected numbers
 * follow from anchors, offsets and pivot, so a changed default in any of these shifts them.
 */
using System.Text;
using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace CorvidEngine.Tests;

public sealed class RectTransformTests : CanvasFixture
{
    [Fact]
    public void EveryViewAgreesAtOnceAfterAWrite()
    {
        var parent = Add<RectTransform>(100, 50, 400, 200);
        var child = Add<RectTransform>(parent: parent);
        child.Stretch();
        child.OffsetMin = new Vector2(10, 20);
        child.OffsetMax = new Vector2(-30, -40);
        // The size delta is OffsetMax less OffsetMin. The pivot is in the middle, so the position
        // is their mean: (10 - 30) / 2 and (20 - 40) / 2.
        Assert.Equal(new Vector2(-40, -60), child.SizeDelta);
        Assert.Equal(new Vector2(-10, -10), child.AnchoredPosition);

        parent.SetSize(0, 600);
        var corners = new Vector3[4];
        child.GetWorldCorners(corners);
        // The parent now spans x from 100 to 700, and the offsets take 10 and 30 off that. Corners
        // run from the lower left by way of the upper left.
        Assert.Equal([new(110, 70, 0), new(110, 210, 0), new(670, 210, 0), new Vector3(670, 70, 0)], corners);

        child.Position += new Vector3(5, 0, 0);
        Assert.Equal(new Vector2(15, 20), child.OffsetMin);
        child.SetParent(Root.Transform);
        Near.Equal(new Vector3(395, 140, 0), child.Position);
        // The world position is kept, but the anchors now stretch over the 1280 of Root, less the
        // 40 of the size delta.
        Assert.Equal(1240, child.Rect.Width);
    }

    [Fact]
    public void TemplatesAndCopiesAreRightBeforeAnyHook()
    {
        const string json = """
            { "RectTransform": { "SizeDelta": [300, 200] }, "Canvas": {},
              "/Bar": { "RectTransform": { "Anchors": "StretchTop" }, "Image": {} },
              "/Title": { "RectTransform": { "Anchors": "TopLeft", "AnchoredPosition": [10, -10], "SizeDelta": [80, 20] }, "Text": { "Content": "a" } } }
            """;
        byte[] package = PackageArchive.Write("ui.ab", [("window.template.json", Encoding.UTF8.GetBytes(json))]);
        GameObject template = ResourcePackage.LoadFromBytes(package)!.Load<GameObject>("window")!;

        // The copy is a root canvas for a moment, and gets its own size back under its parent.
        GameObject copy = EngineObject.Instantiate(template);
        copy.Transform.SetParent(Root.Transform, keepWorldPose: false);
        foreach (GameObject window in new[] { template, copy })
        {
            // The bar takes its width of 300 from the window and hangs down from its pivot at the
            // top. The title starts 10 in from the window's upper left corner at (-150, 100).
            Assert.Equal(new Rect(-150, -100, 300, 100), ((RectTransform)window.Transform.GetChild(0)).Rect);
            Near.Equal(new Vector3(-140, 90, 0), window.Transform.GetChild(1).LocalPosition);
        }
    }

    [Fact]
    public void TheScalerHasFittedBeforeAnAncestorsCreatedHookAndAfterAResize()
    {
        Screen.ReportSize(2560, 1080);
        GameObject top = GameObject.CreateTemplate("Top");
        var reader = top.AddComponent<WidthReader>();
        var scaler = GameObject.CreateTemplate("Canvas").AddComponent<CanvasScaler>();
        scaler.Transform.SetParent(top.Transform);
        // The tree is put together from templates first, so OnCreated runs only here, with the
        // canvas already below its ancestor.
        top.MoveToScene(SceneManager.ActiveScene);
        // The canvas scales by the smaller ratio to 1280 by 720, here 1080 / 720 = 1.5. At 640 by
        // 480 that is 0.5, hence 1280 by 960 below.
        Near.Equal(2560 / 1.5f, reader.Width);

        Screen.ReportSize(640, 480);
        Assert.Equal(new Vector2(1280, 960), scaler.RectTransform.Rect.Size);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ACameraCanvasFillsItsCamerasView(bool orthographic)
    {
        var camera = new GameObject().AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.Transform.SetPositionAndRotation(new Vector3(3, 4, 5), Quaternion.Euler(20, 30, 0));
        (Root.Mode, Root.Camera) = (CanvasMode.Camera, camera);
        var rect = Add<RectTransform>(200, 100);

        // One canvas unit matches one pixel in either projection, wherever the camera looks, so
        // the place given to Add is also the screen point. The local point is then (230, 140) less
        // (200, 100).
        Near.Equal(new Vector2(200, 100), RectUtility.WorldToScreenPoint(camera, rect.Position), 0.1f);
        Assert.True(RectUtility.ScreenToLocalPoint(rect, new Vector2(230, 140), camera, out Vector2 point));
        Near.Equal(new Vector2(30, 40), point, 0.1f);
    }

    private sealed class WidthReader : Behaviour
    {
        public float Width;

        protected override void OnCreated() => Width = GetComponentInChildren<RectTransform>()!.Rect.Width;
    }
}

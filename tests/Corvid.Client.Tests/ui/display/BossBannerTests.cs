/*
 * Exercises the boss banner controller: how it caches windows, and how it animates the strips of
 * the one named UIBossBorn. The constructor supplies two window packages and the interface
 * hierarchy before it creates the controller. Request then opens or closes a window through the
 * controller's positional argument array, StepUntil waits for the load, and Pass moves time on in
 * whole frames.
 */
using ActorSystem;
using CorvidEngine.UI;

namespace Corvid.Client.Tests;

public sealed class BossBannerTests : ClientTest
{
    /// <summary>
    /// Both packages share this fragment, so the different treatment of their strips comes from the
    /// window's name and not from its content.
    /// </summary>
    private const string Strips = """
        "/BossBornBG": { "RectTransform": {}, "Image": {} },
        "/BossBornText": { "RectTransform": {}, "Image": {} }
        """;

    private readonly Transform _dialogLayer;
    private readonly BossBornUIController _banner;

    public BossBannerTests()
    {
        UseContent(
            (
                "packages/ui/windows/bossborn/bossa.template.json",
                $$"""{ "RectTransform": {}, "CSGUIWindowLua": { "WindowKillTime": 0 }, {{Strips}} }"""
            ),
            (
                "packages/ui/windows/bossborn/uibossborn.template.json",
                $$"""{ "RectTransform": {}, "CSGUIWindowLua": { "WindowKillTime": 0 }, {{Strips}} }"""
            )
        );
        GameObject root = EngineObject.Instantiate(
            TestPackage.Template(
                """
                { "CSGUIManager": { "UICanvas": ["./Windows"] },
                  "/Windows": { "RectTransform": {} },
                  "/DialogUIContain": { "/Canvas_DialogLayer": { "RectTransform": {} } } }
                """
            )
        );
        root.Name = "GUI_ROOT";
        _dialogLayer = root.Transform.Find("DialogUIContain/Canvas_DialogLayer")!;
        _banner = new BossBornUIController();
    }

    /// <summary>
    /// The array is read by position: open flag, a flag kept false here, name, number, four
    /// timings, then one more duration. A close needs no timings, so these default to zero.
    /// </summary>
    private void Request(bool open, string name, int number, Vector4 timing = default, float second = 0f) =>
        _banner.OnCreateWindow([open, false, name, number, timing, second]);

    /// <summary>
    /// The key is the name in lower case, an underscore and the number: "BossA" with 2 becomes
    /// "bossa_2".
    /// </summary>
    [Fact]
    public void AWindowIsCachedByNameAndNumberAndASecondOfTheSameNameReplacesTheFirst()
    {
        Request(true, "BossA", 2);
        StepUntil(() => _banner.uiCacheDic.ContainsKey("bossa_2"));
        GameObject first = _banner.uiCacheDic["bossa_2"];
        Assert.Equal("bossa_2", first.Name);
        // This window's strips stay at their template position and the controller keeps no
        // reference to them, unlike those of UIBossBorn below.
        Assert.Equal(Vector3.Zero, first.Transform.Require<RectTransform>("BossBornBG").AnchoredPosition3D);
        Assert.Null(_banner.m_goBossBornBG);

        Request(true, "BossA", 2);
        // The replacement takes the same key, so the wait compares the objects. The step after it
        // gives the old window's destruction a frame to take effect.
        StepUntil(() => _banner.uiCacheDic["bossa_2"] != first);
        Step();
        Assert.False(first.IsAlive());
        Assert.True(_banner.uiCacheDic["bossa_2"].IsAlive());

        // A close for another number, or one already done, leaves the rest alone.
        Request(false, "BossA", 3);
        Assert.Single(_banner.uiCacheDic);
        Request(false, "BossA", 2);
        Request(false, "BossA", 2);
        Step();
        Assert.Empty(_banner.uiCacheDic);
        Assert.Null(GameObject.Find("bossa_2"));
    }

    [Fact]
    public void TheBannerStripsMeetGrowAndFadeAndTheBannerGoesAwayOnTime()
    {
        // Slide 0.5 s, grow to 1 in 0.25 s, then swell to 1.5 in 0.2 s while the other strip fades in 0.4 s.
        Request(true, "UIBossBorn", 1, new Vector4(0.5f, 1.5f, 0.2f, 0.4f), 0.25f);
        StepUntil(() => _banner.uiCacheDic.ContainsKey("uibossborn_1"));
        GameObject window = _banner.uiCacheDic["uibossborn_1"];
        RectTransform background = _banner.m_goBossBornBG!;
        RectTransform text = _banner.m_goBossBornText!;
        Assert.Same(_dialogLayer, window.Transform.Parent);
        Assert.Equal((Vector3.Zero, Vector3.One), (window.Transform.LocalPosition, window.Transform.LocalScale));
        // The load arrives in a frame, so the strips have slid in by that frame from (-512, 256) and (512, 256).
        Assert.InRange(background.AnchoredPosition.X, -512f, -400f);
        // The strips mirror each other about the centre, so one x is the other negated while both
        // keep the height 256.
        Assert.Equal(new Vector2(-background.AnchoredPosition.X, 256f), text.AnchoredPosition);
        Assert.Equal(256f, background.AnchoredPosition.Y);

        // At 0.3 s the 0.5 s slide is still under way; at 0.55 s it is over and both strips rest
        // at x = 0.
        Pass(0.3f);
        Assert.InRange(text.AnchoredPosition.X, 1f, 400f);
        Pass(0.25f);
        Assert.Equal(
            (new Vector2(0f, 256f), new Vector2(0f, 256f)),
            (background.AnchoredPosition, text.AnchoredPosition)
        );

        // Each strip swells while the other fades.
        Pass(0.35f);
        Assert.InRange(text.LocalScale.X, 1.01f, 1.49f);
        Assert.InRange(background.GetComponent<Image>()!.Color.A, 0.05f, 0.95f);
        Assert.InRange(text.GetComponent<Image>()!.Color.A, 0.05f, 0.95f);
        Pass(0.2f);
        // At about 1.1 s the swell, due at 0.95, is complete, but the fade runs until 1.15 and
        // keeps the window alive.
        Assert.Equal((1.5f, 1.5f), (background.LocalScale.X, text.LocalScale.X));
        Assert.True(window.IsAlive());

        // 0.5 + 0.25 + 0.4 seconds after the start, give or take a frame at each step.
        Pass(0.15f);
        Assert.False(window.IsAlive());
    }

    /// <summary>
    /// Rounding keeps a product such as 20.999 from being cut to 20 frames: 0.35 s is 21 frames and
    /// 0.15 s is 9.
    /// </summary>
    private void Pass(float seconds) => StepFrames((int)MathF.Round(seconds * 60f), 1f / 60f);
}

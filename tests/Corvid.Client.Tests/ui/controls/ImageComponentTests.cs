/*
 * Runs the small components that drive an image: frame animation, fitting to the screen size,
 * texture scrolling, grey and mask materials, and icon names. A test builds its control from a
 * JSON template, sets up the component, advances time with the Step helpers and reads the image or
 * transform back. Where the screen size matters it is reported before the control is made.
 */
using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace Corvid.Client.Tests;

public sealed class ImageComponentTests : ControlTest
{
    /// <summary>
    /// Builds four frames, f0 to f3, lasting 0.1 s each, whose callbacks add their frame number to
    /// the list, so the order of play can be read from it.
    /// </summary>
    private static UIAnimatedImage Animation(bool loops, List<string> heard)
    {
        var image = Make<Image>("""{ "RectTransform": {}, "Image": {} }""");
        var animation = image.GameObject.AddComponent<UIAnimatedImage>();
        (animation.TimePerFrame, animation.IsLoop) = (0.1f, loops);
        for (int frame = 0; frame < 4; frame++)
        {
            animation._mSpriteArray.Add(new Sprite(new Texture2D(4, 4) { Name = $"f{frame}" }));
            // A for loop has one variable for all its rounds, so without this copy every callback
            // would add 4.
            int shown = frame;
            animation.RegistMovieEvent(frame, () => heard.Add($"{shown}"));
        }
        return animation;
    }

    [Fact]
    public void AnAnimationWithoutLoopingKeepsItsLastFrameAndCallsItAgain()
    {
        List<string> heard = [];
        UIAnimatedImage animation = Animation(loops: false, heard);
        // 0.75 s leaves room for at least seven calls at 0.1 s each; only the first seven are
        // compared, so one more at the end does no harm.
        StepSeconds(0.75f);
        Assert.Equal("0 1 2 3 3 3 3", string.Join(' ', heard[..7]));
        Assert.Equal("f3", animation.Require<Image>().Sprite!.Texture!.Name);
        Assert.Equal("Animation", animation.AnimationName);
    }

    [Fact]
    public void PlayingBeyondTheEndOfALoopShowsTheFirstFrameAndARemovedCallbackIsSilent()
    {
        List<string> heard = [];
        UIAnimatedImage animation = Animation(loops: true, heard);
        Step();
        // The step has already played a frame, and only what Play calls should count.
        heard.Clear();
        UIAnimatedImage.DelegateAnmEvent removed = () => heard.Add("removed");
        animation.RegistMovieEvent(0, removed);
        animation.UnregistMovieEvent(0, removed);
        // Frame 7 lies past the last one, 3, and leads to frame 0, not to 7 % 4 = 3.
        animation.Play(7);
        Assert.Equal(["0"], heard);
        Assert.Equal("f0", animation.Require<Image>().Sprite!.Texture!.Name);
    }

    /// <summary>
    /// The factors fit a design of 1280 by 720: 1920 / 1280 = 1.5, and 800 by 600 takes the smaller
    /// of 0.625 and 0.83. For 400 by 300 the smaller is 0.3125, which is raised to the least
    /// factor, 0.4.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, false, 1.5f)]
    [InlineData(800, 600, true, 0.625f)]
    [InlineData(400, 300, true, 0.4f)]
    public void AnElementScalesWithTheScreenButNotBelowItsLeast(int width, int height, bool byLess, float factor)
    {
        Screen.ReportSize(width, height);
        var image = Make<Image>("""{ "RectTransform": {}, "Image": {} }""");
        // The uneven scale shows that the factor multiplies what is there instead of replacing it:
        // 2 * 1.5 = 3.
        image.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        var adaption = image.GameObject.AddComponent<UIAdaption>();
        adaption.isCaculateMin = byLess;
        Step();
        Assert.Equal(2f * factor, image.Transform.LocalScale.X, 4);
        Assert.Equal(factor, image.Transform.LocalScale.Y, 4);
        // Flat would leave the element with no inverse, out of the pointer's reach.
        Assert.Equal(1f, image.Transform.LocalScale.Z);
    }

    [Fact]
    public void AnElementKeepsItsRelativePlaceOnAnyScreen()
    {
        Screen.ReportSize(1920, 1080);
        var image = Make<Image>("""{ "RectTransform": {}, "Image": {} }""");
        image.Transform.LocalPosition = new Vector3(320f, -180f, 0f);
        image.GameObject.AddComponent<UILocation>();
        var centred = Make<Image>("""{ "RectTransform": {}, "Image": {} }""");
        centred.Transform.LocalPosition = new Vector3(0f, 90f, 0f);
        centred.GameObject.AddComponent<UILocation>();
        Step();
        Assert.Equal(new Vector3(480f, -270f, 0f), image.Transform.LocalPosition);
        Assert.Equal(new Vector3(0f, 135f, 0f), centred.Transform.LocalPosition);
    }

    [Fact]
    public void ATextureThatDoesNotMoveStaysWhereItIs()
    {
        var raw = Make<RawImage>("""{ "RectTransform": {}, "RawImage": {} }""");
        raw.UvRect = new Rect(0.25f, 0.5f, 1f, 1f);
        var scroll = raw.GameObject.AddComponent<RawImgUVAnimated>();
        StepFrames(10);
        Assert.Equal(new Rect(0.25f, 0.5f, 1f, 1f), raw.UvRect);
        scroll._offsetXSpeed = 0.5f;
        StepSeconds(1f);
        Assert.Equal(0.75f, raw.UvRect.X, 2);
        Assert.Equal(0.5f, raw.UvRect.Y);
    }

    [Fact]
    public void ATextureThatHasRunFarGoesBackToWhereItStarted()
    {
        var raw = Make<RawImage>("""{ "RectTransform": { "SizeDelta": 1 }, "RawImage": {} }""");
        raw.UvRect = new Rect(0.25f, 0.5f, 1f, 1f);
        raw.GameObject.AddComponent<RawImgUVAnimated>()._offsetXSpeed = 60f;
        // 60 a second for 1.5 s gives 0.25 + 90. Half a second more would reach 120.25, so a value
        // up to 20.25 proves a restart on the way.
        StepSeconds(1.5f);
        Assert.Equal(90.25f, raw.UvRect.X, 1);
        StepSeconds(0.5f);
        Assert.InRange(raw.UvRect.X, 0.25f, 20.25f);
        Assert.Equal(0.5f, raw.UvRect.Y);
    }

    [Fact]
    public void AGreyImageSwapsMaterialsButATemplatesOwnStaysUntilThenAndSlidesItsMask()
    {
        var grey = new Material("Corvid/Unlit");
        var mask = new Material(Shader.Parse("shader \"Masked\"\ntexture _MaskTex\nfragment\nvoid main() {}"));
        var image = Make<ImageEx>("""{ "RectTransform": {}, "ImageEx": {} }""");
        (image._grayMat, image.Material) = (grey, mask);
        Step();
        Assert.Same(mask, image.Material);
        image.SetJueXingFire(0.3f);
        Assert.Equal(new Vector4(1f, 1f, 0f, 0.3f), mask.GetVector("_MaskTex_ST"));
        image.SetGray(true);
        Assert.Same(grey, image.Material);
        // Turning grey off clears the material; the mask that was set before is not put back.
        image.SetGray(false);
        Assert.Null(image.Material);
    }

    [Theory]
    [InlineData(IconUtil.IconType.SkillIcon, 1203, "icon_skill_1203")]
    [InlineData(IconUtil.IconType.RoleIcon, 5, "Icon/Head/")]
    [InlineData(IconUtil.IconType.ItemIcon, 77, "77")]
    [InlineData(IconUtil.IconType.RoleBodyIcon, 5, "")]
    [InlineData(IconUtil.IconType.TitleIcon, 9, "icon_title_9")]
    public void IconNamesFollowTheFormatOfTheirKind(IconUtil.IconType kind, int id, string name) =>
        Assert.Equal(name, IconUtil.GetIcon(kind, id));
}

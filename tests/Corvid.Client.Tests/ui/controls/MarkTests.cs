/*
 * Checks small mark controls: a red dot, a star strip that changes with an effect, and rows of
 * star objects. Each test builds its control from a JSON description, in which a path such as
 * ./Count names a child node, then calls the control and reads back what would be seen. The
 * strip's effects run on engine time, so those tests move it on with StepSeconds, and what is
 * asserted before a step differs from what holds after it.
 */
using CorvidEngine.Rendering;
using CorvidEngine.UI;
using CSGUI;

namespace Corvid.Client.Tests;

public sealed class MarkTests : ControlTest
{
    [Fact]
    public void ANumberDotShowsItsCountAndHidesAtZero()
    {
        var dot = Make<CSGUIRedDot>(
            """{ "RectTransform": {}, "CSGUIRedDot": { "redDotType": "Number", "numLabel": "./Count" }, "/Count": { "Text": {} } }"""
        );
        Text count = dot.numLabel!;
        // The marker text shows whether the label is written: a zero on a fresh dot must leave
        // both the x and the scale alone.
        count.Content = "x";
        dot.SetRedDotNum(0);
        Assert.Equal((true, "x", Vector3.One), (dot.m_IsVisible, count.Content, dot.Transform.LocalScale));

        var shown = new List<(string, bool)>();
        foreach (int value in new[] { 1, 12, 0, 3 })
        {
            dot.SetRedDotNum(value);
            shown.Add((count.Content, dot.Transform.LocalScale == Vector3.One));
        }
        // A count of 1 shows the dot with an empty label, larger counts are written out, and 0
        // empties the label and hides the dot through its scale, not by deactivating it.
        Assert.Equal([("", true), ("12", true), ("", false), ("3", true)], shown);
    }

    [Fact]
    public void APositionDotComesBackToItsPlace()
    {
        var dot = Make<CSGUIRedDot>("""{ "RectTransform": {}, "CSGUIRedDot": { "hideType": "position" } }""");
        dot.Transform.LocalPosition = new(5f, 2f, 0f);
        var xs = new List<float>();
        foreach (bool visible in new[] { false, true, false, true })
        {
            dot.SetVisible(visible, false);
            xs.Add(dot.Transform.LocalPosition.X);
        }
        // A forced show of a dot in view, or a forced hide of one out of view, leaves it where it is.
        dot.SetVisible(true, true);
        xs.Add(dot.Transform.LocalPosition.X);
        dot.SetVisible(false, true);
        dot.SetVisible(false, true);
        xs.Add(dot.Transform.LocalPosition.X);
        dot.SetVisible(true, true);
        xs.Add(dot.Transform.LocalPosition.X);
        // An unforced hide moves the dot 10000 to the right (5 to 10005), a forced one 10000 to
        // the left (5 to -9995). The second forced hide adds nothing, or the sixth value would be
        // -19995.
        Assert.Equal([10005f, 5f, 10005f, 5f, 5f, -9995f, 5f], xs);

        // Halfway out of view is on neither side: a forced change leaves it there.
        dot.Transform.LocalPosition = new(-5000f, 2f, 0f);
        dot.SetVisible(false, true);
        float hidden = dot.Transform.LocalPosition.X;
        dot.SetVisible(true, true);
        Assert.Equal((-5000f, -5000f), (hidden, dot.Transform.LocalPosition.X));
    }

    [Fact]
    public void AStarAskedForDuringAnEffectEndsTheChainThere()
    {
        var stars = Make<CSGUIStarLabel>(
            """
            { "RectTransform": {}, "CSGUIStarLabel": { "_starSolid": "./Solid", "_EffectStar": "./Star",
                "_unitWidth": 8, "_unitHeight": 8, "_starTotalNum": 3 },
              "/Solid": { "RectTransform": {}, "Image": {} }, "/Star": { "RectTransform": {}, "Image": {} } }
            """
        );
        Image solid = stars._starSolid!;
        RectTransform effect = stars._EffectStar!;
        solid.Sprite = new Sprite(new Texture2D(16, 16));
        effect.Require<Image>().Sprite = new Sprite(new Texture2D(16, 16));
        stars.InitStar(3, 1);

        stars.SetStarNum(3);
        // The first gained star counts as soon as its effect starts, so the number is 2 while 3
        // was asked for. Asking for 2 now must stop the third star from following.
        Assert.Equal(2, stars._starSolidNum);
        stars.SetStarNum(2);
        StepSeconds(2f);
        // Two stars of a 16 pixel sprite make the strip 32 wide; a chain that ran on would give 3
        // and 48.
        Assert.Equal((2, 32f), (stars._starSolidNum, solid.RectTransform.SizeDelta.X));
        Assert.False(effect.GameObject.ActiveSelf);
    }

    [Fact]
    public void AStarLostIsTakenFromTheStripAtOnceAndTheNextWhenItsEffectEnds()
    {
        var stars = Make<CSGUIStarLabel>(
            """
            { "RectTransform": {}, "CSGUIStarLabel": { "_starSolid": "./Solid", "_EffectStar": "./Star",
                "_unitWidth": 8, "_unitHeight": 8, "_starTotalNum": 3 },
              "/Solid": { "RectTransform": {}, "Image": {} }, "/Star": { "RectTransform": {}, "Image": {} } }
            """
        );
        Image solid = stars._starSolid!;
        solid.Sprite = new Sprite(new Texture2D(16, 16));
        RectTransform effect = stars._EffectStar!;
        effect.Require<Image>().Sprite = new Sprite(new Texture2D(16, 16));
        stars.InitStar(3, 3);
        // The strip is sized in sprite pixels, 3 × 16 = 48, and scaled by unit over sprite size, 8
        // / 16 = 0.5, so a star covers 8 units.
        Assert.Equal(48f, solid.RectTransform.SizeDelta.X);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), solid.Transform.LocalScale);

        stars.SetStarNum(1);
        Assert.Equal((2, 32f), (stars._starSolidNum, solid.RectTransform.SizeDelta.X));
        // The effect sits on the centre of the third star, the one just lost: 2 × 8 + 4 = 20
        // across and 8 / 2 = 4 up.
        Assert.Equal(new Vector2(20f, 4f), effect.AnchoredPosition);
        // By 0.55 seconds the first effect has ended and the second star has gone; the further 0.6
        // lets the last effect end and switch its object off.
        StepSeconds(0.55f);
        Assert.Equal((1, 16f), (stars._starSolidNum, solid.RectTransform.SizeDelta.X));
        StepSeconds(0.6f);
        Assert.False(effect.GameObject.ActiveSelf);
    }

    [Fact]
    public void StarObjectsFollowTheCountsAndTooManyChangeNothing()
    {
        var stars = Make<CSGUIStarBase>(
            """
            { "CSGUIStarBase": { "Star": ["./S1", "./S2", "./S3"], "GroundStar": ["./G1", "./G2", "./G3"] },
              "/S1": {}, "/S2": {}, "/S3": {}, "/G1": {}, "/G2": {}, "/G3": {} }
            """
        );
        // Writes a row as one digit per star, 1 for active, so 110 means the first two are on.
        string Shown(GameObject[] row) => string.Concat(row.Select(star => star.ActiveSelf ? '1' : '0'));

        stars.SetStarLabel(3, 2);
        Assert.Equal(("111", "110"), (Shown(stars.GroundStar), Shown(stars.Star)));
        stars.SetStarNum(4);
        Log.Expect("Set Star Out Index ");
        Assert.Equal("110", Shown(stars.Star));

        (stars.curnumber, stars.otherActive) = (2, true);
        // curnumber counts from one, and a true otherActive switches the other stars off: 110
        // becomes 010. With false they are left as they are, so star 3 joins star 2 as 011.
        stars.text4();
        stars.text3();
        Assert.Equal(("010", "010"), (Shown(stars.GroundStar), Shown(stars.Star)));
        (stars.curnumber, stars.otherActive) = (3, false);
        stars.text3();
        Assert.Equal("011", Shown(stars.Star));

        // All of a row goes off before any of it comes on.
        var switches = new List<string>();
        foreach (GameObject star in stars.Star)
            star.AddComponent<Switches>().Record = switches;
        stars.SetStarNum(2);
        Assert.Equal(["S2 off", "S3 off", "S1 on", "S2 on"], switches);
    }

    private sealed class Switches : Behaviour
    {
        /// <summary>
        /// Set only after the component is added, so the enabling of a star that is already on goes
        /// unrecorded; hence the null checks below.
        /// </summary>
        public List<string>? Record;

        protected override void OnEnable() => Record?.Add(GameObject.Name + " on");

        protected override void OnDisable() => Record?.Add(GameObject.Name + " off");
    }
}

/*
 * Checks two ways of showing a number: digits drawn as pictures, whose objects are shared through
 * a static pool, and a text that rolls up to its new value over about half a second. The picture
 * test follows one digit object from the text that gives it up to the one that takes it over. The
 * roll tests step frames and watch the text change.
 */
using CorvidEngine.Rendering;
using CorvidEngine.UI;
using CSGUI;

namespace Corvid.Client.Tests;

public sealed class NumberDisplayTests : ControlTest
{
    private const string SpriteTextTemplate = """
        { "RectTransform": {}, "CSGUSpriteText": { "o": "./Digit" },
          "/Digit": { "RectTransform": {}, "Image": {} } }
        """;

    [Fact]
    public void ASpriteTextReturnsTheDigitsItNoLongerNeedsForAnyOtherToUse()
    {
        Sprite[] pictures =
        [
            .. Enumerable.Range(0, 10).Select(digit => new Sprite(new Texture2D(4, 4) { Name = $"{digit}" })),
        ];
        var first = Make<CSGUSpriteText>(SpriteTextTemplate);
        // The pictures are copied in after Make because creating a control replaces the static
        // set; done earlier, they would be lost.
        pictures.CopyTo(CSGUSpriteText._Srites, 0);
        string Shown(CSGUSpriteText text) =>
            string.Concat(
                text._spriteTexts.Select(digit => digit._obj!.Transform.Require<Image>().OverrideSprite!.Name)
            );

        first.text = 123;
        Assert.Equal("123", Shown(first));
        GameObject third = first._spriteTexts[2]._obj!;
        first.text = 45;
        // Going from three digits to two gives one back. The count of 1 holds only if the static
        // pool was empty when the test began.
        Assert.Equal(("45", 1), (Shown(first), CSGUSpriteText.spriteList.Count));
        Assert.Equal((false, null), (third.ActiveSelf, third.Transform.Parent));

        // The one created last lends its pictures to all.
        var second = Make<CSGUSpriteText>(SpriteTextTemplate);
        pictures.CopyTo(CSGUSpriteText._Srites, 0);
        second.text = 0;
        Assert.Equal(("0", 0), (Shown(second), CSGUSpriteText.spriteList.Count));
        // Zero still needs one digit, and it is the object the first text released, switched on
        // again under its new parent.
        Assert.Same(third, second._spriteTexts[0]._obj);
        Assert.Equal((true, second.Transform), (third.ActiveSelf, third.Transform.Parent));
    }

    [Theory]
    [InlineData(103, "100 103")]
    [InlineData(150, "100 110 120 130 140 150")]
    public void ARollCountsUpInStepsAndEndsOnTheValue(int value, string expected)
    {
        var roll = Make<RollNumText>("""{ "Text": {}, "RollNumText": {} }""");
        Text shown = roll.Require<Text>();
        roll.SetValue(100);
        roll.SetValue(value);
        // Starts with the text right after the call, which is still 100: the roll begins at the
        // old value.
        var seen = new List<string> { shown.Content };
        float lastChange = 0f;
        for (int frame = 1; frame <= 60; frame++)
        {
            Step();
            // Only changes are recorded. A rise of 50 passes through steps of ten, while a rise of
            // 3 stays on 100 until one change at the end, at the same moment.
            if (shown.Content != seen[^1])
            {
                seen.Add(shown.Content);
                lastChange = frame * FrameTime;
            }
        }
        Assert.Equal(expected, string.Join(' ', seen));
        Assert.InRange(lastChange, 0.5f, 0.55f);
    }

    [Fact]
    public void ANumberSetOutOfSightRollsOnceItIsSetInSight()
    {
        var roll = Make<RollNumText>("""{ "Text": {}, "RollNumText": { "isShowDown": false } }""");
        Text shown = roll.Require<Text>();
        roll.SetValue(100);
        roll.GameObject.SetActive(false);
        roll.SetValue(150);
        // Out of sight the text jumps straight to 150, but the roll still remembers 100 as its
        // start, so the same value set in sight rolls from there.
        Assert.Equal("150", shown.Content);
        roll.GameObject.SetActive(true);
        roll.SetValue(150);
        Assert.Equal("100", shown.Content);
        StepSeconds(0.6f);
        Assert.Equal("150", shown.Content);
        roll.SetValue(120);
        // With isShowDown false a lower value appears at once, without a roll.
        Assert.Equal("120", shown.Content);
    }
}

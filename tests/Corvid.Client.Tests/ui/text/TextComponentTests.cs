/*
 * Covers the escaping of markup characters, the conversion of typed escapes and the grey state of
 * a text. The component tests build a text from a JSON template, and Step lets its start-up work
 * run before the result is read.
 */
using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace Corvid.Client.Tests;

public sealed class TextComponentTests : ControlTest
{
    [Theory]
    [InlineData("a=b;c", @"a\=b\;c")]
    [InlineData(@"<#1>\", @"\<#1\>\\")]
    public void APureStringEscapesEverythingThatMakesOrSplitsATag(string input, string pure) =>
        Assert.Equal(pure, TextParser.MakePureString(input));

    [Fact]
    public void TypedEscapesBecomeLineBreaksAndTabsWhenTheTextStarts()
    {
        // JSON turns each double backslash into one, so the text holds a backslash and a letter
        // until the component starts.
        var text = Make<Text>("""{ "RectTransform": {}, "Text": { "Content": "one\\ntwo\\tthree\\r" } }""");
        text.GameObject.AddComponent<TextESCSupport>();
        Step();
        Assert.Equal("one\ntwo\tthree\r", text.Content);
    }

    [Fact]
    public void AGreyTextSwapsToItsGreyMaterialAndBackToTheDefault()
    {
        var grey = new Material("Corvid/Unlit");
        var text = Make<TextEx>("""{ "RectTransform": {}, "TextEx": { "Content": "x", "_gray": true } }""");
        text._grayMat = grey;
        Step();
        Assert.Same(grey, text.Material);
        text.SetGray(false);
        Assert.Null(text.Material);
        text.SetGray(true);
        Assert.Same(grey, text.Material);

        // Without a grey material, asking for grey gives the default material, even when the text
        // is already grey.
        text._grayMat = null;
        text.SetGray(true);
        Assert.Null(text.Material);
    }
}

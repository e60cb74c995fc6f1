/*
 * Tests the static UIHelper functions as scripts call them, on a small window where a carries a
 * Text, a/b a Button and c nothing. The constructor makes the helper available as H and the
 * window's object as root, and the inline cases rely on both names. The theories compare printed
 * answers or error messages, and the last test checks effects on the objects themselves.
 */
using CorvidEngine.Rendering;
using CorvidEngine.UI;
using Lua;

namespace Corvid.Client.Tests;

public sealed class UIHelperTests : WidgetTest
{
    private readonly CSGUIWindowLua _window;

    public UIHelperTests()
    {
        _window = Open<CSGUIWindowLua>(
            """
            { "RectTransform": {}, "CSGUIWindowLua": { "ChildTransformArray": ["./a"] },
              "/a": { "RectTransform": {}, "Text": {}, "/b": { "RectTransform": {}, "Button": {} } }, "/c": {} }
            """
        );
        Run("H, root = CS.UIHelper, ui.gameObject");
    }

    /// <summary>
    /// Finders give nil both for a missing path and for an object without the component, as with a,
    /// which has no Button. String functions count characters, from 0, so index 1 of three is the
    /// middle one. A regex group that took no part keeps its place, so the digits stay at m[3];
    /// that is the double space in "ab12 ab  12".
    /// </summary>
    [Theory]
    [InlineData(
        "H.FindButton(root, 'a/b').name, H.FindButton(root, 'a'), H.FindText(root, 'x'), H.GetText(root)",
        "b nil nil nil"
    )]
    [InlineData("H.FormatToThousands(1234567), H.GetStrLen('青石村'), H.GetStrIndex('青石村', 1)", "1,234,567 3 石")]
    [InlineData("local m = H.RegexMatch('-ab12', '([a-z]+)(x)?(\\\\d+)') return m[0], m[1], m[2], m[3]", "ab12 ab  12")]
    [InlineData("local m = H.RegexMatch('-', '(a)') return #m, m[0] == '', H.RegexIsMatch('-', 'a')", "1 true false")]
    [InlineData("H.GetIPAddress() == H.GetIPAddress(0), H.GetIPAddress(2) == '', H.GetPlatform()", "true true Else")]
    public void QueriesAnswer(string code, string expected) => Assert.Equal(expected, Show(code));

    /// <summary>
    /// The expected text is a fragment of the message, usually with its script position. '#FF80' is
    /// too short, while '#FF80ZZ' has the right length but bad digits. Index 2 of 'ab' is one past
    /// the end because counting starts at 0.
    /// </summary>
    [Theory]
    [InlineData(
        "H.ChangeTextColor(ui:GetChildGameObject(0), '#FF80')",
        "script:1: Specified argument was out of the range"
    )]
    [InlineData(
        "H.ChangeTextColor(ui:GetChildGameObject(0), '#FF80ZZ')",
        "script:1: The input is not a valid hex string"
    )]
    [InlineData("H.ChangeTextColor(root, '#FF8000')", "script:1: 'Test(Clone)' has no Text.")]
    [InlineData("H.WorldToScreenPoint('Nobody', root)", "No object has the tag 'Nobody'.")]
    [InlineData("H.RegexIsMatch('a', '(')", "script:1: Invalid pattern '('")]
    [InlineData("H.GetStrIndex('ab', 2)", "script:1: Index was outside the bounds of the array")]
    [InlineData("H.GetStrLen()", "script:1: no overload for method takes '0'")]
    public void MisuseIsAScriptError(string code, string expected) => Assert.Contains(expected, ErrorOf(code));

    [Fact]
    public void ChangesReachTheirTargets()
    {
        // The leading x is passed over like a '#', and the pairs FF, 80, 00, ff become 1, 128/255,
        // 0 and 1.
        Run("H.ChangeTextColor(ui:GetChildGameObject(0), 'xFF8000ff') H.TransformSetText(ui.transform, 'a', '好')");
        Assert.Equal((new Color(1f, 128f / 255f, 0f, 1f), "好"), (_window.GetChildColor(0), _window.GetChildText(0)));

        // The root has neither an Image nor a Text, so the two removals also show that a missing
        // component raises no script error.
        Run("H.QualitySet(2) H.QualitySet(4) H.RemoveImage(root) H.DestoryCompoment(root, 'Text')");
        Assert.Equal(2, QualitySettings.SkinWeights);

        // Fetched before the children are removed, since its destruction is checked afterwards.
        GameObject child = _window.GetChildGameObject(0);
        // Index -1 stands for the window itself. The children are detached at once, so the count
        // is already 0, but the child is destroyed only when the next frame is stepped.
        Run("H.DestoryAllChildren(root) H.CSGUIWindowLua_SetActive(ui, -1, false)");
        Assert.Equal(
            (0, false, false),
            (_window.Transform.ChildCount, child.IsDestroyed, _window.GameObject.ActiveSelf)
        );
        Step();
        Assert.True(child.IsDestroyed);
    }
}

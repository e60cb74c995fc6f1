/*
 * Checks that clicks on links and image buttons in chat text reach the scripts. The Lua table
 * bound in the constructor appends each call to one string, heard, and the tests compare that
 * string. The link test steps before it clicks, since it aims at boxes made when the text is laid
 * out.
 */
using CorvidEngine.UI;
using Framework;

namespace Corvid.Client.Tests;

public sealed class ChatMarkupClickTests : ScriptTest
{
    private readonly Canvas _canvas = UiKit.CreateCanvas();
    private readonly LinkImageText _text;

    public ChatMarkupClickTests()
    {
        Run(
            """
            heard = ""
            ChatTable = {
                OnHRefClick = function(self, which, x, y, name, value) heard = heard .. name .. "=" .. value .. ";" end,
                OpenChatWin = function() heard = heard .. "open;" end,
            }
            """
        );
        new GameObject("GameModeManager").AddComponent<ChatInterface>();
        ChatInterface.BindLua("ChatTable");
        _text = _canvas.Add<LinkImageText>(new Rect(0f, 0f, 400f, 100f), "Line");
    }

    [Theory]
    [InlineData(PrefabTypeEnum.ChatQuick, "[宝剑]=item,1;open;")]
    [InlineData(PrefabTypeEnum.Else, "[宝剑]=item,1;")]
    public void ALinkReportsItsValueAndOnlyAQuickLineOpensTheWindowFromBesideIt(PrefabTypeEnum kind, string heard)
    {
        _text.PrefabType = kind;
        _text.Content = "<a;[宝剑];q3;item,1;/> 和 <a;[盾];q3;notLink;/>";
        Step();

        Click(Assert.Single(_text.Links[0].boxes).Center);
        // This point lies beside the link, near the right end of the 400 wide text, and it adds
        // "open;" for a ChatQuick line only.
        Click(new Vector2(390f, 5f));
        Assert.Empty(_text.Links[1].boxes);
        Assert.Equal(heard, Eval<string>("heard"));
    }

    [Fact]
    public void AnImageButtonReportsEachActionOfTheLine()
    {
        var button = _text.Add<RectTransform>(default, "Emote").Add<RectTransform>(default, "Face").GameObject;
        LinkImageText2 handler = button.AddComponent<LinkImageText2>();
        _text.Content = "去 <quad size=0 opera=Fly,1,2 /> 或 <quad size=0 opera=Walk,3 />";

        handler.OnBtnClick(button);
        // An action has no link name, so each is heard as an empty name, an equals sign and its
        // value.
        Assert.Equal("=Fly,1,2;=Walk,3;", Eval<string>("heard"));

        // Without actions, a button outside the simple chat panel does nothing.
        _text.Content = "<quad size=0 ani=x />";
        handler.OnBtnClick(button);
        Assert.Equal("=Fly,1,2;=Walk,3;", Eval<string>("heard"));
    }

    /// <summary>
    /// Takes a point in the text's own space to the screen through world space, because a pointer
    /// event carries screen positions.
    /// </summary>
    private void Click(Vector2 local)
    {
        Vector2 screen = RectUtility.WorldToScreenPoint(_canvas.EventCamera, _text.RectTransform.TransformPoint(local));
        _text.OnPointerClick(new PointerEvent { Position = screen });
    }
}

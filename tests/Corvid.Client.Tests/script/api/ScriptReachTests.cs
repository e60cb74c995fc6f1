/*
 * Exercises the client's own script-facing classes from Lua and checks both the results and the
 * error texts. Give publishes a C# object as a Lua global and returns it, so a test can act on the
 * same object from either side. The constructor publishes widget and avatar, which the error cases
 * and some of the facts rely on. The facts cover inherited and static members, delegate variables,
 * overloads by type, and access to objects that have been destroyed.
 */
using ActorSystem;
using CorvidEngine.UI;
using CSGUI;
using GameLogic;
using GameState;
using Lua;

namespace Corvid.Client.Tests;

/// <summary>
/// How scripts reach the window, list, HUD, chat and entity classes: the forms of their functions, static and
/// read-only members, delegates they take and objects that are gone.
/// </summary>
public sealed class ScriptReachTests : ScriptTest
{
    public ScriptReachTests()
    {
        Give("widget", new GameObject("Widget").AddComponent<CSGUIWindowLua>());
        Give("avatar", new GameObject("Avatar").AddComponent<PlayerAvatar>());
    }

    /// <summary>
    /// The counts include the object that a colon call passes first: widget:GetChildComponent(0)
    /// has two arguments, widget:DoFitScreenActon() one, and widget.Show() with a dot none. Some
    /// functions report a wrong count, others only "invalid arguments", even when called with
    /// nothing, as Req_SendPrivateMsg is. For assignments to read-only members just the member's
    /// name is looked for in the message.
    /// </summary>
    [Theory]
    // The component's type name is part of the only form that is exported.
    [InlineData("widget:GetChildComponent(0)", "no overload for method takes '2' arguments")]
    [InlineData("widget:DoFitScreenActon()", "no overload for method takes '1' arguments")]
    [InlineData("widget.Show()", "no overload for method takes '0' arguments")]
    [InlineData("CS.CSGUIManager.CanvasScaleValue = 2", "CanvasScaleValue")]
    [InlineData("avatar.IsDead = true", "IsDead")]
    // Instance functions want their object even where the class's other functions are static.
    [InlineData("CS.UIActorScene.GetUIActorCamera()", "no overload for method takes '0' arguments")]
    [InlineData("CS.ChatInterface.StartRecord()", "no overload for method takes '0' arguments")]
    [InlineData("CS.EntityInterface.Creature_GetPositionXZ(7)", "no overload for method takes '1' arguments")]
    [InlineData(
        "CS.EntityInterface.Creature_CommandAny('seven')",
        "invalid arguments to method: Lua.EntityInterface.Creature_CommandAny"
    )]
    [InlineData(
        "CS.ChatInterface.Req_SendPublicMsg('world', 'hello')",
        "invalid arguments to method: Framework.ChatInterface.Req_SendPublicMsg"
    )]
    [InlineData(
        "CS.ChatInterface.Req_SendPrivateMsg()",
        "invalid arguments to method: Framework.ChatInterface.Req_SendPrivateMsg"
    )]
    [InlineData(
        "Lua.TweenProxyExtensions.DOColor(avatar, Color(1, 0, 0, 1), 1)",
        "invalid arguments to method: Lua.TweenProxyExtensions.DOColor"
    )]
    public void WrongUseIsAScriptError(string code, string expected) => Assert.Contains(expected, ErrorOf(code));

    /// <summary>
    /// Walks through several kinds of access in turn. Members are read through avatar itself, while
    /// Instance and Get are reached through their class tables.
    /// </summary>
    [Fact]
    public void AnObjectReachesTheMembersOfEveryBaseAndStaticsStayOnTheTable()
    {
        Assert.Equal(
            "function function function function",
            Show(
                "type(avatar.StartAIModule), type(avatar.ShowSwimState), type(avatar.SetSkillUsageCD), type(CS.Monster.GetCampType)"
            )
        );

        Assert.Same(CSGUIManager.Instance, Eval<CSGUIManager>("CS.CSGUIManager.Instance"));
        var node = new GameObject("Node").AddComponent<GuideNode>();
        // The node is looked up by this key from the script, and Get returns its GameObject, not
        // the component.
        node.Key = "reach";
        Assert.Same(node.GameObject, Eval<GameObject>("CS.GuideNode.Get('reach')"));

        // Kept asleep: a grid wakes only with its scroller.
        var sleeper = new GameObject("Grid");
        // Has to come before AddComponent, since a component added to an active object would wake
        // at once.
        sleeper.SetActive(false);
        var grid = Give("grid", sleeper.AddComponent<RecyclingScrollerGridLua>());
        Run("grid.Columns = grid.Columns + 2");
        // The script reads 5 and adds 2, so this covers the getter as well as the setter.
        Assert.Equal(7, grid.Columns);

        var bar = Give("bar", new GameObject("Bar").AddComponent<CSGUIProgressbarMultiLayer>());
        Run("bar.Max = 40 bar.Value = 10");
        Assert.Equal("40 10", Show("bar.Max, bar.Value"));
        // The script's view and the C# properties are compared separately, so a binding that
        // merely remembered the script's values would be noticed.
        Assert.Equal((40, 10), (bar.Max, bar.Value));

        // The constructor in the class table and the one in the module make the same kind of delegate.
        Give("view", new GameObject("View").AddComponent<RectTransform>().GameObject.AddComponent<BaseScrollView>());
        // BindData calls the function it is given before the chunk ends, as no frame is stepped
        // before the flags are read.
        Run(
            "view:BindData(CS.BaseScrollView.BindDataDelegate(function() fromClass = true end)) view:BindData(CSGUI.BaseScrollView.BindDataDelegate(function() fromModule = true end))"
        );
        Assert.Equal("true true", Show("fromClass, fromModule"));
    }

    /// <summary>
    /// Each variable is set from a script and then inspected or invoked from C#. The static one
    /// takes all three forms: a constructed delegate, nil, and a bare function that is converted on
    /// assignment.
    /// </summary>
    [Fact]
    public void ADelegateVariableTakesAConstructedDelegateAFunctionOrNil()
    {
        Run("CS.UIManager.sOnGameObjectLoaded = CS.UIManager.GameObjectLoaded(function() end)");
        Assert.NotNull(UIManager.sOnGameObjectLoaded);
        Run("CS.UIManager.sOnGameObjectLoaded = nil");
        Assert.Null(UIManager.sOnGameObjectLoaded);
        Run("CS.UIManager.sOnGameObjectLoaded = function() end");
        Assert.NotNull(UIManager.sOnGameObjectLoaded);
        // The field is static and would outlive this test, so the script function is taken out
        // again.
        UIManager.sOnGameObjectLoaded = null;

        var touch = Give("touch", new GameObject("Touch").AddComponent<TouchEvent>());
        Run("touch.OnClickListen = function(go) tapped = go end");
        // Invoked from C# as a click would be; the handler must receive the very GameObject that
        // carries the component.
        touch.ClickInvoke();
        Assert.Same(touch.GameObject, Eval<GameObject>("tapped"));
        Run("touch.OnClickListen = nil");
        Assert.Null(touch.OnClickListen);

        var listener = Give("target", new GameObject("Target")).AddComponent<NonBlockEventListener>();
        // Get must return the listener already on the object, which the Same assertion below
        // confirms, and not add a second one.
        Run("listener = NonBlockEventListener.Get(target) listener.onClick = function() clicked = true end");
        Assert.Same(listener, Eval<NonBlockEventListener>("listener"));
        listener.onClick!.Invoke(new PointerEvent());
        Assert.True(Eval<bool>("clicked"));
        Run("listener.onClick = nil");
        Assert.Null(listener.onClick);
    }

    /// <summary>
    /// The same function name accepts two unrelated component types, chosen by its first argument.
    /// Goto(1, false) moves each one-second tween straight to its end, so the final colours can be
    /// read without stepping time.
    /// </summary>
    [Fact]
    public void AColourTweenTakesAGraphicOrALabel()
    {
        var image = Give("image", new GameObject("Image").AddComponent<Image>());
        var label = Give("label", new GameObject("Label").AddComponent<RichLabel>());
        Run(
            "Lua.TweenProxyExtensions.DOColor(image, Color(1, 0, 0, 1), 1):Goto(1, false) Lua.TweenProxyExtensions.DOColor(label, Color(0, 0, 1, 1), 1):Goto(1, false)"
        );
        Assert.Equal((Color.Red, Color.Blue), (image.Color, label.Color));
    }

    /// <summary>
    /// Destroying an object on the C# side leaves the script's global in place, but it then
    /// compares equal to nil. Reading or writing one of its variables has to raise a Lua error that
    /// names the variable.
    /// </summary>
    [Fact]
    public void AVariableOfAnObjectThatIsGoneIsAnIndexError()
    {
        var box = Give(
            "box",
            new GameObject("Box").AddComponent<RectTransform>().GameObject.AddComponent<CSGUIChatBox>()
        );
        var scene = Give("scene", new GameObject("Scene").AddComponent<UIActorScene>());
        // Fetched back from the script because the constructor kept no reference to it.
        var window = Eval<CSGUIWindowLua>("widget")!;
        // Proves that the objects count as alive beforehand, so the later nil comparison shows a
        // real change.
        Assert.Equal("false false", Show("widget == nil, box == nil"));

        EngineObject.Destroy(box.GameObject);
        EngineObject.Destroy(scene.GameObject);
        EngineObject.Destroy(window.GameObject);
        // Destroy only marks the objects; they are gone after the frame has been stepped.
        Step();
        Assert.Contains("attempt to index luaMsg on a nil value", ErrorOf("return box.luaMsg"));
        Assert.Contains("attempt to index luaVip on a nil value", ErrorOf("box.luaVip = 1"));
        Assert.Contains("attempt to index isShowLine on a nil value", ErrorOf("return scene.isShowLine"));
        Assert.True(Eval<bool>("widget == nil"));
    }
}

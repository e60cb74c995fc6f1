/*
 * Checks the life of a CSGUIWindowLua: showing, hiding, closing, the script calls that work on its
 * children, and the device layout. The constructor instantiates the Template window under a fresh
 * canvas. Closing and hiding play an exit first and take effect after a wait that is over
 * somewhere between 40 and 65 frames, so tests step about 30 frames to look inside the wait and
 * about 70 to get past it. Script tests pass the window in with Give and then call it from Lua.
 */
using CorvidEngine.Devices;
using CorvidEngine.UI;
using CSGUI;
using GameCore;
using Lua;
using UIMotion;

namespace Corvid.Client.Tests;

public sealed class WindowTests : ClientTest
{
    /// <summary>
    /// Child indices used below: 0 is Label, 1 is Choice, 2 is Bar, 3 is unset and 4 is past the
    /// end; -1 is the window itself. Entry and exit use different tweens, and the image alpha of
    /// 0.8 lets a test tell the template's alpha from a full 1.
    /// </summary>
    private const string Template = """
        { "RectTransform": {}, "Image": { "Color": [1, 1, 1, 0.8] },
          "TweenUITransition": { "EntryTweenType": "eFade", "ExitTweenType": "eScale" },
          "CSGUIWindowLua": { "assetBundleName": "", "TweenUITransitionList": ["."],
            "ChildTransformArray": ["./Label", "./Choice", "./Bar", null], "TransformPrefabArray": ["./Label"] },
          "/Label": { "RectTransform": {}, "Text": {} },
          "/Choice": { "RectTransform": {}, "Toggle": {} },
          "/Bar": { "RectTransform": {}, "CSGUIProgressbar": {} } }
        """;

    private readonly CSGUIWindowLua _window;

    public WindowTests()
    {
        // The template names its components as text, so their assembly is registered before it is
        // instantiated.
        TypeRegistry.Register(typeof(CSGUIWindowLua).Assembly);
        _window = EngineObject
            .Instantiate(TestPackage.Template(Template), UiKit.CreateCanvas().Transform)
            .Transform.Require<CSGUIWindowLua>();
    }

    [Fact]
    public void ASecondCloseIsRefusedAndLeavesThePendingOneAlone()
    {
        _window.Close();
        StepFrames(40);
        // The refused call must not restart the wait. The first close is 40 frames old here, and
        // 25 more finish it, too few for a wait begun anew.
        Assert.Throws<NotImplementedException>(_window.Close);
        StepFrames(25);
        Assert.True(_window.IsDestroyed);
    }

    [Fact]
    public void ACancelledCloseKeepsTheWindowAndCanBeBegunAgain()
    {
        _window.Close();
        _window.CancelKillSelf();
        // Seventy frames outlast the wait, so a window still alive at this point has really been
        // spared.
        StepFrames(70);
        Assert.False(_window.IsDestroyed);

        _window.Close();
        StepFrames(70);
        Assert.True(_window.IsDestroyed);
    }

    [Fact]
    public void ACloseThatADeactivatedParentCutsShortDoesNotBlockDestruction()
    {
        _window.Close();
        // Deactivating the canvas stops the pending close halfway. DestroySelf must not keep
        // waiting for it and has to finish within one step.
        _window.Transform.Root.GameObject.SetActive(false);
        _window.DestroySelf();
        Step();
        Assert.True(_window.IsDestroyed);
    }

    [Fact]
    public void AHidingWindowIsDeafAndCanBeToldToDieInstead()
    {
        int destroyed = 0;
        MsgDispatcher.AddEventListener(GlobalEventType.EVT_UI_WINDOW_DESTROY, _ => destroyed++);
        Give("window", _window);
        // Each delivered event adds its argument to calls, so the sum tells which ones arrived: 1
        // means the first alone, 11 would mean both.
        Run("calls = 0 CS.BindWindow(window, { OnEvent = function(self, step) calls = calls + step end })");
        // The bound table holds nothing but OnEvent. Stopping timers throws with it, while calling
        // a missing function by name is ignored.
        Assert.Throws<NullReferenceException>(_window.StopAllTimers);
        _window.CallLuaEvent(1);
        _window.CallLuaFunction("Missing");
        _window.SetVisible(false);
        _window.CallLuaEvent(10);
        // Called during the exit, DestroySelf waits for it: the window is alive after 30 frames
        // and gone after 70, with one destroy message sent.
        _window.DestroySelf();
        StepFrames(30);
        Assert.False(_window.IsDestroyed);
        StepFrames(40);
        Assert.Equal((true, 1, 1), (_window.IsDestroyed, destroyed, Eval<int>("calls")));
    }

    [Fact]
    public void AHiddenWindowTakesNoInputAtOnceAndLeavesTheViewAfterItsExit()
    {
        Vector3 home = _window.Transform.LocalPosition;
        _window.SetVisible(false);
        // The repeated call must not push the window away twice; the assertion further down allows
        // a single offset of 10000.
        _window.SetVisible(false);
        CanvasGroup group = _window.Require<CanvasGroup>();
        Assert.False(group.BlocksRaycasts);
        StepFrames(30);
        Assert.Equal(home, _window.Transform.LocalPosition);
        StepFrames(40);
        // A hidden window is moved 10000 units aside and stays active. Showing it brings it back
        // within the call, with no frame needed.
        Assert.Equal(home + new Vector3(10000, 0, 0), _window.Transform.LocalPosition);
        Assert.True(_window.GameObject.ActiveSelf);

        _window.SetVisible(true);
        Assert.Equal((home, true), (_window.Transform.LocalPosition, group.BlocksRaycasts));

        // Shown again before the exit is over, the window stays where it is.
        _window.SetVisible(false);
        StepFrames(30);
        _window.SetVisible(true);
        StepFrames(60);
        Assert.Equal((home, false), (_window.Transform.LocalPosition, _window.IsKilling));
    }

    [Fact]
    public void AGroupThatLetInputThroughStillDoesWhenTheWindowIsShownAgain()
    {
        var window = EngineObject
            .Instantiate(
                TestPackage.Template(
                    """{ "RectTransform": {}, "CanvasGroup": { "BlocksRaycasts": false }, "CSGUIWindowLua": { "WindowKillTime": 0 } }"""
                ),
                UiKit.CreateCanvas().Transform
            )
            .Transform.Require<CSGUIWindowLua>();
        int destroyed = 0;
        MsgDispatcher.AddEventListener(GlobalEventType.EVT_UI_WINDOW_DESTROY, _ => destroyed++);

        // WindowKillTime is 0, so the window is moved away during the call itself, without a step.
        window.SetVisible(false);
        Assert.NotEqual(Vector3.Zero, window.Transform.LocalPosition);
        window.SetVisible(true);
        // The template's group already had BlocksRaycasts off. Showing gives back that earlier
        // value and does not simply switch it on.
        Assert.False(window.Require<CanvasGroup>().BlocksRaycasts);

        // Without a table there is nobody to tell that it has gone.
        window.DestroySelf();
        Step();
        Assert.Equal((true, 0), (window.IsDestroyed, destroyed));
    }

    // A made window has the game's own input fields, which keep what the template gave the old ones, and whatever
    // held an old field holds the new one.
    [Fact]
    public void AMadeWindowHasItsInputFieldsReplacedWithAllTheyHeld()
    {
        GameObject template = TestPackage.Template(
            """
            { "RectTransform": {}, "CSGUIWindowLua": {},
              "/Field": { "RectTransform": {}, "InputField": { "CharacterLimit": 5, "TextComponent": "./Text" },
                "CSGUIRichTextInput": { "InputField": "." }, "/Text": { "RectTransform": {}, "Text": {} } },
              "/Hidden": { "active": false, "RectTransform": {}, "InputField": {} } }
            """
        );
        // Creating a window through UIManager uses the asset cache, so a cache manager has to
        // exist first.
        new GameObject("#Loaders").AddComponent<PoolSystem.AssetCacheManager>();
        CSGUIWindowLua window = UIManager.CreateSubWindow(template, _window.Transform, "bag.ab");
        // Assert.Single also proves that the old field is gone and not merely joined by the new
        // one.
        InputFieldEx field = Assert.IsType<InputFieldEx>(
            Assert.Single(window.Require<Transform>("Field").GameObject.GetComponents<InputField>())
        );
        // The sibling component pointed at the old field and must now point at its replacement.
        Assert.Same(field, window.Require<CSGUIRichTextInput>("Field").InputField);
        Assert.Equal(5, field.CharacterLimit);
        // The field on the inactive object is replaced as well.
        Assert.IsType<InputFieldEx>(window.Require<InputField>("Hidden"));

        // The text arriving in the child shows that the TextComponent reference was carried over;
        // it is written on the next frame.
        field.Content = "名字";
        Step();
        Assert.Equal("名字", window.Require<Text>("Field/Text").Content);
        // The template itself is left as it was.
        Assert.All(template.GetComponentsInChildren<InputField>(includeInactive: true), old =>
            Assert.IsNotType<InputFieldEx>(old)
        );
    }

    [Fact]
    public void ACopyOfATemplateWithoutAScriptWindowIsLeftUnplaced()
    {
        GameObject template = TestPackage.Template("""{ "RectTransform": {}, "Image": {} }""");
        Assert.Throws<NullReferenceException>(() => UIManager.CreateWindow(template, 0, "bag.ab"));
        Assert.Throws<NullReferenceException>(() => UIManager.CreateSubWindow(template, _window.Transform, "bag.ab"));
        // The children are still Label, Choice and Bar, so the failed copy was not placed under
        // the window.
        Assert.Equal(3, _window.Transform.ChildCount);
    }

    [Fact]
    public void AnEntryFadeEndsAtTheTemplatesAlphaWhateverTheExitIs()
    {
        _window.Show();
        // The fade starts at alpha 0 in the same call as Show and must end at the template's 0.8,
        // not at 1.
        Assert.Equal(0f, _window.GetChildColor(-1).A);
        StepFrames(40);
        Near.Equal(0.8f, _window.GetChildColor(-1).A);
    }

    [Fact]
    public void ScriptsWorkOnChildrenByIndex()
    {
        Give("window", _window);
        // Bar has no Text, so setting its text is ignored. A size of -1 leaves that axis alone, so
        // the width stays 100. Progress 1 of 3 gives 33, and the following call with a maximum of
        // 0 leaves it there.
        Run(
            """
            window:SetChildTextFormat(0, "{0}/{1}", 3, "五")
            window:SetChildText(2, "ignored")
            window:SetChildSize(0, -1, 40)
            window:SetToggleChangeFunc(1, function(name, isOn) heard = name .. tostring(isOn) end)
            window:SetChildToggle(1, true)
            window:SetChildProgress(2, 1, 3)
            window:SetChildProgress(2, 1, 0)
            """
        );
        Assert.Equal(
            "3/五 Choicetrue 33 nil",
            Show(
                "window:GetChildText(0), heard, window:GetChildComponent(2, 'CSGUIProgressbarBase').Value, window:GetPrefabTransform(1)"
            )
        );
        Assert.Equal(new Vector2(100, 40), _window.Require<RectTransform>("Label").SizeDelta);
        // A parent index of -2 puts the copy beside the window, under the window's own parent.
        Assert.Same(_window.Transform.Parent, _window.CreateFromTransformPrefab(0, -2).Parent);
        Assert.Contains("has no RichLabel", ErrorOf("window:SetChildRichLabelText(0, 'x')"));
        // The unset element and the index past the end both raise an error in the script, and the
        // first message names the child.
        Assert.Contains("Child 3", ErrorOf("window:SetChildActive(3, true)"));
        Assert.NotEmpty(ErrorOf("window:SetChildActive(4, true)"));
    }

    [Fact]
    public void ToggleFunctionsThatFailInTheirOwnWaysAreEachLogged()
    {
        Give("window", _window);
        // Every SetChildToggle changes the value, true and then false, so both functions run.
        // Their errors go to the log and do not stop the script that set the toggle.
        Run(
            """
            window:SetToggleChangeFunc(1, function() error('the first toggle broke') end)
            window:SetChildToggle(1, true)
            window:SetToggleChangeFunc(1, function() error('the second toggle broke') end)
            window:SetChildToggle(1, false)
            """
        );
        Log.Expect("the first toggle broke");
        Log.Expect("the second toggle broke");
    }

    [Fact]
    public void AToggleCallsOnlyItsLatestFunctionUnderItsNameOfTheMomentAndNoneOnceItsWindowHasGone()
    {
        Give("window", _window);
        // The second function replaces the first. The name is read when the toggle changes, so a
        // rename made after the binding is what the function hears.
        Run(
            """
            heard = {}
            window:SetToggleChangeFunc(1, function(name, isOn) heard[#heard + 1] = 'first ' .. name end)
            window:SetToggleChangeFunc(1, function(name, isOn) heard[#heard + 1] = name .. ' ' .. tostring(isOn) end)
            window:SetNameByIndex(1, 'Renamed')
            window:SetChildToggle(1, true)
            window:SetChildToggle(1, false)
            """
        );
        Assert.Equal("Renamed true,Renamed false", Show("table.concat(heard, ',')"));

        // A toggle moved out of its window outlives it; the window's functions are released with the window.
        Toggle toggle = _window.GetChildComponent<Toggle>(1)!;
        // Moving the toggle out first keeps it alive when the window is destroyed.
        toggle.Transform.SetParent(_window.Transform.Parent);
        EngineObject.DestroyImmediate(_window.GameObject);
        // The toggle was off, so this is a real change, yet the released function must add nothing
        // to the list.
        toggle.IsOn = true;
        Assert.Equal("Renamed true,Renamed false", Show("table.concat(heard, ',')"));
    }

    [Fact]
    public void AFormatThatDoesNotFitItsValuesIsShownAsWrittenAndTheScriptGoesOn()
    {
        Give("window", _window);
        // Two kinds of misfit: "{0}/{1" is malformed, and "{0} of {1}" is well formed but gets one
        // value for two places. Either way the raw format becomes the text and the next script
        // line still runs.
        Run(
            """
            window:SetChildTextFormat(0, "{0}/{1", 3)
            window:SetChildTextFormatArgs(0, "{0}/{1", 4)
            window:SetChildTextFormatArgs(0, "{0} of {1}", 5)
            after = window:GetChildText(0)
            window:SetChildTextFormat(0, "{0}/{1", 6)
            """
        );
        Assert.Equal("{0} of {1}", Show("after"));
        Assert.Equal("{0}/{1", _window.GetChildText(0));
        // The malformed format is used three times above but is expected in the log once.
        Log.Expect("{0}/{1");
        Log.Expect("{0} of {1}");
        Assert.False(Log.Contains("does not fit"));
    }

    [Fact]
    public void ABlockListenerPassesDragsToItsScriptAndLetsGoOfIt()
    {
        Give("target", _window.GameObject);
        // The table holds its values weakly, so once the listener lets go of the function, a
        // garbage collection turns held.drag into nil.
        Run(
            """
            held = setmetatable({}, { __mode = "v" })
            local prefix = "at"
            held.drag = function(position, delta) heard = show(prefix, position.x, delta.y) end
            BlockEventListener.Get(target):BindDrag(held.drag)
            """
        );
        EventSystem.Send(
            _window.GameObject,
            PointerEventKind.Drag,
            new PointerEvent { Position = new(5, 6), Delta = new(1, 2) }
        );
        // Destroying the object must release the script function. The heard text keeps position.x,
        // 5, and delta.y, 2, from the drag sent before.
        EngineObject.DestroyImmediate(_window.GameObject);
        Assert.Equal("at 5 2 nil", Show("collectgarbage() return heard, held.drag"));
    }

    [Fact]
    public void AHiddenWindowKeepsOutOfTheLayoutUntilItIsShownAgain()
    {
        _window.assetBundleName = "bag.ab";
        // The layout name has to be set before the asset is loaded, because loading picks the
        // entries for that name. The window finds its entry by assetBundleName.
        CSGUIDeviceAutoFit.s_CurrentDeviceLayoutName = "wide";
        CSGUIDeviceAutoFit.OnAssetLoadFinish(
            new TextAsset(
                """{ "bag.ab": { "resolutions": { "wide": { "resolutionInfo": { "sizeDelta": { "x": 900 } } } } } }"""
            )
        );
        RectTransform rect = _window.Require<RectTransform>();
        _window.SetVisible(false);
        // A width that differs from the layout's 900 shows whether the message below is applied.
        // While hidden it is not, and showing the window catches up.
        rect.SizeDelta = new Vector2(300f, 0f);

        MsgDispatcher.SendMessage(GlobalEventType.FIT_SCREEN_FOR_WINDOW);
        Near.Equal(300f, rect.SizeDelta.X);
        _window.SetVisible(true);
        Near.Equal(900f, rect.SizeDelta.X);
    }

    [Fact]
    public void ATemplateStandsInForTheObjectOfItsPackageUnderTheNameItFirstHad()
    {
        UseContent(("packages/slot.template.json", """{ "RectTransform": {}, "Text": {} }"""));
        // The entry at ./slot names slot.ab but has no Text of its own, so a Text on the copy
        // proves that the copy came from the package.
        var window = EngineObject
            .Instantiate(
                TestPackage.Template(
                    """
                    { "RectTransform": {}, "CSGUIWindowLua": { "assetBundleName": "", "TransformPrefabArray": ["./slot"] },
                      "/slot": { "RectTransform": {}, "CSGUIWindowLua": { "assetBundleName": "slot.ab" } },
                      "/Holder": { "RectTransform": {} } }
                    """
                ),
                UiKit.CreateCanvas().Transform
            )
            .Transform.Require<CSGUIWindowLua>();
        Transform holder = window.Transform.Find("Holder")!;
        List<GameObject> made = [];

        window.InstantiatePrefabFromAssetBunle(0, holder, made.Add);
        StepUntil(() => made.Count == 1);
        // The object to load is found by the name the entry had at first, so renaming it between
        // the two calls must not break the second.
        window.GetPrefabTransform(0)!.Name = "renamed";
        window.InstantiatePrefabFromAssetBunle(0, holder, made.Add);
        StepUntil(() => made.Count == 2);

        Assert.All(made, copy =>
            Assert.Equal((holder, true), (copy.Transform.Parent, copy.GetComponent<Text>().IsAlive()))
        );
    }

    [Fact]
    public void TheDeviceLayoutFollowsTheNotchAndCanTakeTransitionsAway()
    {
        _window.assetBundleName = "bag.ab";
        CSGUIDeviceAutoFit.s_CurrentDeviceLayoutName = "wide";
        CSGUIDeviceAutoFit.OnAssetLoadFinish(
            new TextAsset(
                """
                { "bag.ab": { "resolutions": {
                    "narrow": { "resolutionInfo": { "sizeDelta": { "x": 1 } } },
                    "wide": { "resolutionInfo": { "isDislodgeAction": true, "sizeDelta": { "x": 900 } },
                      "childsResolution": { "Gone": {},
                        "Label": { "anchoredPosition": { "x": 5 }, "direction": 1, "offsetForBang": { "x": 40 } } } } } } }
                """
            )
        );
        // After loading, the parsed data keeps the current device's layout alone, while the raw
        // text still contains the others, such as narrow.
        Assert.Empty(CSGUIDeviceAutoFit.s_AllLayout);
        Assert.Equal(["bag.ab"], CSGUIDeviceAutoFit.s_CurrentDeviceLayout.Keys);
        Assert.Contains("narrow", CSGUIDeviceAutoFit.s_DeviceLayoutContent);
        Assert.Equal(
            new Vector3(5f, 0f, 0f),
            CSGUIDeviceAutoFit.GetWindowChildResolutionAnchoredPosition("bag.ab", "Label")
        );
        // A package without a layout gives zero and not an error.
        Assert.Equal(Vector2.Zero, CSGUIDeviceAutoFit.GetWindowResolutionSizeDelta("other.ab"));
        RectTransform label = _window.Require<RectTransform>("Label");
        foreach (
            (ScreenOrientation orientation, float x) in new[]
            {
                (ScreenOrientation.LandscapeLeft, 45f),
                (ScreenOrientation.LandscapeRight, 5f),
                (ScreenOrientation.Portrait, 5f),
            }
        )
        {
            // The notch offset counts on the side that the direction names: 5 + 40 = 45 in
            // LandscapeLeft and plain 5 otherwise. Going back to 5 shows that offsets do not add
            // up. The layout also lists a child, Gone, that the window lacks, and it is skipped.
            CSGUIDeviceAutoFit.SetLandscape(orientation);
            Near.Equal(x, label.AnchoredPosition.X);
        }
        Near.Equal(900f, _window.Require<RectTransform>().SizeDelta.X);
        // The layout's isDislodgeAction flag switches the window's transition component off.
        Assert.False(_window.Require<UITransition>().Enabled);
    }
}

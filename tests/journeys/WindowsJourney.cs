/*
 * Takes one Lua window through its whole life on a client started without a game server. Script
 * defines a loader callback that builds the window and stores it in the Lua global "window"; the
 * C# steps then act on it through State and read back the events its view recorded in "heard". The
 * same window passes through Play's steps until HideAndClose destroys it, so each step has to
 * leave it usable for the next. After the message boxes, a hundred more windows are opened and
 * closed, and a census before and after is compared.
 */
using System.Globalization;
using AssetBundleBuilder;
using Common;
using Corvid.Scripting;
using CorvidEngine.UI;
using CSGUI;
using Lua;

namespace Corvid.Journeys;

/// <summary>A script opens the sample's gallery window, uses it, has it masked and closes it in every way, and leaves nothing behind.</summary>
public sealed class WindowsJourney : Journey
{
    private const string Package = "ui/gallery.ab";
    /// <summary>
    /// Each window is bound to a table of its own that falls back to the shared view, so the
    /// handlers are common while self.window is not. The addSlot helper reads the global window,
    /// which is why the callback sets it before filling the 30 slots. The eighth item, for example,
    /// gets quality 8 % 6 = 2 and the count "56".
    /// </summary>
    private const string Script = """
        heard = {}
        local view = {}
        for _, name in ipairs { "Start", "OnEnable", "OnDisable", "OnAccept" } do
            view[name] = function() heard[#heard + 1] = name end
        end
        function view:OnClose() self.window:Close() end

        local function addSlot(icon, quality, count)
            local slot = window:CreateFromTransformPrefab(0, 1):GetComponent("CSGUIWidgetBase")
            slot:SetChildActive(-1, true)
            slot:SetChildIcon(0, icon)
            slot:SetChildIcon(1, "slot_quality_" .. quality)
            slot:SetChildText(2, count)
        end

        CS.UIManager.sOnCSGUIWindowLuaLoaded = function(key, template, package)
            window = CS.UIManager.CreateWindow(template, -1, package)
            CS.BindWindow(window, setmetatable({ window = window }, { __index = view }))
            window:SetupMonoEvent(true, false, true, true)
            window:SetChildText(0, "旅人，欢迎来到<color=#ffd870>渡鸦</color>的世界")
            window:SetChildProgress(2, 72, 100)
            window:SetChildProgress(3, 2, 5)
            for index = 1, 8 do addSlot("icon_skill_" .. index, 0, "") end
            for _, name in ipairs { "coin", "bag" } do addSlot("icon_" .. name, 0, "") end
            for index = 1, 8 do addSlot("icon_item_" .. index, index % 6, tostring(index * 7)) end
            for _, name in ipairs { "settings", "chat" } do addSlot("icon_" .. name, 0, "") end
            for index = 1, 8 do addSlot("icon_buff_" .. index, 0, "") end
            for _, name in ipairs { "map", "lock" } do addSlot("icon_" .. name, 0, "") end
            window:Show()
        end
        """;

    // The registry's free slots hold numbers.
    private const string CountReferences = """
        local count = 0
        for _, value in pairs(debug.getregistry()) do
            if type(value) ~= "number" then count = count + 1 end
        end
        return count
        """;

    private static LuaState State => Assert.IsType<LuaState>(LuaHost.MainState);
    private static CSGUIManager Root => CSGUIManager.Existing;

    protected override void Play()
    {
        StartClient();
        CSGUIWindowLua window = Open();
        StepSeconds(0.5f);
        Screenshot("gallery");

        Preload();
        UseAndDeactivate(window);
        Mask(window);
        Guide(window);
        HideAndClose(window);
        ShowMessages();
        LeaveNothingBehind();
    }

    /// <summary>
    /// Reads the recorded names and empties the list in one go, so each call covers only the events
    /// since the previous call; an empty string demands that there were none.
    /// </summary>
    private static void ExpectHeard(string names) =>
        Assert.Equal(names, State.DoString<string>("local all = table.concat(heard, ' ') heard = {} return all"));

    /// <summary>
    /// Looks at what a click in the middle of the screen would hit. A hit on nothing, or on
    /// something outside the window, counts as false.
    /// </summary>
    private static bool TakesClicks(CSGUIWindowLua window) =>
        EventSystem.Raycast(Screen.Size / 2f)?.GameObject.Transform.IsChildOf(window.Transform) == true;

    private void StartClient()
    {
        Launch(Directory.CreateDirectory(Folder.PathOf("installed")).FullName);
        ClientRig.Start(TestContent.Sample());
        EngineObject.Instantiate(Assert.IsType<GameObject>(InstalledData.Load<GameObject>("gui_root"))).Name =
            "GUI_ROOT";
        // Scripts are to come from loose files, so the flag and the minimal main.lua have to be in
        // place before the manager is created.
        LuaConst.loadFromBundle = false;
        File.WriteAllText(GamePath.WritablePath + "main.lua", "function Main() end function OnLevelWasLoaded() end");
        LuaManager host = LuaManager.Create(null);
        WaitUntil(() => host.IsReady);
        State.DoString(Script);
    }

    private CSGUIWindowLua Open()
    {
        // The global is cleared first, or the wait below would be met at once by the window of an
        // earlier call.
        Assert.Equal(
            1,
            State.DoString<int>($"window = nil return CS.UIManager.LoadWindow('gallery', '{Package}', '', true, false)")
        );
        WaitUntil(() => State.DoString<bool>("return window ~= nil"));
        Assert.False(Root.WndTouchMask.OrNull()?.GameObject.ActiveSelf);
        return Assert.IsType<CSGUIWindowLua>(State.DoString<CSGUIWindowLua>("return window"));
    }

    private void Preload()
    {
        State.DoString(
            $$"""
            CS.UIManager.sOnCSGUIPreloadWindowLuaLoaded = function(key, template, package)
                preloaded = key .. " " .. package .. " " .. tostring(template ~= nil)
            end
            CS.UIManager.PreLoadWindow("early", "{{Package}}", "", false)
            """
        );
        // The preload callback only reports what it was given and creates no window, so the open
        // one is left as it is.
        WaitUntil(() => State.DoString<bool>("return preloaded ~= nil"));
        Assert.Equal($"early {Package} true", State.DoString<string>("return preloaded"));
    }

    private void UseAndDeactivate(CSGUIWindowLua window)
    {
        State.DoString("window:SetActive(false) window:SetActive(true)");
        Click(window.Require<Button>("Frame/Body/Accept"));
        State.DoString("window:SetActive(false)");
        // Start comes from the opening; switching off and on adds OnDisable and OnEnable, the
        // click adds OnAccept, and the last switch adds OnDisable. The opening itself yields no
        // OnEnable.
        ExpectHeard("Start OnDisable OnEnable OnAccept OnDisable");
        State.DoString("window:Show() window:SetChildButtonEnable(4, false, true) window:SetChildGray(0, true)");
        ExpectHeard("OnEnable");
    }

    private void Mask(CSGUIWindowLua window)
    {
        Step();
        Picture? shown = Screenshot("grayed");
        State.DoString("CS.CSGUIManager.Instance:MaskWindow(32)");
        Step();
        Assert.False(TakesClicks(window));
        Picture? masked = Screenshot("masked");
        State.DoString("CS.CSGUIManager.Instance:UnMaskWindow(32)");
        Step();
        Assert.True(TakesClicks(window));
        // The mask has to be visible too, not only block clicks; without screenshots there are no
        // pixels to compare.
        if (shown is not null && masked is not null)
            Assert.NotEqual(shown[440, 130], masked[440, 130]);
    }

    private void Guide(CSGUIWindowLua window)
    {
        RectTransform button = window.Require<RectTransform>("Frame/Body/Accept");
        Picture? plain = Screenshot("unguided");
        Image shade = Root.UICanvas[6].Add<Image>(new Rect(0f, 0f, Screen.Width, Screen.Height));
        shade.Color = Color.Black with { A = 0.7f };
        // The shade covers the whole screen, and as a raycast target it would catch the clicks
        // meant for what lies beneath.
        shade.RaycastTarget = false;
        shade.Material = Loaders.AssetLoader.LoadAssetFromFile<CorvidEngine.Rendering.Material>(
            "ui/common.ab",
            "guide_mask"
        );
        var guide = shade.GameObject.AddComponent<NewBieGuideMask>();
        guide.MaskTweenStartFromTarget(button, 0f, 0f, 0f, 0f);
        WaitUntil(() => !guide.IsStart());
        if (plain is not null && Screenshot("guided") is { } guided)
        {
            // The first point lies in the opening that the guide leaves around the button and must
            // look as before; the second lies outside it and must be darkened.
            Assert.Equal(plain[380, 130], guided[380, 130]);
            Assert.NotEqual(plain[580, 130], guided[580, 130]);
        }
        // The shade would otherwise darken the screen in the steps that follow.
        EngineObject.Destroy(shade.GameObject);
    }

    private void HideAndClose(CSGUIWindowLua window)
    {
        State.DoString("window:SetVisible(false)");
        Step(2);
        Assert.False(TakesClicks(window));
        // After two frames the window is still fading, yet it has already stopped taking clicks.
        Assert.InRange(window.GetCanvasGroup().Alpha, 0.01f, 0.99f);
        // Hiding ends with the window moved far off the screen, not deactivated, which is why no
        // OnDisable is heard below.
        WaitUntil(() => window.Transform.LocalPosition.X > 9000f);
        State.DoString("window:SetVisible(true)");
        StepSeconds(0.5f);
        Assert.True(TakesClicks(window));
        ExpectHeard("");

        Click(window.Require<Button>("Frame/Close"));
        // Closing is not immediate: the window is marked at once and destroyed some frames later,
        // with a single OnDisable.
        Assert.True(window.IsKilling);
        WaitUntil(() => window.IsDestroyed);
        ExpectHeard("OnDisable");
    }

    // The log's warnings and failures fold into one box that counts them; its plain lines open none.
    private void ShowMessages()
    {
        State.DoString("CS.CSGUIManager.Instance:ShowToast('背包已满，请先整理', 1)");
        Root.ShowNotify("服务器将在十分钟后维护");
        Root.RegisterShowErrorBox(true);
        EngineLog.Info("不会显示");
        EngineLog.Warning("地图上的草已就绪");
        // The errors below are logged on purpose, so the journey's log has to accept them.
        Log.Allow("资源下载失败");
        EngineLog.Error("资源下载失败，请检查网络");
        EngineLog.Error("资源下载失败，请稍后重试");
        EngineLog.Error("资源下载失败，无法连接");
        StepSeconds(0.5f);

        CSGUITextArea[] messages = Root.GetComponentsInChildren<CSGUITextArea>();
        // One warning and three errors make 4; the info line is not counted.
        string folded = string.Format(CultureInfo.InvariantCulture, CSGUIManager.FoldedErrorsText, 4);
        // The toast and the notice have one line each, while the box shows the latest error and
        // then the count, so two lines of each message are enough.
        Assert.Equal(
            ["背包已满，请先整理", "服务器将在十分钟后维护", $"[Error]:资源下载失败，无法连接\r\n{folded}"],
            messages.Select(message => message.Content?.Split("\r\n").Take(2).Aggregate((a, b) => $"{a}\r\n{b}").Trim())
        );
        Screenshot("messages");
        // Only the error box has a button. The other two are not clicked, and the wait lasts until
        // they are gone as well.
        Click(Assert.Single(Root.GetComponentsInChildren<Button>()));
        WaitUntil(() => messages.All(message => message.IsDestroyed));

        // Once closed, the next failure has a box of its own, counted afresh.
        EngineLog.Error("资源下载失败，请检查网络");
        StepSeconds(0.5f);
        Assert.StartsWith(
            "[Error]:资源下载失败，请检查网络\r\n",
            Assert.Single(Root.GetComponentsInChildren<CSGUITextArea>()).Content
        );
        Assert.DoesNotContain("共 ", Root.GetComponentInChildren<CSGUITextArea>()!.Content);
        // Turned off before the last box is closed, so that later log lines open no box during the
        // census.
        Root.RegisterShowErrorBox(false);
        Click(Assert.Single(Root.GetComponentsInChildren<Button>()));
        StepSeconds(0.5f);
    }

    private void LeaveNothingBehind()
    {
        (int, int, int) before = Census();
        // With so many rounds, even one object or reference kept per window would show up as a
        // difference of a hundred.
        for (int round = 0; round < 100; round++)
        {
            CSGUIWindowLua window = Open();
            // A second Close on the same window has to raise a Lua error; if it went through, the
            // assert would fail the script.
            State.DoString("window:Close() assert(not pcall(window.Close, window))");
            WaitUntil(() => window.IsDestroyed);
        }
        Assert.Equal(before, Census());
    }

    /// <summary>
    /// Counts the scene's transforms, inactive ones included, the cached bundles and the registry
    /// entries that are not numbers.
    /// </summary>
    private (int Objects, int Packages, int ScriptReferences) Census()
    {
        // The global would keep the last window referenced from Lua, so it is cleared and
        // collected before anything is counted.
        State.DoString("window = nil collectgarbage()");
        // Delayed releases take their turn one a frame, and a hundred windows queue more of them than a few seconds
        // drain; what is counted here is what stays held, not how fast that queue empties.
        MemoryManagement.ReleasePending();
        WaitUntil(() => AssetBundleCacheManager.GetAssetBundle(Package) is null);
        StepSeconds(5f);
        return (
            GameObject.FindAllOfType<Transform>(includeInactive: true).Count,
            AssetBundleCacheManager.Instance.AssetBundleCache.Count,
            State.DoString<int>(CountReferences)
        );
    }
}

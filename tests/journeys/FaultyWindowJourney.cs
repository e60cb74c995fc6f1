using CorvidEngine.UI;
using Lua;

namespace Corvid.Journeys;

/// <summary>
/// A window of the sample's window layer whose scripts fail as it opens, and then as it closes, still closes on its close
/// button; each failure is logged. A dialog's button whose script fails is logged in the script's words, with the button
/// that was skipped and the file of each module on the script's stack.
/// </summary>
public sealed class FaultyWindowJourney : SampleJourney
{
    // The gallery's template, under a window of this journey's own, which starts a timer only after a step that fails.
    private const string Script = """
        local Timer = require "lua.core.timer"
        Faulty = require("lua.core.window").Define("ui/gallery.ab")
        function Faulty:OnOpen(broken)
            if broken then error("the faulty window failed to open") end
            self.timer = Timer.Every(1, function() end)
        end
        function Faulty:OnClosing()
            Timer.Stop(self.timer)
            self.timer = nil
            if failsToClose then error("the faulty window failed to close") end
        end
        """;

    private static bool IsOpen => Scripts.DoString<bool>("return Faulty.ui ~= nil");

    protected override void Play()
    {
        EnterWorld();
        Scripts.DoString(Script);

        Log.Allow("the faulty window failed to open");
        CSGUIWindowLua window = Open(broken: true);
        Log.Expect("the faulty window failed to open");
        Assert.True(Scripts.DoString<bool>("return Faulty.timer == nil"));
        Screenshot("opened");
        CloseByItsButton(window);
        Screenshot("closed");

        // Once it has failed, the window opens again as it should, and a failure as it closes leaves it no less closed.
        window = Open(broken: false);
        Assert.True(Scripts.DoString<bool>("return Faulty.timer ~= nil"));
        Scripts.DoString("failsToClose = true");
        Log.Allow("the faulty window failed to close");
        CloseByItsButton(window);
        Log.Expect("the faulty window failed to close");
        Assert.True(Scripts.DoString<bool>("return Faulty.timer == nil"));

        PressAFailingDialogButton();
    }

    private void PressAFailingDialogButton()
    {
        Scripts.DoString(
            "require('lua.core.dialog'):Open('试一试', '好', function()\n error('the dialog button failed') end)"
        );
        WaitUntil(() => Scripts.DoString<bool>("return require('lua.core.dialog').ui ~= nil"));
        CSGUIWindowLua dialog = Scripts.DoString<CSGUIWindowLua>("return require('lua.core.dialog').ui")!;
        StepSeconds(0.5f);
        Log.Allow("the dialog button failed");
        Click(dialog.Require<Button>("Frame/Body/Buttons/Accept"));
        WaitUntil(() => dialog.IsDestroyed);

        LogEntry logged = Log.Expect("the dialog button failed");
        Assert.StartsWith(
            "script:2: the dialog button failed\nCSGUIWindowLua.CallLuaFunction(\"OnAccept\") at "
                + "ui/dialog.ab/dialog.template.json: /Frame/Body/Buttons/Accept.Button.Clicked was skipped.\n"
                + "stack traceback:\n",
            logged.Text
        );
        Assert.Matches(@"\n\tlua/core/dialog:\d+ \(packages/binary\.ab/core/dialog\.lua\): in ", logged.Text);
        Assert.Equal("", logged.Stack);
    }

    private CSGUIWindowLua Open(bool broken)
    {
        Scripts.DoString($"Faulty:Open({(broken ? "true" : "false")})");
        WaitUntil(() => IsOpen);
        StepSeconds(0.5f);
        return Assert.IsType<CSGUIWindowLua>(Scripts.DoString<CSGUIWindowLua>("return Faulty.ui"));
    }

    private void CloseByItsButton(CSGUIWindowLua window)
    {
        Click(window.Require<Button>("Frame/Close"));
        WaitUntil(() => window.IsDestroyed);
        Assert.False(IsOpen);
        StepSeconds(0.3f);
    }
}

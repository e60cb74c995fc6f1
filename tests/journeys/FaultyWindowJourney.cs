using CorvidEngine.UI;
using Lua;

namespace Corvid.Journeys;

/// <summary>
/// A window of the sample's window layer whose scripts fail as it opens, and then as it closes, still closes on its close
/// button; each failure is logged.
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

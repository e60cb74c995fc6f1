using System.Globalization;
using Corvid.Content;
using CorvidEngine.Inputs;
using CorvidEngine.UI;
using CSGUI;
using static ApplicationStateController;

namespace Corvid.Journeys;

/// <summary>
/// A copy of the sample with a misspelt method in a feature of its own, played with "strict_mode" on: the script's error
/// in play opens a box on the screen that names the module, the line and the source file, and the same error again folds
/// into that box, as do the errors of a broken link, so that one click on it uncovers the offer to connect again; the
/// warnings that play is expected to give share a box of their own before it.
/// </summary>
public sealed class StrictModeJourney : SampleJourney
{
    private const string Feature = """
        local Entities = require "lua.world.entities"
        local Keys = require "lua.core.keys"

        local Oops = {}

        function Oops.Start()
            Keys.Bind("J", function()
                local here = Entities.player:Positon()
            end)
        end

        return Oops
        """;

    private const string Fault = "lua/mine/oops:8 (packages/binary.ab/mine/oops.lua): attempt to call method 'Positon'";

    protected override void Play()
    {
        string sources = Folder.PathOf("sources");
        CopyFolder(Repository.PathOf("sample/content"), sources);
        Folder.Write("sources/packages/binary.ab/mine/oops.lua", Feature);
        string game = Path.Combine(sources, "packages/binary.ab/game.lua");
        File.WriteAllText(
            game,
            File.ReadAllText(game)
                .Replace("\"lua.hud.boss_banner\",\n", "\"lua.hud.boss_banner\",\n    \"lua.mine.oops\",\n")
        );
        LaunchSample(
            ContentBuilder.Build(sources, Folder.PathOf("built")).OrThrow(),
            "sample.autoLogin:旅人",
            "strict_mode:true"
        );
        WaitUntil(() => CurrentState == eApplicationState.eGame);
        StepSeconds(1f);
        // The village's grass warns as it sets up, as it is expected to: its warnings share one box, which one click
        // closes.
        Assert.Contains(Log.Entries, entry =>
            entry.Text.StartsWith("GrassSystemInstancingBuffer", StringComparison.Ordinal)
        );
        Assert.StartsWith("[Warning]:", Assert.Single(Boxes()));
        Screenshot("warning");
        CloseBox();

        Log.Allow(Fault);
        PressKeys(Key.J);
        WaitUntil(() => Boxes().Exists(box => box.StartsWith($"[Error]:{Fault}", StringComparison.Ordinal)));
        Log.Expect(Fault);

        // Failures that follow fold into the open box, which counts them.
        PressKeys(Key.J);
        PressKeys(Key.J);
        Step(2);
        string folded = string.Format(CultureInfo.InvariantCulture, CSGUIManager.FoldedErrorsText, 3);
        Assert.StartsWith($"[Error]:{Fault}", Assert.Single(Boxes()));
        Assert.Contains(folded, Assert.Single(Boxes()));
        Screenshot("error");

        // The link breaks with the box open: what the break logs folds into it too, and one click on it leaves the
        // offer to connect again within reach.
        Log.Allow("OnSocketErrorEvent");
        ServerHero.Session.Reset();
        WaitUntil(() => Shows("与服务器的连接已断开"));
        StepSeconds(0.5f);
        Screenshot("error-over-retry");
        CloseBox();
        Click("Accept");
        WaitUntil(() => CurrentState == eApplicationState.eGame);
        WaitForMap(Corvid.SampleServer.Maps.Village);
    }

    private void CloseBox()
    {
        CSGUITextArea box = Assert.Single(GameObject.FindAllOfType<CSGUITextArea>(), area =>
            area.Content?.StartsWith('[') == true
        );
        Click(box.Transform.Parent!.Parent!.GetComponentInChildren<Button>()!);
        WaitUntil(() => !Boxes().Exists(text => text.StartsWith('[')));
    }

    private static List<string> Boxes() =>
        [.. GameObject.FindAllOfType<CSGUITextArea>().Select(box => box.Content ?? "")];
}

using System.Diagnostics;
using System.Text.RegularExpressions;
using Corvid.Content;
using Corvid.SampleServer;
using CorvidEngine.Inputs;
using CorvidEngine.Rendering;
using CorvidEngine.UI;
using CSGUI;
using CSGUI.UIMapSystem;
using Framework;
using LocalPersistences;
using Lua;
using static ApplicationStateController;

namespace Corvid.Journeys;

/// <summary>
/// The new files that the documents give as examples, and their lines for the sample's own files, added to a copy of the
/// sample as they say, build and play: a talk
/// with the elder, a window of the hero's gold, the list of monsters nearby in the log and in a window, a healing salve
/// used from the bag and from its tip, an emote of the game's own picked and sent, a refused scroll given back, a buff's time in a list, the old stone's story on the first visit only, a title read from a table of the game's own, and
/// the mini map of a map that the sample draws none for. The test project of a game's own, with its
/// tests, builds and passes beside the game's scripts and its own server, which holds the documents' server features.
/// </summary>
public sealed partial class DocExamplesJourney : SampleJourney
{
    private static readonly string[] Documents = ["docs/scripting.md", "docs/content.md", "docs/architecture.md"];

    // "-- packages/binary.ab/world/nearby.lua; add "lua.world.nearby" to FEATURES.", "// maps/ferry.map.json",
    // "# protocol/items.messages" and the like
    [GeneratedRegex(@"^(?:--|//|#) ((?:packages|maps|protocol)/\S+?\.(?:lua|json|messages))(?:[;:].*)?$")]
    private static partial Regex NewFileHeading();

    // "// games/mine/tests/Mine.Tests/UseTests.cs", "<!-- games/mine/tests/Mine.Tests/Mine.Tests.csproj -->"
    [GeneratedRegex(@"^(?://|<!--) games/mine/(tests/\S+?\.(?:cs|csproj))(?: -->)?$")]
    private static partial Regex GameTestHeading();

    // "// games/mine/server/features/Herbalist.cs"
    [GeneratedRegex(@"^// games/mine/(server/\S+?\.cs)$")]
    private static partial Regex GameServerHeading();

    [GeneratedRegex(@"add ""([^""]+)"" to FEATURES")]
    private static partial Regex Feature();

    protected override void Play()
    {
        LaunchSample(BuildSampleWithExamples(), "sample.autoLogin:旅人");
        WaitUntil(() => CurrentState == eApplicationState.eGame);
        WaitForMap(Maps.Village);

        TalkWithTheElder();
        ShowTheGold();
        SendAWink();
        ListTheMonstersNearby();
        SeeASlowInTheTargetFrame();
        CloseTheWindowsWithEscape();
        SeeTheFerryOnTheWorldPage();
        SeeWhereTheHeroStands();
        UseASalve();
        UseFromTheTip();
        SeeTheBuffsTime();
        ReadATitle();
        SeeEachMapOnTheMiniMap();
        SeeNoStoryOnASecondArrival();
        SeeTheStoryOnce();
    }

    private BuildResult BuildSampleWithExamples()
    {
        string sources = Folder.PathOf("sources");
        CopyFolder(Repository.PathOf("sample/content"), sources);
        List<string> features = [];
        List<string> written = [];
        // The game's own tests need the checkout's build settings, so they are written inside it, in a folder that git
        // ignores. Not under artifacts/, whose files no project compiles.
        string ownGame = Repository.PathOf("obj/docexamples/mine");
        if (Directory.Exists(ownGame))
            Directory.Delete(ownGame, recursive: true);
        List<string> gameTests = [];
        // The game's server is a copy of the sample's, renamed as the documents say, with their features added.
        CopyFolder(Repository.PathOf("sample/server"), Path.Combine(ownGame, "server"));
        File.Move(
            Path.Combine(ownGame, "server/Corvid.SampleServer.csproj"),
            Path.Combine(ownGame, "server/Mine.Server.csproj")
        );
        List<string> gameServer = [];
        foreach (string document in Documents)
        {
            string[] lines = File.ReadAllLines(Repository.PathOf(document));
            for (int index = 0; index < lines.Length; index++)
            {
                if (!lines[index].StartsWith("```") || index + 1 >= lines.Length)
                    continue;
                Match heading = NewFileHeading().Match(lines[index + 1].Trim());
                Match gameTest = GameTestHeading().Match(lines[index + 1].Trim());
                Match serverFeature = GameServerHeading().Match(lines[index + 1].Trim());
                int end = Array.FindIndex(lines, index + 1, line => line.StartsWith("```"));
                if (serverFeature.Success)
                {
                    string path = Path.Combine(ownGame, serverFeature.Groups[1].Value);
                    Assert.False(
                        File.Exists(path),
                        $"{document}: {serverFeature.Groups[1].Value} is the server's own file."
                    );
                    File.WriteAllLines(path, lines[(index + 1)..end]);
                    gameServer.Add(serverFeature.Groups[1].Value);
                }
                else if (gameTest.Success)
                {
                    string path = Path.Combine(ownGame, gameTest.Groups[1].Value);
                    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                    File.WriteAllLines(path, lines[(index + 1)..end]);
                    gameTests.Add(gameTest.Groups[1].Value);
                }
                else if (heading.Success)
                {
                    string path = Path.Combine(sources, heading.Groups[1].Value);
                    Assert.False(File.Exists(path), $"{document}: {heading.Groups[1].Value} is the sample's own file.");
                    Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                    File.WriteAllLines(path, lines[(index + 1)..end]);
                    written.Add(heading.Groups[1].Value);
                    features.AddRange(Feature().Matches(lines[index + 1]).Select(match => match.Groups[1].Value));
                }
                index = end;
            }
        }
        Assert.Equal(
            [
                "maps/ferry.map.json",
                "packages/actions.ab/story_bars_in.action.json",
                "packages/actions.ab/story_bars_out.action.json",
                "packages/ballistics.ab/lob.ballistics.json",
                "packages/binary.ab/bag/use.lua",
                "packages/binary.ab/devtools/where.lua",
                "packages/binary.ab/hud/nearby_window.lua",
                "packages/binary.ab/hud/purse_window.lua",
                "packages/binary.ab/story/first_visit.lua",
                "packages/binary.ab/story/highland_arrival.lua",
                "packages/binary.ab/world/blacksmith.lua",
                "packages/binary.ab/world/nearby.lua",
                "packages/binary.ab/world/titles.lua",
                "packages/config.ab/titles.lua",
                "packages/story/highland.ab/highland.template.json",
                "packages/story/highland.ab/script.tree.json",
                "packages/story/highland.ab/wolf.tree.json",
                "packages/ui/chat.ab/wink.asset.json",
                "packages/ui/chat.ab/winks.animations.json",
                "packages/ui/chat.ab/winks.picture.json",
                "packages/ui/main.ab/buff_row.template.json",
                "packages/ui/nearby.ab/nearby.template.json",
                "packages/ui/nearby.ab/row.template.json",
                "packages/ui/purse.ab/purse.template.json",
                "protocol/items.messages",
            ],
            written.Order(StringComparer.Ordinal)
        );

        Assert.Equal(
            [
                "tests/Mine.Tests/HuntTests.cs",
                "tests/Mine.Tests/Mine.Tests.csproj",
                "tests/Mine.Tests/SlowTests.cs",
                "tests/Mine.Tests/UseTests.cs",
            ],
            gameTests.Order(StringComparer.Ordinal)
        );
        Assert.Equal(
            [
                "server/features/Herbalist.cs",
                "server/features/Hunts.cs",
                "server/features/Items.cs",
                "server/features/Slows.cs",
                "server/features/TestStart.cs",
            ],
            gameServer.Order(StringComparer.Ordinal)
        );

        AddTheChangesToTheSamplesOwnFiles(sources);
        Insert(
            Path.Combine(ownGame, "server"),
            "features/Casts.cs",
            "            Server.After(skill.Delay + flight, () => Vitals.Strike(player, hit, skill.Damage));\n",
            Snippet("// in the loop over the hits of Casts.Land") + "\n",
            before: false
        );

        // The features go at the end of the list, in the order in which the documents give them.
        string game = Path.Combine(sources, "packages/binary.ab/game.lua");
        string text = File.ReadAllText(game);
        int list = text.IndexOf("local FEATURES = {", StringComparison.Ordinal);
        int close = text.IndexOf("\n}", list, StringComparison.Ordinal);
        File.WriteAllText(game, text.Insert(close, string.Concat(features.Select(name => $"\n    \"{name}\","))));
        BuildResult built = ContentBuilder.Build(sources, Folder.PathOf("built")).OrThrow();
        Assert.True(File.Exists(Path.Combine(built.InstalledFolder, "Linux/scenemap/3/ferry.ab")));
        TestTheGameOnItsOwn(sources, ownGame);
        return built;
    }

    private static void Insert(string folder, string file, string anchor, string text, bool before)
    {
        string path = Path.Combine(folder, file);
        string content = File.ReadAllText(path);
        int at = content.IndexOf(anchor, StringComparison.Ordinal);
        Assert.True(at >= 0, $"{file} has no '{anchor}'.");
        File.WriteAllText(path, content.Insert(before ? at : at + anchor.Length, text));
    }

    // The examples that change a file of the sample say where their lines go; they go there.
    private static void AddTheChangesToTheSamplesOwnFiles(string sources)
    {
        void Insert(string file, string anchor, string text, bool before) =>
            DocExamplesJourney.Insert(sources, file, anchor, text, before);

        Insert(
            "packages/ui/bag.ab/bag.template.json",
            "\"/Slot\": {",
            Snippet("// in \"/Frame/Body/Tip/Item\" of packages/ui/bag.ab/bag.template.json") + ",\n",
            before: true
        );
        Insert(
            "packages/ui/chat.ab/chat.template.json",
            "\"/emot01\": {",
            Snippet("// in \"/Frame/Body/Emotes\" of packages/ui/chat.ab/chat.template.json") + ",\n",
            before: true
        );
        // The picker made wide enough for a seventh, as the documents say.
        string chat = Path.Combine(sources, "packages/ui/chat.ab/chat.template.json");
        string picker = File.ReadAllText(chat);
        int width = picker.IndexOf(
            "376",
            picker.IndexOf("\"/Emotes\": {", StringComparison.Ordinal),
            StringComparison.Ordinal
        );
        File.WriteAllText(chat, picker.Remove(width, 3).Insert(width, "436"));
        Insert(
            "packages/binary.ab/bag/bag_window.lua",
            "\nreturn BagWindow",
            "\n" + Snippet("-- added to packages/binary.ab/bag/bag_window.lua"),
            before: true
        );
        Insert(
            "packages/binary.ab/bag/bag_window.lua",
            "    Menu.Add(button)\n",
            Snippet("-- in BagWindow.Start of packages/binary.ab/bag/bag_window.lua") + "\n",
            before: false
        );
        Insert(
            "packages/ui/main.ab/main.template.json",
            "\"./MiniMap/Monsters/Text\"",
            ", \"./Player/BuffList\"",
            before: false
        );
        Insert(
            "packages/ui/main.ab/main.template.json",
            "\"/Buffs\": {",
            Snippet("// in \"/Player\" of packages/ui/main.ab/main.template.json") + ",\n",
            before: true
        );
        Insert(
            "packages/binary.ab/map/area_map.lua",
            "local WORLD = {\n",
            "    " + Snippet("-- in WORLD of packages/binary.ab/map/area_map.lua") + "\n",
            before: false
        );
        Insert(
            "packages/binary.ab/map/area_map.lua",
            "local TELEPORTS = { ",
            Snippet("-- in TELEPORTS of packages/binary.ab/map/area_map.lua") + " ",
            before: false
        );
        File.AppendAllText(
            Path.Combine(sources, "tables/movieconfig.csv"),
            Snippet("# added to tables/movieconfig.csv") + "\n"
        );
        File.AppendAllText(
            Path.Combine(sources, "tables/common_behavior_config.csv"),
            Snippet("# added to tables/common_behavior_config.csv") + "\n"
        );
        Insert(
            "maps/highland.map.json",
            "\"Scene\": {\n",
            Snippet("// in the \"Scene\" of maps/highland.map.json") + "\n",
            before: false
        );
        string buffs = Path.Combine(sources, "tables/buffconfig.csv");
        File.AppendAllText(buffs, Snippet("# added to tables/buffconfig.csv") + "\n");
        Insert(
            "packages/ui/main.ab/main.template.json",
            "\"/Level\": { \"template\": \"label\", \"RectTransform\": { \"Anchors\": \"TopRight\"",
            Snippet("// in \"/Target\" of packages/ui/main.ab/main.template.json") + ",\n",
            before: true
        );
        Insert(
            "packages/binary.ab/hud/target_frame.lua",
            "    ui:SetChildActive(Child.Target, target ~= nil)\n",
            "    " + Snippet("-- in show of packages/binary.ab/hud/target_frame.lua") + "\n",
            before: false
        );
        Insert(
            "packages/binary.ab/hud/main_window.lua",
            "\"ActiverBuffMinList\"):SetTarget(player.handle, nil)\n",
            Snippet("-- in MainWindow:OnOpen of packages/binary.ab/hud/main_window.lua") + "\n",
            before: false
        );
    }

    // The lines of the block whose first line begins with the heading, without it.
    private static string Snippet(string heading)
    {
        foreach (string document in Documents)
        {
            string[] lines = File.ReadAllLines(Repository.PathOf(document));
            for (int index = 0; index + 1 < lines.Length; index++)
            {
                if (
                    !lines[index].StartsWith("```")
                    || !lines[index + 1].Trim().StartsWith(heading, StringComparison.Ordinal)
                )
                    continue;
                int end = Array.FindIndex(lines, index + 1, line => line.StartsWith("```"));
                return string.Join('\n', lines[(index + 2)..end]);
            }
        }
        Assert.Fail($"No document has the block '{heading}'.");
        return "";
    }

    private static void TestTheGameOnItsOwn(string sources, string game)
    {
        CopyFolder(Path.Combine(sources, "packages/binary.ab"), Path.Combine(game, "content/packages/binary.ab"));
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList =
            {
                "test",
                Path.Combine(game, "tests/Mine.Tests"),
                "-c",
                "Release",
                "--disable-build-servers",
            },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using Process test = Process.Start(start)!;
        Task<string> errors = test.StandardError.ReadToEndAsync();
        Task<string> output = test.StandardOutput.ReadToEndAsync();
        if (!test.WaitForExit(TimeSpan.FromMinutes(5)))
        {
            test.Kill(entireProcessTree: true);
            Assert.Fail("The game's own tests did not end within 5 minutes.");
        }
        string said = output.Result + errors.Result;
        Assert.True(test.ExitCode == 0, said);
        Assert.Matches(@"Passed! +- Failed: +0, Passed: +3,", said);
    }

    private void TalkWithTheElder()
    {
        Entity elder = ServerWorld.Entities.First(entity => entity is { Kind: EntityKind.Npc, Id: Residents.Elder });
        WaitUntil(() => GameLogic.EntityManager.Instance.Entities.ContainsKey(elder.Handle));
        StepSeconds(1f);
        Click(elder);
        WaitUntil(() => Shows("村长：要去铁匠铺吗？"));
        Assert.Equal(1, Scripts.DoString<int>("return require('lua.world.blacksmith').heard"));
        StepSeconds(0.5f);
        Screenshot("talk");

        CSGUIWindowLua dialog = WindowOf("lua.core.dialog");
        Click(dialog.Require<Button>("Frame/Body/Buttons/Accept"));
        WaitUntil(() => dialog.IsDestroyed);
    }

    private void ShowTheGold()
    {
        PressKeys(Key.Y);
        WaitUntil(() => Shows($"金币 {ServerHero.Coins}"));
        ServerHero.AddCoins(37);
        WaitUntil(() => Shows($"金币 {ServerHero.Coins}"));
        Assert.True(ServerHero.Coins >= 37);
        StepSeconds(0.5f);
        Screenshot("gold");

        CSGUIWindowLua purse = WindowOf("lua.hud.purse_window");
        Click(purse.Require<Button>("Close"));
        WaitUntil(() => purse.IsDestroyed);
    }

    // The documents' wink, picked by its button, goes out as its markup and plays in the line that comes back.
    private void SendAWink()
    {
        Click("Chat");
        Click("Tab3");
        InputField input = GameObject.Find("Body/Input")!.GetComponent<InputField>()!;
        Type(input, "好");
        Click("EmoteButton");
        StepSeconds(0.3f);
        Screenshot("emotes");
        Click("wink");
        Assert.Equal("好[wink]", input.Content);
        Click("Send");
        WaitUntil(() => Server.Get<Chat>().Lines.Exists(line => line.Text == "好<quad size=28 ani=wink />"));
        WaitUntil(
            () =>
                GameObject
                    .Find("UIChatWindow")
                    ?.GetComponentsInChildren<LinkImageText>()
                    .Any(line =>
                        line.rawText.Contains("ani=wink ")
                        && line.GetComponentsInChildren<SpriteAnimationPlayer>()
                            .Any(player =>
                                player.GameObject.ActiveInHierarchy
                                && player.currentFrames.IsAlive()
                                && player.visualize is { Enabled: true, OverrideSprite: not null }
                            )
                    ) == true,
            description: "the wink in the chat window"
        );
        StepSeconds(0.5f);
        Screenshot("wink");
        PressKeys(Key.Escape);
        WaitUntil(() => !IsOpen("lua.chat.chat_window"));
    }

    private void ListTheMonstersNearby()
    {
        // Within 20 m of the western wolves, and beyond the 5.5 m at which they notice anyone.
        PutHero(30f, 66f);
        PressKeys(Key.L);
        WaitUntil(() => Log.Contains("幼狼, level 1, 90/90 HP"));

        PressKeys(Key.J);
        WaitUntil(() => Shows("幼狼  1 级") && Shows("90 / 90"));
        StepSeconds(0.5f);
        Screenshot("nearby");
        CSGUIWindowLua nearby = WindowOf("lua.hud.nearby_window");
        Click(nearby.Require<Button>("Close"));
        WaitUntil(() => nearby.IsDestroyed);
    }

    // The server slows the wolf that the hero has chosen, as the documents' frost ring does: its buff shows in the target
    // frame, and it walks at its new speed, until the buff ends and the speed is given back.
    private void SeeASlowInTheTargetFrame()
    {
        Beast wolf = Server.Get<Monsters>().Spawn(Breed.Wolf, Maps.Village, new(38f, 58f))[0];
        WaitUntil(() =>
            GameLogic.EntityManager.Instance.Entities.GetValueOrDefault(wolf.Handle) is { } shown
            && shown.actor.IsAlive()
        );
        Scripts.DoString($"CS.GameInterface.SetPlayerLockedHandle({wolf.Handle}, true)");
        Transform buffs = GameObject.Find("Target/Buffs")!.Transform;
        WaitUntil(() => buffs.GameObject.ActiveInHierarchy);
        Assert.Equal(0, buffs.ChildCount);

        const int Slow = 4;
        long buff = ServerWorld.NewHandle();
        wolf.Speed = 110;
        ServerWorld.Tell(wolf, EntityMessages.Change(wolf.Handle, Stat.Speed, wolf.Speed));
        ServerWorld.Tell(wolf, EntityMessages.AddBuff(wolf.Handle, buff, Slow, effectType: 0, milliseconds: 5000));
        var creature = (GameLogic.MovableSceneObject)GameLogic.EntityManager.Instance.Entities[wolf.Handle];
        WaitUntil(() => buffs.ChildCount == 1 && MathF.Abs(creature.MoveSpeed - 1.1f) < 0.01f);
        StepSeconds(0.3f);
        Screenshot("slowed-target");

        ServerWorld.Tell(wolf, EntityMessages.RemoveBuff(wolf.Handle, buff));
        WaitUntil(() => buffs.ChildCount == 0);
        Scripts.DoString("CS.GameInterface.SetPlayerLockedHandle(0, true)");
        WaitUntil(() => !buffs.GameObject.ActiveInHierarchy);
        ServerWorld.Remove(wolf);
    }

    private void SeeWhereTheHeroStands()
    {
        PutHero(40f, 36f);
        StepSeconds(0.5f);
        PressKeys(Key.I);
        WaitUntil(() => Shows("青石村 (1)：x 40.0, z 36.0"));
        // On the village the map window tells it too.
        PressKeys(Key.M);
        WaitUntil(() => Shows("(40,36)"));
        PressKeys(Key.Escape);
        WaitUntil(() => GameObject.FindAllOfType<UIAreaMapContainer>(includeInactive: true).Count == 0);
    }

    // A map's row in the world page's list is all that its entry needs.
    private void SeeTheFerryOnTheWorldPage()
    {
        PressKeys(Key.M);
        WaitUntil(() => GameObject.FindAllOfType<UIAreaMapContainer>().Count == 1 && Shows("区域地图"));
        StepSeconds(0.4f);
        Transform body = GameObject.FindAllOfType<UIAreaMapContainer>()[0].Transform.Parent!;
        Click(body.Require<Button>("Pages"));
        Transform world = body.Require<Transform>("World");
        WaitUntil(() => world.GameObject.ActiveInHierarchy, 2f);
        Assert.Equal(
            ["world_1", "world_2", "world_3"],
            Enumerable.Range(0, world.ChildCount).Select(index => world.GetChild(index).Name)
        );
        UIWorldMapItem ferry = body.Require<UIWorldMapItem>("World/world_3");
        Assert.Equal(("渡口", "5级"), (ferry.nameTxt!.Content, ferry.lockTxt!.Content));
        StepSeconds(0.3f);
        Screenshot("world-ferry");
        PressKeys(Key.Escape);
        WaitUntil(() => GameObject.FindAllOfType<UIAreaMapContainer>(includeInactive: true).Count == 0);
    }

    // The two panels are made on the frame template itself, whose close button is the window's own child.
    private void CloseTheWindowsWithEscape()
    {
        PressKeys(Key.Y);
        WaitUntil(() => IsOpen("lua.hud.purse_window"));
        CSGUIWindowLua purse = WindowOf("lua.hud.purse_window");
        PressKeys(Key.J);
        WaitUntil(() => IsOpen("lua.hud.nearby_window"));
        CSGUIWindowLua nearby = WindowOf("lua.hud.nearby_window");

        PressKeys(Key.Escape);
        WaitUntil(() => nearby.IsDestroyed);
        Assert.False(purse.IsDestroyed);
        PressKeys(Key.Escape);
        WaitUntil(() => purse.IsDestroyed);
    }

    // The server's side of the salve is the game's own; here the server only counts what comes.
    // The items that the scripts have told the server of, in order.
    private readonly List<int> _used = [];

    private void UseASalve()
    {
        List<int> used = _used;
        // As the documents' server does: the return scroll is refused in the village.
        Server.On(255, 7, (session, request) =>
        {
            int item = request.Int();
            used.Add(item);
            if (item == ReturnScroll)
                session.Send(new Message(255, 7).Int(item).Byte(1));
        });
        int Salves() =>
            Scripts.DoString<int>(
                "local n = 0; for _, s in ipairs(require('lua.bag.bag').stacks) do if s.item == require('lua.bag.items')[1] then n = n + s.count end end; return n"
            );
        int before = Salves();
        PressKeys(Key.U);
        WaitUntil(() => used.Count == 1);
        Assert.Equal([1], used);
        Assert.Equal(before - 1, Salves());
    }

    private const int ReturnScroll = 7;

    // The tip's button uses the picked stack's item, a refused scroll comes back, and the grid follows the bag.
    private void UseFromTheTip()
    {
        Click("Menu/Bag");
        WaitUntil(() => Shows("容量 11 / 40"));
        StepSeconds(1f);
        var slots = GameObject.Find("Body/Slots")!.Transform.Require<RecyclingScrollerGridLua>();
        string CountIn(int slot) => slots.GetActiveCellView(slot - 1)!.Require<Text>("Count").Content;

        // The kit's scrolls are 5 in the sixth slot and 1 in the eleventh, which the use empties.
        Assert.Equal("5", CountIn(6));
        Click(slots.GetActiveCellView(5)!);
        StepSeconds(0.5f);
        Click("Tip/Item/Use");
        WaitUntil(() => Shows("已经在青石村了"));
        Assert.Equal(ReturnScroll, _used[^1]);
        Assert.Equal(("6", true), (CountIn(6), Shows("容量 10 / 40")));

        // The salves used with U while the window is open show at once.
        string salves = CountIn(4);
        PressKeys(Key.U);
        WaitUntil(() => CountIn(4) == (int.Parse(salves) - 1).ToString());
        Click(slots.GetActiveCellView(3)!);
        StepSeconds(0.5f);
        Click("Tip/Item/Use");
        WaitUntil(() => CountIn(4) == (int.Parse(salves) - 2).ToString());
        Screenshot("tip-use");
        PressKeys(Key.Escape);
    }

    // The heal puts its buff on the hero, and the list under the portrait counts its time down.
    private void SeeTheBuffsTime()
    {
        Transform list = GameObject.Find("Player/BuffList")!.Transform;
        PressKeys(Key.Digit4);
        WaitUntil(() => list.GetComponentsInChildren<Text>().Any(text => text.Content == "回春"));
        WaitUntil(() =>
            list.GetComponentsInChildren<Text>().Any(text => Regex.IsMatch(text.Content, @"^00:00:0[0-7]$"))
        );
        Screenshot("buff-time");
    }

    private void SeeTheStoryOnce()
    {
        Assert.Equal(0, Scripts.DoString<int>("return CS.GameInterface.GetIntData('story.seen.1', 0)"));
        VisitTheOldStone();
        WaitUntil(StorySystem.Instance.IsPlayStory);
        Screenshot("first-visit");
        Click("BlackTop/Skip");
        WaitUntil(() => !StorySystem.Instance.IsPlayStory());
        Assert.Equal(1, Scripts.DoString<int>("return CS.GameInterface.GetIntData('story.seen.1', 0)"));

        // The mark is in the saved data that the next start reads.
        var saved = new LocalPersistence();
        saved.Init();
        Assert.True(saved.LoadData());
        Assert.Equal(1, saved.GetInt("story.seen.1", 0));

        StepSeconds(6f);
        VisitTheOldStone();
        for (int frame = 0; frame < 120; frame++)
        {
            Step();
            Assert.False(StorySystem.Instance.IsPlayStory(), "The old stone's story played a second time.");
        }
    }

    // The game's own table, in the configuration package, read by a feature of its scripts.
    private void ReadATitle()
    {
        string title = ServerHero.Level switch
        {
            >= 30 => "名震一方",
            >= 10 => "小有名气",
            _ => "初出茅庐",
        };
        PressKeys(Key.K);
        WaitUntil(() => Shows($"称号：{title}"));
        Screenshot("title");
    }

    // The highland shows its own picture on the mini map without the village's signs, and the village has its own back.
    private void SeeEachMapOnTheMiniMap()
    {
        UIMiniMapContainer minimap = GameObject.FindAllOfType<UIMiniMapContainer>().Single();
        string? village = Picture(minimap);
        Assert.NotNull(village);
        Server.Get<Players>().SendToMap(ServerHero, Maps.Highland, Maps.HomeOf(Maps.Highland));
        WaitForMap(Maps.Highland);
        SeeTheArrivalStory();
        WaitUntil(() =>
            minimap.GameObject.ActiveInHierarchy
            && minimap.mapSourceName == "map_highland"
            && Picture(minimap) is { } shown
            && shown != village
        );
        StepSeconds(1f);
        // The village's elder, wolves and portal are not the highland's.
        Assert.NotEmpty(minimap.staticItemList);
        Assert.All(minimap.staticItemList, sign => Assert.False(sign.mRTrans!.GameObject.ActiveSelf));
        Screenshot("highland-minimap");
        StopAtTheCampfire();

        Server.Get<Players>().SendToMap(ServerHero, Maps.Village, Maps.HomeOf(Maps.Village));
        WaitForMap(Maps.Village);
        WaitUntil(() =>
            minimap.GameObject.ActiveInHierarchy
            && minimap.mapSourceName == "map_village"
            && Picture(minimap) == village
        );
        Assert.All(minimap.staticItemList, sign => Assert.True(sign.mRTrans!.GameObject.ActiveSelf));
    }

    // The story of the walk-through plays as the highland shows, the first time for this player, with the keys off, the
    // letterbox in and the interface hidden; both come back after it.
    private void SeeTheArrivalStory()
    {
        const string Seen = "story.seen.2.旅人";
        Camera ui = CSGUIManager.Existing.UICamera!;
        LayerMask drawn = ui.CullingMask;
        Assert.NotEqual(0, drawn.Value);
        WaitUntil(StorySystem.Instance.IsPlayStory, 5f);
        Assert.False(Scripts.DoString<bool>("return require('lua.core.keys').isEnabled"));
        Assert.Equal(1, Scripts.DoString<int>($"return CS.GameInterface.GetIntData('{Seen}', 0)"));
        StepSeconds(1f);
        Assert.Equal(0, ui.CullingMask.Value);
        GameObject bars = GameObject.Find("Story_GUI")!;
        Assert.True(bars.ActiveInHierarchy, "No letterbox over the story.");
        Assert.InRange(bars.Transform.Find("StoryCanvas/Story/BlackTop")!.LocalPosition.Y, 314.5f, 315.5f);
        Screenshot("arrival-start");
        StepSeconds(2.5f);
        Screenshot("arrival-snarl");
        StepSeconds(2f);
        Screenshot("arrival-end");
        WaitUntil(() => !StorySystem.Instance.IsPlayStory(), 5f);
        WaitUntil(() => Scripts.DoString<bool>("return require('lua.core.keys').isEnabled"), 2f);
        WaitUntil(() => ui.CullingMask == drawn && !bars.ActiveInHierarchy, 2f, "the interface back after the story");
        Screenshot("arrival-after");
    }

    private void SeeNoStoryOnASecondArrival()
    {
        Server.Get<Players>().SendToMap(ServerHero, Maps.Highland, Maps.HomeOf(Maps.Highland));
        WaitForMap(Maps.Highland);
        StepSeconds(3f);
        Assert.False(StorySystem.Instance.IsPlayStory());
        Server.Get<Players>().SendToMap(ServerHero, Maps.Village, Maps.HomeOf(Maps.Village));
        WaitForMap(Maps.Village);
    }

    // A hero walked straight at the campfire stops at its ring of stones, not in its flames.
    private void StopAtTheCampfire()
    {
        const float Stones = 27.7f;
        PutHero(26f, 24f);
        HoldKeys(2f, Key.W);
        StepSeconds(0.5f);
        Screenshot("campfire");
        Assert.InRange(HeroPlace.Y, 26f, Stones);
        Assert.InRange(HeroPlace.X, 25f, 27f);
    }

    private static string? Picture(UIMiniMapContainer minimap) =>
        minimap.mapImg.OrNull()?.OverrideSprite.OrNull()?.Name;

    private void VisitTheOldStone()
    {
        PutHero(28, 27);
        StepSeconds(1f);
        ClickGround(24.5f, 27);
    }

    private static bool IsOpen(string module) => Scripts.DoString<bool>($"return require('{module}'):IsOpen()");

    private static CSGUIWindowLua WindowOf(string module) =>
        Assert.IsType<CSGUIWindowLua>(Scripts.DoString<CSGUIWindowLua>($"return require('{module}').ui"));
}

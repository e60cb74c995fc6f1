using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using ConfigData;
using Corvid.SampleServer;
using CorvidEngine.Inputs;
using CorvidEngine.UI;
using CSGUI;
using Framework;
using GameLogic;
using GameLogic.GUI;
using GameState;

namespace Corvid.Journeys;

/// <summary>
/// Two players talk: a line with an emote and a link reaches the panel, the bottom panel, the chat window and the speaker's
/// bubble, the link can be clicked, the world refuses a low-level speaker from the box as from the window, a refused line
/// keeps the keys in the box, Return starts a line in the box, the window's input keeps the keys after a sent line, both
/// hold the same length, a whisper needs words and someone else, a line composed in the window with the emote picker
/// reaches the other, a whisper reaches the other, is there again after a restart in which the other logs in first and can
/// be taken up by name from the box, and a flood of lines stays bounded.
/// </summary>
public sealed class ChatJourney : SampleJourney
{
    private const string Link = "<a;[宝剑];q3;item,101;/>";
    private const string Smile = "<quad size=28 ani=emot01 />";

    // A whisper of 45 letters, whose name before it takes the box past the 50 that a line may say.
    private const string FortyFive = "shall we hunt togethershall we hunt together?";

    private readonly List<(string From, string To, string Text)> _relayed = [];

    private static LinkImageText Lines => GameObject.Find("Chat/Lines")!.GetComponent<LinkImageText>()!;

    // The words of the panel: without their colours, and with plain blanks for the no-break spaces that it shows.
    private static string Panel => Regex.Replace(Lines.Content, "<[^>]*>", "").Replace('\u00A0', ' ');

    private static InputField Input => GameObject.Find("Chat/Input")!.GetComponent<InputField>()!;

    /// <summary>Keys as a keyboard gives them: each one's press, and its character while a text field takes text.</summary>
    private void KeyIn(string typed)
    {
        foreach (char character in typed)
        {
            Key key = char.IsAsciiLetter(character)
                ? Key.A + (char.ToUpperInvariant(character) - 'A')
                : character switch
                {
                    ' ' => Key.Space,
                    '/' => Key.Slash,
                    _ => throw new ArgumentException($"No key types '{character}'.", nameof(typed)),
                };
            InputFeed.SetKey(key, isDown: true);
            if (TextInput.IsActive)
                InputFeed.Type(character.ToString());
            Step();
            InputFeed.SetKey(key, isDown: false);
            Step();
        }
    }

    /// <summary>The saved settings that the game's keys change: the sound, the quality and the shown damage.</summary>
    private static (bool, byte, int) Settings()
    {
        var settings = GameInterface.GetSystemSettingData()!;
        return (settings.openSound, settings.graphicsQuality, GameInterface.GetIntData("monsterDamageShown", -1));
    }

    private static CSGUIChatBoxList BottomPanel => GameObject.Find("BottomPanel")!.GetComponent<CSGUIChatBoxList>()!;

    private static LinkImageText? WindowLine(string words) =>
        GameObject
            .Find("UIChatWindow")
            ?.GetComponentInChildren<CSGUIChatBoxList>()
            ?.Entries.Select(box => box.ChatField)
            .FirstOrDefault(field => field.IsAlive() && field.Content.Contains(words));

    private static int WindowLines(string words) =>
        GameObject
            .Find("UIChatWindow")
            ?.GetComponentInChildren<CSGUIChatBoxList>()
            ?.Entries.Count(box => box.ChatField.IsAlive() && box.ChatField.Content.Contains(words))
        ?? 0;

    private static LinkImageText? BottomLine(string words) =>
        BottomPanel
            .Entries.Select(box => box.ChatField)
            .FirstOrDefault(field => field.IsAlive() && field.Content.Contains(words));

    /// <summary>The row of the recent partner of that name on the chat window's private tab.</summary>
    private static ChatWindowActorListRecentItem? RecentRow(string name) =>
        GameObject
            .Find("UIChatWindow")
            ?.Transform.Parent.OrNull()
            ?.Parent.OrNull()
            ?.GetComponentsInChildren<ChatWindowActorListRecentItem>()
            .FirstOrDefault(row => row.GameObject.ActiveInHierarchy && row.NameText.OrNull()?.Content == name);

    /// <summary>Whether the line's text plays that emote in the room it leaves for it.</summary>
    private static bool PlaysEmote(LinkImageText? line, string emote) =>
        line is not null
        && line.rawText.Contains($"ani={emote} ")
        && line.GetComponentsInChildren<SpriteAnimationPlayer>()
            .Any(player =>
                player.GameObject.ActiveInHierarchy
                && player.currentFrames.IsAlive()
                && player.visualize is { Enabled: true, OverrideSprite: not null }
            );

    protected override void Play()
    {
        EnterWorld();
        Server.Get<Chat>().Relayed += (from, to, text) => _relayed.Add((from.Name, to.Name, text));
        (int Hers, int Mine) ids;
        using (Process second = StartSecondPlayer())
        {
            try
            {
                Player other = MeetTheOther();
                ids = (other.Id, ServerHero.Id);
                HearTheOther(other);
                SpeakAndWhisper(other);
                TalkInTheWindow();
                HearABroadcast(other);
            }
            finally
            {
                second.Kill();
            }
        }
        WhisperToOneWhoLeft();
        Quit();
        LaunchSample();
        using (Process second = StartSecondPlayer())
        {
            try
            {
                ComeBack(ids);
                WhisperAfterTheRestart();
            }
            finally
            {
                second.Kill();
            }
        }
        WaitUntil(() => ServerWorld.Players.Count == 1, seconds: 30f);
        Announce();
        Flood();
    }

    private Process StartSecondPlayer()
    {
        WriteSettings("second", "sample.autoLogin:红袖");
        var second = Process.Start(
            new ProcessStartInfo(
                Path.Combine(AppContext.BaseDirectory, "Corvid.Desktop"),
                ["--headless", "--content", TestContent.Sample().InstalledFolder, "--data", Folder.PathOf("second")]
            )
            {
                RedirectStandardOutput = true,
            }
        )!;
        second.BeginOutputReadLine();
        return second;
    }

    private Player MeetTheOther()
    {
        WaitUntil(() => ServerWorld.Players.Count == 2, seconds: 120f);
        Player other = ServerWorld.Players.Single(player => player.Name == "红袖");
        WaitUntil(() =>
            EntityManager.Instance.Entities.GetValueOrDefault(other.Handle) is OtherPlayer { actor: { } body }
            && body.IsBodyReady()
        );
        ServerWorld.Walk(other, new(41.5f, 33f));
        WaitUntil(() => CreatureOf(other).Distance2D(41.5f, 33f) < 0.1f);
        return other;
    }

    // What the other says is put in the server's hands as if typed.
    private void HearTheOther(Player other)
    {
        Server.Get<Chat>().Say(other, 1, $"各位好，谁要{Link}{Smile}");
        WaitUntil(() => Panel.Contains("各位好，谁要") && CreatureOf(other).IsChatDialogue());
        WaitUntil(() => PlaysEmote(BottomLine("各位好，谁要"), "emot01"), description: "the emote in the bottom panel");
        Assert.Contains("[宝剑]", BottomLine("各位好，谁要")!.Content);
        Assert.Contains("红袖", BottomLine("各位好，谁要")!.Content);
        // Both are of the same server, so no server number goes before her name.
        Assert.Equal(1, PlayerAvatarModel.Instance().Attributes!.serverid);
        Assert.True(EntityDefines.IsSameServer(Hero, Assert.IsType<OtherPlayer>(CreatureOf(other))));
        Assert.DoesNotContain("<color=yellow>s", BottomLine("各位好，谁要")!.Content);
        Assert.Contains("[宝剑]", Panel);
        Assert.DoesNotContain("<a;", Panel);
        StepSeconds(0.3f);
        Screenshot("heard");

        HrefInfo link = Assert.Single(Lines.Links);
        Rect box = link.boxes[0];
        Click(
            RectUtility.WorldToScreenPoint(
                Lines.GetComponentInParent<Canvas>()!.EventCamera,
                Lines.RectTransform.TransformPoint(box.Center)
            )
        );
        WaitUntil(() => Shows("[宝剑]：item,101"));
        Assert.Equal("item,101", Scripts.DoString<string>("return ChatScripts.clicked"));

        // Her emote in the bottom panel opens the chat window.
        Click(BottomLine("各位好，谁要")!.GetComponentInChildren<LinkImageText2>()!);
        WaitUntil(() => GameObject.Find("UIChatWindow") is not null, description: "the window from the bottom panel");
        Click("Close");
        WaitUntil(() => GameObject.Find("UIChatWindow") is null);
    }

    private void SpeakAndWhisper(Player other)
    {
        // Below level 80 the world is only heard, from the box under the portrait as from the chat window.
        Type(Input, "你们好 <b>不是标记</b>");
        PressKeys(Key.Return);
        WaitUntil(() => Shows("80级之前不可在区域及世界频道发言"));
        Assert.DoesNotContain(_relayed, line => line.From == "旅人");
        Assert.Equal("你们好 ＜b＞不是标记＜/b＞", Input.GetComponent<CSGUIRichTextInput>()!.DisplayContent);
        Assert.Equal("你们好 <b>不是标记</b>", Input.Content);

        // A refused line stays in the box to be mended, and the keys that follow are typed into it, not played.
        var before = Settings();
        Type(Input, "/Nobody x");
        PressKeys(Key.Return);
        WaitUntil(() => Shows("还没听 Nobody 说过话，无法悄悄话"));
        KeyIn("b");
        KeyIn("/Bob hello again");
        Assert.Equal("/Nobody xb/Bob hello again", Input.Content);
        StepSeconds(0.5f);
        Assert.False(Shows("容量"), "The bag opened.");
        Assert.Equal(before, Settings());

        // A name with no words after it is no line for the world, and nobody whispers to themselves.
        Type(Input, "/红袖");
        PressKeys(Key.Return);
        WaitUntil(() => Shows("请在 红袖 后面写上要悄悄说的话"));
        Assert.Equal("/红袖", Input.Content);
        Type(Input, "/旅人 你好");
        PressKeys(Key.Return);
        WaitUntil(() => Shows("不能对自己说悄悄话"));
        Assert.False(Shows("还没听 旅人"));
        Assert.DoesNotContain(_relayed, line => line.From == "旅人");

        Server.Get<Chat>().Whisper(other, ServerHero, "在吗");
        WaitUntil(() => Panel.Contains("红袖 悄悄对你说：在吗"));
        Assert.True(ChatInterface.Instance!.GetNewMessage((uint)other.Id));
        // Until the server answers, a whisper shows as handed out and no more.
        ServerHero.Session.IsHoldingAnswers = true;
        Type(Input, "/红袖 晚上一起打狼");
        PressKeys(Key.Return);
        WaitUntil(() => _relayed.Contains(("旅人", "红袖", "晚上一起打狼")), description: "the whisper at the server");
        StepSeconds(0.5f);
        Assert.Contains("你悄悄对 红袖 说（未确认）：晚上一起打狼", Panel);
        Assert.DoesNotContain("你悄悄对 红袖 说：", Panel);
        Screenshot("whisper-unconfirmed");
        ServerHero.Session.IsHoldingAnswers = false;
        WaitUntil(() => Panel.Contains("你悄悄对 红袖 说：晚上一起打狼"), description: "the whisper confirmed");
        Assert.DoesNotContain("（未确认）", Panel);
        // A sent line ends the edit, and Return starts the next one in the box: the letters go into it, not to the game.
        Assert.False(TextInput.IsActive);
        PressKeys(Key.Return);
        Assert.True(Input.IsFocused, "Return did not start a line in the box.");
        KeyIn("go");
        Assert.Equal("go", Input.Content);
        Assert.Equal(before, Settings());
        PressKeys(Key.LeftControl, Key.A);
        PressKeys(Key.Backspace);
        PressKeys(Key.Escape);
        // The tips leave after a few seconds of the game's clock.
        StepSeconds(5f);
        Assert.False(Shows("80级之前不可在区域及世界频道发言") || Shows("还没听 Nobody") || Shows("[宝剑]：item,101"));
        Screenshot("whispered");

        // The box says as much as the chat window sends, and says so in the window's words when it is full; a line
        // that says more is refused whole and stays, and the name of a whisper is not counted.
        const string Full = "输入文本超出字数限制，最多可输入50个汉字";
        StepSeconds(3.5f);
        Type(Input, new string('好', 51));
        WaitUntil(() => Shows(Full));
        PressKeys(Key.Return);
        StepSeconds(0.5f);
        Assert.Equal(new string('好', 51), Input.Content);
        Assert.DoesNotContain(_relayed, line => line.From == "旅人" && line.Text.StartsWith('好'));
        Type(Input, $"/红袖 {FortyFive}");
        PressKeys(Key.Return);
        WaitUntil(() => _relayed.Contains(("旅人", "红袖", FortyFive)), description: "the long whisper whole");
        Assert.Equal("", Input.Content);
        StepSeconds(1.5f);
        Type(Input, $"/红袖 {new string('好', 50)}");
        PressKeys(Key.Return);
        WaitUntil(() => _relayed.Contains(("旅人", "红袖", new string('好', 50))), description: "a whisper of 50");
        StepSeconds(1.5f);
        Type(Input, $"/红袖 {new string('好', 51)}");
        PressKeys(Key.Return);
        StepSeconds(0.5f);
        Assert.Equal($"/红袖 {new string('好', 51)}", Input.Content);
        Assert.True(Shows(Full));
        Assert.DoesNotContain(_relayed, line =>
            line.From == "旅人" && line.Text.StartsWith('好') && line.Text.Length > 50
        );
        PressKeys(Key.LeftControl, Key.A);
        PressKeys(Key.Backspace);
        PressKeys(Key.Escape);
        Assert.Equal("", Input.Content);
    }

    // She has logged out: the server refuses the whisper, and it is never shown as said.
    private void WhisperToOneWhoLeft()
    {
        WaitUntil(() => ServerWorld.Players.Count == 1, seconds: 30f, description: "the other gone");
        StepSeconds(1.5f);
        Type(Input, "/红袖 还在吗");
        PressKeys(Key.Return);
        WaitUntil(() => Shows("红袖 不在线"), description: "the refusal");
        StepSeconds(1f);
        Screenshot("whisper-refused");
        Assert.Contains("你悄悄对 红袖 说（未确认）：还在吗", Panel);
        Assert.DoesNotContain("你悄悄对 红袖 说：还在吗", Panel);
    }

    // The chat window shows the world's lines under its tab; the hero picks an emote to go with the words, and says them to
    // the team.
    private void TalkInTheWindow()
    {
        Click("Chat");
        Click("Tab0");
        WaitUntil(() => PlaysEmote(WindowLine("各位好，谁要"), "emot01"), description: "the emote in the window");
        Assert.Single(WindowLine("各位好，谁要")!.Links);
        Assert.Equal("聊天 · 世界", GameObject.Find("Frame/Title/Text")!.GetComponent<Text>()!.Content);
        // The chat script puts her level beside her line.
        Assert.Equal(
            $"Lv.{WindowLine("各位好，谁要")!.GetComponentInParent<CSGUIChatBox>()!.luaActorLevel}",
            WindowLine("各位好，谁要")!
                .GetComponentInParent<CSGUIChatBox>()!
                .Transform.Find("Level")!
                .GetComponent<Text>()!
                .Content
        );
        // It stands on her name's row, clear of the bubble under it.
        Transform line = WindowLine("各位好，谁要")!.GetComponentInParent<CSGUIChatBox>()!.Transform;
        Assert.True(Bottom(line.Find("Level")!) >= Top(line.Find("Bubble")!), "The level is half under the bubble.");
        // A click on her name makes her the speaker whose details the contacts show when they first open.
        Click(WindowLine("各位好，谁要")!.GetComponentInParent<CSGUIChatBox>()!.NameText!);

        InputField input = GameObject.Find("Body/Input")!.GetComponent<InputField>()!;
        Type(input, "晚上北门见");
        Click("EmoteButton");
        Click("emot02");
        Assert.Equal("晚上北门见[emot02]", input.Content);
        // Below level 80 the world is only heard; the team's tab takes the line. The box's refusal stands there already.
        int refusals = WindowLines("80级之前不可在区域及世界频道发言");
        Assert.Equal(1, refusals);
        Click("Send");
        WaitUntil(() => WindowLines("80级之前不可在区域及世界频道发言") == refusals + 1);
        Assert.Equal("晚上北门见[emot02]", input.Content);
        Click("Tab3");
        Click("Send");
        WaitUntil(() => _relayed.Exists(line => line is ("旅人", "红袖", "晚上北门见<quad size=28 ani=emot02 />")));
        Assert.Equal("", input.Content);
        WaitUntil(() =>
            PlaysEmote(WindowLine("晚上北门见"), "emot02") && PlaysEmote(BottomLine("晚上北门见"), "emot02")
        );
        StepSeconds(0.3f);
        Screenshot("window");
        // The window is open for talking: after a line sent with Return the keys stay in its input, past the cool-down too.
        var before = Settings();
        StepSeconds(3.5f);
        Type(input, "first");
        PressKeys(Key.Return);
        WaitUntil(() => _relayed.Exists(line => line is ("旅人", "红袖", "first")));
        KeyIn("second");
        Assert.Equal(("second", true), (input.Content, input.IsFocused));
        Assert.Equal(before, Settings());
        // It holds what the window sends, and no more.
        Type(input, new string('好', 51));
        Assert.Equal(new string('好', 50), input.Content);
        WaitUntil(() => Shows("输入文本超出字数限制，最多可输入50个汉字"));
        PressKeys(Key.LeftControl, Key.A);
        PressKeys(Key.Backspace);
        OpenTheWhisper();
        Assert.Equal("红袖", GameObject.Find("People/Focus/Name")!.GetComponent<Text>()!.Content);
        Screenshot("contacts");
        // Back on the world's tab, the button on her line opens the conversation with her.
        Click("Tab0");
        WaitUntil(() => WindowLine("各位好，谁要") is not null);
        Click(WindowLine("各位好，谁要")!.GetComponentInParent<CSGUIChatBox>()!.Transform.Find("Whisper")!.GameObject);
        WaitUntil(
            () => GameObject.Find("Frame/Title/Text")!.GetComponent<Text>()!.Content == "聊天 · 私聊",
            description: "the private tab from her line"
        );
        Assert.Equal("红袖", ChatInterface.Instance!.CurrentPrivateChatTarget?.actorName);
        Click("Close");
        WaitUntil(() => GameObject.Find("UIChatWindow") is null);
    }

    // The private tab lists the partner who whispered among the recent partners on the left and the contacts on the right,
    // and opens on the latest contact, whose lines are read from then on. A click on her recent row opens the same
    // conversation.
    private void OpenTheWhisper()
    {
        ChatInterface chat = Assert.IsType<ChatInterface>(ChatInterface.Instance);
        uint her = chat.mLianXiRenList.Values.Single(contact => contact.Name == "红袖").ActorId;
        Click("Tab4");
        Assert.Equal("聊天 · 私聊", GameObject.Find("Frame/Title/Text")!.GetComponent<Text>()!.Content);
        WaitUntil(() => chat.actorId == her && chat.CurrentPrivateChatTarget?.actorName == "红袖", description: "her");
        WaitUntil(() => ContactRow("红袖") is not null, description: "her contact row");
        Transform contact = ContactRow("红袖")!;
        Assert.Equal((true, false), (Part(contact, "curr"), Part(contact, "redpoint")));
        Assert.Equal("1/50", GameObject.Find("People/Count")!.GetComponent<Text>()!.Content);
        Assert.False(chat.GetNewMessage(her));
        // The button under the recent partners folds the contacts away, and brings them back.
        GameObject contacts = GameObject.Find("Frame/People")!;
        Click("Contacts/People");
        Assert.False(contacts.ActiveSelf);
        Click("Contacts/People");
        Assert.True(contacts.ActiveSelf);

        WaitUntil(() => RecentRow("红袖") is { Marker.Enabled: false }, description: "her recent row without a dot");
        ChatWindowActorListRecentItem row = RecentRow("红袖")!;
        Assert.Equal(("联系人", "5"), (row.StateText!.Content, row.LevelText!.Content));
        Click(row);
        WaitUntil(() => chat.CurrentPrivateChatTarget?.actorName == "红袖");
        Assert.Equal("红袖", chat.actorName);
        WaitUntil(() => WindowLine("在吗") is not null && WindowLine("晚上一起打狼") is not null);
        // The conversation opens with the time of its first line.
        CSGUIChatBox first = WindowLine("在吗")!.GetComponentInParent<CSGUIChatBox>()!;
        List<CSGUIChatBoxBase> entries = [.. first.GetComponentInParent<CSGUIChatBoxList>()!.Entries];
        ChatTimeScript stamp = Assert.IsType<ChatTimeScript>(entries[entries.IndexOf(first) - 1]);
        Assert.Contains(
            first.luaReceiveTime.ToString("MM-dd HH:mm", CultureInfo.InvariantCulture),
            stamp.text.Replace('\u00A0', ' ')
        );

        // So does a click on her contact row, which the window makes anew.
        Click(ContactRow("红袖")!.GameObject);
        WaitUntil(() => ContactRow("红袖") is { } again && Part(again, "curr"), description: "her row chosen again");
        Assert.Equal("红袖", chat.CurrentPrivateChatTarget?.actorName);
        Assert.NotNull(WindowLine("晚上一起打狼"));
    }

    /// <summary>The row of the contact of that name on the chat window's private tab.</summary>
    private static Transform? ContactRow(string name)
    {
        if (GameObject.Find("People/Rows") is not { } rows)
            return null;

        foreach (Transform row in rows.Transform.Children)
        {
            if (row.Find("Name")?.GetComponent<Text>()?.Content == name)
                return row;
        }
        return null;
    }

    private static bool Part(Transform row, string part) => row.Find(part)!.GameObject.ActiveSelf;

    private static float Top(Transform part) => Corners(part).Max(corner => corner.Y);

    private static float Bottom(Transform part) => Corners(part).Min(corner => corner.Y);

    private static Vector3[] Corners(Transform part)
    {
        var corners = new Vector3[4];
        Assert.IsType<RectTransform>(part).GetWorldCorners(corners);
        return corners;
    }

    // A paid line of the world runs along the ticker under the target's frame, at a pace that follows its length; a click on
    // it opens the chat window.
    private void HearABroadcast(Player other)
    {
        UIChatQuickView ticker = GameObject.Find("QuickChat")!.GetComponent<UIChatQuickView>()!;
        Server.Get<Chat>().Say(other, 1, "收狼皮十张，价高者得，北门见", isBroadcast: true);
        WaitUntil(
            () => ticker.ShowingOneLiner.OrNull()?.text.Contains("收狼皮十张") == true,
            description: "the ticker"
        );
        float start = Time.Now;
        CSGUIChatBoxBase line = ticker.ShowingOneLiner!;
        Assert.Contains("【喇叭】", line.text);
        Assert.Null(BottomLine("收狼皮十张"));
        StepSeconds(0.3f);
        Screenshot("ticker");

        Click(line.ChatField!);
        WaitUntil(() => GameObject.Find("UIChatWindow") is not null, description: "the chat window");
        Click("Close");
        RectTransform field = line.ChatField!.RectTransform;
        float right = field.AnchoredPosition.X + field.Rect.Width;
        Assert.InRange(right, 200f, 600f);
        WaitUntil(() => ticker.ShowingOneLiner is null, seconds: 30f, description: "the ticker's end");
        Assert.InRange(Time.Now - start, 0.25f + right / 32f - 0.1f, 0.25f + right / 32f + 0.5f);
        Assert.All(ticker.oneLiner, box => Assert.False(box.GameObject.ActiveSelf));
    }

    // The whisper and the contact are kept on the device, under the character. After the restart she is in first, while
    // the hero waits at the login, and the new server still knows each of them by the same id.
    private void ComeBack((int Hers, int Mine) ids)
    {
        WaitUntil(() => Shows("请输入角色名") && !Shows("资源版本"), seconds: 120f);
        WaitUntil(() => ServerWorld.Players.Any(player => player.Name == "红袖"), seconds: 120f);
        Type(GameObject.FindOfType<InputField>()!, "旅人");
        Click("Enter");
        WaitUntil(() => ApplicationStateController.CurrentState == ApplicationStateController.eApplicationState.eGame);
        WaitForMap(Maps.Village);
        Assert.Equal(ids, (ServerWorld.Players.Single(player => player.Name == "红袖").Id, ServerHero.Id));

        ChatInterface chat = Assert.IsType<ChatInterface>(ChatInterface.Instance);
        Assert.Contains(chat.mLianXiRenList.Values, contact => contact.Name == "红袖");
        Assert.Contains(chat.RecentChatActorInfoList.data, each => each.actorName == "红袖");
        Click("Chat");
        OpenTheWhisper();
        // The whisper that the server refused is not among them.
        Assert.Equal(
            ["在吗", "晚上一起打狼", FortyFive, new string('好', 50)],
            chat.GetPrivateChatMessageList()!.data.Select(line => line.msg)
        );
        // The speech recogniser greets every start with its result code, for a few seconds.
        WaitUntil(() => GameObject.FindOfType<CSGUIToast>() is null, description: "the start's toast gone");
        Screenshot("contacts-again");
        Click("Close");
        WaitUntil(() => GameObject.Find("UIChatWindow") is null);
    }

    // Nobody has spoken since the restart, but she is a contact: a whisper by her name from the box reaches her.
    private void WhisperAfterTheRestart()
    {
        // The restart brought a server of its own.
        Server.Get<Chat>().Relayed += (from, to, text) => _relayed.Add((from.Name, to.Name, text));
        Type(Input, "/红袖 又见面了");
        PressKeys(Key.Return);
        WaitUntil(() => _relayed.Contains(("旅人", "红袖", "又见面了")), description: "the whisper after the restart");
        Assert.False(Shows("还没听 红袖 说过话"));
        Assert.Equal("", Input.Content);
    }

    // A system notice holds the marquee while it shows.
    private void Announce()
    {
        HorseRaceLamp marquee = Assert.IsType<HorseRaceLamp>(SystemMsgTip.Instacne.OrNull()?._horseRaceLamp);
        Server.Get<Chat>().Announce("欢迎来到青石村", type: 1);
        WaitUntil(() => marquee.IsShow());
        Server.Get<Chat>().Announce("今晚有狼群来袭", type: 2);
        Server.Get<Chat>().Announce("狼王出没于北门", type: 1);
        WaitUntil(() => Shows("今晚有狼群来袭") && !marquee.IsShow());
        Screenshot("notice");
        WaitUntil(() => Shows("狼王出没于北门") && marquee.IsShow(), seconds: 20f);
        Screenshot("marquee");
        // A plain notice comes up among the player's notices.
        Server.Get<Chat>().Announce("铁匠铺今日歇业", type: 0);
        WaitUntil(() => Shows("铁匠铺今日歇业"));
        // A long notice that names an item keeps the colour of the name, and the whole of it.
        const string prize =
            "感谢各位勇士一直以来的支持与陪伴，恭喜玩家【风之子】在秘境深处击败了守护者，获得了<color=#ff0000>传说之剑</color>";
        Server.Get<Chat>().Announce(prize, type: 0);
        WaitUntil(() => Shows(prize));
        StepSeconds(1f);
        Screenshot("prize");
    }

    private void Flood()
    {
        Player hero = ServerHero;
        for (int line = 0; line < 10_000; line++)
            Server.Get<Chat>().Say(hero, 1, $"第{line}句");
        WaitUntil(() => Panel.Contains("第9999句"), seconds: 120f);
        Assert.InRange(ChatInterface.Instance!.GetPublicChatMessageList(1)!.Count, 1, 50);
        Assert.InRange(Panel.Split('\n').Length, 1, 7);
        WaitUntil(() => BottomLine("第9999句") is not null);
        Assert.InRange(BottomPanel.Entries.Count, 1, 5);
        Screenshot("flooded");
    }
}

using Corvid.SampleServer;
using CorvidEngine.Inputs;
using CorvidEngine.UI;
using CSGUI;
using CSGUI.UIMapSystem;
using GameLogic;

namespace Corvid.Journeys;

/// <summary>
/// The village and the highland as a new player meets them: the elder's button stops the hero beside him; what the
/// interface says does not cover itself; Space is the plain attack whether the hero walks or rides; the highland's
/// golem is where the player is told, past an open gate; a fallen hero's steed window takes his clicks, and the refusal
/// runs where it covers neither that window nor the death box; and the west pasture suits a new hero while the east one
/// asks for more.
/// </summary>
public sealed partial class FieldJourney : SampleJourney
{
    private static readonly Breed Dummy = Breed.Wolf with { Speed = 0, Hp = 1000 };

    private readonly List<CastRequest> _casts = [];

    protected override void Play()
    {
        EnterWorld();
        Server.Get<Casts>().Judged += (request, _) => _casts.Add(request);
        LookAtTheContacts();
        FindTheElder();
        ReadTheLoot();
        SpaceIsThePlainAttack();
        FindTheGolem();
        OpenTheSteedWhenFallen();
        Server.Get<Players>().SendToMap(ServerHero, Maps.Village, new(36f, 70f));
        WaitForMap(Maps.Village);
        SeeTheMiniMapOf("map_village", village: true);
        FightInThePastures();
        // Last, since a full chat strip takes the clicks meant for what stands behind it.
        ReadTheNoticesOverAFullChat();
    }

    // The steed window that a fallen hero opens comes over the death dialog, and its button is answered in words.
    private void OpenTheSteedWhenFallen()
    {
        Beast golem = Assert.Single(Server.Get<Monsters>().Living, beast => beast.Breed == Breed.Golem);
        Server.Get<Vitals>().Strike(golem, ServerHero, 100_000);
        WaitUntil(() => Hero.IsDead && Shows("回城复活"));
        StepSeconds(0.5f);
        PressKeys(Key.V);
        WaitUntil(() => Shows("上马") && GameObject.Find("Frame/Body/Ride") is { ActiveInHierarchy: true });
        StepSeconds(0.5f);
        Click("Frame/Body/Ride");
        WaitUntil(() => Shows(Steeds.DeadText), 3f);
        WaitUntil(() => RunsAlongTheLine(Steeds.DeadText), 3f);
        StepSeconds(0.5f);
        AssertTheRunningLineCoversNothing("坐骑");
        Screenshot("steed-when-fallen");
        PressKeys(Key.V);
        WaitUntil(() => GameObject.Find("Frame/Body/Ride") is not { ActiveInHierarchy: true }, 2f);
        StepSeconds(0.3f);
        Server.Get<Chat>().Tell(ServerHero, Steeds.DeadText);
        WaitUntil(() => RunsAlongTheLine(Steeds.DeadText), 3f);
        StepSeconds(1f);
        AssertTheRunningLineCoversNothing("身受重伤");
        Screenshot("refused-over-the-death-box");
        Click("Revive");
        WaitUntil(() => !Hero.IsDead);
    }

    // The highland's banner names the golem, and the player is told where he keeps: beyond the wall's gate, in the
    // ruins to the north-east, which the track leads to.
    private void FindTheGolem()
    {
        Server.Get<Players>().SendToMap(ServerHero, Maps.Highland, new(26f, 22f));
        WaitForMap(Maps.Highland);
        WaitUntil(() => GameObject.Find("BossBornBG") is { ActiveInHierarchy: true }, 3f);
        StepSeconds(1.4f);
        Screenshot("golem-banner");
        StepSeconds(0.6f);
        // Swollen, the banner passes clear of the portrait and bars, the menu and the chat box.
        foreach (string strip in new[] { "BossBornBG", "BossBornText" })
        foreach (string piece in new[] { "Player/Portrait", "Player/Hp", "Player/Mana", "Menu", "Chat/Input" })
            AssertApart(strip, piece);
        WaitUntil(() => Shows("山岭巨像盘踞在东北的遗迹中"), 5f);
        Beast golem = Assert.Single(Server.Get<Monsters>().Living, beast => beast.Breed == Breed.Golem);
        Assert.InRange(golem.Home.X, 76f, 96f);
        Assert.InRange(golem.Home.Y, 78f, 98f);
        StepSeconds(6f);
        SeeTheMiniMapOf("map_highland", village: false);

        // The gate lets the hero through the wall.
        PutHero(66f, 54f);
        Scripts.DoString("require('lua.world.entities').player:WalkTo(66, 70)");
        WaitUntil(() => Hero.IsWalking, 2f);
        WaitUntil(() => !Hero.IsWalking, 15f);
        Assert.True(HeroPlace.Y > 66f, $"The hero stopped at {HeroPlace}, short of the gate.");
        PutHero(84f, 80f);
        PressKeys(Key.Tab);
        Assert.Equal(golem.Handle, Hero.CurrentTargetHandle);
        StepSeconds(0.5f);
        Screenshot("the-golem");
    }

    // On auto-battle the sample's hero holds the west pasture for a minute, wolf after wolf, and keeps most of his
    // life; the east one is for a stronger hero, and takes more than half of it in that time, or fells him.
    private void FightInThePastures()
    {
        (int kills, int deaths, float lowest) = Fight(new(36f, 78f), 60f);
        Console.WriteLine($"west pasture: {kills} kills, {deaths} deaths, at worst {lowest:P0} of his life");
        (int eastKills, int eastDeaths, float eastLowest) = Fight(new(72f, 76f), 60f);
        Console.WriteLine(
            $"east pasture: {eastKills} kills, {eastDeaths} deaths, at worst {eastLowest:P0} of his life"
        );
        Assert.True(kills >= 3 && deaths == 0 && lowest > 0.5f, $"west: {kills} kills, {deaths} deaths, {lowest:P0}");
        Assert.True(eastDeaths > 0 || eastLowest < 0.5f, $"east: {eastDeaths} deaths, {eastLowest:P0}");
    }

    private (int Kills, int Deaths, float Lowest) Fight(Vector2 place, float seconds)
    {
        PutHero(place.X, place.Y);
        (int kills, int deaths, float lowest) = (0, 0, 1f);
        Action<Entity, Entity> count = (victim, _) =>
        {
            if (victim is Beast { IsDead: true })
                kills++;
            else if (victim is Player player)
            {
                lowest = MathF.Min(lowest, (float)player.Hp / player.MaxHp);
                deaths += player.IsDead ? 1 : 0;
            }
        };
        Server.Get<Vitals>().Struck += count;
        PressKeys(Key.H);
        for (float spent = 0f; spent < seconds && deaths == 0; spent += 0.5f)
            StepSeconds(0.5f);
        Screenshot(place.X < 50f ? "west-pasture" : "east-pasture");
        if (!Hero.IsDead)
            PressKeys(Key.H);
        Server.Get<Vitals>().Struck -= count;
        if (Hero.IsDead)
        {
            WaitUntil(() => Shows("回城复活"));
            Click("Revive");
            WaitUntil(() => !Hero.IsDead);
        }
        return (kills, deaths, lowest);
    }

    // Before any speaker's name has been clicked, the contacts show no empty box for one.
    private void LookAtTheContacts()
    {
        PressKeys(Key.T);
        Click("Tab4");
        StepSeconds(0.5f);
        GameObject people = GameObject.Find("Frame/People")!;
        if (!people.ActiveSelf)
            Click("Contacts/People");
        WaitUntil(() => people.ActiveInHierarchy, 2f);
        StepSeconds(0.3f);
        Screenshot("contacts");
        Assert.False(GameObject.Find("People/Focus")!.ActiveSelf, "An empty box stands for the last speaker.");
        PressKeys(Key.Escape);
        WaitUntil(() => !people.ActiveInHierarchy, 2f);
    }

    // The mini map's button walks the hero up to the elder and stops him near enough to talk, not inside him.
    private void FindTheElder()
    {
        Entity elder = Assert.Single(ServerWorld.Entities, entity =>
            entity.Kind == EntityKind.Npc && entity.Id == Residents.Elder
        );
        PutHero(45f, 44f);
        Click("Elder");
        WaitUntil(() => Hero.IsWalking, 2f);
        WaitUntil(() => !Hero.IsWalking, 20f);
        StepSeconds(0.5f);
        Screenshot("at-the-elder");
        Assert.InRange(Vector2.Distance(HeroPlace, new(elder.Position.X, elder.Position.Y)), 1.2f, 2.5f);
    }

    // Space never spends mana: from the saddle or on foot, beside the wolf or a few steps off, the hero closes in and
    // strikes with the combo alone.
    private void SpaceIsThePlainAttack()
    {
        PutHero(74f, 57f);
        Beast wolf = Spawn(Dummy, 74f, 51f);
        int[] combo = [.. Skill.Combo.Select(skill => skill.Id)];
        foreach ((bool mounted, float z) in new[] { (true, 57f), (false, 57f), (true, 53f), (false, 53f) })
        {
            PutHero(74f, z);
            Ride(mounted);
            if (Hero.CurrentTargetHandle != wolf.Handle)
                Click(wolf);
            WaitUntil(() => Hero.CurrentTargetHandle == wolf.Handle && !Hero.IsRunningMainCommand);
            StepSeconds(1f);
            (ulong hp, int casts) = (wolf.Hp, _casts.Count);
            PressKeys(Key.Space);
            WaitUntil(() => wolf.Hp < hp, 5f, $"a blow of Space, mounted {mounted}, from {z}");
            WaitUntil(() => !Hero.IsRunningMainCommand && !Hero.IsWalking);
            Assert.All(_casts.Skip(casts), cast => Assert.Contains(cast.Skill, combo));
            if (mounted && z == 57f)
                Screenshot("space-from-the-saddle");
            Ride(false);
        }
        Server.Get<World>().Remove(wolf);
    }

    // The combat power's rise stands clear of the loot lines that come with it, and a notice running meanwhile covers
    // neither them nor the menu.
    private void ReadTheLoot()
    {
        Scripts.DoString(
            "for i = 1, 3 do CS.GameInterface.SendPlayerNotify('获得 止血草 ×' .. i) end "
                + "CS.GameInterface.SendFightTip(1100, 1000)"
        );
        Server.Get<Chat>().Tell(ServerHero, "今晚戌时，擂台主在青石村摆下擂台");
        StepSeconds(1f);
        AssertTheRunningLineCoversNothing();
        GameObject fight = GameObject.Find("Fight/Panel")!;
        Assert.True(fight.ActiveInHierarchy);
        Text[] lines =
        [
            .. GameObject
                .FindAllOfType<Text>()
                .Where(text => text.GameObject.ActiveInHierarchy && text.Content.StartsWith("获得 止血草")),
        ];
        Assert.Equal(3, lines.Length);
        foreach (Text line in lines)
            Assert.False(
                ScreenRectOf(line.GameObject).Overlaps(ScreenRectOf(fight)),
                $"The combat power at {ScreenRectOf(fight)} covers the line {line.Content} at {ScreenRectOf(line.GameObject)}."
            );
        Screenshot("loot-and-power");
    }

    // Three system notices at once keep below the menu's lower row, and three loot lines above a full chat strip, on
    // a window of each shape that the game takes.
    private void ReadTheNoticesOverAFullChat()
    {
        TipText[] Shown(string panel) => [.. NoticesOf(panel).Where(tip => tip.GameObject.ActiveInHierarchy)];
        // At the village's spawn, away from the pasture's wolves and what their fight tells.
        Server.Get<Players>().SendToMap(ServerHero, Maps.Village, Maps.HomeOf(Maps.Village));
        WaitForMap(Maps.Village);
        StepSeconds(1f);
        Assert.False(Hero.IsDead);
        Scripts.DoString("CS.GameInterface.ClearAllMsg()");
        for (int line = 1; line <= 5; line++)
            Server.Get<Chat>().Say(ServerHero, 1, $"第{line}句：北门外的狼又多了，谁来帮忙");
        CSGUIChatBoxList strip = GameObject.Find("BottomPanel")!.GetComponent<CSGUIChatBoxList>()!;
        WaitUntil(
            () =>
                strip.Entries.Count(box => box.ChatField.IsAlive() && box.ChatField.Content.Contains("谁来帮忙")) == 5,
            5f
        );
        foreach (
            (int width, int height) in new[]
            {
                (1280, 720),
                (1024, 768),
                (800, 600),
                (1280, 1024),
                (1920, 1080),
                (2560, 1080),
                (640, 360),
            }
        )
        {
            WaitUntil(() => Shown("System").Length == 0 && Shown("Player").Length == 0, 5f, "the earlier notices gone");
            ResizeWindow(width, height);
            Scripts.DoString(
                "for i = 1, 3 do CS.GameInterface.SendSystemNotify('擂台今晚开放，第' .. i .. '场') "
                    + "CS.GameInterface.SendPlayerNotify('获得 狼皮 ×' .. i) end"
            );
            WaitUntil(() => Shown("System").Length == 3 && Shown("Player").Length == 3, 3f);
            StepSeconds(1f);
            Screenshot($"notices-over-a-full-chat-{width}x{height}");
            foreach (TipText tip in Shown("System").Concat(Shown("Player")))
                AssertCoversNothing(
                    $"At {width}x{height} the notice {tip.GetComponentInChildren<Text>()?.Content}",
                    tip.GameObject
                );
        }
        ResizeWindow(1280, 720);
    }

    // The mini map shows the picture of the map the hero is on; the village's signs and its two buttons show only there.
    private void SeeTheMiniMapOf(string picture, bool village)
    {
        UIMiniMapContainer minimap = Assert.Single(GameObject.FindAllOfType<UIMiniMapContainer>(includeInactive: true));
        WaitUntil(
            () =>
                minimap.GameObject.ActiveInHierarchy
                && minimap.mapImg.OrNull()?.OverrideSprite.OrNull()?.Name == picture,
            3f,
            $"{picture} on the mini map"
        );
        Assert.NotEmpty(minimap.staticItemList);
        Assert.All(minimap.staticItemList, sign => Assert.Equal(village, sign.mRTrans!.GameObject.ActiveSelf));
        foreach (string button in new[] { "Monsters", "Elder" })
            Assert.Equal(village, minimap.Transform.Find(button)!.GameObject.ActiveSelf);
        StepSeconds(0.3f);
        Screenshot($"mini-map-{picture}");
    }

    private static void AssertApart(string one, string other)
    {
        GameObject first = GameObject.Find(one) ?? throw new InvalidOperationException($"No {one} shows.");
        GameObject second = GameObject.Find(other) ?? throw new InvalidOperationException($"No {other} shows.");
        Assert.False(
            ScreenRectOf(first).Overlaps(ScreenRectOf(second)),
            $"{one} at {ScreenRectOf(first)} covers {other} at {ScreenRectOf(second)}."
        );
    }

    private static Rect ScreenRectOf(GameObject target)
    {
        RectTransform rect = Assert.IsType<RectTransform>(target.Transform);
        var camera = target.GetComponentInParent<Canvas>().OrNull()?.EventCamera;
        Vector2 low = RectUtility.WorldToScreenPoint(camera, rect.TransformPoint(rect.Rect.Min));
        Vector2 high = RectUtility.WorldToScreenPoint(camera, rect.TransformPoint(rect.Rect.Max));
        Vector2 from = new(MathF.Min(low.X, high.X), MathF.Min(low.Y, high.Y));
        return new Rect(from, new Vector2(MathF.Abs(high.X - low.X), MathF.Abs(high.Y - low.Y)));
    }

    private void Ride(bool mounted)
    {
        Scripts.DoString($"require('lua.world.steed').Ride({(mounted ? "true" : "false")})");
        WaitUntil(() => Hero.IsMounting() == mounted && (!mounted || Hero.actor!.mActiveMountActor.IsAlive()));
        StepSeconds(0.3f);
    }

    private Beast Spawn(Breed breed, float x, float z)
    {
        Beast monster = Server.Get<Monsters>().Spawn(breed, Maps.Village, new(x, z))[0];
        WaitUntil(() =>
            EntityManager.Instance.Entities.GetValueOrDefault(monster.Handle).OrNull()?.actor.OrNull()?.IsBodyReady()
            == true
        );
        StepSeconds(0.5f);
        return monster;
    }
}

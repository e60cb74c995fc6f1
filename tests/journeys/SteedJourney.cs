using ActorSystem;
using Corvid.SampleServer;
using CorvidEngine.Inputs;
using CorvidEngine.Rendering;
using CSGUI;
using GameLogic;
using static ApplicationStateController;

namespace Corvid.Journeys;

/// <summary>
/// The hero's windows show what the hero wears and rides; a skill used in the saddle gets the hero down and lands, and
/// leaves the hero free to walk; a hero who falls in the saddle is put down, and the steed window follows.
/// </summary>
public sealed class SteedJourney : SampleJourney
{
    private const string Lost = "与服务器的连接已断开";
    private const int Wingless = 1;
    private const int Winged = 2;

    private static readonly Breed Dummy = Breed.Wolf with { Speed = 0, Hp = 1000 };

    private readonly List<(CastRequest Request, CastResult Result)> _casts = [];

    protected override void Play()
    {
        EnterWorld();
        Server.Get<Casts>().Judged += (request, result) => _casts.Add((request, result));
        Assert.Equal((Wingless, 0u), (BodyOf(Hero.actor), ServerHero.Wing));
        LookAtTheWinglessHero();
        FightFromTheSaddle();
        ComeBackWinged();
        FallInTheSaddle();
    }

    // The first hero wears no wings in the world, and neither window gives the figure any.
    private void LookAtTheWinglessHero()
    {
        Assert.Equal(0, WingOf(Hero.actor));
        PressKeys(Key.C);
        WaitUntil(() => GameObject.FindAllOfType<RawImageEx>() is [{ Preview: { } figure }] && figure.IsBodyReady());
        StepSeconds(0.5f);
        Actor figure = Assert.Single(GameObject.FindAllOfType<RawImageEx>()).Preview!;
        Assert.Equal(Wingless, BodyOf(figure));
        Assert.Equal(0, WingOf(figure));
        Screenshot("character-wingless");
        PressKeys(Key.C);
        WaitUntil(() => GameObject.FindAllOfType<RawImageEx>().Count == 0);

        // Beside the hero stands the steed that the saddle gives, under its own name; there are no wings to fold.
        PressKeys(Key.V);
        WaitUntil(() =>
            Stand("Rider") is { } rider && rider.IsBodyReady() && Stand("Companion") is { } steed && steed.IsBodyReady()
        );
        StepSeconds(0.5f);
        Assert.Equal(Steeds.Steed, (uint)BodyOf(Stand("Companion")));
        Assert.Equal(0, WingOf(Stand("Rider")));
        Assert.True(Shows("白马") && !Shows("灵狐") && Shows("上马"));
        Assert.False(GameObject.Find("Frame/Body/Wings")!.ActiveInHierarchy);
        Screenshot("steed-wingless");
        PressKeys(Key.V);
        WaitUntil(() => Stand("Rider") is null);
    }

    // By the arena's corner, east of the village, a rider strikes at a wolf: the hero gets down, and the blow lands.
    private void FightFromTheSaddle()
    {
        PutHero(74f, 57f);
        Beast wolf = Spawn(Dummy, 74f, 54.5f);
        Mount(true);
        Click(wolf);
        _casts.Clear();
        PressKeys(Key.Digit1);
        WaitUntil(() => wolf.Hp < (ulong)Dummy.Hp, 3f);
        Assert.Equal((0u, false), (ServerHero.Mount, Hero.IsMounting()));
        Assert.Equal(
            [(Skill.FrostRing.Id, CastResult.Accepted)],
            _casts.Select(cast => (cast.Request.Skill, cast.Result))
        );
        StepSeconds(0.3f);
        Screenshot("saddle-blow");

        // Every other way to strike does the same, the charged fireball, the normal attack and auto-play (H) included;
        // none costs mana without its blow.
        foreach (Key key in new[] { Key.Digit2, Key.Digit3, Key.Digit5, Key.Space, Key.H })
        {
            PutHero(74f, 57f);
            Mount(true);
            Click(wolf);
            WaitUntil(() => !Hero.IsRunningMainCommand);
            (ulong hp, int casts) = (wolf.Hp, _casts.Count);
            PressKeys(key);
            WaitUntil(() => wolf.Hp < hp, 4f, $"a blow of {key} from the saddle");
            Assert.False(Hero.IsMounting());
            Assert.All(_casts.Skip(casts), cast => Assert.Equal(CastResult.Accepted, cast.Result));
            if (key == Key.H)
                PressKeys(Key.H);
            WaitUntil(() => !Hero.IsRunningMainCommand && !Hero.IsWalking);
        }

        // On foot, the hero walks on by keys past the tower.
        Vector2 from = HeroPlace;
        HoldKeys(1f, Key.D);
        StepSeconds(0.3f);
        Assert.InRange(HeroPlace.X - from.X, 3f, 8f);
        Server.Get<World>().Remove(wolf);
    }

    // The player comes back under another name, whose hero the server dresses in red, with wings.
    private void ComeBackWinged()
    {
        ServerHero.Session.Reset();
        WaitUntil(() => Shows(Lost));
        StepSeconds(0.5f);
        Scripts.DoString("require('lua.login.session').name = '红袖'");
        Click("Accept");
        WaitUntil(() => CurrentState == eApplicationState.eGame);
        WaitForMap(Maps.Village);
        WaitUntil(() => Hero.actor is { } body && body.IsBodyReady());
        Assert.Equal(Winged, BodyOf(Hero.actor));
        Assert.NotEqual(0u, ServerHero.Wing);
        // The wings come with the body, not after whatever else the map is loading; so they do after a change of map.
        WingsWithTheBody("in the world");
        foreach (int map in new[] { Maps.Highland, Maps.Village })
        {
            Server.Get<Players>().SendToMap(ServerHero, map, Maps.HomeOf(map));
            WaitForMap(map);
            WaitUntil(() => Hero.actor is { } body && body.IsBodyReady());
            WingsWithTheBody($"on map {map}");
        }
    }

    // Once the hero is shown, his wings are out of sight only while their row folds them away: a pair that is loaded
    // but kept hidden fails here as surely as one that comes late.
    private void WingsWithTheBody(string where)
    {
        WaitUntil(
            () => Hero.actor!.GetAttachment(eBodyParts.HP_WING) is { IsGameObjectReady: true },
            1f,
            $"the hero's wings {where}"
        );
        if (ActorModelBuilder.GetWingShowConfig((int)ServerHero.Wing)?.ShowTime is not [int shownMs, int foldedMs, ..])
            throw new InvalidOperationException("The hero's wings have no times to show and fold by.");
        (double folded, double seenAt, double longest) = (foldedMs / 1000.0, Clock.Seconds, 0.0);
        for (double end = Clock.Seconds + (shownMs + foldedMs) / 1000.0; Clock.Seconds < end; Step())
        {
            if (WingsSeenInTheWorld())
                seenAt = Clock.Seconds;
            longest = Math.Max(longest, Clock.Seconds - seenAt);
        }
        Assert.True(
            longest <= folded + 2 * FrameTime,
            $"The hero's wings {where} were out of sight for {longest:0.00} s."
        );
    }

    private static bool WingsSeenInTheWorld() =>
        Hero.actor!.GetAttachment(eBodyParts.HP_WING)?.gameObject is { ActiveInHierarchy: true } wings
        && Array.Exists(wings.GetComponentsInChildren<Renderer>(), renderer => renderer.Enabled);

    // The window's folded wings stay folded while the hero rides, falls, is put down and the window is opened again.
    private void FallInTheSaddle()
    {
        PressKeys(Key.V);
        WaitUntil(() =>
            Stand("Rider") is { } rider
            && rider.IsBodyReady()
            && rider.GetAttachment(eBodyParts.HP_WING) is { IsLoading: false }
        );
        Assert.True(GameObject.Find("Frame/Body/Wings")!.ActiveInHierarchy && Shows("收起翅膀"));
        Click("Frame/Body/Wings");
        WaitUntil(() => Shows("展开翅膀"));
        Click("Frame/Body/Ride");
        WaitUntil(() =>
            Hero.IsMounting()
            && Stand("Rider") is { mActiveMountActor: { } steed }
            && steed.IsBodyReady()
            && Shows("下马")
        );
        StepSeconds(0.3f);
        Assert.False(WingsShown());
        Screenshot("steed-folded-mounted");

        Beast wolf = Spawn(Dummy, HeroPlace.X + 2f, HeroPlace.Y);
        Server.Get<Vitals>().Strike(wolf, ServerHero, 100_000);
        WaitUntil(() => Hero.IsDead && !Hero.IsMounting());
        WaitUntil(() => Stand("Rider") is { mActiveMountActor: null } && Shows("上马") && Shows("展开翅膀"));
        StepSeconds(0.3f);
        Assert.Equal(0u, ServerHero.Mount);
        Assert.False(WingsShown());
        Screenshot("steed-fallen");

        // Fallen, the saddle is refused, and the window keeps the hero down.
        Scripts.DoString("require('lua.hero.mount_window'):OnRide()");
        WaitUntil(() => Shows(Steeds.DeadText));
        StepSeconds(0.5f);
        Assert.True(Stand("Rider") is { mActiveMountActor: null } && Shows("上马"));

        Scripts.DoString("require('lua.hero.mount_window'):Close()");
        WaitUntil(() => Stand("Rider") is null);
        Scripts.DoString("require('lua.hero.mount_window'):Open()");
        WaitUntil(() =>
            Stand("Rider") is { } rider
            && rider.IsBodyReady()
            && rider.GetAttachment(eBodyParts.HP_WING) is { IsLoading: false }
        );
        StepSeconds(0.3f);
        Assert.True(Shows("展开翅膀") && Shows("上马"));
        Assert.False(WingsShown());
        Screenshot("steed-reopened");
        Scripts.DoString("require('lua.hero.mount_window'):Close()");
        WaitUntil(() => Shows("回城复活"));
        Click("Revive");
        WaitUntil(() => !Hero.IsDead && !Shows("回城复活"));
    }

    private void Mount(bool mounted)
    {
        Scripts.DoString($"require('lua.world.steed').Ride({(mounted ? "true" : "false")})");
        WaitUntil(() => Hero.IsMounting() == mounted && (!mounted || Hero.actor!.mActiveMountActor.IsAlive()));
        StepSeconds(0.3f);
    }

    private static bool WingsShown() =>
        Stand("Rider")!.GetAttachment(eBodyParts.HP_WING)!.gameObject!.ActiveInHierarchy;

    private static Actor? Stand(string panel) =>
        GameObject
            .FindAllOfType<CSGUI3DDisplayStandUIComponent>()
            .Find(stand => stand.Transform.Parent!.Name == panel)
            .OrNull()
            ?.Preview;

    private static int BodyOf(Actor? figure) => figure!.modelBuilder.GetAttachmentID("BODY");

    private static int WingOf(Actor? figure) => figure!.GetAttachmentID(nameof(eBodyParts.HP_WING));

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

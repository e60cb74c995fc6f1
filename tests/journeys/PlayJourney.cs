/*
 * Plays one continuous sitting: a walk in the village, another player, a wolf hunt, the portal,
 * the golem and a lost connection. The steps share one live client and server, so their order
 * matters: TakeThePortal brings the hero to the highland, where FightTheGolem finds its target and
 * LoseTheServer expects him to return. Input goes in through the client, and the outcome is
 * compared with the server's own entities, mostly by polling, because it has to travel between the
 * two.
 */
using System.Diagnostics;
using ActorSystem;
using Corvid.SampleServer;
using CorvidEngine.Inputs;
using Framework;
using GameEffects;
using GameLogic;
using GameState;

namespace Corvid.Journeys;

/// <summary>A whole sitting with the sample game, from an empty data folder to a clean quit.</summary>
public sealed class PlayJourney : SampleJourney
{
    /// <summary>
    /// Read afresh at each access, so a caller that must keep hold of particular beasts takes its
    /// own array, as HuntWolves does.
    /// </summary>
    private IReadOnlyList<Beast> Beasts => Server.Get<Monsters>().Living;

    protected override void Play()
    {
        EnterWorld();
        LookAround();
        MeetAnotherPlayer();
        HuntWolves();
        TakeThePortal();
        ResizeWindow(1920, 1080);
        FightTheGolem();
        ResizeWindow(1280, 720);
        LoseTheServer();
    }

    private void LookAround()
    {
        HoldKeys(0.6f, Key.W);
        Assert.InRange(HeroPlace.Y, 31.5f, 33f);

        // The village's dirt road raises a puff of dust under each of the hero's steps.
        const int StepDust = 11;
        Assert.Contains(GameObject.FindAllOfType<EffectObject>(), effect => effect.mEffectInfo?.id == StepDust);

        // A drag turns the camera, and is no order to walk.
        (Vector2 place, Vector3 view) = (HeroPlace, GameFrame.mainMapCamera!.Transform.Forward);
        Drag(new Vector2(600f, 200f), new Vector2(700f, 200f));
        StepSeconds(0.5f);
        // Exact equality, so even the smallest step caused by the drag fails.
        Assert.Equal(place, HeroPlace);
        Assert.InRange(Vector3.Angle(view, GameFrame.mainMapCamera.Transform.Forward), 5f, 90f);
        // Drags the same 100 pixels back, so that the following steps start from about the earlier
        // view.
        Drag(new Vector2(700f, 200f), new Vector2(600f, 200f));
        StepSeconds(0.5f);

        // The wisp keeps to the square of its path, a few metres from where the server put it.
        Entity wisp = ServerWorld.Entities.First(entity => entity.Kind == EntityKind.Trap);
        SceneTrap trap = Assert.IsType<SceneTrap>(CreatureOf(wisp));
        WaitUntil(() => trap.Path is { points.Count: 5 });
        Vector2 before = new(trap.Transform.Position.X, trap.Transform.Position.Z);
        StepSeconds(1f);
        Vector2 after = new(trap.Transform.Position.X, trap.Transform.Position.Z);
        Assert.NotEqual(before, after);
        // The path spans 4 metres on both axes from the server's position, with 0.01 for rounding:
        // a wisp put at 30 may be seen at 34, but not at 34.5.
        Assert.InRange(after.X - wisp.Position.X, -0.01f, 4.01f);
        Assert.InRange(after.Y - wisp.Position.Y, -0.01f, 4.01f);

        Entity elder = ServerWorld.Entities.First(entity => entity is { Kind: EntityKind.Npc, Id: Residents.Elder });
        Click(elder);
        // Both conditions are needed: before the click takes effect the hero is not walking
        // either, and on the way he passes 42.5 while still walking.
        WaitUntil(() => HeroPlace.X > 42.5f && !Hero.IsWalking);

        // The elder's figure brings a behaviour tree of its own, which waits until one is chosen for it.
        ActorBehavior behavior = CreatureOf(elder).GameObject.GetComponentInChildren<ActorBehavior>()!;
        CorvidEngine.Behaviours.BehaviourTree tree = behavior.CurrentBehaviorTree!;
        Assert.Equal(("ActionRunner", false), (tree.BehaviourName, tree.StartWhenEnabled));
        Assert.False(behavior.SetCurrentBehavior("nothing"));
        StepSeconds(0.5f);
        Screenshot("village");
    }

    private void MeetAnotherPlayer()
    {
        using Process second = StartSecondClient("红袖");
        try
        {
            // The long limit allows for a whole second client process starting up and logging in.
            WaitUntil(() => ServerWorld.Players.Count == 2, seconds: 120f);
            // The hero joined first, so index 1 is the newcomer.
            Player other = ServerWorld.Players[1];
            WaitUntil(() =>
                EntityManager.Instance.Entities.GetValueOrDefault(other.Handle) is OtherPlayer { actor: { } body }
                && body.IsBodyReady()
            );
            // Her wings show for five seconds and fold away for one and a half, by turns.
            GameObject? wings = null;
            WaitUntil(() =>
                (wings = CreatureOf(other).actor.OrNull()?.GetAttachment(eBodyParts.HP_WING)?.gameObject) is not null
            );
            // Seeing the wings fold and then show proves a full turn: 8 seconds outlast the five
            // they show, and 3 outlast the one and a half they stay away.
            WaitUntil(() => !wings!.ActiveSelf, seconds: 8f, description: "the wings folding away");
            WaitUntil(() => wings!.ActiveSelf, seconds: 3f, description: "the wings showing again");
            ServerWorld.Walk(other, new(41.5f, 33f));
            WaitUntil(() => CreatureOf(other).Distance2D(41.5f, 33f) < 0.1f);
            Click(other);
            Assert.Equal(other.Handle, Hero.CurrentTargetHandle);
            StepSeconds(0.5f);
            Screenshot("company");
        }
        finally
        {
            // In finally, so that a failed check leaves no client process running. The kill also
            // gives the wait below its departure to observe.
            second.Kill();
        }

        WaitUntil(() => !GameObject.FindOfType<OtherPlayer>().IsAlive() && !Shows("红袖"));
    }

    private void HuntWolves()
    {
        PutHero(30f, 68f);
        // Taken before the fight, so the wolves can still be asked whether they died.
        Beast[] pack = [.. Beasts.Where(beast => beast.Map == Maps.Village && beast.Home.X < 50f)];
        HoldKeys(2.4f, Key.W);
        WaitUntil(() => Hero.HP < Hero.MAXHP);
        StepSeconds(1f);
        PressKeys(Key.Digit1);
        StepSeconds(0.55f);
        Screenshot("wolves");

        InputFeed.SetKey(Key.Space, isDown: true);
        WaitUntil(() => pack.Count(wolf => wolf.IsDead) >= 2 && ServerHero.Coins > 0, seconds: 60f);
        Screenshot("loot");
        InputFeed.SetKey(Key.Space, isDown: false);
        StepSeconds(1f);

        // Left alone, the living go home and the dead return.
        PutHero(96f, 96f);
        // Matches by home and map, not by object, so a wolf that returns as a new beast counts for
        // the dead one.
        WaitUntil(() =>
            pack.All(wolf =>
                Beasts.Any(beast => beast.Home == wolf.Home && beast.Map == wolf.Map && beast.Hp == beast.MaxHp)
            )
        );
        StepSeconds(1f);
        // Both sides are sorted, so only the handles matter: a missing, surplus or doubled monster
        // on the client fails.
        Assert.Equal(
            Beasts.Where(beast => beast.Map == Maps.Village).Select(beast => beast.Handle).Order(),
            GameObject.FindAllOfType<Monster>().Select(monster => monster.Handle).Order()
        );
    }

    private void TakeThePortal()
    {
        Screenshot("portal");
        ClickGround(100.3f, 100.3f);
        WaitUntil(() => Shows("正在前往寒鸦岭"));
        Screenshot("loading");
        WaitForMap(Maps.Highland);
        Assert.InRange(Vector2.Distance(HeroPlace, new(26f, 22f)), 0f, 0.1f);
        HashSet<long> present =
        [
            .. ServerWorld.Entities.Where(entity => entity.Map == Maps.Highland).Select(entity => entity.Handle),
        ];
        // Set equality demands that the client shows everything the server has here and keeps
        // nothing from the village.
        WaitUntil(() => present.SetEquals(EntityManager.Instance.Entities.Keys));
        StepSeconds(0.3f);
        Screenshot("highland");

        // The scripts' sight caps only the common kinds of monster: the colossus shows from across the highland.
        Creature colossus = EntityManager.Instance.Entities[Beasts.Single(beast => beast.Breed == Breed.Golem).Handle];
        StepSeconds(3.5f);
        Vector2 colossusPlace = new(colossus.Transform.Position.X, colossus.Transform.Position.Z);
        Assert.True(colossus.IsVisible);
        // HeroPlace is a ground position whose Y is the world's Z. The lower bound makes sure the
        // colossus is not visible merely for being near.
        Assert.InRange(Vector2.Distance(HeroPlace, colossusPlace), 31f, 1000f);
    }

    private void FightTheGolem()
    {
        PutHero(84f, 80f);
        Beast golem = Beasts.Single(beast => beast.Breed == Breed.Golem);
        PressKeys(Key.Tab);
        Assert.Equal(golem.Handle, Hero.CurrentTargetHandle);
        PressKeys(Key.Digit3);
        WaitUntil(() => golem.Casts == 2);
        PressKeys(Key.Space);
        StepSeconds(0.6f);
        Screenshot("golem");
        ulong hp = Hero.HP;
        // Ends once more than 100 life is gone: from 900, at 799. The subtraction is unsigned, so
        // the hero must have at least 100 here.
        WaitUntil(() => Hero.HP < hp - 100);
        Step(4);
        Screenshot("quake");
    }

    private void LoseTheServer()
    {
        Vector2 place = HeroPlace;
        InputFeed.SetKey(Key.Space, isDown: true);
        // Makes the link break while a skill is running, and the key stays down until the loss is
        // shown.
        WaitUntil(() => Hero.RunningSkillCommand is not null);
        ServerHero.Session.Reset();
        WaitUntil(() => Shows("与服务器的连接已断开"));
        InputFeed.SetKey(Key.Space, isDown: false);
        StepSeconds(0.5f);
        Screenshot("lost");
        Assert.False(PlayerAvatarControl.HasPlayer);
        Assert.Empty(GameObject.FindAllOfType<Creature>());

        // The server keeps the hero for a while after his link ends, so he is back where he stood, and moves and casts.
        Click("Accept");
        WaitForMap(Maps.Highland);
        Vector2 back = HeroPlace;
        Assert.True(Vector2.Distance(back, place) < 2f, $"The hero came back at {back}, not at {place}.");
        HoldKeys(0.5f, Key.W);
        PressKeys(Key.Digit4);
        // The pattern matches only when the buffer holds exactly one entry.
        WaitUntil(() => Hero.NetBufferInfo is [_]);
        Assert.True(Vector2.Distance(HeroPlace, back) > 1f, "The hero did not move after coming back.");
        Screenshot("again");
    }
}

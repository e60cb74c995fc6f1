/*
 * Plays one fight through taps, keys and the stick, and holds the client's view against the
 * server's state, which the test reads and sets directly. Play's steps keep a fixed order because
 * some lean on earlier ones: the dash cooldown set in the chase is waited out in the next step.
 * Judged casts land in _casts, which is read by position, so an added or dropped cast shifts what
 * later checks find. In HeroPlace, Y carries the world's Z.
 */
using Corvid.SampleServer;
using CorvidEngine.Inputs;
using Framework;
using GameEffects;
using GameLogic;

namespace Corvid.Journeys;

/// <summary>The player walks, fights with every skill, is refused a cast, dies and comes back, all by its own input.</summary>
public sealed class CombatJourney : SampleJourney
{
    private const float WallZ = 60f;

    // It cannot move, so the places in a request can be worked out by hand.
    private static readonly Breed Dummy = Breed.Wolf with { Speed = 0, Hp = 100 };

    /// <summary>
    /// Filled in the order of the server's verdicts. UseTheOtherSkills empties it and then reads
    /// from index 0, while BeRefused looks only at the last entry.
    /// </summary>
    private readonly List<(CastRequest Request, CastResult Result)> _casts = [];

    protected override void Play()
    {
        EnterWorld();
        // Subscribed before the first skill is used: ChaseAndKill waits for a count of exactly
        // two, and would wait in vain if the first cast were missed.
        Server.Get<Casts>().Judged += (request, result) => _casts.Add((request, result));
        SlideAlongTheWall();
        WalkRoundTheWell();
        ChaseAndKill();
        UseTheOtherSkills();
        BeRefused();
        DieAndReturn();
    }

    private void SlideAlongTheWall()
    {
        PutHero(50f, 64f);
        Vector2 stick = ScreenPointOf(GameObject.Find("Stick")!);
        Press(stick);
        MoveTo(stick + new Vector2(50f, -50f), seconds: 0.1f);
        StepSeconds(2.5f);
        Screenshot("wall");
        Release();
        StepSeconds(0.3f);
        Assert.InRange(HeroPlace.Y, WallZ, WallZ + 2f);
        // The push is diagonal, so a hero that stopped dead at the wall, 4 below its start, would
        // stay near X 54. Reaching 58 takes sliding.
        Assert.InRange(HeroPlace.X, 58f, 66f);
        Assert.InRange(Vector2.Distance(HeroPlace, new(ServerHero.Position.X, ServerHero.Position.Y)), 0f, 0.05f);
    }

    // Each tap on the ground puts the marker where the hero goes; the stick before it showed none.
    private void WalkRoundTheWell()
    {
        PutHero(40f, 33f);
        ClickGround(40f, 44f);
        Step();
        Assert.True(MarkerShowsAt(40f, 44f), "The marker is at the first tap.");
        float widest = 0f;
        WaitUntil(() =>
        {
            // The straight way keeps X at 40, so the greatest distance from it, sampled at each
            // check of the wait, measures the detour. At least 0.8 shows that the hero went round.
            widest = MathF.Max(widest, MathF.Abs(HeroPlace.X - 40f));
            return Vector2.Distance(HeroPlace, new(40f, 44f)) < 0.3f;
        });
        Assert.InRange(widest, 0.8f, 4f);

        ClickGround(43f, 46f);
        Step();
        Assert.True(MarkerShowsAt(43f, 46f), "The marker is at the next tap.");
        StepSeconds(0.3f);
        Screenshot("tap-marker");
        WaitUntil(() => Vector2.Distance(HeroPlace, new(43f, 46f)) < 0.3f && !Hero.IsWalking);
    }

    /// <summary>
    /// Only an awake marker counts. Height is left out: the place is compared in X and Z, with 0.3
    /// to spare, and one match is enough.
    /// </summary>
    private static bool MarkerShowsAt(float x, float z) =>
        GameObject
            .FindAllOfType<RefHolderParticle>()
            .Any(marker =>
                marker.mIsAwaken == eEffectState.eAwaken
                && Vector2.Distance(new(marker.Transform.Position.X, marker.Transform.Position.Z), new(x, z)) < 0.3f
            );

    private void ChaseAndKill()
    {
        PutHero(55f, 66f);
        Beast wolf = Spawn(Dummy, 55f, 79f);
        // UseTheOtherSkills has to wait out this cooldown before it presses Digit2.
        Hero.SetSkillUsageCD(Skill.Dash.Id, 5f);
        Click(wolf);
        Assert.Equal(wolf.Handle, Hero.CurrentTargetHandle);
        Assert.True(Shows("100 / 100"));

        Click("Skill3");
        WaitUntil(() => Shows("蓄力中"));
        // The wolf is 13 away at first. The charge begins once the hero has walked 2 to 6 of that,
        // which leaves 7 to 11 between them.
        Assert.InRange(HeroPlace.Y, 68f, 72f);
        StepSeconds(0.6f);
        Screenshot("charging");
        WaitUntil(() => _casts.Count == 2);
        StepSeconds(0.35f);
        Screenshot("fireball");
        // One charged skill makes two requests: the first names no target, the second the wolf.
        // The wolf stands straight ahead, and % 359 turns 359 into 0, so either facing passes.
        Assert.Equal(
            [(203, 0L, 0, CastResult.Accepted), (203, wolf.Handle, 0, CastResult.Accepted)],
            _casts.Select(cast => (cast.Request.Skill, cast.Request.Target, cast.Request.Facing % 359, cast.Result))
        );

        WaitUntil(() => wolf.IsDead && !Hero.CurrentTarget.IsAlive());
        StepSeconds(1.5f);
        Screenshot("loot");
        ClickGround(55f, 79f);
        // The notice of the pick-up may come and go before the server has counted the coins.
        bool isTold = false;
        // The text is looked for on the left of &&, so each check samples it even while the coins
        // are missing, and |= keeps a sighting once made.
        WaitUntil(() => (isTold |= Shows("获得 铜钱 ×12")) && ServerHero.Coins == Dummy.Coins);
        WaitUntil(() => !ServerWorld.Entities.OfType<Drop>().Any() && DropObject.sDropObjectCount == 0);
    }

    private void UseTheOtherSkills()
    {
        PutHero(55f, 66f);
        Beast far = Spawn(Dummy with { Hp = 1000 }, 55f, 72f);
        Beast aside = Spawn(Dummy with { Hp = 1000 }, 57.5f, 70f);
        Click(far);
        WaitUntil(() => Hero.FindUsableSkill(Skill.Dash.Id)!.IsUsable());
        // From here the positions count: 0 is the dash, 1 the area blow, 2 to 4 the combo.
        _casts.Clear();

        // N hides the numbers over monsters for a while; the blows land all the same.
        PressKeys(Key.N);
        Assert.DoesNotContain(ConfigData.eEntityType.TYPE_MONSTER, GameState.SkillControl.ShowDamgeTypeList);
        PressKeys(Key.Digit2);
        WaitUntil(() => far.Hp < 1000);
        PressKeys(Key.N);
        Assert.Contains(ConfigData.eEntityType.TYPE_MONSTER, GameState.SkillControl.ShowDamgeTypeList);
        // The dash starts at 66 and ends short of the wolf at 72. The place named in its request
        // must be where the client's hero came to stand.
        Assert.InRange(HeroPlace.Y, 70f, 71.8f);
        Assert.InRange(_casts[0].Request.MoveTo.Y, HeroPlace.Y - 0.1f, HeroPlace.Y + 0.1f);

        // O silences the music and every sound group, and a second press brings them back.
        PressKeys(Key.O);
        Assert.All(Enumerable.Range(0, 4), group => Assert.True(GameCore.SoundManager.Instance.IsMute(group)));
        WaitUntil(() => Shows("已静音"));
        PressKeys(Key.O);
        Assert.All(Enumerable.Range(0, 4), group => Assert.False(GameCore.SoundManager.Instance.IsMute(group)));
        StepSeconds(0.6f);

        PressKeys(Key.Digit1);
        StepSeconds(0.5f);
        Screenshot("area");
        // Order sorts by handle, so the expected list relies on far, spawned first, having the
        // lower one.
        Assert.Equal([far.Handle, aside.Handle], _casts[1].Request.Hits.Order());
        StepSeconds(0.6f);

        Hold(ScreenPointOf(GameObject.Find("Attack")!), seconds: 2f);
        StepSeconds(1f);
        Assert.Equal([202, 201, 101, 102, 103], _casts.Take(5).Select(cast => cast.Request.Skill));
        Assert.All(_casts, cast => Assert.Equal(CastResult.Accepted, cast.Result));
        Assert.Equal(far.Hp, CreatureOf(far).HP);

        // The thunder strikes all round the hero, without a target of its own.
        WaitUntil(() => !Hero.IsRunningMainCommand);
        PressKeys(Key.Digit5);
        WaitUntil(() => _casts[^1].Request.Skill == Skill.Thunder.Id);
        // The other wolf stands near the edge of its reach, wherever the combo left the hero.
        Assert.Contains(far.Handle, _casts[^1].Request.Hits);
        Assert.All(_casts[^1].Request.Hits, hit => Assert.Contains(hit, new[] { far.Handle, aside.Handle }));
        Assert.Equal(CastResult.Accepted, _casts[^1].Result);
        WaitUntil(() => Hero.FindUsableSkill(Skill.Heal.Id)!.IsUsable() && !Hero.IsRunningMainCommand);

        // From 200, passing 250 takes a gain of more than 50, which only shows if there is room
        // for it. The mana is topped up so that the earlier casts cannot get this one refused.
        ServerWorld.SetHp(ServerHero, 200);
        ServerHero.AddMana(Player.FullMana);
        Click("Skill4");
        WaitUntil(() => Hero.HP > 250 && GameObject.Find("Player/Buffs")!.Transform.ChildCount == 1);
        StepSeconds(0.4f);
        Screenshot("heal");
    }

    // The client believes that it has the mana, and has begun to spin when the answer comes.
    private void BeRefused()
    {
        WaitUntil(() => Hero.FindUsableSkill(Skill.FrostRing.Id)!.IsUsable() && !Hero.IsRunningMainCommand);
        // The stall holds back the answer, which leaves time to see the client run the skill on
        // its own. The mana must be gone before the stall ends, so that the request is judged
        // against 0.
        ServerHero.Session.IsStalled = true;
        Click("Skill1");
        Step(3);
        Assert.NotNull(Hero.RunningSkillCommand);

        ServerHero.Mana = 0;
        ServerHero.Session.IsStalled = false;
        WaitUntil(() => Shows("现在无法使用霜环斩"));
        Assert.Equal(CastResult.CannotUse, _casts[^1].Result);
        Assert.Null(Hero.RunningSkillCommand);
        Step(5);
        Screenshot("refused");
    }

    private void DieAndReturn()
    {
        WaitUntil(() => Hero.NetBufferInfo is []);
        ServerWorld.SetHp(ServerHero, 10);
        WaitUntil(() => Shows("回城复活"));
        StepSeconds(0.5f);
        Screenshot("dead");
        Assert.All(SkillButtons(), button => Assert.True(button.IconImage!._gray));
        Vector2 grave = HeroPlace;
        HoldKeys(0.5f, Key.W);
        Assert.Equal(grave, HeroPlace);

        Click("Revive");
        WaitUntil(() => !Hero.IsDead && Shows("600 / 600") && !Shows("回城复活"));
        // A button stays grey while its skill still cools down, as the heal cast before the fall may.
        WaitUntil(() => SkillButtons().All(button => !button.IconImage!._gray), seconds: 15f);
        Assert.InRange(Vector2.Distance(HeroPlace, new(40f, 29f)), 0f, 0.1f);
        HoldKeys(0.5f, Key.W);
        // Half a second of walking from 29 covers 2 to 4, so the key that did nothing at the grave
        // works again.
        Assert.InRange(HeroPlace.Y, 31f, 33f);
        Screenshot("revived");
    }

    private static CSGUI.CSUISkillSlot[] SkillButtons()
    {
        CSGUI.CSUISkillSlot[] buttons =
        [
            .. CSGUI
                .CSGUIManager.Instance!.GetComponentsInChildren<CSGUI.CSUISkillSlot>()
                .Where(button => button.Name.StartsWith("Skill", StringComparison.Ordinal)),
        ];
        // Checks over an empty array would pass without looking at a single button, so the count
        // is pinned first.
        Assert.Equal(5, buttons.Length);
        return buttons;
    }

    private Beast Spawn(Breed breed, float x, float z)
    {
        Beast monster = Server.Get<Monsters>().Spawn(breed, Maps.Village, new(x, z))[0];
        // The server has the monster at once, the client only later. A missing entity or actor
        // gives null, which == true turns into a plain no, so the wait goes on until the body is
        // ready.
        WaitUntil(() =>
            EntityManager.Instance.Entities.GetValueOrDefault(monster.Handle).OrNull()?.actor.OrNull()?.IsBodyReady()
            == true
        );
        StepSeconds(0.5f);
        return monster;
    }
}

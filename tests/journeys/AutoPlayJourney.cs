using Corvid.SampleServer;
using CorvidEngine.Inputs;
using CSGUI;
using Framework;
using GameLogic;
using GameState;
using GameState.AI;
using static GameState.AI.AIStateManager;

namespace Corvid.Journeys;

/// <summary>
/// With auto-play on and the pet at its side, the hero clears the monsters around it, loots their drops and is told that
/// none is left.
/// </summary>
public sealed class AutoPlayJourney : SampleJourney
{
    // The fallen stay down: one that came back while the hero still looted the others would be fought for more coins.
    private static readonly Breed Dummy = Breed.Wolf with { Speed = 0, Hp = 300, Returns = false };

    private bool _goldPoppedUp;
    private bool _toldCleared;

    protected override void Play()
    {
        EnterWorld();
        EveryFrame(Look);
        // The map's name is stamped over the screen as the hero arrives.
        WaitUntil(() => SystemMsgTip.Instacne!._sealTip!.msgText!.Content == "青石村");
        PutHero(55f, 66f);
        int bites = 0;
        Click("Pet");
        WaitUntil(() =>
            Server.Get<Pets>().Of(ServerHero) is { } called
            && EntityManager.Instance.Entities.GetValueOrDefault(called.Handle) is PlayerPet { actor: { } body }
            && body.IsBodyReady()
        );
        Entity pet = Server.Get<Pets>().Of(ServerHero)!;
        Server.Get<Vitals>().Struck += (_, attacker) => bites += attacker == pet ? 1 : 0;
        Beast[] wolves = [Spawn(55f, 73f), Spawn(59f, 70f), Spawn(51f, 71f)];
        Assert.Null(Hero.CurrentTarget.OrNull());

        Click("AutoPlay");
        WaitUntil(() => Shows("自动战斗开始"));
        // Meanwhile the hero does not wander through a teleport into another map.
        Assert.Equal("挂机中无法传送", PlayerAvatarControl.s_disabledTeleports.GetValueOrDefault(101));
        WaitUntil(() => wolves.Count(wolf => wolf.IsDead) == 1);
        Screenshot("fighting");
        Assert.Equal((int)AIManagerType.eAuto, Hero.mAIState!.CurrentAIManagerIndex);

        WaitUntil(() => wolves.All(wolf => wolf.IsDead), seconds: 60f);
        // Each pick-up of money pops its count up in gold.
        WaitUntil(
            () => ServerHero.Coins == 3 * Dummy.Coins && !ServerWorld.Entities.OfType<Drop>().Any() && _goldPoppedUp,
            seconds: 30f,
            found: () => LootState(wolves)
        );
        WaitUntil(() => DropObject.sDropObjectCount == 0);
        Assert.True(bites > 0, "The pet never bit.");
        // The pet goes after the hero once it is out of its follow range, and runs as fast: while the hero runs to the
        // last drop it trails by that range and what the hero covers before the pet looks again. Once the hero stands,
        // the pet is at its side within a moment.
        double looted = Clock.Seconds;
        float trailing = PetDistance(pet);
        WaitUntil(() => PetDistance(pet) <= 6f, seconds: 1.5f);
        Console.WriteLine(
            $"The pet was {trailing:0.00} m from the hero as the last drop was taken, and within 6 m after "
                + $"{Clock.Seconds - looted:0.00} s."
        );
        // Away from the meadows, whose monsters come back after they fall, it is quiet for a while before the hero is
        // told so.
        PutHero(43f, 46f);
        WaitUntil(() => _toldCleared);
        Assert.InRange(Clock.Seconds - looted, 4.5, 8.0);
        Screenshot("cleared");

        // Switched off, the hero stays where it is.
        Click("AutoPlay");
        WaitUntil(() => Shows("自动战斗结束"));
        Assert.Equal(invalid_index, Hero.mAIState!.CurrentAIManagerIndex);
        Assert.Empty(PlayerAvatarControl.s_disabledTeleports);
        Vector2 place = HeroPlace;
        StepSeconds(1f);
        Assert.Equal(place, HeroPlace);

        // A fallen hero cannot be set to fight.
        ServerWorld.SetHp(ServerHero, 0);
        WaitUntil(() => Shows("身受重伤"));
        PressKeys(Key.H);
        WaitUntil(() => Shows("阵亡中无法挂机"));
        Assert.False(Shows("自动战斗开始"));
        Assert.Equal(invalid_index, Hero.mAIState!.CurrentAIManagerIndex);
    }

    /// <summary>
    /// Notes the pop-ups and notices that come and go while the hero fights and loots, since they may have gone again by
    /// the time that the journey waits for them.
    /// </summary>
    private void Look()
    {
        _goldPoppedUp |=
            SystemMsgTip.Instacne.OrNull()?._AdvanceTipXY.OrNull() is { } tips
            && tips.GetComponentsInChildren<AdvanceText>()
                .Any(text => text._txtRichLabelList[1].Content.StartsWith('+'));
        _toldCleared |= Shows("附近已经没有敌人了");
    }

    /// <summary>What the looting has come to, part by part.</summary>
    private string LootState(Beast[] wolves)
    {
        IEnumerable<string> drops = ServerWorld
            .Entities.OfType<Drop>()
            .Select(drop =>
                $"{(drop.Id == 0 ? $"{drop.Count} coins" : $"item {drop.Id}")} at ({drop.Position.X:0.0}, "
                + $"{drop.Position.Y:0.0}), {Vector2.Distance(HeroPlace, new(drop.Position.X, drop.Position.Y)):0.0} m away"
            );
        return $"the hero has {ServerHero.Coins} coins of {3 * Dummy.Coins}, {wolves.Count(wolf => wolf.IsDead)} of "
            + $"{wolves.Length} fallen; the drops left are [{string.Join("; ", drops)}], {DropObject.sDropObjectCount} "
            + $"of them shown; a gold pop-up was {(_goldPoppedUp ? "" : "never ")}seen; the hero stands at "
            + $"({HeroPlace.X:0.0}, {HeroPlace.Y:0.0}), its auto-play "
            + $"{Hero.mAIState.OrNull()?.CurrentAIManager?.CurrentStateName ?? "off"}";
    }

    private float PetDistance(Entity pet) =>
        Vector2.Distance(HeroPlace, new(CreatureOf(pet).Transform.Position.X, CreatureOf(pet).Transform.Position.Z));

    private Beast Spawn(float x, float z)
    {
        Beast monster = Server.Get<Monsters>().Spawn(Dummy, Maps.Village, new(x, z))[0];
        WaitUntil(() =>
            EntityManager.Instance.Entities.GetValueOrDefault(monster.Handle).OrNull()?.actor.OrNull()?.IsBodyReady()
            == true
        );
        return monster;
    }
}

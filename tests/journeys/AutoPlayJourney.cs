using Corvid.SampleServer;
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
    private static readonly Breed Dummy = Breed.Wolf with { Speed = 0, Hp = 300 };

    protected override void Play()
    {
        EnterWorld();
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
        WaitUntil(
            () => ServerHero.Coins == 3 * Dummy.Coins && !ServerWorld.Entities.OfType<Drop>().Any(),
            seconds: 30f
        );
        // Each pick-up of money pops its count up in gold.
        Assert.Contains(SystemMsgTip.Instacne!._AdvanceTipXY!.GetComponentsInChildren<AdvanceText>(), text =>
            text._txtRichLabelList[1].Content.StartsWith('+')
        );
        WaitUntil(() => Shows("附近已经没有敌人了") && DropObject.sDropObjectCount == 0);
        Screenshot("cleared");
        Assert.True(bites > 0, "The pet never bit.");
        Assert.InRange(
            Vector2.Distance(
                HeroPlace,
                new(CreatureOf(pet).Transform.Position.X, CreatureOf(pet).Transform.Position.Z)
            ),
            0f,
            6f
        );

        // Switched off, the hero stays where it is.
        Click("AutoPlay");
        WaitUntil(() => Shows("自动战斗结束"));
        Assert.Equal(invalid_index, Hero.mAIState!.CurrentAIManagerIndex);
        Assert.Empty(PlayerAvatarControl.s_disabledTeleports);
        Vector2 place = HeroPlace;
        StepSeconds(1f);
        Assert.Equal(place, HeroPlace);
    }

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

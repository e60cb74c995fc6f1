/*
 * Plays behaviours from the sample content, and small trees written inline, on creatures with
 * loaded bodies, and checks animation, position, blows and visibility. The constructor has to
 * finish loading the tables and action data before a test can cast anything. NewFighter then steps
 * frames until the body is ready, and Cast sets a behaviour up on the creature's ActionManager and
 * starts it. Fighter counts hit events, which is how the tests notice a strike.
 */
using ActionSystem;
using ActorSystem;
using ConfigData;
using GameLogic;
using Loaders;

namespace Corvid.Client.Tests;

public sealed class SampleTreeTests : ActionTest
{
    private const int Hero = 1,
        Wolf = 101;
    private const int Attack = 1,
        DashAttack = 2;

    public SampleTreeTests()
    {
        UseSample();
        ClientRig.LoadBodyTables();
        GameEffects.GameEffectMgr.Create().LoadConfigs();
        ActionDataSourceLoader.Init();
        // Init does not finish the loading by itself, so frames are stepped until the data source
        // reports that it is done.
        StepUntil(ActionDataSourceLoader.IsLoadedFinish);
    }

    [Fact]
    public void AnAttackPlaysToItsEndOnTwoBodiesAtOnceAndAgain()
    {
        Fighter[] fighters = [NewFighter(Hero), NewFighter(Wolf)];
        // The second round reuses each fighter's manager, so it also covers restarting a finished
        // tree. Blows is never reset: in round 2 it reads 1 after five frames and 2 at the end.
        for (int round = 1; round <= 2; round++)
        {
            ActionManager[] runs = [.. fighters.Select(fighter => Cast(fighter, Attack))];
            StepFrames(5);
            Assert.All(fighters, fighter =>
                Assert.Equal((2001, round - 1), (fighter.CurrentAnimationID, fighter.Blows))
            );

            Array.ForEach(runs, run => Finish(run));
            Assert.All(runs, run => Assert.Equal(ActionStatus.Success, run.CurrentActionStatus));
            Assert.All(fighters, fighter => Assert.Equal((0, round), (fighter.CurrentAnimationID, fighter.Blows)));
        }
    }

    [Fact]
    public void ADashArrivesBeforeItStrikes()
    {
        Fighter hero = NewFighter(Hero);
        ActionManager run = Cast(hero, DashAttack);
        run.SetSharedVariable(ActionSystemConfig.ISRUSH, true);
        run.SetSharedVariable(ActionSystemConfig.MOVETO, new Vector3(6f, 0f, 0f));
        // Stepping stops at the first blow, so the position is checked at the strike and not at
        // the tree's end.
        StepUntil(() => hero.Blows > 0);
        Near.Equal(new Vector3(6f, 0f, 0f), hero.Transform.Position);
        Finish(run);
        Assert.Equal(ActionStatus.Success, run.CurrentActionStatus);
    }

    /// <summary>
    /// Idle keeps the sequence from reaching the switch. With eAwake the hand is off from the
    /// tree's start and returns only under Restore; with eStart nothing happens at all; with
    /// eComplete the hand goes off only when the tree is stopped.
    /// </summary>
    [Theory]
    [InlineData("eAwake", "Restore", false, true)]
    [InlineData("eAwake", "Nothing", false, false)]
    [InlineData("eStart", "Deactivate", true, true)]
    [InlineData("eComplete", "Deactivate", true, false)]
    public void APartSwitchThatIsNeverReachedActsByItsStage(string stage, string atEnd, bool during, bool after)
    {
        Fighter hero = NewFighter(Hero);
        GameObject hand = Assert.IsType<Transform>(hero.actor.OrNull()?.GetAttachmentPoint("HP_RH")).GameObject;
        ActionManager run = Run(
            Parent(
                "Sequence",
                Idle,
                $"{{'Node':'SetCreatureNodeActive','HPName':'HP_RH','IsFindNode':false,'TriggerState':'{stage}','CompleteFlag':'{atEnd}'}}"
            ),
            hero
        );
        Step();
        Assert.Equal(during, hand.ActiveSelf);
        run.DisableAction();
        Assert.Equal(after, hand.ActiveSelf);
    }

    // A creature in stealth is never shown by a tree; one whose show was never reached is shown as the tree ends.
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    public void AShowLeavesACreatureInStealthHiddenAndOneNeverReachedComesBackAtTheEnd(
        bool stealth,
        bool reached,
        bool visible
    )
    {
        Fighter creature = NewFighter(Hero);
        // Hidden beforehand, so that being visible later can only be the tree's doing.
        creature.SetVisible(false, withShadow: true, withHUD: true, deselect: false);
        creature.IsStealth = stealth;
        string show = "{'Node':'SetCreatureVisible','IsVisible':true,'RestoreVisiblityIfNotStarted':true}";
        ActionManager manager = Run(
            reached ? Parent("Sequence", show, Idle) : Parent("Sequence", Idle, show),
            creature
        );
        StepFrames(2);
        // An unreached show must not have acted yet: the row false, false, true is hidden here and
        // visible only after DisableAction.
        Assert.Equal(reached && visible, creature.IsVisible);

        manager.DisableAction();
        Assert.Equal(visible, creature.IsVisible);

        Run("{'Node':'HideCreature'}", creature);
        Step();
        Assert.False(creature.IsVisible);
    }

    private static ActionManager Cast(Creature caster, int behaviour)
    {
        var manager = caster.GameObject.GetOrAddComponent<ActionManager>();
        Assert.True(ActionSystemConfig.Instance().SetupSkill(manager, 0, behaviour));
        manager.EnableAction();
        return manager;
    }

    private Fighter NewFighter(int body)
    {
        var fighter = new GameObject("Fighter").AddComponent<Fighter>();
        var actor = fighter.GameObject.AddComponent<Actor>();
        fighter.InitActor(actor);
        actor.LoadMainAsset(body, queueLoad: false);
        // Attachment points such as HP_RH are looked up on the actor, so callers get the fighter
        // only once its body is ready.
        StepUntil(actor.IsBodyReady);
        return fighter;
    }

    private sealed class Fighter : Creature
    {
        public int Blows { get; private set; }

        public override bool OnCommandEvent(eCommandEvent eventType, int paramId)
        {
            if (eventType == eCommandEvent.eHitEvent)
                Blows++;
            return true;
        }
    }
}

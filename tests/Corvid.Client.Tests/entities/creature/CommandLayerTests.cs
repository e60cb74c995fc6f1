/*
 * Checks how a creature starts, replaces and ends the commands on its layers, and how walks,
 * teleports and casts get along with the main one. Scripted writes each callback it receives into
 * the shared Heard list, so the order of the callbacks is what AssertHeard compares. Its State
 * decides what its update returns, and Step runs the updates. Casting stands for a skill that can
 * hold up a walk.
 */
using ConfigData;
using GameLogic;
using GameState.Command;

namespace Corvid.Client.Tests;

public sealed class CommandLayerTests : CreatureTest
{
    [Fact]
    public void ANewCommandStopsTheOldWhateverItsPriorityAndOnlyFailureOrSuccessEndsOne()
    {
        Probe wolf = Spawn();
        // RunCommand does not weigh priorities: the new command has 0 against 9 and still takes
        // over. Only CanOverrideCommand compares them, and an equal priority is enough there.
        wolf.RunCommand(new Scripted("old", Heard, wolf, priority: 9));
        Assert.Equal((false, true), (wolf.CanOverrideCommand(8), wolf.CanOverrideCommand(9)));
        // An update that returns eInterrupt leaves the command running, so two frames add nothing
        // after its waking.
        var next = new Scripted("new", Heard, wolf) { State = eCommandState.eInterrupt };
        wolf.RunCommand(next);
        StepFrames(2);
        AssertHeard("old wakes", "old stops", "old completes", "old is pooled", "new wakes");

        next.State = eCommandState.eFail;
        Step();
        AssertHeard("new ends", "new completes", "new is pooled");
        Assert.Equal(-1, wolf.RunningMainCommandType);
    }

    [Fact]
    public void ACommandThatPlacesItsSuccessorIsCompletedOnce()
    {
        Probe wolf = Spawn();
        var second = new Scripted("second", Heard, wolf);
        // The successor is placed from inside the first one's update, which stops and pools the
        // first. The eSuccess it then returns must not end it again, so no "first ends" is heard.
        wolf.RunCommand(new Scripted("first", Heard, wolf) { State = eCommandState.eSuccess, Successor = second });
        Step();
        AssertHeard("first wakes", "first stops", "first completes", "first is pooled", "second wakes");
        Assert.Same(second, wolf.CurrentMainCommand);
    }

    [Fact]
    public void ACommandWithoutALayerGoesBackToItsPool()
    {
        Probe wolf = Spawn();
        // With a single layer there is none for the move layer's command. It is pooled without
        // ever waking.
        wolf.InitialBehaviorTree(1);
        Assert.False(wolf.RunCommand(new Scripted("walk", Heard, wolf, layer: Command.MoveLayer)));
        AssertHeard("walk is pooled");
    }

    [Fact]
    public void ARefusedTeleportOrDeathLeavesThePlayerFree()
    {
        Probe player = Spawn(type: eEntityType.TYPE_MAIN_PLAYER);
        // A refused command never runs, so nothing would later clear a teleporting or dead mark
        // that was left behind.
        player.RefusesCommands = true;
        player.CommandTeleport(5f, 5f, 0, 1, -1, false);
        player.CommandDead(false, false, 0);
        Assert.True(player.CanWalk && !player.mIsDeadCommandRunning);

        player.RefusesCommands = false;
        player.CommandTeleport(5f, 5f, 0, 1, -1, false);
        // The second teleport stops the first, and that stop must not clear the mark that the
        // second one needs.
        player.CommandTeleport(9f, 9f, 0, 1, -1, false);
        Assert.True(player.IsTeleporting);
        player.StopMainCommand();
        Assert.False(player.IsTeleporting);
    }

    [Fact]
    public void AServerMoveStopsTheMainCommandAndWalksThere()
    {
        Probe wolf = Spawn();
        var place = new Vector3(3f, 0f, 4f);
        wolf.RunCommand(new Scripted("busy", Heard, wolf, priority: 2));
        Assert.Equal(eWalkCommandResult.eError, wolf.CommandWalk(place, 1));

        wolf.ServerMove(place);
        Assert.True(wolf.IsWalking && !wolf.IsRunningMainCommand);
        StepUntil(() => !wolf.IsWalking);
        // The creature already stands at the place, so the walk reports its arrival.
        Assert.Equal(eWalkCommandResult.eArrived, wolf.CommandWalk(place, 1));
    }

    [Fact]
    public void ACastBlocksAWalkUntilItIsReadyAndThenGivesWayUnlessItMayBeWalkedIn()
    {
        Probe wolf = Spawn();
        var place = new Vector3(3f, 0f, 4f);
        var cast = new Casting(wolf);
        wolf.RunCommand(cast);
        Assert.Equal(eWalkCommandResult.eBlockBySkill, wolf.CommandWalk(place, 1));
        Assert.Same(cast, wolf.CurrentMainCommand);

        cast.IsReady = true;
        wolf.CommandWalk(place, 1);
        Assert.Null(wolf.CurrentMainCommand);
    }

    /// <summary>
    /// Opens the ready flag to the test, which holds the instance itself; Despawn therefore does
    /// nothing.
    /// </summary>
    private sealed class Casting : CastSkillBase
    {
        public Casting(Creature creature)
            : base(eCommandType.ePlayerSkillCommand) => Bind(creature, priority: 5);

        public bool IsReady
        {
            set => IsReadyForNextCommand = value;
        }

        public override void Despawn() { }
    }

    private sealed class Scripted : Command
    {
        private readonly Action<string> _note;

        public Scripted(string name, List<string> heard, Creature creature, int priority = 0, int layer = MainLayer)
            : base(eCommandType.eAnyCommand)
        {
            _note = step => heard.Add($"{name} {step}");
            CommandLayer = layer;
            Bind(creature, priority);
        }

        public eCommandState State { get; set; } = eCommandState.eRunning;
        public Command? Successor { get; init; }
        public override int CommandLayer { get; }

        public override void OnAwake() => _note("wakes");

        public override void OnEnd() => _note("ends");

        public override void Despawn() => _note("is pooled");

        /// <summary>
        /// Returning true agrees to the stop, so a replacement is not held up.
        /// </summary>
        public override bool OnStop(Command? NextCommand)
        {
            _note("stops");
            return true;
        }

        /// <summary>
        /// Noted before the base runs, so that whatever the base sets off is heard after it.
        /// </summary>
        public override void OnComplete()
        {
            _note("completes");
            base.OnComplete();
        }

        protected override eCommandState OnUpdate()
        {
            if (Successor is not null)
                mCreature.RunCommand(Successor);
            return State;
        }
    }
}

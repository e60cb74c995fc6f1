/*
 * Checks how behaviour trees run: which nodes act, in how many frames, and what is kept or reset
 * when trees, nodes and runners are reused. A typical test builds a tree as JSON text with the
 * helpers of its base class, gives it to an ActionManager, steps some frames, and compares the
 * manager's status and the numbers in Said with what it expects. SetRootAction chooses the tree,
 * and EnableAction has to follow before a step ticks it. The pooling tests also compare
 * references, because a freshly built object would pass the value checks without proving anything
 * about reuse.
 */
using ActionSystem;
using NetWorkUnit;
using static ActionSystem.ActionStatus;
using static NetWorkUnit.NetWorkProtocolParser;

namespace Corvid.Client.Tests;

public sealed class ActionRunnerTests : ActionTest
{
    /// <summary>
    /// The # makes BoolValue refer to the shared variable that Cast addresses by number, whereas a
    /// plain true is a value of the node's own.
    /// </summary>
    private const string Until = "{'Node':'UntilTrue','BoolValue':'#CAST'}";
    private const int Cast = (int)ActionSharedVariables.B_CAST;

    /// <summary>
    /// A row holds a tree, its frames, its final status and the numbers said. A Sequence moves on
    /// by one child a frame, so three Say nodes take 3 frames. A failure skips the rest, but a
    /// MustSend node still speaks as the run ends: 1, Fail, 2, 3 gives [1, 3] in 2 frames. Children
    /// of a Parallel share a frame, so 1 and 2 come before 3, and Fail ends it although Idle would
    /// go on. ReturnSuccess answers Success while its child is still running, so 2 is not said.
    /// </summary>
    public static TheoryData<string, int, ActionStatus, int[]> Flows =>
        new()
        {
            { Parent("Sequence", Say(1), Say(2), Say(3)), 3, Success, [1, 2, 3] },
            { Parent("Sequence", Say(1), Fail, Say(2), Say(3, "'MustSend':true")), 2, Failure, [1, 3] },
            { Parent("Sequence", Say(1, "'OnCompleteOnly':true"), Say(2, "'MustSend':true")), 2, Success, [2, 1] },
            { Parent("Selector", Fail, Say(1), Say(2)), 2, Success, [1] },
            { Parent("Selector", Fail, Fail), 2, Failure, [] },
            { Parent("Parallel", Parent("Sequence", Say(1), Say(3)), Say(2)), 2, Success, [1, 2, 3] },
            { Parent("Parallel", Fail, Idle, Say(1)), 1, Failure, [1] },
            { Parent("ReturnSuccess", Parent("Sequence", Say(1), Say(2))), 1, Success, [1] },
            { $"{{'Node':'Switcher','mCurrentChildActionIndex':1,'Children':[{Say(1)},{Say(2)}]}}", 1, Success, [2] },
            { $"{{'Node':'IFCondition','Children':[{Say(1)}]}}", 1, Success, [] },
            { $"{{'Node':'IFCondition','UseChildTaskResult':false,'Children':[{Say(1)}]}}", 1, Failure, [] },
            { $"{{'Node':'IFCondition','IsTrue':true,'Children':[{Fail}]}}", 1, Failure, [] },
            {
                $"{{'Node':'IFCondition','IsTrue':true,'UseChildTaskResult':false,'Children':[{Fail}]}}",
                1,
                Success,
                []
            },
            { "{'Node':'Wait'}", 2, Success, [] },
            { "{'Node':'WaitMs','waitTime':500}", 6, Success, [] },
            { "{'Node':'WaitEx','waitTime':1,'waitOffSet':750}", 4, Success, [] },
        };

    [Theory]
    [MemberData(nameof(Flows))]
    public void FlowNodesGiveTheSameRunEachTime(string root, int frames, ActionStatus status, int[] said)
    {
        ActionManager manager = Run(root);
        // The second pass runs the same tree object after EnableAction, so a node that keeps a
        // counter, timer or child index from the first run shows up as a different result.
        for (int run = 0; run < 2; run++)
        {
            // Tuple elements are evaluated from left to right, so Finish has run the tree to its
            // end before the status is read.
            Assert.Equal((frames, status), (Finish(manager, 0.125f), manager.CurrentActionStatus));
            Assert.Equal(said, Said);
            Said.Clear();
            manager.EnableAction();
        }
    }

    [Fact]
    public void ATriggerIsUsedUpAndANewSetUpForgetsTheVariables()
    {
        // The tree declares the variable as true, which lets the first Until pass. That uses the
        // trigger up, so the second Until holds the sequence and 2 is not said within the nine
        // frames.
        string tree = Define(Parent("Sequence", Until, Say(1), Until, Say(2)), "'#CAST':true");
        ActionManager manager = Start(tree);
        StepFrames(9);
        Assert.Equal([1], Said);

        // Setting the tree up again restores the declared true, so 1 is said once more. The second
        // Until then waits until the variable is set by hand, which gives [1, 1, 2].
        manager.SetRootAction(tree);
        manager.EnableAction();
        StepFrames(9);
        manager.SetSharedVariable(Cast, true);
        Finish(manager);
        Assert.Equal([1, 1, 2], Said);
    }

    [Fact]
    public void TwoRunnersOfATreeDoNotShareItsOwnValues()
    {
        string tree = Define("{'Node':'UntilTrue','BoolValue':true}");
        // Both managers are set up before the first step. If they shared the node's value, the
        // first to tick would use the trigger up and the other would stay Running.
        ActionManager[] managers = [Start(tree), Start(tree)];
        Step();
        Assert.All(managers, manager => Assert.Equal(Success, manager.CurrentActionStatus));
    }

    [Fact]
    public void ATreeBackFromThePoolStartsWithTheOwnValuesOfItsFile()
    {
        // The trigger's own value starts true, and the first run uses it up.
        string tree = Define(Parent("Sequence", "{'Node':'UntilTrue','BoolValue':true}", Say(1)));
        ActionManager first = Start(tree);
        StepFrames(2);
        Assert.Equal(Success, first.CurrentActionStatus);
        ActionSystem.Action? root = first.CurrentActionRunner?.RootAction;
        // Choosing another tree makes the manager give the first one back to the pool, where the
        // next Start of the same name can find it.
        first.SetRootAction(Define(Idle));

        ActionManager second = Start(tree);
        StepFrames(2);
        // The same root proves that the pooled tree was used. With its trigger still used up it
        // would wait at UntilTrue, and Said would stay at [1].
        Assert.Same(root, second.CurrentActionRunner?.RootAction);
        Assert.Equal(Success, second.CurrentActionStatus);
        Assert.Equal([1, 1], Said);
    }

    // A creature that sets the same tree up again keeps the tree it holds, which starts as a new one all the same.
    [Fact]
    public void ATreeSetUpAgainOnItsManagerStartsWithTheOwnValuesOfItsFile()
    {
        string tree = Define(Parent("Sequence", "{'Node':'UntilTrue','BoolValue':true}", Say(1)));
        ActionManager manager = Start(tree);
        StepFrames(2);
        ActionSystem.Action? root = manager.CurrentActionRunner?.RootAction;

        manager.SetRootAction(tree);
        manager.EnableAction();
        StepFrames(2);
        // The root is the same object, so the second 1 can only come from a trigger value that was
        // set back to true.
        Assert.Same(root, manager.CurrentActionRunner?.RootAction);
        Assert.Equal(Success, manager.CurrentActionStatus);
        Assert.Equal([1, 1], Said);
    }

    [Fact]
    public void ANodeTakenFromThePoolKeepsNoneOfTheOwnValuesOfItsLastTree()
    {
        // With IsTrigger false the value is not used up, so the node goes back to the pool still
        // holding true.
        ActionManager manager = Run("{'Node':'UntilTrue','BoolValue':true,'IsTrigger':false}");
        Step();
        Assert.Equal(Success, manager.CurrentActionStatus);
        ActionSystem.Action? node = manager.CurrentActionRunner?.RootAction;
        manager.SetRootAction(Define(Idle));
        // The order matters: the tree must first be released by its manager, and ClearCache then
        // breaks it up so that its nodes can serve other trees.
        ActionGroupPool.Instance().ClearCache();

        manager.SetRootAction(Define("{'Node':'UntilTrue','IsTrigger':false}"));
        manager.EnableAction();
        Step();
        Assert.Same(node, manager.CurrentActionRunner?.RootAction);
        // The second tree gives no BoolValue. A true left over from the first one would end it
        // with Success in this single step.
        Assert.Equal(ActionStatus.Running, manager.CurrentActionStatus);
    }

    [Fact]
    public void ANewTreeEndsTheRunningOneAndNothingTicksUntilItIsEnabled()
    {
        ActionManager manager = Run(Parent("Sequence", Idle, Say(1, "'MustSend':true")));
        StepFrames(2);
        float enabledAt = manager.EnableTime;
        StepFrames(2);
        // Enabling a run that is already running moves its EnableTime forward, but does not tell
        // the tree of an end: the MustSend node has still said nothing.
        manager.EnableAction();
        Assert.True(manager.EnableTime > enabledAt);
        Assert.Equal((Running, 0), (manager.CurrentActionStatus, Said.Count));

        // The running tree is told that its run is over, also in the branch that it never reached.
        manager.SetRootAction(Define(Say(2)));
        Assert.Equal([1], Said);
        // The new tree has been chosen but not enabled, so these frames leave it Inactive and 2
        // unsaid.
        StepFrames(2);
        Assert.Equal((Inactive, 1), (manager.CurrentActionStatus, Said.Count));
        manager.EnableAction();
        Step();
        Assert.Equal((Success, 2), (manager.CurrentActionStatus, Said[^1]));

        // A run that has ended is not ended again.
        Said.Clear();
        manager.DisableAction();
        Step();
        Assert.Equal((Inactive, false, 0), (manager.CurrentActionStatus, manager.Enabled, Said.Count));
    }

    // Trees rely on these answers for attributes that are missing and for types that cannot be compared.
    [Fact]
    public void ComparisonsOfAttributesAnswerForWhatIsMissing()
    {
        // The answers differ by helper and by type: for the same two missing attributes EvalAttr
        // gives 1 for String and -1 for Float. None of the four numbers is 0, so something missing
        // does not count as equal, and one common default would change what trees decide.
        var empty = new entity_attr();
        Assert.Equal(
            (1, -1, 1, -1, false),
            (
                ActionVariable.EvalAttr(eDataType.String, empty, 1, empty, 2),
                ActionVariable.EvalAttr(eDataType.Float, empty, 1, empty, 2),
                ActionVariable.EvalAttr2Value(eDataType.Float, empty, 1, 0),
                ActionVariable.EvalAttr2Number(eDataType.UInt64, empty, 1, 0),
                ActionVariable.EvalAttr2List(eDataType.Float, empty, 1, 0)
            )
        );
    }

    [Fact]
    public void APausedRunStandsStill()
    {
        ActionManager manager = Run(Parent("Sequence", Say(1), Say(2)));
        // The pause comes from inside the tick in which 1 is said. The status stays Running and
        // only IsEnabled turns false, so code that looks at the status alone cannot tell a paused
        // run from a moving one.
        OnSaid = manager.Pause;
        StepFrames(3);
        Assert.Equal(
            (Running, false, 1),
            (manager.CurrentActionStatus, manager.CurrentActionRunner!.IsEnabled, Said.Count)
        );

        manager.Resume();
        Assert.True(manager.CurrentActionRunner.IsEnabled);
        // OnSaid is still set, so saying 2 pauses the manager again, yet the tick that ends the
        // run still leaves Success.
        Step();
        Assert.Equal((Success, 2), (manager.CurrentActionStatus, Said.Count));
    }

    [Fact]
    public void FlagsCountsAndTableValuesKeepTheirTypesAndAreNotBoxedAnewForEachCast()
    {
        UseContent(("content.json", "{}"));
        ActionManager manager = Run(Idle);
        ActionRunner runner = manager.CurrentActionRunner!;
        const int Sound = (int)ActionSharedVariables.N_SOUNDID;
        const int Wait = (int)ActionSharedVariables.F_WAIT;

        void SetUpCast()
        {
            manager.SetSharedVariable(Cast, true);
            manager.SetSharedVariable(Sound, 70);
            manager.SetSharedVariable(Wait, 0.25f);
        }
        // One round before the measurement lets first-time allocations happen outside it. The 100
        // rounds that follow, 300 assignments in all, must then allocate nothing on this thread.
        SetUpCast();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int cast = 0; cast < 100; cast++)
            SetUpCast();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(
            (true, 70, 0.25f),
            (
                runner.GetSharedVariable<bool>(Cast),
                runner.GetSharedVariable<int>(Sound),
                runner.GetSharedVariable<float>(Wait)
            )
        );

        // Values that are rarely the same twice are boxed as usual.
        manager.SetSharedVariable(Sound, 123_456);
        manager.SetSharedVariable(Wait, -3.5f);
        Assert.Equal((123_456, -3.5f), (runner.GetSharedVariable<int>(Sound), runner.GetSharedVariable<float>(Wait)));
    }

    [Fact]
    public void ARunnerRecycledInMidRunGivesBackItsTreeAndComesOutAsANewOne()
    {
        UseContent(("content.json", "{}"));
        ActionManager first = Run(Idle);
        // The runner is kept in a local because the test inspects it after its manager has been
        // destroyed.
        ActionRunner runner = Assert.IsType<ActionRunner>(first.CurrentActionRunner);
        first.SetSharedVariable(Cast, true);
        // The manager is destroyed while Idle is still running, without DisableAction, so the
        // teardown itself has to end the run and clear the tree, the status and the shared
        // variables.
        EngineObject.DestroyImmediate(first);
        Assert.Equal(
            (null, Inactive, false, false),
            (runner.RootAction, runner.CurrentTaskStatus, runner.IsEnabled, runner.GetSharedVariable<bool>(Cast))
        );

        // The next manager is not ticking a run of the last owner before it has chosen a tree.
        var second = new GameObject().AddComponent<ActionManager>();
        Assert.Same(runner, second.CurrentActionRunner);
        Assert.Equal((Inactive, false), (second.CurrentActionStatus, second.Enabled));
        second.SetRootAction(Define(Say(1)));
        second.EnableAction();
        Step();
        Assert.Equal(Success, second.CurrentActionStatus);
        Assert.Equal([1], Said);
    }

    [Fact]
    public void ADisabledRunIsToldOfItsEndWhileItStillCountsAsRunning()
    {
        ActionManager manager = Run(Parent("Sequence", Idle, Say(1, "'MustSend':true")));
        Step();
        var seen = new List<(ActionStatus, bool?)>();
        // The callback records the state at the moment the end message is sent. The single entry
        // (Running, true) shows that the message goes out once, before the status becomes
        // Inactive.
        OnSaid = () => seen.Add((manager.CurrentActionStatus, manager.CurrentActionRunner?.IsEnabled));
        manager.DisableAction();
        Assert.Equal([(Running, true)], seen);
        Assert.Equal((Inactive, false), (manager.CurrentActionStatus, manager.CurrentActionRunner?.IsEnabled));

        // Resuming a runner that is not running does not start it.
        manager.Resume();
        Assert.Equal((Inactive, false), (manager.CurrentActionStatus, manager.CurrentActionRunner?.IsEnabled));
    }

    [Fact]
    public void AListenerMayReplaceTheTreeInTheMiddleOfItsTick()
    {
        string next = Define(Parent("Sequence", Pass, Say(9)));
        ActionManager manager = Run(Parent("Parallel", Say(1), Say(2), Say(3, "'MustSend':true")));
        OnSaid = () =>
        {
            // The callback must be cleared first, because SetRootAction ends the old run, which
            // sends 3 and would call it again.
            OnSaid = null;
            manager.SetRootAction(next);
            manager.EnableAction();
        };
        // The old tree stops after 1, so 2 is lost, while 3 is sent as its run ends. The new tree
        // is not ticked in that same frame: one frame for the switch, one for Pass and one for
        // Say(9) make 3.
        Assert.Equal(3, Finish(manager));
        Assert.Equal([1, 3, 9], Said);
    }

    [Fact]
    public void NodesOfATreeThatWasTakenApartServeAnother()
    {
        string Refer(string tree) => $"{{'Node':'BehaviorTreeReference','refActionName':'{tree}'}}";
        ActionManager manager = Run(Parent("Parallel", Refer(Define(Say(1)))));
        Finish(manager);
        ActionSystem.Action? root = manager.CurrentActionRunner?.RootAction;
        manager.SetRootAction(Define(Idle));
        ActionGroupPool.Instance().ClearCache();

        // The inner Define calls run first, so the referenced tree is loaded before the one that
        // names it. Its Until passes thanks to the variable that the referenced tree declares
        // itself.
        manager.SetRootAction(
            Define(Parent("Parallel", Refer(Define(Parent("Sequence", Until, Say(3)), "'#CAST':true")), Say(2)))
        );
        manager.EnableAction();
        Finish(manager);
        Assert.Same(root, manager.CurrentActionRunner?.RootAction);
        // The Parallel node is reused with new children, so 1 is not repeated. In the first frame
        // Until passes and 2 is said, and 3 follows in the second.
        Assert.Equal([1, 2, 3], Said);
    }

    [Fact]
    public void NodesAreNumberedInTheOrderTheyAreBuilt()
    {
        string tree = Define(Parent("Sequence", Idle, Pass));
        // The counter is static and other tests move it, so the expected numbers are relative to
        // its value just before Start builds the nodes: parent first, then its children in order.
        int last = ActionSystem.Action.sGUID;
        var root = (ParentAction)Start(tree).CurrentActionRunner!.RootAction!;
        Assert.Equal(
            [last + 1, last + 2, last + 3],
            new[] { root, root.ChildActions[0], root.ChildActions[1] }.Select(node => node.guid)
        );
    }

    [Fact]
    public void AnUnknownTreeFailsAndAnEvaluationIsCutShort()
    {
        ActionManager manager = Start("nothing");
        Log.Expect("unable to find ActionDataSource nothing");
        // An unknown name does not throw. The run counts as Running until its first tick, which
        // fails it, hence one frame.
        Assert.Equal((1, Failure), (Finish(manager), manager.CurrentActionStatus));

        bool Eval(int steps) =>
            manager.SetRootAction(Define(Parent("Sequence", [.. Enumerable.Repeat(Pass, steps)]))).Eval(null);
        // A sequence needs one tick for each child, so 15 Pass nodes just fit the limit of an
        // evaluation, while with 16 it gives up, answers false and logs a message.
        Assert.True(Eval(15));
        Assert.False(Eval(16));
        Log.Expect("最多支持15条");
    }

    [Fact]
    public void RowsOfTheTablesFillTheVariablesOfTreesThatStartUpLoads()
    {
        UseContent(
            ("packages/actions.ab/nap.action.json", """{ "Root": { "Node": "Idle" } }"""),
            ("tables/common_behavior_config.csv", "id,behavior,num,str\n1,nap,5;6,text"),
            ("tables/skill_behavior_config.csv", "id,behavior,nParam,fParam\n1,nap,[#ANIM1;7],[#WAIT;0.5]")
        );
        // Init only begins the loading, so frames are stepped until the loader reports that it has
        // finished.
        Loaders.ActionDataSourceLoader.Init();
        StepUntil(Loaders.ActionDataSourceLoader.IsLoadedFinish);
        var manager = new GameObject().AddComponent<ActionManager>();
        T? Get<T>(int id) => Assert.IsType<ActionRunner>(manager.CurrentActionRunner).GetSharedVariable<T>(id);

        // The table has no row 2, so the set-up is refused with false.
        Assert.False(ActionSystemConfig.Instance().SetupCommon(manager, 2));
        Assert.True(ActionSystemConfig.Instance().SetupCommon(manager, 1));
        // The semicolon list 5;6 fills the ids 64 and 65 in order, and 63 stays 0.
        Assert.Equal((0, 5, 6, "text"), (Get<int>(63), Get<int>(64), Get<int>(65), Get<string>(74)));
        Assert.True(ActionSystemConfig.Instance().SetupSkill(manager, 0, 1));
        // A bracketed pair names its variable, so 7 arrives under id 34 and 0.5 under id 12. Id 64
        // is back to 0 because the skill's set-up dropped the values of the common row.
        Assert.Equal((0, 7, 0.5f), (Get<int>(64), Get<int>(34), Get<float>(12)));
    }

    [Fact]
    public void TheSampleHasATreeForEveryRow()
    {
        UseSample();
        Loaders.ActionDataSourceLoader.Init();
        StepUntil(Loaders.ActionDataSourceLoader.IsLoadedFinish);
        ActionSystemConfig config = ActionSystemConfig.Instance();
        string[] trees =
        [
            .. config.commonBehaviorConfig.GetData().Values.Select(row => row.behavior),
            .. config.skillBehaviorConfig.GetData().Values.Select(row => row.behavior),
        ];
        // Assert.All passes on an empty list, so without this check a sample whose tables were not
        // read would look fine.
        Assert.NotEmpty(trees);
        Assert.All(trees, tree => Assert.NotNull(Start(tree).CurrentActionRunner?.RootAction));
    }

    [Fact]
    public void ACreatureLendsAnIdleRunnerAndTakesBackItsOldestOnlyWhenFourAreBusy()
    {
        GameLogic.Creature creature = NewCreature();
        string tree = Define(Idle);
        List<ActionManager> lent = [];
        for (int tag = 1; tag <= 4; tag++)
        {
            ActionManager runner = creature.GetRuntimeActionManager(tag);
            Assert.DoesNotContain(runner, lent);
            runner.SetRootAction(tree);
            // The runner must be busy before the next call, or the creature would lend the same
            // one again. The step at the end of the loop spaces the starts by a frame, which makes
            // lent[0] the oldest.
            runner.EnableAction();
            lent.Add(runner);
            Step();
        }
        Assert.All(lent, runner => Assert.Equal(Running, runner.CurrentActionStatus));

        ActionManager taken = creature.GetRuntimeActionManager(5);
        Assert.Same(lent[0], taken);
        Assert.Equal(5, taken.CommandTag);
        Assert.NotEqual(Running, taken.CurrentActionStatus);

        // The runner taken back was not enabled, so it is idle and is lent again before a busy one
        // is stopped. Its CommandTag keeps the 5 of the earlier call.
        Assert.Same(taken, creature.GetRuntimeActionManager(6));
        Assert.Equal(5, taken.CommandTag);
    }
}

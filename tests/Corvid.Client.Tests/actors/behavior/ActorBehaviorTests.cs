using ActorSystem;
using AStarPathFinder;
using CorvidEngine.Behaviours;
using GameLogic;
using Loaders;

namespace Corvid.Client.Tests;

public sealed class ActorBehaviorTests : ActionTest
{
    public ActorBehaviorTests()
    {
        UseContent(
            ("packages/behavior.ab/listen.tree.json", """{ "Root": { "Task": "WaitForEvent", "Event": "go" } }"""),
            (
                "packages/behavior.ab/lead.tree.json",
                """{ "Root": { "Task": "StartBehaviorTreeInChildren", "waitForCompletion": true, "isMustStart": false } }"""
            ),
            ("packages/behavior.ab/walk.tree.json", """{ "Root": { "Task": "WalkToClient" } }""")
        );
        ExternalBehaviorTreeManager.Init();
        StepUntil(ExternalBehaviorTreeManager.IsLoadedFinish);
    }

    [Fact]
    public void OnlyTheFirstCallbackThatFindsATreeSubscribesAndTheLastOneHears()
    {
        List<string> early = [];
        var unheard = new GameObject().AddComponent<ActorBehavior>();
        unheard.SetBehaviorEvent(Record(early), true, true, true);
        Assert.Equal((false, -1), (unheard.SetCurrentBehavior("listen"), unheard.GetBehaviorState()));
        Step();
        unheard.SetBehaviorEvent(Record(early), true, true, true);
        Assert.True(unheard.SetCurrentBehavior("listen") && unheard.EnableBehavior());
        unheard.SendBehaviorEvent("go");
        StepUntil(() => unheard.GetBehaviorState() == (int)TreeStatus.Success);
        StepFrames(2);
        Assert.Empty(early);

        List<string> first = [];
        List<string> second = [];
        var behavior = new GameObject().AddComponent<ActorBehavior>();
        Step();
        behavior.SetBehaviorEvent(Record(first), true, true, false);
        behavior.SetBehaviorEvent(Record(second), false, false, true);
        Assert.True(behavior.SetCurrentBehavior("listen") && behavior.EnableBehavior());
        Assert.True(behavior.SetCurrentBehavior("listen"));
        behavior.SendBehaviorEvent("go");
        StepUntil(() => behavior.GetBehaviorState() == (int)TreeStatus.Success);
        Assert.Equal(["bt_start"], second);
        Step();
        Assert.Equal(["bt_start", "bt_end"], second);
        Assert.Empty(first);

        static OnBehaviorTreeEvent Record(List<string> heard) =>
            name =>
            {
                heard.Add(name);
                return true;
            };
    }

    [Fact]
    public void AFailingCallbackCountsAsTrueAndATreeEndedWhileHiddenSaysNothing()
    {
        List<string> heard = [];
        var behavior = new GameObject().AddComponent<ActorBehavior>();
        Step();
        behavior.SetBehaviorEvent(
            name =>
            {
                heard.Add(name);
                return name == "bt_start" ? throw new InvalidOperationException("no start") : false;
            },
            true,
            true,
            false
        );
        Assert.True(behavior.SetCurrentBehavior("listen") && behavior.EnableBehavior());
        StepUntil(() => heard.Count == 1);
        Log.Expect("no start");
        Assert.False(behavior.OnBehaviorEvent("asked"));

        // Hiding the object stops the tree, and its end is not reported, then or later.
        Assert.Equal((int)TreeStatus.Running, behavior.GetBehaviorState());
        behavior.GameObject.SetActive(false);
        Assert.Equal((int)TreeStatus.Inactive, behavior.GetBehaviorState());
        StepFrames(3);
        behavior.GameObject.SetActive(true);
        StepFrames(3);
        Assert.Equal(["bt_start", "asked"], heard);
    }

    [Fact]
    public void BothKindsOfTreeWaitForATreeInAChild()
    {
        Creature creature = NewCreature();
        BehaviourTree child = AddTree(new GameObject(), "listen");
        child.Transform.SetParent(creature.Transform);
        child.Group = 100;
        BehaviourTree lead = AddTree(creature.GameObject, "lead");
        lead.EnableTree();
        var manager = Run("{'Node':'StartBehaviorTreeInChildren','group':100,'waitForCompletion':true}", creature);
        StepFrames(5);
        Assert.Equal(
            (TreeStatus.Running, ActionSystem.ActionStatus.Running),
            (lead.Status, manager.CurrentActionStatus)
        );

        child.SendEvent("go");
        StepFrames(2);
        Assert.Equal(
            (TreeStatus.Success, ActionSystem.ActionStatus.Success),
            (lead.Status, manager.CurrentActionStatus)
        );
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATreeStoppedBeforeItsStartNodeStartsTheChildTreeOnlyIfItMust(bool isMustStart)
    {
        Creature creature = NewCreature();
        BehaviourTree child = AddTree(new GameObject(), "listen");
        child.Transform.SetParent(creature.Transform);
        child.Group = 7;
        string start =
            $"{{'Node':'StartBehaviorTreeInChildren','group':7,'waitForCompletion':true,'isMustStart':{(isMustStart ? "true" : "false")}}}";
        ActionSystem.ActionManager manager = Run(Parent("Sequence", Idle, start), creature);
        StepFrames(2);
        Assert.NotEqual(TreeStatus.Running, child.Status);

        manager.DisableAction();
        StepFrames(2);
        Assert.Equal(isMustStart, child.Status == TreeStatus.Running);
    }

    [Fact]
    public void AWalkFailsWithoutAPathAndFollowsOneToItsEnd()
    {
        Creature creature = NewCreature();
        creature.MoveSpeed = 5f;
        BehaviourTree tree = AddTree(creature.GameObject, "walk");
        tree.EnableTree();
        StepFrames(2);
        Assert.Equal(TreeStatus.Failure, tree.Status);

        creature.mWaypath = new APath();
        creature.mWaypath.AddNode(new(3f, 0f));
        creature.mWaypath.AddNode(new(3f, 4f));
        tree.EnableTree();
        StepFrames(8, 0.1f);
        Assert.True(creature.IsMoving);
        Near.Equal(new Vector3(3f, 0f, 1f), creature.Transform.Position);
        StepFrames(7, 0.1f);
        Assert.Equal((TreeStatus.Success, false), (tree.Status, creature.IsMoving));
        Near.Equal(new Vector3(3f, 0f, 4f), creature.Transform.Position);
    }

    private static BehaviourTree AddTree(GameObject host, string name)
    {
        var tree = host.AddComponent<BehaviourTree>();
        tree.StartWhenEnabled = false;
        tree.Asset = ExternalBehaviorTreeManager.GetExternalBehaviorTree(name)?.ebt;
        return tree;
    }
}

/*
 * Runs behaviour trees written as JSON and compares the order of their callbacks with an expected
 * line of words. AddTree packs the JSON, loads it as an asset, gives it to a new component and
 * hooks the tree's events. Those events and the Say tasks in the tree write to the shared Trace: a
 * word for an update, "/" before it when the task ends, "!" when the tree completes. Trees run as
 * the tests step frames, so handlers and variables must be set before the first step.
 */
using System.Text;
using CorvidEngine.Behaviours;

namespace CorvidEngine.Tests;

public sealed class BehaviourTreeTests : EngineTest
{
    /// <summary>
    /// Static because the tasks are created from the file and cannot be handed a list by the test.
    /// The constructor empties it, as words from an earlier test would spoil the next comparison.
    /// </summary>
    private static readonly List<string> Trace = [];

    public BehaviourTreeTests()
    {
        TypeRegistry.Register(typeof(Say).Assembly);
        Trace.Clear();
    }

    /// <summary>
    /// Each row runs for three frames. Children that never ran still get their "!", as c does after
    /// b fails the sequence. In a parallel, a failing b ends the running a, while a finished a is
    /// not run again beside a running b. Stopping leaves the tree Inactive and pausing leaves it
    /// Running, and in both cases b is not reached although the first child answered Success. A
    /// throwing task counts as failed, so the selector goes on to b.
    /// </summary>
    [Theory]
    [InlineData("'Task':'Sequence'", "a:Success b:Failure c:Success", "a /a b /b !a !b !c end", TreeStatus.Failure)]
    [InlineData("'Task':'Selector'", "a:Failure b:Success c:Success", "a /a b /b !a !b !c end", TreeStatus.Success)]
    [InlineData("'Task':'Parallel'", "a:Running b:Failure", "a b /b /a !a !b end", TreeStatus.Failure)]
    [InlineData("'Task':'Parallel'", "a:Success b:Running", "a /a b b b", TreeStatus.Running)]
    [InlineData("'Task':'Repeat','Count':2", "a:Success", "a /a a /a !a end", TreeStatus.Success)]
    [InlineData("'Task':'Repeat','EndOnFailure':true", "a:Failure", "a /a !a end", TreeStatus.Failure)]
    [InlineData("'Task':'Sequence'", "stop:Success b:Success", "stop /stop !stop !b end", TreeStatus.Inactive)]
    [InlineData("'Task':'Sequence'", "pause:Success b:Success", "pause /pause", TreeStatus.Running)]
    [InlineData("'Task':'Selector'", "throw:Success b:Success", "throw /throw b /b !throw !b end", TreeStatus.Success)]
    public void ParentsRunTheirChildren(string parent, string children, string expected, TreeStatus status)
    {
        Log.Allow("on purpose");
        var tasks = children
            .Split(' ')
            .Select(child => child.Split(':'))
            .Select(parts => $"{{'Task':'Say','Text':'{parts[0]}','Answer':'{parts[1]}'}}");
        BehaviourTree tree = AddTree($"{{'Root':{{{parent},'Children':[{string.Join(',', tasks)}]}}}}");
        StepFrames(3);

        Assert.Equal("start " + expected, string.Join(' ', Trace));
        Assert.Equal(status, tree.Status);
    }

    [Fact]
    public void EachComponentHasItsOwnVariablesAndEvents()
    {
        BehaviourTree first = AddTree(
            """
            {'Variables':{'Delay':{'Type':'float','Value':9},'Name':{'Type':'string'},'Spot':{'Type':'Vector3'},'Poses':{'Type':'List<int>','Value':[4]}},
             'Root':{'Task':'Sequence','Children':[
               {'Task':'Wait','Seconds':{'Variable':'Delay'}},
               {'Task':'WaitForEvent','Event':'go','First':{'Variable':'Name'},'Second':{'Variable':'Spot'}},
               {'Task':'Say','Text':{'Variable':'Name'}}]}}
            """
        );
        var second = first.GameObject.AddComponent<BehaviourTree>();
        second.Asset = first.Asset;
        // The value is a double while the variable is a float, so this also exercises the
        // conversion.
        first.SetValue<object>("Delay", 0.25);
        first.SetValue("Unknown", 1);
        first.GetValue<List<int>>("Poses")?.Clear();
        first.EnableTree();
        // The tree is still in its Wait at this point, so the event has to be kept until
        // WaitForEvent is reached.
        first.SendEvent("go", "hello", Vector3.Up);

        StepFrames(2, 0.1f);
        first.DisableTree(pause: true);
        // These five frames last 0.5 s, longer than the 0.25 s delay. If paused time counted, the
        // wait would be over at the first step after EnableTree and "hello" would come too early.
        StepFrames(5, 0.1f);
        first.EnableTree();
        Step(0.1f);
        Assert.Equal(["start"], Trace);

        Step(0.1f);
        Assert.Equal("start hello /hello !hello end", string.Join(' ', Trace));
        Assert.Equal(Vector3.Up, first.GetValue<Vector3>("Spot"));
        // The second component shares the asset but keeps the file's delay of 9, and its list
        // survived the clearing of the first one's.
        Assert.Equal((TreeStatus.Running, 9f), (second.Status, second.GetValue<float>("Delay")));
        Assert.Equal([4], second.GetValue<List<int>>("Poses"));
    }

    [Theory]
    [InlineData("Running", "start a /a !a end")]
    [InlineData("Success", "start a /a !a restart !a end")]
    public void AStopEndsAtOnceAndItsHandlerMayDestroyTheObject(string answer, string expected)
    {
        BehaviourTree tree = AddTree($"{{'Root':{{'Task':'Say','Text':'a','Answer':'{answer}'}}}}");
        tree.RestartWhenComplete = true;
        // This handler runs after the one from AddTree, so "end" is traced before the object is
        // destroyed. DisableTree must cope with its own component vanishing during the call.
        tree.Ended += ended => EngineObject.DestroyImmediate(ended.GameObject);
        Step();
        tree.DisableTree();

        Assert.False(tree.IsAlive());
        Assert.Equal(expected, string.Join(' ', Trace));
    }

    /// <summary>
    /// A paused tree goes on with the same run, so no second "start" appears. A stopped one ends
    /// when the object is switched off and begins anew when it returns.
    /// </summary>
    [Theory]
    [InlineData(true, "start a a")]
    [InlineData(false, "start a /a !a end start a")]
    public void SwitchingTheObjectOffPausesOrStops(bool pause, string expected)
    {
        BehaviourTree tree = AddTree("{'Root':{'Task':'Say','Text':'a','Answer':'Running'}}");
        tree.PauseWhenDisabled = pause;
        Step();
        tree.GameObject.SetActive(false);
        Step();
        tree.GameObject.SetActive(true);
        Step();
        Assert.Equal(expected, string.Join(' ', Trace));
    }

    [Theory]
    [InlineData("'Task':'Dance'", "no task 'Dance'")]
    [InlineData("'Task':'Wiat'", "There is no task 'Wiat'; did you mean Wait?")]
    [InlineData("'Task':'WaitForEvnt'", "did you mean WaitForEvent?")]
    [InlineData("'Task':'Repeat'", "cannot have 0 children")]
    [InlineData("'Task':'Wait','Second':1", "no field 'Second'")]
    [InlineData("'Task':'Wait','Seconds':{'Variable':'N2'}", "no variable 'N2'")]
    [InlineData("'Task':'Wait','Seconds':{'Variable':'N1'}", "does not fit")]
    public void FaultsInAFileAreReported(string task, string message)
    {
        AddTree($"{{'Variables':{{'N1':{{'Type':'int'}}}},'Root':{{{task}}}}}");
        // Expected before the first step, because a fault has to show when the file is loaded and
        // not when its task would run.
        Log.Expect(message);
        Step();
    }

    private static BehaviourTree AddTree(string json)
    {
        // The JSON is written with single quotes to keep the test strings readable, so no text in
        // it may contain an apostrophe of its own.
        byte[] package = PackageArchive.Write(
            "trees.ab",
            [("test.tree.json", Encoding.UTF8.GetBytes(json.Replace('\'', '"')))]
        );
        var tree = new GameObject().AddComponent<BehaviourTree>();
        tree.Asset = ResourcePackage.LoadFromBytes(package)?.Load<BehaviourTreeAsset>("test");
        tree.Started += _ => Trace.Add("start");
        tree.Ended += _ => Trace.Add("end");
        tree.Restarted += _ => Trace.Add("restart");
        return tree;
    }

    private sealed class Say : TreeTask
    {
        public Variable<string> Text = "";
        public TreeStatus Answer = TreeStatus.Success;

        protected override TreeStatus OnUpdate()
        {
            Trace.Add(Text.Value);
            // Disables the tree from inside its own update. The answer is still returned
            // afterwards, and the parent must not act on it by starting the next child.
            if (Text.Value is "stop" or "pause")
                Owner.DisableTree(Text.Value == "pause");
            return Text.Value == "throw" ? throw new InvalidOperationException("on purpose") : Answer;
        }

        protected override void OnEnd() => Trace.Add("/" + Text.Value);

        protected override void OnTreeComplete() => Trace.Add("!" + Text.Value);
    }
}

/*
 * Turns short JSON snippets into running behaviour trees and records what they do. Define compiles
 * a snippet and loads it under a new name, Start puts that name on an ActionManager, and Finish
 * steps frames until the tree stops running. Say nodes send the Probe event, whose listener, added
 * by the constructor, writes their numbers to Said and then calls OnSaid within the same tick.
 */
using System.Text;
using ActionSystem;
using Corvid.Content;
using GameCore;
using GameLogic;

namespace Corvid.Client.Tests;

/// <summary>The base of tests that compile small action trees and run them. Their JSON may use single quotes.</summary>
public abstract class ActionTest : ClientTest
{
    /// <summary>
    /// The building blocks of the tests: Pass succeeds in one tick, Fail fails, and Idle runs until
    /// something else ends it.
    /// </summary>
    protected const string Pass = "{'Node':'ShowSceneObjects'}";
    protected const string Fail = "{'Node':'RunAnimator','AnimationID':-1}";
    protected const string Idle = "{'Node':'Idle'}";

    private const GlobalEventType Probe = GlobalEventType.EVT_BEHAVIOR_TREE_MSG;

    /// <summary>
    /// Keeps the names distinct within one test: tree1, tree2 and so on.
    /// </summary>
    private int _treeCount;

    protected ActionTest() => MsgDispatcher.AddEventListener(Probe, arguments =>
        {
            // The number is stored before the callback runs, so OnSaid already sees it in Said.
            Said.Add(Assert.IsType<int>(arguments?[0]));
            OnSaid?.Invoke();
        });

    /// <summary>The numbers of the <see cref="Say"/> nodes that have acted.</summary>
    protected List<int> Said { get; } = [];
    protected System.Action? OnSaid { get; set; }

    /// <summary>
    /// With no extra fields the object ends in a comma, as in 'nParam':1,} so the parser has to
    /// accept trailing commas.
    /// </summary>
    protected static string Say(int number, string more = "") =>
        $"{{'Node':'SendGameMessage','Message':'{Probe}','nParam':{number},{more}}}";

    protected static string Parent(string kind, params string[] children) =>
        $"{{'Node':'{kind}','Children':[{string.Join(',', children)}]}}";

    /// <summary>
    /// Every single quote becomes a double one, so texts in a snippet cannot contain an apostrophe.
    /// Unless a handler is passed, a fault fails the test.
    /// </summary>
    protected static byte[] Compile(string json, System.Action<string>? onFault = null) =>
        ActionTreeStep.Compile(
            StoredValue.Parse(
                Encoding.UTF8.GetBytes(json.Replace('\'', '"')),
                "test.action.json",
                onFault ?? Assert.Fail
            ),
            "id"
        );

    protected static void Load(string name, byte[] bytes) =>
        ActionGroupPool.Instance().CreateActionDataSource(new TextAsset(bytes) { Name = name });

    protected static Creature NewCreature(Vector3 position = default)
    {
        var creature = new GameObject("Creature").AddComponent<Creature>();
        creature.Transform.Position = position;
        return creature;
    }

    protected static ActionManager Start(string tree, Component? owner = null)
    {
        var manager = (owner.OrNull()?.GameObject).OrNull() is { } host
            ? host.AddComponent<ActionManager>()
            : new GameObject().AddComponent<ActionManager>();
        manager.SetRootAction(tree);
        manager.EnableAction();
        return manager;
    }

    /// <summary>Loads a tree and returns its name.</summary>
    protected string Define(string root, string variables = "")
    {
        string name = $"tree{++_treeCount}";
        Load(name, Compile($"{{'Variables':{{{variables}}},'Root':{root}}}"));
        return name;
    }

    protected ActionManager Run(string root, Component? owner = null) => Start(Define(root), owner);

    /// <summary>Returns the number of frames that it took.</summary>
    protected int Finish(ActionManager manager, float secondsEach = FrameTime)
    {
        int frames = 0;
        for (; manager.CurrentActionStatus == ActionStatus.Running; frames++)
        {
            // A tree that never ends, such as Idle, fails here after 1000 frames instead of
            // hanging the test run.
            Assert.True(frames < 1000, "The tree does not end.");
            Step(secondsEach);
        }
        return frames;
    }
}

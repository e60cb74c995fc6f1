using ConfigData;
using Corvid.Scripting;
using GameCore;
using Lua;

namespace Corvid.Journeys;

/// <summary>The real start-up runs a few scripts from their packages; they talk over the bus, fail and are shut down.</summary>
public sealed class ScriptsJourney : Journey
{
    private const int Started = 1000;
    private const int Once = 1001;
    private const int Ask = 1002;
    private const int Answer = 1003;
    private const int Fail = 1004;

    private static LuaState State => Assert.IsType<LuaState>(LuaHost.MainState);

    protected override void Play()
    {
        StartUp();
        ListenerRemovesItself();
        WrongCallsAreCaught();
        DestroyedObjectsEqualNil();

        MsgDispatcher.SendMessageDelay(Fail);
        Log.Allow("the callback broke");
        WaitUntil(() => Log.Contains("luabase/main:15 (packages/base.ab/main.lua): the callback broke"));
        HandleGoesThereAndBack();

        Quit();
        Assert.Single(Log.Entries, entry => entry.Text == "the scripts quit");
        Assert.Null(LuaHost.MainState);
    }

    private static void WrongCallsAreCaught()
    {
        Assert.Contains(
            "invalid arguments to method: Framework.MessageInterface.SendMessage",
            Caught("CS.MessageInterface.SendMessage, 'text'")
        );
        Assert.Contains(
            "no overload for method takes '1' arguments",
            Caught("CS.MessageInterface.AddEventListener, 1")
        );
        Assert.Contains("unknown bundlename nowhere", Caught("require, 'nowhere.main'"));
        Assert.Contains(
            "unable to find asset lua/checks/objects from bundle binary.ab",
            Caught("require, 'lua.checks.objects'")
        );

        static string? Caught(string call) => State.DoString<string>($"return select(2, pcall({call}))");
    }

    private void StartUp()
    {
        // The sample's first scenes, with this journey's own packages.
        string sources = Folder.PathOf("sources");
        CopyFolder(Repository.PathOf("sample/content/builtin.ab"), Path.Combine(sources, "builtin.ab"));
        CopyFolder(Repository.PathOf("tests/journeys/fixtures/scripts"), sources);
        File.Copy(Repository.PathOf("sample/content/content.json"), Path.Combine(sources, "content.json"));
        Launch(TestContent.Fixture(sources, Folder).InstalledFolder);

        int mainFrame = 0;
        MsgDispatcher.AddEventListener(Started, _ => mainFrame = Time.FrameCount);
        WaitUntil(() => LuaHost.MainState is not null);
        int stateFrame = Time.FrameCount;
        WaitUntil(() => mainFrame > 0);
        Assert.Equal(4, mainFrame - stateFrame);
        Log.Expect("Register lua type cost time: ");
    }

    private void ListenerRemovesItself()
    {
        MsgDispatcher.SendMessage(Once, ["first"]);
        MsgDispatcher.SendMessage(Once, ["second"]);
        Log.Expect("once heard first");
        Assert.False(Log.Contains("once heard second"));
        Assert.False(MsgDispatcher.Instance.HasEventListener(Once));
    }

    private void HandleGoesThereAndBack()
    {
        // A double cannot hold this.
        const long Handle = (1L << 62) + 1;
        object?[]? answer = null;
        MsgDispatcher.AddEventListener(Answer, arguments => answer = arguments);
        MsgDispatcher.SendMessageDelay(Ask, [Handle]);
        WaitUntil(() => answer is not null);
        Assert.Equal([Handle, "4611686018427387905"], answer);
    }

    private void DestroyedObjectsEqualNil()
    {
        DataLoader.Instance.OrNull()?.LoadBinaryBundle();
        LuaManager.Singleton.OrNull()?.Require("Lua.Checks.Objects");
        Log.Expect("marker is nil at once: false");
        WaitUntil(() => Log.Contains("marker is nil later: true"));
    }
}

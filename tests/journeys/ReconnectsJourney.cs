using Corvid.SampleServer;
using SceneMap;
using static ApplicationStateController;

namespace Corvid.Journeys;

/// <summary>
/// The connection to the game server lost and made again, over and over: each time the player is told, goes back to the
/// login, takes Retry and comes into the village, and what the client keeps does not grow with the rounds. The first
/// loss is a stall, after which the server still holds the old session when Retry logs in under the same name. Nothing
/// of it needs drawing, so it runs headless.
/// </summary>
public sealed class ReconnectsJourney : SampleJourney
{
    private const int Rounds = 50;
    private const string Lost = "与服务器的连接已断开";
    private const string Unanswered = "服务器长时间没有响应";

    private float _frameLength = FrameTime;

    protected override bool RunsHeadless => true;

    protected override float FrameLength => _frameLength;

    protected override void Play()
    {
        EnterWorld();
        StepSeconds(1f);
        RetryAfterAStall(seenToEnd: false);
        RetryAfterAStall(seenToEnd: true);
        RetryWhenFallen();
        Reconnect();
        (double firstManaged, double firstResident) = Memory();
        for (int round = 2; round <= Rounds; round++)
        {
            Reconnect();
            if (round % 10 == 0)
            {
                (double managed, double resident) = Memory();
                Console.WriteLine($"After {round} reconnects: {managed:0.0} MB managed, {resident:0} MB resident.");
            }
        }
        (double lastManaged, double lastResident) = Memory();
        Console.WriteLine(
            $"{Rounds} reconnects: {firstManaged:0.0} MB managed after the first, {lastManaged:0.0} MB after the last; "
                + $"{firstResident:0} and {lastResident:0} MB resident."
        );
        // Windows that the scripts open again at each login once kept their old templates, and all that these reached,
        // for as long as the scripts' garbage went uncollected: about 3 MB a round.
        Assert.InRange(lastManaged - firstManaged, -64, 4);
    }

    // The server reads and writes nothing, so it may not see the client give the link up at the heartbeat's time-out:
    // the retry's login takes the place of the session that the server still holds, which is closed, and takes over
    // its character: the hero is back where he stood, with his coins and his bag, and the client shows the server's.
    // Or the server wakes before the retry and first sees the old link end: the hero leaves the world, and the name's
    // login finds him kept all the same.
    private void RetryAfterAStall(bool seenToEnd)
    {
        PutHero(64f, 50f);
        int coins = ServerHero.Coins + 36;
        ServerHero.AddCoins(36);
        ServerHero.Carry(6, 1);
        ServerHero.Carry(5, 2);
        WaitUntil(() => ShownCoins() == coins);
        List<Player.Stack> bag = [.. ServerHero.Bag];
        Session stalled = ServerHero.Session;
        string name = ServerHero.Name;
        stalled.IsStalled = true;
        _frameLength = 0.2f;
        WaitUntil(() => Shows(Unanswered), seconds: 180f);
        _frameLength = FrameTime;
        Log.Expect("OnSocketTimeout");
        AssertTold(Unanswered);
        StepSeconds(0.5f);
        Assert.False(stalled.IsClosed, "The server saw the stalled link end, so the retry would find the name free.");
        if (seenToEnd)
        {
            stalled.IsStalled = false;
            WaitUntil(() => stalled.IsClosed && ServerWorld.Players.Count == 0);
        }

        Click("Accept");
        WaitUntil(() => CurrentState == eApplicationState.eGame && MapManager.Instance.IsSceneAllReady);
        WaitForMap(Maps.Village);
        Assert.True(stalled.IsClosed);
        Assert.Equal(name, Assert.Single(ServerWorld.Players).Name);
        StepSeconds(1f);
        Assert.InRange(Vector2.Distance(HeroPlace, new(64f, 50f)), 0f, 1f);
        Assert.Equal(coins, ServerHero.Coins);
        Assert.Equal(bag, ServerHero.Bag);
        Assert.Equal(coins, ShownCoins());
        Assert.Equal(string.Join(",", bag.Select(stack => $"{stack.Item}x{stack.Count}")), ShownBag());
    }

    // A hero who fell before the stall comes back revived at the village's home, as revival would put him: his client,
    // given a character with no life, would offer no revival, and he would stand there unable to move.
    private void RetryWhenFallen()
    {
        Server.Get<Vitals>().Strike(ServerHero, ServerHero, 100_000);
        WaitUntil(() => Hero.IsDead && Shows("回城复活"));
        Session stalled = ServerHero.Session;
        stalled.IsStalled = true;
        _frameLength = 0.2f;
        WaitUntil(() => Shows(Unanswered), seconds: 180f);
        _frameLength = FrameTime;
        Log.Expect("OnSocketTimeout");
        StepSeconds(0.5f);
        Click("Accept");
        WaitUntil(() => CurrentState == eApplicationState.eGame && MapManager.Instance.IsSceneAllReady);
        WaitForMap(Maps.Village);
        StepSeconds(1f);
        Assert.False(ServerHero.IsDead, "The hero taken over is still down, and his client offers no revival.");
        Assert.False(Hero.IsDead);
        System.Numerics.Vector2 home = Maps.HomeOf(Maps.Village);
        Assert.InRange(Vector2.Distance(HeroPlace, new(home.X, home.Y)), 0f, 3f);
    }

    private static int ShownCoins() =>
        Scripts.DoString<int>(
            "local player = require('lua.world.entities').player "
                + "return player and CS.EntityInterface.Creature_GetAttrUInt(player.id, 83) or -1"
        );

    // Each slot of the client's bag as the item's place in the list of kinds and its count.
    private static string ShownBag() =>
        Scripts.DoString<string>(
            "local items, shown = require('lua.bag.items'), {} "
                + "for _, stack in ipairs(require('lua.bag.bag').stacks) do "
                + "for id, item in ipairs(items) do if item == stack.item then shown[#shown + 1] = id .. 'x' .. stack.count end end "
                + "end return table.concat(shown, ',')"
        ) ?? "";

    private void Reconnect()
    {
        ServerHero.Session.Reset();
        WaitUntil(() => Shows(Lost));
        AssertTold(Lost);
        StepSeconds(0.5f);
        Click("Accept");
        WaitUntil(() => CurrentState == eApplicationState.eGame);
        WaitForMap(Maps.Village);
        StepSeconds(1f);
    }

    /// <summary>The managed heap and the resident memory, in MB, after a full collection.</summary>
    private static (double Managed, double Resident) Memory()
    {
        double resident = MemoryInMegabytes();
        return (GC.GetTotalMemory(forceFullCollection: true) / 1048576.0, resident);
    }
}

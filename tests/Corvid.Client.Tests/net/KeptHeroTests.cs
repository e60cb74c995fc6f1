/*
 * Logs a name in over a loopback connection, changes the hero's place, coins and bag, cuts the
 * link, and logs in again to see what the server still holds. Both LogIn and the test wait through
 * Run, which steps the server and the client in one thread until a condition holds. The test adds
 * to _skipped between the two logins, and Run adds it to the time of the server's steps.
 */
using Corvid.SampleServer;
using NetWorkUnit;
using Vector2 = System.Numerics.Vector2;

namespace Corvid.Client.Tests;

/// <summary>What the stand-in server keeps of a hero whose link ended, for his name to find again.</summary>
public sealed class KeptHeroTests : NetTest
{
    private static NetworkManager Network => NetworkManager.Instance;

    // Seconds that the server's clock runs ahead of the engine's, so that a long wait takes one step.
    private double _skipped;

    [Theory]
    [InlineData("Alice", Players.KeptSeconds - 1, true)]
    [InlineData("Alice", Players.KeptSeconds + 1, false)]
    [InlineData("Bob", 1, false)]
    public void ANameThatLogsInSoonAfterItsLinkEndedIsBackWhereItWasWithWhatItHad(
        string again,
        double afterSeconds,
        bool kept
    )
    {
        using var server = new GameServer(new ServerOptions());
        World world = server.Get<World>();
        Player first = LogIn(server, "Alice");
        (Vector2 home, List<Player.Stack> fresh) = (first.Position, [.. first.Bag]);
        first.Position = new Vector2(64f, 50f);
        first.AddCoins(36);
        first.Carry(6, 1);
        first.Carry(5, 2);
        List<Player.Stack> carried = [.. first.Bag];

        Network.DisconnectAll();
        Run(server, () => server.Sessions.Count == 0);
        // Nobody sees the hero whose link ended standing in the world.
        Assert.DoesNotContain(first, world.Entities);
        // The jump reaches the server only with its next step, so the Run below, whose condition
        // is true at once, gives it a step at the later time before the second login.
        _skipped += afterSeconds;
        Run(server, () => true);
        Player next = LogIn(server, again);

        // A kept hero must stand where he was moved to; a new one only near the first hero's
        // start, hence the wider range of 3.
        Assert.InRange(Vector2.Distance(kept ? new Vector2(64f, 50f) : home, next.Position), 0f, kept ? 0.01f : 3f);
        Assert.Equal(kept ? 36 : 0, next.Coins);
        Assert.Equal(kept ? carried : fresh, next.Bag);
        Assert.Equal(again, Assert.Single(world.Players).Name);
    }

    private Player LogIn(GameServer server, string name)
    {
        Network.Connect("127.0.0.1", server.Port);
        Run(server, () => Network.SocketState == NetworkManagerBase.eSocketHelperState.eCommunication);
        NetPacket login = Network.CreatePacket(255, 1);
        login.WriteString(name);
        Network.SendPacket(login);
        Players players = server.Get<Players>();
        // The arrival below needs the player's map, and the player exists only once the server has
        // handled the login.
        Run(server, () => server.Sessions.Any(session => players.Of(session) is not null));
        // Single fails if an earlier link still has its player, so that session must be gone
        // before another login.
        Player player = server.Sessions.Select(players.Of).OfType<Player>().Single();
        NetPacket arrive = Network.CreatePacket(255, 2);
        arrive.WriteInt(player.Map);
        Network.SendPacket(arrive);
        Run(server, () => server.Get<World>().Holds(player));
        return player;
    }

    private void Run(GameServer server, Func<bool> condition) =>
        StepUntil(() =>
        {
            server.Step(Clock.Seconds + _skipped);
            GameCore.MsgDispatcher.Instance.OnUpdate();
            Service.OnUpdate();
            return condition();
        });
}

/*
 * Checks that an id follows from the name alone unless two hashes collide, by asking separate
 * PlayerIds objects and a whole server for the same names in different orders.
 */
using Corvid.SampleServer;

namespace Corvid.Client.Tests;

/// <summary>The stand-in server's ids of names, by which the client finds what it keeps of a character.</summary>
public sealed class PlayerIdTests
{
    [Fact]
    public void ANameHasTheSameIdWhateverTheLoginOrderAndOnAFreshServer()
    {
        string[] names = ["Alice", "Bob", "旅人", "红袖"];
        var first = new PlayerIds();
        int[] ids = [.. names.Select(first.Of)];
        var reversed = new PlayerIds();
        // Asks in reverse order, then turns the results round again so that they line up with
        // names.
        int[] again = [.. names.Reverse().Select(reversed.Of).Reverse()];
        using var server = new GameServer(new ServerOptions());
        int[] fresh = [.. names.Reverse().Select(server.Get<Players>().Ids.Of).Reverse()];

        Assert.Equal(ids, again);
        Assert.Equal(ids, fresh);
        Assert.Equal(names.Length, ids.Distinct().Count());
        Assert.All(ids, id => Assert.InRange(id, PlayerIds.First, int.MaxValue));
        Assert.Equal(ids[0], first.Of("Alice"));
    }

    /// <summary>
    /// Here the order does matter: the name that asks first gets the hash of round 0, and the
    /// second, finding it taken, gets its own hash of round 1. Asking again changes neither.
    /// </summary>
    [Fact]
    public void TwoNamesWhoseHashesMeetGetIdsOfTheirOwn()
    {
        // These two names hash alike.
        Assert.Equal(PlayerIds.Hashed("p19847", 0), PlayerIds.Hashed("p42256", 0));
        var ids = new PlayerIds();
        (int earlier, int later) = (ids.Of("p19847"), ids.Of("p42256"));

        Assert.Equal(PlayerIds.Hashed("p19847", 0), earlier);
        Assert.Equal(PlayerIds.Hashed("p42256", 1), later);
        Assert.Equal((earlier, later), (ids.Of("p19847"), ids.Of("p42256")));
    }
}

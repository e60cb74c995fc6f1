/*
 * Kills one of two monsters at a known server time and looks just before and just after the return
 * is due. Time moves only through server.Step, which takes an absolute time in seconds.
 */
using Corvid.SampleServer;
using Vector2 = System.Numerics.Vector2;

namespace Corvid.Client.Tests;

/// <summary>When the stand-in server brings a fallen monster back to its spot.</summary>
public sealed class MonsterReturnTests
{
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void AFallenMonsterComesBackToItsSpotAfterAWhileUnlessItsBreedStaysDown(bool returns, int back)
    {
        using var server = new GameServer(new ServerOptions());
        // The changed name sets this breed apart from others in the world, so that Standing counts
        // only this pair. Speed 0 keeps a returned monster from walking off its spot.
        Breed breed = Breed.Wolf with { Name = "试靶", Speed = 0, Returns = returns };
        var spot = new Vector2(50f, 50f);
        Beast[] pair = server.Get<Monsters>().Spawn(breed, SampleServer.Maps.Village, spot, count: 2, radius: 1f);
        int Standing() =>
            server.Get<World>().Entities.OfType<Beast>().Count(beast => beast.Breed == breed && !beast.IsDead);

        // Sets the server's clock to 1, from which the wait after the strike is counted.
        server.Step(1);
        server.Get<Vitals>().Strike(pair[1], pair[0], int.MaxValue / 4);
        server.Step(1 + Monsters.ReturnSeconds - 0.1);
        Assert.Equal(1, Standing());

        server.Step(1 + Monsters.ReturnSeconds + 0.1);
        Assert.Equal(1 + back, Standing());
        // The survivor is left out, so a breed that stays down must leave nothing here, not even
        // the body.
        Assert.Equal(
            returns ? [spot] : Array.Empty<Vector2>(),
            server
                .Get<World>()
                .Entities.OfType<Beast>()
                .Where(beast => beast.Breed == breed && beast != pair[1])
                .Select(beast => beast.Position)
        );
    }
}

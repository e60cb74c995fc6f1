/*
 * Spawns two wolves of an altered breed, lets one kill the other and counts the drops in the
 * world.
 */
using Corvid.SampleServer;

namespace Corvid.Client.Tests;

/// <summary>What the stand-in server leaves where a monster dies, for breeds that a game makes of its own.</summary>
public sealed class LootTests
{
    /// <summary>
    /// The coins make one drop and the items one more, however many are listed: 12 coins with items
    /// 1 and 2 leave 2 drops, not 3.
    /// </summary>
    [Theory]
    [InlineData(12, new[] { 1, 2 }, 2)]
    [InlineData(0, new[] { 1 }, 1)]
    [InlineData(12, new int[0], 1)]
    [InlineData(0, new int[0], 0)]
    public void AMonsterLeavesItsCoinsAndOneOfItsItemsOnlyWhereItHasThem(int coins, int[] items, int drops)
    {
        using var server = new GameServer(new ServerOptions());
        Breed breed = Breed.Wolf with { Coins = coins, Items = items };
        Beast[] pair = server
            .Get<Monsters>()
            .Spawn(breed, SampleServer.Maps.Village, new System.Numerics.Vector2(50f, 50f), count: 2, radius: 1f);

        // About 537 million damage, so that one blow kills.
        server.Get<Vitals>().Strike(pair[1], pair[0], int.MaxValue / 4);

        Assert.True(pair[0].IsDead);
        Assert.Equal(drops, server.Get<World>().Entities.Count(entity => entity is Drop));
    }
}

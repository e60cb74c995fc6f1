namespace Corvid.SampleServer;

/// <summary>What monsters drop: coins, and one of their items in turn. The server counts the coins and keeps the bag.</summary>
public sealed class Loot : Feature
{
    private const int Money = 0;
    private const double LifeSeconds = 90;
    private const float Reach = 8f;

    private int _kills;

    private World World => Server.Get<World>();

    public override void Start()
    {
        Server.Get<Players>().Created += player => player.Session.Send(BagOf(player));
        Server.Get<Vitals>().Struck += (victim, _) => Scatter(victim);
        Server.Get<Players>().On(15, 1, (player, request) => PickUp(player, request.Long()));
    }

    private void Scatter(Entity victim)
    {
        if (victim is not Beast { IsDead: true } monster)
            return;
        // A game's own breed may carry no coins or no items; it leaves nothing of what it lacks.
        if (monster.Breed.Coins > 0)
            Leave(monster, Money, monster.Breed.Coins);
        if (monster.Breed.Items is { Length: > 0 } items)
            Leave(monster, items[_kills++ % items.Length], 1);
    }

    private void Leave(Beast monster, int item, int count)
    {
        Drop drop = World.Add(
            new Drop(World.NewHandle(), monster.Breed, count)
            {
                Id = item,
                Map = monster.Map,
                Position = monster.Position,
            }
        );
        Server.After(LifeSeconds, () => World.Remove(drop));
    }

    private void PickUp(Player player, long handle)
    {
        const int PickedUp = 0;
        const int Gone = 1;
        if (
            player.IsDead
            || World.Find(handle) is not Drop drop
            || drop.Map != player.Map
            || player.DistanceTo(drop) > Reach
        )
        {
            player.Session.Send(new Message(15, 1).Byte(Gone).Long(handle));
            return;
        }

        player.Session.Send(new Message(15, 1).Byte(PickedUp).Long(handle));
        World.Remove(drop);
        if (drop.Id == Money)
            player.AddCoins(drop.Count);
        else
            player.Carry(drop.Id, drop.Count);
    }

    /// <summary>What the character carries, which the client shows as its bag.</summary>
    public static Message BagOf(Player player) =>
        player.Bag.Aggregate(new Message(255, 8).UShort(player.Bag.Count), (list, stack) =>
            list.Int(stack.Item).Int(stack.Count).Bool(stack.IsNew)
        );
}

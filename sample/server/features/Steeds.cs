namespace Corvid.SampleServer;

/// <summary>
/// Puts a player who asks on the steed, or down from it, and shows the change to everyone in the map. A player who falls
/// in the saddle is put down.
/// </summary>
public sealed class Steeds : Feature
{
    /// <summary>The steed that every hero rides.</summary>
    public const uint Steed = 301;

    public const string DeadText = "倒下时无法上马";

    private World World => Server.Get<World>();

    public override void Start()
    {
        Server.Get<Players>().On(255, 6, (player, request) => Ride(player, request.Byte() != 0));
        Server.Get<Vitals>().Struck += (victim, _) =>
        {
            if (victim is Player { IsDead: true } fallen)
                Ride(fallen, mounted: false);
        };
    }

    private void Ride(Player player, bool mounted)
    {
        if (mounted && player.IsDead)
        {
            Server.Get<Chat>().Tell(player, DeadText);
            return;
        }

        uint mount = mounted ? Steed : 0;
        if (player.Mount == mount)
            return;
        player.Mount = mount;
        player.Session.Send(EntityMessages.OwnChange(Stat.Mount, mount));
        World.TellOthers(player, EntityMessages.Change(player.Handle, Stat.Mount, mount));
    }
}

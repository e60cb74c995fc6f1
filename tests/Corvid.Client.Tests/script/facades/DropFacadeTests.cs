/*
 * Checks DropObjectInterface, the facade between dropped loot, the server's pickup replies and
 * script. The constructor puts the facade on a game object, starts it and registers a success and
 * a failure callback that write into _heard. Most reply tests then spawn a client drop, feed
 * message 15, 1 with a result byte and a handle through Receive, and look at _heard and at whether
 * EntityManager still finds the drop. The others step time with Pass or read static settings,
 * which are shared by facades and outlive a single instance.
 */
using ConfigData;
using Corvid.SampleServer;
using Framework;
using GameLogic;
using NetWorkUnit;

namespace Corvid.Client.Tests;

public sealed class DropFacadeTests : CombatTest
{
    private readonly DropObjectInterface _drops;
    private readonly List<string> _heard = [];

    public DropFacadeTests()
    {
        _drops = new GameObject("Drops").AddComponent<DropObjectInterface>();
        _drops.StartupApplication();
        _drops.SetOnRecvDropObjectPickup(
            (result, handle) => _heard.Add($"won {result} {handle}"),
            (result, handle) => _heard.Add($"lost {result} {handle}")
        );
    }

    /// <summary>
    /// Result 0 is the accepting one: it removes the drop and calls the first callback. Results 2
    /// and 5 call the second callback and leave the drop in the world. The result is also kept in
    /// LastPickupResult either way.
    /// </summary>
    [Theory]
    [InlineData(0, "won", false)]
    [InlineData(2, "lost", true)]
    [InlineData(5, "lost", true)]
    public void APickupReplyRemovesOnlyAnAcceptedDropAndCallsOneCallback(byte result, string heard, bool stays)
    {
        DropObject drop = Spawn<DropObject>(
            new monster_attr { type = (int)eEntityType.TYPE_DROP_ITEM_CLIENT, id = 7001 },
            6f,
            5f
        );

        Receive(new Message(15, 1).Byte(result).Long(drop.Handle));

        Assert.Equal([$"{heard} {result} {drop.Handle}"], _heard);
        Assert.Equal(stays, EntityManager.Instance.FindEntity(drop.Handle, out _));
        Assert.Equal(result, DropObjectInterface.LastPickupResult);
    }

    /// <summary>
    /// The handle belongs to no spawned entity, so success must be reported from the reply itself
    /// and cannot depend on finding the drop.
    /// </summary>
    [Fact]
    public void AnAcceptedReplyForAnUnknownDropStillReportsSuccess()
    {
        Receive(new Message(15, 1).Byte(0).Long(987654));
        Assert.Equal(["won 0 987654"], _heard);
    }

    [Fact]
    public void APickupReplyAfterTheFacadeHasGoneIsIgnored()
    {
        DropObject drop = Spawn<DropObject>(
            new monster_attr { type = (int)eEntityType.TYPE_DROP_ITEM_CLIENT, id = 7001 },
            6f,
            5f
        );
        // Destroying the facade before the reply arrives takes away the handler's target. The drop
        // then stays although the result is 0, because removing it is the facade's work.
        EngineObject.DestroyImmediate(_drops.GameObject);

        Receive(new Message(15, 1).Byte(0).Long(drop.Handle));
        Assert.Empty(_heard);
        Assert.True(EntityManager.Instance.FindEntity(drop.Handle, out _));
    }

    [Fact]
    public void LootWaitingToFlyOutOfAMonsterIsForgottenWithItsMap()
    {
        DropObject drop = Spawn<DropObject>(
            new monster_attr { type = (int)eEntityType.TYPE_DROP_ITEM_CLIENT, id = 7001 },
            6f,
            5f
        );
        // The group is due to fly from (20, 20) on behalf of monster 99, while the drop itself
        // lies at (6, 5). If leaving the map kept the group, the second that passes below would
        // move the drop away from (6, 5).
        DropObjectInterface.AddDropObjectGroup(99, new Vector3(20f, 0f, 20f), 1f, 0.5f, drop.Handle);
        _drops.LeaveSceneMap(false);

        // The next map's first loot wakes the facade; the old map's monster must not throw its loot there.
        _drops.Enabled = true;
        Pass(1f);
        Assert.Equal((6f, 5f), (drop.Transform.Position.X, drop.Transform.Position.Z));
    }

    [Fact]
    public void ThePlayersScriptHearsOfEachLootAndEachOfItsFailuresIsLogged()
    {
        // The script records id and count before it raises its error, so taken lists failing calls
        // too. An error is raised for 7001 and 7002 but not for 7003.
        Player.SetLuaTable(
            Table(
                """
                taken = ''
                return { CsharpCallOnDropObjectCollect = function(id, count)
                    taken = taken .. id .. 'x' .. count .. ' '
                    if id ~= 7003 then error('no room for ' .. id) end
                end }
                """
            )
        );
        // The array starts with configuration ids and each slot is overwritten with the spawned
        // drop's handle once its id has been used. After the loop it therefore holds handles,
        // which the checks on _heard and EntityManager rely on.
        long[] drops = [7001, 7002, 7001, 7003];
        for (int i = 0; i < drops.Length; i++)
        {
            DropObject drop = Spawn<DropObject>(
                new monster_attr
                {
                    type = (int)eEntityType.TYPE_DROP_ITEM_CLIENT,
                    id = (int)drops[i],
                    drop_count = i + 1,
                },
                6f,
                5f
            );
            drops[i] = drop.Handle;
            Receive(new Message(15, 1).Byte(0).Long(drop.Handle));
        }

        // A failing script still lets the drop go and the caller hear of it; the same failure twice is logged once.
        Assert.Equal("7001x1 7002x2 7001x3 7003x4 ", Show("taken"));
        Assert.Equal(drops.Select(handle => $"won 0 {handle}"), _heard);
        Assert.DoesNotContain(drops, handle => EntityManager.Instance.FindEntity(handle, out _));
        Assert.Matches(
            @"^script:\d+: no room for 7001\nthe player's script CsharpCallOnDropObjectCollect was skipped\.",
            Log.Expect("no room for 7001").Text
        );
        Log.Expect("no room for 7002");
    }

    /// <summary>
    /// Starting a facade copies its own mEffectMovement into the static EffectMovement, so the
    /// facade started last decides. The first value checked is what the constructor's facade left
    /// there without setting anything.
    /// </summary>
    [Fact]
    public void LootFliesTheWayItsCarrierSaysOrTheUsualWay()
    {
        Assert.Equal([5, 800, 6, 0, 1, 300, 50, -100, 200, 200], DropObjectInterface.EffectMovement);
        var other = new GameObject("Other drops").AddComponent<DropObjectInterface>();
        other.mEffectMovement = [6, 1];
        other.StartupApplication();
        Assert.Equal([6, 1], DropObjectInterface.EffectMovement);
    }

    /// <summary>
    /// Only the first argument travels: after eight bytes of handle the body ends, so reading one
    /// more byte must throw. The second argument, 7001, is not sent.
    /// </summary>
    [Fact]
    public void APickupAskedForByHandleSendsTheHandleAlone()
    {
        DropObjectInterface.Req_PickupDropObject(4242, 7001);

        BinaryReader body = Assert.Single(Sent(15, 1));
        Assert.Equal(4242, body.ReadInt64());
        Assert.Throws<EndOfStreamException>(() => body.ReadByte());
    }

    [Fact]
    public void ATimedOutCreatureIsDestroyedWhenItsTimeComes()
    {
        DropObject drop = Spawn<DropObject>(
            new monster_attr { type = (int)eEntityType.TYPE_DROP_ITEM_CLIENT, id = 7001 },
            6f,
            5f
        );
        // The routine gets a weak pointer to the drop and half a second to wait. The drop is
        // checked at 0.4 seconds, still alive, and at 0.6, destroyed.
        _drops.StartRoutine(_drops.TimeOut(0.5f, drop.ThisWeakPtr));

        Pass(0.4f);
        Assert.True(drop.IsAlive());
        Pass(0.2f);
        Assert.False(drop.IsAlive());
    }

    /// <summary>
    /// IsCollectCD changes state: asked outside a cool-down it answers false and starts one. The
    /// first wait of 1.1 seconds outlasts any earlier cool-down. Asking at 0.5 seconds answers true
    /// without restarting the clock, otherwise the answer at 1.1 seconds would still be true.
    /// </summary>
    [Fact]
    public void TheCollectCoolDownStartsWhenAskedOutsideOne()
    {
        DropObjectInterface.CollectCD = 1f;
        Pass(1.1f);
        bool first = DropObjectInterface.IsCollectCD();
        Pass(0.5f);
        bool within = DropObjectInterface.IsCollectCD();
        Pass(0.6f);
        Assert.Equal((false, true, false), (first, within, DropObjectInterface.IsCollectCD()));
    }

    /// <summary>
    /// Both radii asked for, 0.1 and 0.2, lie under the minimum and are raised to 0.3. One ends in
    /// the static CollectRange, the other on the collector component added to the player.
    /// </summary>
    [Fact]
    public void ACollectorsRadiiAreAtLeastTheLeast()
    {
        DropObjectInterface.Create_DropObjectCollector(Player.Handle, 0.1f, 0.2f);

        Assert.Equal(
            (0.3f, 0.3f),
            (DropObjectInterface.CollectRange, Player.GetComponent<DropObjectCollector>()!.DropObject_AIHook_Radius)
        );
    }
}

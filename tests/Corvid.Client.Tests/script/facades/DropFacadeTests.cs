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

    [Fact]
    public void AnAcceptedReplyForAnUnknownDropStillReportsSuccess()
    {
        Receive(new Message(15, 1).Byte(0).Long(987654));
        Assert.Equal(["won 0 987654"], _heard);
    }

    [Fact]
    public void LootFliesTheWayItsCarrierSaysOrTheUsualWay()
    {
        Assert.Equal([5, 800, 6, 0, 1, 300, 50, -100, 200, 200], DropObjectInterface.EffectMovement);
        var other = new GameObject("Other drops").AddComponent<DropObjectInterface>();
        other.mEffectMovement = [6, 1];
        other.StartupApplication();
        Assert.Equal([6, 1], DropObjectInterface.EffectMovement);
    }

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
        _drops.StartRoutine(_drops.TimeOut(0.5f, drop.ThisWeakPtr));

        Pass(0.4f);
        Assert.True(drop.IsAlive());
        Pass(0.2f);
        Assert.False(drop.IsAlive());
    }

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

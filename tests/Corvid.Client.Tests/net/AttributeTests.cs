using Corvid.SampleServer;
using NetWorkUnit;
using Protocols;

namespace Corvid.Client.Tests;

public sealed class AttributeTests : NetTest
{
    private readonly actor_attr _bag = new()
    {
        typelookup = new()
        {
            [7] = 6,
            [8] = 9,
            [151] = 8,
        },
    };

    [Fact]
    public void ChangesJoinTheirHalvesAndRaiseEvents()
    {
        List<string> events = [];
        _bag.OnIntChangeEvent.AddListener((id, now, old) => events.Add($"{id} {now} {old}"));
        NetworkManager.Instance.Register(0, 7, packet =>
        {
            Protocol_0.Protocol_7_recv(packet, out byte count, out var changes);
            _bag.OnAttributeChanged(changes, count);
        });

        Change((8, 1), (9, 2), (7, 5), (151, -2), (152, -1));
        Change((7, 5), (7, 6), (8, 3));

        Log.Expect("attr_type 8 has no high half");
        Assert.Equal((8589934593UL, -2L), (_bag.hp, _bag.fightValue));
        Assert.Equal(["7 5 5", "7 6 5"], events);
    }

    [Fact]
    public void ValuesConvertOnlyWithinRange()
    {
        _bag.SetUInt(1, uint.MaxValue);
        _bag.SetFloat(2, 2.5f);
        _bag.SetString(3, "12");

        Assert.Equal((4294967295L, 2, 2.5f, 12), (_bag.GetLong(1), _bag.GetInt(2), _bag.GetFloat(2), _bag.GetInt(3)));
        Assert.Equal((null, "", null), (_bag.GetString(1), _bag.GetString(4), _bag.GetStringGuard(4)));
        Assert.Throws<OverflowException>(() => _bag.SetInt(1, 0));
        Assert.Equal(uint.MaxValue, _bag.GetUInt(1));
    }

    [Fact]
    public void AnOverrideMovesOneFamilyOnly()
    {
        _bag.SetInt(99, 40);
        EntityAttribute.OverrideDefine("creature_source", """{ "P_LEVEL": 99, "unknown": 1 }""");
        (int, int, int) seen = (_bag.level, monster_def.P_LEVEL, creature_def.P_HP);
        EntityAttribute.OverrideDefine("creature_source", """{ "P_LEVEL": 7 }""");

        Assert.Equal((40, 7, 8), seen);
        Assert.Equal(0, _bag.level);
    }

    private void Change(params (int Id, int Value)[] items) =>
        Receive(
            items.Aggregate(new Message(0, 7).Byte(items.Length), (message, item) =>
                message.Byte(item.Id).Int(item.Value)
            )
        );
}

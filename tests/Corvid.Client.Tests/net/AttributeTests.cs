/*
 * Checks attribute bags, which store values under numeric ids, and the tables that map named
 * properties such as level to those ids. Values enter through typed setters or through change
 * lists from the network, whose items are 32 bits wide and need the bag's type table to be
 * understood. The tables are static and shared by all bags, so a test that overrides one reads its
 * results into a local, restores the table, and only then asserts; a failed assertion thus leaves
 * no override behind.
 */
using Corvid.SampleServer;
using NetWorkUnit;
using Protocols;

namespace Corvid.Client.Tests;

public sealed class AttributeTests : NetTest
{
    /// <summary>
    /// The table gives the type code of each id a change list may carry. Ids 8 and 151 have 64-bit
    /// types, so their high halves travel under 9 and 152, which need no entry.
    /// </summary>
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

        // Halves join as high * 2^32 + low: 2 and 1 give 8589934593, while -1 and -2 give -2 as a
        // signed value. The first value of id 7 is announced with itself as the old one.
        Change((8, 1), (9, 2), (7, 5), (151, -2), (152, -1));
        // Repeating 5 raises nothing and 6 raises one event. Id 8 comes without its 9, so it is
        // logged and hp keeps its earlier value.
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
        // Text is never made from a number: id 1 reads as null. For the absent id 4 the plain
        // getter gives empty text and the guarded one null.
        Assert.Equal((null, "", null), (_bag.GetString(1), _bag.GetString(4), _bag.GetStringGuard(4)));
        // The setter must fail before it stores, because the old value, uint.MaxValue, does not
        // fit the int being set.
        Assert.Throws<OverflowException>(() => _bag.SetInt(1, 0));
        Assert.Equal(uint.MaxValue, _bag.GetUInt(1));
    }

    [Fact]
    public void AnOverrideMovesOneFamilyOnly()
    {
        _bag.SetInt(99, 40);
        // The bag's level follows the creature table to id 99, while monster_def keeps its own 7.
        // The unknown name is ignored.
        EntityAttribute.OverrideDefine("creature_source", """{ "P_LEVEL": 99, "unknown": 1 }""");
        (int, int, int) seen = (_bag.level, monster_def.P_LEVEL, creature_def.P_HP);
        EntityAttribute.OverrideDefine("creature_source", """{ "P_LEVEL": 7 }""");

        Assert.Equal((40, 7, 8), seen);
        // With the table restored, level reads id 7 again, which was never set.
        Assert.Equal(0, _bag.level);
    }

    [Fact]
    public void SettersAnnounceOnlyWhatIsNewOrChanged()
    {
        List<string> events = [];
        _bag.OnIntChangeEvent.AddListener((id, now, old) => events.Add($"int {id} {now} {old}"));
        _bag.OnStringChangeEvent.AddListener(
            (id, now, old) => events.Add($"text {id} {now ?? "null"} {old ?? "null"}")
        );
        _bag.OnFloatChangeEvent.AddListener((id, now, old) => events.Add($"float {id}"));

        // A new value is announced with itself as the old one, and an equal value is silent.
        // Without postEvent a change is stored but not announced.
        _bag.SetInt(1, 4, postEvent: true);
        _bag.SetInt(1, 4, postEvent: true);
        _bag.SetInt(1, 5);
        _bag.SetByte(2, 7);
        // Bytes have no event of their own and go out through the int event.
        _bag.SetByte(2, 200, postEvent: true);
        _bag.SetString(3, "a");
        _bag.SetString(3, null, postEvent: true);
        _bag.SetString(3, null, postEvent: true);
        _bag.SetInt(4, 1);
        // The int stored under 4 reads as null text, so setting null counts as no change and
        // raises nothing.
        _bag.SetString(4, null, postEvent: true);
        _bag.SetFloat(5, float.NaN);
        // NaN differs from itself, so this counts as a change even though the same value is set
        // again.
        _bag.SetFloat(5, float.NaN, postEvent: true);
        _bag.level = 9;

        Assert.Equal(["int 1 4 4", "int 2 200 7", "text 3 null a", "float 5"], events);
        Assert.Equal((5, 9, (byte)200), (_bag.GetInt(1), _bag.level, _bag.GetByte(2)));
    }

    [Fact]
    public void AValueThatDoesNotConvertFailsAndStays()
    {
        _bag.SetString(1, "12");
        // A setter converts the stored value to its own type first. "12" parses, so 5 replaces it
        // and the id then holds no text; "twelve" below does not parse and stays.
        _bag.SetUInt(1, 5);
        _bag.SetString(2, "twelve");
        _bag.SetInt(3, 300);

        Assert.Equal((5u, (string?)null), (_bag.GetUInt(1), _bag.GetString(1)));
        Assert.Throws<FormatException>(() => _bag.SetUInt(2, 5));
        Assert.Equal("twelve", _bag.GetAttValue<string>(2));
        Assert.Throws<OverflowException>(() => _bag.GetByte(3));
        // GetAttValue casts where the typed getters convert, so an int asked for as a string
        // throws.
        Assert.Throws<InvalidCastException>(() => _bag.GetAttValue<string>(3));
        Assert.Null(_bag.GetAttValue<string>(4));
    }

    [Fact]
    public void AChangeListFailsWithoutATypeTableAndSkipsUnknownIds()
    {
        var bare = new monster_attr();
        Assert.Throws<InvalidOperationException>(() => bare.OnAttributeChanged(List((7, 1)), 1));
        Assert.Empty(bare._data);

        // Id 2 has no type, so it is logged with its index 0 and skipped, and the item after it is
        // still applied.
        _bag.OnAttributeChanged(List((2, 1), (7, 4)), 2);
        Log.Expect("not attr_type 2 found i = 0");
        Assert.Equal(4, _bag.level);
    }

    [Fact]
    public void ARecycledBagForgetsItsValuesListenersAndGuid()
    {
        int heard = 0;
        _bag.OnIntChangeEvent.AddListener((_, _, _) => heard++);
        (_bag.type, _bag.id) = (3, 1001);
        string first = _bag.guid;
        _bag.type = 4;
        // The guid is built on first read and kept, so the later change of type does not show
        // until the bag is recycled.
        string cached = _bag.guid;
        _bag.buffs.Add(new otherPlayerbufferStruct());
        _bag.effs.Add(new effectStruct());

        _bag.OnRecycle();
        _bag.SetInt(1, 1, postEvent: true);

        Assert.Equal(("3_1001_", "3_1001_", "0_0_"), (first, cached, _bag.guid));
        Assert.Equal((0, "", 0, 0, 0), (heard, _bag.name, _bag.level, _bag.buffs.Count, _bag.effs.Count));
        // The type table goes too, so a reused bag must be given one before it takes change lists.
        Assert.Null(_bag.typelookup);
    }

    [Theory]
    [InlineData(100, 200, 300, 400, true)]
    [InlineData(100, 200, 0, 0, false)]
    [InlineData(100, 200, -1, 400, false)]
    [InlineData(0, 0, 300, 400, false)]
    public void AMoveKeptInTheBagIsUnderWayOnlyWithBothEnds(int x, int y, int tx, int ty, bool moving)
    {
        var bag = new monster_attr();
        // A move needs a start and a target: zeros at either end, or a negative target coordinate,
        // mean that none is under way. The coordinates are kept either way, under the ids checked
        // last.
        bag.UpdateMovePosition(x, y, tx, ty);

        Assert.Equal((x, y, tx, ty, moving), (bag.x, bag.y, bag.tx, bag.ty, bag.IsMoving()));
        Assert.Equal((x, tx), (bag.GetInt(creature_def.P_POS_X), bag.GetInt(entity_def.C_TX)));
    }

    [Fact]
    public void AnEntitysServerIdsComeFromTheCreatureTable()
    {
        var bag = new entity_attr();
        bag.SetInt(90, 5);
        bag.SetInt(91, 6);
        EntityAttribute.OverrideDefine("entity_source", """{ "P_POS_X": 90 }""");
        EntityAttribute.OverrideDefine("creature_source", """{ "P_ID": 91 }""");
        (int, int) seen = (bag.x, bag.id);
        EntityAttribute.OverrideDefine("entity_source", """{ "P_POS_X": 1 }""");
        EntityAttribute.OverrideDefine("creature_source", """{ "P_ID": 0 }""");

        // Had x followed the entity table it would read 5 from id 90. It stays 0, whereas id
        // follows the creature table to 91.
        Assert.Equal((0, 6), seen);
    }

    [Fact]
    public void APlayersWideValuesTakeTwoIdsAndStayUnderTheLowOne()
    {
        _bag.typelookup![63] = 9;
        _bag.OnAttributeChanged(List((63, 10), (64, 1)), 2);
        _bag.fightValue = -1;

        // Low half 10 and high half 1 make 4294967306, stored under 63 only. The -1 is kept as a
        // signed value, so reading it unsigned overflows.
        Assert.Equal((4294967306UL, false, -1L), (_bag.exp, _bag._data.ContainsKey(64), _bag.fightValue));
        Assert.Throws<OverflowException>(() => _bag.GetULong(actor_def.P_FIGHT_VALUE));
    }

    [Fact]
    public void AnActorOverrideMovesOnlyTheActorIds()
    {
        _bag.SetULong(8, 5);
        EntityAttribute.OverrideDefine("actor_source", """{ "P_HP": 300 }""");
        (int, int, ulong) seen = (actor_def.P_HP, creature_def.P_HP, _bag.hp);
        EntityAttribute.OverrideDefine("actor_source", """{ "P_HP": 8 }""");

        // hp still finds the 5 under id 8, so the bag reads it through the creature table and not
        // the actor one.
        Assert.Equal((300, 8, 5UL), seen);
    }

    [Fact]
    public void AnEarlyOverrideWaitsForItsTableAndALateOneChangesItInPlace()
    {
        // Nothing has asked for this table yet, so the override is held until Get creates it. The
        // later one changes B in the existing object, leaves A at 5 and ignores the unknown C.
        attr_source.Override(nameof(probe_source), """{ "A": 5 }""");
        probe_source table = attr_source.Get<probe_source>();
        attr_source.Override(nameof(probe_source), """{ "B": 9, "C": 1 }""");

        Assert.Same(table, attr_source.Get<probe_source>());
        Assert.Equal((5, 9), (table.A, table.B));
    }

    private static ProtocolList<attributeStruct> List(params (int Id, int Value)[] items)
    {
        var list = new ProtocolList<attributeStruct>();
        // Ids must fit in a byte. Negative values keep their bits, so -2 travels as 4294967294.
        foreach ((int id, int value) in items)
            list.Add(new attributeStruct { attr_type = (byte)id, attr_value = unchecked((uint)value) });
        return list;
    }

    private sealed class probe_source : attr_source
    {
        public int A = 1;
        public int B = 2;
    }

    /// <summary>
    /// Writes the message as the handler reads it: a count byte, then an id byte and a 32-bit value
    /// for each item.
    /// </summary>
    private void Change(params (int Id, int Value)[] items) =>
        Receive(
            items.Aggregate(new Message(0, 7).Byte(items.Length), (message, item) =>
                message.Byte(item.Id).Int(item.Value)
            )
        );
}

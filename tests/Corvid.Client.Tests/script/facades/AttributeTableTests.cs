/*
 * Checks the Lua tables that are built from one entity's attribute record. The constructor writes
 * the option table, creates an EntityManager and publishes the record, whose lists the tests read
 * directly. Tests that go through the handle must fill the attributes and call
 * EntityManager.AddAttr first.
 */
using Corvid.Scripting;
using GameLogic;
using Lua;
using NetWorkUnit;

namespace Corvid.Client.Tests;

/// <summary>Attribute records as the scripts see them. Entity option 1 cares for buff 2 and effect 7; option 2 for nothing.</summary>
public sealed class AttributeTableTests : ClientTest
{
    private const long Handle = 55;

    private readonly monster_attr _record = new() { handle = Handle };

    public AttributeTableTests()
    {
        // Each row names the buff and the effect its option cares for; row 2 leaves both empty.
        UseContent(("tables/entityscriptoptions.csv", "id, buff_lua_should_care, eff_lua_should_care\n1, 2, 7\n2, ,"));
        var world = GameObject.CreateTemplate("entities");
        world.AddComponent<EntityManager>().m_inputMainPlane =
            world.AddComponent<CorvidEngine.Collisions.BoxCollider>();
        EngineObject.Instantiate(world);
        // Handles are 100 plus the id, so the buff with id 2 has handle 102 and stands second in
        // the list.
        foreach (int id in new[] { 1, 2, 3 })
            _record.buffs.Add(new otherPlayerbufferStruct { buff_handle = 100 + id, id = id });
        // Effect 7 occurs twice, to show that both are listed and that the 8 between them leaves a
        // gap.
        foreach (int id in new[] { 7, 8, 7 })
            _record.effs.Add(new effectStruct { id = id, type = 1 });
        Give("record", _record);
        // Nothing registers the effect list, so the test does.
        State.InModule("Probe", state => state.RegisterFunction("effs", LuaCustomExport.entity_effs_totable));
    }

    /// <summary>
    /// Filtered items keep their index in the record instead of closing up: buff 2 stays at t[2],
    /// with nil on both sides. Option 2 yields no result at all.
    /// </summary>
    [Fact]
    public void OnlyTheBuffsAndEffectsCaredForAreListedAtTheirOwnPlaces()
    {
        Assert.Equal(
            "nil 102 2 nil",
            Show("local t = CS.entity_buffs_totable(record, 1) return t[1], t[2].handle, t[2].id, t[3]")
        );
        Assert.Equal("", Show("CS.entity_buffs_totable(record, 2)"));

        Assert.Equal("7 nil 7", Show("local t = Probe.effs(record, 1) return t[1].id, t[2], t[3].id"));
        Assert.Equal("", Show("Probe.effs(record, 2)"));
    }

    [Fact]
    public void AHandleGivesItsAttributesByTypeAndItsWholeLists()
    {
        _record.typelookup = new()
        {
            [-1] = 8,
            [1] = 14,
            [2] = 7,
            [3] = 12,
        };
        // The cast selects the constructor that takes a string; the script then sees empty text.
        _record._data[1] = new AttributeValue((string?)null);
        // Larger than int.MaxValue, so a signed 32-bit conversion would turn it negative.
        _record._data[2] = new AttributeValue(4_000_000_000u);
        _record._data[3] = new AttributeValue(9);
        // Makes the record reachable by its handle, which is all the script passes.
        EntityManager.AddAttr(_record);

        // With 0 and 3 the lists come whole, three items each without the option filter, and the
        // attributes stay out. The call below passes 1 and 0 and gets the reverse.
        Assert.Equal(
            "nil 3 3",
            Show($"local t = CS.entity_handle_totable({Handle}, 0, 3) return t[1], #t.buffs, #t.effs")
        );
        Assert.Equal(
            " 4000000000 0 nil",
            Show($"local t = CS.entity_handle_totable({Handle}, 1, 0) return t[1], t[2], t[3], t.buffs")
        );
        // Attribute 3 holds 9 under a type that is not recognised: it reads as 0, and the log
        // names the key and the value.
        Log.Expect("unknown type [3, 9]");
    }

    [Fact]
    public void AFailureNamesTheAttributeThatWasBeingRead()
    {
        // The record has not been added yet, so the call fails before any attribute is reached and
        // the logged key is still 0.
        Assert.Contains("has no attributes", ErrorOf($"CS.entity_handle_totable({Handle}, 1, 0)"));
        Log.Expect("key was 0");

        _record.typelookup = new()
        {
            [-1] = 8,
            [4] = 1,
            [5] = 10,
        };
        _record._data[4] = new AttributeValue(1);
        _record._data[5] = new AttributeValue("many");
        EntityManager.AddAttr(_record);
        // Attribute 4 is read without trouble; attribute 5 holds text where its type does not
        // allow it, so the log must name 5.
        ErrorOf($"CS.entity_handle_totable({Handle}, 1, 0)");
        Log.Expect("key was 5");
    }
}

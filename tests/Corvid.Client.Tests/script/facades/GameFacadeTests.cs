/*
 * Exercises the static entry points through which skills, loot and client-made creatures are
 * driven: server skill entries, waiting client drops, and making, finding and removing a client
 * NPC. Most tests put a player in the world first, since cool-downs, flying loot and
 * closest-entity searches depend on one. Loot tests create a DropObjectInterface before calling
 * its static methods, then let time pass and read counters. The drop count is static, so those
 * tests compare it with the value taken at their start.
 */
using ConfigData;
using Framework;
using GameLogic;
using GameState;
using Lua;
using NetWorkUnit;

namespace Corvid.Client.Tests;

public sealed class GameFacadeTests : WorldTest
{
    private const int FrostRing = 201;

    [Theory]
    [InlineData(false, 0)]
    [InlineData(false, 8000)]
    [InlineData(true, 0)]
    public void AServerSkillEntryLeavesExactlyItsRemainingCoolDown(bool throughGameInterface, int coolDown)
    {
        PlayerAvatar player = NewPlayer();
        // Nine fields, with 2000 as the fourth; a tenth is appended only when coolDown is above
        // zero. The 8000 of the second case must not lengthen the wait: in each case the skill is
        // ready after 2 s.
        object?[] entry = [2, FrostRing, 1, 2000, 0, 1, 0, 0, 0];
        if (coolDown > 0)
            entry = [.. entry, coolDown];

        SkillControl.SkillUsage? usage = throughGameInterface
            ? GameInterface.UpdateEntitySkill(player, entry)
            : SkillInterface.UpdateEntitySkill(player, entry);

        Assert.NotNull(usage);
        // 1.9 s and then 2.1 s in total bracket the 2000 ms from both sides.
        Pass(1.9f);
        Assert.False(usage.IsUsable());
        Pass(0.2f);
        Assert.True(usage.IsUsable());
    }

    [Theory]
    [InlineData(null, 7, 1)]
    [InlineData(new[] { 0 }, 7, 0)]
    [InlineData(new[] { 1, 3, 3 }, 10, 4)]
    [InlineData(new[] { 1, 0, 0 }, 5000, 1001)]
    [InlineData(new[] { 1, -4, -2 }, 3, 3)]
    public void ClientLootComesInBoundedPieces(int[]? rule, int count, int events)
    {
        // With { 1, 3, 3 } a count of 10 is split 3 + 3 + 3 + 1, hence four events. A size of 0
        // does not loop for ever: 5000 ends at 1001 events. Negative sizes still give 3 events for
        // a count of 3, a null rule gives one event and { 0 } gives none.
        MonsterModel.Instance().GetMonster(Wolf)!.falseDrop = rule?.ToList();
        var drops = new GameObject("Drops").AddComponent<DropObjectInterface>();

        drops.Spawn_ClientDropObject(1f, 1f, 1, count, Wolf, 1, 0);

        Assert.Equal(events, drops.WaitingClientDrops);
    }

    [Fact]
    public void AMonstersLootIsShownAgainAfterAMapChange()
    {
        var drops = new GameObject("Drops").AddComponent<DropObjectInterface>();
        drops.LeaveSceneMap(false);
        Assert.False(drops.Enabled);

        DropObjectInterface.AddDropObjectGroup(7, Vector3.Zero, 1f, 0f, 8);

        Assert.True(drops.Enabled);
    }

    [Fact]
    public void ClientOnlyLootAppearsAfterItsWaitAndFliesToThePlayerOneASecond()
    {
        NewPlayer();
        new GameObject("Drops").AddComponent<DropObjectInterface>();
        // The lookup answers only kind 0 with a row and gives 0 for the rest, so the source has to
        // be set before the loot is due.
        CSharpConfigLookup.SetConfigSource(
            Eval<Corvid.Scripting.LuaFunction>(
                "return function(kind) return kind == 0 and { 1, 1, -256, 0, '铜钱' } or 0 end"
            )
        );
        int before = DropObject.sDropObjectCount;

        DropObjectInterface.Recv_ClientDropObjec_Carges(0.5f, 0, 1, 0, 12, 0f);
        DropObjectInterface.Recv_ClientDropObjec_Carges(0.5f, 0, 2, 0, 1, 0f);
        Pass(0.4f);
        Assert.Equal(before, DropObject.sDropObjectCount);
        Pass(0.2f);
        Assert.Equal(before + 2, DropObject.sDropObjectCount);

        // 2.1 s after the call one of the two drops has gone, and a second later the other, so
        // they leave one by one and not together.
        Pass(1.5f);
        Assert.Equal(before + 1, DropObject.sDropObjectCount);
        Pass(1f);
        Assert.Equal(before, DropObject.sDropObjectCount);
    }

    [Fact]
    public void ClientOnlyLootIsNotMadeWhenThePlayerHasGoneByItsTime()
    {
        NewPlayer();
        new GameObject("Drops").AddComponent<DropObjectInterface>();
        CSharpConfigLookup.SetConfigSource(
            Eval<Corvid.Scripting.LuaFunction>(
                "return function(kind) return kind == 0 and { 1, 1, -256, 0, '铜钱' } or 0 end"
            )
        );
        int before = DropObject.sDropObjectCount;

        // Nothing would fly it to a player, so it would lie there for good.
        DropObjectInterface.Recv_ClientDropObjec_Carges(0.5f, 0, 1, 0, 12, 0f);
        // The player goes before the 0.5 s wait is over, so the check has to be made when the drop
        // falls due, not when it is asked for.
        PlayerAvatarControl.SetPlayerAvatar(null);
        Pass(3f);
        Assert.Equal(before, DropObject.sDropObjectCount);
    }

    [Fact]
    public void AClientNpcIsMadeFoundByItsTypeAndRemoved()
    {
        PlayerAvatar player = NewPlayer();
        monster_attr bag = GameInterface.GeneratorAttr("村民", 201, 3f, 4f, 0f, 7);
        int id = GameInterface.CreateClientNPC(bag);

        Assert.True(Creature.GetObject(id, out Creature? npc));
        // Asking again with the same attributes gives back the same id and makes no second
        // creature.
        Assert.Equal(id, GameInterface.CreateClientNPC(bag));
        Assert.Equal(
            (bag.handle, 25f),
            (
                GameInterface.Player_FindClosestEntityHandleByType(eEntityType.TYPE_CLIENTNPC, 30f, out float distance),
                MathF.Round(distance)
            )
        );
        // The distance told above is squared, 3 * 3 + 4 * 4 = 25, and the range is held against
        // that same figure: 30 finds the NPC and 20 does not.
        Assert.Null(GameInterface.Player_FindClosestEntityByType(eEntityType.TYPE_CLIENTNPC, 20f, out _));
        // A search from the NPC itself does not find the searcher, and finding nothing gives
        // handle 0.
        Assert.Equal(
            0,
            GameInterface.EntityManager_FindClosestEntityHandleByType(
                npc.Handle,
                eEntityType.TYPE_CLIENTNPC,
                30f,
                out _
            )
        );
        Assert.Equal(
            player.Handle,
            GameInterface.EntityManager_FindClosestEntityHandleByType(
                npc.Handle,
                eEntityType.TYPE_MAIN_PLAYER,
                30f,
                out _
            )
        );

        GameInterface.RemoveClientNPC(bag.handle);
        Assert.False(World.FindEntity(bag.handle, out _));
    }
}

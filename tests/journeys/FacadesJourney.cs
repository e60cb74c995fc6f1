/*
 * Runs a live client and its server through one scripted visit, issuing Lua calls and checking the
 * answers against both the client's creatures and the server's entities. Two motionless wolves are
 * placed at known offsets from the hero, and every expected distance follows from those places.
 * The steps depend on their order: queries need both wolves alive, the killing of the second one
 * yields a client id that no longer resolves, and that id is then tried against the survivors. The
 * last step repeats the lookup and the looting on another map.
 */
using Corvid.SampleServer;
using CorvidEngine.Rendering;
using GameLogic;
using Lua;

namespace Corvid.Journeys;

/// <summary>
/// Scripts find, query, command, dress and hide the sample's entities through their facades; a killed monster's loot
/// scatters and is picked up, in both maps; an id whose creature has gone is refused and touches nobody else.
/// </summary>
public sealed class FacadesJourney : SampleJourney
{
    // It cannot move, so places and distances can be worked out by hand.
    private static readonly Breed Dummy = Breed.Wolf with { Speed = 0, Hp = 100 };

    /// <summary>
    /// These become Lua globals, so later snippets can call them. The list may hold entities
    /// themselves or rows whose first item is the entity, and handles reads both. Sorting makes the
    /// text independent of the order of the hits, and a nil list gives "nil" where an empty one
    /// would give "".
    /// </summary>
    private const string Helpers = """
        E = CS.EntityInterface
        Entities = require "lua.world.entities"
        function idOf(handle) return CS.FindEntity(handle).id end
        function handles(list)
            if list == nil then return "nil" end
            local found = {}
            for _, hit in ipairs(list) do found[#found + 1] = tostring((hit.handle or hit[1].handle)) end
            table.sort(found)
            return table.concat(found, " ")
        end
        """;

    protected override void Play()
    {
        EnterWorld();
        Scripts.DoString(Helpers);
        PutHero(55f, 66f);
        Beast near = Spawn(Dummy, Maps.Village, 58f, 66f);
        Beast ahead = Spawn(Dummy, Maps.Village, 55f, 72f);

        FindAndQuery(near, ahead);
        CommandDressAndHide(ahead);
        int stale = KillAndLoot(ahead, 55f, 72f, "loot");
        RefuseTheStaleId(stale, near);
        LootAfterAMapChange();
    }

    private static string? Lua(string code) => Scripts.DoString<string>(code);

    /// <summary>
    /// Serves as a measure of what is shown: it drops when the weapon comes off and reaches 0 when
    /// the creature is hidden.
    /// </summary>
    private static int ActiveRenderers(Creature creature) =>
        creature.GetComponentsInChildren<Renderer>().Count(renderer => renderer.GameObject.ActiveInHierarchy);

    private void FindAndQuery(Beast near, Beast ahead)
    {
        long hero = Hero.Handle;
        int mask = CreatureOf(near).Collider2DFlag;
        // The extra parentheses around the failing lookup cut its results to exactly one value, so
        // tostring always gets an argument.
        Assert.Equal(
            $"灰狼 {Hero.objectLookupID} nil",
            Lua(
                $"return CS.FindEntity({near.Handle}).name .. ' ' .. Entities.player.id .. ' ' .. tostring((CS.FindEntity(987654)))"
            )
        );
        // A handle is the server's number for an entity and objectLookupID the client's; idOf
        // turns the first into the second.
        Assert.Equal(CreatureOf(near).objectLookupID, Scripts.DoString<int>($"return idOf({near.Handle})"));

        // Both stand alone here: one 3 m to the side, one 6 m ahead.
        Assert.Equal(
            $"{near.Handle} 9",
            Lua(
                $"local found, distance = CS.FindClosestEntity({hero}, {mask}, 100) return found.handle .. ' ' .. math.floor(distance + 0.5)"
            )
        );
        Assert.Equal(
            $"{near.Handle}",
            Lua($"return tostring(CS.FindClosestEntityByID({hero}, {Dummy.Id}, 100).handle)")
        );
        // This search works in squared metres: the wolf 3 m away was reported at 9, so a range of
        // 4 reaches only 2 m and misses it.
        Assert.Equal("nil", Lua($"return tostring((CS.FindClosestEntity({hero}, {mask}, 4)))"));

        // Here the range is in plain metres: 4 takes in the wolf at 3 m, 7 also the one at 6 m,
        // and 1 neither. The last answer is a nil list, not an empty one.
        Assert.Equal(
            [$"{near.Handle}", string.Join(' ', new[] { near.Handle, ahead.Handle }.Order()), "nil"],
            new[] { 4, 7, 1 }.Select(range =>
                Lua($"return handles(CS.DetectEntityInCircle({hero}, {mask}, {range}, true, true, true))")
            )
        );

        // Turned to face the one ahead, a narrow fan finds it alone, and says how far and at what angle.
        Lua($"E.Creature_FaceToXZNow(Entities.player.id, 55, 72)");
        Step(2);
        // The wolf at the side is within 8 m but 90 degrees off the hero's facing, so only the
        // angle leaves it out. Dividing the angle by 10 and rounding down accepts anything under
        // 10 as 0.
        Assert.Equal(
            $"{ahead.Handle} 6 0",
            Lua(
                $"""
                local hits = CS.DetectEntityInFan({hero}, {mask}, 8, 60, true, true, false)
                return handles(hits) .. ' ' .. math.floor(hits[1][2] + 0.5) .. ' ' .. math.floor(math.abs(hits[1][3]) / 10)
                """
            )
        );
    }

    private void CommandDressAndHide(Beast ahead)
    {
        Lua("E.Creature_CommandWalkXZ(Entities.player.id, 52, 0, 66, 0)");
        WaitUntil(() => Vector2.Distance(HeroPlace, new(52f, 66f)) < 0.3f);
        // The server's copy of the hero must arrive too; its Y is the client's ground z.
        WaitUntil(() => Vector2.Distance(new(ServerHero.Position.X, ServerHero.Position.Y), new(52f, 66f)) < 0.5f);
        // The hero is within 0.3 of the goal, so rounding to the nearest whole number gives
        // exactly 52 and 66.
        Assert.Equal(
            "52 66",
            Lua(
                "local x, z = E.Creature_GetPositionXZ(Entities.player.id, nil, nil) return math.floor(x + 0.5) .. ' ' .. math.floor(z + 0.5)"
            )
        );

        int dressed = ActiveRenderers(Hero);
        Lua("E.Creature_ChangeWeapon(Entities.player.id, 0)");
        WaitUntil(() => ActiveRenderers(Hero) < dressed);
        Lua("E.Creature_ChangeWeapon(Entities.player.id, 1)");
        WaitUntil(() => ActiveRenderers(Hero) == dressed);

        Creature wolf = CreatureOf(ahead);
        Lua($"E.Creature_SetVisible(idOf({ahead.Handle}), false, true, true, false)");
        Step(2);
        Assert.False(wolf.IsVisible);
        Assert.Equal(0, ActiveRenderers(wolf));
        Screenshot("hidden");
        Lua($"E.Creature_SetVisible(idOf({ahead.Handle}), true, true, true, false)");
        Step(2);
        Assert.True(wolf.IsVisible && ActiveRenderers(wolf) > 0);
    }

    /// <summary>
    /// Returns the client id the monster had, once that id no longer resolves.
    /// </summary>
    private int KillAndLoot(Beast monster, float x, float z, string label)
    {
        // Read before the blow, while the creature can still be looked up.
        int id = CreatureOf(monster).objectLookupID;
        int coins = ServerHero.Coins;
        Server.Get<Vitals>().Strike(ServerHero, monster, 10_000);
        WaitUntil(() => DropObject.sDropObjectCount == 2);
        // All is true of an empty set, so the count of two has to be reached first.
        WaitUntil(() => GameObject.FindAllOfType<DropObject>().All(drop => drop.IsVisible));
        StepSeconds(1.5f);
        Screenshot(label);

        ClickGround(x, z);
        // The message spells out 12 while the server's gain is read from the breed, so a change to
        // the breed's coins must be made in the text as well.
        WaitUntil(() => ServerHero.Coins == coins + Dummy.Coins && Shows("获得 铜钱 ×12"));
        WaitUntil(() => !ServerWorld.Entities.OfType<Drop>().Any() && DropObject.sDropObjectCount == 0);
        WaitUntil(() => !Creature.GetObject(id, out _));
        return id;
    }

    private void RefuseTheStaleId(int stale, Beast near)
    {
        // Spawned after the death, so a reused id would show up here as the newcomer's.
        Beast newcomer = Spawn(Dummy, Maps.Village, 52f, 70f);
        Creature[] living = [CreatureOf(near), CreatureOf(newcomer), Hero];
        Assert.DoesNotContain(stale, living.Select(creature => creature.objectLookupID));

        Assert.Equal(
            $"Creature_PauseAI object not found{stale}",
            Lua($"local _, message = pcall(E.Creature_PauseAI, {stale}) return message")
        );
        // Unlike the call above, this one raises no Lua error: it returns false and leaves a log
        // entry, which is claimed next.
        Assert.Equal("false", Lua($"return tostring(E.Creature_AddBuff({stale}, 1, 77, 1))"));
        Log.Expect($"Creature_AddBuff unable to find creatue {stale}");
        Assert.Equal("nil", Lua($"return tostring(E.GetMonster({stale}))"));
        // 77 is the buff handle passed in the refused call, so finding it on a living creature
        // would mean the buff went astray.
        Assert.All(living, creature =>
            Assert.DoesNotContain(creature.NetBufferInfo ?? [], buff => buff.buff_handle == 77)
        );
        Assert.All(living, creature => Assert.True(creature.IsVisible));
    }

    private void LootAfterAMapChange()
    {
        PutHero(96f, 96f);
        ClickGround(100.3f, 100.3f);
        WaitForMap(Maps.Highland);
        Scripts.DoString(Helpers);
        Beast monster = Spawn(Dummy, Maps.Highland, 26f, 26f);
        Assert.Equal(CreatureOf(monster).objectLookupID, Scripts.DoString<int>($"return idOf({monster.Handle})"));
        KillAndLoot(monster, 26f, 26f, "highland-loot");
    }

    /// <summary>
    /// Returns only when the client has the entity, its actor and a ready body; any missing link
    /// counts as not ready. Callers can then use CreatureOf at once.
    /// </summary>
    private Beast Spawn(Breed breed, int map, float x, float z)
    {
        Beast monster = Server.Get<Monsters>().Spawn(breed, map, new(x, z))[0];
        WaitUntil(() =>
            EntityManager.Instance.Entities.GetValueOrDefault(monster.Handle).OrNull()?.actor.OrNull()?.IsBodyReady()
            == true
        );
        StepSeconds(0.5f);
        return monster;
    }
}

/*
 * Checks how PetControl starts the AI of the battle pets as a group, what each way of leaving
 * resets, and how AI state messages from the server change an entity. The battle list and the
 * group flag are static, so the first test ends by leaving the game state, which empties the list.
 */
using ConfigData;
using GameLogic;
using GameState;
using NetWorkUnit;

namespace Corvid.Client.Tests;

public sealed class PetControlTests : CombatTest
{
    [Fact]
    public void A_group_start_skips_an_empty_place_with_a_warning_and_leaving_clears_the_group()
    {
        PetControl control = PetControl.Instance();
        control.StartupApplication();
        PlayerPet first = Pet(6, 6);
        PlayerPet third = Pet(7, 7);
        // The null stands for an empty place. The pets on both sides of it must start, and the
        // warning names its index, 1, counted from zero.
        PetControl.mBattlePlayerPet.AddRange([first, null, third]);

        PetControl.StartAI("idle");

        Assert.True(PetControl.IsStartAIAsGroup);
        Assert.All(new[] { first, third }, pet => Assert.True(pet.AIState.IsAlive()));
        Assert.EndsWith("PlayerPet = null StartAI 1", Log.Expect("PlayerPet = null StartAI").Text);
        // Expect takes the entry out of the log, so this shows that the warning came just once.
        Assert.False(Log.Contains("PlayerPet = null StartAI"));
        Assert.Equal(3, PetControl.mBattlePetOfAttackType.Count);
        PetControl.FormationChanged([
            [],
            [],
            [],
        ]);

        control.LeaveSceneMap(true);
        Assert.False(PetControl.IsStartAIAsGroup);
        // Leaving the scene map clears the flag but keeps the pets, so a new start meets the same
        // empty place and warns again.
        PetControl.StartAI("idle");
        Log.Expect("PlayerPet = null StartAI 1");
        ((CorvidCommon.IGameModeListener)control).LeaveMode(null);
        Assert.False(PetControl.IsStartAIAsGroup);
        control.LeaveGameState();
        Assert.Empty(PetControl.mBattlePlayerPet);
    }

    [Fact]
    public void Server_ai_states_reach_only_a_live_entity()
    {
        AIControl.Instance().StartupApplication();
        PlayerPet entity = Pet(5, 5);
        int before = entity.EntityAttr!.entity_ai_state;
        // The handle belongs to no entity, so the states of the pet must stay as they were.
        Receive(new Corvid.SampleServer.Message(26, 92).Long(entity.Handle + 1000).Byte(4).Long(0).Int(0));
        Assert.Equal(before, entity.EntityAttr.entity_ai_state);

        Receive(new Corvid.SampleServer.Message(26, 92).Long(entity.Handle).Byte(4).Long(0).Int(0));
        // State 4 is kept as bit 4, so the first message adds 16 to the value. Message 93 clears
        // that bit and leaves the others alone.
        Assert.Equal(before | 1 << 4, entity.EntityAttr.entity_ai_state);
        Receive(new Corvid.SampleServer.Message(26, 93).Long(entity.Handle).Byte(4));
        Assert.Equal(before & ~(1 << 4), entity.EntityAttr.entity_ai_state);
    }

    private PlayerPet Pet(float x, float z) =>
        Spawn<PlayerPet>(new monster_attr { type = (int)eEntityType.TYPE_PLAYER_PET }, x, z);
}

/*
 * Tests how pets in battle react to a server's cast reply and how they are filed for formations.
 * The cast test sets up a pet's skill module, feeds in a reply and reads the cool-down stamp and
 * the action runners. The filing test registers two pets and follows their formation IDs and the
 * static lists through a formation change, an unregistering and a clearing.
 */
using ConfigData;
using Corvid.SampleServer;
using Framework;
using GameLogic;
using GameState;
using NetWorkUnit;

namespace Corvid.Client.Tests;

public sealed class PetFacadeTests : CombatTest
{
    /// <summary>
    /// Result 1 is a refusal and changes nothing. Result 0 stamps the cool-down when the row's
    /// triggered value is 0, and with 2 it starts a separate runner and leaves the stamp alone.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false, false)]
    [InlineData(0, 0, true, false)]
    [InlineData(0, 2, false, true)]
    public void AnAcceptedCastOfAPetStampsItsCommonCoolDownUnlessTheSkillIsTriggered(
        int result,
        int triggered,
        bool stamped,
        bool cast
    )
    {
        PetInterface.StartupApplication();
        PlayerPet pet = Spawn<PlayerPet>(new monster_attr { type = (int)eEntityType.TYPE_PLAYER_PET }, 6, 6);
        pet.SetupSkillUsage(Sweep, 1, 0, true, SkillSlotType.eSkill);
        pet.mSkillModule!.Initialize();
        // A non-zero offset makes the stamp visible: stamping puts it back to 0, otherwise 3
        // stays.
        pet.SetCommonCDOffset(3f);
        skillconfig row = SkillModel.Instance().GetSkill(Sweep)!;
        row.triggeredSkillBehavior = triggered;
        try
        {
            Receive(new Message(34, 15).Byte(result).UShort(Sweep).Int(0).Long(pet.Handle));
        }
        finally
        {
            // The row belongs to the shared skill table, so the value is put back even when the
            // message throws.
            row.triggeredSkillBehavior = 0;
        }

        Assert.Equal(stamped ? 0f : 3f, pet.mSkillModule.CommonCDOffset);
        Assert.Equal(stamped ? Time.Unscaled : 0f, pet.mSkillModule.mLastSkillUseTime);
        // A triggered skill runs on a runner of its own instead.
        Assert.Equal(
            cast,
            pet.GetComponents<ActionSystem.ActionManager>()
                .Any(each =>
                    each != pet.mMainActionManager && each.CurrentActionStatus == ActionSystem.ActionStatus.Running
                )
        );
    }

    [Fact]
    public void BattlePetsAreFiledByPositionTypeAndAFormationChangeFreesTheirPlaces()
    {
        PlayerPet front = Spawn<PlayerPet>(new monster_attr { type = (int)eEntityType.TYPE_PLAYER_PET }, 6, 6);
        PlayerPet back = Spawn<PlayerPet>(new monster_attr { type = (int)eEntityType.TYPE_PLAYER_PET }, 7, 7);
        PetInterface.StartupApplication();
        PetInterface.RegisterBattlePlayerPet(front, 5, setUpFormation: true);
        PetInterface.RegisterBattlePlayerPet(back, 2, setUpFormation: false);

        // Only a pet registered with setUpFormation takes the given number as its formation ID;
        // the other stays at 0.
        Assert.Equal((5, 0), (front.FormationID, back.FormationID));
        Assert.Equal([front], PetInterface.mBattlePetOfAttackType[0]);
        Assert.Equal([back], PetInterface.mBattlePetOfAttackType[2]);

        // Gives the second pet a place too, so that the change has to clear both.
        back.FormationID = 3;
        GameState.MoveControl.Notify_Formation(new Vector3(9, 0, 9));
        Assert.Equal((0, 0), (front.FormationID, back.FormationID));

        PetInterface.UnRegisterBattlePlayerPet(back, 2);
        PetInterface.ClearBattlePlayerPets();
        Assert.Empty(PetInterface.mBattlePlayerPet);
        // Clearing empties mBattlePlayerPet but not the lists by attack type. The front pet, never
        // unregistered, stays in its list, while the back pet left with UnRegisterBattlePlayerPet.
        Assert.Equal([front], PetInterface.mBattlePetOfAttackType[0]);
        Assert.Empty(PetInterface.mBattlePetOfAttackType[2]);
    }
}

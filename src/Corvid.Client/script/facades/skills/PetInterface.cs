using System.Globalization;
using ActorSystem;
using GameLogic;
using GameState;
using Helpers;
using NetWorkUnit;
using Protocols;

namespace Framework;

/// <summary>Acts on the server's answers to a pet's casts, and keeps the list of the player's battle pets.</summary>
public static class PetInterface
{
    private const int SkillNameText = 200;

    // Front, middle and back of the formation.
    private const int PositionTypes = 3;

    public static readonly List<PlayerPet> mBattlePlayerPet = [];

    /// <summary>The battle pets by position type, 0 to 2.</summary>
    public static readonly List<List<PlayerPet>> mBattlePetOfAttackType = [];

    static PetInterface() =>
        Engine.Stopped += static () =>
        {
            mBattlePlayerPet.Clear();
            mBattlePetOfAttackType.Clear();
            IsStartAIAsGroup = false;
        };

    public static bool IsStartAIAsGroup { get; private set; }

    public static void StartupApplication()
    {
        for (int type = 0; type < PositionTypes; type++)
            mBattlePetOfAttackType.Add([]);
        NetworkManager.Instance.Register(34, 15, Recv_PetUseSkill);
    }

    public static void Recv_PetUseSkill(NetPacket packet)
    {
        Protocol_34.Protocol_15_recv(packet, out byte result, out ushort skillID, out int value, out long handle);
        Handle_PetUseSkill(result, skillID, value, handle);
    }

    /// <summary>An older form that only ends the use of a skill, with no common cool-down.</summary>
    public static void Recv_PetUseSkill(byte result, ushort skillID, int value, long handle)
    {
        if (result == 1 && EntityManager.Instance.FindEntity(handle, out Creature? pet))
            pet.OnSkillUse_END(skillID, 0f, withCommonCD: false);
    }

    public static void Handle_PetUseSkill(byte result, ushort skillID, int value, long handle)
    {
        if (result != 0 || SkillModel.Instance().GetSkill(skillID) is not { } skill)
            return;

        if (EntityManager.Instance.FindEntity(handle, out Creature? pet))
        {
            if (skill.triggeredSkillBehavior > 0)
            {
                pet.CommandServerSkill(skillID, 0, 0, 0f, 0f, 0f, 0);
            }
            else
            {
                pet.SetCommonCDOffset(0f);
                pet.OnSkillUse_END(skillID, Time.Unscaled, withCommonCD: true);
            }
        }
        if (skill.textFlow > 0)
        {
            string text = skillID.ToString(CultureInfo.InvariantCulture);
            HUDHelpers.SimpleFloatTextGridUint(SkillNameText, Vector3.Zero, text, Vector3.Zero, 0);
        }
    }

    /// <summary>A position type outside 0 to 2 files the pet with the front, but still becomes its formation place.</summary>
    public static void RegisterBattlePlayerPet(PlayerPet pet, int positionType, bool setUpFormation)
    {
        mBattlePlayerPet.Add(pet);
        PetsOfType(positionType is >= 0 and < PositionTypes ? positionType : 0).Add(pet);
        if (!setUpFormation)
            return;

        pet.FormationID = positionType;
        SetupFormation(pet);
    }

    public static void UnRegisterBattlePlayerPet(PlayerPet pet, int positionType)
    {
        mBattlePlayerPet.Remove(pet);
        PetsOfType(positionType).Remove(pet);
    }

    /// <summary>The lists by position type stay.</summary>
    public static void ClearBattlePlayerPets() => mBattlePlayerPet.Clear();

    /// <summary>Has the player place its formation around where it stands; the pets take their places from there.</summary>
    public static void SetupFormation(PlayerPet pet)
    {
        if (PlayerAvatarControl.PlayerAvatar.OrNull() is { } player)
            player.CapturePosition(player.Transform.Position);
    }

    // The pets walk to the captured places themselves, so nothing is moved from here.
    public static void UpdateFormation(PlayerPet pet, List<FormationUnit> formation) { }

    public static void SetupFormationPos(PlayerPet pet, List<FormationUnit> formation) { }

    /// <summary>Every battle pet gives up its place; which places the new formation has does not matter here.</summary>
    public static void FormationChanged(List<FormationUnit> formation)
    {
        foreach (PlayerPet pet in mBattlePlayerPet)
            pet.FormationID = 0;
    }

    public static void StartAI(string state, int index)
    {
        IsStartAIAsGroup = true;
        PetControl.StartAI(mBattlePlayerPet, state, index);
    }

    // A pet may be filed before the game interface has started.
    private static List<PlayerPet> PetsOfType(int positionType)
    {
        while (mBattlePetOfAttackType.Count < PositionTypes)
            mBattlePetOfAttackType.Add([]);
        return mBattlePetOfAttackType[positionType];
    }
}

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

    private static readonly List<PlayerPet> mBattlePlayerPet = [];

    public static bool IsStartAIAsGroup { get; private set; }

    public static void StartupApplication()
    {
        ClearBattlePlayerPets();
        NetworkManager.Instance.Register(34, 15, Recv_PetUseSkill);
    }

    public static void Recv_PetUseSkill(NetPacket packet)
    {
        Protocol_34.Protocol_15_recv(packet, out byte result, out ushort skillID, out _, out long handle);
        Handle_PetUseSkill(result, skillID, handle);
    }

    public static void Handle_PetUseSkill(byte result, ushort skillID, long handle)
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
            HUDHelpers.SimpleFloatTextGridUint(SkillNameText, Vector3.Zero, $"{skillID}", Vector3.Zero, 0);
    }

    public static void RegisterBattlePlayerPet(PlayerPet pet, int positionType, bool setUpFormation)
    {
        mBattlePlayerPet.Add(pet);
        if (!setUpFormation)
            return;

        pet.FormationID = positionType;
        if (PlayerAvatarControl.PlayerAvatar.OrNull() is { } player)
            player.CapturePosition(player.Transform.Position);
    }

    public static void UnRegisterBattlePlayerPet(PlayerPet pet) => mBattlePlayerPet.Remove(pet);

    public static void ClearBattlePlayerPets() => mBattlePlayerPet.Clear();

    public static void FormationChanged()
    {
        foreach (PlayerPet pet in mBattlePlayerPet)
            pet.FormationID = 0;
    }

    public static void StartAI(string state, int index)
    {
        IsStartAIAsGroup = true;
        PetControl.StartAI(mBattlePlayerPet, state, index);
    }
}

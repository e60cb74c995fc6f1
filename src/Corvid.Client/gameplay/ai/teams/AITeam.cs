using System.Diagnostics.CodeAnalysis;
using ConfigData;
using GameLogic;

namespace GameState.AI;

/// <summary>The creatures that fight together, and the searches among them. Only the player's own team is kept.</summary>
public sealed class AITeam
{
    private const int PlayerTeamID = 1;

    private static AITeam? s_playerTeam;

    private readonly List<Creature> _members = [];

    static AITeam() => Engine.Stopped += static () => s_playerTeam = null;

    public IReadOnlyList<Creature> TeamMembers => _members;

    public static void Register(int teamID, Creature? who)
    {
        if (teamID == PlayerTeamID && who.IsAlive())
            (s_playerTeam ??= new AITeam()).Add(who);
    }

    public static void UnRegister(int teamID, Creature who)
    {
        if (teamID == PlayerTeamID)
            s_playerTeam?.Remove(who);
    }

    public static AITeam? GetTeam(int teamID)
    {
        if (teamID == PlayerTeamID && s_playerTeam is not null)
            return s_playerTeam;
        EngineLog.Error($"AITeam:GetTeam Error{teamID}");
        return null;
    }

    public void Add(Creature who) => _members.Add(who);

    public void Remove(Creature who) => _members.Remove(who);

    /// <summary>Whom a healer should heal: the nearest of those below the rate, with weights for itself and for the player.</summary>
    public Creature? FindTeammateByHPRate(Creature pet, float rate)
    {
        pet_common_config? common = PetModel.Instance.mPetCommonConfig;
        (Creature? neediest, int best) = (null, int.MaxValue);
        foreach (Creature member in _members)
        {
            if (member.IsDead || !(member.HPRatio < rate))
                continue;
            float weight = ReferenceEquals(member, pet)
                ? (common?.heal_hp_self_dst_base ?? 0) * skillconfig.TOMETER
                : pet.Distance2D(member);
            if (member is PlayerAvatar)
                weight *= common?.heal_hp_player_ratio ?? 1f;
            int key = Maths.FloorToInt(weight * rate);
            if (key < best)
                (neediest, best) = (member, key);
        }
        return neediest;
    }

    /// <summary>Finds the member nearest to <paramref name="target"/> that can cast a skill with one of the tags.</summary>
    public bool FindSkillOfTeamMember(
        Creature target,
        int[] skilltags,
        [NotNullWhen(true)] out Creature? outtarget,
        [NotNullWhen(true)] out SkillControl.SkillUsage? outskill
    )
    {
        (outtarget, outskill) = (null, null);
        float nearest = float.MaxValue;
        foreach (Creature member in _members)
        {
            float distance = target.Distance2DSqr(member);
            if (member.GetUsableSkillByTags(skilltags, false, true) is { } skill && distance < nearest)
                (outtarget, outskill, nearest) = (member, skill, distance);
        }
        return outtarget is not null && outskill is not null;
    }

    /// <summary>Gives <paramref name="self"/> the nearest target that another member is fighting.</summary>
    public bool FindEnemyOfTeamMember(Creature self, Creature? except)
    {
        (Creature? enemy, float nearest) = (null, float.MaxValue);
        foreach (Creature member in _members)
        {
            if (
                ReferenceEquals(member, self)
                || ReferenceEquals(member, except)
                || member.CurrentTarget is not { } target
            )
                continue;
            float distance = self.Distance2D(target);
            if (distance < nearest && self.IsAttackable(target))
                (enemy, nearest) = (target, distance);
        }
        if (enemy is not null)
            self.SetCurrentTarget(enemy, true);
        return enemy is not null;
    }

    public void StartAI(string name)
    {
        foreach (Creature member in _members.ToArray())
            member.StartAI(name, AIStateManager.invalid_index);
    }

    public void LeaveCutScene()
    {
        StartAI(AIDefines.state_idle);
        SetAbnormalCondition(eAbnormalConditions.eCutScene, false);
    }

    public void StopMove()
    {
        foreach (Creature member in _members.ToArray())
            member.StopMove(true, true);
    }

    public void SetAbnormalCondition(eAbnormalConditions cond, bool v)
    {
        foreach (Creature member in _members.ToArray())
            member.SetAbnormalCondition(cond, v, true);
    }
}

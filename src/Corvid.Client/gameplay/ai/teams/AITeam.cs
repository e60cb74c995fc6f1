using System.Diagnostics.CodeAnalysis;
using ConfigData;
using GameLogic;

namespace GameState.AI;

/// <summary>
/// The creatures that fight together, and the searches among them. Only the player's own team, id 1, is kept: the
/// player and its pet are the only creatures with AI.
/// </summary>
public sealed class AITeam
{
    private const int PlayerTeamID = 1;
    private const float DefaultGossipInterval = 1f;

    public static readonly Dictionary<int, AITeam> sAITeams = [];

    /// <summary>Game time of the last talk of any member.</summary>
    public static float sLastGossipTimeStamp;

    /// <summary>Seconds between talks; read from the pets' common row when the first team is made.</summary>
    public static float sGossipInterval = DefaultGossipInterval;

    // One list for every search, emptied after each, so that a search allocates nothing.
    private static readonly List<SortAble> sCreatureSorter = [];

    private readonly List<Creature> _members = [];

    static AITeam() =>
        Engine.Stopped += static () =>
        {
            sAITeams.Clear();
            (sLastGossipTimeStamp, sGossipInterval) = (0f, DefaultGossipInterval);
        };

    public IReadOnlyList<Creature> TeamMembers => _members;

    public static void Register(int teamID, Creature? who)
    {
        if (teamID != PlayerTeamID || !who.IsAlive())
            return;
        if (!sAITeams.TryGetValue(teamID, out AITeam? team))
        {
            if (PetModel.Instance().mPetCommonConfig is { } common)
                sGossipInterval = common.gossip_interval * skillconfig.TOSEC;
            sAITeams.Add(teamID, team = new AITeam());
        }
        team.Add(who);
    }

    public static void UnRegister(int teamID, Creature who)
    {
        if (teamID == PlayerTeamID && sAITeams.TryGetValue(teamID, out AITeam? team))
            team.Remove(who);
    }

    public static AITeam? GetTeam(int teamID)
    {
        if (sAITeams.TryGetValue(teamID, out AITeam? team))
            return team;
        EngineLog.Error($"AITeam:GetTeam Error{teamID}");
        return null;
    }

    public void Add(Creature who) => _members.Add(who);

    public void Remove(Creature who) => _members.Remove(who);

    /// <summary>Whom a healer should heal: the nearest of those below the rate, with weights for itself and for the player.</summary>
    public Creature? FindTeammateByHPRate(Creature pet, float rate)
    {
        pet_common_config? common = PetModel.Instance().mPetCommonConfig;
        foreach (Creature member in _members)
        {
            if (member.IsDead || !(member.HPRatio < rate))
                continue;
            float weight = ReferenceEquals(member, pet)
                ? (common?.heal_hp_self_dst_base ?? 0) * skillconfig.TOMETER
                : pet.Distance2D(member);
            if (member is PlayerAvatar)
                weight *= common?.heal_hp_player_ratio ?? 1f;
            sCreatureSorter.Add(new SortAble { Object = member, mSortRate = Maths.FloorToInt(weight * rate) });
        }
        return Nearest().Object as Creature;
    }

    /// <summary>Finds the member nearest to <paramref name="target"/> that can cast a skill with one of the tags.</summary>
    public bool FindSkillOfTeamMember(
        Creature target,
        int[] skilltags,
        [NotNullWhen(true)] out Creature? outtarget,
        [NotNullWhen(true)] out SkillControl.SkillUsage? outskill
    )
    {
        foreach (Creature member in _members)
        {
            if (member.GetUsableSkillByTags(skilltags, false, true) is { } skill)
            {
                int key = Maths.FloorToInt(target.Distance2DSqr(member));
                sCreatureSorter.Add(
                    new SortAble
                    {
                        Object = member,
                        Userdata = skill,
                        mSortRate = key,
                    }
                );
            }
        }
        SortAble nearest = Nearest();
        (outtarget, outskill) = (nearest.Object as Creature, nearest.Userdata as SkillControl.SkillUsage);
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

    public void StopAI() => throw new NotImplementedException("AITeam.StopAI");

    public void EnterCutScene() => throw new NotImplementedException("AITeam.EnterCutScene");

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

    // A member's talk shows nothing; it only marks when the team last talked.

    public void SetIdleTalk(Creature c, PetAIParams config) => Gossip();

    public void SetAwareTalk(Creature c, PetAIParams config) => Gossip();

    public void SetSkillTalk(Creature c, PetAIParams config, string skillname) => Gossip();

    public void SetAskHelpTalk(Creature c, PetAIParams config, string skillname) => Gossip();

    public void SetRepHelpTalk(Creature c, PetAIParams config, string skillname) => Gossip();

    public void SetDeadTalk(Creature c, PetAIParams config, string skillname) => Gossip();

    public void SetReliveTalk(Creature c, PetAIParams config, string skillname) => Gossip();

    public void SetDebugDistanceTalk(Creature c, bool fromMsg) => Gossip();

    public void SetDebugFollowTalk(Creature c, bool re) => Gossip();

    public void SetDebugTalk(Creature c, string content) => Gossip();

    private static void Gossip() => sLastGossipTimeStamp = Time.Now;

    // Takes the candidate with the smallest key, or none, and empties the sorter. Equal keys come in no set order.
    private static SortAble Nearest()
    {
        SortAble nearest = default;
        if (sCreatureSorter.Count > 0)
        {
            sCreatureSorter.Sort();
            nearest = sCreatureSorter[0];
        }
        sCreatureSorter.Clear();
        return nearest;
    }
}

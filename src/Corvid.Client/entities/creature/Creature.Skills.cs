using ConfigData;
using EntityModule;
using Framework;
using GameState;
using static GameState.SkillControl;

namespace GameLogic;

// The skills that it knows, as the server lists them.
public partial class Creature
{
    public SkillModule? mSkillModule;
    public AttackModule? mAttackModule;

    /// <summary>Learns or updates a skill; one that it knows keeps its slot and priority.</summary>
    /// <param name="cdtime">Milliseconds; 0 for the table's.</param>
    public SkillUsage? SetupSkillUsage(int skillId, int skillLevel, int cdtime, bool usable, SkillSlotType slotType)
    {
        mSkillModule ??= new SkillModule();
        if (SkillModel.Instance().GetSkill(skillId) is not { } skill)
        {
            EngineLog.Warning(
                $"The skill {skillId} is in no skill table, so {GetType().Name} {EntityID} is not given it"
            );
            return null;
        }

        if (!mSkillModule.SkillUseInfo.TryGetValue(skillId, out SkillUsage? usage))
        {
            mSkillModule.SkillUseInfo[skillId] = usage = CreateSkillUsage(skill);
            usage.slotType = slotType;
            usage.priority = skill.AIPriority;
        }
        if (skillLevel > 0)
            usage.CDTime =
                cdtime != 0 ? skillconfig.GetCDTimeMSECWithLatency(cdtime) : skill.GetCDTimeWithLatency(skillLevel - 1);
        usage.Level = (byte)skillLevel;
        usage.enabled = usable;
        usage.type = skill.IsHarmSkill ? SkillType.eHarmful : SkillType.eHelpful;
        return usage;
    }

    public void RemoveSkillUsage(int skillId)
    {
        if (
            mSkillModule is not null
            && mSkillModule.SkillUseInfo.Remove(skillId, out SkillUsage? usage)
            && usage.slotType == SkillSlotType.eAttack
        )
            mAttackModule?.Remove(skillId);
    }

    public void InitNormalAttack(List<int> idList) => mAttackModule = new AttackModule { mNormalAttackIDList = idList };

    /// <summary>Replaces all its skills. A refresh carries the running cool-downs over.</summary>
    public void InitWithNetSkillList(object?[] entries, SkillInitFlag refresh)
    {
        SkillModule? older = refresh == SkillInitFlag.eRefresh ? mSkillModule : null;
        mSkillModule = new SkillModule();
        mAttackModule = new AttackModule();
        UpdateWithNetSkillList(entries);
        if (older is not null)
            mSkillModule.Merge(older);
    }

    /// <summary>Updates the listed skills and removes none. Each entry is an array that the skill facade reads.</summary>
    public void UpdateWithNetSkillList(object?[] entries)
    {
        mSkillModule ??= new SkillModule();
        mAttackModule ??= new AttackModule();
        mAttackModule.Reset();
        foreach (object?[] entry in entries.OfType<object?[]>())
        {
            SkillUsage? usage = SkillInterface.UpdateEntitySkill(this, entry);
            if (usage?.slotType == SkillSlotType.eAwakeEnter)
                mSkillModule.AwakeEnterSkillId = usage.ID;
            else if (usage?.slotType == SkillSlotType.eAttack)
                mAttackModule.mNormalAttackIDList.Add(usage.ID);
        }
        mSkillModule.Initialize();
    }

    public void SetUseSkillInOrder(int[]? order, int index)
    {
        mSkillModule?.UseSkillInOrder = order;
        SetUseSkillInOrderIndex(index);
    }

    public void SetUseSkillInOrderIndex(int index) => mSkillModule?.UseSkillInOrderIndex = index;

    /// <summary>Its usage of a skill, usable now or not.</summary>
    public virtual SkillUsage? FindUsableSkill(int skillId) => mSkillModule?.SkillUseInfo.GetValueOrDefault(skillId);

    /// <summary>The next step of its combo.</summary>
    public virtual SkillUsage? FindUsableAttack() =>
        mAttackModule is null ? null : FindUsableSkill(mAttackModule.GetNormalAttackID());
}

namespace ConfigData;

/// <summary>One charge stage: its skill, and the seconds from the start of charging until it is due.</summary>
public readonly record struct chargedSkillInfo(int skillid, float skillduetime);

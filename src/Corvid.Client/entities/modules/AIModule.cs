using ConfigData;

namespace EntityModule;

/// <summary>The tuning of a creature that this client's AI drives.</summary>
public sealed class AIModule
{
    public AIModule(petaiconfig? row)
    {
        // TODO(gameplay): mAIConfig.Apply(row); without a row, the attack habit is DefaultSkillUseUseHabit.
    }

    /// <summary>The skill tags that an AI without a row tries, in order.</summary>
    public static int[] DefaultSkillUseUseHabit { get; internal set; } = [];

    // TODO(gameplay): public PetAIParams mAIConfig { get; } = new();

    public void SetAIConfig_attack_habit(int[] habit)
    {
        // TODO(gameplay): mAIConfig.attack_habit = habit;
    }

    public void SetAIConfig_select_skill_randomly(bool value)
    {
        // TODO(gameplay): mAIConfig.select_skill_randomly = value;
    }
}

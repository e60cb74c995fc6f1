using ConfigData;
using GameLogic;

namespace EntityModule;

/// <summary>The tuning of a creature that this client's AI drives.</summary>
public sealed class AIModule
{
    public AIModule(petaiconfig? row)
    {
        if (row is null)
            mAIConfig.attack_habit = DefaultSkillUseUseHabit;
        else
            mAIConfig.Apply(row);
    }

    /// <summary>The skill tags that an AI without a row tries, in order.</summary>
    public static int[] DefaultSkillUseUseHabit = [];

    public readonly PetAIParams mAIConfig = new();

    public void SetAIConfig_attack_habit(int[] habit) => mAIConfig.attack_habit = habit;

    public void SetAIConfig_select_skill_randomly(bool value) => mAIConfig.selectSkillRandomly = value;
}

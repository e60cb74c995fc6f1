using ConfigData;
using GameLogic;

namespace EntityModule;

/// <summary>The tuning of a creature that this client's AI drives.</summary>
public sealed class AIModule
{
    public AIModule(petaiconfig? row) { } // TODO(creature): waits for another area.

    /// <summary>The skill tags that an AI without a row tries, in order.</summary>
    public static int[] DefaultSkillUseUseHabit { get; internal set; } = [];

    // TODO(creature): waits for a type of another area.
    // public PetAIParams mAIConfig { get; } = new();

    public void SetAIConfig_attack_habit(int[] habit) { } // TODO(creature): waits for another area.

    public void SetAIConfig_select_skill_randomly(bool value) { } // TODO(creature): waits for another area.
}

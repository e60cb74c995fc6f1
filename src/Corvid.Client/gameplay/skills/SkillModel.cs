using ConfigData;
using CorvidCommon;

namespace GameState;

// TODO(gameplay): add the other skill tables and their lookups.
/// <summary>Owns the skill tables.</summary>
public sealed partial class SkillModel : Singleton<SkillModel>
{
    /// <summary>The AI tags that mark a harmful skill.</summary>
    public static readonly int[] s_AIHarmTags = [1, 2, 22];

    private readonly RawDataIntDictionary<skillaction> _actions = skillaction.CreateRawDataIntDictionary();

    public skillaction? GetSkillAction(int id, bool warning = true) => _actions.Get(id, warning);
}

/*
 * Groups AI tags into sets by purpose, stored as ints because skill records keep their tags that
 * way. Searches such as PrepareDart pass a whole set, while the Is methods test a single tag
 * against one.
 */
using static GameState.SkillAIType;

namespace GameState;

// The sets of AI tags that group skills by purpose.
public sealed partial class SkillModel
{
    /// <summary>
    /// eDart is also in s_AIDartTags, so a dash counts as a harmful skill too.
    /// </summary>
    public static readonly int[] s_AIHarmTags = [(int)eAtttack, (int)eControl, (int)eDart];
    public static readonly int[] s_AIHealTags = [(int)eHeal];
    public static readonly int[] s_AILiveSavingTags = [(int)eGreatHeal, (int)eEndHeal];
    public static readonly int[] s_AIPurgeTags = [(int)ePurge];
    public static readonly int[] s_AITeleportTags = [(int)eTeleport];
    public static readonly int[] s_AIDartTags = [(int)eDart];

    /// <summary>
    /// Returns the shared array itself, as do the getters below, so writing to the result changes
    /// the set for everyone.
    /// </summary>
    public static int[] GetAIHarmTags() => s_AIHarmTags;

    public static int[] GetAIHealTags() => s_AIHealTags;

    public static int[] GetAILiveSavingTags() => s_AILiveSavingTags;

    public static int[] GetAIPurgeTags() => s_AIPurgeTags;

    public static int[] GetAITeleportTags() => s_AITeleportTags;

    public static int[] GetAIDartTags() => s_AIDartTags;

    public static bool IsHealer(int tag) => s_AIHealTags.Contains(tag);

    public static bool IsLifeSavingSkill(int tag) => s_AILiveSavingTags.Contains(tag);

    public static bool IsPurgeSkill(int tag) => s_AIPurgeTags.Contains(tag);

    public static bool IsDart(int tag) => s_AIDartTags.Contains(tag);
}

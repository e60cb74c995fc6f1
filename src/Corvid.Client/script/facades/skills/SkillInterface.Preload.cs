using System.Collections;
using GameLogic;
using GameState;

namespace Framework;

// The effects of the player's skills are loaded, or let go, one skill a second, so that no frame takes them all.
public static partial class SkillInterface
{
    private static readonly OrderedDictionary<int, bool> s_SkillEffectPreload = [];
    private static Routine? sSkillPreloadCoroutine;

    public static void UnPreloadSkill(Creature creature) => Mark(creature, isWanted: false);

    public static void PreloadSkill(Creature creature)
    {
        Mark(creature, isWanted: true);
        if (sSkillPreloadCoroutine is not { IsDone: false })
            sSkillPreloadCoroutine = GameModeManager.Instance.StartRoutine(WorkThroughMarks());
    }

    /// <summary>The skills that wait stay marked.</summary>
    public static void StopPreload()
    {
        if (sSkillPreloadCoroutine is { } routine)
            GameModeManager.Instance.StopRoutine(routine);
        sSkillPreloadCoroutine = null;
    }

    private static void Mark(Creature creature, bool isWanted)
    {
        foreach (int skill in creature.mSkillModule?.SkillUseInfo.Keys.AsEnumerable() ?? [])
            s_SkillEffectPreload[skill] = isWanted;
    }

    private static IEnumerator WorkThroughMarks()
    {
        while (s_SkillEffectPreload.Count > 0)
        {
            (int skill, bool isWanted) = s_SkillEffectPreload.GetAt(0);
            s_SkillEffectPreload.RemoveAt(0);
            if (isWanted)
                SkillControl.PreLoadSkillEffects(skill);
            else
                SkillControl.SetSkillEffectCache(skill, false);
            yield return Yielders.GetWaitForSeconds(1f);
        }
    }
}

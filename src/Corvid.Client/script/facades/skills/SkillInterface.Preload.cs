using System.Collections;
using GameLogic;
using GameState;

namespace Framework;

// The effects of the player's skills are loaded, or let go, one skill a second, so that no frame takes them all.
public static partial class SkillInterface
{
    private static readonly List<SkillEffectFlag> s_SkillEffectPreload = [];
    private static Routine? sSkillPreloadCoroutine;

    /// <summary>The skills that wait to be loaded or let go, first first.</summary>
    internal static IReadOnlyList<SkillEffectFlag> PendingMarks => s_SkillEffectPreload;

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

    // A skill that is marked again keeps its place in the list and takes the new flag.
    private static void Mark(Creature creature, bool isWanted)
    {
        foreach (int skill in creature.mSkillModule?.SkillUseInfo.Keys.AsEnumerable() ?? [])
        {
            int index = s_SkillEffectPreload.FindIndex(each => each.id == skill);
            if (index < 0)
                s_SkillEffectPreload.Add(new(skill, isWanted));
            else
                s_SkillEffectPreload[index] = new(skill, isWanted);
        }
    }

    private static IEnumerator WorkThroughMarks()
    {
        while (s_SkillEffectPreload.Count > 0)
        {
            SkillEffectFlag mark = s_SkillEffectPreload[0];
            s_SkillEffectPreload.RemoveAt(0);
            if (mark.flag)
                SkillControl.PreLoadSkillEffects(mark.id);
            else
                SkillControl.SetSkillEffectCache(mark.id, false);
            yield return Yielders.GetWaitForSeconds(1f);
        }
        sSkillPreloadCoroutine = null;
    }

    /// <summary>A skill whose effects are to be loaded (<paramref name="flag"/> true) or let go.</summary>
    public readonly record struct SkillEffectFlag(int id, bool flag);
}

/*
 * Maps animation and pose ids to the extended set that carries their clips. Initialize parses the
 * groups' texts with ParseRegex into two lookups, and GetGroupID reads them. Until Initialize has
 * run, GetGroupID answers -1, and a later change to the groups shows only once it runs again.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace ActorAnimator;

/// <summary>Says which extended set a pose or an animation needs.</summary>
public sealed partial class AnimationGroupArray : DataAsset
{
    public List<AnimationGroup> groups = [];

    private readonly Dictionary<int, int> m_groupActionLookup = [];
    private readonly Dictionary<int, int> m_groupPoseLookup = [];

    [GeneratedRegex(@"(.?)#action(\d*\.?\d+%?)", RegexOptions.Singleline)]
    private static partial Regex s_regex_action { get; }

    [GeneratedRegex(@"(.?)#pose(\d*\.?\d+%?)", RegexOptions.Singleline)]
    private static partial Regex s_regex_pose { get; }

    /// <summary>The id that the text does not name is -1. A number that is not whole names nothing.</summary>
    public static bool ParseRegex(string input, out int poseID, out int actionID)
    {
        // A text that names both yields only the animation, since a pose is looked for only when
        // no animation is found.
        actionID = FindNumber(s_regex_action, input);
        poseID = actionID < 0 ? FindNumber(s_regex_pose, input) : -1;
        return actionID >= 0 || poseID >= 0;
    }

    public void Initialize()
    {
        m_groupActionLookup.Clear();
        m_groupPoseLookup.Clear();
        foreach (AnimationGroup group in groups)
        {
            foreach (string text in group.actionIDs)
            {
                if (!ParseRegex(text, out int poseID, out int actionID))
                    continue;

                bool isFirst =
                    actionID >= 0
                        ? m_groupActionLookup.TryAdd(actionID, group.groupID)
                        : m_groupPoseLookup.TryAdd(poseID, group.groupID);
                // The first claim on an id stands; a repeat, even within one group, is only
                // logged.
                if (!isFirst)
                    EngineLog.Error($"'{text}' is in more than one animation group.");
            }
        }
    }

    /// <summary>The group of the pose, or else of the animation, or else -1.</summary>
    public int GetGroupID(int poseID, int actionID) =>
        poseID > 0 && m_groupPoseLookup.TryGetValue(poseID, out int group)
            ? group
            : m_groupActionLookup.GetValueOrDefault(actionID, -1);

    /// <summary>
    /// "#action7000" gives 7000. "#action1.5" and "#action50%" match the pattern but do not parse
    /// as an int, so they give -1, as does the empty group of a failed match.
    /// </summary>
    private static int FindNumber(Regex pattern, string input) =>
        int.TryParse(pattern.Match(input).Groups[2].ValueSpan, CultureInfo.InvariantCulture, out int number)
            ? number
            : -1;
}

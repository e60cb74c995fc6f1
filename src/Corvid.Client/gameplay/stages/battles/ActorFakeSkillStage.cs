using System.Collections;
using ConfigData;
using GameLogic;
using GameState;

namespace Framework;

/// <summary>A stage whose actors are driven by behaviour trees. Each tree has a queue of rows, which it takes one by one into its variables.</summary>
public sealed class ActorFakeSkillStage : MovieStage
{
    private Queue<Playback>[] mPlaybackQueue = [];

    /// <summary>A row has 5, 7, 8, 10 or at least 11 elements, each length adding one group of values.</summary>
    public static Playback ParseInput(object?[] input)
    {
        StageRow row = StageRow.From(input);
        if (row.Length is not (5 or 7 or 8 or >= 10))
            throw new FormatException($"A skill row cannot have {row.Length} elements.");

        return new Playback(row.Int(0), row.Text(1), row.Text(2), row.Int(3), row.Int(4))
        {
            Action = row.Length >= 7 ? (row.Int(5), row.Float(6)) : null,
            branch1 = row.Length >= 8 ? row.Int(7) : -1,
            Damage = row.Length >= 10 ? (row.Int(8), row.Int(9)) : null,
            move_pos = row.Length >= 11 ? row.Position(10) : null,
        };
    }

    /// <summary>Calls back after each delay, for as long as it is run.</summary>
    public static IEnumerator DoCallback(float delay, Action callback)
    {
        Wait wait = Wait.Seconds(delay);
        while (true)
        {
            yield return wait;
            callback();
        }
    }

    /// <param name="behaviorIndex">The common behaviour that every tree takes; negative to keep their own.</param>
    public void ScheduleInput(object?[][] rows, int queueCount, int behaviorIndex)
    {
        for (int index = 0; index < Behaviors.Count; index++)
        {
            if (behaviorIndex >= 0)
                SetupBehavior(index, behaviorIndex);
            else
                DisableBehavior(index, pause: false);
        }

        mPlaybackQueue = new Queue<Playback>[queueCount];
        for (int index = 0; index < queueCount; index++)
        {
            mPlaybackQueue[index] = [];
            Actors[index].Transform.Position = ActorDefaultPosition[index];
        }
        foreach (Playback row in rows.Select(ParseInput))
            mPlaybackQueue[row.queue].Enqueue(row);

        for (int index = 0; index < queueCount; index++)
        {
            SetBehaviorValueInt(index, "#QID", index);
            SetBehaviorValueInt(index, "#COUNT", mPlaybackQueue[index].Count);
            EnableBehavior(index);
        }
    }

    /// <summary>Gives a tree its next row, or stops it when there is none. What the row lacks keeps its last value.</summary>
    public void ProcessQueue(int queue)
    {
        BehaviorTreeProxy tree = Behaviors[queue];
        if (!mPlaybackQueue[queue].TryDequeue(out Playback? row))
        {
            tree.DisableTree(pause: false);
            return;
        }

        if (!string.IsNullOrEmpty(row.self))
            tree.SetValue("#SELF", FindActor(row.self));
        if (!string.IsNullOrEmpty(row.target))
            tree.SetValue("#TARGET", FindActor(row.target));
        tree.SetValue(BehaviorActionConfig.DIR, row.dir);
        tree.SetValue("#BRANCH0", row.branch0);
        tree.SetValue("#BRANCH1", row.branch1);
        if (row.Action is var (actionID, time))
        {
            tree.SetValue("#ACTIONID", actionID);
            tree.SetValue("#ACTION_TIME", row.branch0 == 0 && time < 0f ? TimeOfSkill(actionID) : time);
        }
        if (row.Damage is var (type, amount))
        {
            tree.SetValue("#DMGTYPE", type);
            tree.SetValue("#DMG", amount);
        }
        if (row.move_pos is { } position)
        {
            tree.SetValue(BehaviorActionConfig.ISMOVE, true);
            tree.SetValue(BehaviorActionConfig.MOVETO, position);
        }
    }

    private static float TimeOfSkill(int skillID) =>
        (
            SkillModel.Instance().GetSkill(skillID) ?? throw new ArgumentException($"There is no skill {skillID}.")
        ).behaviorTime * skillconfig.TOSEC;

    /// <summary>One row of a tree's queue. With a first branch of 0 the action is a skill, and a negative time asks for the skill's own.</summary>
    public sealed record Playback(int queue, string? self, string? target, int dir, int branch0)
    {
        public (int ID, float Seconds)? Action { get; init; }
        public int branch1 { get; init; }
        public (int Type, int Amount)? Damage { get; init; }
        public Vector3? move_pos { get; init; }
    }
}

using System.Collections;
using CorvidEngine.Behaviours;
using GameLogic;
using GameState;

namespace Framework;

/// <summary>A stage whose actors are driven by behaviour trees. Each tree has a queue of rows, which it takes one by one into its variables.</summary>
public sealed class ActorFakeSkillStage : MovieStage
{
    /// <summary>Milliseconds to seconds.</summary>
    public const float TOSEC = 0.001f;

    private const int TestBody = 1001;

    public Queue<Playback>[] mPlaybackQueue = [];

    /// <summary>A row has 5, 7, 8, 10 or at least 11 elements, each length adding one group of values.</summary>
    public Playback ParseInput(object?[] input)
    {
        StageRow row = StageRow.From(input);
        if (row.Length is not (5 or 7 or 8 or >= 10))
            throw new FormatException($"A skill row cannot have {row.Length} elements.");

        bool hasAction = row.Length >= 7;
        bool hasDamage = row.Length >= 10;
        bool isMove = row.Length >= 11;
        return new Playback
        {
            queue = row.Int(0),
            self = row.Text(1),
            target = row.Text(2),
            dir = row.Int(3),
            branch0 = row.Int(4),
            actionID = hasAction ? row.Int(5) : 0,
            actionTime = hasAction ? row.Float(6) : 0f,
            branch1 = row.Length >= 8 ? row.Int(7) : -1,
            damage_type = hasDamage ? row.Int(8) : 0,
            damage = hasDamage ? row.Int(9) : 0,
            move_pos = isMove ? row.Position(10) : Vector3.Zero,
            _input_count = row.Length,
            _is_move = isMove,
        };
    }

    /// <summary>Calls back after each delay, for as long as it is run.</summary>
    public IEnumerator DoCallback(float delay, Action callback)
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
        foreach (BehaviorTreeProxy proxy in Behaviors)
        {
            if (proxy.GetBehaviorState() == TreeStatus.Running)
                proxy.DisableTree(pause: false);
        }
        if (behaviorIndex >= 0)
        {
            for (int index = 0; index < Behaviors.Count; index++)
                SetupBehavior(index, behaviorIndex);
        }

        mPlaybackQueue = new Queue<Playback>[queueCount];
        for (int index = 0; index < queueCount; index++)
        {
            mPlaybackQueue[index] = [];
            Actors[index].Transform.Position = ActorDefaultPosition[index];
        }
        foreach (object?[] input in rows)
        {
            Playback row = ParseInput(input);
            mPlaybackQueue[row.queue].Enqueue(row);
        }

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
        if (row._input_count == 5)
        {
            tree.SetValue("#BRANCH1", -1);
            return;
        }

        tree.SetValue("#ACTIONID", row.actionID);
        tree.SetValue("#ACTION_TIME", row.branch0 == 0 ? TimeOfSkill(row.actionID, row.actionTime) : row.actionTime);
        if (row._input_count == 7)
        {
            tree.SetValue("#BRANCH1", -1);
            return;
        }

        tree.SetValue("#BRANCH1", row.branch1);
        if (row._input_count == 8)
            return;

        tree.SetValue("#DMGTYPE", row.damage_type);
        tree.SetValue("#DMG", row.damage);
        if (!row._is_move)
            return;

        tree.SetValue(BehaviorActionConfig.ISMOVE, true);
        tree.SetValue(BehaviorActionConfig.MOVETO, row.move_pos);
    }

    /// <summary>Places the first two actors, "a" and "b", face to face, for trying a stage out.</summary>
    public void Test()
    {
        CreateModel(0, "a", -90, TestBody, 0, 0, null);
        CreateModel(1, "b", 90, TestBody, 0, 0, null);
    }

    /// <summary>Has "a" and "b" each take one turn on the other, in trees of their own.</summary>
    public void TestSkills() =>
        ScheduleInput(
            [
                [0, "a", "b", 90, 1],
                [1, "b", "a", 270, 2],
            ],
            2,
            -1
        );

    // A skill's action comes with its skill's own time unless the row gives one.
    private static float TimeOfSkill(int skillID, float actionTime)
    {
        var skill = SkillModel.Instance().GetSkill(skillID);
        if (actionTime >= 0f)
            return actionTime;

        return (skill ?? throw new ArgumentException($"There is no skill {skillID}.")).behaviorTime * TOSEC;
    }

    /// <summary>One row of a tree's queue. With a first branch of 0 the action is a skill, and a negative time asks for the skill's own.</summary>
    public sealed class Playback
    {
        public int queue;
        public string? self;
        public string? target;
        public int dir;
        public int branch0;
        public int actionID;

        /// <summary>In seconds.</summary>
        public float actionTime;
        public int branch1;
        public int damage_type;
        public int damage;
        public Vector3 move_pos;

        /// <summary>How many elements the caller's row had, which tells what it holds.</summary>
        public int _input_count;
        public bool _is_move;
    }
}

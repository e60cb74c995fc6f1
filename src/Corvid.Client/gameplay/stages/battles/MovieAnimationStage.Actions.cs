using System.Globalization;
using GameLogic;
using Helpers;

namespace Framework;

public sealed partial class MovieAnimationStage
{
    /// <summary>The share of a move that is walked; a behaviour covers the rest.</summary>
    private const float RunUp = 0.3f;

    private const int TestBody = 1001;

    public List<PreDefineEvent> PreDefineEventList = [];

    /// <summary>The authored events by id, filed when the stage is made; of two with one id the later counts.</summary>
    public readonly Dictionary<string, PreDefineEvent> PreDefineEventDict = [];

    /// <summary>Whether the actors stand on the game's own map.</summary>
    public bool IsRealWorld;

    public void SetIsRealWorld(bool value)
    {
        IsRealWorld = value;
        Actors.ForEach(actor => actor.IsRealWorld = value);
    }

    public void PlayTargetAniamtor(string? name, int animationID, bool leaveState, float speed) =>
        ActorOn(FindActor(name)).Creature.RunAnimator(animationID, leaveState, speed);

    public void MoveActor(string name, Vector3 position, int animationID, float speed, int behaviorID)
    {
        MovieActor actor = ActorOn(FindActor(name));
        actor.Move(Vector3.Lerp(actor.Transform.Position, position, RunUp), animationID, speed, () =>
            actor.RunBehavior(0, behaviorID, position)
        );
    }

    public void RunPreDefineAction(string id)
    {
        if (!PreDefineEventDict.TryGetValue(id, out PreDefineEvent? authored))
        {
            EngineLog.Error($"RunPreDefineAction unable to find id {id}");
            return;
        }

        switch (authored.action)
        {
            case ePlaybackAction.eAnimation:
                CreatureOn(authored.self)
                    .RunAnimator(authored.eventID, authored.event_param1 == 0f, authored.event_param0);
                break;
            case ePlaybackAction.eDamage:
                ShowDamage(CreatureOn(authored.self), authored.eventID, authored.event_param0, CanvasIndex);
                break;
            case ePlaybackAction.eSkill:
                ActorOn(authored.self).UseSkill(0, authored.eventID, false, Vector3.Zero, authored.target, null);
                break;
        }
    }

    /// <summary>Places the first two actors face to face, for trying a stage out.</summary>
    public void StartTest()
    {
        Init();
        CreateModel(0, null, -90, TestBody, 0, 0, null);
        CreateModel(1, null, 90, TestBody, 0, 0, null);
    }

    /// <summary>Queues a blow each for the actors "a" and "b", and plays the stage's own clip.</summary>
    public void DoTest()
    {
        ScheduleInput(
            [
                ["a", "b", (int)ePlaybackAction.eSkill, 12061, 0, 0, 0],
                ["b", "a", (int)ePlaybackAction.eSkill, 12031, 0, 0, 0],
            ],
            2,
            1
        );
        PlayAnimation("FakeBattle");
    }

    private static Creature CreatureOn(GameObject? holder) =>
        holder.OrNull()?.GetComponent<Creature>().OrNull()
        ?? throw new ArgumentException($"'{holder}' holds no creature.");

    private static MovieActor ActorOn(GameObject? holder) =>
        holder.OrNull()?.GetComponent<MovieActor>().OrNull()
        ?? throw new ArgumentException($"'{holder}' is not an actor of a stage.");

    private static void ShowDamage(Creature creature, int kind, float amount, int textRoot) =>
        HUDHelpers.SimpleFloatTextEntity(
            kind,
            creature,
            ((int)amount).ToString(CultureInfo.InvariantCulture),
            Vector3.Zero,
            textRoot
        );

    private void PlayAction(Playback row)
    {
        GameObject? target =
            row.action == ePlaybackAction.eAnimation || string.IsNullOrEmpty(row.target) ? null : FindActor(row.target);
        switch (row.action)
        {
            case ePlaybackAction.eAnimation:
                PlayTargetAniamtor(row.self, row.eventID, row.event_param0 == 0f, row.event_param1);
                break;
            case ePlaybackAction.eDamage:
                // The number goes over whatever creature stands there, an actor of the stage or not.
                ShowDamage(
                    CreatureOn(target.OrNull() ?? FindActor(row.self)),
                    row.eventID,
                    row.event_param0,
                    StageTextRoot
                );
                break;
            case ePlaybackAction.eSkill:
                ActorOn(FindActor(row.self))
                    .UseSkill(0, row.eventID, row._is_move, row.move_pos ?? Vector3.Zero, target, row.event_complex);
                OnPlaybackAction(row);
                break;
        }
    }
}

using System.Globalization;
using Helpers;

namespace Framework;

public sealed partial class MovieAnimationStage
{
    /// <summary>The share of a move that is walked; a behaviour covers the rest.</summary>
    private const float RunUp = 0.3f;

    public List<PreDefineEvent> PreDefineEventList = [];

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
        if (PreDefineEventList.FindLast(candidate => candidate.id == id) is not { } authored)
        {
            EngineLog.Error($"RunPreDefineAction unable to find id {id}");
            return;
        }

        MovieActor actor = ActorOn(authored.self);
        switch (authored.action)
        {
            case ePlaybackAction.eAnimation:
                actor.Creature.RunAnimator(authored.eventID, authored.event_param1 == 0f, authored.event_param0);
                break;
            case ePlaybackAction.eDamage:
                ShowDamage(actor, authored.eventID, authored.event_param0, CanvasIndex);
                break;
            case ePlaybackAction.eSkill:
                actor.UseSkill(0, authored.eventID, false, Vector3.Zero, authored.target, null);
                break;
        }
    }

    private static MovieActor ActorOn(GameObject? holder) =>
        holder.OrNull()?.GetComponent<MovieActor>().OrNull()
        ?? throw new ArgumentException($"'{holder}' is not an actor of a stage.");

    private static void ShowDamage(MovieActor actor, int kind, float amount, int textRoot) =>
        HUDHelpers.SimpleFloatTextEntity(
            kind,
            actor.Creature,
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
                ShowDamage(
                    ActorOn(target.OrNull() ?? FindActor(row.self)),
                    row.eventID,
                    row.event_param0,
                    StageTextRoot
                );
                break;
            case ePlaybackAction.eSkill:
                ActorOn(FindActor(row.self))
                    .UseSkill(
                        0,
                        row.eventID,
                        row.move_pos.HasValue,
                        row.move_pos ?? Vector3.Zero,
                        target,
                        row.event_complex
                    );
                OnPlaybackAction(row);
                break;
        }
    }
}

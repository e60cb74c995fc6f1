/*
 * Keeps the callbacks for skill requests and responses, one delegate each, and drops them when the
 * engine stops.
 */
namespace Framework;

// TODO(facades): the rest of the class, and its export.
/// <summary>The scripts' side of skills.</summary>
public static partial class SkillInterface
{
    /// <summary>
    /// Runs once, before the class is first used, so the handler is added a single time. A new
    /// callback must be cleared here too, or it outlives the engine.
    /// </summary>
    static SkillInterface() =>
        Engine.Stopped += static () =>
            (PlayerUserSkillRequestCallback, PlayerUserSkillResponseCallback, EntityUserSkillRequestCallback) = (
                null,
                null,
                null
            );

    public delegate void PlayerUserSkillRequest(int id);

    public delegate void PlayerUserSkillResponse(int id, int code);

    public delegate void EntityUserSkillRequest(long handle, int id);

    public static PlayerUserSkillRequest? PlayerUserSkillRequestCallback { get; set; }

    public static PlayerUserSkillResponse? PlayerUserSkillResponseCallback { get; set; }

    public static EntityUserSkillRequest? EntityUserSkillRequestCallback { get; set; }
}

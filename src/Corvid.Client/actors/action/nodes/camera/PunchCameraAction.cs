/*
 * Settles in OnAwake whether this creature may move the camera, and in OnStart sends the impulse
 * if it may.
 */
using SceneSystem.CameraSystem;

namespace ActionSystem;

/// <summary>Jolts the map camera with an impulse from where the creature stands.</summary>
[Node(ActionType.PunchCamera)]
public class PunchCameraAction : Action
{
    public string sourceName = "";
    public Vector3 velocity = Vector3.Down;
    public float attackTime;
    public float sustainTime = 0.3f;
    public float decayTime = 0.7f;
    public bool OnlyMainPlayer;
    public bool OnlyPlayerPet;

    private bool m_Skipped;

    /// <summary>
    /// Decided once as the tree starts, so a change of the player's avatar during the run does not
    /// alter the answer.
    /// </summary>
    protected override void OnAwake() => m_Skipped = !CameraRights.Allow(mCreature, OnlyMainPlayer, OnlyPlayerPet);

    protected override void OnStart()
    {
        // The impulse needs a CineMapCamera; with another kind of map camera, or none, nothing
        // happens.
        if (!m_Skipped && mCreature is { } creature && MapCameraLocator.mapCamera.OrNull() is CineMapCamera camera)
            camera.GenerateImpulse(
                sourceName,
                creature.Transform.Position,
                velocity,
                attackTime,
                sustainTime,
                decayTime
            );
    }
}

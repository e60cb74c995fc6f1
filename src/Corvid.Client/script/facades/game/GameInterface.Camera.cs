/*
 * Points the map camera at a living creature or stops it following, and does nothing while there
 * is no map camera.
 */
using GameLogic;
using SceneSystem.CameraSystem;

namespace Framework;

public sealed partial class GameInterface
{
    /// <summary>Has the map camera follow a creature, or nobody.</summary>
    public static void SetupMapCamera(Creature? player, bool now)
    {
        if (MapCameraLocator.mapCamera is not { } camera)
            return;
        if (!player.IsAlive())
        {
            camera.StopFollow();
            return;
        }

        camera.StartFollow(player.Transform, now);
        // Only an immediate change on a CineMapCamera also aims the virtual camera here.
        if (now && camera is CineMapCamera rig)
            rig.SetActiveVirtualCameraFollowLookAt(player.Transform, player.Transform);
    }
}

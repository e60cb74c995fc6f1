/*
 * Settles the right to move the camera as the tree starts, and passes the curve to the map camera
 * when the node is reached.
 */
using SceneSystem.CameraSystem;

namespace ActionSystem;

/// <summary>Zooms the map camera along a curve, without waiting.</summary>
[Node(ActionType.ZoomCamera)]
public sealed class ZoomCameraAction : Action
{
    public float zoom;
    public float duration;
    public bool OnlyMainPlayer;
    public bool OnlyPlayerPet;
    public Curve? animationCurve;

    private bool m_Skipped;

    protected override void OnAwake() => m_Skipped = !CameraRights.Allow(mCreature, OnlyMainPlayer, OnlyPlayerPet);

    protected override void OnStart()
    {
        // Without a curve the node does nothing, as when there is no map camera.
        if (!m_Skipped && animationCurve is not null)
            MapCameraLocator.mapCamera.OrNull()?.DOCurveZoom(animationCurve, duration, zoom);
    }
}

/*
 * Loads the HUD and sets up a camera before a derived test starts, then takes the camera away
 * again in Dispose.
 */
using CorvidEngine.Rendering;
using GameDLL;
using SceneSystem.CameraSystem;

namespace Corvid.Client.Tests;

/// <summary>The base of tests that need the sample's HUD over its entity world, seen from ten metres to the south.</summary>
public abstract class HudTest : WorldTest
{
    protected HudTest()
    {
        PreloadLoader preload = ClientRig.PreloadInterface();
        // Loading takes several frames, and the HUD cannot be used before it is done.
        StepUntil(() => preload.isDone);
        Camera camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = Vector3.Back * 10f;
        GameFrame.mainMapCameraRoot = new FixedCamera(camera);
        Step();
    }

    public override void Dispose()
    {
        // The camera root is static and would otherwise outlive the test's world.
        GameFrame.mainMapCameraRoot = null;
        base.Dispose();
    }

    /// <summary>
    /// A part may be hidden by a zero scale while its object stays active, so both are checked.
    /// </summary>
    protected static bool IsShown(Component? part) =>
        part!.GameObject.ActiveSelf && part.Transform.LocalScale != Vector3.Zero;

    private sealed record FixedCamera(Camera targetCamera) : IMainCameraController
    {
        public void SetFollowTarget(Transform? target, bool now) { }

        public void EnableMapCamera(bool flag, DisableReason disableReason) { }
    }
}

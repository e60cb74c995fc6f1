/*
 * Plays one of two roles, chosen by a flag. A selection instance publishes its camera in static
 * state, and a creation instance switches that camera off when created or enabled and on again
 * when disabled. Without a published camera, the switching does nothing.
 */
using CorvidEngine.Rendering;

/// <summary>Has the camera of the character selection give way while that of the character creation is enabled.</summary>
public sealed class CreateOrSelectSceneCamera : Behaviour
{
    public bool m_IsCreateSceneCamera = true;

    /// <summary>
    /// Static state outlives the scene's objects, so it is cleared when the engine stops.
    /// </summary>
    static CreateOrSelectSceneCamera() =>
        Engine.Stopped += () => (s_SelectSceneCamera, s_HasSelectSceneCamera) = (null, false);

    public static Camera? s_SelectSceneCamera { get; private set; }

    /// <summary>
    /// Set even when no camera was found, so later selection instances leave the slot alone until
    /// it is cleared.
    /// </summary>
    public static bool s_HasSelectSceneCamera { get; private set; }

    public static void SetSelectSceneCameraEnable(bool value) => s_SelectSceneCamera.OrNull()?.Enabled = value;

    protected override void OnCreated()
    {
        if (m_IsCreateSceneCamera)
            SetSelectSceneCameraEnable(false);
        else if (!s_HasSelectSceneCamera)
            (s_SelectSceneCamera, s_HasSelectSceneCamera) = (GetComponent<Camera>(), true);
    }

    protected override void OnEnable()
    {
        if (m_IsCreateSceneCamera)
            SetSelectSceneCameraEnable(false);
    }

    protected override void OnDisable()
    {
        if (m_IsCreateSceneCamera)
            SetSelectSceneCameraEnable(true);
    }

    protected override void OnDestroyed()
    {
        if (!m_IsCreateSceneCamera)
            (s_SelectSceneCamera, s_HasSelectSceneCamera) = (null, false);
    }
}

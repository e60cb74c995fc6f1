/*
 * Sets how the actor scene's camera clears and in what order it draws, and passes effects and
 * filters on to the components that carry them. The grey filter and post-processing are looked up
 * among the children at each call, and a missing one is skipped.
 */
using CorvidEngine.Rendering;

namespace ActorSystem;

/// <summary>The actor scene's camera, which draws under the interface or over it, with its effects and filters.</summary>
public sealed class UIActorCamera : Behaviour
{
    public Camera? mCamera;
    public int m_bottomSceneDepth;
    public int m_topSceneDepth = 50;
    public PostProcessProfile?[] m_PostProcessProfileArray = [];

    private readonly EffectGroup mEffectHandle = new();

    private Camera Camera => this.Require(mCamera);

    public void PlayEffect(int[]? effectIDs) => mEffectHandle.Play(effectIDs, Transform, keepWorldPose: true);

    public void RemoveEffect() => mEffectHandle.Stop();

    public void UseSceneCamera() => (Camera.Clear, Camera.Depth) = (CameraClear.Color, m_bottomSceneDepth);

    /// <summary>
    /// Clearing depth alone keeps the picture already drawn, so the actors appear over it.
    /// </summary>
    public void UseTopSceneCamera() => (Camera.Clear, Camera.Depth) = (CameraClear.Depth, m_topSceneDepth);

    public void SetCameraFOV(float fov) => Camera.FieldOfView = fov;

    public void SetIsGray(bool isGray) =>
        GetComponentInChildren<Grayscale>(includeInactive: true).OrNull()?.Enabled = isGray;

    /// <summary>Switches post-processing by <paramref name="value"/>, a boolean, and picks the profile named <paramref name="key"/>.</summary>
    public void SetMaterialValue(string key, object? value)
    {
        // Null or another type, such as the number 1, throws here before anything has changed.
        bool isOn = value as bool? ?? throw new InvalidCastException($"The value for '{key}' must be a boolean.");
        if (GetComponentInChildren<PostProcessLayer>(includeInactive: true) is not { } layer)
            return;

        layer.Enabled = isOn;
        // An unknown name leaves the current profile in place, though the layer has already been
        // switched. A known one is set even when the layer is switched off.
        if (Array.Find(m_PostProcessProfileArray, each => each.IsAlive() && each.Name == key) is { } profile)
            GetComponentInChildren<PostProcessVolume>(includeInactive: true).OrNull()?.Profile = profile;
    }
}

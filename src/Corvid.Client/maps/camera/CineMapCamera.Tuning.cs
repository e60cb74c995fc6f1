/*
 * Passes single settings on to the parts of the camera rig and fires its impulses. A setter that
 * has a body writes straight through to its part and keeps no copy, so a value given while the
 * part is missing is dropped and must be given again. Both GenerateImpulse methods find their
 * source through GetSource, which falls back on the first entry of impulseSources.
 */
using CorvidEngine.Cameras;

namespace SceneSystem.CameraSystem;

// The settings of the rig's parts, and its impulses.
public sealed partial class CineMapCamera
{
    /// <summary>Chosen by the names of their objects; the first stands in for any other name.</summary>
    public ImpulseSource[] impulseSources = [];
    public ImpulseListener? impulseListener;
    public CameraOffset? cameraOffset;

    /// <summary>
    /// Null while ChildCamera is missing, so test the result before indexing it.
    /// </summary>
    public float[]? layerCullDistances => ChildCamera.OrNull()?.LayerCullDistances;

    public void SetXAxisValue(float value) => pov.OrNull()?.Horizontal.Value = value;

    public void SetYAxisValue(float value) => pov.OrNull()?.Vertical.Value = value;

    /// <summary>
    /// Writes to the body of defaultVcam, whereas the dead zone, soft zone and damping go to
    /// m_FramingBody.
    /// </summary>
    public void SetTrackedObjectOffset(Vector3 offset) => defaultVcam.Body.OrNull()?.TrackedObjectOffset = offset;

    public void SetDeadZone(float w, float h) => m_FramingBody.OrNull()?.DeadZone = new(w, h);

    public void SetSoftZone(float w, float h) => m_FramingBody.OrNull()?.SoftZone = new(w, h);

    public void SetBodyDamping(float xDamping, float yDamping, float zDamping) =>
        m_FramingBody.OrNull()?.Damping = new(xDamping, yDamping, zDamping);

    /// <summary>
    /// The blend is set on the registry's first brain and not on a part of this rig, so the call
    /// does nothing until there is a brain.
    /// </summary>
    public void SetDefaultBlend(BlendStyle style, float time, Curve? customCurve) =>
        CameraRegistry.FirstBrain.OrNull()?.DefaultBlend = new(style, time, customCurve);

    public void SetCameraOffset(Vector3 offset) => cameraOffset.OrNull()?.Offset = offset;

    /// <summary>
    /// The stage comes as a plain number and the cast does not check it, so pass the value of a
    /// CameraStage member.
    /// </summary>
    public void SetCameraOffset_ApplyAfter(int stage) => cameraOffset.OrNull()?.ApplyAfter = (CameraStage)stage;

    public void SetImpulseListener_Use2DDistance(bool flag) => impulseListener.OrNull()?.Use2DDistance = flag;

    public void SetImpulseListener_Gain(float gain) => impulseListener.OrNull()?.Gain = gain;

    public void SetImpulseListener_ApplyAfter(int stage) => impulseListener.OrNull()?.ApplyAfter = (CameraStage)stage;

    public void SetImpulseListener_ChannelMask(int mask) => impulseListener.OrNull()?.ChannelMask = mask;

    // The orbit's speeds, the impulse sources' signals and the post effects are set in the scene, so these
    // settings are accepted and change nothing.
    public void SetXAxisParam(float accelTime, float decelTime, float maxSpeed, int speedMode) { }

    public void SetYAxisParam(float accelTime, float decelTime, float maxSpeed, int speedMode) { }

    public void SetImpulseSource_AmplitudeGain(float value) { }

    public void SetImpulseSource_FrequencyGain(float value) { }

    public void SetImpulseSource_TimeEnvelopeAttackTime(float value) { }

    public void SetImpulseSource_TimeEnvelopeSustainTime(float value) { }

    public void SetImpulseSource_TimeEnvelopeDecayTime(float value) { }

    public void SetImpulseSource_ImpactRadius(float value) { }

    public void SetImpulseSource_DissipationDistance(float value) { }

    public void UpdateImpulseSourcePos(Vector3 position) { }

    public void EnablePostEffect(bool enable) { }

    public void SetPostProcessingFocus(FocusTracking focusTrackingMode, float focusOffset, Transform? customFocusTarget)
    {
        // The three values are replaced together, so a null customFocusTarget also clears a target
        // that was set before.
        if (postProcessing.IsAlive())
            (postProcessing.FocusTracking, postProcessing.FocusOffset, postProcessing.CustomFocusTarget) = (
                focusTrackingMode,
                focusOffset,
                customFocusTarget
            );
    }

    /// <summary>Null only for a rig without sources.</summary>
    public ImpulseSource? GetSource(string? impulseSourceName)
    {
        // No name asks for the first source, even where a source's object has no name.
        if (!string.IsNullOrEmpty(impulseSourceName))
        {
            foreach (ImpulseSource source in impulseSources)
            {
                // The match is exact, including case, and the first one wins, so a second source
                // of the same name cannot be reached.
                if (source.Name == impulseSourceName)
                    return source;
            }
        }
        // With sources named A and B, asking for B gives B, while asking for C or for null gives
        // A.
        return impulseSources.FirstOrDefault();
    }

    /// <summary>The three times stay on the source for later impulses.</summary>
    public void GenerateImpulse(
        string? impulseSourceName,
        Vector3 position,
        Vector3 velocity,
        float attackTime,
        float sustainTime,
        float decayTime
    )
    {
        // Only a rig without sources stops here, since an unknown name has already become the
        // first source.
        if (GetSource(impulseSourceName) is not { } source)
            return;

        (source.AttackTime, source.SustainTime, source.DecayTime) = (attackTime, sustainTime, decayTime);
        // The times must be on the source before this call, so that this impulse uses them too.
        source.GenerateAt(position, velocity);
    }

    /// <summary>
    /// Takes no times, so the source fires with those it already has, which may be left from a call
    /// of the longer overload.
    /// </summary>
    public void GenerateImpulse(string? impulseSourceName, Vector3 velocity) =>
        GetSource(impulseSourceName).OrNull()?.Generate(velocity);
}

/*
 * Copies the node's settings onto a blur component on the map camera's object and starts it there,
 * so that the component carries them and not this node. OnAwake checks the creature; OnStart
 * checks the options, the scene and the camera. A refusal at either point leaves the picture
 * alone.
 */
using CorvidEngine.Tweening;
using Framework;
using GameState;
using SceneSystem.CameraSystem;

namespace ActionSystem;

/// <summary>Blurs the picture towards its middle, when the player's options and the scene allow it.</summary>
[Node(ActionType.RadialBlurCamera)]
public sealed class RadialBlurCameraAction : Action
{
    /// <summary>Files hold it, but it has no effect.</summary>
    public string CameraTag = "";
    public float StrengthStart;
    public float StrengthMid = 0.1f;
    public float StrengthEnd;
    public Ease StrengthStartEase = Ease.OutQuad;
    public Ease StrengthEndEase = Ease.OutQuad;
    public float StrengthStartDuration = 1f;
    public float StrengthMidDuration = 1f;
    public float StrengthEndDuration = 1f;

    private bool mSkipped;

    /// <summary>
    /// A missing creature fails the pattern too, and is skipped like one that does not support
    /// camera actions.
    /// </summary>
    protected override void OnAwake() => mSkipped = mCreature is not { SupportCameraAction: true };

    protected override void OnStart()
    {
        if (
            mSkipped
            || !OptionInterface.CameraEffects_SupportRadialBlur
            || !SceneModel.Instance().GetCurSceneEffectSwitch()
        )
            return;
        if (MapCameraLocator.mapCamera.OrNull()?.targetCamera is not { } camera)
            return;

        // A component left by an earlier node is reused, so its settings are overwritten before
        // Startup.
        var blur = camera.GameObject.GetOrAddComponent<RadialBlurAnimation>();
        blur.StrengthStart = StrengthStart;
        blur.StrengthMid = StrengthMid;
        blur.StrengthEnd = StrengthEnd;
        blur.StrengthStartEase = StrengthStartEase;
        blur.StrengthEndEase = StrengthEndEase;
        blur.StrengthStartDuration = StrengthStartDuration;
        blur.StrengthMidDuration = StrengthMidDuration;
        blur.StrengthEndDuration = StrengthEndDuration;
        blur.Startup();
    }
}

/*
 * Checks camera effects, zones and camera settings by setting up small scenes and stepping frames
 * by hand. Where a component reads its neighbours or fields as it wakes, the test keeps the holder
 * inactive, adds and fills everything, and only then activates it; setting fields after activation
 * would be too late. Some state is static and outlives a scene, such as RenderSettings, the radial
 * blur option and the zone manager's centre function, so a test sets what it depends on before it
 * acts.
 */
using CorvidEngine.Cameras;
using CorvidEngine.Collisions;
using CorvidEngine.Particles;
using CorvidEngine.Rendering;
using CorvidEngine.Tweening;
using CorvidEngine.UI;
using SceneSystem.CameraSystem;
using TerraSupport;

namespace Corvid.Client.Tests;

public sealed class CameraEffectTests : EngineTest
{
    /// <summary>
    /// The nearest zoom is 2, so 2.9 lies 0.9 away and is in focus, while 3.0 lies exactly one unit
    /// away and is not.
    /// </summary>
    [Theory]
    [InlineData(2.9f, true)]
    [InlineData(3.0f, false)]
    public void DepthOfFieldIsOnOnlyWithinAUnitOfTheNearestZoom(float distance, bool focused)
    {
        var holder = new GameObject("Vcam");
        holder.SetActive(false);
        var body = holder.AddComponent<FramingBody>();
        holder.AddComponent<VirtualCamera>();
        var profile = new PostProcessProfile { DepthOfField = new() };
        // Set to false here and expected to be false at the end: the control writes the value and
        // leaves the override flag alone.
        profile.DepthOfField.Enabled.Overrides = false;
        holder.AddComponent<CameraPostProcessing>().Profile = profile;
        var control = holder.AddComponent<CineMapCameraDOFControl>();
        holder.SetActive(true);

        (body.MinimumDistance, body.CameraDistance) = (2f, distance);
        Step();

        Assert.True(control.Enabled);
        Assert.Equal((focused, false), (profile.DepthOfField.Enabled.Value, profile.DepthOfField.Enabled.Overrides));
    }

    [Fact]
    public void WithoutAProfileTheDepthOfFieldSwitchStandsDown()
    {
        var holder = new GameObject("Vcam");
        holder.SetActive(false);
        holder.AddComponent<FramingBody>();
        holder.AddComponent<VirtualCamera>();
        // Everything but the profile is present, so the missing profile is the only reason for the
        // control to switch itself off.
        holder.AddComponent<CameraPostProcessing>();
        var control = holder.AddComponent<CineMapCameraDOFControl>();
        holder.SetActive(true);

        Assert.False(control.Enabled);
    }

    [Fact]
    public void ARadialBlurRisesHoldsFallsAndSwitchesOff()
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        var blur = camera.GameObject.AddComponent<RadialBlurAnimation>();
        // With linear easing the expected strengths are plain shares of the elapsed time.
        blur.StrengthStartEase = blur.StrengthEndEase = Ease.Linear;
        // The test never adds this effect itself; adding the animation has put it on the camera.
        RadialBlur effect = camera.GetComponent<RadialBlur>()!;
        blur.Startup();

        Step(0.5f);
        Assert.Equal(0.05f, effect.Strength, 1e-4f);
        Assert.Equal((40f, 35f), (effect.Sharpness, effect.Darkness));
        Step(0.6f); // passes the end of the rise and writes nothing
        Assert.Equal(0.05f, effect.Strength, 1e-4f);
        StepFrames(2, 0.6f); // the hold
        Assert.Equal(0.05f, effect.Strength, 1e-4f);
        Step(0.25f);
        // The numbers fit a peak of 0.1 and phases of a second: a quarter of the fall leaves 0.1 ×
        // 0.75 = 0.075. The fall therefore starts from the peak and not from the 0.05 that was
        // last written.
        Assert.Equal(0.075f, effect.Strength, 1e-4f);
        Step(1f);
        // The step before passes the end of the fall, and the switch-off is checked one frame
        // later.
        Step();
        Assert.False(blur.Enabled);
        Assert.False(effect.Enabled);
    }

    [Fact]
    public void WithTheOptionOffARadialBlurAddsNoEffectAndDoesNotStart()
    {
        // The option is static and shared with other tests, so the finally block puts it back even
        // when an assertion fails.
        Framework.OptionInterface.CameraEffects_SupportRadialBlur = false;
        try
        {
            var camera = new GameObject("Camera").AddComponent<Camera>();
            var blur = camera.GameObject.AddComponent<RadialBlurAnimation>();
            blur.Startup();
            Assert.Equal((false, false), (blur.Enabled, camera.GetComponent<RadialBlur>().IsAlive()));
        }
        finally
        {
            Framework.OptionInterface.CameraEffects_SupportRadialBlur = true;
        }
    }

    [Fact]
    public void AVignetteRunsItsCurveAndThenShowsTheScenesOwnOrNone()
    {
        var root = new GameObject("Rig");
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.Transform.SetParent(root.Transform);
        var vignette = root.AddComponent<VignetteAnimation>();
        vignette.Enabled = false;
        // Curves 1 to 3 are flat at their own index, so the sharpness tells which curve is on
        // screen. Curve 0 climbs from 0 to 10 and so shows how far a run has come.
        vignette.m_VignetteCurveArray = [Curve(0f, 10f), Curve(1f, 1f), Curve(2f, 2f), Curve(3f, 3f)];

        // A length of zero ends the run in one step but leaves the effect on at the curve's value.
        // The timed run at the end of the test, with no scene vignette set, switches it off
        // instead.
        vignette.StartAnimation(2, 0f);
        FastVignette effect = camera.GetComponent<FastVignette>()!;
        Step();
        Assert.Equal((false, true, 2f), (vignette.Enabled, effect.Enabled, effect.Sharpness));

        vignette.StartAnimation(0, 1f);
        vignette.SetSceneVignette(3); // waits for the end
        Step(0.5f);
        // Half of the 0 to 10 curve: the scene vignette set during the run has not broken into it.
        Assert.Equal(5f, effect.Sharpness, 1e-4f);
        Step(0.6f);
        Assert.Equal((false, true, 3f), (vignette.Enabled, effect.Enabled, effect.Sharpness));

        // With no run in progress the scene vignette applies at once, without a step.
        vignette.SetSceneVignette(1);
        Assert.Equal(1f, effect.Sharpness);
        vignette.StartAnimation(0, 1f);
        // An index of -1 takes the scene vignette away, so nothing is left to show when the run
        // ends.
        vignette.SetSceneVignette(-1);
        Step(1.1f);
        Assert.False(effect.Enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFogOverrideLastsAsLongAsItIsEnabled(bool fog)
    {
        (RenderSettings.Fog, RenderSettings.FogDensity, RenderSettings.FogColor) = (true, 0.2f, Color.Black);
        (RenderSettings.FogStartDistance, RenderSettings.FogEndDistance) = (5f, 9f);
        var holder = new GameObject("Fog");
        holder.SetActive(false);
        var settings = holder.AddComponent<RuntimeRenderSettings>();
        (settings.enableFog, settings.fogDensity, settings.fogStartDistance) = (fog, 0.7f, 40f);
        holder.SetActive(true);

        // With fog off only the switch is written: the density stays 0.2 and the start stays 5,
        // although the component holds 0.7 and 40.
        Assert.Equal(
            (fog, fog ? 0.7f : 0.2f, fog ? 40f : 5f),
            (RenderSettings.Fog, RenderSettings.FogDensity, RenderSettings.FogStartDistance)
        );
        // The defaults hold the global values from before the override, and disabling the
        // component writes them back.
        Assert.Equal(
            (true, 0.2f, 9f),
            (settings.defaultEnableFog, settings.defaultFogDensity, settings.defaultFogEndDistance)
        );

        settings.Enabled = false;
        Assert.Equal(
            (true, 0.2f, Color.Black, 5f, 9f),
            (
                RenderSettings.Fog,
                RenderSettings.FogDensity,
                RenderSettings.FogColor,
                RenderSettings.FogStartDistance,
                RenderSettings.FogEndDistance
            )
        );
    }

    [Fact]
    public void ABackgroundCameraFollowsItsSourceWithinTheSourcesRange()
    {
        var source = new GameObject("Source").AddComponent<Camera>();
        (source.FarClip, source.FieldOfView) = (40f, 55f);
        source.Transform.Position = new(1f, 2f, 3f);
        var holder = new GameObject("Background");
        holder.SetActive(false);
        var target = holder.AddComponent<Camera>();
        target.FarClip = 60f;
        var background = holder.AddComponent<SceneBackgroundCamera>();
        background.source = source;
        holder.SetActive(true);
        Step();

        // The near plane sits at the source's far plane, 40, so this camera draws only what lies
        // beyond the source's range. Its own far plane of 60 gives way to 140.
        Assert.Equal((40f, 140f, 55f), (target.NearClip, target.FarClip, target.FieldOfView));
        Assert.Equal(source.Transform.Position, target.Transform.Position);

        source.Enabled = false;
        Step();
        Assert.False(target.Enabled);
    }

    [Fact]
    public void AZoneEmitsOnlyWhileTheCentreIsStrictlyInside()
    {
        var reference = new GameObject("Leaves");
        var leaves = new GameObject("Fall").AddComponent<ParticleSystem>();
        leaves.Transform.SetParent(reference.Transform);
        reference.SetActive(false);
        var holder = new GameObject("Zone");
        holder.SetActive(false);
        var zone = holder.AddComponent<TerraCameraEffectZone>();
        (zone.radius, zone.m_ReferenceGameObject) = (2f, reference);
        holder.SetActive(true);

        Vector3? centre = null;
        // The function reads the captured variable each time it is called, so assigning centre
        // below moves the detected point for the next step. Returning false means that there is no
        // centre.
        TerraCameraEffectZoneManager.detectCenterFunc = (out Vector3 at) =>
        {
            at = centre ?? default;
            return centre is not null;
        };
        Step();
        // Without a centre the zone leaves its reference object inactive, as it was set up.
        Assert.Equal((false, true), (reference.ActiveSelf, leaves.EmissionEnabled));

        centre = new Vector3(0f, 0f, 1.9f);
        Step();
        Assert.Equal((true, true), (reference.ActiveSelf, leaves.EmissionEnabled));
        centre = new Vector3(2f, 0f, 0f);
        Step();
        // A distance equal to the radius of 2 counts as outside. Only the emission stops; the
        // object stays active, so leaves already in the air are not cut off.
        Assert.Equal((true, false), (reference.ActiveSelf, leaves.EmissionEnabled));

        // A zone destroyed without leaving the list is dropped, and the others still go on.
        var other = new GameObject("Other");
        other.SetActive(false);
        var second = other.AddComponent<TerraCameraEffectZone>();
        second.radius = 5f;
        other.SetActive(true);
        EngineObject.DestroyImmediate(holder);
        centre = Vector3.Zero;
        Step();
        // The centre now lies within the destroyed zone's old radius, so emission would be on
        // again if that zone still acted. The second zone contains the centre too, but has no
        // reference object to switch.
        Assert.Equal((true, false), (reference.ActiveSelf, leaves.EmissionEnabled));
    }

    [Fact]
    public void ExportingTheCameraColliderRootStripsMeshesAndKeepsColliders()
    {
        var root = new GameObject("Avoid").AddComponent<TerraCameraAvoidColliderRoot>();
        var wall = new GameObject("Wall");
        wall.Transform.SetParent(root.Transform);
        wall.AddComponent<MeshFilter>();
        wall.AddComponent<MeshRenderer>();
        wall.AddComponent<BoxCollider>();
        // An inactive wall shows that the export also reaches children that are switched off.
        wall.SetActive(false);

        ((ITerraSceneExportListener)root).OnAfterSceneExport();

        Assert.Equal(
            (false, false, true),
            (
                wall.GetComponent<MeshRenderer>().IsAlive(),
                wall.GetComponent<MeshFilter>().IsAlive(),
                wall.GetComponent<BoxCollider>().IsAlive()
            )
        );
    }

    [Fact]
    public void ACutSceneCameraStandsInForTheMainOneAndGivesItBackEvenAfterTwoCalls()
    {
        var main = new GameObject("Main") { Tag = Camera.MainTag }.AddComponent<Camera>();
        var holder = new GameObject("Cut");
        holder.SetActive(false);
        var own = holder.AddComponent<Camera>();
        var switcher = holder.AddComponent<CameraSwitcher>();
        holder.SetActive(true);
        // The holder is activated with its own camera still enabled, which the switcher reports in
        // the log and corrects by turning that camera off.
        Log.Expect("camera should be disabled");
        Assert.False(own.Enabled);

        switcher.DisableMainCamera();
        // The second call finds the main camera already off. It must not lose track of it, since a
        // single EnableMainCamera has to bring it back.
        switcher.DisableMainCamera();
        Assert.Equal((true, false), (own.Enabled, main.Enabled));
        switcher.EnableMainCamera();
        Assert.Equal((false, true), (own.Enabled, main.Enabled));
    }

    [Fact]
    public void AGroupTurnsTowardsItsTargetMemberAtItsSpeedWhileBothExist()
    {
        var from = new GameObject("From").Transform;
        var to = new GameObject("To").Transform;
        to.Position = new Vector3(10f, 0f, 0f);
        var holder = new GameObject("Group");
        holder.AddComponent<TargetGroup>().Members = [new() { Target = from }, new() { Target = to }];
        holder.AddComponent<CineMapCameraDueTargetGroupForward>().m_Speed = 30f;

        Step(1f);
        Assert.Equal(30f, Quaternion.Angle(Quaternion.Identity, holder.Transform.Rotation), 0.01f);
        // The whole turn from forward to right is 90 degrees. After the first 30, three more
        // seconds would allow another 90, but the group stops at its target and does not
        // overshoot.
        StepFrames(3, 1f);
        Assert.Equal(0f, Quaternion.Angle(Quaternion.LookRotation(Vector3.Right), holder.Transform.Rotation), 0.01f);

        // Moved before it is destroyed, so a group that still followed the member's last position
        // would turn away from the right and fail the check.
        to.Position = new Vector3(0f, 0f, 10f);
        EngineObject.DestroyImmediate(to.GameObject);
        Step(1f);
        Assert.Equal(0f, Quaternion.Angle(Quaternion.LookRotation(Vector3.Right), holder.Transform.Rotation), 0.01f);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void AMovedEffectRootIsReportedInRedAtTheFootOfTheScreen(bool moved, bool disabled, bool reported)
    {
        var effect = new GameObject("Effects").AddComponent<TerraCameraEffect>();
        effect.disableOnGUI = disabled;
        effect.Transform.LocalScale = moved ? new Vector3(2f, 2f, 2f) : Vector3.One;
        Step();

        // The overlay need not exist when nothing has been drawn; a missing one counts as no
        // warning.
        Text? warning = GameObject
            .Find("Overlay")
            ?.GetComponentsInChildren<Text>()
            .SingleOrDefault(text => text.Content == "TerraCameraEffect 局部坐标，旋转必须为0， 局部缩放为1");
        Assert.Equal(reported, warning is not null);
        if (warning is not null)
        {
            Assert.Equal(Color.Red, warning.Color);
            // The layout's gap between items comes on top of the space.
            float top = -((RectTransform)warning.Transform.Parent!).AnchoredPosition.Y;
            // Y is negative below the top edge, hence the minus sign above. The row has to begin
            // 20 to 24 units above the foot of the screen.
            Assert.InRange(top, Screen.Height - 24f, Screen.Height - 20f);
        }
    }

    [Fact]
    public void MapCameraSettingsGoToTheMainCameraUnlessTheyComeFromIt()
    {
        var main = new GameObject("Main") { Tag = Camera.MainTag }.AddComponent<Camera>();
        var designer = new GameObject("Designer").AddComponent<Camera>();
        (designer.FarClip, designer.FieldOfView) = (420f, 45f);
        var settings = new GameObject("Settings").AddComponent<TerraCameraSettings>();
        settings.sourceCamera = designer;
        // Takes 420 and 45 from the designer's camera into the settings; the next step passes them
        // on to the main camera.
        settings.CopyFromSourceCamera();
        Step();
        Assert.Equal((420f, 45f), (main.FarClip, main.FieldOfView));

        // The source is the main camera itself, so the 90 is not written and the far plane keeps
        // the 420 from the first settings.
        var own = new GameObject("Own").AddComponent<TerraCameraSettings>();
        (own.sourceCamera, own.farClipPlane) = (main, 90f);
        Step();
        Assert.Equal(420f, main.FarClip);
    }

    /// <summary>
    /// Builds a straight curve over 0 to 1, and equal ends give a constant. The type needs its full
    /// name because this method hides it inside the class.
    /// </summary>
    private static VignetteCurve Curve(float from, float to) =>
        new() { sharpnessCurve = CorvidEngine.Curve.Linear(0f, from, 1f, to) };
}

using ConfigData;
using CorvidEngine.Rendering;
using CorvidEngine.Tweening;

namespace SceneSystem.CameraSystem;

/// <summary>A map's camera rig, as the rest of the game drives it. A rig may ignore the requests that have an empty body here.</summary>
public interface IMapCamera : IMainCameraController
{
    float distance { get; set; }

    Transform cachedTransform { get; }

    void ForceUpdate() { }

    void SetFollowSpeedRatioAndLookAtGroundOnly(float followSpeedRatio, bool lookAtGroundOnly) { }

    void StartFollow(Transform? target, bool now);

    void StopFollow();

    void SetLookAt(Vector3 pos, bool now);

    void SetDistanceOffset(float offset) { }

    /// <summary>Lets the camera swing back behind its target: model 1 sideways, 2 up and down, any other both ways.</summary>
    void AutoWalkCamera(bool enable, int model);

    void ResetCameraPositionNow() { }

    void OnRemoteControlMouseWheel(int wheelValue, float zoomSpeed);

    void OnRemoteControlAngleChange(float x, float y, float scaleX, float scaleY);

    void OnRemoteControlDistanceChange(Vector2 xz, float smoothTime) { }

    void OnRemoteControlAngleChange(Vector3 angleV3) { }

    void TweenZoom(
        float zoom,
        float startDuration,
        bool startSpeedBase,
        Ease startTweenEase,
        float delay,
        float endDuration,
        bool endSpeedBase,
        Ease endTweenEase,
        bool skipEnd
    ) { }

    /// <summary>Moves out by <paramref name="speed"/> times the curve, which runs from 0 to 1.</summary>
    void DOCurveZoom(Curve animationCurve, float duration, float speed);

    void TweenLocalRotate(Vector3 endValue, float duration, RotateMode mode) { }

    void TweenPunch(Vector3 pos, float duration, float vibrato, float elasticity) { }

    void TweenPunch() { }

    void DOShakePosition(float duration, float strength, float vibrato, float randomness) { }

    void TweenPunchRelative(Transform src, Vector3 power, float duration, float vibrato, float elasticity) { }

    void SetGrayScaleEnable(bool flag);

    void EnableSwitchSceneEffect() { }

    camera_config? RestoreDefaultCameraParams(float tweenDistanceSpeed, Ease tweenDistanceEaseFunc);

    camera_config? SetMapCameraParams(
        int cameraId,
        bool storeValue,
        float tweenDistanceSpeed,
        Ease tweenDistanceEaseFunc
    );

    void RestoreStoredCameraParams(float tweenDistanceSpeed, Ease tweenDistanceEaseFunc);

    void StartBlend(Camera cam, float duration, Ease ease);

    void SetLockRecenteringState(bool state);
}

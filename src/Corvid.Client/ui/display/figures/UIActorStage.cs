using CorvidEngine.Inputs;
using CorvidEngine.Rendering;

namespace ActorSystem;

/// <summary>The stage of a <see cref="UIActor"/>: it carries the figure, turns it by swipes and moves it along the line to the camera.</summary>
public sealed class UIActorStage : Behaviour
{
    public Transform? _actorRoot;
    public Transform? _stageRotaionRoot;
    public Transform? _cameraRoot;

    private float _normalizeDistance;
    private Vector3 _stageOffset;
    private bool _enableTouch;
    private Vector3 _orgPosition;
    private Vector3 _orgStagePosition;
    private float _rotationSpeed = 1f;
    private Camera? _uiCamera;

    public void Init()
    {
        // Kept in its own space, since a display group moves the whole stage afterwards.
        _orgPosition = Transform.InverseTransformPoint(this.Require(_actorRoot).Position);
        if (_stageRotaionRoot.IsAlive())
            _orgStagePosition = Transform.InverseTransformPoint(_stageRotaionRoot.Position);
    }

    /// <param name="stageDistance">0 is at the camera, and 1 where the template has the figure.</param>
    public void SetOffset(float stageDistance, Vector3 offset)
    {
        (_normalizeDistance, _stageOffset) = (stageDistance, offset);
        if (!_cameraRoot.IsAlive() || !_stageRotaionRoot.IsAlive())
            return;

        Vector3 toCamera = _cameraRoot.Position - Transform.TransformPoint(_orgPosition);
        _stageRotaionRoot.Position = Transform.TransformPoint(_orgStagePosition) + toCamera * (1f - stageDistance);
        _stageRotaionRoot.LocalPosition += offset;
    }

    public void EnableTouch(float speed)
    {
        _rotationSpeed = speed;
        if (_enableTouch)
            return;

        _enableTouch = true;
        RegisterTouch();
    }

    public void DisbaleTouch()
    {
        if (!_enableTouch)
            return;

        _enableTouch = false;
        UnRegisterTouch();
    }

    public void RegisterTouch()
    {
        UnRegisterTouch();
        Gestures.Swipe += OnSwipe;
    }

    public void UnRegisterTouch() => Gestures.Swipe -= OnSwipe;

    public void AjustCameraSize(float fSize, string cameraName)
    {
        if (!_uiCamera.IsAlive())
            _uiCamera = Transform.Find(cameraName).OrNull()?.GetComponentInChildren<Camera>();
        _uiCamera.OrNull()?.OrthographicSize = fSize;
    }

    public void DestroySelf() => DestroyImmediate(GameObject);

    protected override void OnDestroyed() => DisbaleTouch();

    private void OnSwipe(Gesture gesture) =>
        _stageRotaionRoot.OrNull()?.Rotate(Vector3.Up * (_rotationSpeed * gesture.SwipeVector.X));
}

/*
 * Puts the figure on a stage loaded from an asset and shows it through a picture in a window. The
 * setters keep their values in fields, since the stage or the body may not be there yet;
 * OnLoadStageFinish and StandOnStage then apply the swipe speed, position and rotation to the new
 * stage. The window is remembered too, so each loaded stage gets a fresh picture. The body hangs
 * under the stage's _actorRoot and has to leave it before that stage is destroyed.
 */
using CorvidEngine.Rendering;
using CSGUI;

namespace ActorSystem;

public sealed partial class UIActor
{
    private string? _strStageAsset;
    private GameObject? _stageObject;
    private UIActorStage? _stage;
    private float _modelDistance = 1f;
    private Vector3 _modelOffset;
    private Vector3 _initPosition;
    private Vector3 _initRotation;

    /// <summary>Degrees a pixel of swipe; swipes turn the stage while <see cref="_enableRotaion"/> is on.</summary>
    private float _rationSpeed = 1f;
    private bool _enableRotaion;
    private Camera? _uiCamera;
    private float _initClipPlaneOffset;
    private float _uiCameraSize = 1f;
    private string _uiCameraName = "";
    private string _uiCameraTag = "";
    private bool _isChangeByName;
    public bool _isChangeByTag;
    private Transform? _window;
    private CameraPictureImage? _picture;

    public void ChangeStage(string stageAsset)
    {
        // The name is stored before the load ends, so asking again for a stage that is still
        // loading starts no second load.
        if (stageAsset != _strStageAsset)
            LoadStage(_strStageAsset = stageAsset);
    }

    private void LoadStage(string stageAsset) => LoadAsset(stageAsset, null, OnLoadStageFinish, cacheGroup: 0);

    /// <summary>
    /// Draws the stage's figure in the place of <paramref name="window"/> among the windows, over its panels and under
    /// the windows opened above it, rather than over every window.
    /// </summary>
    public void ShowInWindow(Transform window)
    {
        _window = window;
        ShowThroughWindow();
    }

    private void ShowThroughWindow()
    {
        // The old picture goes first, so there is at most one; without a stage camera none follows
        // until a stage has loaded.
        HidePicture();
        if (_window.OrNull() is { } window && _stageObject.OrNull()?.GetComponentInChildren<Camera>() is { } camera)
            _picture = CameraPictureImage.Show(window, camera);
    }

    private void HidePicture()
    {
        Destroy(_picture.OrNull()?.GameObject);
        _picture = null;
    }

    /// <summary>Lets swipes turn the stage, by so many degrees a pixel.</summary>
    public void SetRotationSpeed(float speed)
    {
        (_rationSpeed, _enableRotaion) = (speed, true);
        _stage.OrNull()?.EnableTouch(speed);
    }

    public void DisableRotation()
    {
        _enableRotaion = false;
        _stage.OrNull()?.DisbaleTouch();
    }

    public void SetRotation(float x, float y, float z)
    {
        _initRotation = new Vector3(x, y, z);
        // Before the body is loaded the angles are only kept, and StandOnStage sets them on the
        // root.
        if (IsBodyLoaded)
            _stage.OrNull()?._actorRoot.OrNull()?.LocalEulerAngles = _initRotation;
    }

    public void SetPostion(float x, float y, float z)
    {
        _initPosition = new Vector3(x, y, z);
        if (IsBodyLoaded)
            _stage.OrNull()?._actorRoot.OrNull()?.LocalPosition = _initPosition;
    }

    /// <summary>Only kept; nothing reads it.</summary>
    public void SetClipPlaneOffset(float value) => _initClipPlaneOffset = value;

    /// <summary>Has no effect; scripts may call it.</summary>
    public void SetAutoRotaion(float speed, bool isAuto) { }

    /// <summary>Has no effect.</summary>
    public void Test() { }

    public void SetUICameraSizeByName(float fSize, string cameraName)
    {
        (_uiCameraSize, _uiCameraName, _isChangeByName) = (fSize, cameraName, true);
        if (IsBodyLoaded)
            _stage.OrNull()?.AjustCameraSize(fSize, cameraName);
    }

    public void SetUICameraSizeByTag(float fSize, string cameraTag)
    {
        // Stays true only while the size waits for a stage; ChangeUICameraByTag clears it.
        _isChangeByTag = true;
        if (_stage.IsAlive())
            ChangeUICameraByTag(fSize, cameraTag);
        else
            (_uiCameraSize, _uiCameraTag) = (fSize, cameraTag);
    }

    public void ChangeUICameraByTag(float fSize, string cameraTag)
    {
        _isChangeByTag = false;
        // The camera found is kept, so the tag is looked up only while there is no live one.
        if (!_uiCamera.IsAlive())
            _uiCamera = GameObject.FindWithTag(cameraTag).OrNull()?.GetComponentInChildren<Camera>();
        _uiCamera.OrNull()?.OrthographicSize = fSize;
    }

    private void OnLoadStageFinish(object?[]? args, GameObject template)
    {
        // Takes the body off the old stage, which would otherwise destroy it along with itself on
        // the next line.
        Body.OrNull()?.Transform.SetParent(Transform, keepWorldPose: false);
        DestroyImmediate(_stageObject);
        _stageObject = CloneUtility.CloneGameObject(template, Transform, instantiateInWorldSpace: false);
        _stage = _stageObject.GetComponent<UIActorStage>();
        _stage.OrNull()?.Init();
        ShowThroughWindow();
        // A new stage knows nothing of an earlier SetRotationSpeed, so the kept speed is handed to
        // it.
        if (_enableRotaion)
            SetRotationSpeed(_rationSpeed);

        StandOnStage();
        Animate();
        // The figure's own turn about the vertical axis, separate from the root's angles: a
        // _rotationY of 90 gives (0, 90, 0).
        Body.OrNull()?.Transform.LocalEulerAngles = Vector3.Up * _rotationY;
        ShowBody(ModelID > 0);
    }

    private void StandOnStage()
    {
        // On a stage without a UIActorStage or a root, the body stays directly under the figure.
        if (!_stage.IsAlive() || _stage._actorRoot.OrNull() is not { } root)
            return;

        _stage.SetOffset(_modelDistance, _modelOffset);
        Body.OrNull()?.Transform.SetParent(root, keepWorldPose: false);
        (root.LocalPosition, root.LocalEulerAngles) = (_initPosition, _initRotation);
    }
}

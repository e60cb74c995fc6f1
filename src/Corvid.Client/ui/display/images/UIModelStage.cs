using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>A widget that films one <see cref="UI3DModel"/> with its own camera for a raw image.</summary>
public sealed class UIModelStage : CSGUIWidgetBase
{
    public Camera? _RenderCamera;

    private UI3DModel? _model;
    private RenderTexture? _texture;
    private RawImage? _rawImage;
    private UI3DModelEventInput? _eventInput;
    private float _modelScale = 1f;

    public void Init(RawImage rawImage, float modelScale)
    {
        (_rawImage, _modelScale) = (rawImage, modelScale);
        Rect area = rawImage.RectTransform.Rect;
        Camera camera = this.Require(_RenderCamera);
        Destroy(_texture);
        rawImage.Texture =
            camera.TargetTexture =
            _texture =
                new RenderTexture((int)area.Width, (int)area.Height, depthBits: 24);
        camera.Aspect = area.Width / area.Height;
    }

    public void ActiveTouch(bool active)
    {
        if (!active)
        {
            DestroyImmediate(_eventInput);
            return;
        }

        _eventInput = this.Require(_rawImage).GameObject.GetOrAddComponent<UI3DModelEventInput>();
        _eventInput._ui3DModel = _model;
    }

    public void SetMainModel(int modelID, bool isPlayer)
    {
        _model.OrNull()?.DestroyModel();
        _model = isPlayer ? UI3DModel.createPlayer(0f, _modelScale) : UI3DModel.create(modelID, 0f, _modelScale);
        _eventInput.OrNull()?._ui3DModel = _model;
        _model.Transform.SetParent(Transform, keepWorldPose: false);
    }

    public void SetWeapon(int fabaoID, int weaponModelID) => _model.OrNull()?.SwitchWeapon(fabaoID, weaponModelID);

    public void DestroyObj() => Destroy(GameObject);

    protected override void OnDestroyed()
    {
        Destroy(_texture);
        base.OnDestroyed();
    }
}

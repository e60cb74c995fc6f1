/*
 * Puts a live 3D model into a raw image by rendering it with a camera into a texture that both
 * share. Init comes first: it supplies the image that ActiveTouch requires and the scale that
 * SetMainModel gives each model. SetMainModel and ActiveTouch can then follow in either order,
 * since each passes the current model to the drag input.
 */
using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>A widget that films one <see cref="UI3DModel"/> with its own camera for a raw image.</summary>
public sealed class UIModelStage : CSGUIWidgetBase
{
    public Camera? _RenderCamera;

    private UI3DModel? _Model;
    private RenderTexture? _RenderTex;
    private RawImage? _rawImage;
    private UI3DModelEventInput? _eventInput;
    private float _modelScale = 1f;

    public void Init(RawImage rawImage, float modelScale)
    {
        (_rawImage, _modelScale) = (rawImage, modelScale);
        Rect area = rawImage.RectTransform.Rect;
        Camera camera = this.Require(_RenderCamera);
        // A repeated Init replaces the texture, which this widget owns until OnDestroyed.
        Destroy(_RenderTex);
        rawImage.Texture =
            camera.TargetTexture =
            _RenderTex =
                new RenderTexture((int)area.Width, (int)area.Height, depthBits: 24, RenderTextureFormat.Argb32);
        // Keeps the picture undistorted: an area of 300 by 400 gives 0.75.
        camera.Aspect = area.Width / area.Height;
    }

    public void ActiveTouch(bool active)
    {
        RawImage image = this.Require(_rawImage);
        if (!active)
        {
            DestroyImmediate(image.GameObject.GetComponent<UI3DModelEventInput>());
            _eventInput = null;
            return;
        }

        _eventInput = image.GameObject.GetOrAddComponent<UI3DModelEventInput>();
        (_eventInput._ui3DModel, _eventInput._viewWin) = (_Model, image.RectTransform);
    }

    public void SetMainModel(int modelID, bool isPlayer)
    {
        _Model.OrNull()?.DestroyModel();
        _Model = isPlayer ? UI3DModel.createPlayer(0f, _modelScale) : UI3DModel.create(modelID, 0f, _modelScale);
        // The old model is being destroyed, so an input that is already attached must be pointed
        // at the new one.
        _eventInput.OrNull()?._ui3DModel = _Model;
        _Model.Transform.SetParent(Transform, keepWorldPose: false);
    }

    public void SetWeapon(int fabaoID, int weaponModelID) => _Model.OrNull()?.SwitchWeapon(fabaoID, weaponModelID);

    public void DestroyObj() => Destroy(GameObject);

    protected override void OnDestroyed()
    {
        Destroy(_RenderTex);
        base.OnDestroyed();
    }
}

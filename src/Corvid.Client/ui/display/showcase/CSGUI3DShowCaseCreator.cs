using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>Gives its window a show case for as long as it lives, with a stand behind each of the window's rectangles.</summary>
/// <remarks>
/// The show case camera draws into a picture of the screen's size, which an image over the window shows. What stands in
/// the show case is therefore drawn in the window's place among the windows: over its own panels, under any window
/// opened above it, and faded with it.
/// </remarks>
public sealed class CSGUI3DShowCaseCreator : Behaviour
{
    public GameObject? m_showCasePrefab;
    public List<RectTransform?> m_target = [];
    public int m_depthOffset;

    /// <summary>Made at first use, since the window's other components may ask before this one is created.</summary>
    public CSGUI3DShowCase m_showcase => _showcase = _showcase.OrNull() ?? CreateShowCase();

    /// <summary>The clone of the template.</summary>
    public GameObject? m_showcaseGameObject;

    /// <summary>The image over the window that shows what the show case camera draws.</summary>
    public RawImage? ShowCaseImage => _image.OrNull();

    private CSGUI3DShowCase? _showcase;
    private RawImage? _image;
    private RenderTexture? _picture;

    protected override void OnCreated() => _ = m_showcase;

    protected override void OnFirstFrame() => _image.OrNull()?.Transform.SetAsLastSibling();

    // Before the cameras draw, so that a screen that changed size is matched in the same frame.
    protected override void OnLateFrame() => FitPicture();

    protected override void OnDestroyed()
    {
        Destroy(m_showcaseGameObject.OrNull() ?? _showcase.OrNull()?.GameObject);
        Destroy(_picture);
        _picture = null;
    }

    private CSGUI3DShowCase CreateShowCase()
    {
        GameObject copy = CloneUtility.CloneGameObject(
            m_showCasePrefab.OrNull() ?? throw new InvalidOperationException($"'{Name}' has no show case template.")
        );
        m_showcaseGameObject = copy;
        copy.KeepAcrossScenes();
        copy.Transform.SetParent(CSGUI3DShowCaseManager.Instance.OrNull()?.Transform, keepWorldPose: false);
        var showCase = copy.Transform.Require<CSGUI3DShowCase>();
        ShowThrough(showCase.gui3DCamera);
        for (int index = 0; index < m_target.Count; index++)
            showCase.SetDisplayStand(index, m_target[index], m_depthOffset);
        return showCase;
    }

    private void ShowThrough(Camera camera)
    {
        var holder = new GameObject("ShowCaseImage") { Layer = GameObject.Layer };
        holder.Transform.SetParent(Transform, keepWorldPose: false);
        _image = holder.AddComponent<RawImage>();
        _image.RaycastTarget = false;
        _image.RectTransform.Stretch();
        (camera.Clear, camera.BackgroundColor) = (CameraClear.Color, new Color(0f, 0f, 0f, 0f));
        FitPicture(camera);
    }

    private void FitPicture() => FitPicture(_showcase.OrNull()?.m_gui3DCamera.OrNull());

    private void FitPicture(Camera? camera)
    {
        if (camera is null || _image is null)
            return;
        if (_picture.IsAlive() && _picture.Width == Screen.Width && _picture.Height == Screen.Height)
            return;

        Destroy(_picture);
        _picture = new RenderTexture(Math.Max(Screen.Width, 1), Math.Max(Screen.Height, 1), depthBits: 24);
        camera.TargetTexture = _picture;
        _image.Texture = _picture;
    }
}

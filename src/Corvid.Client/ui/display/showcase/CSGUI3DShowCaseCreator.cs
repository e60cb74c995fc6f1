using CorvidEngine.UI;

namespace CSGUI;

/// <summary>Gives its window a show case for as long as it lives, with a stand behind each of the window's rectangles.</summary>
/// <remarks>
/// What stands in the show case is shown by a <see cref="CameraPictureImage"/> over the window, and so is drawn in the
/// window's place among the windows.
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
    public RawImage? ShowCaseImage => _image.OrNull()?.Image;

    private CSGUI3DShowCase? _showcase;
    private CameraPictureImage? _image;

    protected override void OnCreated() => _ = m_showcase;

    protected override void OnDestroyed() => Destroy(m_showcaseGameObject.OrNull() ?? _showcase.OrNull()?.GameObject);

    private CSGUI3DShowCase CreateShowCase()
    {
        GameObject copy = CloneUtility.CloneGameObject(
            m_showCasePrefab.OrNull() ?? throw new InvalidOperationException($"'{Name}' has no show case template.")
        );
        m_showcaseGameObject = copy;
        copy.KeepAcrossScenes();
        copy.Transform.SetParent(CSGUI3DShowCaseManager.Instance.OrNull()?.Transform, keepWorldPose: false);
        var showCase = copy.Transform.Require<CSGUI3DShowCase>();
        _image = CameraPictureImage.Show(Transform, showCase.gui3DCamera);
        for (int index = 0; index < m_target.Count; index++)
            showCase.SetDisplayStand(index, m_target[index], m_depthOffset);
        return showCase;
    }
}

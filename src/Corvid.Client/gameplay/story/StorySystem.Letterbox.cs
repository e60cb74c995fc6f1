using CorvidEngine.Rendering;
using CSGUI;
using GameLogic;
using Loaders;

namespace Framework;

public sealed partial class StorySystem
{
    private const string LetterboxPackage = "ui/windows/layout/story/storycanvas.ab";
    private const string SkyPath = "ThisMapOnly/LOD2/SkyTexture";
    private static readonly string[] UICameraTags = ["UI_Camera", "UI_Camera_Bottom"];

    private readonly AssetRefGameObjectLoader m_storycanvasLoader = new();
    private readonly List<(Camera Camera, LayerMask CullingMask)> _blindedCameras = [];
    private Letterbox? _letterbox;
    private float mDuration;
    private bool isShowBlack;
    private bool _isNormalViewDue;
    private int currentMaskWindowValue;

    private Letterbox? Bars => _letterbox is { Exists: true } ? _letterbox : null;

    /// <summary>Hides the interface and slides the bars in. For a jump it acts only while the player is being teleported.</summary>
    public void StartBlackSide(float duration, bool isJump, bool _isShowBlack)
    {
        isShowBlack = true;
        if (isJump)
        {
            if (Player is not { IsTeleporting: true })
                return;
            (CurrentStoryState, isShowBlack) = (eStoryState.eJump, _isShowBlack);
        }

        (mDuration, _isNormalViewDue) = (duration, false);
        HideNormals();
        if (Bars is { } bars)
            Present(bars);
        else
            m_storycanvasLoader.LoadAsset(LetterboxPackage, null, (_, template) =>
                Present(_letterbox = new Letterbox(template, OnClickSkipBtn))
            );
    }

    /// <summary>Slides the bars out and then, if asked, gives the normal view back: at once when there are no bars to wait for.</summary>
    public void EndBlackSide(float duration, bool showNormalUI)
    {
        isShowBlack = false;
        _isNormalViewDue |= showNormalUI;
        if (Bars is { } bars)
            bars.SlideOut(duration, OnBarsOut);
        else
            OnBarsOut();
    }

    private static void ShowSky(bool show) => GameObject.Find(SkyPath).OrNull()?.SetActive(show);

    private void Present(Letterbox bars)
    {
        if (isShowBlack)
            bars.SlideIn(mDuration);
        else
            bars.Hide();
    }

    private void OnBarsOut()
    {
        if (_isNormalViewDue)
            ShowNormalGUI();
    }

    private void ShowNormalGUI()
    {
        (isShowBlack, _isNormalViewDue, CurrentStoryState) = (false, false, eStoryState.eSuccess);
        Bars?.Hide();
        ShowNormals();
        ShowSky(true);
        SetTrain(null);
        SetJumpPositon(0f, 0f, 0f);
    }

    private void HideNormals()
    {
        ShowSky(false);
        if (_blindedCameras.Count == 0)
        {
            foreach (string tag in UICameraTags)
            {
                if (GameObject.FindWithTag(tag).OrNull()?.GetComponent<Camera>() is not { } camera)
                    continue;

                _blindedCameras.Add((camera, camera.CullingMask));
                camera.CullingMask = 0;
            }
        }

        if (CSGUIManager.Instance.OrNull() is not { } ui)
            return;
        currentMaskWindowValue |= ui.MaskWindow([GUIWindowType.ModelAnd3DUI, GUIWindowType.UISystemMsgTip]);
        ui.SetUIActorActive(false);
    }

    private void ShowNormals()
    {
        foreach ((Camera camera, LayerMask mask) in _blindedCameras)
            camera.CullingMask = mask;
        _blindedCameras.Clear();

        if (CSGUIManager.Instance.OrNull() is not { } ui)
            return;
        ui.UnMaskWindow(currentMaskWindowValue);
        currentMaskWindowValue = 0;
        ui.SetUIActorActive(true);
    }
}

/*
 * Slides a story's black bars in and out and hides the normal interface meanwhile. StartBlackSide
 * hides the interface and presents the bars, loading their canvas if none is alive; EndBlackSide
 * slides them out, and OnBarsOut then restores the view if that was asked for. ShowNormalGUI is
 * the way back: it stops the slide, undoes ShowNormals(false) and forgets the jump's train and
 * place. Loads and slides finish through callbacks, so the current wishes are kept in isShowBlack,
 * mDuration and _isNormalViewDue and read when a callback runs.
 */
using CorvidEngine.Rendering;
using CorvidEngine.Tweening;
using CorvidEngine.UI;
using CSGUI;
using GameLogic;
using Loaders;

namespace Framework;

public sealed partial class StorySystem
{
    private const string LetterboxPackage = "ui/windows/layout/story/storycanvas.ab";
    private const string SkyPath = "ThisMapOnly/LOD2/SkyTexture";

    // From the middle of the canvas to the middle of a bar.
    private const float BarShown = 315f;
    private const float BarHidden = 420f;

    private Camera? mUICamera;
    private Camera? mUICameraBottom;
    private int mUICameraCullingMask;
    private int mUICameraBottomCullingMask;
    private int currentMaskWindowValue;
    private GameObject? mBlackSideGo;
    private Transform? mUpSide;
    private Transform? mDownSide;
    private Button? mSkipCallBack;
    private float mDuration = 0.5f;
    private bool isShowBlack;
    private GameObject? BackGroundGo;

    private AssetRefGameObjectLoader? m_storycanvasLoader;
    private Tweener? _barSlide;
    private bool _isNormalViewDue;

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
        ShowNormals(false);

        // A canvas that exists is reused even when the bars are not wanted, so that no second one is left showing.
        if (mBlackSideGo.IsAlive())
        {
            PresentBars();
            return;
        }

        m_storycanvasLoader ??= new AssetRefGameObjectLoader();
        m_storycanvasLoader.LoadAsset(LetterboxPackage, null, (_, template) => CreateBars(template));
    }

    /// <summary>Slides the bars out and then, if asked, gives the normal view back: at once when there are no bars to wait for.</summary>
    public void EndBlackSide(float duration, bool showNormalUI)
    {
        isShowBlack = false;
        // Added to, not replaced: EndBlackSide(0.5f, true) followed by EndBlackSide(0.5f, false)
        // still restores the view when the second slide is done. StartBlackSide withdraws the
        // request.
        _isNormalViewDue |= showNormalUI;
        if (mBlackSideGo.IsAlive())
            SlideBars(BarShown, BarHidden, duration, OnBarsOut);
        else
            OnBarsOut();
    }

    private void ShowSky(bool show)
    {
        BackGroundGo = GameObject.Find(SkyPath);
        BackGroundGo.OrNull()?.SetActive(show);
    }

    private void CreateBars(GameObject template)
    {
        mBlackSideGo = CloneUtility.CloneGameObject(template, Vector3.Zero, Quaternion.Identity);
        mBlackSideGo.Name = "Story_GUI";
        mUpSide = mBlackSideGo.Transform.Find("StoryCanvas/Story/BlackTop");
        mDownSide = mBlackSideGo.Transform.Find("StoryCanvas/Story/BlackBottom");
        mSkipCallBack = mBlackSideGo.Transform.Find("StoryCanvas/Story/BlackTop/Skip").OrNull()?.GetComponent<Button>();
        mSkipCallBack.OrNull()?.Clicked.AddListener(OnClickSkipBtn);
        PresentBars();
    }

    /// <summary>
    /// Goes by the wish as it stands now, not when the load began: an EndBlackSide in between has
    /// cleared isShowBlack, so the new canvas is hidden at once.
    /// </summary>
    private void PresentBars()
    {
        if (isShowBlack)
        {
            mBlackSideGo!.SetActive(true);
            SlideBars(BarHidden, BarShown, mDuration, null);
        }
        else
        {
            HideBars();
        }
    }

    private void HideBars()
    {
        _barSlide?.Kill();
        mBlackSideGo.OrNull()?.SetActive(false);
    }

    /// <summary>
    /// Kills the running slide first, or two would move the same bars. With a duration of 0 or less
    /// the bars go straight to the end and done runs before this returns.
    /// </summary>
    private void SlideBars(float from, float to, float duration, Action? done)
    {
        _barSlide?.Kill();
        if (duration > 0f)
        {
            PlaceBars(from);
            _barSlide = Tweens.To(() => from, PlaceBars, to, duration).OnComplete(done);
            return;
        }

        PlaceBars(to);
        done?.Invoke();
    }

    /// <summary>
    /// Mirrored about the middle: 315 puts the upper bar at y 315 and the lower at -315, and 420
    /// moves each 105 further out.
    /// </summary>
    private void PlaceBars(float distance)
    {
        mUpSide.OrNull()?.LocalPosition = new Vector3(0f, distance, 0f);
        mDownSide.OrNull()?.LocalPosition = new Vector3(0f, -distance, 0f);
    }

    private void OnBarsOut()
    {
        if (_isNormalViewDue)
            ShowNormalGUI();
    }

    private void ShowNormalGUI()
    {
        (isShowBlack, _isNormalViewDue, CurrentStoryState) = (false, false, eStoryState.eSuccess);
        HideBars();
        ShowNormals(true);
        ShowSky(true);
        SetTrain(null);
        SetJumpPositon(0f, 0f, 0f);
    }

    /// <summary>
    /// A mask is read just when its camera is first found or has been replaced. Reading a living
    /// camera again on a second hide would save the 0 that ShowNormals has set, and showing would
    /// then bring nothing back.
    /// </summary>
    private void FindUICameras()
    {
        if (!mUICamera.IsAlive() && FindCamera("UI_Camera") is { } top)
            (mUICamera, mUICameraCullingMask) = (top, top.CullingMask.Value);
        if (!mUICameraBottom.IsAlive() && FindCamera("UI_Camera_Bottom") is { } bottom)
            (mUICameraBottom, mUICameraBottomCullingMask) = (bottom, bottom.CullingMask.Value);
    }

    private static Camera? FindCamera(string tag) => GameObject.FindWithTag(tag).OrNull()?.GetComponent<Camera>();

    private void ShowNormals(bool show)
    {
        if (!show)
        {
            ShowSky(false);

            // Cameras made after this player are found the first time the interface is hidden.
            FindUICameras();
        }
        mUICamera.OrNull()?.CullingMask = show ? mUICameraCullingMask : 0;
        mUICameraBottom.OrNull()?.CullingMask = show ? mUICameraBottomCullingMask : 0;

        // Without a manager the cameras alone change, and currentMaskWindowValue keeps its bits
        // for a later show.
        if (CSGUIManager.Instance.OrNull() is not { } ui)
            return;
        if (show)
        {
            ui.UnMaskWindow(currentMaskWindowValue);
            currentMaskWindowValue = 0;
        }
        else
        {
            // Two hides in a row gather their bits, so that one show hands back both: 1 and then 2
            // give 3.
            currentMaskWindowValue |= ui.MaskWindow([GUIWindowType.ModelAnd3DUI, GUIWindowType.UISystemMsgTip]);
        }
        ui.SetUIActorActive(show);
    }
}

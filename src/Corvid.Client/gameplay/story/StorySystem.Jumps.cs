/*
 * Holds back touches during a story jump and ends a train ride early. StartBlockUI notes whether
 * the overlay is wanted, then switches the living one or loads it, and CreateBlock applies the
 * note when the template arrives. FroceEndTrain takes the player off the train given to SetTrain
 * and teleports them to the place given to SetJumpPositon, so both must be called first. It ends
 * in ShowNormalGUI, which clears train and place again.
 */
using GameLogic;
using Loaders;
using SceneSystem.CameraSystem;

namespace Framework;

public sealed partial class StorySystem
{
    private const string BlockPackage = "ui/windows/layout/story/jumpcanvas.ab";

    private AssetRefGameObjectLoader? m_jumpcanvasLoader;

    /// <summary>The ride that a skip would end.</summary>
    public Train? mTrain;

    /// <summary>Kept for the action nodes that mask the name plates during a jump.</summary>
    public int JumpUIMaskValue;

    private GameObject? mJumpBlockUIGo;
    private bool mIsShowJumpBlockUI;

    /// <summary>Where a skipped ride puts the player: facing and ground position.</summary>
    private float toDir;
    private float toX;
    private float toZ;
    private TouchEvent? touch;

    public void SetTrain(Train? train) => mTrain = train;

    public void SetJumpPositon(float _toDir, float _toX, float _toZ) => (toDir, toX, toZ) = (_toDir, _toX, _toZ);

    /// <summary>Shows or hides the overlay that answers every touch with a notice.</summary>
    public void StartBlockUI(bool bShow)
    {
        ShowSky(!bShow);
        // Stored before the load because CreateBlock reads it later: a show followed by a hide
        // before the template arrives leaves the new overlay inactive.
        mIsShowJumpBlockUI = bShow;
        if (mJumpBlockUIGo.IsAlive())
        {
            mJumpBlockUIGo.SetActive(bShow);
            BindBlockClick();
            return;
        }

        m_jumpcanvasLoader ??= new AssetRefGameObjectLoader();
        m_jumpcanvasLoader.LoadAsset(BlockPackage, null, (_, template) => CreateBlock(template));
    }

    public void FroceEndTrain()
    {
        if (!mTrain.IsAlive())
            return;
        if (!mTrain.IsRunning)
        {
            EngineLog.Info("FroceEndTrain error");
            return;
        }

        Player.OrNull()?.StopMove(restoreIdle: false, stopTween: true);
        mTrain.GetOff();
        // Must come before ShowNormalGUI, which resets the place to zeros. The cast drops the
        // facing's fraction, so 90.7 becomes 90.
        if (Player is { } player)
            EntityManager.DOTeleportImmediate(player, (int)toDir, toX, toZ);
        MapCameraLocator.ResetCameraPositionNow();
        ShowNormalGUI();
    }

    private static void OnBlockClicked(GameObject block) =>
        GameInterface.SendPlayerNotify("正在播放剧情动画，请稍等片刻再进行操作");

    private void CreateBlock(GameObject template)
    {
        mJumpBlockUIGo = CloneUtility.CloneGameObject(template, Vector3.Zero, Quaternion.Identity);
        mJumpBlockUIGo.Name = "Jump_BlockGUI";
        touch = mJumpBlockUIGo.Transform.Find("JumpCanvas").OrNull()?.GetComponent<TouchEvent>();
        BindBlockClick();
        mJumpBlockUIGo.SetActive(mIsShowJumpBlockUI);
    }

    private void BindBlockClick() => touch.OrNull()?.OnClickListen = OnBlockClicked;
}

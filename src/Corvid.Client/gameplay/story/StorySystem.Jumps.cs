using GameLogic;
using Loaders;
using SceneSystem.CameraSystem;

namespace Framework;

public sealed partial class StorySystem
{
    private const string BlockPackage = "ui/windows/layout/story/jumpcanvas.ab";

    private readonly AssetRefGameObjectLoader m_jumpcanvasLoader = new();
    private GameObject? mJumpBlockUIGo;
    private bool mIsShowJumpBlockUI;
    private (float Facing, float X, float Z) _jumpEnd;

    /// <summary>The ride that a skip would end.</summary>
    public Train? mTrain { get; private set; }

    /// <summary>Kept for the action nodes that mask the name plates during a jump.</summary>
    public int JumpUIMaskValue { get; set; }

    public void SetTrain(Train? train) => mTrain = train;

    /// <summary>Where a skipped ride puts the player.</summary>
    public void SetJumpPositon(float _toDir, float _toX, float _toZ) => _jumpEnd = (_toDir, _toX, _toZ);

    /// <summary>Shows or hides the overlay that answers every touch with a notice.</summary>
    public void StartBlockUI(bool bShow)
    {
        ShowSky(!bShow);
        mIsShowJumpBlockUI = bShow;
        if (mJumpBlockUIGo.IsAlive())
            mJumpBlockUIGo.SetActive(bShow);
        else if (bShow)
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
        if (Player is { } player)
            EntityManager.DOTeleportImmediate(player, (int)_jumpEnd.Facing, _jumpEnd.X, _jumpEnd.Z);
        MapCameraLocator.ResetCameraPositionNow();
        ShowNormalGUI();
    }

    private static void OnBlockClicked(GameObject block) =>
        GameInterface.SendPlayerNotify("正在播放剧情动画，请稍等片刻再进行操作");

    private void CreateBlock(GameObject template)
    {
        mJumpBlockUIGo = CloneUtility.CloneGameObject(template, Vector3.Zero, Quaternion.Identity);
        mJumpBlockUIGo.Name = "Jump_BlockGUI";
        mJumpBlockUIGo
            .Transform.Find("JumpCanvas")
            .OrNull()
            ?.GetComponent<TouchEvent>()
            .OrNull()
            ?.OnClickListen = OnBlockClicked;
        mJumpBlockUIGo.SetActive(mIsShowJumpBlockUI);
    }
}

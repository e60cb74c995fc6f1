using ConfigData;
using CSGUI;
using Framework;
using SceneSystem.CameraSystem;

namespace GameLogic;

// Only the main player's ride takes over the cameras, but any ride of the new style lends the map camera to its port.
public sealed partial class Train
{
    private bool mNeedControlCamera;

    /// <summary>The passenger from whom the map camera was taken, until it is given back.</summary>
    private CreaturePtr? _cameraOwner;

    private void FollowPortWithMapCamera(Creature passenger)
    {
        _cameraOwner = passenger.ThisWeakPtr;
        GameInterface.SetupMapCamera(FollowPort, true);
    }

    private void TakeView(Creature passenger)
    {
        mNeedControlCamera = passenger.EntityType == eEntityType.TYPE_MAIN_PLAYER;
        mCamera.OrNull()?.Enabled = mNeedControlCamera;
        if (!mNeedControlCamera)
            return;
        MapCameraLocator.mapCamera?.EnableMapCamera(true, DisableReason.Train);
        CSGUIManager.Instance.OrNull()?.SetTouchActive(false);
    }

    private void ReleaseView()
    {
        if (!mNeedControlCamera)
            return;
        mNeedControlCamera = false;
        MapCameraLocator.ResetCameraPositionNow();
        MapCameraLocator.mapCamera?.EnableMapCamera(true, DisableReason.Train);
        CSGUIManager.Instance.OrNull()?.SetTouchActive(true);
    }

    // A ride that is cut short never arrives, so its end gives the camera back.
    private void ReturnMapCamera()
    {
        if (_cameraOwner is { IsVaildSafe: true })
            GameInterface.SetupMapCamera(_cameraOwner.Object, true);
        _cameraOwner = null;
    }
}

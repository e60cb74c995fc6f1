using ConfigData;
using Framework;
using SceneSystem.CameraSystem;

namespace GameLogic;

// Only the main player's ride touches the cameras.
public sealed partial class Train
{
    private bool mNeedControlCamera;

    /// <summary>The passenger from whom the map camera was taken, until it is given back.</summary>
    private CreaturePtr? _cameraOwner;

    private void TakeView(Creature passenger)
    {
        mNeedControlCamera = passenger.EntityType == eEntityType.TYPE_MAIN_PLAYER;
        mCamera.OrNull()?.Enabled = mNeedControlCamera;
        if (!mNeedControlCamera)
            return;

        if (isNewAnimation)
        {
            _cameraOwner = passenger.ThisWeakPtr;
            GameInterface.SetupMapCamera(FollowPort, true);
        }
        MapCameraLocator.mapCamera?.EnableMapCamera(true, DisableReason.Train);
    }

    private void ReleaseView()
    {
        if (!mNeedControlCamera)
            return;
        mNeedControlCamera = false;
        MapCameraLocator.ResetCameraPositionNow();
        MapCameraLocator.mapCamera?.EnableMapCamera(true, DisableReason.Train);
    }

    private void ReturnMapCamera()
    {
        if (_cameraOwner is { IsVaildSafe: true })
            GameInterface.SetupMapCamera(_cameraOwner.Object, true);
        _cameraOwner = null;
    }
}

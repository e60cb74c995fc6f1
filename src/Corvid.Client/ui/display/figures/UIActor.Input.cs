using CorvidEngine.Inputs;
using CorvidEngine.Rendering;
using Framework;
using GameCore;
using SceneMap;
using SceneSystem.CameraSystem;

namespace ActorSystem;

// What it borrows from the rest of the game while it is shown: taps, touches over windows, and the view.
public sealed partial class UIActor
{
    private bool _isUIModel;

    private bool _enableSimpleTab;
    private bool _enableDoubleTab;
    private bool _sceneCameraEnable = true;

    private static readonly Holds s_sceneHolders = new();

    // A run of the engine starts with no figure holding the scene.
    static UIActor() => Engine.Stopped += static () => s_sceneHolders.Clear();

    public Action<Gesture>? OnSimpleTap { get; set; }
    public Action<Gesture>? OnDoubleTap { get; set; }

    /// <param name="isUIModel">It lies behind a window, so gestures that begin on the interface have to count.</param>
    public void EnableTouch(bool isUIModel)
    {
        _isUIModel = isUIModel;
        Gestures.CountTouchesOverUI(this, isUIModel);
    }

    public void DisbaleTouch()
    {
        Gestures.CountTouchesOverUI(this, false);
        _isUIModel = false;
        DisbaleActorSimpleTab();
        DisbaleActorDoubleTab();
        DisableRotation();
    }

    public void EnableActorSimpleTab()
    {
        if (_enableSimpleTab || OnSimpleTap is null)
            return;

        Gestures.Tap += OnSimpleTap;
        _enableSimpleTab = true;
    }

    public void DisbaleActorSimpleTab()
    {
        if (_enableSimpleTab)
            Gestures.Tap -= OnSimpleTap;
        _enableSimpleTab = false;
    }

    public void EnableActorDoubleTab()
    {
        if (_enableDoubleTab || OnDoubleTap is null)
            return;

        Gestures.DoubleTap += OnDoubleTap;
        _enableDoubleTab = true;
    }

    public void DisbaleActorDoubleTab()
    {
        if (_enableDoubleTab)
            Gestures.DoubleTap -= OnDoubleTap;
        _enableDoubleTab = false;
    }

    public void DisableSceneCamera()
    {
        _sceneCameraEnable = false;
        SwitchScene(false);
        // The fog keeps the map's own setting, which comes back when the last who holds it off lets go.
        SceneRender.FogLoans.Force(this, false);
    }

    public void EnableSceneCamera()
    {
        _sceneCameraEnable = true;
        SwitchScene(true);
        SceneRender.FogLoans.Release(this);
    }

    /// <summary>A new map brings its camera back, so a figure that keeps the scene's view off turns it off again.</summary>
    public void OnMessageMapLoadFinish(object?[]? args)
    {
        if (!_sceneCameraEnable)
            DisableSceneCamera();
    }

    protected override void OnDestroyed()
    {
        MsgDispatcher.RemoveEventListener(GlobalEventType.ARPG_MAPLOAD_FINISH, OnMessageMapLoadFinish);
        DisbaleTouch();

        // A figure that goes while it keeps the scene's view off gives back all that it took, as showing the view again
        // does: the map camera, the player's input and the fog.
        if (!_sceneCameraEnable)
            EnableSceneCamera();
        base.OnDestroyed();
    }

    // A figure kept across scene changes hears of every map that loads under it.
    private void ListenForMaps()
    {
        MsgDispatcher.RemoveEventListener(GlobalEventType.ARPG_MAPLOAD_FINISH, OnMessageMapLoadFinish);
        MsgDispatcher.AddEventListener(GlobalEventType.ARPG_MAPLOAD_FINISH, OnMessageMapLoadFinish);
    }

    private void SwitchScene(bool isOn)
    {
        // A reason of its own, so that another part switching the map camera back on leaves it off under the figure;
        // the figures share that reason, so the map camera comes back only when the last of them gives the scene back.
        s_sceneHolders.Set(this, isOn);
        if (!isOn || !s_sceneHolders.IsHeld)
            MapManager.Instance.OrNull()?.EnableMapCamera(!s_sceneHolders.IsHeld, DisableReason.UIActorScene);
        PlayerInput.Switch(this, isOn);
    }
}

using CorvidEngine.Animation;
using CorvidEngine.Rendering;
using CorvidEngine.UI;
using CSGUI;

namespace Framework;

/// <summary>
/// A platform of actors that are no entities of the game, seen through a camera of its own. From its first frame it
/// holds the screen, which only <see cref="Fini"/> gives back.
/// </summary>
public partial class MovieStage : BehaviorTreeProxyArray
{
    /// <summary>The floating texts' root on the stage's own canvas.</summary>
    internal const int StageTextRoot = 2;
    private const int LayerTextRoot = 1;

    public Camera? StageCamera;

    /// <summary>The window layer that takes floating texts.</summary>
    public int CanvasIndex = 10;
    public Canvas? mCanvas;

    private Camera? _mainCamera;

    // The stages that keep the map's main camera off: two may be open at once, and the first to end leaves it off
    // under the other.
    private static readonly Holds s_mainCameraHolds = new();
    private static readonly Holds s_openStages = new();

    /// <summary>Whether the stage holds the screen.</summary>
    public bool IsInitialized;

    public void Init()
    {
        if (IsInitialized)
            return;

        IsInitialized = true;
        s_openStages.Take(this);
        DisableSceneCamera();
        StageCamera.OrNull()?.Enabled = true;
        if (CSGUIHUDTextCanvas.Instance.OrNull() is { } texts)
        {
            texts.SetHUDParent(LayerTextRoot, CSGUIManager.Existing.UICanvas[CanvasIndex]);
            if (mCanvas.IsAlive())
                texts.SetHUDParent(StageTextRoot, mCanvas.Transform);
            texts.EnableMainHUD(false);
        }
        HUDCanvas.Instance.OrNull()?.Pause(this);
    }

    public void Fini()
    {
        if (!IsInitialized)
            return;

        IsInitialized = false;
        StageCamera.OrNull()?.Enabled = false;
        EnableSceneCamera();
        // The floating texts go back to the map only when the last stage that is open ends.
        if (s_openStages.Release(this) && CSGUIHUDTextCanvas.Instance.OrNull() is { } texts)
        {
            texts.SetHUDParent(StageTextRoot, null);
            texts.EnableMainHUD(true);
        }
        HUDCanvas.Instance.OrNull()?.Resume(this);
    }

    public void KillSelf()
    {
        Fini();
        DestroyImmediate(GameObject);
    }

    public void DisableSceneCamera()
    {
        Camera.Main.OrNull()?.Enabled = false;
        if (_mainCamera.IsAlive())
            return;

        _mainCamera = GameInterface.GetMainCamera();
        if (!_mainCamera.IsAlive())
            return;

        _mainCamera.Enabled = false;
        s_mainCameraHolds.Take(this);
        PlayerInput.Switch(this, false);
    }

    public void EnableSceneCamera()
    {
        // The camera may have gone with its map, and the player must have the gestures back all the same.
        if (_mainCamera is null)
            return;

        if (s_mainCameraHolds.Release(this) || !s_mainCameraHolds.IsHeld)
            _mainCamera.OrNull()?.Enabled = true;
        _mainCamera = null;
        PlayerInput.Switch(this, true);
    }

    /// <summary>Plays a clip of the stage's own object from its beginning.</summary>
    public void PlayAnimation(string clipName)
    {
        if (!GameObject.TryGetComponent(out ClipPlayer? player))
            return;

        player.Rewind(clipName);
        player.Play(clipName);
    }

    protected override void OnCreated() =>
        ActorDefaultPosition.AddRange(Actors.Select(actor => actor.Transform.Position));

    protected override void OnFirstFrame()
    {
        Init();
        CallRepeating(TurnInterval, TurnInterval, TurnByItself);
    }

    // A stage that goes while it holds the screen gives it back, as its own end does.
    protected override void OnDestroyed()
    {
        Fini();
        showAuto = false;
        CancelCalls();
        DisbaleTouch();
    }
}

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

    // The stages that hold the screen, in the order they took it: the floating texts' stage root is on the canvas of
    // the last.
    private static readonly List<MovieStage> s_openStages = [];
    private static MovieStage? s_textStage;

    /// <summary>Whether the stage holds the screen.</summary>
    public bool IsInitialized;

    // A run of the engine starts with no stage open.
    static MovieStage() =>
        Engine.Stopped += static () =>
        {
            s_mainCameraHolds.Clear();
            s_openStages.Clear();
            s_textStage = null;
        };

    public void Init()
    {
        if (IsInitialized)
            return;

        IsInitialized = true;
        s_openStages.Add(this);
        DisableSceneCamera();
        StageCamera.OrNull()?.Enabled = true;
        if (CSGUIHUDTextCanvas.Instance.OrNull() is { } texts)
        {
            texts.SetHUDParent(LayerTextRoot, CSGUIManager.Existing.UICanvas[CanvasIndex]);
            if (mCanvas.IsAlive())
            {
                texts.SetHUDParent(StageTextRoot, mCanvas.Transform);
                s_textStage = this;
            }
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
        // The floating texts go back to the map only when the last stage that is open ends; until then the stage root
        // is on the canvas of the latest stage still open, never on one that is going.
        s_openStages.Remove(this);
        if (CSGUIHUDTextCanvas.Instance.OrNull() is { } texts)
        {
            if (s_openStages.Count == 0)
            {
                texts.SetHUDParent(StageTextRoot, null);
                texts.EnableMainHUD(true);
                s_textStage = null;
            }
            else if (s_textStage == this)
            {
                s_textStage = s_openStages.FindLast(static stage => stage.mCanvas.IsAlive());
                texts.SetHUDParent(StageTextRoot, s_textStage.OrNull()?.mCanvas.OrNull()?.Transform);
            }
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

using ActorSystem;
using CorvidEngine.Collisions;
using CorvidEngine.Inputs;
using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace SceneMap;

/// <summary>For a developer's test scene: brings up the package loaders, and offers a button that loads one map.</summary>
public sealed class SceneCreator : Behaviour
{
    private const float ClickReach = 9999f;

    /// <summary>The package of the map's configuration.</summary>
    public string jsonScene = "testScene.json";

    /// <summary>What a click on the test scene may hit.</summary>
    public LayerMask NavMask = 8;

    /// <summary>Whether the test joystick is held.</summary>
    public bool joyStick;

    public Actor? actor;

    private LoadCorvidScene? _packages;

    public void JoyStickStart() => joyStick = true;

    public void JoyStickMove(Vector2 vec2) => joyStick = true;

    public void JoyStickEnd() => joyStick = false;

    /// <summary>Puts a test actor in the loaded scene and listens to swipes.</summary>
    public void OnLoadFinish(bool result)
    {
        actor = new GameObject("Player").AddComponent<Actor>();
        new GameObject("Gestures").AddComponent<GestureRecognizer>();
        Gestures.SwipeStart += Gesture_On_SwipeStart;
        Gestures.SwipeEnd += Gesture_On_SwipeEnd;
    }

    protected override void OnDestroyed()
    {
        Gestures.SwipeStart -= Gesture_On_SwipeStart;
        Gestures.SwipeEnd -= Gesture_On_SwipeEnd;
    }

    private void Gesture_On_SwipeStart(Gesture gesture) => EngineLog.Info(nameof(Gesture_On_SwipeStart));

    private void Gesture_On_SwipeEnd(Gesture gesture) { }

    protected override void OnFirstFrame() => _packages = GameObject.AddComponent<LoadCorvidScene>();

    // The test scene only probes where a click lands; nothing acts on the hit yet.
    protected override void OnFrame()
    {
        if (Input.WentDown(MouseButton.Left) && Camera.Main is { } camera)
            Physics.Raycast(
                camera.ScreenPointToRay(new(Input.MousePosition.X, Input.MousePosition.Y, 0f)),
                out _,
                ClickReach,
                NavMask
            );
    }

    protected override void OnOverlay()
    {
        if (_packages is not { ShowUI: true } || !Overlay.Button("加载场景", new Rect(0f, 80f, 120f, 60f)))
            return;

        if (!MapLoader.hasInstance)
            GameDLL.UpdateScript.AssetBundleIntialize();
        MapManager.Instance.LoadLevel(jsonScene, "", 0);
    }
}

using CorvidEngine.Behaviours;
using SceneSystem.CameraSystem;

namespace ActorSystem.Tasks;

/// <summary>Switches between the map camera and the camera below a tagged object.</summary>
public sealed class SwitchCamera : TreeTask
{
    public string Tag = "SpawnCameraRoot";
    public SwitchCameraDirection SwitchDirection;

    private bool HasSwitched;
    private bool HasError;

    public enum SwitchCameraDirection
    {
        eFromTag,
        eToTag,
    }

    public override void OnReset() => HasSwitched = HasError = false;

    protected override void OnStart()
    {
        HasSwitched = true;
        HasError = !TrySwitch();
    }

    protected override TreeStatus OnUpdate() => HasError ? TreeStatus.Failure : TreeStatus.Success;

    // A tree that is cut short must still give the view back.
    protected override void OnTreeComplete()
    {
        if (SwitchDirection == SwitchCameraDirection.eFromTag && !HasSwitched)
            TrySwitch();
        HasSwitched = false;
    }

    private static bool Skip(string warning)
    {
        EngineLog.Warning(warning);
        return false;
    }

    private bool TrySwitch()
    {
        if (GameObject.FindWithTag(Tag) is not { } tagged)
            return Skip("skip switching Camera [0]");
        if (MapCameraLocator.mapCamera.OrNull() is null)
            return Skip("skip switching Camera [1]");
        if (!tagged.TryGetComponent(out MapCameraRootBase? root))
            return Skip("skip switching Camera [2]");

        bool showsTagged = SwitchDirection == SwitchCameraDirection.eToTag;
        root.ChildCamera.OrNull()?.GameObject.SetActive(showsTagged);
        // The tree holds the map camera off, from the task that shows the tagged camera to the one that leaves it.
        SceneMap.MapManager.Instance.EnableMapCamera(Owner, !showsTagged);
        return true;
    }
}

using CorvidEngine.Rendering;
using CorvidEngine.UI;
using CSGUI;
using GameCore;

namespace Corvid.Client.Tests;

public sealed class MaskTests : EngineTest
{
    private readonly CSGUIMaskManager _masks = new GameObject().AddComponent<CSGUIMaskManager>();

    [Fact]
    public void EveryKindHidesItsGroupAndOneUnmaskUndoesManyMaskings()
    {
        Camera camera = Add<GUIMaskByCamera>().AddComponent<Camera>();
        Canvas canvas = Add<GUIMaskByCanvasActive>().AddComponent<Canvas>();
        GameObject moved = Add<GUIMaskByLayer>();
        GameObject whole = Add<GUIMaskGameObject>();
        GameObject other = Add<GUIMaskGameObject>(GUIWindowType.DialogUI);
        GameObject deaf = Add<GUIMaskCanvas>().AddComponent<Canvas>().GameObject;
        GraphicRaycaster raycaster = deaf.AddComponent<GraphicRaycaster>();
        raycaster.Enabled = false;
        Step();

        Assert.Equal((32, 0), (_masks.MaskWindow(32), _masks.MaskWindow(32)));
        Assert.Equal(
            (false, false, 21, false, true, 21),
            (camera.Enabled, canvas.Enabled, moved.Layer, whole.ActiveSelf, other.ActiveSelf, deaf.Layer)
        );
        _masks.UnMaskWindow([GUIWindowType.WindowUI]);
        Assert.Equal(
            (true, true, 0, true, 0, false),
            (camera.Enabled, canvas.Enabled, moved.Layer, whole.ActiveSelf, deaf.Layer, raycaster.Enabled)
        );

        UIShieldManager.SetAllVisibleState(false);
        Assert.False(other.ActiveSelf);
        _masks.LeaveGameState();
        Assert.True(other.ActiveSelf);
    }

    [Fact]
    public void ALateMaskFollowsOnlyWhatIsReallyMasked()
    {
        _masks.MaskWindow(64);
        _masks.UnMaskWindow(32);
        (GameObject window, GameObject dialog) = (
            Add<GUIMaskGameObject>(),
            Add<GUIMaskGameObject>(GUIWindowType.DialogUI)
        );
        Step();
        Assert.Equal((true, false), (window.ActiveSelf, dialog.ActiveSelf));
    }

    [Fact]
    public void AnUnmaskShowsOnlyItsOwnTypesAndCamerasGetBackTheirOwnState()
    {
        GameObject cameras = Add<GUIMaskByCamera>();
        Camera off = cameras.AddComponent<Camera>();
        off.Enabled = false;
        Camera on = new GameObject().AddComponent<Camera>();
        on.Transform.SetParent(cameras.Transform);
        GameObject dialog = Add<GUIMaskGameObject>(GUIWindowType.DialogUI);
        Step();

        Assert.Equal(96, _masks.MaskWindow(96));
        cameras.GetComponent<GUIMaskByCamera>()!.SetCamerasState(true);
        Assert.True(off.Enabled);
        _masks.UnMaskWindow(32);
        Assert.Equal((64, false, true, false), (_masks.currentMaskValue, off.Enabled, on.Enabled, dialog.ActiveSelf));
        Assert.Equal(0, new GameObject().AddComponent<GUIMaskBase>().MaskWindow(-1));
    }

    [Fact]
    public void AnOldGuideNodeDoesNotTakeItsKeyFromItsSuccessor()
    {
        List<string> events = [];
        MsgDispatcher.AddEventListener(GlobalEventType.GUIDE_NODE, keys => events.Add($"{keys?[0]}<{keys?[1]}"));
        (GuideNode old, GuideNode live) = (
            new GameObject().AddComponent<GuideNode>(),
            new GameObject().AddComponent<GuideNode>()
        );
        old.Key = "bag";
        live.Key = "bag";
        live.Key = "bag";
        EngineObject.DestroyImmediate(old.GameObject);
        Assert.Same(live.GameObject, GuideNode.Get("bag"));

        live.Key = "map";
        Assert.Null(GuideNode.Get("bag"));
        Assert.Equal(["bag<", "bag<", "<bag", "map<bag"], events);
    }

    private static GameObject Add<T>(GUIWindowType type = GUIWindowType.WindowUI)
        where T : GUIMaskBase, new()
    {
        T mask = new GameObject().AddComponent<T>();
        (mask.windowType, mask.isMaskInStart) = (type, true);
        return mask.GameObject;
    }
}

/*
 * Checks how window groups are masked and unmasked through a CSGUIMaskManager, and also covers
 * guide nodes and the guide mask. Add builds an object with one mask component, a Step lets the
 * mask start, and the manager is then called with a bit value, where 32 is WindowUI and 64 is
 * DialogUI. The tests read the result from cameras, canvases, layers and active flags. Masks made
 * after a MaskWindow call must pick up the manager's current value when they start.
 */
using CorvidEngine.Rendering;
using CorvidEngine.UI;
using CSGUI;
using GameCore;

namespace Corvid.Client.Tests;

public sealed class MaskTests : EngineTest
{
    /// <summary>
    /// The initializer runs before the EngineTest constructor, and xUnit builds a new test object
    /// for every test, so no mask value carries over.
    /// </summary>
    private readonly CSGUIMaskManager _masks = new GameObject().AddComponent<CSGUIMaskManager>();

    /// <summary>
    /// Masking is a set of bits and not a counter: the second MaskWindow(32) returns 0 because it
    /// adds no new bit, and a single unmask then shows the group again.
    /// </summary>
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
        // Switched off beforehand, so that giving back the earlier state can be told apart from
        // simply enabling the raycaster.
        raycaster.Enabled = false;
        Step();

        Assert.Equal((32, 0), (_masks.MaskWindow(32), _masks.MaskWindow(32)));
        // GUIMaskByLayer and GUIMaskCanvas hide by moving their object to layer 21. The dialog
        // object stays active because its bit, 64, is not part of 32.
        Assert.Equal(
            (false, false, 21, false, true, 21),
            (camera.Enabled, canvas.Enabled, moved.Layer, whole.ActiveSelf, other.ActiveSelf, deaf.Layer)
        );
        _masks.UnMaskWindow([GUIWindowType.WindowUI]);
        Assert.Equal(
            (true, true, 0, true, 0, false),
            (camera.Enabled, canvas.Enabled, moved.Layer, whole.ActiveSelf, deaf.Layer, raycaster.Enabled)
        );

        // Hiding everything reaches the dialog although its bit was not masked, and leaving the
        // game state must undo that too.
        UIShieldManager.SetAllVisibleState(false);
        Assert.False(other.ActiveSelf);
        _masks.LeaveGameState();
        Assert.True(other.ActiveSelf);
    }

    [Fact]
    public void ALateMaskFollowsOnlyWhatIsReallyMasked()
    {
        _masks.MaskWindow(64);
        // Group 32 was not masked, so this unmask must leave the value at 64. The two objects
        // below start afterwards and follow that value.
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
        // The second camera sits on a child, which shows that the mask covers cameras below its
        // own object.
        Camera on = new GameObject().AddComponent<Camera>();
        on.Transform.SetParent(cameras.Transform);
        GameObject dialog = Add<GUIMaskGameObject>(GUIWindowType.DialogUI);
        Step();

        // 96 is 32 + 64, so both groups are newly masked and the whole value comes back.
        Assert.Equal(96, _masks.MaskWindow(96));
        // Forcing the cameras on while masked must not overwrite the states noted at masking: the
        // unmask still returns the first camera to disabled.
        cameras.GetComponent<GUIMaskByCamera>()!.SetCamerasState(true);
        Assert.True(off.Enabled);
        _masks.UnMaskWindow(32);
        Assert.Equal((64, false, true, false), (_masks.currentMaskValue, off.Enabled, on.Enabled, dialog.ActiveSelf));
        // A plain GUIMaskBase takes up no bits, even when asked for all of them with -1.
        Assert.Equal(0, new GameObject().AddComponent<GUIMaskBase>().MaskWindow(-1));
    }

    [Fact]
    public void AnOldGuideNodeDoesNotTakeItsKeyFromItsSuccessor()
    {
        List<string> events = [];
        // An entry reads new key, "<", previous key, so "map<bag" is a change from bag to map.
        MsgDispatcher.AddEventListener(GlobalEventType.GUIDE_NODE, keys => events.Add($"{keys?[0]}<{keys?[1]}"));
        (GuideNode old, GuideNode live) = (
            new GameObject().AddComponent<GuideNode>(),
            new GameObject().AddComponent<GuideNode>()
        );
        old.Key = "bag";
        live.Key = "bag";
        // Setting the key it already has sends no event, which is why five actions give four
        // entries.
        live.Key = "bag";
        // Destroying the old node sends "<bag", yet the key stays with the node that took it last.
        EngineObject.DestroyImmediate(old.GameObject);
        Assert.Same(live.GameObject, GuideNode.Get("bag"));

        live.Key = "map";
        Assert.Null(GuideNode.Get("bag"));
        Assert.Equal(["bag<", "bag<", "<bag", "map<bag"], events);
    }

    /// <summary>
    /// Unlike GUIMaskCanvas, GUIMaskByCanvasActive does not remember the raycaster: one that was
    /// disabled before masking is enabled after it.
    /// </summary>
    [Fact]
    public void ACanvasMaskTurnsItsRaycasterBackOnWhateverItWasBefore()
    {
        GameObject masked = Add<GUIMaskByCanvasActive>();
        GraphicRaycaster deaf = masked.AddComponent<Canvas>().GameObject.AddComponent<GraphicRaycaster>();
        deaf.Enabled = false;
        Step();

        _masks.MaskWindow(32);
        Assert.False(masked.GetComponent<Canvas>()!.Enabled);
        _masks.UnMaskWindow(32);
        Assert.Equal((true, true), (masked.GetComponent<Canvas>()!.Enabled, deaf.Enabled));
    }

    [Fact]
    public void TheGuideMaskOpensOnTheUnturnedTargetAndClosesInFiftySteps()
    {
        Canvas canvas = UiKit.CreateCanvas();
        RectTransform target = canvas.Add<RectTransform>(new Rect(100, 50, 200, 80));
        Quaternion turn = Quaternion.Euler(0, 0, 30);
        target.LocalRotation = turn;
        // Kept off the canvas: the shader that would draw it is an asset of the game.
        Image image = new GameObject("Guide").AddComponent<Image>();
        Material material = image.Material = new Material((Shader?)null);
        NewBieGuideMask guide = image.GameObject.AddComponent<NewBieGuideMask>();
        guide.Target = target;

        // The margins widen the target's rectangle: 100 - 6, 50 - 6, 300 + 6 and 130 + 6 give (94,
        // 44, 306, 136). The 30 degree turn does not enter into it and is still on the target
        // afterwards.
        guide.MaskTweenStart(-6, -6, 6, 6);
        Assert.Equal(
            (new Vector4(94, 44, 306, 136), new Vector4(94, 44, 306, 136), 1f, 1f, true),
            (
                guide.clipRect,
                material.GetVector("_MaskRect"),
                material.GetFloat("_ShowMask"),
                material.GetFloat("_Scale"),
                guide.IsStart()
            )
        );
        Assert.Equal(turn, target.LocalRotation);

        // The scale falls from 1 to 0 by 0.02 a step, so 25 steps leave 0.5. The next 30 overshoot
        // the end, where it must stop at exactly 0.
        StepFrames(25, Time.FixedDelta);
        Near.Equal(0.5f, material.GetFloat("_Scale"));
        StepFrames(30, Time.FixedDelta);
        Assert.Equal((false, 0f, 0f), (guide.IsStart(), guide.GetScale(), material.GetFloat("_Scale")));

        guide.MaskTweenStartFromTarget(target, 0, 0, 0, 0);
        // Ending sets the scale to 0 without any frame passing, while _ShowMask stays 1.
        guide.MaskTweenEnd();
        Assert.Equal((false, 0f, 1f), (guide.IsStart(), material.GetFloat("_Scale"), material.GetFloat("_ShowMask")));
    }

    private static GameObject Add<T>(GUIWindowType type = GUIWindowType.WindowUI)
        where T : GUIMaskBase, new()
    {
        // The fields are set after AddComponent but before the caller's Step, so the mask has its
        // type when it starts.
        T mask = new GameObject().AddComponent<T>();
        (mask.windowType, mask.isMaskInStart) = (type, true);
        return mask.GameObject;
    }
}

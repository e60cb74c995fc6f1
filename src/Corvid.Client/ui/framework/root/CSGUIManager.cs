using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>The root of the user interface, on "GUI_ROOT": the window layers, the UI camera, toasts and the error box.</summary>
public sealed partial class CSGUIManager : Behaviour
{
    /// <summary>The canvases from back to front; an index in this list is a window layer.</summary>
    public List<Transform> UICanvas = [];
    public Camera? UICamera;
    public Camera? BottomUICamera;

    /// <summary>The parent of the 3D actors that are shown inside the UI.</summary>
    public Transform? UIActorRoot;

    /// <summary>Blocks touches while a window loads.</summary>
    public Transform? WndTouchMask;
    public Transform? debugBattleStatistics;

    public static CSGUIManager? Instance { get; set; }

    /// <summary>The root, for callers that cannot do without one.</summary>
    public static CSGUIManager Existing =>
        Instance.OrNull() ?? throw new InvalidOperationException("There is no UI root.");

    /// <summary>The scale that the first canvas had when the root was created.</summary>
    public Vector2 mCanvasScaleValue = Vector2.One;

    /// <summary>Set in the templates; nothing reads it.</summary>
    public int UITouchMaskID = 4;

    public Transform? this_transform;

    public Vector2 CanvasScaleValue => mCanvasScaleValue;

    /// <summary>An index that names no layer puts the object under the root itself.</summary>
    public void AddUIToCanvas(Transform? ui, int index) =>
        ui.OrNull()
            ?.SetParent(index >= 0 && index < UICanvas.Count ? UICanvas[index] : Transform, keepWorldPose: false);

    public void SetCanvasCamera(GameObject canvas) => canvas.GetComponent<Canvas>().OrNull()?.Camera = UICamera;

    public void SetCanvasCameraToBottom(Canvas? canvas)
    {
        if (!canvas.IsAlive())
            return;

        canvas.Mode = CanvasMode.Camera;
        canvas.Camera = UICamera;
    }

    public Component? GetCustomComponent(GameObject target, string typeName) => target.GetComponent(typeName);

    public void SetUIActorActive(bool value)
    {
        if (UIActorRoot.IsAlive())
            UIActorRoot.GameObject.SetActive(value);
        else
            EngineLog.Warning("UI Actor Root is null");
    }

    /// <summary>A ride asks for touches to be off while it lasts, but the screen keeps taking them.</summary>
    public void SetTouchActive(bool active) { }

    public void ShowWindow(string key, bool active) =>
        throw new NotImplementedException("Windows are shown through the window loader.");

    public void CloseWindow(string key, bool destroy) =>
        throw new NotImplementedException("Windows are closed through the window loader.");

    /// <summary>The root needs no set-up beyond its template.</summary>
    public void Initialize() { }

    public void ShowDebugBattleStatistics() => debugBattleStatistics.OrNull()?.GameObject.SetActive(true);

    /// <returns>The window types that became masked.</returns>
    public int MaskWindow(int maskValue) => CSGUIMaskManager.Instance.OrNull()?.MaskWindow(maskValue) ?? 0;

    public int MaskWindow(GUIWindowType[] types) => CSGUIMaskManager.Instance.OrNull()?.MaskWindow(types) ?? 0;

    public void UnMaskWindow(int maskValue) => CSGUIMaskManager.Instance.OrNull()?.UnMaskWindow(maskValue);

    public void UnMaskWindow(GUIWindowType[] types) => CSGUIMaskManager.Instance.OrNull()?.UnMaskWindow(types);

    public void MaskTargetWindow(GameObject target, int uiLayer) => MoveCanvases(target, uiLayer, takesInput: false);

    public void UnMaskTargetWindow(GameObject target, int uiLayer) => MoveCanvases(target, uiLayer, takesInput: true);

    protected override void OnCreated()
    {
        Instance = this;
        mCanvasScaleValue = (Vector2)UICanvas[0].LocalScale;
        GameFrame.UICamera = UICamera;

        // The start-up, the install and the update show their failures through the logger, which has no UI of its own.
        CorvidCommon.GameLogger.showErrorBoxAction = ShowErrorBox;
        CorvidCommon.GameLogger.showFatalBoxAction = ShowFatalBox;
    }

    protected override void OnFirstFrame() => this_transform = Transform;

    protected override void OnDestroyed()
    {
        RegisterShowErrorBox(false);
        if (CorvidCommon.GameLogger.showErrorBoxAction == ShowErrorBox)
            CorvidCommon.GameLogger.showErrorBoxAction = null;
        if (CorvidCommon.GameLogger.showFatalBoxAction == ShowFatalBox)
            CorvidCommon.GameLogger.showFatalBoxAction = null;
        if (Instance == this)
            Instance = null;
    }

    private static void MoveCanvases(GameObject target, int layer, bool takesInput)
    {
        foreach (Canvas canvas in target.GetComponentsInChildren<Canvas>())
            GUIMaskCanvas.Move(canvas, layer, takesInput);
    }
}

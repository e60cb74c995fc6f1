using CorvidEngine.UI;

namespace CSGUI;

/// <summary>Hides its branch by moving its canvases to a layer that no camera draws, and taking them out of input.</summary>
public sealed class GUIMaskCanvas : GUIMaskBase
{
    public const int uiLayer = Layers.UI;
    public const int outUILayer = 21;

    public Canvas[] currentMaskCanvas = [];

    /// <summary>The layer of each canvas's object before masking, by position.</summary>
    public List<int> orgLayerList = [];

    /// <summary>Whether each raycaster took input before masking, by the raycaster's instance id.</summary>
    public Dictionary<int, bool> casterDic = [];

    public override int MaskWindow(int typeVal)
    {
        if (!IsContainCurrentType(typeVal) || !CheckState(true))
            return 0;

        orgLayerList.Clear();
        casterDic.Clear();
        currentMaskCanvas = GetComponentsInChildren<Canvas>();
        foreach (Canvas canvas in currentMaskCanvas)
        {
            orgLayerList.Add(canvas.GameObject.Layer);
            canvas.GameObject.Layer = outUILayer;
            if (canvas.GetComponent<GraphicRaycaster>().OrNull() is { } raycaster)
            {
                casterDic[raycaster.InstanceId] = raycaster.Enabled;
                raycaster.Enabled = false;
            }
        }
        return (int)windowType;
    }

    public override void UnMaskWindow(int typeVal)
    {
        if (!IsContainCurrentType(typeVal) || !CheckState(false))
            return;

        for (int index = 0; index < currentMaskCanvas.Length; index++)
        {
            Canvas canvas = currentMaskCanvas[index];
            if (!canvas.IsAlive())
                continue;

            canvas.GameObject.Layer = orgLayerList[index];
            if (canvas.GetComponent<GraphicRaycaster>().OrNull() is { } raycaster)
                raycaster.Enabled = casterDic.GetValueOrDefault(raycaster.InstanceId, true);
        }
        orgLayerList.Clear();
        casterDic.Clear();
        currentMaskCanvas = [];
    }

    internal static void Move(Canvas canvas, int layer, bool takesInput)
    {
        canvas.GameObject.Layer = layer;
        canvas.GetComponent<GraphicRaycaster>().OrNull()?.Enabled = takesInput;
    }
}

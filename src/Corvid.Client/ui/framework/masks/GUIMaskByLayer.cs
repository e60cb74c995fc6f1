namespace CSGUI;

/// <summary>Hides its branch by moving every object in it to a layer that no camera draws.</summary>
public sealed class GUIMaskByLayer : GUIMaskBase
{
    public int maskLayer = GUIMaskCanvas.outUILayer;
    public List<GameObject> maskGoList = [];

    /// <summary>The layer of each object of <see cref="maskGoList"/> before masking, by position.</summary>
    public List<int> maskGoLayerList = [];

    public override int MaskWindow(int typeVal)
    {
        if (!IsContainCurrentType(typeVal) || !CheckState(true))
            return 0;

        maskGoList.Clear();
        maskGoLayerList.Clear();
        foreach (Transform part in GetComponentsInChildren<Transform>())
        {
            maskGoList.Add(part.GameObject);
            maskGoLayerList.Add(part.GameObject.Layer);
            part.GameObject.Layer = maskLayer;
        }
        return (int)windowType;
    }

    public override void UnMaskWindow(int typeVal)
    {
        if (!IsContainCurrentType(typeVal) || !CheckState(false))
            return;

        for (int index = 0; index < maskGoList.Count; index++)
            maskGoList[index].OrNull()?.Layer = maskGoLayerList[index];
        maskGoList.Clear();
        maskGoLayerList.Clear();
    }
}

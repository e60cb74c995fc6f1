using Common;
using CorvidEngine.Rendering;

namespace CSGUI;

/// <summary>The art that item slots and widgets share. The collection that was created last is the one in use.</summary>
public sealed class SlotPrefabCollection : Behaviour
{
    public Material? uiGrayMat;
    public List<TweenInfo> mTweenInfo = [];

    // TODO(controls): the quality and gem sprites, and the red-dot templates.

    public static SlotPrefabCollection? Instance { get; private set; }
    public static Material? GrayMaterial => Instance.OrNull()?.uiGrayMat;

    public TweenInfo? GetTweenInfo(string id) => mTweenInfo.Find(info => info.name == id);

    protected override void OnCreated() => Instance = this;
}

namespace CSGUI;

/// <summary>Hides its branch by moving every object in it to a layer that no camera draws.</summary>
public sealed class GUIMaskByLayer : GUIMaskBase
{
    public int maskLayer = GUIMaskCanvas.outUILayer;

    private readonly List<(GameObject Target, int Layer)> _moved = [];

    protected override void Hide()
    {
        foreach (Transform part in GetComponentsInChildren<Transform>())
        {
            _moved.Add((part.GameObject, part.GameObject.Layer));
            part.GameObject.Layer = maskLayer;
        }
    }

    protected override void Restore()
    {
        foreach ((GameObject target, int layer) in _moved)
            target.OrNull()?.Layer = layer;
        _moved.Clear();
    }
}

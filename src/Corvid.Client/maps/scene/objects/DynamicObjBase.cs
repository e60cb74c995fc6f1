using GameLogic;

namespace SceneMap;

/// <summary>An object that triggers switch on by its index. After a while it switches itself off, which removes its children.</summary>
public class DynamicObjBase : Behaviour, ISceneObj
{
    /// <summary>Only an index above 0 is known to the map manager.</summary>
    public int _index = -1;

    /// <summary>The seconds for which it stays on.</summary>
    public float _removeTime;

    private float _passTime;
    private bool _activeObj;

    public virtual void SetObjActive(bool active)
    {
        if (active == _activeObj)
            return;

        (_activeObj, _passTime) = (active, 0f);
        if (active)
            GameObject.SetActive(true);
        else
            DestroyObj();
    }

    public virtual bool IsObjActive() => GameObject.ActiveSelf;

    public virtual void DestroyObj()
    {
        foreach (Transform child in Transform.Children)
            Destroy(child.GameObject);
    }

    protected override void OnCreated()
    {
        if (_index > 0)
            MapManager.Instance.AddTriggerredObj(this);
    }

    protected override void OnFrame()
    {
        if (_activeObj && (_passTime += Time.Delta) >= _removeTime)
            SetObjActive(false);
    }

    protected override void OnDestroyed()
    {
        // A later object may have taken the index over.
        if (MapManager.hasInstance && ReferenceEquals(MapManager.Instance.GetTriggerredObjByIndex(_index), this))
            MapManager.Instance.RemoveTriggerredObj(_index);
    }
}

namespace SceneMap;

/// <summary>One kind of a map's scene objects: all of them, and those among them that come and go by distance.</summary>
public sealed class SceneObjectLayer(
    int id,
    Transform parent,
    List<SceneObjConfig> visibleByDistance,
    List<SceneObjConfig> all
)
{
    public const int Chunks = 0;
    public const int Effects = 1;
    public const int Sounds = 2;

    public readonly int id = id;
    public readonly Transform mParent = parent;

    /// <summary>The entries that come and go by distance: those with a bound radius above 0.</summary>
    public readonly List<SceneObjConfig> mVisObjects = visibleByDistance;

    /// <summary>Every entry of the kind.</summary>
    public readonly List<SceneObjConfig> mAllObjects = all;

    public SceneObjConfig? FindSceneObj(string name) => mAllObjects.Find(entry => entry.name == name);

    public void CheckVisibleEnter(Vector3 pos, float radius)
    {
        foreach (SceneObjConfig entry in mVisObjects)
        {
            if (entry.CheckIsVisible(pos, radius))
                entry.OnEnterBound();
        }
    }

    public void CheckVisibleLeave(Vector3 pos, float radius)
    {
        foreach (SceneObjConfig entry in mVisObjects)
        {
            if (!entry.CheckIsVisible(pos, radius))
                entry.OnLeaveBound();
        }
    }

    public void CheckVisible(Vector3 pos, float radius)
    {
        CheckVisibleEnter(pos, radius);
        CheckVisibleLeave(pos, radius);
    }

    public void HideAllTriggeredEffects()
    {
        foreach (SceneObjConfig entry in mVisObjects)
        {
            if (entry.isTriggerReferenced)
                entry.OnLeaveBound();
        }
    }

    public void CheckKill() => mVisObjects.ForEach(static entry => entry.CheckKill());

    public void Kill()
    {
        for (int index = mAllObjects.Count - 1; index >= 0; index--)
            mAllObjects[index].Kill();
        mAllObjects.Clear();
        mVisObjects.Clear();
    }
}

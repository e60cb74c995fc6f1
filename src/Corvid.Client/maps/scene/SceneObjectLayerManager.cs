using SceneEditor;

namespace SceneMap;

/// <summary>Shows the scene objects that a moving bound reaches soon after it moves, and hides the rest a little later.</summary>
public abstract class SceneObjectLayerManager : Behaviour
{
    private const float DefaultEnterInterval = 0.05f;
    private const float DefaultLeaveInterval = 0.5f;

    private readonly List<SceneObjectLayer> mSceneObjectLayers = [];

    private readonly List<SERendererEnableSphere> mActiveSphere = [];

    // The seconds that each check has been due for; null while it is not.
    private float? _enterWait;
    private float? _leaveWait;
    private Vector3 mVisibleBoundCenter;
    private float mVisibleBoundRadius;

    static SceneObjectLayerManager() =>
        Engine.Stopped += () =>
            (sVisibleCheckEnterInterval, sVisibleCheckLeaveInterval) = (DefaultEnterInterval, DefaultLeaveInterval);

    public static float sVisibleCheckEnterInterval { get; set; } = DefaultEnterInterval;
    public static float sVisibleCheckLeaveInterval { get; set; } = DefaultLeaveInterval;

    public static float SceneObjLeaveKillTime
    {
        get => SceneObjConfig.LeaveKillTime;
        set => SceneObjConfig.LeaveKillTime = value;
    }

    public static void AddSESphere(SERendererEnableSphere sphere)
    {
        if (MapManager.hasInstance)
            MapManager.Instance.mActiveSphere.Add(sphere);
    }

    public static void RemoveSESphere(SERendererEnableSphere sphere)
    {
        if (MapManager.hasInstance)
            MapManager.Instance.mActiveSphere.Remove(sphere);
    }

    /// <summary>Adds a layer: <paramref name="alo"/> is all its entries, and <paramref name="os"/> those that go by distance.</summary>
    public void AddSceneObjectLayer(int id, Transform parent, List<SceneObjConfig> os, List<SceneObjConfig> alo) =>
        mSceneObjectLayers.Add(new SceneObjectLayer(id, parent, os, alo));

    public SceneObjectLayer? GetSceneObjectLayer(int id)
    {
        foreach (SceneObjectLayer layer in mSceneObjectLayers)
        {
            if (layer.id == id)
                return layer;
        }
        return null;
    }

    /// <summary>Reports where the visible bound is now.</summary>
    public void SetSceneLayerDirty(Vector3 pos, float radius)
    {
        (mVisibleBoundCenter, mVisibleBoundRadius) = (pos, radius);
        _enterWait ??= 0f;
    }

    public void HideAllTriggeredEffects() =>
        mSceneObjectLayers.ForEach(static layer => layer.HideAllTriggeredEffects());

    /// <summary>Destroys, for as long as the map lasts, what has been outside the bound for too long.</summary>
    public void CheckKillSceneObj() => mSceneObjectLayers.ForEach(static layer => layer.CheckKill());

    protected override void OnFrame()
    {
        if (HasElapsed(ref _leaveWait, sVisibleCheckLeaveInterval))
            UpdateCheckLeave();
        if (HasElapsed(ref _enterWait, sVisibleCheckEnterInterval))
            UpdateCheckEnter();
    }

    protected void KillLayers()
    {
        mSceneObjectLayers.ForEach(static layer => layer.Kill());
        mSceneObjectLayers.Clear();
        mActiveSphere.Clear();
        _enterWait = _leaveWait = null;
    }

    private static bool HasElapsed(ref float? wait, float interval)
    {
        if (!((wait += Time.Delta) >= interval))
            return false;

        wait = null;
        return true;
    }

    private void UpdateCheckEnter()
    {
        foreach (SceneObjectLayer layer in mSceneObjectLayers)
        {
            if (layer.id != SceneObjectLayer.Sounds)
                layer.CheckVisibleEnter(mVisibleBoundCenter, mVisibleBoundRadius);
        }
        SetSpheresCulled(false);
        _leaveWait ??= 0f;
    }

    private void UpdateCheckLeave()
    {
        foreach (SceneObjectLayer layer in mSceneObjectLayers)
        {
            if (layer.id != SceneObjectLayer.Sounds)
                layer.CheckVisibleLeave(mVisibleBoundCenter, mVisibleBoundRadius);
        }
        SetSpheresCulled(true);
    }

    // Culls those outside the bound, or brings back those inside.
    private void SetSpheresCulled(bool isCulled)
    {
        foreach (SERendererEnableSphere sphere in mActiveSphere)
        {
            if (sphere.CheckIsVisible(mVisibleBoundCenter, mVisibleBoundRadius) != isCulled)
                sphere.SetCull(isCulled);
        }
    }
}

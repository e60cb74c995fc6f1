using CorvidEngine.Navigation;
using SceneEditor;

namespace SceneMap;

/// <summary>Shows the scene objects that a moving bound reaches soon after it moves, and hides the rest a little later.</summary>
public abstract class SceneObjectLayerManager : Behaviour
{
    private const float DefaultEnterInterval = 0.05f;
    private const float DefaultLeaveInterval = 0.5f;

    private readonly List<SceneObjectLayer> mSceneObjectLayers = [];

    private readonly List<SERendererEnableSphere> mActiveSphere = [];

    /// <summary>The navigation obstacles in use, by the id of their trigger rectangle.</summary>
    protected readonly Dictionary<int, NavObstacle> NavMeshObstacleMap = [];

    /// <summary>Obstacles given back between maps, for the next ones.</summary>
    protected readonly Queue<NavObstacle> mNavMeshObstaclePool = [];

    private bool mIsSceneLayerCheckEnterDirty;
    private float mSceneLayerCheckEnterPassed;
    private bool mIsSceneLayerCheckLeaveDirty;
    private float mSceneLayerCheckLeavePassed;
    private Vector3 mVisibleBoundCenter;
    private float mVisibleBoundRadius;

    static SceneObjectLayerManager() =>
        Engine.Stopped += () =>
            (sVisibleCheckEnterInterval, sVisibleCheckLeaveInterval) = (DefaultEnterInterval, DefaultLeaveInterval);

    public static float sVisibleCheckEnterInterval = DefaultEnterInterval;
    public static float sVisibleCheckLeaveInterval = DefaultLeaveInterval;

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
        mIsSceneLayerCheckEnterDirty = true;
    }

    public void HideAllTriggeredEffects() =>
        mSceneObjectLayers.ForEach(static layer => layer.HideAllTriggeredEffects());

    /// <summary>Destroys, for as long as the map lasts, what has been outside the bound for too long.</summary>
    public void CheckKillSceneObj() => mSceneObjectLayers.ForEach(static layer => layer.CheckKill());

    protected override void OnFrame()
    {
        if (mIsSceneLayerCheckLeaveDirty)
            UpdateCheckLeave();
        if (mIsSceneLayerCheckEnterDirty)
            UpdateCheckEnter();
    }

    protected void KillLayers()
    {
        mSceneObjectLayers.ForEach(static layer => layer.Kill());
        mSceneObjectLayers.Clear();
        mActiveSphere.Clear();
        (mIsSceneLayerCheckEnterDirty, mSceneLayerCheckEnterPassed) = (false, 0f);
        (mIsSceneLayerCheckLeaveDirty, mSceneLayerCheckLeavePassed) = (false, 0f);
    }

    private void UpdateCheckEnter()
    {
        if ((mSceneLayerCheckEnterPassed += Time.Delta) < sVisibleCheckEnterInterval)
            return;

        (mSceneLayerCheckEnterPassed, mIsSceneLayerCheckEnterDirty) = (0f, false);
        foreach (SceneObjectLayer layer in mSceneObjectLayers)
        {
            if (layer.id != SceneObjectLayer.Sounds)
                layer.CheckVisibleEnter(mVisibleBoundCenter, mVisibleBoundRadius);
        }
        SetSpheresCulled(false);

        // A leave check that is due already keeps the time it has gathered.
        if (!mIsSceneLayerCheckLeaveDirty)
            (mSceneLayerCheckLeavePassed, mIsSceneLayerCheckLeaveDirty) = (0f, true);
    }

    private void UpdateCheckLeave()
    {
        if ((mSceneLayerCheckLeavePassed += Time.Delta) < sVisibleCheckLeaveInterval)
            return;

        (mSceneLayerCheckLeavePassed, mIsSceneLayerCheckLeaveDirty) = (0f, false);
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

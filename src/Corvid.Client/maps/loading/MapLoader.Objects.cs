/*
 * Fills the loaded art scene with what the scene data lists: chunks, effects and sounds as layers
 * of objects, and besides them trigger rectangles, client triggers and selective obstacles.
 * DOActiveSceneLoaded runs these steps once the tile grid, the MapResInfo and the scene data are
 * in place, since the steps read all three. A layer's entries go through LoadSceneObject, whose
 * callback places the copy, and mSceneObjectLoadCount links those requests to
 * WaitForSceneObjectLoadFinish. A reload of scene data repeats only InitSETriggerRect,
 * InitClientTrigger and InitSelectiveObstacle, and leaves the layers alone.
 */
using System.Collections;
using AssetBundleBuilder;
using AStarPathFinder;
using CorvidEngine.Rendering;
using GameState;
using Loaders;
using SceneEditor;

namespace SceneMap;

public sealed partial class MapLoader
{
    /// <summary>The longest wait for scene objects, in real seconds from the arrival of the art scene.</summary>
    private readonly float mSceneLoadTimeout = 1f;

    /// <summary>
    /// Goes up with each request in LoadSceneObject and down when its copy is placed.
    /// DOActiveSceneLoaded sets it to zero, together with the timestamp, before a full load asks
    /// for objects.
    /// </summary>
    private int mSceneObjectLoadCount;
    private float mSceneLoadTimestamp;

    /// <summary>Places a copy of a template as an entry says. The copy keeps the template's package loaded.</summary>
    public static GameObject InitGameObject(
        GameObject template,
        IAssetRef assetRef,
        Transform? parent,
        SceneObjConfig configObj
    )
    {
        GameObject copy = CloneUtility.CloneGameObject(template, configObj.position, configObj.rotation, parent);
        copy.GetOrAddComponent<SERuntimeLoadObject>().assetRef = assetRef;
        (copy.Name, copy.Transform.LocalScale) = (configObj.name, configObj.scale);
        if (configObj.lightMapping is not { } lightMaps)
            return copy;

        foreach (Renderer renderer in copy.GetComponentsInChildren<Renderer>())
        {
            // Rows are looked up by renderer name, so renderers that share a name share a row, and
            // one without a row keeps the lightmap values it was cloned with.
            if (lightMaps.TryGetValue(renderer.Name, out LightMapConfig? row))
                (renderer.LightmapIndex, renderer.LightmapScaleOffset) = row;
        }
        return copy;
    }

    public SceneObjConfig? GetEffectConfig(string name) =>
        sceneModel.SceneData.SceneEffectList.Find(entry => entry.name == name);

    /// <summary>Asks for the template of one entry of the layer <paramref name="type"/>; it is placed under <paramref name="parent"/> when it comes.</summary>
    public void LoadSceneObject(SceneObjConfig configObj, Transform parent, int type)
    {
        mSceneObjectLoadCount++;
        // The callback matches these two arguments by type and order, so a change here needs the
        // same change in OnLoadSceneObjectLoaded.
        AssetLoader.LoadAssetAsGameObject(
            [configObj, parent],
            configObj.assetBundleName,
            null,
            syncLoad: true,
            cacheGroup: 0,
            OnLoadSceneObjectLoaded,
            priority: eABLoadPriority.eHigh
        );
    }

    private void OnLoadSceneObjectLoaded(object?[]? args, GameObject template, IAssetRef assetRef)
    {
        // The answer may come after its map has gone.
        if (args is not [SceneObjConfig configObj, Transform parent] || !parent.IsAlive())
            return;

        // Counted down only past the check above, so a late answer for a map that has gone does
        // not lower the count of the map now loading.
        mSceneObjectLoadCount--;
        InitGameObject(template, assetRef, parent, configObj);
    }

    private static List<SETriggerRectData> RectsOf(SETriggerRectType type) =>
        [.. sceneModel.SceneData.triggetRects.Values.Where(rect => rect.tag == (int)type)];

    /// <summary>
    /// Sorts the rectangles by tag and hands them on. The tile grid must be loaded before this
    /// runs, because its size is used when the regions have to be built from rectangles.
    /// </summary>
    private static void InitSETriggerRect()
    {
        ObstacleTrigger obstacles = [];
        EventTrigger events = [];
        foreach (SETriggerRectData rect in sceneModel.SceneData.triggetRects.Values)
        {
            if (rect.tag == (int)SETriggerRectType.eObstacle)
                obstacles.Add(rect);
            else if (rect.tag == (int)SETriggerRectType.eEvent)
                events.Add(rect);
            else
                continue;
            // Only obstacle and event rectangles get here; attribute rectangles serve just as the
            // source of regions below.
            rect.Initialize();
        }

        // The scene's own region data wins; the attribute rectangles are used only when it has
        // none.
        if (sceneModel.AreaRegionData is { } regions)
            SceneModel_M3.Instance().InitAreaRegion(regions);
        else
            SceneModel_M3
                .Instance()
                .InitAreaRegion(
                    GridMap.Instance().GridMapWidth,
                    GridMap.Instance().GridMapHeight,
                    [.. RectsOf(SETriggerRectType.eAttribute)]
                );
        PlayerAvatarControl.PlayerAvatar.OrNull()?.DirtyRegionDate();
        MapManager.Instance.SetObstacle(obstacles);
        MapManager.Instance.SetEventTrigger(events);
    }

    private static void InitClientTrigger()
    {
        if (MapManager.Instance.GetAreaTriggerManager().OrNull() is { } triggers)
        {
            // Cleared even when the new scene names no trigger package, so that a reload does not
            // keep the last scene's triggers.
            triggers.ClearTrigger();
            triggers.Init();
        }
        // The pattern lets through only a name that is neither null nor empty. The current
        // MapResInfo goes along so that the callback can tell whether the map that asked is still
        // there.
        if (sceneModel.SceneData.clientTriggerAssetbundleName is [_, ..] package)
            AssetLoader.LoadAssetAsGameObject(
                [MapManager.Instance.MapResInfo],
                package,
                client_areaTrigger_name,
                syncLoad: true,
                cacheGroup: 0,
                OnInitClientTrigger
            );
    }

    private static void OnInitClientTrigger(object?[]? args, GameObject template, IAssetRef assetRef)
    {
        assetRef.unloadFlag = false;
        if (IsMapOfRequestAlive(args))
            InitClientFubenTriggerObj(template);
    }

    private static void InitClientFubenTriggerObj(GameObject? template)
    {
        if (MapManager.Instance.GetAreaTriggerManager().OrNull() is { } triggers && template.IsAlive())
            triggers.AddTrigger(CloneUtility.CloneGameObject(template));
    }

    private static void InitSelectiveObstacle()
    {
        MapManager.Instance.InitSelectiveObstacle();
        if (sceneModel.SceneData.selectiveObstacleAssetbundleName is [_, ..] package)
            AssetLoader.LoadAssetAsGameObject(
                [MapManager.Instance.MapResInfo],
                package,
                null,
                syncLoad: true,
                cacheGroup: 0,
                OnSelectiveObstacleLoaded
            );
    }

    private static void OnSelectiveObstacleLoaded(object?[]? args, GameObject template, IAssetRef assetRef)
    {
        assetRef.unloadFlag = false;
        if (IsMapOfRequestAlive(args))
            InitSelectiveObstacle(template);
    }

    private static void InitSelectiveObstacle(GameObject? template)
    {
        if (MapManager.hasInstance && template.IsAlive())
            MapManager.Instance.AddSelectiveObstacle(CloneUtility.CloneGameObject(template));
    }

    // A part that arrives after its map has gone has nowhere to go.
    private static bool IsMapOfRequestAlive(object?[]? args) => args is [MapResInfo map] && map.IsAlive();

    private IEnumerator InstanceMapObj()
    {
        InstanceLayer(SceneObjectLayer.Chunks, "MapRoot", sceneModel.SceneData.SceneChunkList);
        yield return null;
    }

    private IEnumerator InstanceEffectObj()
    {
        _effectRoot = InstanceLayer(SceneObjectLayer.Effects, "EffectRoot", sceneModel.SceneData.SceneEffectList);
        yield return null;
    }

    /// <summary>
    /// Runs after WaitForSceneObjectLoadFinish, so the load is not held up by sounds that have yet
    /// to arrive.
    /// </summary>
    private IEnumerator InstanceSoundObj()
    {
        _soundRoot = InstanceLayer(SceneObjectLayer.Sounds, "Audio3DRoot", sceneModel.SceneData.SceneAudioList);
        yield return null;
    }

    // Every entry knows its root, so that one a trigger switches on later is placed under it too.
    private Transform? InstanceLayer(int id, string rootName, List<SceneObjConfig> entries)
    {
        if (!_sceneRoot.IsAlive())
            return null;

        Transform root = new GameObject(rootName).Transform;
        root.SetParent(_sceneRoot, keepWorldPose: false);
        List<SceneObjConfig> byDistance = [];
        foreach (SceneObjConfig entry in entries)
        {
            entry.SetParent(root);
            // An entry with a radius is not requested here but handed to the map manager in
            // byDistance. Without one, a chunk is requested if it names a package, even when a
            // trigger refers to it, while an effect or sound is requested only if no trigger does.
            if (entry.activeBoundRadius > 0f)
                byDistance.Add(entry);
            else if (id == SceneObjectLayer.Chunks ? entry.assetBundleName.Length > 0 : !entry.isTriggerReferenced)
                LoadSceneObject(entry, root, id);
        }

        MapManager.Instance.AddSceneObjectLayer(id, root, byDistance, entries);
        return root;
    }

    private IEnumerator WaitForSceneObjectLoadFinish()
    {
        bool keepsWaiting;
        do
        {
            // The time runs from before the child maps and scene data were loaded: if those took
            // 0.8 s, 0.2 s is left for objects. Objects that miss the limit are still placed when
            // they come. The test precedes the yield, so at least one frame passes even with
            // nothing to wait for.
            keepsWaiting = mSceneObjectLoadCount > 0 && Time.Real - mSceneLoadTimestamp <= mSceneLoadTimeout;
            yield return Wait.EndOfFrame;
        } while (keepsWaiting);
    }
}

using System.Globalization;
using CorvidEngine.UI;
using PoolSystem;

namespace CSGUI;

/// <summary>
/// The canvas of the floating texts. Requests wait in a queue, from which one text a frame is spawned and the oldest are
/// dropped, so that a burst of hits costs little.
/// </summary>
public sealed class CSGUIHUDTextCanvas : Behaviour
{
    /// <summary>A kind that both lists have is taken from this one.</summary>
    public List<HUDControllerPrefab> SpriteTextPrefabsData = [];
    public List<NewHUDControllerPrefab> NewHUDPrefab = [];
    public int HUDRootCount = 3;

    /// <summary>One more than this may wait; negative for no limit.</summary>
    public int limitCount = 60;
    public int CullAbove = 5;
    public int CullDelay = 5;

    private readonly Dictionary<int, HUDControllerPrefab> SpriteTextPrefabsLookup = [];
    private readonly Dictionary<int, NewHUDControllerPrefab> NewSpriteTextPrefabsLookup = [];
    private readonly Queue<FlowText> FlowTextQueue = new();

    /// <summary>Records of requests, for reuse.</summary>
    private readonly Queue<FlowText> FlowTextPool = new();
    private RectTransform? hud_main_root;
    private Transform?[] hud_roots = [];
    private SpawnPool? mSpawnPool;

    /// <summary>The root that pausing, resuming and re-rooting clear.</summary>
    private int ActiveHUDIndex;

    public static CSGUIHUDTextCanvas? Instance { get; private set; }

    /// <summary>The request is dropped when there is no map camera, or no such root.</summary>
    public void SpawnSpriteText(int which, Vector3 position, string? number, Vector3 direction, int parentIndex)
    {
        if (!GameFrame.mainMapCamera.IsAlive() || !hud_roots[parentIndex].IsAlive())
            return;

        if (!FlowTextPool.TryDequeue(out FlowText? request))
            request = new FlowText();
        (request.which, request.position, request.number, request.direction, request.parentIndex) = (
            which,
            position,
            number,
            direction,
            parentIndex
        );

        // The oldest request is dropped for good; its record is not reused.
        if (limitCount >= 0 && FlowTextQueue.Count > limitCount)
            FlowTextQueue.Dequeue();
        FlowTextQueue.Enqueue(request);
    }

    public void SpawnSprite(int which, Vector3 position, Vector3 dir, int parentIndex) =>
        SpawnSpriteText(which, position, null, dir, parentIndex);

    public void PreloadSpriteText(int preloadCount, int which, int whichParent)
    {
        if (preloadCount <= 0 || !IsRoot(whichParent))
            return;

        if (SpriteTextPrefabsLookup.TryGetValue(which, out HUDControllerPrefab? kind))
            Preload(preloadCount, kind, whichParent);
        else
            PreloadNewSpriteText(preloadCount, which, whichParent);
    }

    /// <summary>Warms a kind of the second list only.</summary>
    public void PreloadNewSpriteText(int preloadCount, int which, int whichParent)
    {
        if (
            preloadCount > 0
            && IsRoot(whichParent)
            && NewSpriteTextPrefabsLookup.TryGetValue(which, out NewHUDControllerPrefab? kind)
        )
            Preload(preloadCount, kind, whichParent);
    }

    public void ClearBuffer()
    {
        FlowTextQueue.Clear();
        FlowTextPool.Clear();
    }

    /// <summary>Drops every request, and despawns the texts under one root.</summary>
    public void ClearHUD(int index)
    {
        ClearBuffer();
        foreach (
            CSGUIHUDController text in hud_roots[index].OrNull()?.GetComponentsInChildren<CSGUIHUDController>() ?? []
        )
        {
            if (text.IsSpawned)
                text.Despawn();
        }
        // A despawning text may have queued more.
        FlowTextQueue.Clear();
    }

    /// <summary>Sets a root, which becomes the active one, or removes it.</summary>
    public void SetHUDParent(int index, Transform? t)
    {
        ClearHUD(ActiveHUDIndex);
        if (t.IsAlive())
            ActiveHUDIndex = index;
        else
            ClearHUD(index);

        // Parked texts stay where they were shown, and must not be destroyed with a root that goes.
        if (hud_roots[index].OrNull() is { } old && old != Transform)
        {
            foreach (CSGUIHUDController text in old.GetComponentsInChildren<CSGUIHUDController>(includeInactive: true))
                text.Transform.SetParent(Transform, keepWorldPose: false);
        }
        hud_roots[index] = t;
    }

    public void EnableMainHUD(bool enable) => SetHUDParent(0, enable ? hud_main_root : null);

    public void Pause() => SwitchActiveRoot(false);

    public void Resume() => SwitchActiveRoot(true);

    protected override void OnCreated()
    {
        hud_main_root = Transform as RectTransform;
        hud_roots = new Transform?[HUDRootCount];
        hud_roots[0] = hud_main_root.OrNull() ?? Transform;
        mSpawnPool = PoolManager.GetSpawnPool(PreDefinedSpawnPools.HUDText);

        // One running index names the pools through both lists.
        int index = 0;
        foreach (HUDControllerPrefab kind in SpriteTextPrefabsData)
        {
            if (SetUp(kind, index++))
                SpriteTextPrefabsLookup[kind.Number] = kind;
        }
        foreach (NewHUDControllerPrefab kind in NewHUDPrefab)
        {
            if (SetUp(kind, index++))
                NewSpriteTextPrefabsLookup[kind.Number] = kind;
        }

        Instance = this;
        CSGUIManager.Instance.OrNull()?.SetCanvasCameraToBottom(GetComponent<Canvas>());
    }

    protected override void OnFrame()
    {
        if (!FlowTextQueue.TryDequeue(out FlowText? request))
            return;

        if (Spawn(request.which, request.parentIndex) is { } text)
        {
            if (!string.IsNullOrEmpty(request.number))
                text.SetText(request.number);
            text.SetBornPosition(request.position);
            text.SetDirection(request.direction);
            text.StartTween();
        }
        request.number = null;
        FlowTextPool.Enqueue(request);
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Gives the kind its template's pool, shared with other kinds of the same template. False without a template.</summary>
    private bool SetUp(FloatingTextKind kind, int index)
    {
        if (!kind.prefab.IsAlive())
            return false;

        Transform template = kind.prefab.Transform;
        kind.transform = template;
        kind.prefabPoolName = index.ToString(CultureInfo.InvariantCulture);
        if (mSpawnPool.IsAlive())
        {
            if (mSpawnPool.GetPrefabPool(template) is { } shared)
                kind.prefabPoolName = shared.prefabPoolName;
            else
                mSpawnPool.CreatePrefabPool(
                    new HUDPrefabPool(template)
                    {
                        prefabPoolName = kind.prefabPoolName,
                        cullDespawned = true,
                        cullAbove = CullAbove,
                        cullDelay = CullDelay,
                        preloadAmount = 0,
                    }
                );
        }
        kind.remapping = kind.BuildRemapping();
        return true;
    }

    private bool IsRoot(int index) => hud_roots[index].IsAlive();

    private void Preload(int count, FloatingTextKind kind, int parentIndex)
    {
        List<CSGUIHUDController> texts = [];
        while (texts.Count < count && Spawn(kind, parentIndex) is { } text)
            texts.Add(text);
        texts.ForEach(text => text.Despawn());
    }

    private CSGUIHUDController? Spawn(int which, int parentIndex)
    {
        if (!IsRoot(parentIndex))
            return null;

        FloatingTextKind? kind = SpriteTextPrefabsLookup.TryGetValue(which, out HUDControllerPrefab? first)
            ? first
            : NewSpriteTextPrefabsLookup.GetValueOrDefault(which);
        if (kind is null)
        {
            EngineLog.Error($"NewSpriteTextPrefabsLookup unable to find {which}");
            return null;
        }
        return Spawn(kind, parentIndex);
    }

    private CSGUIHUDController? Spawn(FloatingTextKind kind, int parentIndex)
    {
        if (
            hud_roots[parentIndex].OrNull() is not { } root
            || !mSpawnPool.IsAlive()
            || !kind.transform.IsAlive()
            || mSpawnPool.Spawn(kind.transform) is not { } instance
        )
            return null;

        CSGUIHUDController text = PooledAsset.Create<CSGUIHUDController>(mSpawnPool, instance);
        text.CharRemapping = kind.remapping;
        instance.SetParent(root, keepWorldPose: false);
        instance.SetAsLastSibling();
        return text;
    }

    private void SwitchActiveRoot(bool active)
    {
        ClearHUD(ActiveHUDIndex);
        hud_roots[ActiveHUDIndex].OrNull()?.GameObject.SetActive(active);
    }
}

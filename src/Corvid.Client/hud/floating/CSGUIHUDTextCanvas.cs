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

    private readonly Dictionary<int, (Transform Template, Dictionary<char, char>? Remapping)> _kinds = [];
    private readonly Queue<FlowText> FlowTextQueue = new();
    private Transform?[] hud_roots = [];
    private SpawnPool? mSpawnPool;

    public static CSGUIHUDTextCanvas? Instance { get; private set; }

    /// <summary>The root that pausing, resuming and re-rooting clear.</summary>
    public int ActiveHUDIndex { get; private set; }

    /// <summary>The request is dropped when there is no map camera, or no such root.</summary>
    public void SpawnSpriteText(int which, Vector3 position, string? number, Vector3 direction, int parentIndex)
    {
        if (!GameFrame.mainMapCamera.IsAlive() || !hud_roots[parentIndex].IsAlive())
            return;

        if (limitCount >= 0 && FlowTextQueue.Count > limitCount)
            FlowTextQueue.Dequeue();
        FlowTextQueue.Enqueue(new FlowText(which, position, number, direction, parentIndex));
    }

    public void SpawnSprite(int which, Vector3 position, Vector3 dir, int parentIndex) =>
        SpawnSpriteText(which, position, null, dir, parentIndex);

    public void PreloadSpriteText(int preloadCount, int which, int whichParent)
    {
        if (!_kinds.ContainsKey(which))
            return;

        List<CSGUIHUDController> texts = [];
        while (texts.Count < preloadCount && Spawn(which, whichParent) is { } text)
            texts.Add(text);
        texts.ForEach(text => text.Despawn());
    }

    public void ClearBuffer() => FlowTextQueue.Clear();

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

    public void EnableMainHUD(bool enable) => SetHUDParent(0, enable ? Transform : null);

    public void Pause() => SwitchActiveRoot(false);

    public void Resume() => SwitchActiveRoot(true);

    protected override void OnCreated()
    {
        hud_roots = new Transform?[HUDRootCount];
        hud_roots[0] = Transform;
        mSpawnPool = PoolManager.GetSpawnPool(PreDefinedSpawnPools.HUDText);

        FloatingTextKind[] kinds = [.. SpriteTextPrefabsData, .. NewHUDPrefab];
        for (int i = 0; i < kinds.Length; i++)
            CreatePool(kinds[i], i.ToString(CultureInfo.InvariantCulture));
        foreach (FloatingTextKind kind in NewHUDPrefab.Concat<FloatingTextKind>(SpriteTextPrefabsData))
        {
            if (kind.prefab.IsAlive())
                _kinds[kind.Number] = (kind.prefab.Transform, kind.BuildRemapping());
        }

        Instance = this;
        CSGUIManager.Instance.OrNull()?.SetCanvasCameraToBottom(GetComponent<Canvas>());
    }

    protected override void OnFrame()
    {
        if (
            !FlowTextQueue.TryDequeue(out FlowText request) || Spawn(request.which, request.parentIndex) is not { } text
        )
            return;

        if (!string.IsNullOrEmpty(request.number))
            text.SetText(request.number);
        text.SetBornPosition(request.position);
        text.SetDirection(request.direction);
        text.StartTween();
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
            Instance = null;
    }

    private void CreatePool(FloatingTextKind kind, string name)
    {
        if (
            !kind.prefab.IsAlive()
            || !mSpawnPool.IsAlive()
            || mSpawnPool.GetPrefabPool(kind.prefab.Transform) is not null
        )
            return;

        mSpawnPool.CreatePrefabPool(
            new HUDPrefabPool(kind.prefab.Transform)
            {
                prefabPoolName = name,
                cullDespawned = true,
                cullAbove = CullAbove,
                cullDelay = CullDelay,
                preloadAmount = 0,
            }
        );
    }

    private CSGUIHUDController? Spawn(int which, int parentIndex)
    {
        if (hud_roots[parentIndex].OrNull() is not { } root || !mSpawnPool.IsAlive())
            return null;
        if (!_kinds.TryGetValue(which, out (Transform Template, Dictionary<char, char>? Remapping) kind))
        {
            EngineLog.Error($"NewSpriteTextPrefabsLookup unable to find {which}");
            return null;
        }
        if (mSpawnPool.Spawn(kind.Template) is not { } instance)
            return null;

        CSGUIHUDController text = PooledAsset.Create<CSGUIHUDController>(mSpawnPool, instance);
        text.CharRemapping = kind.Remapping;
        instance.SetParent(root, keepWorldPose: false);
        instance.SetAsLastSibling();
        return text;
    }

    private void SwitchActiveRoot(bool active)
    {
        ClearHUD(ActiveHUDIndex);
        hud_roots[ActiveHUDIndex].OrNull()?.GameObject.SetActive(active);
    }

    private readonly record struct FlowText(
        int which,
        Vector3 position,
        string? number,
        Vector3 direction,
        int parentIndex
    );
}

/*
 * Counts loaded engine objects and reads the process's memory at each press of the button, keeping
 * the previous figures alongside. Init hooks the button and builds _rows, the table that Draw
 * walks and that TakeSnapshot uses to move the latest column into the one before. TakeSnapshot
 * then fills the latest column, with memory from the runtime and the process and with counts and
 * sizes from Sum. Draw measures nothing; it shows the texts as they were last set.
 */
using System.Diagnostics;
using System.Globalization;
using CorvidEngine.Animation;
using CorvidEngine.Audio;
using CorvidEngine.Rendering;
using CorvidEngine.UI;
using GameEffects;
using GameLogic;

/// <summary>
/// The page that counts what is loaded, kind by kind with its size where that is known, and the memory in use, beside
/// the count before.
/// The script heap stands for the managed heap; reserved and allocated memory are the process's private and resident
/// bytes, and the engine heap is what the managed runtime has committed.
/// </summary>
public sealed class ResourceSnapshotCanvas : AbstractActorCanvas
{
    public PanelText tipText = new();
    public PanelButton takeSnapshotButton = new("获取快照");
    /// <summary>
    /// While this is false, a snapshot first copies the latest column into the one before; true
    /// leaves the earlier figures standing.
    /// </summary>
    public bool isFirst;
    /// <summary>
    /// In each pair _1 is the earlier figure and _2 the latest. TakeSnapshot measures only into _2
    /// and fills _1 by copying.
    /// </summary>
    public PanelText textureVal_1 = new(),
        textureVal_2 = new();
    public PanelText materialVal_1 = new(),
        materialVal_2 = new();
    public PanelText meshVal_1 = new(),
        meshVal_2 = new();
    public PanelText animationVal_1 = new(),
        animationVal_2 = new();
    public PanelText audioVal_1 = new(),
        audioVal_2 = new();
    public PanelText assetVal_1 = new(),
        assetVal_2 = new();
    public PanelText gameObjectVal_1 = new(),
        gameObjectVal_2 = new();
    public PanelText effectVal_1 = new(),
        effectVal_2 = new();
    public PanelText actorVal_1 = new(),
        actorVal_2 = new();
    public PanelText monoHeapVal_1 = new(),
        monoHeapVal_2 = new();
    public PanelText monoVal_1 = new(),
        monoVal_2 = new();
    public PanelText allocatedHeapVal_1 = new(),
        allocatedHeapVal_2 = new();
    public PanelText allocatedVal_1 = new(),
        allocatedVal_2 = new();
    public PanelText unuseAllocatedVal_1 = new(),
        unuseAllocatedVal_2 = new();
    public PanelText corvidHeapVal_1 = new(),
        corvidHeapVal_2 = new();

    /// <summary>
    /// Holds the same text objects as the fields above, so setting a field's Content also changes
    /// its row. It is empty until Init has run, and a new pair needs an entry there to be drawn and
    /// copied.
    /// </summary>
    private (string Label, PanelText Before, PanelText Latest)[] _rows = [];

    public override string Title => "资源快照";

    public override void Init(ActorCloneUIManager panel)
    {
        base.Init(panel);
        takeSnapshotButton.Clicked += TakeSnapshot;
        _rows =
        [
            ("贴图", textureVal_1, textureVal_2),
            ("材质", materialVal_1, materialVal_2),
            ("网格", meshVal_1, meshVal_2),
            ("动画", animationVal_1, animationVal_2),
            ("声音", audioVal_1, audioVal_2),
            ("全部", assetVal_1, assetVal_2),
            ("物体", gameObjectVal_1, gameObjectVal_2),
            ("特效", effectVal_1, effectVal_2),
            ("角色", actorVal_1, actorVal_2),
            ("托管堆", monoHeapVal_1, monoHeapVal_2),
            ("托管已用", monoVal_1, monoVal_2),
            ("保留内存", allocatedHeapVal_1, allocatedHeapVal_2),
            ("已分配", allocatedVal_1, allocatedVal_2),
            ("未用保留", unuseAllocatedVal_1, unuseAllocatedVal_2),
            ("引擎堆", corvidHeapVal_1, corvidHeapVal_2),
        ];
    }

    public override void Draw()
    {
        using (Overlay.Row())
        {
            takeSnapshotButton.Draw();
            tipText.Draw();
            Overlay.FlexibleSpace();
        }
        foreach ((string label, PanelText before, PanelText latest) in _rows)
        {
            using Overlay.Group row = Overlay.Row();
            Overlay.Box(label);
            before.Draw();
            latest.Draw();
            Overlay.FlexibleSpace();
        }
    }

    public void TakeSnapshot()
    {
        // Samples nest, so each of these two needs its own EndSample. They enclose the logged
        // counts only, not the sums further down.
        ProfilerSample.BeginSample("FindObjects_FindObjects");
        ProfilerSample.BeginSample("ResourceSnapshotCanvas_Find");
        tipText.Content = "获取信息中";
        LogCount("All ", typeof(EngineObject));
        LogCount("Textures ", typeof(Texture));
        LogCount("AudioClips ", typeof(AudioClip));
        LogCount("Meshes ", typeof(Mesh));
        LogCount("Materials ", typeof(Material));
        LogCount("GameObjects ", typeof(GameObject));
        LogCount("Components ", typeof(Component));
        ProfilerSample.EndSample();
        ProfilerSample.EndSample();

        // This has to come before any latest text is overwritten. With 120 textures at one press
        // and 135 at the next, the row then reads 120 beside 135.
        if (!isFirst)
        {
            foreach ((_, PanelText before, PanelText latest) in _rows)
                before.Content = latest.Content;
        }

        // These figures date from the last garbage collection, whereas GetTotalMemory below gives
        // the present estimate, so the used amount can exceed the heap size shown.
        GCMemoryInfo heap = GC.GetGCMemoryInfo();
        // Process memory is read before the sums, so the lists that those build are not part of
        // it.
        using var process = Process.GetCurrentProcess();
        long reserved = process.PrivateMemorySize64;
        long allocated = process.WorkingSet64;
        monoHeapVal_2.Content = ActorCloneManagerTools.FormatBytes(heap.HeapSizeBytes);
        // No collection is forced, so looking at the heap does not shrink it.
        monoVal_2.Content = ActorCloneManagerTools.FormatBytes(GC.GetTotalMemory(forceFullCollection: false));
        allocatedHeapVal_2.Content = ActorCloneManagerTools.FormatBytes(reserved);
        allocatedVal_2.Content = ActorCloneManagerTools.FormatBytes(allocated);
        // Resident memory includes shared pages that private memory leaves out, so it can be the
        // larger: 300 MB private and 340 MB resident give 0 here, not -40 MB.
        unuseAllocatedVal_2.Content = ActorCloneManagerTools.FormatBytes(Math.Max(0L, reserved - allocated));
        corvidHeapVal_2.Content = ActorCloneManagerTools.FormatBytes(heap.TotalCommittedBytes);

        textureVal_2.Content = Sum(typeof(Texture));
        materialVal_2.Content = Sum(typeof(Material));
        meshVal_2.Content = Sum(typeof(Mesh));
        animationVal_2.Content = Sum(typeof(AnimationClip));
        audioVal_2.Content = Sum(typeof(AudioClip));
        // The objects of the other kinds are engine objects too, so the rows overlap and are not
        // to be added up.
        assetVal_2.Content = Sum(typeof(EngineObject));
        gameObjectVal_2.Content = Sum(typeof(GameObject));
        // Effects are counted by their life controller and actors by Creature, so a particle
        // system without that controller does not show in this row.
        effectVal_2.Content = Sum(typeof(ParticleSystemLifeController));
        actorVal_2.Content = Sum(typeof(Creature));
        tipText.Content = "信息获取完成";
    }

    private static void LogCount(string label, Type kind) =>
        EngineLog.Info($"{label}{LoadedObjects.FindAll(kind).Count.ToString(CultureInfo.InvariantCulture)}");

    /// <summary>
    /// "count / size" for a kind whose sizes are known, the count alone for another, or "..." when the kind cannot be
    /// listed. A sum of the sizes that happen to be known would pass for the size of the whole kind.
    /// </summary>
    private static string Sum(Type kind)
    {
        List<EngineObject> found;
        try
        {
            // Only the listing is guarded: a kind that cannot be listed costs its own row, and the
            // remaining rows are still filled.
            found = LoadedObjects.FindAll(kind);
        }
        catch (InvalidOperationException)
        {
            return "...";
        }

        string count = found.Count.ToString(CultureInfo.InvariantCulture);
        if (!LoadedObjects.IsMeasured(kind))
            return count;
        // A long, because an int would overflow past 2,147,483,647 bytes, about 2 GB. Three meshes
        // of 1,024 bytes add up to 3,072, shown after "3 / " as formatted.
        long bytes = 0;
        foreach (EngineObject each in found)
            bytes += LoadedObjects.MemorySizeOf(each);
        return $"{count} / {ActorCloneManagerTools.FormatBytes(bytes)}";
    }
}

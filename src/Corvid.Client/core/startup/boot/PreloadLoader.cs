/*
 * Counts down one arrival for each entry and is done when the count reaches zero. The constructor
 * sets the count and sends all requests; every callback, success or failure, ends in CountArrival,
 * and the last one activates the collected instances and ends the wait.
 */
using System.Collections;
using AssetBundleBuilder;
using Loaders;

namespace GameDLL;

/// <summary>Loads one list of boot preloads side by side, and activates their instances together. A routine can yield it to wait.</summary>
public sealed class PreloadLoader : IEnumerator
{
    private readonly List<GameObject> _instances = [];
    private int toLoadedCount;

    /// <summary>Whether every load has arrived; an empty list is done at once.</summary>
    public bool isDone;

    public PreloadLoader(List<AssetbundleProp> entries)
    {
        // Set before any request goes out, so that a load which answers at once already finds the
        // full count.
        toLoadedCount = entries.Count;
        isDone = toLoadedCount == 0;
        entries.ForEach(Request);
    }

    public object? Current => null;

    /// <summary>
    /// Only reads the flag, so several routines can wait on the same loader.
    /// </summary>
    public bool MoveNext() => !isDone;

    public void Reset() { }

    private void Request(AssetbundleProp entry)
    {
        // Each case must count exactly one arrival for its entry. A failed load counts too, as the
        // boot would otherwise wait forever.
        switch (entry.type)
        {
            case AssetbundleProp.eType.GameObject:
                AssetLoader.LoadAsset<GameObject>(
                    null,
                    entry.abname,
                    entry.assetName,
                    true,
                    1,
                    (_, template, assetRef) => Place(entry, template, assetRef),
                    onFailed: () => CountArrival()
                );
                break;
            case AssetbundleProp.eType.ObjectArray:
                AssetLoader.LoadAssetList<EngineObject>(
                    null,
                    entry.abname,
                    true,
                    (_, _, assetRef) => CountArrival(assetRef),
                    () => CountArrival()
                );
                break;
            default:
                AssetLoader.LoadAsset<EngineObject>(
                    null,
                    entry.abname,
                    entry.assetName,
                    true,
                    1,
                    (_, _, assetRef) => CountArrival(assetRef),
                    onFailed: () => CountArrival()
                );
                break;
        }
    }

    private void Place(AssetbundleProp entry, GameObject template, IAssetRef assetRef)
    {
        // With no root named, or none found, the instance stays without a parent and its sibling
        // index is not applied.
        Transform? root = entry.bootRoot.Length > 0 ? GameObject.Find(entry.bootRoot)?.Transform : null;
        GameObject instance = EngineObject.Instantiate(template, root);
        if (root.IsAlive())
            instance.Transform.SiblingIndex = entry.siblingIndex;
        // Added before the arrival is counted, because the last arrival activates what the list
        // holds at that moment.
        _instances.Add(instance);
        CountArrival(assetRef);
    }

    // What the boot preloads is kept for the whole game, so idle release must leave it alone.
    private void CountArrival(IAssetRef? assetRef = null)
    {
        assetRef?.unloadFlag = false;
        // With three entries the count goes 2, 1, 0, and only the third arrival passes this line.
        if (--toLoadedCount != 0)
            return;
        _instances.ForEach(instance => instance.SetActive(true));
        isDone = true;
    }
}

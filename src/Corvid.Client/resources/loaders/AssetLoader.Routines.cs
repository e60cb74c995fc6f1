/*
 * Runs one coroutine per load, each around a Load that carries the package name and whatever is
 * held on the way. A routine gets its package from the cached entry or a request, reads its
 * assets, marks the load through Succeed or Found, and only then calls back. Leaving early needs
 * no cleanup or report of its own: the using block disposes the Load, which gives back its holds
 * and reports a load that was never marked. A cached entry has to be taken before WaitForPackage,
 * since it can make the request unnecessary.
 */
using System.Collections;
using AssetBundleBuilder;
using CorvidCommon;
using CorvidEngine.Rendering;
using PoolSystem;

namespace Loaders;

public sealed partial class AssetLoader
{
    private static IEnumerator _LoadAsset<T>(
        Load load,
        object?[]? args,
        bool syncLoad,
        LoadAssetRefCallback<T> callback
    )
        where T : EngineObject
    {
        using (load)
        {
            string assetName = load.AssetName!;
            float start = Time.Real;
            if (GameLogger.sLogIO)
                EngineLog.Info($"LoadAsset Begin {load.PackageName} {assetName} {start}");

            load.TakeCachedEntry();
            // An empty name stands for the main asset, which has a slot of its own in the entry;
            // other assets are looked up by name and type.
            T? asset = assetName.Length == 0 ? load.Entry?.mainAsset as T : load.Entry?.GetAsset<T>(assetName);
            if (asset.IsAlive())
            {
                callback(args, asset, load.Succeed());
                yield break;
            }

            // The main asset was loaded as another type: it is loaded again as this one, and replaces it.
            if (assetName.Length == 0 && load.Entry is { } entered)
                entered.mainAsset = null;

            // The package is awaited even for a synchronous load; syncLoad only decides how the
            // asset is then read out of it.
            yield return load.WaitForPackage();
            // With an empty name the package's first asset name is used, so a package that lists
            // no assets ends here as a failure.
            if (
                load.Package is not { } package
                || (assetName.Length > 0 ? assetName : package.GetAllAssetNames().FirstOrDefault())
                    is not { } storedName
            )
                yield break;

            LoadRequest<T?>? reading = syncLoad ? null : package.LoadAssetAsync<T>(storedName);
            if (reading is not null)
                yield return reading;
            asset = reading is null
                ? LoadAt<T>(package, storedName, assetName.Length == 0, load.PackageName)
                : reading.Result;
            if (!asset.IsAlive())
                yield break;

            // The object is renamed itself, so other holders of the same asset see the package's
            // name too.
            asset.Name = load.PackageName;
            // Marked before the asset is stored, because the entry may only be created by this
            // call, and before the callback, so that an exception there is not reported as a
            // failed load.
            CachedAsset entry = load.Succeed();
            // Stored under the requested name, not storedName: a main asset loaded with "" is
            // found again by "", but not by its real name.
            if (assetName.Length == 0)
                entry.mainAsset = asset;
            else
                entry.AddAsset(assetName, asset);
            if (GameLogger.sLogIO)
                EngineLog.Info($"LoadAsset End {load.PackageName} {assetName} {Time.Real} ({Time.Real - start})");
            callback(args, asset, entry);
        }
    }

    private static IEnumerator _LoadAssetList<T>(
        Load load,
        object?[]? args,
        bool syncLoad,
        LoadAssetRefArrayCallback<T> callback
    )
        where T : EngineObject
    {
        using (load)
        {
            // No cached entry is taken here, so Package starts out null and a package request is
            // made even when the cache has an entry.
            yield return load.WaitForPackage();
            if (load.Package is not { } package)
                yield break;

            LoadRequest<T[]>? reading = syncLoad ? null : package.LoadAllAssetsAsync<T>();
            if (reading is not null)
                yield return reading;
            // An empty array still counts as success and reaches the callback; only null ends as a
            // failure.
            if ((reading is null ? package.LoadAllAssets<T>() : reading.Result) is { } assets)
                callback(args, assets, load.Found());
        }
    }

    private static IEnumerator _LoadSpriteFromGroup(
        Load load,
        object?[]? args,
        bool syncLoad,
        LoadAssetRefCallback<Sprite> callback
    )
    {
        using (load)
        {
            load.TakeCachedEntry();
            yield return load.WaitForPackage();
            if (load.Package is not { } package)
                yield break;

            Sprite? sprite;
            // Only the first asynchronous load has to read all the sprites to build the map; once
            // the package has it, the sprite is fetched directly without another wait.
            if (!syncLoad && !package.HasSpriteMap)
            {
                LoadRequest<Sprite[]> reading = package.LoadAllAssetsAsync<Sprite>();
                yield return reading;
                sprite = package.CreateSpriteMap(reading.Result ?? [], load.AssetName!);
            }
            else
                sprite = package.LoadSpriteFromAssets(load.AssetName!);
            if (sprite is null)
                yield break;

            // A load of the sprite alone renames it after its package; here it goes by its own name again.
            sprite.Name = load.AssetName!;
            callback(args, sprite, load.Succeed());
        }
    }

    private static IEnumerator _LoadAssetShaders(
        Load load,
        object?[]? args,
        int countForFrame,
        LoadAssetRefArrayCallback<Shader> callback
    )
    {
        using (load)
        {
            yield return load.WaitForPackage();
            if (load.Package is not { } package)
                yield break;

            List<Shader> shaders = [];
            foreach ((int index, string name) in package.GetAllAssetNames().Index())
            {
                // Names that give no shader are skipped, and a package without shaders still
                // succeeds with an empty array.
                if (package.LoadAsset<Shader>(name) is { } shader)
                    shaders.Add(shader);
                // Counts names, not shaders found: with 5 names and countForFrame 2 it pauses
                // after the second and the fourth. Zero or less never pauses.
                if (countForFrame > 0 && (index + 1) % countForFrame == 0)
                    yield return Wait.EndOfFrame;
            }

            // After the last of them, and over every shader the engine knows, not only this package's.
            ShaderLibrary.WarmUpAll();
            callback(args, [.. shaders], load.Found());
        }
    }

    private static T? LoadAt<T>(AssetBundleRef package, string name, bool isTimed, string packageName)
        where T : EngineObject
    {
        if (!isTimed)
            return package.LoadAsset<T>(name);

        ProfilerSample.BeginSample("holder.LoadAsset: {0} {1}", packageName, name);
        try
        {
            return package.LoadAsset<T>(name);
        }
        finally
        {
            ProfilerSample.EndSample();
        }
    }

    /// <summary>What one load holds on its way. Disposing of it gives all of that back, and reports a load that did not succeed.</summary>
    private sealed record Load(
        string PackageName,
        string? AssetName,
        eABLoadPriority Priority,
        NeedDownloadCallback? OnNeedDownload = null,
        Action? OnFailed = null
    ) : IDisposable
    {
        private AssetBundleLoadRequestBase? _request;
        private bool _hasSucceeded;
        /// <summary>
        /// True while this load owns one retain on Entry, which Dispose must give back exactly
        /// once.
        /// </summary>
        private bool _holdsEntry;
        private bool _isUnknown;

        public CachedAsset? Entry { get; private set; }
        /// <summary>
        /// The cached entry's package comes first; the routines treat null after the wait as a
        /// failed load.
        /// </summary>
        public AssetBundleRef? Package => Entry?.assetBundleRef ?? _request?.MainAssetBundle;

        /// <summary>
        /// The retain keeps the entry held across the frames the load waits. Call it once at most,
        /// as a second call would add a retain that Dispose does not return.
        /// </summary>
        public void TakeCachedEntry()
        {
            Entry = AssetCacheManager.GetCachedAsset(PackageName);
            Entry?.Retain();
            _holdsEntry = Entry is not null;
        }

        /// <summary>Does not wait when the cached entry has the package; otherwise it waits for at least a frame.</summary>
        public IEnumerator WaitForPackage()
        {
            if (Package is not null)
                yield break;

            bool needsDownload = false;
            // The sample covers only the start of the request, not the frames spent waiting for
            // it.
            ProfilerSample.BeginSample("AssetBundleCacheManager.LoadAssetBundleAsync: {0}", PackageName);
            try
            {
                _request = AssetBundleCacheManager.LoadAssetBundleAsync(PackageName, Priority, out needsDownload);
            }
            catch (FileNotFoundException error)
            {
                // The package, or one that it needs, is not known: that is the whole report, with its cause beside it.
                _isUnknown = true;
                EngineLog.Error($"Failed AssetBundleLoadAssetOperation from the AssetBundle {PackageName}.");
                EngineLog.Info(error.Message);
                yield break;
            }
            finally
            {
                ProfilerSample.EndSample();
            }

            if (needsDownload)
            {
                ProfilerSample.BeginSample("needDownloadCallback");
                Guard.Each(OnNeedDownload, 0, static (call, _) => call());
                ProfilerSample.EndSample();
            }
            yield return null;
            yield return _request;
        }

        /// <summary>The entry to hand to the callback, which stays valid for a moment after it.</summary>
        public CachedAsset Succeed()
        {
            CachedAsset entry = Found();
            // An entry from TakeCachedEntry is retained already; one first obtained here gets its
            // single retain now, so Dispose has one to return either way.
            if (!_holdsEntry)
                entry.Retain();
            _holdsEntry = true;
            return entry;
        }

        /// <summary>The entry to hand to a callback that retains it if it keeps the assets; this load adds nothing.</summary>
        public CachedAsset Found()
        {
            _hasSucceeded = true;
            // Needs a non-null Package when there is no Entry yet, so the routines check for it
            // first.
            return Entry ??= AssetCacheManager.CachingAsset(PackageName, Package!);
        }

        public void Dispose()
        {
            _request?.AutoReleaseAndUnloadFalse();
            // After success the release is deferred, which gives the callback's receiver time to
            // retain the entry; after a failure it is immediate. A load that only used Found holds
            // nothing and skips both.
            if (_holdsEntry && _hasSucceeded)
                Entry!.AutoRelease();
            else if (_holdsEntry)
                Entry!.Release();
            // While the application quits, an unfinished load ends silently, without a warning or
            // OnFailed.
            if (_hasSucceeded || Application.IsQuitting)
                return;

            // An unknown package has had its error already.
            if (!_isUnknown)
                EngineLog.Warning(
                    AssetName is null
                        ? $"unable to load asset {PackageName}"
                        : $"unable to load asset {PackageName} {AssetName}"
                );
            // Runs last, when the holds are already returned, and also for an unknown package.
            OnFailed?.Invoke();
        }
    }
}

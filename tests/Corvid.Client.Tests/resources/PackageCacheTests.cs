/*
 * Exercises the package cache through its static entry points, with three small packages in which
 * only the door depends on another, the lamp. Requests and packages are counted separately: a
 * request is released by its callers, a package by whoever retained it, and ShowLoaded lists what
 * is still registered. The tests step frames until a request is done and then let go of references
 * one by one to see what stays. Log.Expect follows the call that writes the expected line.
 */
using AssetBundleBuilder;
using Common;
using Loaders;

namespace Corvid.Client.Tests;

/// <summary>The package cache's own rules: shared requests, completion, the cascade of releases and the tear-down.</summary>
public class PackageCacheTests : ClientTest
{
    public PackageCacheTests() =>
        UseContent(
            ("packages/door.template.json", """{ "/Lamp": { "template": "lamp.ab" } }"""),
            ("packages/lamp.template.json", "{}"),
            ("packages/rock.template.json", "{}")
        );

    [Fact]
    public void CallersOfAPackageInFlightShareOneRequestAndTheNextCallerCompletesIt()
    {
        AssetBundleLoadRequestBase first = AssetBundleCacheManager.LoadAssetBundleAsync(
            "rock.ab",
            eABLoadPriority.eMid,
            out bool needDownload
        );
        AssetBundleLoadRequestBase second = AssetBundleCacheManager.LoadAssetBundleAsync(
            "rock.ab",
            eABLoadPriority.eLow,
            out _
        );
        Assert.Same(first, second);
        // One reference for each caller. The package is in the given content, so no download is
        // needed.
        Assert.Equal((2, false), (first.ReferencedCount, needDownload));

        StepUntil(() => first.IsDone);
        AssetBundleRef rock = AssetBundleCacheManager.GetAssetBundle("rock.ab")!;
        // A finished request does not by itself make its package complete.
        Assert.False(rock.IsComplete());

        // Kept loaded past its request, the package is registered but not complete, so the next caller marks it.
        rock.Retain();
        // Two callers, so two releases: the count goes from 2 to 0 and the request leaves the
        // running ones.
        first.Release();
        second.Release();
        Assert.Equal(0, AssetBundleCacheManager.Instance.RunningRequestCount);
        AssetBundleLoadRequestBase ready = AssetBundleCacheManager.LoadAssetBundleAsync(
            "rock.ab",
            eABLoadPriority.eMid,
            out _
        );
        Assert.IsType<AssetBundleLoadOKRequest>(ready);
        Assert.True(ready.IsDone && rock.IsComplete());
        AssetBundleLoadRequestBase again = AssetBundleCacheManager.LoadAssetBundleAsync(
            "rock.ab",
            eABLoadPriority.eMid,
            out _
        );
        // Ready requests are not shared as the ones in flight are, so each caller releases its
        // own.
        Assert.NotSame(ready, again);
        again.Release();
        ready.Release();
        rock.Release();
        // The last references have just gone; the frames give the unload time to finish before the
        // list is read.
        StepFrames(30);
        Assert.Equal("", AssetBundleCacheManager.ShowLoaded());
    }

    [Fact]
    public void APackageReleasesEachEntryOfItsDependenciesOnceAndTheUnloadCascades()
    {
        // A package without a bundle is still created, but it logs an error, hence the two
        // expected lines.
        AssetBundleRef top = AssetBundleRef.Create("top.ab", null);
        AssetBundleRef below = AssetBundleRef.Create("below.ab", null);
        Log.Expect("[AssetBundleManager] AssetBundleRef() m_AssetBundle == null top.ab");
        Log.Expect("[AssetBundleManager] AssetBundleRef() m_AssetBundle == null below.ab");
        AssetBundleCacheManager.AddToLoaded(top);
        AssetBundleCacheManager.AddToLoaded(below);

        top.AddDependency(below);
        top.AddDependency(below);
        top.SetComplete();
        below.Retain();
        top.LoadDependency(below);
        // A null dependency is answered with an error line, not an exception.
        top.LoadDependency(null);
        Log.Expect("[AssetBundleManager] LoadDependency fuck up");
        // The three references are what the cascade must undo. Nothing below releases this package
        // directly, so its fall from 3 to 0 comes from the release of top alone, including the
        // reference that the test took with Retain.
        Assert.Equal(3, below.ReferencedCount);

        top.Retain();
        top.Release();
        Assert.Equal((0, ""), (below.ReferencedCount, AssetBundleCacheManager.ShowLoaded()));
    }

    [Fact]
    public void AfterTheTearDownAPackageLetGoStaysRegistered()
    {
        AssetBundleLoadRequestBase request = AssetBundleCacheManager.LoadAssetBundleAsync(
            "rock.ab",
            eABLoadPriority.eMid,
            out _
        );
        StepUntil(() => request.IsDone);
        AssetBundleRef rock = AssetBundleCacheManager.GetAssetBundle("rock.ab")!;
        rock.Retain();

        AssetBundleCacheManager.Instance.OnAppDestroy();
        Assert.True(AssetBundleCacheManager.IsDestroyed);
        // The tear-down drops the requests and their references; the one left is the test's own.
        Assert.Equal((0, 1), (AssetBundleCacheManager.Instance.RunningRequestCount, rock.ReferencedCount));
        rock.Release();
        // Before the tear-down this release would have unloaded the package. Now it stays listed,
        // and its assets can still be loaded, at once or over frames.
        Assert.Equal("rock.ab\n", AssetBundleCacheManager.ShowLoaded());
        Assert.NotEmpty(rock.LoadAllAssets());
        LoadRequest<EngineObject[]> all = rock.LoadAllAssetsAsync();
        StepUntil(() => all.IsDone);
        Assert.Equal(rock.LoadAllAssets(), all.Result);
    }

    [Fact]
    public void LoadingTheManifestForgetsTheDependencyListsWorkedOutBefore()
    {
        AssetBundleCacheManager cache = AssetBundleCacheManager.Instance;
        Assert.Equal(["lamp.ab"], cache.GetDependencies("door.ab"));
        // The empty list replaces the one worked out from the content, until Initialize loads the
        // manifest and the lamp is found again.
        AssetBundleCacheManager.SetDependencies("door.ab", []);
        Assert.Empty(cache.GetDependencies("door.ab"));

        Routine load = CoroutineRunner.StartCoroutine(cache.Initialize(Utility.GetPlatformName()));
        StepUntil(() => load.IsDone);
        Assert.Equal(["lamp.ab"], cache.GetDependencies("door.ab"));
    }

    [Theory]
    [InlineData(AssetBundleCacheManager.LogType.Important, AssetBundleCacheManager.LogMode.JustErrors, LogKind.Log)]
    [InlineData(AssetBundleCacheManager.LogType.Warning, AssetBundleCacheManager.LogMode.JustErrors, LogKind.Warning)]
    [InlineData(AssetBundleCacheManager.LogType.Error, AssetBundleCacheManager.LogMode.JustErrors, LogKind.Error)]
    [InlineData(AssetBundleCacheManager.LogType.Info, AssetBundleCacheManager.LogMode.JustErrors, null)]
    [InlineData((AssetBundleCacheManager.LogType)7, AssetBundleCacheManager.LogMode.JustErrors, null)]
    [InlineData((AssetBundleCacheManager.LogType)7, AssetBundleCacheManager.LogMode.All, LogKind.Log)]
    public void ALineIsLoggedAtItsLevelAndInformationOnlyWhenAllIsAskedFor(
        AssetBundleCacheManager.LogType type,
        AssetBundleCacheManager.LogMode mode,
        LogKind? kind
    )
    {
        // Earlier entries stay in the log, so only those added after this count are compared.
        int before = Log.Entries.Count;
        AssetBundleCacheManager.logMode = mode;
        try
        {
            AssetBundleCacheManager.Log(type, "the line");
        }
        finally
        {
            // The mode is static and would otherwise carry over into other tests.
            AssetBundleCacheManager.logMode = AssetBundleCacheManager.LogMode.JustErrors;
        }
        LogEntry[] logged = [.. Log.Entries.Skip(before)];
        Assert.Equal(
            kind is null ? [] : [(kind.Value, "[AssetBundleManager] the line")],
            logged.Select(each => (each.Kind, each.Text))
        );
        if (kind is not null)
            Log.Expect("the line");
    }
}

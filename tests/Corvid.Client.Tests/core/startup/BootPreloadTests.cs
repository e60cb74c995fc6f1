/*
 * Steps a PreloadLoader by hand until MoveNext returns false, then checks what it left in the
 * scene. The constructor supplies content for two packages, and a third name is asked for without
 * any, so that a failed load is covered too.
 */
using AssetBundleBuilder;
using GameDLL;

namespace Corvid.Client.Tests;

/// <summary>The packages that the loading screen loads before the login, and the templates it places in the scene.</summary>
public sealed class BootPreloadTests : ClientTest
{
    public BootPreloadTests() =>
        UseContent(("packages/banner.template.json", "{}"), ("packages/lamp.template.json", "{}"));

    [Fact]
    public void AnEmptyListIsDoneAtOnce()
    {
        var preload = new PreloadLoader([]);
        // The tuple reads isDone before the first MoveNext, so an empty list must count as done
        // without a step.
        Assert.Equal((true, false), (preload.isDone, preload.MoveNext()));
    }

    [Fact]
    public void ATemplateIsPlacedUnderItsRootAndAMissingPackageStillCounts()
    {
        Transform root = new GameObject("Canvas").Transform;
        new GameObject("First").Transform.SetParent(root);
        new GameObject("Second").Transform.SetParent(root);
        Log.Allow("missing.ab");

        var preload = new PreloadLoader([
            new AssetbundleProp
            {
                abname = "banner.ab",
                type = AssetbundleProp.eType.GameObject,
                bootRoot = "Canvas",
                siblingIndex = 1,
            },
            new AssetbundleProp { abname = "missing.ab", type = AssetbundleProp.eType.GameObject },
            new AssetbundleProp { abname = "lamp.ab", type = AssetbundleProp.eType.ObjectArray },
        ]);
        StepUntil(() => !preload.MoveNext());

        Assert.Equal(3, root.ChildCount);
        // With siblingIndex 1 the banner goes between the two, which moves Second from index 1 to
        // 2.
        Assert.Equal(["First", "Second"], new[] { root.GetChild(0).Name, root.GetChild(2).Name });
        Assert.True(root.GetChild(1).GameObject.ActiveSelf);
    }
}

/*
 * Checks how a bundle id is put together from a kind and a number, and what a manifest answers
 * when it has been given no package. Both tests call the code directly and need no engine.
 */
using BundleManager;

namespace Corvid.Client.Tests;

public class BundleIdentifierTests
{
    /// <summary>
    /// The kind is multiplied by 65,536 and the number added: Shader gives 2 × 65,536 + 5 =
    /// 131,077. A number of 65,536 overflows into the kind, so Script reads back as Shader, and -1
    /// stays negative.
    /// </summary>
    [Theory]
    [InlineData(BundleType.Shader, 5, 131_077, BundleType.Shader)]
    [InlineData(BundleType.Video, 65_535, 917_503, BundleType.Video)]
    [InlineData(BundleType.Script, 65_536, 131_072, BundleType.Shader)]
    [InlineData(BundleType.None, -1, -1, (BundleType)(-1))]
    public void AnIdHoldsTheKindAboveItsSixteenLowBits(BundleType type, int count, int id, BundleType readBack)
    {
        Assert.Equal(id, BundleTypeTool.GetBundleID(type, count));
        Assert.Equal(readBack, BundleTypeTool.GetBundleType(id));
    }

    [Fact]
    public void TheManifestByIdKnowsNoPackage()
    {
        var manifest = new BundleMainfest();
        List<int> untouched = [7];
        BundleState state = manifest.GetBundleState(131_077);
        Assert.NotSame(state, manifest.GetBundleState(131_077));
        Assert.Equal(
            (BundleState.INVALID_BUNDLE_ID, 0u, -1, -1L, BundleLoadState.UnLoadOnUnloadAsset, BundleStorePos.UNKnown),
            (state.bundleID, state.crc, state.version, state.size, state.loadState, state.storePos)
        );
        Assert.Equal(-1, manifest.GetBundleIdByPathHash(42));
        Assert.True(manifest.GetBundleDepencies(1, untouched) && manifest.GetPreLoadBundle(untouched));
        Assert.Equal([7], untouched);
    }
}

/*
 * Writes package records to a file in a temporary folder and reads them back, once through
 * StartupApplication and otherwise through the static Read. The first test follows the records
 * into the dictionary, the static check and the preload lists; the second damages the file and
 * looks at what remains. GamePath.WritablePath is shared by the whole process, so it is saved
 * first and put back in Dispose.
 */
using AssetBundleBuilder;
using Common;

namespace Corvid.Client.Tests;

public sealed class PackagePropertiesTests : IDisposable
{
    /// <summary>
    /// Paths are joined by plain concatenation, so the closing slash is needed.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("corvid-props-").FullName + "/";
    private readonly string _oldWritablePath = GamePath.WritablePath;

    public void Dispose()
    {
        GamePath.WritablePath = _oldWritablePath;
        Directory.Delete(_root, recursive: true);
    }

    [Fact]
    public void TheFileMakesStaticPackagesAndTwoPreloadListsInFileOrder()
    {
        // The name is 133 characters long, more than fits in a one-byte length.
        string longName = new string('n', 130) + ".ab";
        List<AssetbundleProp> records =
        [
            new() { abname = longName, isStatic = true },
            new()
            {
                abname = "ui/a.ab",
                assetName = "A",
                bootLoad = true,
                bootRoot = "UIRoot",
                type = AssetbundleProp.eType.GameObject,
            },
            new()
            {
                abname = "b.ab",
                bootLoad = true,
                isImportent = true,
                isStatic = true,
                siblingIndex = 4,
            },
            new() { abname = "c.ab", bootLoad = true },
        ];
        Directory.CreateDirectory(_root + "config/setting");
        AssetbundleProperty.Write(records, _root + AssetbundleProperty.cDataPath);

        byte[] bytes = File.ReadAllBytes(_root + AssetbundleProperty.cDataPath);
        // The count of 4 takes four bytes. The length 133 is split into its low seven bits, 5,
        // with 128 added as the mark that more follows, and then 1.
        Assert.Equal([4, 0, 0, 0, 133, 1], bytes[..6]);
        // The last two records take 14 bytes each: five for the name with its length and nine for
        // the rest. The sibling index of 4 is not among them, which is why it reads back as 0.
        Assert.Equal([4, (byte)'b', (byte)'.', (byte)'a', (byte)'b', 0, 1, 1, 0, 0, 0, 0, 0, 1], bytes[^28..^14]);

        // StartupApplication looks for the file below this path, so the path has to be set first.
        GamePath.WritablePath = _root;
        var properties = new AssetbundleProperty();
        properties.StartupApplication();

        Assert.Equal([longName, "ui/a.ab", "b.ab", "c.ab"], properties.mAssetbundlePropGroup.Keys);
        Assert.Equal(["ui/a.ab", "b.ab", "c.ab"], properties.AssetBundlePreloadList.Select(record => record.abname));
        // The important and the general list split the preload list between them, and each keeps
        // the order of the file. The long name has no bootLoad and is in none of the three.
        Assert.Equal(["b.ab"], properties.ImportentAssetBundlePreloadList.Select(record => record.abname));
        Assert.Equal(["ui/a.ab", "c.ab"], properties.GeneralAssetBundlePreloadList.Select(record => record.abname));
        Assert.True(
            AssetbundleProperty.IsAssetbundleStatic(longName) && AssetbundleProperty.IsAssetbundleStatic("b.ab")
        );
        Assert.False(AssetbundleProperty.IsAssetbundleStatic("ui/a.ab"));

        AssetbundleProp a = properties.mAssetbundlePropGroup["ui/a.ab"];
        Assert.Equal(("A", "UIRoot", AssetbundleProp.eType.GameObject), (a.assetName, a.bootRoot, a.type));
        Assert.All(properties.mAssetbundlePropGroup.Values, record => Assert.Equal(0, record.siblingIndex));
    }

    [Fact]
    public void ATruncatedFileOrARepeatedNameFailsTheReadAndAnEmptyOneReadsAsNothing()
    {
        Directory.CreateDirectory(_root + "config/setting");
        string path = _root + AssetbundleProperty.cDataPath;
        // Either fault ends the read where it is met, and what was read before it stays.
        OrderedDictionary<string, AssetbundleProp> read = [];
        AssetbundleProperty.Write([new() { abname = "x.ab" }, new() { abname = "x.ab" }], path);
        // An out parameter writes straight to the caller's variable, so what was read before the
        // exception can still be seen in it.
        Assert.Throws<ArgumentException>(() =>
            AssetbundleProperty.Read(_root, AssetbundleProperty.cDataPath, false, out read, out _)
        );
        Assert.Equal(["x.ab"], read.Keys);
        AssetbundleProperty.Write([new() { abname = "x.ab" }, new() { abname = "y.ab" }], path);
        // Cutting three bytes hits the second record, so the first is still read whole.
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..^3]);
        Assert.Throws<EndOfStreamException>(() =>
            AssetbundleProperty.Read(_root, AssetbundleProperty.cDataPath, false, out read, out _)
        );
        Assert.Equal(["x.ab"], read.Keys);

        // A count of zero with nothing after it is a valid file.
        File.WriteAllBytes(path, [0, 0, 0, 0]);
        Assert.True(AssetbundleProperty.Read(_root, AssetbundleProperty.cDataPath, false, out var empty, out var list));
        Assert.Empty(empty);
        Assert.Empty(list);
    }
}

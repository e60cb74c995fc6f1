/*
 * Builds a small game from source files and checks the packages, manifest, installed files and
 * faults that come out. Most tests write the shared Game sources into a temporary folder through
 * TestContent.Fixture, then load the result or compare listings of its files. The nested Stock,
 * Crate and ShoutStep types give the builder a data asset, a component that refers to it and a
 * custom build step to work on.
 */
using System.Text;

namespace Corvid.Content.Tests;

public sealed class ContentBuilderTests : EngineTest
{
    /// <summary>
    /// The references form a chain: the Town scene uses the main template of props.ab, Box, whose
    /// Crate takes its Stock from stock.ab. Several tests depend on these names and on the count of
    /// 12.
    /// </summary>
    private static readonly (string Path, string Text)[] Game =
    [
        ("content.json", """{ "FirstScene": "Boot", "Layers": { "Props": 20 }, "ServerOnly": ["maps/*"] }"""),
        ("builtin.ab/Boot.scene.json", """{ "/Entry": {} }"""),
        (
            "packages/maps/Town.scene.json",
            """{ "/Gate": { "template": "props.ab", "Crate": { "Next": "/Well" } }, "/Well": { "layer": "Props" } }"""
        ),
        ("packages/props.ab/package.json", """{ "Main": "Box" }"""),
        ("packages/props.ab/Barrel.template.json", "{}"),
        ("packages/props.ab/Box.template.json", """{ "Crate": { "Stock": "stock.ab:apples" } }"""),
        ("packages/stock.ab/apples.asset.json", """{ "class": "Stock", "Count": 12 }"""),
        ("packages/texts.ab/greeting.shout", "hello"),
        ("installed/AppConfig.json", "{}"),
        ("shared/suffix.txt", "!"),
    ];

    [Fact]
    public void ASceneReachesADataAssetThroughThreePackages()
    {
        BuildResult built = TestContent.Fixture(Folder, Game);
        Layers.Define(20, "");
        Application.ContentPath = built.InstalledFolder;
        Assert.Equal("Boot", InstalledData.Open().OrNull()?.FirstScene);
        Assert.True(SceneManager.CanLoad("Boot"));

        PackageManifest manifest = Assert.IsType<PackageManifest>(
            Open(built, "Linux").Load<PackageManifest>(PackageManifest.AssetName)
        );
        Assert.Equal(["props.ab"], manifest.GetDirectDependencies("maps/Town.ab"));
        // Dependencies come before what needs them: stock.ab precedes props.ab, and the packages
        // are opened below in that order before the scene is loaded.
        Assert.Equal(["stock.ab", "props.ab"], manifest.GetAllDependencies("maps/Town.ab"));
        Assert.Empty(manifest.GetAllDependencies("unknown.ab"));

        Assert.All(["stock.ab", "props.ab", "maps/Town.ab"], name => Open(built, name));
        SceneManager.Load("Town");
        Step();
        Crate crate = Assert.Single(GameObject.FindAllOfType<Crate>());
        // One object shows each link: the name Gate comes from the scene, 12 from the stock asset
        // by way of the Box template, and 20 from the layer of /Well, which the scene sets as
        // Next.
        Assert.Equal(("Gate", 12, 20), (crate.Name, crate.CountWhenCreated, crate.Next.OrNull()?.Layer));
    }

    [Fact]
    public void TheOutputIsLaidOutAndTheSameEveryTime()
    {
        using var other = new TempFolder();
        SortedDictionary<string, string> files = Listing(TestContent.Fixture(Folder, Game).InstalledFolder);

        Assert.Equal(
            [
                "AppConfig.json",
                "Linux/Linux",
                "Linux/props.ab",
                "Linux/stock.ab",
                "Linux/texts.ab",
                "builtin.ab",
                "greeting.txt",
            ],
            files.Keys
        );
        // The second build goes to a different folder, so a path that leaked into the output would
        // change the bytes and fail here.
        Assert.Equal(files, Listing(TestContent.Fixture(other, Game).InstalledFolder));
    }

    [Fact]
    public void OnlyWhatChangedIsBuiltAgain()
    {
        TestContent.Fixture(Folder, Game);
        Assert.Empty(TestContent.Fixture(Folder).Rebuilt);
        // Writing the same text again rebuilds nothing.
        Assert.Empty(TestContent.Fixture(Folder, Game).Rebuilt);

        // Only the shout step reads the suffix, so a change to it rebuilds that source and its
        // package and nothing else.
        BuildResult built = TestContent.Fixture(Folder, ("shared/suffix.txt", "?!"));
        Assert.Equal(["packages/texts.ab/greeting.shout", "texts.ab"], built.Rebuilt);
        Assert.Equal("HELLO?!", Open(built, "texts.ab").Load<TextAsset>("greeting").OrNull()?.Text);
        // The manifest must still list the dependencies of packages that this build did not touch.
        Assert.Equal(
            ["stock.ab"],
            Open(built, "Linux").LoadAll<PackageManifest>()[0].GetDirectDependencies("props.ab")
        );

        // An output that has gone missing is put back although no source changed, and below, a
        // package whose only source is deleted disappears from the output.
        File.Delete(Path.Combine(built.InstalledFolder, "AppConfig.json"));
        Assert.Contains("AppConfig.json", Listing(TestContent.Fixture(Folder).InstalledFolder).Keys);
        File.Delete(Folder.PathOf("sources/packages/texts.ab/greeting.shout"));
        Assert.DoesNotContain("Linux/texts.ab", Listing(TestContent.Fixture(Folder).CdnFolder).Keys);

        File.Move(
            Folder.PathOf("sources/packages/stock.ab/apples.asset.json"),
            Folder.PathOf("sources/packages/stock.ab/pears.asset.json")
        );
        // The rename leaves the reference in Box dangling. The fault names the file that refers to
        // the asset, not the one that was renamed.
        Assert.Contains(
            "Box.template.json: Crate.Stock: There is no Stock 'apples'",
            Assert.Throws<AssetException>(() => TestContent.Fixture(Folder)).Message
        );
    }

    [Fact]
    public void AllFaultsAreReportedAtOnceAndTheOutputStays()
    {
        BuildResult good = TestContent.Fixture(Folder, Game);
        SortedDictionary<string, string> before = Listing(good.CdnFolder);
        (string Path, string Text, string Fault)[] broken =
        [
            (
                "content.json",
                """{ "FirstScene": "Nowhere", "Layers": { "Props": 20 } }""",
                "content.json: FirstScene: There is no scene"
            ),
            ("packages/a.template.json", "{\n\"Crate\" {} }", "packages/a.template.json: line 2:"),
            (
                "packages/b.scene.json",
                """{ "/X": { "Crate": { "Size": 1 } } }""",
                "packages/b.scene.json: /X.Crate.Size: Crate has no"
            ),
            (
                "packages/f.template.json",
                "{\n  \"Crate\": {\n    \"Count\": 1\n  }\n}",
                "packages/f.template.json: line 3, Crate.Count: Crate has no"
            ),
            ("packages/c.shout", "", "packages/c.shout: There is nothing to shout."),
            (
                "packages/scripts.ab/greet.lua",
                "local function greet(name\n  print('hello ' .. name)\nend\n",
                "packages/scripts.ab/greet.lua: line 2: ')' expected near 'print'"
            ),
            (
                "packages/d.template.json",
                """{ "Crate": { "Next": "e.ab" } }""",
                "d.ab: It depends on itself by way of e.ab"
            ),
            ("packages/e.template.json", """{ "Crate": { "Next": "d.ab" } }""", "e.ab: It depends on itself"),
            (
                "installed/greeting.txt",
                "",
                "packages/texts.ab/greeting.shout: 'installed/greeting.txt' also comes from"
            ),
            ("packages/texts.ab/greeting.lua", "", "packages/texts.ab/greeting.shout: It has the same name and kind"),
        ];
        foreach ((string path, string text, _) in broken)
            Folder.Write($"sources/{path}", text);

        // The fixture throws when a build has faults, so the builder is called directly here to
        // get the whole list.
        BuildResult result = ContentBuilder.Build(Folder.PathOf("sources"), good.OutputFolder);
        Assert.All(broken, each => Assert.Contains(result.Faults, fault => fault.StartsWith(each.Fault)));
        // Together with the check above, the equal count rules out extra faults. The cycle between
        // d.ab and e.ab, for instance, gives one fault for each package.
        Assert.Equal(broken.Length, result.Faults.Count);
        Assert.Equal(before, Listing(good.CdnFolder));
    }

    [Fact]
    public void BuildsIntoOneFolderTakeTurns()
    {
        Folder.Write("sources/packages/a.txt", "a");
        BuildResult[] results = [.. Enumerable.Range(0, 4).AsParallel().Select(_ => TestContent.Fixture(Folder))];
        // Whichever build goes first does the work; the other three must see its finished output
        // and rebuild nothing.
        Assert.Single(results, result => result.Rebuilt.Count > 0);
    }

    private static ResourcePackage Open(BuildResult built, string name) =>
        Assert.IsType<ResourcePackage>(ResourcePackage.LoadFromFile(Path.Combine(built.CdnFolder, "Linux", name)));

    /// <summary>
    /// Maps each relative path to its bytes in hex, so comparing two listings compares both the
    /// layout and the content.
    /// </summary>
    private static SortedDictionary<string, string> Listing(string folder) =>
        new(
            Directory
                .GetFiles(folder, "*", SearchOption.AllDirectories)
                .ToDictionary(
                    path => Path.GetRelativePath(folder, path),
                    path => Convert.ToHexString(File.ReadAllBytes(path))
                ),
            StringComparer.Ordinal
        );

    private sealed class Stock : DataAsset
    {
        public int Count;
    }

    private sealed class Crate : Component
    {
        public Stock? Stock;
        public GameObject? Next;

        public int CountWhenCreated { get; private set; }

        /// <summary>
        /// Recording the count here, not later, proves that the Stock reference is already filled
        /// in when OnCreated runs. Without a stock the count is 0.
        /// </summary>
        protected override void OnCreated() => CountWhenCreated = Stock.OrNull()?.Count ?? 0;
    }

    private sealed class ShoutStep : ContentStep
    {
        public override string[] Endings => [".shout"];

        public override void Build(SourceFile source)
        {
            // The exception becomes a fault of this source file in the build result, and the other
            // files are still checked.
            if (source.Text == "")
                throw new AssetException("There is nothing to shout.");

            // Reading the suffix through the source is what ties this file to it: "hello" with "!"
            // gives "HELLO!", and a new suffix causes a rebuild.
            source.Emit(
                ".txt",
                source.Text.ToUpperInvariant() + Encoding.UTF8.GetString(source.Read("/shared/suffix.txt"))
            );
            // The installed copy keeps the source's own bytes, without capitals or suffix. Its
            // fixed place is why an installed/greeting.txt among the sources collides with it.
            source.EmitAt($"/installed/{source.Name}.txt", source.Bytes);
        }
    }
}

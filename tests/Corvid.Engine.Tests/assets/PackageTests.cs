/*
 * Exercises resource packages: finding assets by name and type, custom readers, requests spread
 * over frames, unloading, the sweep of unused assets, and damaged or runaway content. Tests pack
 * small in-memory entries with TestPackage, load from the package and compare object identity as
 * well as values, because a repeated load must give the same living object. Faults in content go
 * to the log rather than being thrown, so those tests state which entries they expect or allow.
 */
using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using CorvidEngine.Rendering;

namespace CorvidEngine.Tests.Assets;

public sealed class PackageTests : EngineTest
{
    private static readonly (string, string) Fast = ("Fast.asset.json", """{ "class": "BossTuning", "Speed": 3 }""");

    [Fact]
    public void AssetsAreFoundByNameAndTypeAndShared()
    {
        // The lookup name is the lowercase path with dots for slashes and without the final
        // ending, so "Raw/Skill.v2.bytes" becomes "raw.skill.v2". The two entries called Fast
        // share one name and are told apart by the type asked for.
        ResourcePackage package = TestPackage.Open(
            "data.ab",
            ("Raw/Skill.v2.bytes", "\uFEFF技能"),
            Fast,
            ("Fast.txt", "note")
        );
        TextAsset text = Assert.IsType<TextAsset>(package.Load<TextAsset>("RAW.skill.v2"));
        Assert.Equal(["raw.skill.v2", "fast"], package.AssetNames);
        // The asset's own name keeps its case and drops the folder, and the leading byte order
        // mark is not part of the text.
        Assert.Equal(("Skill.v2", "技能"), (text.Name, text.Text));

        // Renaming the object must not affect lookup, which goes by the entry's name.
        text.Name = "renamed";
        Assert.Same(text, package.Load<EngineObject>("raw.skill.v2"));
        Assert.Null(package.Load<Tuning>("raw.skill.v2"));
        Assert.Equal(3f, Assert.Single(package.LoadAll<Tuning>()).SpeedWhenLoaded);
        Assert.Equal(["技能", "note"], package.LoadAll<TextAsset>().Select(each => each.Text));

        // A destroyed object is not handed out again; the next load reads the entry anew.
        EngineObject.DestroyImmediate(text);
        Assert.Equal("技能", package.Load<TextAsset>("raw.skill.v2").OrNull()?.Text);
    }

    [Fact]
    public void ADiscoveredReaderGivesSubAssetsAndReadsItsSettings()
    {
        ResourcePackage package = TestPackage.Open(
            "cast.ab",
            ("Crew.roster", "Ann,Bob"),
            ("Crew.roster.settings.json", """{ "Count": 4 }""")
        );
        // Bob has no entry of his own: he is a sub-asset that the reader made from Crew.roster,
        // found by his bare name or as "crew#Bob".
        Tuning bob = Assert.IsType<Tuning>(package.Load<Tuning>("bob"));

        Assert.Equal(4f, bob.Speed);
        Assert.Same(bob, package.Load<Tuning>("crew#Bob"));
        // The main asset of crew is a text, so asking for a Tuning falls to the first sub-asset of
        // that type, Ann.
        Assert.Equal("Ann", package.Load<Tuning>("crew").OrNull()?.Name);
        Assert.Equal(["Crew", "Ann", "Bob"], package.LoadAll<EngineObject>().Select(each => each.Name));
        Assert.Equal(["crew"], package.AssetNames);
    }

    [Fact]
    public void RequestsEndInALaterFrameAndAnOpenPackageSurvivesItsFile()
    {
        string path = Folder.Write("a.ab", TestPackage.Pack("a.ab", Fast));
        LoadRequest<ResourcePackage?> open = ResourcePackage.LoadFromFileAsync(path);
        LoadRequest<ResourcePackage?> missing = ResourcePackage.LoadFromFileAsync(path + "x");
        Assert.False(open.IsDone);
        StepUntil(() => open.IsDone && missing.IsDone);
        Assert.Null(missing.Result);

        // Overwritten before any asset is read, so the loads below can succeed only if the open
        // package no longer needs its file.
        File.WriteAllText(path, "replaced");
        ResourcePackage package = Assert.IsType<ResourcePackage>(open.Result);
        LoadRequest<Tuning?> one = package.LoadAsync<Tuning>("fast");
        LoadRequest<Tuning[]> all = package.LoadAllAsync<Tuning>();
        StepUntil(() => one.IsDone && all.IsDone);
        Assert.Same(one.Result, Assert.Single(all.Result ?? []));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void UnloadingDestroysOrKeepsWhatWasLoaded(bool destroy)
    {
        ResourcePackage package = TestPackage.Open("a.ab", Fast, ("Town.scene.json", "{}"));
        Tuning? loaded = package.Load<Tuning>("fast");
        Assert.True(SceneManager.CanLoad("Town"));
        package.Unload(destroy);

        // The flag decides only the fate of objects already loaded. Either way the package gives
        // nothing more and its scene can no longer be loaded.
        Assert.Equal(!destroy, loaded.IsAlive());
        Assert.Null(package.Load<Tuning>("fast"));
        Assert.False(SceneManager.CanLoad("Town"));
        Assert.NotSame(loaded, TestPackage.Open("a.ab", Fast).Load<Tuning>("fast"));
    }

    [Fact]
    public void TheSweepDestroysOnlyWhatNothingReaches()
    {
        // The list is static and outlives a test, so it is emptied before the sweep is measured.
        Swept.Names.Clear();
        ResourcePackage open = TestPackage.Open("open.ab", Named("idle"), Named("held"));
        Gadget holder = LoadAndLetGo(open);
        Request sweep = UnusedAssets.Unload();
        StepUntil(() => sweep.IsDone);

        // Held survives through the holder's field, and kept through held's Other although its
        // package is closed. Idle and orphan have no such path. The names are sorted because the
        // order of destruction does not matter.
        Assert.Equal(["idle", "orphan"], Swept.Names.Order());
        Assert.Same(holder.Tuning, open.Load<Swept>("held"));
        Assert.True(open.Load<Swept>("idle").IsAlive());
    }

    [Fact]
    public void AShaderThatOnlyTheLibraryKnowsIsSweptWithItsUnloadedPackage()
    {
        const string Name = "Test/Swept";
        WeakReference loaded = LoadShaderAndUnload(Name);
        Request sweep = UnusedAssets.Unload();
        StepUntil(() => sweep.IsDone);
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.Null(Shader.Find(Name));
        // Holds when the shader object was collected as well as when it is still in memory but
        // destroyed.
        Assert.False(loaded.Target is Shader { } shader && shader.IsAlive());
    }

    [Fact]
    public void ReferencesMayFormACycleButPlacedTemplatesMayNot()
    {
        ResourcePackage package = TestPackage.Open(
            "a.ab",
            ("yin.asset.json", """{ "class": "Tuning", "Other": "yang" }"""),
            ("yang.asset.json", """{ "class": "Tuning", "Other": "yin" }"""),
            ("hen.template.json", """{ "/Egg": { "template": "egg" } }"""),
            ("egg.template.json", """{ "/Hen": { "template": "hen" } }""")
        );
        Tuning yin = Assert.IsType<Tuning>(package.Load<Tuning>("yin"));
        Assert.Same(yin, yin.Other.OrNull()?.Other);

        package.Load<GameObject>("hen");
        // Loading hen reaches egg, whose reference leads back to the unfinished hen, so the fault
        // is reported at egg's place.
        Log.Expect("a.ab/egg.template.json: /Hen.template: 'hen' is part of a cycle");
    }

    [Theory]
    [InlineData(30, """{ "/A": { "template": "NEXT" }, "/B": { "template": "NEXT" } }""", "places more than")]
    [InlineData(5000, """{ "Gadget": { "Target": "NEXT" } }""", "too long")]
    public void RunawayChainsEndInAFault(int length, string link, string fault)
    {
        // Templates further up the chain may log that what they refer to cannot be read, which is
        // not the fault under test.
        Log.Allow("cannot be read, as its own fault says");
        (string, string)[] chain =
        [
            .. Enumerable.Range(0, length).Select(at => ($"t{at}.template.json", link.Replace("NEXT", $"t{at + 1}"))),
        ];
        // With 30 links that each place the next template twice, the whole would hold about 2^30
        // objects, so a count must stop it. The 5000 links place nothing and only refer onward, so
        // there it is the depth that must be limited.
        TestPackage.Open("a.ab", [.. chain, ($"t{length}.template.json", "{}")]).Load<GameObject>("t0");
        Log.Expect(fault);
        Log.Allow(fault);
    }

    [Fact]
    public void DamagedPackagesGiveNoneOrTheRightBytes()
    {
        Log.Allow("a.ab/");
        string text = string.Join(' ', Enumerable.Range(0, 50));
        byte[] good = TestPackage.Pack("a.ab", ("note.txt", text));
        // Tries every cut and every single damaged byte; XOR with 0xFF always changes the byte.
        for (int at = 0; at < good.Length; at++)
        {
            Assert.Null(ResourcePackage.LoadFromBytes(good[..at]));

            byte[] mutated = [.. good];
            mutated[at] ^= 0xFF;
            ResourcePackage? package = ResourcePackage.LoadFromBytes(mutated);
            // No package or no asset counts as a pass, hence the fallback to the expected text.
            // Only a text that loads with other content fails.
            Assert.Equal(text, package?.Load<TextAsset>("note").OrNull()?.Text ?? text);
        }
    }

    [Fact]
    public void AnOversizedEntryIsRefusedBeforeItIsAllocated()
    {
        const int SizeInDirectoryRecord = 24;
        byte[] bytes = TestPackage.Pack("a.ab", ("note.txt", "small"));
        // The signature of a ZIP central directory record, which follows the entry's data and is
        // therefore searched for from the end.
        int record = bytes.AsSpan().LastIndexOf("PK\x01\x02"u8);
        // Claims an unpacked size of 200 MiB for an entry of five bytes. The limit of 20 MiB on
        // allocations below shows that the claim is refused before a buffer of that size is made.
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(record + SizeInDirectoryRecord), 200 << 20);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Assert.Null(ResourcePackage.LoadFromBytes(bytes)?.Load<TextAsset>("note"));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 20 << 20);
        Log.Expect("impossible size");
    }

    private static (string, string) Named(string name) => ($"{name}.asset.json", """{ "class": "Swept" }""");

    /// <summary>
    /// Not inlined, so that the package and shader locals do not linger in the caller's frame and
    /// keep the shader reachable through the sweep.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference LoadShaderAndUnload(string name)
    {
        ResourcePackage package = TestPackage.Open(
            "shaders.ab",
            ("swept.shader", $"shader \"{name}\"\nfragment\nvoid main() {{ outColor = vec4(1.0); }}\n")
        );
        Shader shader = Assert.IsType<Shader>(package.Load<Shader>("swept"));
        // The shader is found under the name declared in its source, not under the entry's name
        // "swept".
        Assert.Same(shader, Shader.Find(name));
        package.Unload(destroyLoadedObjects: false);
        return new WeakReference(shader);
    }

    /// <summary>
    /// Sets up one object for each outcome of the sweep and returns only the holder. Being kept out
    /// of line, it leaves no reference to the other objects in the test's frame.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static Gadget LoadAndLetGo(ResourcePackage open)
    {
        ResourcePackage closed = TestPackage.Open("closed.ab", Named("orphan"), Named("kept"));
        open.LoadAll<Swept>();
        closed.LoadAll<Swept>();
        Gadget holder = new GameObject().AddComponent<Gadget>();
        holder.Tuning = open.Load<Swept>("held");
        holder.Tuning.OrNull()?.Other = closed.Load<Swept>("kept");
        closed.Unload(destroyLoadedObjects: false);
        return holder;
    }

    private sealed class Swept : Tuning
    {
        public static readonly List<string> Names = [];

        protected override void OnDestroyed() => Names.Add(Name);
    }

    /// <summary>
    /// No test registers this reader; packages find it by its ending. It adds a Tuning for each
    /// name in file order and returns the raw text as the main asset.
    /// </summary>
    private sealed class RosterReader : AssetReader
    {
        public override string[] Endings => [".roster"];
        public override Type[] Kinds => [typeof(TextAsset), typeof(Tuning)];

        public override EngineObject Read(AssetFile file)
        {
            // The settings come from the entry named after the file plus ".settings.json"; their
            // Count of 4 ends up as each Tuning's Speed.
            foreach (string name in file.Text.Split(','))
                file.AddSubAsset(new Tuning { Name = name, Speed = file.ReadSettings<Loot>().Count });
            return new TextAsset(file.Bytes);
        }
    }
}

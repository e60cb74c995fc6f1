/*
 * Measures two costs and reports one figure for each. The first is the median time to load 1,000
 * text assets through a package, divided by the time to read the same entries straight from the
 * archive. The second is the median time to instantiate and destroy one object tree. The type
 * registration and the engine start in `Run` come before both.
 */
using System.IO.Compression;
using Corvid.Testing;

namespace Corvid.Benchmarks;

/// <summary>What a package costs beyond its zip, and what it costs to copy a template.</summary>
public sealed class PackagesBenchmark : Benchmark
{
    public override void Run()
    {
        TypeRegistry.Register(GetType().Assembly);
        Engine.Start(Clock);
        Report("read_ratio", ReadRatio());
        Report("clone_us", CloneMicroseconds());
    }

    private static double ReadRatio()
    {
        // The fixed seed gives the archive the same content on each run, so figures from different
        // runs can be compared.
        var random = new Random(1);
        string[] names = [.. Enumerable.Range(0, 1000).Select(index => $"script{index}")];
        using var folder = new TempFolder();
        string path = folder.Write(
            "scripts.ab",
            PackageArchive.Write(
                "scripts.ab",
                [.. names.Select(name => (name + ".bytes", random.GetItems("local function end\n"u8, 2048)))]
            )
        );

        double direct = MedianMilliseconds(() =>
        {
            // The file is read from disk inside the timed part, since the package side also starts
            // from the path.
            using var zip = new ZipArchive(new MemoryStream(File.ReadAllBytes(path)));
            foreach (ZipArchiveEntry entry in zip.Entries)
            {
                using Stream stream = entry.Open();
                stream.ReadExactly(new byte[entry.Length]);
            }
        });
        double packaged = MedianMilliseconds(() =>
        {
            // A package or asset that comes back null throws, so a failed load cannot pass for a
            // fast one. Unloading is part of the timed work, and each sample opens the package
            // anew.
            ResourcePackage package = ResourcePackage.LoadFromFile(path) ?? throw new IOException(path);
            foreach (string name in names)
                _ = package.Load<TextAsset>(name).OrNull() ?? throw new IOException(name);
            package.Unload(destroyLoadedObjects: true);
        });
        return packaged / direct;
    }

    /// <summary>Fifty objects with a component each. The time includes destroying the copy.</summary>
    private static double CloneMicroseconds()
    {
        const string Fields =
            """ "position": [1, 2, 3], "CopiedPart": { "Label": "part", "Weights": [1, 2, 3], "Owner": ".." } """;
        // Seven children with six children each make 7 + 42 = 49 objects, and the root is the
        // fiftieth.
        GameObject template = TestPackage.Template(
            $$"""{ "CopiedPart": {}, {{Many(7, $"{Fields}, {Many(6, Fields)}")}} }"""
        );
        return MedianMilliseconds(() => EngineObject.DestroyImmediate(EngineObject.Instantiate(template)), 1001) * 1000;

        static string Many(int count, string members) =>
            string.Join(',', Enumerable.Range(0, count).Select(index => $$""" "/Part{{index}}": { {{members}} } """));
    }

    private sealed class CopiedPart : Behaviour
    {
        public string Label = "";
        public float Speed;
        public Color Tint;
        public float[] Weights = [];
        public CopiedPart? Owner;
    }
}

/*
 * Tests the client's file handling against real files: copying, replacing and clearing them,
 * masking their bytes, storing Lua string lists, packing and unpacking archives, and translating
 * file names. A typical test lays files out through Folder, calls the code under test, and then
 * compares what is on disk and what reached Log. The queue tests send tasks to a manager whose
 * worker thread asks each task for its digest; the result comes back only when the manager is
 * updated or a frame is stepped, and the task classes at the end collect it in a list owned by the
 * test. Much of the code under test keeps static state, such as size bounds, keys, the loaded
 * lookup and the content path, so the order of steps within a test matters and changed settings
 * are put back.
 */
using System.IO.Compression;
using CompressHelper;
using FileSystem;
using GameCore;
using UpdateHelper;
using FileHelper = Common.FileHelper;

namespace Corvid.Client.Tests;

/// <summary>
/// Two helpers share a name. The alias makes plain FileHelper mean Common.FileHelper, while the one
/// in the FileSystem namespace is written out in full wherever it is meant.
/// </summary>
public sealed class FileTests : EngineTest
{
    [Fact]
    public void ADirectoryCopiesToItsSiblingButNotIntoItself()
    {
        // One file lies in a subfolder and one has the excluded ending, so the copy has to descend
        // and to filter.
        Folder.Write("data/sub/a.txt", "a");
        Folder.Write("data/b.meta", "b");
        FileHelper.CopyDirectory(Folder.PathOf("data"), Folder.PathOf("data2"), null, [".meta"]);

        // The listing excludes nothing, so b.meta would show here had it been copied.
        Assert.Equal([Folder.PathOf("data2/sub/a.txt")], FileHelper.GetAllFilesExcept(Folder.PathOf("data2"), []));
        // The target resolves to data/sub, which lies inside the source, although its text begins
        // with data2. The copy above is the opposite case: data2 begins with the text "data" yet
        // is only a sibling. A check on the raw strings would get both wrong; the paths have to be
        // resolved and compared folder by folder.
        Assert.Throws<IOException>(() =>
            FileHelper.CopyDirectory(Folder.PathOf("data/"), Folder.PathOf("data2/../data/sub"))
        );
    }

    [Fact]
    public void AReplacedFileIsWholeOrUntouchedAndLeavesNoDraft()
    {
        string path = Folder.Write("save.bytes", "old");
        FileHelper.ReplaceFile(path, "new"u8);
        Assert.Equal("new", File.ReadAllText(path));

        // A folder that holds the target's name makes the replacement fail at a point where a
        // draft may already have been written.
        string blocked = Directory.CreateDirectory(Folder.PathOf("blocked")).FullName;
        Assert.ThrowsAny<IOException>(() => FileHelper.ReplaceFile(blocked, "new"u8));
        // GetFiles leaves folders out, so the saved file must be the only one here; a draft left
        // by either call, the good or the failed one, would be listed beside it.
        Assert.Equal([path], Directory.GetFiles(Path.GetDirectoryName(path)!));
    }

    [Fact]
    public void AFolderIsEmptiedOneFileAndThenACountAFrame()
    {
        // The files fall into three folders by index % 3, which gives 7, 7 and 6 of them.
        for (int index = 0; index < 20; index++)
            Folder.Write($"packs/{index % 3}/{index}.ab", "x");
        // The enumerator does its work only as MoveNext is called, so nothing has been deleted yet
        // on this line.
        System.Collections.IEnumerator cleanup = FileHelper.CleanupDirectory(Folder.PathOf("packs"), 8);
        List<int> deleted = [];
        int left = 20;
        while (cleanup.MoveNext())
        {
            // Counting after each step gives the number of files that this one step deleted.
            int now = FileHelper.GetAllFiles(Folder.PathOf("packs"), "ab")!.Count;
            deleted.Add(left - now);
            left = now;
        }
        // The last MoveNext returns false but may still have deleted files after the final yield;
        // without this line they would be missed.
        deleted.Add(left - FileHelper.GetAllFiles(Folder.PathOf("packs"), "ab")!.Count);
        // Four yields and the end: nothing before the first yield, then a single file, then 8 and
        // 8, and the last 3 in the step that ends the loop. Together they make 20.
        Assert.Equal([0, 1, 8, 8, 3], deleted);
        // Only files are deleted; the three emptied folders stay.
        Assert.Equal(3, FileHelper.GetSubFolders(Folder.PathOf("packs"))!.Count);
        // A folder that does not exist ends the enumeration at once instead of throwing.
        Assert.False(FileHelper.CleanupDirectory(Folder.PathOf("missing"), 8).MoveNext());
    }

    [Fact]
    public void SavePathsCreateTheFoldersAboveAFile()
    {
        // A bare name has no folder above it, so the check succeeds and must not make a folder out
        // of the file name itself.
        Assert.True(FileHelper.CheckFileSavePath("bare.txt"));
        Assert.False(Directory.Exists("bare.txt"));
        // The path mixes both kinds of slash; both have to count as separators on every platform,
        // or a folder with a backslash in its name would appear.
        FileHelper.CreateDirectoryFromFile(Folder.Root + "/a\\b\\c.txt");
        Assert.True(Directory.Exists(Folder.PathOf("a/b")));
        Assert.False(Directory.Exists(Folder.PathOf("a/b/c.txt")));

        // The folder "deep" does not exist yet, so the save has to create it. The second call adds
        // to the file rather than replacing it, and only SaveLine ends its text with a line break.
        FileHelper.SaveLine(Folder.PathOf("deep/log.txt"), "one");
        FileHelper.SaveString(Folder.PathOf("deep/log.txt"), "two");
        Assert.Equal("one" + Environment.NewLine + "two", FileHelper.ReadFileText(Folder.PathOf("deep/log.txt")));
        // The two readers differ on a missing file: text comes back as an empty string, bytes as
        // null, so callers have to test for different things.
        Assert.Equal("", FileHelper.ReadFileText(Folder.PathOf("none.txt"), reportError: false));
        Assert.Null(FileHelper.ReadFileBytes(Folder.PathOf("none.txt")));
    }

    /// <summary>
    /// The extension is what follows the last dot, so a.b.c gives c, and null without a dot.
    /// Stripping cuts at the first dot instead, so name.tar.gz becomes name. A pack name is given
    /// only for a path without an extension, hence null for pack.ab.
    /// </summary>
    [Theory]
    [InlineData("ex", "dir/file.txt", "txt")]
    [InlineData("ex", "dir/a.b.c", "c")]
    [InlineData("ex", "C:\\x\\file.tar.gz", "gz")]
    [InlineData("ex", "dir/noext", null)]
    [InlineData("file", "a/b/c.txt", "c.txt")]
    [InlineData("file", "a\\b\\c", "c")]
    [InlineData("pack", "a\\pack", "pack")]
    [InlineData("pack", "a\\pack.ab", null)]
    [InlineData("table", "a\\table.bytes", "table")]
    [InlineData("strip", "name", "name")]
    [InlineData("strip", "name.tar.gz", "name")]
    public void NamesAreCutOutOfPaths(string operation, string path, string? expected) =>
        Assert.Equal(
            expected,
            operation switch
            {
                "ex" => FileHelper.GetExName(path),
                "file" => FileHelper.GetFileName(path),
                "pack" => FileHelper.GetPackName(path),
                "table" => FileHelper.GetTableName(path),
                _ => FileHelper.RemoveExName(path),
            }
        );

    [Fact]
    public void TheXorTransformUndoesItselfInPlace()
    {
        byte[] data = [1, 2, 3, 4, 5];
        // Assert.Same compares references: the caller gets its own array back, not a copy.
        Assert.Same(data, FileSystem.FileHelper.XORDecode(data, ""));
        Assert.Equal([1, 2, 3, 4, 5], data);
        // The key repeats along the data, so bytes 1, 3 and 5 of the five meet 'a' and bytes 2 and
        // 4 meet 'b'. The result is ignored because the array itself is changed.
        FileSystem.FileHelper.XORDecode(data, "ab");
        Assert.Equal([1 ^ 'a', 2 ^ 'b', 3 ^ 'a', 4 ^ 'b', 5 ^ 'a'], data.Select(value => (int)value));
        // A second pass with the same key restores the data, since x ^ k ^ k is x.
        Assert.Same(data, FileSystem.FileHelper.XORDecode(data, "ab"));
        Assert.Equal([1, 2, 3, 4, 5], data);

        Assert.Equal([1, 2, 3, 4, 5], FileSystem.FileHelper.DecodeWithAppConfigKey(data));
        // This static field is the key that DecodeWithAppConfigKey uses, so it has to be put back
        // in the finally block for whatever runs later.
        FileSystem.FileHelper.assetBundleMD5Postfix = "k";
        try
        {
            Assert.Equal(
                [1 ^ 'k', 2 ^ 'k'],
                FileSystem.FileHelper.DecodeWithAppConfigKey([1, 2]).Select(value => (int)value)
            );
            // Even with the key set, this method returns the bytes as they were.
            Assert.Equal([1, 2], FileSystem.FileHelper.XORAssetBundleContent([1, 2]));
        }
        finally
        {
            FileSystem.FileHelper.assetBundleMD5Postfix = "";
        }
        // No bytes give null, not an empty string.
        Assert.Null(FileSystem.FileHelper.BytesToUTF8([]));
    }

    [Fact]
    public void TheSecondHelperSaysWhatItCouldNotFind()
    {
        Common.GamePath.Init();
        FileSystem.FileHelper.CopyFile(Folder.PathOf("gone.txt"), Folder.PathOf("copy.txt"));
        // The expected text must match the logged message letter for letter, odd wording included.
        Log.Expect(Folder.PathOf("gone.txt") + " copy failed, check the file is exit?");
        Assert.False(File.Exists(Folder.PathOf("copy.txt")));

        // A missing file is reported in the log and answered with null; no exception reaches the
        // caller.
        Assert.Null(FileSystem.FileHelper.ReadEncodeFileInWritable("gone.bytes"));
        Log.Expect("Exception ReadEncodeFileInWritable filePath not exist.fileName:gone.bytes,filePath:");
        // The check also creates the folders above the file, as the next line confirms.
        Assert.True(FileSystem.FileHelper.CheckFileSavePath(Folder.PathOf("made/here/file.txt")));
        Assert.True(Directory.Exists(Folder.PathOf("made/here")));
    }

    [Fact]
    public void StringListsSurviveTheFileAndRefuseCode()
    {
        string path = Folder.PathOf("lists.lua");
        LuaStringList.WriteFile(path, [new() { name = "win", windowNames = ["a", "b"] }, new() { name = "none" }]);
        // The quote in this window name would end the Lua string early and let the rest run as
        // code when the file is loaded. The writer throws rather than escaping it.
        Assert.Throws<ArgumentException>(() =>
            LuaStringList.WriteFile(path, [new() { name = "x", windowNames = ["\" .. os.exit() .. \""] }])
        );

        LuaStringListTable read = [];
        // This reads the same path that the refused write was aimed at; finding the first two
        // lists intact shows that the refusal left the file untouched.
        LuaStringList.ReadFile(path, read);
        Assert.Equal(["\t[\"win\"] = {\"a\",\"b\",},", "\t[\"none\"] = {},"], read.Select(list => list.ToFileString()));
    }

    [Fact]
    public void StringListsAreReadLineByLineAndReplacedByName()
    {
        var read = new LuaStringList();
        read.FromFileString("\t[\"win\"] = {\"a,b\",\"c\",},");
        // Each piece loses its first and last character, quote or not.
        Assert.Equal("win", read.name);
        // The comma inside "a,b" splits it as well, giving the pieces "a and b" with one quote
        // each. Cutting both ends off leaves nothing of either, while "c" with both quotes leaves
        // c.
        Assert.Equal(["", "", "c"], read.windowNames);

        var stray = new LuaStringList();
        // A line without a key, such as the first or last line of the file, leaves the list empty
        // instead of throwing.
        stray.FromFileString("return {");
        Assert.Equal(("", 0), (stray.name, stray.windowNames.Count));
        LuaTableUtils.ReadStringKeyLine("}", out string key, out string entries);
        Assert.Equal(("", ""), (key, entries));

        LuaStringListTable table = [new() { name = "a" }, new() { name = "b" }];
        LuaStringList replacement = new() { name = "a", windowNames = ["x"] };
        // Set looks for a list of the same name. One that is found is replaced in its own place,
        // so the order holds; a new name goes to the end.
        table.Set(replacement);
        table.Set(new() { name = "c" });
        Assert.Equal(["a", "b", "c"], table.Select(list => list.name));
        Assert.Same(replacement, table[0]);
    }

    [Fact]
    public void UnpackingStaysInsideItsFolder()
    {
        // Three entries point outside the target box/out. The folder ../out2/ resolves to
        // box/out2, which still begins with the text "box/out", so a bare prefix comparison would
        // let it through. The rooted name would replace the target folder entirely if the two were
        // simply combined.
        using (ZipArchive archive = ZipFile.Open(Folder.PathOf("a.zip"), ZipArchiveMode.Create))
            Array.ForEach(["../out2/", "../evil.txt", Folder.PathOf("rooted.txt"), "a/b.txt"], name =>
                archive.CreateEntry(name)
            );

        Assert.True(new Uncompress(false).UnZip(Folder.PathOf("a.zip"), Folder.PathOf("box/out")));
        // The three are out, out/a and out/a/b.txt. Entries that lead outside are passed over, and
        // the unpacking still reports success.
        Assert.Equal(3, Directory.GetFileSystemEntries(Folder.PathOf("box"), "*", SearchOption.AllDirectories).Length);
        Assert.False(File.Exists(Folder.PathOf("rooted.txt")));
        // Packing a folder that does not exist is reported as -1, not as an exception.
        Assert.Equal(-1, Compress.Zip(Folder.PathOf("missing"), Folder.PathOf("a.zip"), 6));
    }

    /// <summary>
    /// Each entry expands to 40960 bytes. That fits 65536, but not 32768, so the second case fails
    /// in the first entry. In the third case the first entry fits and the second brings the total
    /// to 81920, past 65536, so a file already finished has to be removed too.
    /// </summary>
    [Theory]
    // Two entries of 40 KB of zeros, which deflate packs into well under a kilobyte, the first in a folder of its own,
    // unpacked into a folder that is not there yet beside a file that is.
    [InlineData(64 << 10, 1 << 20, true, "")]
    [InlineData(32 << 10, 1 << 20, false, "a/a.bin expands past 32768 bytes, the most an entry may.")]
    [InlineData(64 << 10, 64 << 10, false, "expands past 65536 bytes, the most an archive may.")]
    public void AnArchiveExpandsOnlyAsFarAsItsBoundsAndWhatARefusedOneWroteIsRemoved(
        long longestEntry,
        long longestTotal,
        bool unpacks,
        string error
    )
    {
        using (ZipArchive archive = ZipFile.Open(Folder.PathOf("zeros.zip"), ZipArchiveMode.Create))
            foreach (string name in new[] { "a/a.bin", "b.bin" })
            {
                using Stream entry = archive.CreateEntry(name).Open();
                entry.Write(new byte[40 << 10]);
            }
        Folder.Write("out/mine.txt", "kept");
        (long entryBound, long totalBound) = (Uncompress.LongestEntryBytes, Uncompress.LongestTotalBytes);
        (Uncompress.LongestEntryBytes, Uncompress.LongestTotalBytes) = (longestEntry, longestTotal);
        // The bounds are static, so they are restored even if the assertion fails; otherwise later
        // tests would unpack under these small limits.
        try
        {
            Assert.Equal(unpacks, new Uncompress(false).UnZip(Folder.PathOf("zeros.zip"), Folder.PathOf("out/deep")));
        }
        finally
        {
            (Uncompress.LongestEntryBytes, Uncompress.LongestTotalBytes) = (entryBound, totalBound);
        }
        string[] left = Directory
            .GetFileSystemEntries(Folder.PathOf("out"), "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(Folder.PathOf("out"), path))
            .Order(StringComparer.Ordinal)
            .ToArray();
        // After a refusal the folder "deep" is gone as well, because the unpacking made it, while
        // "out" and the file in it were there before.
        Assert.Equal(unpacks ? ["deep", "deep/a", "deep/a/a.bin", "deep/b.bin", "mine.txt"] : ["mine.txt"], left);
        Assert.Equal("kept", File.ReadAllText(Folder.PathOf("out/mine.txt")));
        if (!unpacks)
            Assert.EndsWith(error, Log.Expect("zip error:").Text);
    }

    [Fact]
    public void ARefusedArchiveLeavesAFileThatWasThereBeforeIt()
    {
        // The first entry has the name of the player's own file; the second is past the bound.
        using (ZipArchive archive = ZipFile.Open(Folder.PathOf("over.zip"), ZipArchiveMode.Create))
            foreach ((string name, int size) in new[] { ("notes.txt", 8), ("big.bin", 40 << 10) })
            {
                using Stream entry = archive.CreateEntry(name).Open();
                entry.Write(new byte[size]);
            }
        Folder.Write("out/notes.txt", "the player's own notes");
        long totalBound = Uncompress.LongestTotalBytes;
        // The bound is 16384 bytes. The 8 bytes of notes.txt fit and the 40960 of big.bin do not,
        // so the refusal comes after the entry that shares the player's file name.
        Uncompress.LongestTotalBytes = 16 << 10;
        try
        {
            Assert.False(new Uncompress(false).UnZip(Folder.PathOf("over.zip"), Folder.PathOf("out")));
        }
        finally
        {
            Uncompress.LongestTotalBytes = totalBound;
        }
        Log.Expect("zip error:");
        Assert.True(File.Exists(Folder.PathOf("out/notes.txt")), "The refused archive removed a file it did not make.");
        // Existence alone would not do: the file could be there with the archive's 8 zero bytes in
        // it.
        Assert.Equal("the player's own notes", File.ReadAllText(Folder.PathOf("out/notes.txt")));
    }

    [Theory]
    // Beside a file that an entry replaces lie files whose names the unpacking might borrow to keep it: one of the
    // player's own, and one that the archive itself holds.
    [InlineData(false)]
    [InlineData(true)]
    public void AnArchiveKeepsTheFilesBesideOneThatItReplaces(bool isRefused)
    {
        // This file belongs to the player and has a name that a backup of notes.txt might take.
        const string Borrowed = "notes.txt.before-unzip";
        using (ZipArchive archive = ZipFile.Open(Folder.PathOf("beside.zip"), ZipArchiveMode.Create))
            foreach (
                (string name, int size) in new[]
                {
                    ("notes.txt", 8),
                    ("notes.txt.1.before-unzip", 8),
                    ("big.bin", 40 << 10),
                }
            )
            {
                using Stream entry = archive.CreateEntry(name).Open();
                entry.Write(new byte[size]);
            }
        Folder.Write("out/notes.txt", "the player's own notes");
        Folder.Write($"out/{Borrowed}", "the player's other notes");
        long totalBound = Uncompress.LongestTotalBytes;
        // With the small bound the third entry is refused, after the first two have had their
        // turn; with the usual bound all three are unpacked.
        Uncompress.LongestTotalBytes = isRefused ? 16 << 10 : totalBound;
        try
        {
            Assert.Equal(!isRefused, new Uncompress(false).UnZip(Folder.PathOf("beside.zip"), Folder.PathOf("out")));
        }
        finally
        {
            Uncompress.LongestTotalBytes = totalBound;
        }
        if (isRefused)
            Log.Expect("zip error:");
        string[] left = Directory
            .GetFiles(Folder.PathOf("out"))
            .Select(Path.GetFileName)
            .Order(StringComparer.Ordinal)
            .ToArray()!;
        // The order is ordinal, so "notes.txt.1" comes before "notes.txt.b". The lists are exact,
        // which also shows that no backup made during the unpacking stays behind in either case.
        Assert.Equal(
            isRefused ? ["notes.txt", Borrowed] : ["big.bin", "notes.txt", "notes.txt.1.before-unzip", Borrowed],
            left
        );
        Assert.Equal("the player's other notes", File.ReadAllText(Folder.PathOf($"out/{Borrowed}")));
        // The archive's notes.txt is 8 zero bytes, which read back as eight NUL characters.
        Assert.Equal(
            isRefused ? "the player's own notes" : "\0\0\0\0\0\0\0\0",
            File.ReadAllText(Folder.PathOf("out/notes.txt"))
        );
    }

    [Fact]
    public void AnEntryThatExpandsPastItsHeaderIsDamaged()
    {
        // The sizes of the only entry are rewritten to 16 bytes, in its local header and in the central directory.
        using (ZipArchive archive = ZipFile.Open(Folder.PathOf("liar.zip"), ZipArchiveMode.Create))
        {
            using Stream entry = archive.CreateEntry("a.bin").Open();
            entry.Write(new byte[40 << 10]);
        }
        byte[] bytes = File.ReadAllBytes(Folder.PathOf("liar.zip"));
        // The local header of the first entry is at the very start of a zip file.
        int local = 0;
        // This is the signature that opens a central directory record; with a single entry there
        // is only one to find.
        int central = bytes.AsSpan().IndexOf("PK\u0001\u0002"u8);
        // In the zip format the unpacked size is at offset 22 of the local header and at offset 24
        // of the central record. The packed size is left alone, so the data can still be read and
        // yields 40960 bytes where 16 are declared.
        BitConverter.TryWriteBytes(bytes.AsSpan(local + 22, 4), 16);
        BitConverter.TryWriteBytes(bytes.AsSpan(central + 24, 4), 16);
        File.WriteAllBytes(Folder.PathOf("liar.zip"), bytes);

        Assert.False(new Uncompress(false).UnZip(Folder.PathOf("liar.zip"), Folder.PathOf("out")));
        Log.Expect("zip error:");
        // What it wrote before the lie showed is removed with it.
        Assert.False(File.Exists(Folder.PathOf("out/a.bin")));
    }

    [Fact]
    public void TasksAreCalledBackOnceAndInOrder()
    {
        Log.Allow("zip error:");
        string zip = Folder.PathOf("a.zip");
        // Level 0 stores the file unpacked, so the bytes of "hello" can be found in the archive
        // below.
        Compress.Zip(Path.GetDirectoryName(Folder.Write("pack/a.txt", "hello"))!, zip, 0);
        byte[] damaged = File.ReadAllBytes(zip);
        // Changing one stored byte leaves the archive's structure whole, but the content no longer
        // matches its checksum.
        damaged[damaged.AsSpan().IndexOf("hello"u8)]++;

        List<CommonStateCode> results = [];
        var manager = new UncompressManager();
        (string, string?)[] tasks =
        [
            (zip, "0"),
            (Folder.Write("bad.zip", damaged), null),
            ("missing", "0"),
            (zip, CrcVerify.Instance.GenHash(zip)),
        ];
        // The four tasks cover a wrong digest, damaged content with no digest to check, a missing
        // file, and a good archive with its true digest.
        foreach ((string file, string? digest) in tasks)
            manager.SendTask(new ThrowingTask(file, digest, Folder.PathOf("out"), results));
        // Each callback throws, and the exception comes out of OnUpdate, so it is caught here. The
        // loop ends only on an update that threw nothing after all four results are in; a task
        // called back twice would therefore show up as a fifth result.
        StepUntil(() => Record.Exception(manager.OnUpdate) is null && results.Count >= tasks.Length);

        Assert.Equal(
            [
                CommonStateCode.eCRCError,
                CommonStateCode.eUncompressError,
                CommonStateCode.eCRCError,
                CommonStateCode.eOK,
            ],
            results
        );
        // The packed folder's own name is part of the entry path, hence "pack" below the target.
        Assert.Equal("hello", File.ReadAllText(Folder.PathOf("out/pack/a.txt")));

        List<string> completions = [];
        // The handler is kept in a variable so that the very same delegate can be removed at the
        // end; the dispatcher is static and would go on calling it.
        MsgDispatcher.EventHandler listen = arguments => completions.Add($"{arguments![0]} {arguments[1]}");
        MsgDispatcher.AddEventListener(GlobalEventType.UNZIP_COMPLETE, listen);
        UnZipHelper helper = UnZipHelper.Create(zip, Folder.PathOf("fetched"));
        StepUntil(() => !helper.IsAlive());
        Assert.Equal("hello", File.ReadAllText(Folder.PathOf("fetched/pack/a.txt")));

        Log.Allow("Unzip Error");
        string missing = Folder.PathOf("missing.zip");
        UnZipHelper failed = UnZipHelper.Create(missing, Folder.PathOf("fetched"));
        StepUntil(() => !failed.IsAlive());
        Log.Expect("Unzip Error");
        // The event's first argument is 5 for the archive that was unpacked and 3 for the missing
        // one, and each raised it once.
        Assert.Equal([$"5 {zip}", $"3 {missing}"], completions);
        MsgDispatcher.RemoveEventListener(GlobalEventType.UNZIP_COMPLETE, listen);
    }

    [Fact]
    public void TheSecondUnpackerHandsOutOneTaskAFrameWithItsOwnCodes()
    {
        Log.Allow("is not exist");
        List<(FileSystem.Compress.CommonStateCode, int)> results = [];
        using var lastTaken = new ManualResetEventSlim();
        // In order: a wrong digest, a zip that is missing, and a plain file that needs no check.
        // The fourth only signals that the worker has reached it.
        DecompressTask[] tasks =
        [
            new(Folder.Write("a.txt", "a"), "0", false, results),
            new(Folder.PathOf("missing.zip"), null, true, results),
            new(Folder.PathOf("a.txt"), null, false, results),
            new(Folder.PathOf("a.txt"), null, false, results) { OnTaken = lastTaken.Set },
        ];
        var manager = FileSystem.Compress.DecompressManager.Instance;
        foreach (DecompressTask task in tasks)
            manager.SendTask(task);

        // The worker takes the tasks in order, so once it takes the last the three before it have finished.
        Assert.True(lastTaken.Wait(TimeSpan.FromSeconds(30)));
        // No frame has been stepped since the tasks were sent, so the three finished results are
        // still waiting and their delivery can be counted from here.
        int firstFrame = Time.FrameCount;
        StepUntil(() => results.Count == tasks.Length);
        Assert.Equal(
            [
                (FileSystem.Compress.CommonStateCode.eCRCError, 1),
                (FileSystem.Compress.CommonStateCode.eUncompressError, 2),
                (FileSystem.Compress.CommonStateCode.eOK, 3),
            ],
            results.Take(3).Select(result => (result.Item1, result.Item2 - firstFrame))
        );
        // The fourth task may still be running when the third is handed out, so only its earliest
        // possible frame is certain.
        Assert.True(results[3].Item2 - firstFrame >= 4);
        // The numeric values of this enumeration are checked too, so renumbering its members would
        // fail here.
        Assert.Equal([11, 12], results.Take(2).Select(result => (int)result.Item1));
    }

    [Fact]
    public void APackedFolderIsStampedWithTheTimeOfPacking()
    {
        string file = Folder.Write("old/a.txt", "a");
        // An old write time on the file makes it possible to tell the time of packing from the
        // file's own.
        File.SetLastWriteTime(file, new DateTime(2001, 1, 1));
        Assert.True(Compress.ZipFileDictory(Folder.PathOf("old"), Folder.PathOf("old.zip"), 6));

        using ZipArchive archive = ZipFile.OpenRead(Folder.PathOf("old.zip"));
        // The folder gets an entry of its own, with a trailing slash, ahead of its file.
        Assert.Equal(["old/", "old/a.txt"], archive.Entries.Select(entry => entry.FullName));
        Assert.True(archive.GetEntry("old/a.txt")!.LastWriteTime.Year > 2001);
    }

    [Fact]
    public void NamesAreTranslatedThroughTheSaltedLookup()
    {
        Common.GamePath.Init();
        var processor = new ObscureFileProcessor([1, 2]);
        // Before a lookup is loaded, a name comes back as it is.
        Assert.Equal("a", processor.ProcessFileName("a"));

        string path = Common.GamePath.StreamingAssetsAssetBundlePath + processor.GetMD5FromFileName("lookupName.bytes");
        // The lookup file is itself stored under a digest of its salted name, so its path has to
        // be worked out before the test can write it.
        Assert.Equal(FileNameTranslator.MD5Security("lookupName.bytesqtvx8Rendal"), Path.GetFileName(path));
        // The lookup lies among the installed packages, which here is the tests' own folder: an earlier run left it.
        if (File.Exists(path))
            File.Delete(path);
        // Initialize returns an enumerator, so without MoveNext nothing would be loaded at all.
        FileNameTranslator.Initialize().MoveNext();
        Log.Expect($"Load fileLookupName Exception {path} has error,error info is :file missing");
        FileHelper.SaveBytes(path, []);
        FileNameTranslator.Initialize().MoveNext();
        Log.Expect($"Load fileLookupName Exception {path} data is null.");

        // The file holds the encoder key and then pairs of names. After loading, "a" becomes "b",
        // while "c" has no pair and is returned unchanged.
        FileHelper.SaveBytes(path, Convert.FromHexString("016B" + "01000000" + "0161" + "0162"));
        FileNameTranslator.Initialize().MoveNext();
        Assert.Equal(
            ("b", "c", "k"),
            (processor.ProcessFileName("a"), processor.ProcessFileName("c"), FileNameTranslator.encoderKey)
        );

        // The encoder key follows the name here, and precedes it in the digest of the built-in lookup.
        Assert.Equal("17540aef7b8470cc3ea8b2b9046af3b6", FileNameTranslator.GenMD5("a"));
        // The key is passed in here, whereas the digest above relies on the one just loaded, so
        // both must be compared before the next load replaces it.
        Assert.Equal("2c68e1d50809e4ae357bcffe1fc99d2a", Common.FileNameTranslator.GenMD5("k", "a"));

        // A repeated name ends the reading; the key and the pairs before it stay.
        FileHelper.SaveBytes(path, Convert.FromHexString("016A" + "03000000" + "0161" + "0164" + "0161" + "0165"));
        Assert.Throws<ArgumentException>(() => FileNameTranslator.Initialize().MoveNext());
        // "a" now gives "d": the earlier pairs were dropped, the new key and first pair were taken
        // in, and the repeated name did not overwrite that pair.
        Assert.Equal(("d", "j"), (processor.ProcessFileName("a"), FileNameTranslator.encoderKey));

        // So does a file that ends inside a pair.
        FileHelper.SaveBytes(path, Convert.FromHexString("016C" + "02000000" + "0161" + "0166" + "0162"));
        Assert.Throws<EndOfStreamException>(() => FileNameTranslator.Initialize().MoveNext());
        // "b" lacks its second half in the file, so it was not added and comes back as itself.
        Assert.Equal(
            ("f", "b", "l"),
            (processor.ProcessFileName("a"), processor.ProcessFileName("b"), FileNameTranslator.encoderKey)
        );
    }

    [Fact]
    public void TheBuiltInLookupTranslatesNames()
    {
        // Without the lookup in the installed content the loading throws, unlike the other
        // translator, which logs the problem.
        Assert.Throws<FileNotFoundException>(Common.FileNameTranslator.Initialize);
        var built = TestContent.Fixture(Folder, ("builtin.ab/lookupName.bytes", "\u0001k\u0001\0\0\0\u0001a\u0001b"));
        Application.ContentPath = built.InstalledFolder;
        // The installed data has to be opened again after the content path changes and before the
        // lookup is read from it.
        InstalledData.Open();
        Common.FileNameTranslator.Initialize();

        Assert.Equal(
            ("b", "c", "k"),
            (
                Common.FileNameTranslator.Translate("a"),
                Common.FileNameTranslator.Translate("c"),
                Common.FileNameTranslator.encoderKey
            )
        );
        // The content path and the opened data are static, so they are pointed away from the
        // fixture for whatever follows.
        Application.ContentPath = Folder.PathOf("content");
        InstalledData.Open();
    }

    [Fact]
    public void DigestNamesCanBeSwitchedOffAndContentsUnmaskedTwiceAreRestored()
    {
        Assert.Equal("", FileNameTranslator.MD5Hash(""));
        FileNameTranslator.isMakeMD5Hash = false;
        try
        {
            // With the switch off, both methods return the name itself.
            Assert.Equal(("a.ab", "a.ab"), (FileNameTranslator.MD5Hash("a.ab"), FileNameTranslator.MD5Mix("a.ab")));
        }
        finally
        {
            FileNameTranslator.isMakeMD5Hash = true;
        }

        // The salt is a setting whose default is the one the stored names were made with.
        AppDataModel.SetAppConfig(PropertiesReader.Load("files.nameSalt:pepper"));
        try
        {
            Assert.Equal(FileNameTranslator.MD5Security("a.abpepper"), FileNameTranslator.MD5Hash("a.ab"));
        }
        finally
        {
            // Without a configuration the default salt applies again, which the next assertion
            // relies on and confirms.
            AppDataModel.SetAppConfig(null);
        }
        Assert.Equal(FileNameTranslator.MD5Security("a.abqtvx8Rendal"), FileNameTranslator.MD5Hash("a.ab"));

        var processor = new ObscureFileProcessor([1, 2]);
        byte[] content = [1, 1, 1];
        // The key 1, 2 repeats along the content: 1 ^ 1 is 0, 1 ^ 2 is 3, and 1 ^ 1 is 0 again.
        Assert.Equal([0, 3, 0], processor.ProcessFileContent(content));
        // Passing the same array again restores it, which works only because the first call
        // changed it in place.
        Assert.Equal([1, 1, 1], processor.ProcessFileContent(content));
        // 'a' is 97 and 'b' is 98; with 1 and 2 both become 96, the backtick.
        Assert.Equal("``", processor.ProcessFileContent("ab"));
        Assert.Equal("ab", processor.ProcessFileContent(processor.ProcessFileContent("ab")));
    }

    [Fact]
    public void QuittingStopsTheUnpackingWithoutCallingBack()
    {
        ManagerRoot.Create();
        UncompressManager manager = UpdateHelper.CDNManager.getInstance().UncompressMgr;
        List<CommonStateCode> results = [];
        using var held = new HeldTask(results);
        using var next = new HeldTask(results);
        manager.SendTask(held);
        manager.SendTask(next);
        // The worker must be inside the first task before the engine stops; otherwise the test
        // would not cover a task that is under way.
        Assert.True(held.Started.Wait(5000));

        Engine.Stop();
        held.Gate.Set();
        // Both gates are opened, so the second task could run freely if the worker took it; only
        // the stop holds it back.
        next.Gate.Set();
        Assert.False(next.Started.Wait(300));
        // An update by hand would deliver any result still queued, including that of the task that
        // was under way.
        manager.OnUpdate();
        Assert.Empty(results);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void UnpackResultsComeBackThroughOnePumpInTheFrameStep(bool placedInScene)
    {
        ManagerRoot.Create();
        // In one case the scene already has a pump before the manager is first asked for; in the
        // other the pump has to be found on the manager root.
        CDNUpdateDelegator? placed = placedInScene ? new GameObject("Pump").AddComponent<CDNUpdateDelegator>() : null;
        UncompressManager manager = CDNManager.getInstance().UncompressMgr;
        Assert.Same(manager, CDNManager.getInstance().UncompressMgr);
        // Assert.Single fails on two pumps as well as on none, so a second one added beside the
        // placed one would be noticed.
        CDNUpdateDelegator pump = Assert.Single(GameObject.FindAllOfType<CDNUpdateDelegator>());
        Assert.Same(placed.OrNull() ?? ManagerRoot.GetRoot().GetComponent<CDNUpdateDelegator>(), pump);
        Assert.Same(pump, CDNUpdateDelegator.instance);

        List<CommonStateCode> results = [];
        using var task = new HeldTask(results);
        // The gate is opened beforehand, so the task runs through without stopping.
        task.Gate.Set();
        manager.SendTask(task);
        Assert.True(task.Started.Wait(5000));
        // This gives the worker time to finish. The list must still be empty, because results are
        // handed over only in a frame step and none has run.
        Thread.Sleep(100);
        Assert.Empty(results);
        StepUntil(() => results.Count > 0);
    }

    /// <summary>
    /// A task that holds the worker thread at a known point: Started tells the test that the worker
    /// has arrived, and the worker goes on once Gate is set.
    /// </summary>
    private sealed class HeldTask(List<CommonStateCode> results) : IUnCompressTask, IDisposable
    {
        public ManualResetEventSlim Started { get; } = new();
        public ManualResetEventSlim Gate { get; } = new();

        public string getZipFileName() => "";

        public string getDestFoldName() => "";

        /// <summary>
        /// The worker asks for the digest before it does anything else that these tests wait for,
        /// which makes this the place to stop it. Null means that there is no digest to compare.
        /// </summary>
        public string? getFileCRC()
        {
            Started.Set();
            Gate.Wait();
            return null;
        }

        public bool IsZip() => false;

        public MemoryStream? getMemoryStream() => null;

        public void OnFinishUnCompress(CommonStateCode eCode) => results.Add(eCode);

        /// <summary>
        /// The gate is opened first, so that a worker still waiting in getFileCRC is let go. The
        /// gate itself is not disposed, as that worker may not have left its Wait yet.
        /// </summary>
        public void Dispose()
        {
            Gate.Set();
            Started.Dispose();
        }
    }

    /// <summary>
    /// A task for the second unpacker that records each result with the frame in which it was
    /// delivered.
    /// </summary>
    private sealed class DecompressTask(
        string file,
        string? digest,
        bool isZip,
        List<(FileSystem.Compress.CommonStateCode, int)> results
    ) : FileSystem.Compress.IDecompressTask
    {
        /// <summary>
        /// Called on the worker thread when it asks for the digest, so whatever is assigned here
        /// must be fit to run off the test's thread.
        /// </summary>
        public Action? OnTaken;

        public string getZipFileName() => file;

        public string getDestFoldName() => file + ".out";

        public string? getFileCRC()
        {
            OnTaken?.Invoke();
            return digest;
        }

        public bool IsZip() => isZip;

        public MemoryStream? getMemoryStream() => null;

        public void OnFinishDecompress(FileSystem.Compress.CommonStateCode eCode) =>
            results.Add((eCode, Time.FrameCount));
    }

    /// <summary>
    /// A task whose callback fails every time, to show that one caller's exception neither repeats
    /// a result nor loses those behind it.
    /// </summary>
    private sealed class ThrowingTask(string file, string? digest, string folder, List<CommonStateCode> results)
        : IUnCompressTask
    {
        public string getZipFileName() => file;

        public string getDestFoldName() => folder;

        public string? getFileCRC() => digest;

        public bool IsZip() => true;

        public MemoryStream? getMemoryStream() => null;

        public void OnFinishUnCompress(CommonStateCode eCode)
        {
            // The result is stored before the throw; the other way round the test would never see
            // it.
            results.Add(eCode);
            throw new InvalidOperationException();
        }
    }
}

/*
 * Checks three parts of the update code against bytes built in the test: the local version table,
 * the server's asset list, and the writer that puts downloaded files on disk. The table tests
 * write a file under the test folder and read it back through UpdateManager, while the list tests
 * encode entries in memory and decode them. The writer tests queue a request and then step frames
 * until it reports that it is done, since a result appears only as frames pass. The writer's
 * thread switch is static, so the test that sets it also puts it back.
 */
using System.IO.Hashing;
using Common;
using UpdateSystem;

namespace Corvid.Client.Tests;

public class VersionListTests : EngineTest
{
    /// <summary>
    /// The bytes are a little-endian 32-bit count, then for each record a length-prefixed name, a
    /// 32-bit version and a 32-bit group. A missing file, a count of 0 and a count of -1 all read
    /// as whole and empty. The fourth row promises two records but stops two bytes into b's
    /// version, and the fifth repeats the name a. Both report a fault yet keep the first record, a
    /// with version 3 and group 1.
    /// </summary>
    [Theory]
    [InlineData(null, true, "")]
    [InlineData(new byte[] { 0, 0, 0, 0 }, true, "")]
    [InlineData(new byte[] { 0xFF, 0xFF, 0xFF, 0xFF }, true, "")]
    [InlineData(new byte[] { 2, 0, 0, 0, 1, (byte)'a', 3, 0, 0, 0, 1, 0, 0, 0, 1, (byte)'b', 4, 0 }, false, "a 3 1")]
    [InlineData(
        new byte[] { 2, 0, 0, 0, 1, (byte)'a', 3, 0, 0, 0, 1, 0, 0, 0, 1, (byte)'a', 4, 0, 0, 0, 2, 0, 0, 0 },
        false,
        "a 3 1"
    )]
    public void ALocalTableReadsWhatComesBeforeAFault(byte[]? file, bool isWhole, string records)
    {
        string path = Folder.PathOf("local.bytes");
        if (file is not null)
            File.WriteAllBytes(path, file);
        if (!isWhole)
            Log.Allow("");

        Assert.Equal(isWhole, UpdateManager.LoadLocalVersionFile(path, out var table));
        Assert.Equal(
            records,
            string.Join(";", table.Select(each => $"{each.Key} {each.Value.version} {each.Value.group}"))
        );
    }

    [Fact]
    public void ALocalTableIsACountThenNamesWithSevenBitLengths()
    {
        string path = Folder.PathOf("local.bytes");
        UpdateManager.SaveLocalVersionFile(path, []);
        Assert.Equal([0, 0, 0, 0], File.ReadAllBytes(path));

        // 200 does not fit in seven bits, so the length takes two bytes: the low seven bits, 72,
        // with the high bit set give 0xC8, and the rest is 1. The version therefore starts at 4 +
        // 2 + 200 = 206.
        string name = new('n', 200);
        UpdateManager.SaveLocalVersionFile(path, new() { [name] = new FileAssetInfo(7, 2) });
        byte[] bytes = File.ReadAllBytes(path);
        Assert.Equal([1, 0, 0, 0, 0xC8, 0x01], bytes[..6]);
        Assert.Equal([7, 0, 0, 0, 2, 0, 0, 0], bytes[206..]);
        Assert.True(UpdateManager.LoadLocalVersionFile(path, out var table));
        Assert.Equal(new FileAssetInfo(7, 2), table[name]);
    }

    [Fact]
    public void AServerListGivesItsTopRevisionAndRefusesARepeatedPath()
    {
        // The highest version sits in the middle, so taking the first or the last entry would not
        // give 7.
        byte[] listed = AssetBundleInfoList.Encode(
            "made today",
            [Entry("a.ab", 3), Entry("b.ab", 7), Entry("c.ab", 5)]
        );
        int top = UpdateManager.ReadAssetbundleInfoList(
            new MemoryStream(listed),
            out var list,
            out var lookup,
            out string header
        );
        Assert.Equal((7, "made today", 3), (top, header, lookup.Count));
        Assert.Equal(["a.ab", "b.ab", "c.ab"], list.Select(entry => entry.filePath));
        // The list and the lookup share the same entry objects, so a change made through one shows
        // in the other.
        Assert.Same(list[1], lookup["b.ab"]);
        Log.Expect("ReadAssetbundleInfoList top version 7\r\nmade today");

        Assert.Equal(0, UpdateManager.ReadAssetbundleInfoList(AssetBundleInfoList.Encode("x", []), out list, out _));
        Assert.Empty(list);

        // The out variables are filled before the exception leaves the call, so the caller still
        // sees the entry read ahead of the repeat, with version 3 and not 4.
        byte[] twice = AssetBundleInfoList.Encode("", [Entry("a.ab", 3), Entry("a.ab", 4)]);
        Assert.Throws<InvalidDataException>(() => UpdateManager.ReadAssetbundleInfoList(twice, out list, out lookup));
        Assert.Equal(["a.ab"], lookup.Keys);
        Assert.Equal(3, Assert.Single(list).version);
    }

    [Fact]
    public void AListIsOrderedByGroupAndThenNewestFirst()
    {
        // Group 0 comes before group 1, so c is last despite having the highest version. Within
        // group 0, version 9 goes before 4.
        List<AssetBundleInfo> entries = [Entry("c", 12, group: 1), Entry("b", 4), Entry("a", 9)];
        entries.Sort();
        Assert.Equal(["a", "b", "c"], entries.Select(entry => entry.filePath));
    }

    [Theory]
    [InlineData(false, 0L, null)]
    [InlineData(false, 1L, null)]
    [InlineData(false, 2L, "[w] crc error")]
    [InlineData(true, 1L, null)]
    [InlineData(true, 2L, "[w] crc error")]
    public void AWrittenFileMatchesItsCrcOrTheOldOneStays(bool onAWorker, long crcKind, string? fault)
    {
        FileWriteThread.s_UseThread = onAWorker;
        string path = Folder.Write("a.ab", "old");
        byte[] bytes = "new"u8.ToArray();
        // A checksum of 0 means that none is checked, 1 gives the right one, and 2 flips its
        // lowest bit so that it is sure to differ.
        long crc = crcKind switch
        {
            0 => 0,
            1 => Crc32.HashToUInt32(bytes),
            _ => Crc32.HashToUInt32(bytes) ^ 1,
        };

        FileWriteThread.FileWriteRequest request = new FileWriteThread().WriteFile(path, bytes, crc);
        Assert.False(request.IsDone);
        StepUntil(() => request.IsDone);
        FileWriteThread.s_UseThread = false;

        // A finished request lets go of its name and bytes, whether it succeeded or failed.
        Assert.Equal((null, null), (request.filename, request.bytes));
        if (fault is null)
        {
            Assert.Null(request.error);
            Assert.Equal("new", File.ReadAllText(path));
        }
        else
        {
            Assert.Equal($"[w] crc error {crc} != {Crc32.HashToUInt32(bytes)}", request.error);
            Assert.Equal("old", File.ReadAllText(path));
        }
    }

    [Fact]
    public void AFileIsCheckedOnTheMainThreadAtTheEndOfOneOrTwoFrames()
    {
        var writer = new FileWriteThread();
        string path = Folder.PathOf("a.ab");
        FileWriteThread.FileWriteRequest write = writer.WriteFile(path, "abc"u8.ToArray(), 0);
        Step();
        Assert.True(write.IsDone);
        Assert.Null(write.error);

        // Null bytes ask for a check of the file already on disk instead of a write. This takes
        // two steps where the write above took one.
        FileWriteThread.FileWriteRequest check = writer.WriteFile(path, null, Crc32.HashToUInt32("abc"u8));
        Step();
        Assert.False(check.IsDone);
        Step();
        Assert.Equal((true, null), (check.IsDone, check.error));

        FileWriteThread.FileWriteRequest wrong = writer.WriteFile(path, null, 5);
        StepUntil(() => wrong.IsDone);
        Assert.Equal($"[r] crc error 5 != {Crc32.HashToUInt32("abc"u8)}", wrong.error);

        FileWriteThread.FileWriteRequest missing = writer.WriteFile(Folder.PathOf("none.ab"), null, 5);
        // a.ab is a file by now, so it cannot serve as the folder of b.ab and the write must fail.
        FileWriteThread.FileWriteRequest blocked = writer.WriteFile(Folder.PathOf("a.ab/b.ab"), [1], 0);
        StepUntil(() => missing.IsDone && blocked.IsDone);
        Assert.StartsWith("[r]Could not find file", missing.error);
        Assert.StartsWith("[w]", blocked.error);
        // The character after the three of "[w]" must not open a second tag.
        Assert.NotEqual('[', blocked.error![3]);

        // The error keeps the file system's words; the scripts ask once for what to tell the player.
        Assert.Contains(blocked.error[3..], Log.Expect("cannot be written").Text);
        Assert.Equal(string.Format(WritableFolder.UnwritableText, GamePath.WritablePath), WritableFolder.TakeFault());
        // Taking the fault also clears it, so a second call gives null.
        Assert.Null(WritableFolder.TakeFault());
    }

    private static AssetBundleInfo Entry(string path, int version, int group = 0) =>
        new()
        {
            filePath = path,
            version = version,
            group = group,
        };
}

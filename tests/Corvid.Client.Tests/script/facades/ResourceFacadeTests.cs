/*
 * Runs ResourceHelper's download, unzip and form-post calls against content servers and the
 * writable folders on disk. The download tests publish minimal content first, start a transfer
 * whose callback records the outcome, and step frames until something was recorded; only then is
 * the disk inspected. Unzipping is started from Lua instead, and its results arrive only as the
 * test pumps the unpacking manager by hand. The form test expects an exception and counts the
 * requests that reach the server.
 */
using System.IO.Compression;
using Common;
using Corvid.SampleServer;
using Helpers;

namespace Corvid.Client.Tests;

public sealed class ResourceFacadeTests : ClientTest
{
    [Theory]
    [InlineData("bundle", true)]
    [InlineData("file", false)]
    public void ALargeDownloadSavesBelowThePackagesOnlyForBundles(string where, bool isBundle)
    {
        UseContent(("packages/rock.template.json", "{}"));
        using var server = new GameServer(new ServerOptions());
        ContentServer cdn = server.Get<ContentServer>();
        cdn.Route("/abc", _ => "abc"u8.ToArray());
        // A bundle names a path relative to WritableAssetBundlePath, the other case a full path.
        // Either string comes back unchanged as the id in the callback.
        string savePath = isBundle ? "large.ab" : Path.Combine(GamePath.WritablePath, "large.txt");

        List<string> heard = [];
        ResourceHelper.DownloadLarge(
            cdn.Address + "/abc",
            savePath,
            where,
            (code, state, id, error) => heard.Add($"{code} {state} {id} {error}"),
            fileLen: 3
        );
        StepUntil(() => heard.Count > 0);

        // The line ends in a space because the error formats as nothing on success. Comparing the
        // whole list also rules out a second report by now.
        Assert.Equal([$"0 3 {savePath} "], heard);
        Assert.Equal(
            "abc",
            File.ReadAllText(isBundle ? Path.Combine(GamePath.WritableAssetBundlePath, savePath) : savePath)
        );
    }

    [Theory]
    // With no size stated, past the bound of an answer kept in memory; with its size, whole; stated at half, refused
    // soon past it; a wrong CRC. Each costs far less memory than the file.
    [InlineData(0, 0L, null)]
    [InlineData(1, 0L, null)]
    [InlineData(2, 0L, "wrong filesize")]
    [InlineData(1, 1L, "wrong crc")]
    public void AScriptsDownloadGoesToDiskAsItComesBoundedOnlyByTheSizeItStates(
        int sizeStated,
        long crcOffset,
        string? fault
    )
    {
        UseContent(("packages/rock.template.json", "{}"));
        // 80 MB of 64 KB pieces.
        const int Pieces = 1280;
        // The quotient adds one every 241 bytes, so the data does not simply repeat every 256
        // bytes as index * 13 alone would.
        byte[] piece = [.. Enumerable.Range(0, 64 << 10).Select(index => (byte)(index * 13 + index / 241))];
        var crc = new System.IO.Hashing.Crc32();
        // Feeding the same piece 1280 times gives the CRC of the whole stream without holding 80
        // MB in memory.
        for (int index = 0; index < Pieces; index++)
            crc.Append(piece);
        long size = (long)piece.Length * Pieces;
        string savePath = Path.Combine(GamePath.WritablePath, "large", "film.bin");
        Directory.CreateDirectory(Path.GetDirectoryName(savePath)!);
        // Three bytes already stand at the target, so a refused download can be told from one that
        // damaged the earlier file.
        File.WriteAllText(savePath, "old");

        // Success is reported as null, so null cannot mean that no answer has come yet.
        string? heard = "no answer";
        // The counter covers all threads of the process. It is read after the piece and the CRC
        // are made, so they do not count.
        long allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
        // The stated size is 0, 83,886,080 or half of that, 41,943,040. In the half-size case the
        // CRC is right, so only the size can be the fault.
        ResourceHelper.DownloadFile(
            UpdateTests.Streaming(piece, Pieces) + "/film.bin",
            "film.bin",
            savePath,
            sizeStated switch
            {
                0 => 0,
                1 => (int)size,
                _ => (int)(size / 2),
            },
            crc.GetCurrentHashAsUInt32() + crcOffset,
            (_, error) => heard = error
        );
        StepUntil(() => heard != "no answer");
        long allocated = GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore;

        // An eighth of the size is 10,485,760 bytes; holding the whole answer in memory would go
        // far past it.
        Assert.InRange(allocated, 0, size / 8);
        if (fault is null)
            Assert.Null(heard);
        else
            Assert.Contains(fault, heard);
        Assert.Equal(fault is null ? size : 3, new FileInfo(savePath).Length);
        // No partial or temporary file may stay beside the target, whether the download succeeded
        // or failed.
        Assert.Equal(["film.bin"], Directory.GetFiles(Path.GetDirectoryName(savePath)!).Select(Path.GetFileName));
    }

    [Fact]
    public void TheScriptsUnpackAFileOrBytesAndAWrongDigestUnpacksNothing()
    {
        string zip = Path.Combine(GamePath.WritablePath, "pack.zip");
        // The entry's writer closes before the archive, and closing the archive writes the zip's
        // directory. Both must be done before the script reads the file.
        using (ZipArchive archive = ZipFile.Open(zip, ZipArchiveMode.Create))
        using (StreamWriter entry = new(archive.CreateEntry("a.txt").Open()))
            entry.Write("hello");
        string bad = Path.Combine(GamePath.WritablePath, "bad");
        string good = Path.Combine(GamePath.WritablePath, "good");

        // Doubled braces are filled in by C#, single ones belong to Lua. The [[ ]] quotes keep
        // backslashes in paths as they are.
        Run(
            $$"""
            codes = {}
            local file = io.open([[{{zip}}]], 'rb')
            local bytes = file:read('*a')
            file:close()
            CS.ResourceHelper.Unzip([[{{zip}}]], [[{{bad}}]], '0', function(code) codes[#codes + 1] = 'file ' .. code end)
            CS.ResourceHelper.Unzip('', bytes, [[{{good}}]], nil, function(code) codes[#codes + 1] = 'bytes ' .. code end)
            """
        );
        // The results come back on the main thread when the unpacking pump runs.
        StepUntil(() =>
        {
            UpdateHelper.CDNManager.getInstance().UncompressMgr.OnUpdate();
            return Show("#codes") == "2";
        });

        // Sorting makes the check independent of which job ends first. Code 8 answers the wrong
        // digest '0', code 0 the call with no digest.
        Assert.Equal(["bytes 0", "file 8"], new[] { Show("codes[1]"), Show("codes[2]") }.Order());
        Assert.False(Directory.Exists(bad) && Directory.EnumerateFileSystemEntries(bad).Any());
        Assert.Equal("hello", File.ReadAllText(Path.Combine(good, "a.txt")));
    }

    [Fact]
    public void AFormWithAFieldWithoutAValueIsRefusedBeforeAnythingIsSent()
    {
        using var server = new GameServer(new ServerOptions());
        ContentServer cdn = server.Get<ContentServer>();
        int requests = 0;
        cdn.Route("/form", _ => [(byte)++requests]);

        // Names and values alternate in one flat list, so "b" has no value here. The next call is
        // refused for naming "a" twice.
        Assert.Throws<ArgumentException>(() =>
            ResourceHelper.HttpPostRequest(cdn.Address + "/form", ["a", "1", "b"], (_, _) => { })
        );
        Assert.Throws<ArgumentException>(() =>
            ResourceHelper.HttpPostRequest(cdn.Address + "/form", ["a", "1", "a", "2"], (_, _) => { })
        );
        // A request sent by mistake gets a few frames to reach the server before the count is
        // read.
        StepFrames(5);
        Assert.Equal(0, requests);
    }
}

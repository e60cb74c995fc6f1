/*
 * Runs an UpdateManager against a content server in the same process and checks what reaches the
 * disk, the version stores, the log and the waiting callbacks. The constructor installs a small
 * release, starts the server on the "served" folder and completes the manager's start-up. A
 * typical test then calls Publish to serve files and offer their list, starts work through
 * Download or a direct call, and steps frames until it has ended. Loaders, timeouts and log
 * switches are shared statics that outlive a test, so tests that change a timeout or a log switch
 * set it back. Faults are provoked by the server's Mishaps, by raw socket servers, or by a folder
 * or file put where a write must go.
 */
using System.IO.Hashing;
using Common;
using Corvid.SampleServer;
using Helpers;
using UpdateSystem;

namespace Corvid.Client.Tests;

/// <summary>
/// xUnit makes a new instance for each fact and each row of a theory, so the constructor's content,
/// server and manager are fresh for every case.
/// </summary>
public class UpdateTests : ClientTest
{
    /// <summary>
    /// Owned by the test and stopped in Dispose; the content server below is one of its services
    /// and has no separate clean-up here.
    /// </summary>
    private readonly GameServer _server;
    private readonly ContentServer _cdn;
    /// <summary>
    /// Already started when a test begins. Tests of what happens before or during a start add a
    /// second manager, named "Fresh", over the same folders.
    /// </summary>
    private readonly UpdateManager _updates;

    public UpdateTests()
    {
        // The pack table puts rows 1, 2 and 4 in group 5 and row 3 in group 6, all of pack 1, and
        // row 5 in group 6 of pack 2. Group 6 therefore counts towards both packs, which the
        // expected pack sizes rely on.
        UseContent(
            ("release.json", """{ "Version": 1 }"""),
            ("packages/rock.template.json", "{}"),
            (
                "tables/resourcegroupconfig.csv",
                "id, packId, groupId, bundleName\n1, 1, 5, a\n2, 1, 5, b\n3, 1, 6, c\n4, 1, 5, d\n5, 2, 6, e"
            )
        );
        // The folder must be the one that Publish writes into, or the files it lists would not be
        // found.
        _server = new GameServer(new ServerOptions { CdnFolder = Folder.PathOf("served") });
        _cdn = _server.Get<ContentServer>();
        _updates = ManagerRoot.AddManager<UpdateManager>("Updates");
        _updates.SetCDNBaseURL(_cdn.Address);
        // With no interval between the loader's passes, a waiting file need not sit through game
        // time before it starts. The test of the interval sets its own value.
        WWWLoader.Instance.m_downloadTimeCheckInterval = 0f;
        // Start-up reads the installed list, so rock.ab is known to the manager before any test
        // offers another list.
        Await(_updates.Initialize());
    }

    public override void Dispose()
    {
        // The server reads from the test's folder, so it is stopped before the base class does its
        // own clean-up.
        _server.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The first three rows are paths that climb or are rooted; the last is harmless in itself but
    /// repeats the list's first entry, so it is refused as a duplicate.
    /// </summary>
    [Theory]
    [InlineData("../outside.ab")]
    [InlineData("a\\..\\..\\outside.ab")]
    [InlineData("/rooted.ab")]
    [InlineData("good.ab")]
    public void AListWithABadPathIsRefusedAsDamagedWithItsReasonAndTheOldOneStays(string path)
    {
        byte[] list = AssetBundleInfoList.Encode("", [new() { filePath = "good.ab" }, new() { filePath = path }]);
        string? refusal = null;
        _updates.OnDownloadFileListManifest(list, (error, _) => refusal = error);
        // rock.ab comes from the installed list and is not in the offered one, so finding it shows
        // that the refused list replaced nothing.
        Assert.True(_updates.GetServerFile("rock.ab", out _));
        string reason =
            path == "good.ab"
                ? "The path 'good.ab' is listed twice."
                : $"The path '{path}' leads out of the package folder.";

        // The callback has the whole failure, and the log its reason.
        Assert.StartsWith($"{UpdateManager.DamagedListError}: System.IO.InvalidDataException: {reason}", refusal);
        // A stack frame in the text shows that the callback receives the exception in full, while
        // the log line checked next ends with the reason alone.
        Assert.Contains("at UpdateSystem.UpdateManager.ReadAssetbundleInfoList", refusal);
        Assert.Equal(LogKind.Warning, Log.Expect($"{UpdateManager.DamagedListError}: {reason}").Kind);
    }

    /// <summary>
    /// Size is compared before the checksum: "abc" differs in both from the entry made for "abcd",
    /// and the fault names its size. The third row has the right four bytes but a listed crc that
    /// is one too high.
    /// </summary>
    [Theory]
    [InlineData(null, 0L, "missing")]
    [InlineData("abc", 0L, "size 3 != 4")]
    [InlineData("abcd", 1L, "crc ")]
    [InlineData("abcd", 0L, null)]
    public void ACopyMatchesItsListEntryOnlyInSizeAndCrc(string? text, long crcOffset, string? fault)
    {
        var entry = new AssetBundleInfo
        {
            filePath = "a.ab",
            fileSize = 4,
            crc = Crc32.HashToUInt32("abcd"u8) + crcOffset,
        };
        string path = Folder.PathOf("copy.ab");
        if (text is not null)
            File.WriteAllText(path, text);

        string? found = UpdateManager.FindFault(path, entry);
        if (fault is null)
            Assert.Null(found);
        else
            Assert.StartsWith(fault, found);
        // This entry has a size but leaves crc at zero, and then the size alone decides: even the
        // copy rejected for its checksum above passes.
        if (text is not null)
            Assert.Null(UpdateManager.FindFault(path, new AssetBundleInfo { fileSize = text.Length }));
    }

    /// <summary>
    /// Each shorter prefix of a good list is offered, from no bytes at all to one byte too few, and
    /// must be refused with version -1 rather than accepted with fewer entries.
    /// </summary>
    [Fact]
    public void NoTruncationOrCountOfAListIsTakenIntoUse()
    {
        byte[] list = AssetBundleInfoList.Encode("", [new() { filePath = "good.ab", version = 7 }]);
        for (int length = 0; length < list.Length; length++)
            Assert.Equal(-1, Offer(list[..length]));
        // Bytes 1 to 4 become FF FF FF 7F, which is 2147483647 in little-endian order, while the
        // rest stays as it was. The list cannot hold that many entries, so the count must not be
        // believed.
        Assert.Equal(-1, Offer([0, 0xFF, 0xFF, 0xFF, 0x7F, .. list[5..]]));
        // The untouched list is taken with its version 7, which shows that the refusals came from
        // the damage and not from the way the list was built.
        Assert.Equal(7, Offer(list));
    }

    /// <summary>
    /// The failure arrives through the same callback as a success, with the status line as its text
    /// and -1 in place of a version.
    /// </summary>
    [Fact]
    public void AListThatIsNotFoundIsAFailureWithAText()
    {
        (string? Error, int Version)? answer = null;
        _updates.DownloadFileListManifest(_cdn.Address + "/none", (error, version) => answer = (error, version));
        StepUntil(() => answer is not null);
        Assert.Equal(("HTTP/1.1 404", -1), answer);
    }

    [Fact]
    public void AListOrATextFarLongerThanAnyRealOneIsRefusedWithoutBeingHeld()
    {
        // Each server announces and sends its answer whole: a 40 MB update list, and 20 MB to each kind of script request.
        var piece = new byte[1 << 20];
        WWWRequest web = WWWRequest.Instance;
        List<string?> failures = [];
        // The form's failure is logged as an error whenever it comes, which may be a frame before the others end.
        Log.Allow("error is :");
        long allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
        _updates.DownloadFileListManifest(Streaming(piece, 40) + "/list.bytes", (error, _) => failures.Add(error));
        web.HttpGetRequest(Streaming(piece, 20), (_, error) => failures.Add(error));
        web.HttpPostRequest(Streaming(piece, 20), null, (_, error) => failures.Add(error));
        web.WWWGet(Streaming(piece, 20), (_, error) => failures.Add(error));
        // All four requests run side by side and may fail in any order, so the checks below pick
        // failures by their text and not by their position.
        StepUntil(() => failures.Count == 4);
        long allocated = GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore;

        // The count is the whole process's, whose other work may add a few megabytes; an answer held up to its bound
        // before it was refused would add at least the smaller bound.
        Assert.InRange(allocated, 0, UpdateDefines.LongestTextAnswerBytes - 1);
        Assert.Equal(
            $"{UpdateManager.DamagedListError}: The answer is longer than the {UpdateDefines.LongestUpdateListBytes} bytes expected",
            Assert.Single(failures, failure => failure!.StartsWith(UpdateManager.DamagedListError))
        );
        // The three script requests put their own words before the reason, hence the comparison of
        // the end only.
        Assert.Equal(
            3,
            failures.Count(failure =>
                failure!.EndsWith(
                    $"The answer is longer than the {UpdateDefines.LongestTextAnswerBytes} bytes expected"
                )
            )
        );
        Log.Expect(UpdateManager.DamagedListError);
        Log.Expect("error is :");
    }

    /// <summary>
    /// Silence is limited by DownloadIdleTimeout, apart from the limit on the whole download. The
    /// list and then b.ab stall in turn, so both users of the limit are covered.
    /// </summary>
    [Fact]
    public void AContentServerThatSendsNothingFailsTheListAndAFileOnceItHasBeenSilentTooLongAndARetryGetsThem()
    {
        Publish(2, "a.ab", "b.ab");
        _cdn.Mishaps["list.bytes"] = ContentServer.Mishap.Stall;
        _cdn.Mishaps["b.ab"] = ContentServer.Mishap.Stall;
        UpdateDefines.DownloadIdleTimeout = 1f;
        // The stopwatch measures real time, because the timeout waits on the network and not on
        // the game's clock.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        (string? Error, int Version)? answer = null;
        _updates.DownloadFileListManifest(_cdn.Address + "/list.bytes", (error, version) => answer = (error, version));
        StepUntil(() => answer is not null);
        string? file = Download();
        // Set back before the assertions, so that a failing one does not leave the one-second
        // limit to other tests.
        UpdateDefines.DownloadIdleTimeout = 15f;

        // Each wait ends on its own second of silence, long before the whole download's limit.
        Assert.InRange(watch.Elapsed.TotalSeconds, 2, 10);
        Assert.Equal(("Request timeout: nothing was received for 1 s", -1), answer);
        Assert.Equal(
            LogKind.Warning,
            Log.Expect(
                $"The update list {_cdn.Address}/list.bytes could not be fetched: Request timeout: nothing was received for 1 s"
            ).Kind
        );
        Assert.StartsWith("b.ab;[request]", file);
        Assert.EndsWith("Request timeout: nothing was received for 1 s", file);

        _cdn.Mishaps.Clear();
        Assert.Null(Download());
        // b.ab holds its name and revision, "b.ab2", and the group's revision rises to 2 only now
        // that both of its files are here.
        Assert.Equal(("b.ab2", 2), (Read("b.ab"), AppDataModel.GetGroupVersion(1)));
    }

    /// <summary>
    /// "readable" is the control case: the same list written whole is used and kept, whereas the
    /// first nine bytes of it lead to the installed list and to the deletion of the damaged copy.
    /// </summary>
    [Theory]
    [InlineData("missing")]
    [InlineData("cut short")]
    [InlineData("readable")]
    public void AWritableListThatIsMissingOrCutShortGivesWayToTheInstalledOne(string copy)
    {
        string path = UpdateManager.AbsoluteServerABInfoFileExternal;
        byte[] list = AssetBundleInfoList.Encode("", [new() { filePath = "fetched.ab", version = 3 }]);
        File.Delete(path);
        if (copy != "missing")
            File.WriteAllBytes(path, copy == "readable" ? list : list[..9]);
        // Cleared first, so that a 1 found afterwards must have been set by the fall back to the
        // installed list.
        AppDataModel.SetVersionJsonByKey(AppDataModel.INSTALL_FLAG_KEY, 0);
        Log.Allow("ReadResourceInfoListExternal Failed try to load from Internal");

        // A second manager is needed because the first read its list in the constructor, before
        // the writable copy was changed.
        var fresh = ManagerRoot.AddManager<UpdateManager>("Fresh");
        Await(fresh.Initialize());
        bool isReadable = copy == "readable";
        // In order: the writable list is in use, the installed list is in use, the flag that marks
        // the fall back, and whether the writable file is still there. The first two must be
        // opposites.
        Assert.Equal(
            (isReadable, !isReadable, isReadable ? 0 : 1, isReadable),
            (
                fresh.GetServerFile("fetched.ab", out _),
                fresh.GetServerFile("rock.ab", out _),
                AppDataModel.GetVersionJsonByKey(AppDataModel.INSTALL_FLAG_KEY),
                File.Exists(path)
            )
        );
        // A missing copy is no failure and goes unlogged; only one that exists but cannot be read
        // is reported.
        Assert.Equal(
            copy == "cut short",
            Log.Contains("ReadResourceInfoListExternal Failed try to load from Internal")
        );
    }

    /// <summary>
    /// The failure comes from the lookup in the list, as its text shows. It must still reach the
    /// callback and leave a collection requested.
    /// </summary>
    [Fact]
    public void APackageThatTheServerDoesNotListFailsItsDownloadAndAsksForACollection()
    {
        string? failure = null;
        // A package that did load would set "loaded", so a wrong success ends the wait below and
        // fails the comparison instead of hanging.
        AssetBundleBuilder.AssetBundleWWWLoader.Instance.LoadWWW(
            "unlisted.ab",
            _cdn.Address + "/unlisted.ab",
            AssetBundleBuilder.eABLoadPriority.eMid,
            (_, package, error) => failure = package is null ? error : "loaded",
            isDownload: true
        );
        StepUntil(() => failure is not null);
        Assert.Equal("WWWAssetCallbackGroup : not entry for unlisted.ab", failure);
        Log.Expect("download assetbundle unlisted.ab error = WWWAssetCallbackGroup : not entry for unlisted.ab");
        Assert.True(MemoryManagement.Instance.IsDirty);
    }

    /// <summary>
    /// Three loads are queued: a stalled download of far.ab, a second wish for the same name as a
    /// local load, and a local load of rock.ab. The last must finish first, and the first two must
    /// share one failure.
    /// </summary>
    [Fact]
    public void ADownloadInFlightLeavesItsSlotToALocalLoadAndEveryoneWaitingHearsItsFailure()
    {
        Publish(2, "far.ab");
        _cdn.Mishaps["far.ab"] = ContentServer.Mishap.Stall;
        // Long enough for the local load to finish while far.ab stalls, and short enough for the
        // test to see far.ab give up.
        UpdateDefines.downloadAssetbundleTimeout = 2;
        AssetBundleBuilder.AssetBundleWWWLoader queue = AssetBundleBuilder.AssetBundleWWWLoader.Instance;
        queue.IsLoadingLevel(false);
        List<string> heard = [];
        // Notes the key with the package's id or, failing that, its error, so one list shows both
        // who was answered and how.
        void Load(string name, AssetBundleBuilder.eABLoadPriority priority, bool isDownload) =>
            queue.LoadWWW(
                name,
                isDownload ? _cdn.Address + "/" + name : GamePath.StreamingAssetsAssetBundlePath + name,
                priority,
                (key, package, error) => heard.Add($"{key} {package?.id ?? error}"),
                isDownload
            );

        Load("far.ab", AssetBundleBuilder.eABLoadPriority.eHigh, isDownload: true);
        Load("far.ab", AssetBundleBuilder.eABLoadPriority.eSync, isDownload: false);
        Load("rock.ab", AssetBundleBuilder.eABLoadPriority.eLow, isDownload: false);
        // Nothing is answered inside the call itself, even for the local package; answers come
        // with later frames.
        Assert.Empty(heard);
        StepUntil(() => heard.Count > 0);
        Assert.Equal(["rock.ab rock.ab"], heard);

        StepUntil(() => heard.Count == 3);
        UpdateDefines.downloadAssetbundleTimeout = 1200;
        // Both wishes for far.ab hear the failure of the single download, although the second did
        // not ask for a download and had another priority.
        Assert.Equal(2, heard.Count(line => line.StartsWith("far.ab [request]", StringComparison.Ordinal)));
        Log.Expect("download assetbundle far.ab error = [request]");
    }

    /// <summary>
    /// The decision compares the recorded revision with the listed one. No file is downloaded here
    /// at all: the records are changed by hand to move a.ab from one answer to the other.
    /// </summary>
    [Fact]
    public void WhetherAFileIsFetchedDependsOnItsLocalCopyAndOnlyListedFilesAreRecorded()
    {
        Publish(2, "a.ab");
        Assert.Equal(_cdn.Address + "/2/a.ab", _updates.GetDownloadURL("a.ab"));
        Assert.True(_updates.CheckDownload("a.ab", out eFileLocation location, out _));
        Assert.Equal(eFileLocation.eNone, location);

        // Records the listed revision of a.ab without storing a file, and that is enough:
        // CheckDownload goes by the table and does not look at the disk.
        _updates.UpdateLocalFileVersion("a.ab");
        Assert.False(_updates.CheckDownload("a.ab", out location, out _));
        Assert.Equal(eFileLocation.eWritablePath, location);
        // The server now lists revision 1 while 2 is recorded. An older listed revision does not
        // cause a download.
        Publish(1, "a.ab");
        Assert.False(_updates.CheckDownload("a.ab", out _, out _));

        // Publish replaced the whole list, so rock.ab is left only among the installed packages,
        // which gives a different message from a name that is known nowhere.
        Assert.Equal(
            "AssetBundleCacheManager:SearchAssetbundleURL no file found rock.ab on serverlist",
            Assert.Throws<FileNotFoundException>(() => _updates.CheckDownload("rock.ab", out _, out _)).Message
        );
        Assert.Equal(
            "AssetBundleCacheManager:SearchAssetbundleURL no file found nowhere.ab",
            Assert.Throws<FileNotFoundException>(() => _updates.CheckDownload("nowhere.ab", out _, out _)).Message
        );
        // Recording a name that is not listed logs a complaint and leaves the table as it was, so
        // a.ab remains its only entry.
        _updates.UpdateLocalFileVersion("nowhere.ab");
        Log.Expect("UpdateLocalFileVersion nowhere.ab not found in m_ServerAssetBundleLookup");
        Assert.Equal(["a.ab"], Recorded());
    }

    /// <summary>
    /// The callback is called a second time with version -1 when its first call throws. The list
    /// was already accepted by then and stays in use.
    /// </summary>
    [Fact]
    public void AListWhoseCallbackFailsIsAnsweredAgainWithTheFailureAndRestartNamesAreSplitAsWritten()
    {
        List<string?> answers = [];
        _updates.OnDownloadFileListManifest(
            AssetBundleInfoList.Encode("", [new() { filePath = "a.ab", version = 4 }]),
            (error, version) =>
            {
                // Only the first line of the failure is kept, since the stack trace after it would
                // differ from run to run. The throw happens on the success call alone, so the
                // second answer can end normally.
                answers.Add(error is null ? $"{version}" : $"{version} {error.Split('\n')[0]}");
                if (error is null)
                    throw new InvalidOperationException("scripts broke");
            }
        );
        Assert.Equal(["4", "-1 System.InvalidOperationException: scripts broke"], answers);
        Assert.True(_updates.GetServerFile("a.ab", out _));

        // The blank belongs to the second name, so only the first one is ever matched.
        AppDataModel.SetAppConfig(PropertiesReader.Load("reboot_bundles:a.ab, b.ab"));
        // Start-up runs again so that the new setting is in force before the downloads that it is
        // to judge.
        Await(_updates.Initialize());
        Publish(5, "b.ab");
        Assert.Null(Download());
        // b.ab was just downloaded, but the configured name is " b.ab" with its blank, so no
        // restart is asked for. The same question after a.ab is fetched gives true.
        Assert.False(_updates.CheckVersionDownloadBaseLua(0));
        Publish(6, "a.ab");
        Assert.Null(Download());
        Assert.True(_updates.CheckVersionDownloadBaseLua(0));
    }

    /// <summary>
    /// In the short body's row "b.ab3" has five bytes and four arrive, hence "5 != 4": the listed
    /// size comes first. The other rows fail on the status, the checksum and the time limit.
    /// </summary>
    [Theory]
    [InlineData(ContentServer.Mishap.NotFound, "b.ab;[responseCode]")]
    [InlineData(ContentServer.Mishap.ShortBody, "b.ab;wrong filesize b.ab 5 != 4")]
    [InlineData(ContentServer.Mishap.WrongBytes, "b.ab;[w] crc error")]
    [InlineData(ContentServer.Mishap.Stall, "b.ab;[request]")]
    public void AFailedFileKeepsTheOldOneAndARetryFetchesOnlyTheRest(ContentServer.Mishap mishap, string expected)
    {
        Publish(2, "a.ab", "b.ab");
        // Revision 2 is installed in full first, so that there is an old file and an old group
        // revision to be kept when revision 3 fails.
        Assert.Null(Download());
        Publish(3, "a.ab", "b.ab");
        _cdn.Mishaps["b.ab"] = mishap;
        // A stalled file ends only at a time limit, so that row shortens it to two seconds; the
        // others keep the usual value.
        UpdateDefines.downloadAssetbundleTimeout = mishap == ContentServer.Mishap.Stall ? 2 : 1200;
        Assert.StartsWith(expected, Download());
        UpdateDefines.downloadAssetbundleTimeout = 1200;
        // The failed file still has its old content, and the group stays at revision 2 although
        // a.ab has already moved on to 3.
        Assert.Equal(("b.ab2", 2), (Read("b.ab"), AppDataModel.GetGroupVersion(1)));

        _cdn.Mishaps.Clear();
        _cdn.Requests.Clear();
        Assert.Null(Download());
        // a.ab was recorded when it arrived, so the retry asks for b.ab alone. The requests were
        // cleared just before to make that visible.
        Assert.Equal(["/3/b.ab"], _cdn.Requests);
        Assert.Equal(("b.ab3", 3), (Read("b.ab"), AppDataModel.GetGroupVersion(1)));
    }

    /// <summary>
    /// spoil picks the fault: 0 is sound, 1 lists a wrong checksum, -1 sends one piece too few, -2
    /// and -4 list half the size with and without an announced length, and -3 answers with status
    /// 500.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "big.ab;[w] crc error")]
    [InlineData(-1, "big.ab;wrong filesize big.ab")]
    // Listed at half its size: the download is refused on the length that the server announces, or stops soon past
    // the half where it announces none, rather than filling the disk, and says that the file is of the wrong size
    // rather than that the network failed.
    [InlineData(-2, "big.ab;wrong filesize big.ab 33554432 != ")]
    [InlineData(-4, "big.ab;wrong filesize big.ab 33554432 != ")]
    // Refused with the whole file as the answer's body, of which only the start is kept.
    [InlineData(-3, "big.ab;[responseCode]")]
    public void ALargePackageGoesToDiskAsItComesAndAFailedOneLeavesNoTrace(long spoil, string? expected)
    {
        // 64 MB of 64 KB pieces, which a body held in memory would allocate several times over.
        const int Pieces = 1024;
        byte[] piece = [.. Enumerable.Range(0, 64 << 10).Select(index => (byte)(index * 7 + index / 251))];
        // The checksum is built piece by piece, so that the test does not hold the 64 MB either.
        var crc = new Crc32();
        for (int index = 0; index < Pieces; index++)
            crc.Append(piece);
        long size = (long)piece.Length * Pieces;
        // An earlier copy of three bytes. A failed download must leave it in place, which the
        // length of 3 checks at the end.
        File.WriteAllText(GamePath.WritableAssetBundlePath + "big.ab", "old");
        // Files are now asked for from a one-shot streaming server instead of the usual content
        // server.
        _updates.SetCDNBaseURL(
            Streaming(piece, spoil == -1 ? Pieces - 1 : Pieces, spoil == -3 ? 500 : 200, announces: spoil != -4)
        );
        // Half the size is 67108864 / 2 = 33554432, the number in the expected messages. Math.Max
        // turns the negative cases into 0, so the XOR flips the lowest bit of the checksum only
        // when spoil is 1.
        Offer(
            AssetBundleInfoList.Encode(
                "",
                [
                    new AssetBundleInfo
                    {
                        filePath = "big.ab",
                        version = 2,
                        group = 1,
                        fileSize = spoil is -2 or -4 ? size / 2 : size,
                        crc = crc.GetCurrentHashAsUInt32() ^ Math.Max(spoil, 0),
                    },
                ]
            )
        );

        long allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
        string? failure = Download();
        long allocated = GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore;

        // An eighth of the size is 8 MB. The count covers the whole process, the sending side
        // included, so a client that buffered the body would go far beyond it.
        Assert.InRange(allocated, 0, size / 8);
        if (expected is null)
            Assert.Null(failure);
        else
            Assert.StartsWith(expected, failure);
        if (spoil is -2 or -4)
        {
            // The length announced, or what came before the download was stopped: past the half, by no more than a read.
            long received = long.Parse(
                failure![(failure!.LastIndexOf(' ') + 1)..],
                System.Globalization.CultureInfo.InvariantCulture
            );
            // With an announced length the refusal names all 67108864 bytes. Without one the
            // client notices only after reading past the half, by at most one 64 KB read.
            if (spoil == -2)
                Assert.Equal(size, received);
            else
                Assert.InRange(received, size / 2 + 1, size / 2 + (64 << 10));
        }
        var written = new FileInfo(GamePath.WritableAssetBundlePath + "big.ab");
        Assert.Equal(expected is null ? size : 3, written.Length);
        // Just big.ab itself may be left under that name: a draft of the download lying beside it
        // would show up here.
        Assert.Equal(
            ["big.ab"],
            Directory.GetFiles(written.DirectoryName!).Select(Path.GetFileName).Where(name => name!.StartsWith("big"))
        );
    }

    [Fact]
    public void TheNextStartChecksALargeDownloadAPieceAtATimeAndForgetsItOnceDamaged()
    {
        // A real download of the small file puts big.ab into the table as revision 2. The file on
        // disk is then swapped for the large one under the same record.
        Publish(2, "big.ab");
        Assert.Null(Download());
        // 96 MB of zeros, listed as what was fetched; the file has no blocks, so the check costs only its reading.
        const long Size = 96L << 20;
        string path = GamePath.WritableAssetBundlePath + "big.ab";
        using (var file = new FileStream(path, FileMode.Create))
            file.SetLength(Size);
        var crc = new Crc32();
        // One block of zeros is fed 96 times. Size is a whole multiple of the block, so the
        // checksum covers exactly the length of the file.
        byte[] zeros = new byte[1 << 20];
        for (long done = 0; done < Size; done += zeros.Length)
            crc.Append(zeros);
        var entry = new AssetBundleInfo
        {
            filePath = "big.ab",
            version = 2,
            group = 1,
            fileSize = Size,
            crc = crc.GetCurrentHashAsUInt32(),
        };
        // The version stays 2, so the record still agrees with the list, and the start judges the
        // file by the new size and checksum.
        Offer(AssetBundleInfoList.Encode("", [entry]));

        long allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
        Await(_updates.Initialize());
        // At most 12 MB may be allocated for a file of 96 MB, so reading it whole would fail the
        // test.
        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore, 0, Size / 8);
        Assert.Equal(["big.ab"], Recorded());

        using (var file = new FileStream(path, FileMode.Open))
        {
            // Changing the very last byte keeps the size right, so only a checksum that reads to
            // the end of the file can find the damage.
            file.Position = Size - 1;
            file.WriteByte(1);
        }
        Await(_updates.Initialize());
        Assert.Contains($"{path} is damaged (crc ", Log.Expect("no longer counts as downloaded").Text);
        // Both the record and the file go. A record without a sound file would keep the package
        // from being fetched again.
        Assert.Empty(Recorded());
        Assert.False(File.Exists(path));
    }

    /// <summary>
    /// A damaged file would normally be struck from the table on disk. Here that write fails, and
    /// the start must still complete and treat the file as missing.
    /// </summary>
    [Fact]
    public void TheStartsCheckGoesOnThoughWhatItForgotCannotBeRecorded()
    {
        Publish(2, "a.ab");
        Assert.Null(Download());
        File.WriteAllText(GamePath.WritableAssetBundlePath + "a.ab", "damaged");
        // The table is written through a draft with this name, and a folder that has it makes the
        // write fail without changing any permissions.
        Directory.CreateDirectory(UpdateManager.AbsoluteLocalABInfoFile + ".tmp");

        Await(_updates.Initialize());
        Log.Expect("no longer counts as downloaded");
        Log.Expect("cannot be stored");
        Assert.NotNull(WritableFolder.TakeFault());
        // The damaged file is to be fetched again.
        Assert.True(_updates.SetDownloadGroup(1, false, null, null) > 0f);
    }

    /// <summary>
    /// Two faults in turn: first the file cannot be put in its folder, then the file is stored but
    /// the table cannot be. Both end the group with an "[w]" error, and the last download shows
    /// that the loader still works afterwards.
    /// </summary>
    [Fact]
    public void AFileThatCannotBeStoredOrRecordedFailsItsGroupAndFreesItsSlot()
    {
        // A file where the folder should be, and a folder where the table's draft should be.
        Folder.Write("served/2/sub/c.ab", "c");
        File.WriteAllText(GamePath.WritableAssetBundlePath + "sub", "in the way");
        Publish(2, "sub/c.ab");
        Assert.StartsWith("sub/c.ab;[w]", Download());
        Assert.NotNull(WritableFolder.TakeFault());

        // The table's failure is the disk's, for the player as for the log, and not the network's.
        Directory.CreateDirectory(UpdateManager.AbsoluteLocalABInfoFile + ".tmp");
        Publish(2, "a.ab");
        Assert.StartsWith("a.ab;[w]", Download());
        Assert.Equal(string.Format(WritableFolder.UnwritableText, GamePath.WritablePath), WritableFolder.TakeFault());
        // A file that could not be recorded does not count, so the group keeps revision 0.
        Assert.Equal(0, AppDataModel.GetGroupVersion(1));

        // With the folder gone, the same request succeeds without any other reset.
        Directory.Delete(UpdateManager.AbsoluteLocalABInfoFile + ".tmp");
        Assert.Null(Download());
        Assert.Equal(["a.ab"], Recorded());
    }

    /// <summary>
    /// Here the file and its record succeed and only the group's revision cannot be written. The
    /// last file's success must then turn into a failure of the group, and not leave it busy.
    /// </summary>
    [Fact]
    public void AGroupWhoseRevisionCannotBeStoredFailsToItsWaiterAndARetryStoresItOnceThereIsRoom()
    {
        // A folder where the version store's draft should be.
        string draft = GamePath.WritablePath + AppDataModel.version_json + ".tmp";
        Directory.CreateDirectory(draft);
        Publish(2, "a.ab");
        Assert.StartsWith("a.ab;[w]", Download());
        Assert.False(_updates.IsBusy);
        Assert.NotNull(WritableFolder.TakeFault());
        // The revision in memory is not raised when it could not be stored, while a.ab itself
        // stays recorded.
        Assert.Equal(0, AppDataModel.GetGroupVersion(1));
        Assert.Equal(["a.ab"], Recorded());
        Log.Expect("a.ab;[w]");

        Directory.Delete(draft);
        // Nothing is left to fetch, so the answer is 0 and no download starts, yet this call must
        // store the revision that was missed. Without that the group would stay at 0.
        Assert.Equal(0f, _updates.SetDownloadGroup(1, false, null, null));
        Assert.False(_updates.IsBusy);
        Assert.Equal(2, AppDataModel.GetGroupVersion(1));
        // The file is read directly, since the value in memory alone would not show that it was
        // stored.
        Assert.Contains("g1:2", File.ReadAllText(GamePath.WritablePath + AppDataModel.version_json));
    }

    /// <summary>
    /// The rows pair each kind of work with a store whose draft is blocked. The caller's callback
    /// must come either way, or it would wait for ever, and the disk's fault must be kept for the
    /// player.
    /// </summary>
    [Theory]
    [InlineData("delete a group", "version store")]
    [InlineData("delete a group", "table")]
    [InlineData("delete all", "table")]
    [InlineData("reinstall", "version store")]
    [InlineData("reinstall", "table")]
    public void WorkWhoseRecordCannotBeWrittenStillCallsBackAndTellsTheDisksFault(string work, string store)
    {
        Publish(2, "a.ab");
        Assert.Null(Download());
        // A folder where the store's draft should be.
        Directory.CreateDirectory(
            store == "table"
                ? UpdateManager.AbsoluteLocalABInfoFile + ".tmp"
                : GamePath.WritablePath + AppDataModel.version_json + ".tmp"
        );

        bool isCalledBack = false;
        if (work == "delete a group")
            _updates.DeleteGroup(1, 0, () => isCalledBack = true);
        else if (work == "delete all")
            _updates.DeleteAll(0, () => isCalledBack = true);
        else
            _updates.ReInstall(1, () => isCalledBack = true);
        StepUntil(() => isCalledBack);
        Log.Expect("cannot be stored");
        Assert.NotNull(WritableFolder.TakeFault());
    }

    [Fact]
    public void APackTableThatCannotBeReadAgainKeepsThePacksItHad()
    {
        // The array holds pairs of group and bytes: 2 MB for group 5 and half a megabyte for group
        // 6.
        _updates.InitGroupList([5, 2097152, 6, 524288]);
        _updates.InitPackInfo();
        Assert.False(_updates.CheckDownloadedAll());

        // The table is looked for in a folder where there is none.
        (string root, bool fromPackage) = (
            ConfigData.RawDataConfig.s_RootPath,
            ConfigData.DataLoader.s_data_from_bundle
        );
        (ConfigData.RawDataConfig.s_RootPath, ConfigData.DataLoader.s_data_from_bundle) = (Folder.PathOf("no/"), false);
        // Both settings are static, so they are put back even if the call throws; otherwise later
        // tests would look for their tables in the missing folder.
        try
        {
            _updates.InitPackInfo();
        }
        finally
        {
            (ConfigData.RawDataConfig.s_RootPath, ConfigData.DataLoader.s_data_from_bundle) = (root, fromPackage);
        }
        Log.Expect("failed and was skipped");
        Assert.False(_updates.CheckDownloadedAll());
        // Pack 1 is still 2 + 0.5 and pack 2 still 0.5, the sums from the first reading.
        Assert.Equal((2.5f, 0.5f), (_updates.GetPackSize(1), _updates.GetPackSize(2)));
    }

    /// <summary>
    /// Revision 3 is listed while revision 2 is on its way. The record must say 2, so that
    /// CheckDownload still wants the file; recorded as 3, the old content would count as current.
    /// </summary>
    [Fact]
    public void AFileOvertakenByANewerListIsRecordedAsWhatWasFetched()
    {
        Publish(2, "a.ab");
        _updates.DownloadGroup(1, false, 1, null, null);
        Publish(3, "a.ab");
        StepUntil(() => !_updates.IsBusy);
        Assert.True(_updates.CheckDownload("a.ab", out _, out _));
    }

    [Fact]
    public void StoppingFromTheProgressCallbackEndsTheGroupWithoutAResult()
    {
        Publish(2, "a.ab");
        // The progress callback stops the group from inside its own report, and the result
        // callback fails the test if it is called after that.
        _updates.DownloadGroup(1, false, 1, (_, _, _) => _updates.Stop(), (_, _, _) => Assert.Fail("It was stopped."));
        // The group is still under way here, as no frame has passed to bring its progress, so a
        // further request is turned away with -1.
        Assert.Equal(-1f, _updates.SetDownloadGroup(1, false, null, null));
        StepUntil(() => !_updates.IsBusy);
        Assert.Equal(0, AppDataModel.GetGroupVersion(1));
    }

    /// <summary>
    /// The fresh manager has not run its start-up when the reinstall begins. What counts is that
    /// the records on disk come through it unharmed.
    /// </summary>
    [Fact]
    public void AReinstallBeforeStartUpKeepsOtherGroupsAndDeletingAllIsSaved()
    {
        Publish(2, "a.ab", "b.ab");
        Download();
        Await(ManagerRoot.AddManager<UpdateManager>("Fresh").PartialReInstall(1, null));
        Assert.Equal(["a.ab", "b.ab"], Recorded());

        // The first manager deletes everything, and both the table on disk and the file itself are
        // checked, since clearing only the memory would bring the records back at the next start.
        Await(_updates.DeleteAllAsset(0));
        Assert.Empty(Recorded());
        Assert.False(File.Exists(GamePath.WritableAssetBundlePath + "a.ab"));
    }

    /// <summary>
    /// This manager has not been initialized, so what there is to delete can be known only from the
    /// table on disk.
    /// </summary>
    [Fact]
    public void DeletingAllBeforeStartUpDeletesTheDownloadsThatTheTableRecords()
    {
        Publish(2, "a.ab");
        Assert.Null(Download());
        bool isDone = false;
        ManagerRoot.AddManager<UpdateManager>("Fresh").DeleteAll(0, () => isDone = true);
        StepUntil(() => isDone);
        Assert.False(File.Exists(GamePath.WritableAssetBundlePath + "a.ab"));
        Assert.Empty(Recorded());
    }

    /// <summary>
    /// The file and its record are removed behind the manager's back, and a folder takes the
    /// table's own name so that saving it fails. The download must go ahead regardless.
    /// </summary>
    [Fact]
    public void ADownloadThatVanishedIsFetchedAgainThoughTheVersionTableCannotBeSaved()
    {
        Publish(2, "a.ab");
        Assert.Null(Download());
        File.Delete(GamePath.WritableAssetBundlePath + "a.ab");
        File.Delete(UpdateManager.AbsoluteLocalABInfoFile);
        Directory.CreateDirectory(UpdateManager.AbsoluteLocalABInfoFile);
        // The place where the package was found earlier is remembered, so it is dropped here;
        // otherwise the vanished file would not be looked for again.
        AssetBundleBuilder.AssetBundleCacheManager.Instance.ForgetSearchPath("a.ab");

        AssetBundleBuilder.AssetBundleLoadRequestBase? request = SceneMap.SceneLoader.RequestPackage(
            "a.ab",
            AssetBundleBuilder.eABLoadPriority.eHigh
        );
        Log.Expect("forgetting the version of the vanished package a.ab failed and was skipped");
        Assert.NotNull(request);
        StepUntil(() => File.Exists(GamePath.WritableAssetBundlePath + "a.ab"));
        Assert.Equal("a.ab2", Read("a.ab"));
    }

    /// <summary>
    /// The callbacks format a missing error as nothing, which leaves the two blanks in "first  1
    /// 2": that means success, group 1, revision 2.
    /// </summary>
    [Fact]
    public void EveryoneWhoAsksForAGroupIsAnsweredAndADeletedGroupCountsAsMissing()
    {
        Publish(2, "a.ab");
        _updates.InitGroupList([1, 3 << 20]);
        List<string> heard = [];
        _updates.SetDownloadGroup(1, false, null, (error, group, version) =>
            heard.Add($"first {error} {group} {version}")
        );
        // The group is already prepared, so this call gives -1 and answers its own callback with a
        // reason at once. That is why "second" is heard before "first".
        Assert.Equal(
            -1f,
            _updates.DownloadGroup(1, false, 1, null, (error, group, version) =>
                heard.Add($"second {error} {group} {version}")
            )
        );
        StepUntil(() => !_updates.IsBusy);
        Assert.Equal(["second group 1 cannot be downloaded while group 1 is under way 1 0", "first  1 2"], heard);

        heard.Clear();
        // With everything here the answer is 0 and the callback comes within the call, without a
        // frame.
        Assert.Equal(
            0f,
            _updates.DownloadGroup(1, false, 1, null, (error, group, version) =>
                heard.Add($"again {error} {group} {version}")
            )
        );
        Assert.Equal(["again  1 2"], heard);
        Assert.Equal(0f, _updates.CheckDownloadInGroup(1));

        bool deleted = false;
        _updates.DeleteGroup(1, 0, () => deleted = true);
        StepUntil(() => deleted);
        // Deleting sets the group's revision back to 0, so its full 3 MB count as missing again
        // and the next download fetches the file anew.
        Assert.Equal((3f, 0), (_updates.CheckDownloadInGroup(1), AppDataModel.GetGroupVersion(1)));
        Assert.Null(Download());
        Assert.Equal("a.ab2", Read("a.ab"));
    }

    /// <summary>
    /// The package cache remembers where it found a package. Both ways of deleting must make it
    /// forget, or it would go on pointing at a file that is gone.
    /// </summary>
    [Fact]
    public void ADeletedDownloadIsLookedForOnTheServerAgain()
    {
        AssetBundleBuilder.AssetBundleCacheManager cache = AssetBundleBuilder.AssetBundleCacheManager.Instance;
        foreach (
            Func<System.Collections.IEnumerator> delete in new[]
            {
                () => _updates.DeleteAllAsset(0),
                () => _updates.DeleteAssetByGroupID(1, 0),
            }
        )
        {
            Publish(2, "a.ab");
            Assert.Null(Download());
            cache.SearchAssetbundleURL("a.ab", out bool needDownload);
            Assert.False(needDownload);

            Await(delete());
            cache.SearchAssetbundleURL("a.ab", out needDownload);
            Assert.True(needDownload);
            // The second round starts from revision 0 as the first did, whatever the deletion left
            // in the store.
            AppDataModel.SetGroupVersion(1, 0);
        }
    }

    /// <summary>
    /// rock.ab is damaged in the installed package folder, which is repaired by a copy in the
    /// writable one. The second half repeats this with a list that no longer has the package, where
    /// only a message can help.
    /// </summary>
    [Fact]
    public void ADamagedInstalledPackageIsFetchedIntoTheWritableFolderAndOneThatNoListHasIsTold()
    {
        string installed = new Uri(GamePath.StreamingAssetsAssetBundleURL + "rock.ab").LocalPath;
        byte[] sound = File.ReadAllBytes(installed);
        // Inverting the last byte keeps the length, so the damage shows in the checksum alone.
        File.WriteAllBytes(installed, [.. sound[..^1], (byte)~sound[^1]]);
        AppDataModel.SetAppConfig(PropertiesReader.Load("reboot_bundles:rock.ab"));
        Await(_updates.Initialize());
        Assert.Contains(
            "fetched again from the content server",
            Log.Expect("the installed rock.ab is damaged (crc").Text
        );
        // A damaged installed package no longer counts as a local file, which is what makes the
        // cache ask for a download below.
        Assert.False(_updates.GetLocalFile("rock.ab", out _, out _));
        AssetBundleBuilder.AssetBundleCacheManager.Instance.SearchAssetbundleURL("rock.ab", out bool needDownload);
        Assert.True(needDownload);

        // The group's scan stops below the installed revision, and the damaged package is fetched all the same.
        Assert.True(_updates.GetServerFile("rock.ab", out AssetBundleInfo? entry));
        Folder.Write($"served/{entry.version}/rock.ab", sound);
        // The installed revision is set one above the package's, so a scan by revision alone would
        // pass it over.
        AppDataModel.SetGroupVersion(0, entry.version + 1);
        string? result = "no result";
        _updates.DownloadGroup(0, false, 1, null, (error, _, _) => result = error);
        Assert.True(_updates.CheckVersionDownloadBaseLua(0), "A repaired package that needs a restart asks for one.");
        StepUntil(() => !_updates.IsBusy);
        Assert.Null(result);
        // The group fetched this one package and nothing else, under the revision that the list
        // gives it.
        Assert.Equal([$"/{entry.version}/rock.ab"], _cdn.Requests);
        Assert.Equal(sound, File.ReadAllBytes(GamePath.WritableAssetBundlePath + "rock.ab"));
        Assert.True(_updates.GetLocalFile("rock.ab", out _, out eFileLocation location));
        Assert.Equal(eFileLocation.eWritablePath, location);

        // Once more damaged, and gone from the current list: the player is told that it cannot be repaired.
        File.Delete(GamePath.WritableAssetBundlePath + "rock.ab");
        Await(_updates.Initialize());
        Log.Expect("the installed rock.ab is damaged");
        // The new list is accepted with version 1 but lacks rock.ab, so there is nothing to fetch
        // the repair from.
        Assert.Equal(1, Offer(AssetBundleInfoList.Encode("", [new() { filePath = "other.ab", version = 1 }])));
        _updates.SetDownloadGroup(0, false, null, null);
        Log.Expect("the installed rock.ab is damaged, and the content server's list does not have it");
        Assert.Equal(LogKind.Warning, Log.Expect(string.Format(UpdateManager.DamagedInstallText, "rock.ab")).Kind);
    }

    [Fact]
    public void ALoadSaysOnceAndBeforeItWaitsThatItsPackageMustBeFetched()
    {
        Publish(2, "a.ab");
        Log.Allow("a.ab");
        (int told, bool hasFailed) = (0, false);
        // What is served is no package, so the load ends without its callback.
        Loaders.AssetLoader.LoadAsset<GameObject>(
            null,
            "a.ab",
            "",
            false,
            1,
            (_, _, _) => Assert.Fail("It is no package."),
            () => told++,
            onFailed: () => hasFailed = true
        );
        // The notice has come before any frame was stepped, so a caller can show a waiting sign at
        // once.
        Assert.Equal(1, told);
        StepUntil(() => hasFailed);
        // Still one notice and one request after the load has failed: the failure causes neither a
        // second notice nor another attempt.
        Assert.Equal((1, "/2/a.ab"), (told, Assert.Single(_cdn.Requests)));
    }

    /// <summary>
    /// The wanted sprite is not shown even after the package has been asked for: the image ends in
    /// the fade colour with no sprite set.
    /// </summary>
    [Fact]
    public void AnImageWhosePackageIsNotHereGoesBlackThenFadesAndOnlyFetchesThePackage()
    {
        Publish(2, "icons.ab");
        var icon = new GameObject().AddComponent<CSGUI.CSGUIImage>();
        var image = icon.IconImage = icon.GameObject.AddComponent<CorvidEngine.UI.Image>();
        (icon.fadeTime, icon.fadeColor) = (0.5f, Color.Red);

        icon.SetSprite("icons.ab", "sword");
        Assert.Equal(Color.Black, image.Color);
        StepUntil(() => _cdn.Requests.Contains("/2/icons.ab"));
        StepFrames(2);
        Assert.Equal((Color.Red, null), (image.Color, image.OverrideSprite));
    }

    [Fact]
    public void ThePrefetcherFetchesInTurnASecondApartAndAPauseHoldsOnlyUntilTheRunningFileEnds()
    {
        Publish(2, "a.ab", "b.ab", "c.ab");
        // A group that is only prepared already counts as busy, so three seconds pass without the
        // prefetcher asking for anything.
        _updates.SetDownloadGroup(1, false, null, null);
        UpdateCacheManager.Instance.FetchCache(["a.ab", "b.ab"]);
        StepFrames(3, 1f);
        Assert.Empty(_cdn.Requests);

        _updates.Stop();
        // Half a second after the group was stopped is too early. The next half completes the
        // second, and a.ab starts.
        Step(0.5f);
        Assert.Empty(_cdn.Requests);
        Step(0.5f);
        // Pausing while a.ab is in flight does not stop it. The 4 × 0.2 s that follow stay below
        // the one-second gap, so b.ab is not expected yet, but it does come later in spite of the
        // pause.
        ResourceHelper.PauseFetchCache(true);
        StepUntil(() => Recorded().Length == 1);
        StepFrames(4, 0.2f);
        Assert.Equal(["/2/a.ab"], _cdn.Requests);
        StepUntil(() => Recorded().Length == 2);
        Assert.Equal(["/2/a.ab", "/2/b.ab"], _cdn.Requests);
        StepFrames(2, 1f);

        // Only the first two names are queued before the unknown one ends the call.
        Assert.Throws<FileNotFoundException>(() =>
            UpdateCacheManager.Instance.FetchCache(["c.ab", "a.ab", "nowhere.ab", "b.ab"])
        );
        // c.ab is queued, yet five seconds bring no request until the pause is lifted. a.ab was
        // queued as well but is already here, so it is not asked for again.
        StepFrames(5, 1f);
        Assert.Equal(2, _cdn.Requests.Count);
        ResourceHelper.PauseFetchCache(false);
        StepUntil(() => Recorded().Length == 3);
        Assert.Equal(["/2/a.ab", "/2/b.ab", "/2/c.ab"], _cdn.Requests);
    }

    /// <summary>
    /// The group's bookkeeping is driven by hand, without a network: each OnDownloadFinish stands
    /// for one file's end, and the clock is advanced between them to set the speeds.
    /// </summary>
    [Fact]
    public void AGroupReportsEachFileWithItsSpeedAndEndsOnceAtItsLastFileOrItsFirstFailure()
    {
        AssetBundleInfo[] files =
        [
            .. "abc".Select(letter => new AssetBundleInfo
            {
                filePath = $"{letter}.ab",
                version = 4,
                group = 1,
                fileSize = 1_000_000,
            }),
        ];
        List<(float, string, float)> heard = [];
        List<string?> ends = [];
        var group = new DownloadEntry(
            1,
            4,
            [.. files],
            (a, b, c) => heard.Add((a, b, c)),
            (error, _, _) => ends.Add(error)
        );
        Clock.Advance(0.4995);
        group.OnDownloadFinish(null, null, files[0]);
        Clock.Advance(1.9995);
        // An empty error text counts as success, just like null.
        group.OnDownloadFinish(null, "", files[1]);
        Assert.Empty(ends);
        group.OnDownloadFinish(null, null, files[2]);
        // The last file is reported twice. The second report must not add a progress line or end
        // the group again.
        group.OnDownloadFinish(null, null, files[2]);
        // Speed is the file's size over the time since the previous one: 1000000 / 0.5 = 2000000
        // and 1000000 / 2 = 500000. The last file took no time and is counted as a millisecond,
        // 1000000 / 0.001 = 1e9, which avoids a division by zero.
        Assert.Equal([(1f / 3, "a.ab", 2_000_000f), (2f / 3, "b.ab", 500_000f), (1f, "c.ab", 1e9f)], heard);
        Assert.Equal([null], ends);
        Assert.Equal(4, AppDataModel.GetGroupVersion(1));

        // The second file's failure ends the group with that file's name and error. Later failures
        // and successes are ignored, and the revision stays 0.
        var failing = new DownloadEntry(2, 5, [.. files], null, (error, _, _) => ends.Add(error));
        failing.OnDownloadFinish(null, null, files[0]);
        failing.OnDownloadFinish(null, "[w] crc error", files[1]);
        failing.OnDownloadFinish(null, "late", files[2]);
        failing.OnDownloadFinish(null, null, files[2]);
        Assert.Equal([null, "b.ab;[w] crc error"], ends);
        Assert.Equal(0, AppDataModel.GetGroupVersion(2));
    }

    /// <summary>
    /// Zero and negative intervals turn the collections off. Otherwise one comes at each whole
    /// interval: 3 files at 1 give 3, and 64 files at 32 give 2.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0)]
    [InlineData(-4, 3, 0)]
    [InlineData(1, 3, 3)]
    [InlineData(32, 64, 2)]
    public void AGroupAsksForAFullCollectionAfterEveryIntervalOfFiles(int interval, int count, int collections)
    {
        // The tests of this assembly run one at a time, and a collection just made leaves the heap no reason to make a
        // full one of its own while so little is allocated, so every one counted here is the group's.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        int before = GC.CollectionCount(GC.MaxGeneration);
        // The interval is static, so the old value is put back in the finally block even when an
        // assertion fails.
        int saved = UpdateManager.GCInteval;
        UpdateManager.GCInteval = interval;
        try
        {
            AssetBundleInfo[] files =
            [
                .. Enumerable
                    .Range(0, count)
                    .Select(index => new AssetBundleInfo { filePath = $"{index}.ab", group = 3 }),
            ];
            List<string?> ends = [];
            var group = new DownloadEntry(3, 7, [.. files], null, (error, _, _) => ends.Add(error));
            foreach (AssetBundleInfo file in files)
                group.OnDownloadFinish(null, null, file);
            Assert.Equal([null], ends);
        }
        finally
        {
            UpdateManager.GCInteval = saved;
        }
        Assert.Equal(collections, GC.CollectionCount(GC.MaxGeneration) - before);
    }

    [Fact]
    public void AFormIsPostedAndACancelledRequestIsNeverAnswered()
    {
        _cdn.Route("/echo", call => call.Body);
        // Cancelled before any frame has run. Its callback would fail the test if it came while
        // the form below is awaited.
        WWWRequest.Instance.CancelHttpRequest(
            WWWRequest.Instance.HttpGetRequest(_cdn.Address + "/echo", (_, _) => Assert.Fail("It was cancelled."))
        );
        string? echo = null;
        // The array holds names and values in turn, posted as a form. An odd count leaves a name
        // without a value and is refused before anything is sent.
        _updates.DownloadCDNData(_cdn.Address + "/echo", ["a", "1", "b", "2"], (_, text) => echo = text);
        StepUntil(() => echo is not null);
        Assert.Equal("a=1&b=2", echo);
        Assert.Throws<ArgumentException>(() => _updates.DownloadCDNData(_cdn.Address, ["a"], (_, _) => { }));
    }

    /// <summary>
    /// Group 2 stands at revision 7, so n9.ab and n7.ab are wanted and n5.ab is not. An equal
    /// revision is still included, and the entries of groups 1 and 3 play no part.
    /// </summary>
    [Fact]
    public void AGroupScanStopsBelowTheInstalledRevisionAndHoldsOneGroupAtATime()
    {
        Assert.Equal(0f, _updates.SetDownloadGroupForFileCount(0, true, null, null));
        Offer(
            AssetBundleInfoList.Encode(
                "",
                [
                    Listed("low.ab", 1, group: 1),
                    Listed("n9.ab", 9, size: 1048576),
                    Listed("n7.ab", 7, size: 524288),
                    Listed("n5.ab", 5),
                    Listed("high.ab", 1, group: 3),
                ]
            )
        );
        AppDataModel.SetGroupVersion(2, 7);

        // 1048576 + 524288 bytes make 1.5 MB. The group is now held, so the next request gets -1
        // until Stop lets it go.
        Assert.Equal(1.5f, _updates.SetDownloadGroup(2, false, null, null));
        Assert.Equal(-1f, _updates.SetDownloadGroupForFileCount(2, false, null, null));
        _updates.Stop();
        // This variant returns the number of files, here two, where the one above returns
        // megabytes.
        Assert.Equal(2f, _updates.SetDownloadGroupForFileCount(2, false, null, null));
        // Started with 0, the group queues its files but none of them runs during the frames
        // below, so the queue can be read at leisure. A second start finds no prepared group and
        // gives false.
        Assert.True(_updates.StartDownloadGroup(0));
        Assert.False(_updates.StartDownloadGroup(4));
        StepFrames(3, 0.5f);
        Assert.Equal(["n9.ab", "n7.ab"], WWWLoader.Instance.GetWaiting());
        Assert.Equal("www\n", WWWLoader.Instance.GetVisibleLog());

        _updates.DOStop();
        Assert.Empty(WWWLoader.Instance.GetWaiting());
        Assert.False(_updates.IsBusy);
        // The loader is shared by the tests, so its limit goes back to the usual four.
        WWWLoader.Instance.m_downloadingMax = 4;
    }

    [Fact]
    public void AGroupAskedForWhileAnotherIsPreparedStartsTheOtherAndAMissingFileIsFoundOnlyWhenChecked()
    {
        Publish(2, "a.ab");
        string? result = null;
        _updates.SetDownloadGroup(1, false, null, (error, group, version) => result = $"{error} {group} {version}");
        // Asking for group 2 is refused with -1, yet it sets the prepared group 1 going: nothing
        // else here starts it, and the test waits for its result.
        Assert.Equal(-1f, _updates.DownloadGroup(2, false, 1, null, null));
        StepUntil(() => !_updates.IsBusy);
        Assert.Equal((" 1 2", 2), (result, AppDataModel.GetGroupVersion(1)));

        File.Delete(GamePath.WritableAssetBundlePath + "a.ab");
        // The file is gone but its record is not. With the second argument false the record is
        // believed and nothing is missing; with true the disk is checked and one file is.
        Assert.Equal(0f, _updates.SetDownloadGroupForFileCount(1, false, null, null));
        Assert.Equal(1f, _updates.SetDownloadGroupForFileCount(1, true, null, null));
        // The last scan prepared the group again, so it is released.
        _updates.Stop();
    }

    [Fact]
    public void LoaderRequestsForOneFileShareItsDownloadAndTheMostUrgentStartsFirst()
    {
        Publish(2, "a.ab", "b.ab", "c.ab");
        WWWLoader loader = WWWLoader.Instance;
        // One download at a time makes the order of starts visible in the server's list of
        // requests.
        loader.m_downloadingMax = 1;
        List<string> heard = [];
        WWWLoader.FinishCallback Hear(string who) =>
            (result, error, extra) =>
                heard.Add($"{who} {result ?? "-"} {error ?? "ok"} {((AssetBundleInfo)extra!).filePath}");
        // This local function hides System.IO.File inside this test.
        AssetBundleInfo File(string name) => _updates.GetServerFile(name, out AssetBundleInfo? entry) ? entry : null!;

        loader.StartDownload(File("a.ab"), 5, true, Hear("a1"), "tag");
        loader.StartDownload(File("b.ab"), 5, true, Hear("b"));
        loader.StartDownload(File("c.ab"), 5, true, Hear("c1"));
        loader.StartDownload(File("c.ab"), 4, false, Hear("c2"));
        loader.StartDownload(File("a.ab"), 9, false, Hear("a2"));
        WWWLoader.FinishCallback withdrawn = Hear("b2");
        loader.StartDownload(File("b.ab"), 1, true, withdrawn);
        loader.Cancel(File("b.ab"), withdrawn);
        // Withdrawing one of two callers leaves b.ab in the queue for the other. The waiting list
        // has each file once, in the order of first request.
        Assert.Equal(["a.ab", "b.ab", "c.ab"], loader.GetWaiting());

        StepUntil(() => heard.Count == 5);
        loader.m_downloadingMax = 4;
        // Lower numbers go first. b.ab was asked for at 1 and keeps that place though that caller
        // withdrew, then comes c.ab at 4, then a.ab, asked for at 5 and 9.
        Assert.Equal(["/2/b.ab", "/2/c.ab", "/2/a.ab"], _cdn.Requests);
        // Callers of one file are answered in the order they asked. "b2" is absent because it was
        // cancelled.
        Assert.Equal(["b - ok b.ab", "c1 - ok c.ab", "c2 - ok c.ab", "a1 - ok a.ab", "a2 - ok a.ab"], heard);

        // With a limit of 0 the file can only wait. When its sole caller withdraws, it must leave
        // the queue altogether.
        loader.m_downloadingMax = 0;
        Publish(3, "a.ab");
        loader.StartDownload(File("a.ab"), 5, true, withdrawn);
        loader.Cancel(File("a.ab"), withdrawn);
        Assert.Empty(loader.GetWaiting());
        loader.m_downloadingMax = 4;
    }

    [Fact]
    public void DeletingAGroupGoesSomeFilesAFrameAndTakesFilesThatLeftTheList()
    {
        string[] names = [.. Enumerable.Range(1, 7).Select(index => $"f{index}.ab")];
        Publish(2, names);
        Assert.Null(Download());
        List<int> left = [];
        foreach (object? _ in Flatten(_updates.DeleteAssetByGroupID(1, 2)))
            left.Add(names.Count(name => File.Exists(GamePath.WritableAssetBundlePath + name)));
        // The argument 2 lets three files go before each pause: 7 becomes 4, then 1, and the last
        // one goes without a further pause.
        Assert.Equal([4, 1], left);
        Assert.Empty(Recorded());

        Publish(2, "a.ab");
        Assert.Null(Download());
        // a.ab is no longer on the list, which names only group 4. Deleting group 4 takes it too,
        // as no listed group would ever claim it.
        Offer(AssetBundleInfoList.Encode("", [Listed("other.ab", 1, group: 4)]));
        Await(_updates.DeleteAssetByGroupID(4, 0));
        Assert.False(File.Exists(GamePath.WritableAssetBundlePath + "a.ab"));

        // Before the server's list is known, the group that a download was recorded under decides.
        Publish(2, "b.ab");
        Assert.Null(Download());
        Offer(AssetBundleInfoList.Encode("", []));
        bool isDone = false;
        _updates.DeleteGroup(1, 0, () => isDone = true);
        StepUntil(() => isDone);
        Assert.False(File.Exists(GamePath.WritableAssetBundlePath + "b.ab"));
        Assert.Empty(Recorded());
    }

    /// <summary>
    /// The full reinstall clears the records but leaves the files on disk. A file without a record
    /// counts as not here, so it will be fetched again.
    /// </summary>
    [Fact]
    public void AFullReinstallForgetsEveryDownloadAndDeletingNothingCallsBackInItsFirstFrame()
    {
        Publish(2, "a.ab");
        Assert.Null(Download());
        AppDataModel.SetResourceVersion(9);
        Await(_updates.FullReInstall());
        Assert.Empty(Recorded());
        Assert.True(File.Exists(GamePath.WritableAssetBundlePath + "a.ab"));
        Assert.True(_updates.CheckDownload("a.ab", out eFileLocation location, out _));
        Assert.Equal(
            (eFileLocation.eNone, AppDataModel.GetAppResourceVersion()),
            (location, AppDataModel.GetResourceVersion())
        );

        bool isDone = false;
        // Nothing is recorded any more, so one frame must be enough for the callback.
        _updates.DeleteAll(0, () => isDone = true);
        Step();
        Assert.True(isDone);
    }

    /// <summary>
    /// Uses the pack table from the constructor: pack 1 has groups 5 and 6, pack 2 has group 6
    /// only.
    /// </summary>
    [Fact]
    public void APackIsTheSumOfItsGroupsAndCountsWhatIsLeftToFetch()
    {
        _updates.InitGroupList([5, 2097152, 5, 1048576, 6, 524288]);
        // Group 5 is given twice and its first size, 2 MB, counts. An unknown group has size 0.
        Assert.Equal((2f, 0.5f, 0f), (_updates.GetGroupSize(5), _updates.GetGroupSize(6), _updates.GetGroupSize(7)));
        // Before the pack table is read there is nothing that could be missing, so the answer is
        // true.
        Assert.True(_updates.CheckDownloadedAll());
        // Read twice on purpose: the sizes below would double if the second reading added to the
        // first.
        _updates.InitPackInfo();
        _updates.InitPackInfo();

        // Pack 1 is 2 + 0.5 MB. An unknown pack answers -1 here, null for its file count, and
        // throws when asked for its groups.
        Assert.Equal((2.5f, 0.5f, -1f), (_updates.GetPackSize(1), _updates.GetPackSize(2), _updates.GetPackSize(3)));
        Assert.Equal([0, 4], _updates.GetPackFileCount(1)!);
        Assert.Null(_updates.GetPackFileCount(3));
        Assert.Equal([5, 6], _updates.GetNeedDownloadGroupInPack(1));
        Assert.Throws<KeyNotFoundException>(() => _updates.GetNeedDownloadGroupInPack(3));

        AppDataModel.SetVersionJsonByKey("recodeDownloadSize", 2);
        Assert.Equal((0f, 0f), (_updates.CheckDownloadInPack(1), _updates.CheckDownloadInPack(3)));
        AppDataModel.SetVersionJsonByKey("recodeDownloadSize", 1);
        // The recorded 1 is taken off the pack's size: 2.5 - 1 = 1.5. With 2 recorded, the answer
        // above is 0.
        Assert.Equal(1.5f, _updates.CheckDownloadInPack(1));
        Assert.False(_updates.CheckDownloadedAll());

        AppDataModel.SetGroupVersion(5, 3);
        Assert.Equal((0f, 0.5f), (_updates.CheckDownloadInGroup(5), _updates.CheckDownloadInGroup(6)));
        Assert.Equal([6], _updates.GetNeedDownloadGroupInPack(1));

        // The last group has no size beside it, so reading it throws. Group 8 came before it and
        // has been stored by then.
        Assert.Throws<IndexOutOfRangeException>(() => _updates.InitGroupList([8, 1048576, 9]));
        Assert.Equal(1f, _updates.GetGroupSize(8));
        _updates.InitGroupList([]);
        Log.Expect("group list == null");

        Offer(AssetBundleInfoList.Encode("", [Listed("big.ab", 1, size: 3145728)]));
        Assert.Equal((3f, 0f), (_updates.GetFileSize("big.ab"), _updates.GetFileSize("none.ab")));
    }

    [Fact]
    public void RequestsAreNumberedInTurnAndAFailedOneIsReportedAsAText()
    {
        WWWRequest web = WWWRequest.Instance;
        string url = _cdn.Address + "/none";
        string failure = $"[responseCode] url = {url}\nresponseCode = 404";
        Log.Allow(failure);
        List<(string?, string?)> answers = [];
        // Each request returns its own number, by which it can be cancelled. WWWGet takes one as
        // well, which is why the request after it is first + 3.
        int first = web.HttpGetRequest(url, (text, error) => answers.Add((text, error)));
        int second = web.HttpPostRequest(url, null, (text, error) => answers.Add((text, error)));
        web.WWWGet(url, null);
        StepUntil(() => answers.Count == 2);
        Assert.Equal([(null, failure), (null, failure)], answers);
        // The form's failure is the only one logged, as logErrorEnable is off. The others are told
        // to their callbacks alone.
        Assert.Single(Log.Entries, entry => entry.IsFailure);
        Log.Expect("error is :" + failure);

        web.CancelAllHttpRequest();
        // Cancelling a request that has already been answered must do no harm, nor restart the
        // numbering.
        web.CancelHttpRequest(first);
        Assert.Equal((first + 1, first + 3), (second, web.HttpGetRequest(url, null)));
        StepFrames(5);

        // An empty answer is a success with an empty text. Null is kept for failures, so a caller
        // can tell the two apart.
        _cdn.Route("/empty", _ => []);
        (string?, string?)? empty = null;
        web.HttpGetRequest(_cdn.Address + "/empty", (text, error) => empty = (text, error));
        StepUntil(() => empty is not null);
        Assert.Equal(("", null), empty);

        UpdateDefines.logErrorEnable = true;
        web.HttpGetRequest(url, null);
        StepUntil(() => Log.Contains(failure));
        UpdateDefines.logErrorEnable = false;
        Log.Expect(failure);
    }

    /// <summary>
    /// Even 206 and 304, which are not errors in HTTP, are failures here. The callback gets the
    /// status text, and the server's own words go to the log only.
    /// </summary>
    [Theory]
    [InlineData(404, "gone")]
    [InlineData(206, "some")]
    [InlineData(304, "")]
    public void OnlyStatus200SucceedsAndABodyIsLoggedButNeverTakenForTheError(int status, string body)
    {
        string url = Answering(status, body);
        string failure = $"[responseCode] url = {url}\nresponseCode = {status}";
        Log.Allow("[responseCode] url = ");
        (string?, string?)? answer = null;
        UpdateDefines.logErrorEnable = true;
        WWWRequest.Instance.HttpGetRequest(url, (text, error) => answer = (text, error));
        StepUntil(() => answer is not null);
        UpdateDefines.logErrorEnable = false;

        Assert.Equal((null, failure), answer);
        // A body is logged before the failure itself; without one there is no such line.
        string[] bodyLine = body.Length > 0 ? [$"[responseCode] url = {url}\n{body}"] : [];
        Assert.Equal([.. bodyLine, failure], Log.Entries.Where(entry => entry.IsFailure).Select(entry => entry.Text));
    }

    /// <summary>
    /// Six files are queued with room for four at a time. The first four stall until the one-second
    /// limit, so it can be seen when the other two take their places.
    /// </summary>
    [Fact]
    public void WaitingFilesStartInOnePassOnceTheIntervalHasGoneByAndNoMoreThanTheMaximumRun()
    {
        string[] names = [.. Enumerable.Range(1, 6).Select(index => $"s{index}.ab")];
        Publish(2, names);
        foreach (string name in names[..4])
            _cdn.Mishaps[name] = ContentServer.Mishap.Stall;
        UpdateDefines.downloadAssetbundleTimeout = 1;
        WWWLoader loader = WWWLoader.Instance;
        loader.m_downloadTimeCheckInterval = 0.5f;
        int finished = 0;
        foreach (string name in names)
        {
            _updates.GetServerFile(name, out AssetBundleInfo? entry);
            loader.StartDownload(entry!, 5, true, (_, _, _) => finished++);
        }

        // Two frames of 0.2 s make 0.4 and stay below the interval of 0.5. The third makes 0.6 and
        // starts four files in one pass.
        StepFrames(2, 0.2f);
        Assert.Empty(loader.GetDownloading());
        StepFrames(1, 0.2f);
        Assert.Equal(names[..4], loader.GetDownloading());
        Assert.Equal(names[4..], loader.GetWaiting());

        // The stalled four time out in frames that bring no pass, so the last two wait for the next one.
        StepUntil(() => finished == 4, secondsEach: 0f);
        StepFrames(3, 0f);
        Assert.Empty(loader.GetDownloading());
        Assert.Equal(names[4..], loader.GetWaiting());
        Step(0.5f);
        Assert.Equal(names[4..], loader.GetDownloading());
        StepUntil(() => finished == 6, secondsEach: 0f);
        UpdateDefines.downloadAssetbundleTimeout = 1200;
        // The four that timed out are not recorded; only the last two arrived.
        Assert.Equal(names[4..], Recorded());
    }

    [Fact]
    public void WithItsLogSwitchOnTheLoaderWarnsOfEachDownloadsStartAndEnd()
    {
        Publish(2, "a.ab", "b.ab");
        _cdn.Mishaps["b.ab"] = ContentServer.Mishap.NotFound;
        string a = _cdn.Address + "/2/a.ab";
        string b = _cdn.Address + "/2/b.ab";
        int finished = 0;
        WWWLoader.Log = true;
        foreach (string name in new[] { "a.ab", "b.ab" })
        {
            _updates.GetServerFile(name, out AssetBundleInfo? entry);
            WWWLoader.Instance.StartDownload(entry!, 5, true, (_, _, _) => finished++);
        }
        StepUntil(() => finished == 2);
        WWWLoader.Log = false;

        // The rig's scene has no sound root, which is warned of too; only the loader's own lines count here.
        string[] warnings =
        [
            .. Log
                .Entries.Where(entry => entry.Kind == LogKind.Warning && entry.Text.Contains(" download "))
                .Select(entry => entry.Text),
        ];
        // Sorted, because the two downloads run side by side and their lines may come in any
        // order.
        Assert.Equal(
            [
                "end download " + a,
                $"end download {b} error [responseCode] url = {b}\nresponseCode = 404",
                "start download " + a,
                "start download " + b,
            ],
            warnings.Order(StringComparer.Ordinal)
        );
    }

    [Fact]
    public void AGroupIsLoggedOnceWhileLoggingIsAllowedAndUpdateLinesGoToAFileOnlyWhenAsked()
    {
        UpdateDefines.logWWW = true;
        UpdateDefines.StartWWWLogGroup(3);
        // A group is tracked only if logWWW is on and groupDownloadProgress is set. With the
        // callback missing, nothing is added.
        Assert.Empty(UpdateDefines.totalGroupDownloaded);
        UpdateDefines.groupDownloadProgress = (_, _) => { };
        UpdateDefines.StartWWWLogGroup(3);
        UpdateDefines.StartWWWLogGroup(3);
        // Stopping a group that was never started changes nothing, and starting group 3 twice left
        // a single entry.
        UpdateDefines.StopWWWLogGroup(8);
        Assert.Equal([3], UpdateDefines.totalGroupDownloaded.Keys);
        UpdateDefines.StopWWWLogGroup(3);
        Assert.Empty(UpdateDefines.totalGroupDownloaded);
        UpdateDefines.logWWW = false;
        UpdateDefines.StartWWWLogGroup(3);
        Assert.Empty(UpdateDefines.totalGroupDownloaded);
        UpdateDefines.groupDownloadProgress = null;

        string file = GamePath.WritablePath + "updatelog.txt";
        UpdateDefines.UpdateLog = true;
        // With UpdateLogFile off, the line goes to the log and no file is made. The file checked
        // next therefore holds "second" alone.
        UpdateDefines.WriteUpdateLog("first");
        Assert.False(File.Exists(file));
        UpdateDefines.UpdateLogFile = true;
        UpdateDefines.WriteUpdateLog("second");
        (UpdateDefines.UpdateLog, UpdateDefines.UpdateLogFile) = (false, false);
        Assert.Matches(@"^\[.+\]second\n$", File.ReadAllText(file));
        Log.Expect("first");

        // The log that every start adds to begins again once it is full, and says so.
        File.WriteAllBytes(file, new byte[UpdateDefines.LongestUpdateLogBytes]);
        (UpdateDefines.UpdateLog, UpdateDefines.UpdateLogFile) = (true, true);
        UpdateDefines.WriteUpdateLog("third");
        (UpdateDefines.UpdateLog, UpdateDefines.UpdateLogFile) = (false, false);
        // The zeros that filled the file are gone: it has the notice and then the new line, each
        // with its own bracketed prefix.
        Assert.Matches(
            @"^\[.+\]The update log had reached 8 MB, so it was begun again\n\[.+\]third\n$",
            File.ReadAllText(file)
        );
        Log.Expect("third");
    }

    /// <summary>
    /// Walks a routine without the coroutine runner, going into nested routines in place. Steps are
    /// produced lazily, so the caller can look at the disk between two of them.
    /// </summary>
    private static IEnumerable<object?> Flatten(System.Collections.IEnumerator steps)
    {
        while (steps.MoveNext())
        {
            if (steps.Current is System.Collections.IEnumerator inner)
                foreach (object? step in Flatten(inner))
                    yield return step;
            else
                yield return steps.Current;
        }
    }

    /// <summary>A one-shot web server that gives any request this status and body, for answers the content server never gives.</summary>
    private static string Answering(int status, string body)
    {
        // Port 0 lets the system choose a free one. Listening starts before the address is
        // returned, so a client cannot come too early.
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        _ = Task.Run(async () =>
        {
            try
            {
                using System.Net.Sockets.TcpClient client = await listener.AcceptTcpClientAsync();
                System.Net.Sockets.NetworkStream stream = client.GetStream();
                var head = new System.Text.StringBuilder();
                // The request is read up to the blank line that ends its head. If the client
                // closes before that, no answer is sent.
                while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal))
                {
                    int next = stream.ReadByte();
                    if (next < 0)
                        return;
                    head.Append((char)next);
                }
                byte[] content = System.Text.Encoding.UTF8.GetBytes(body);
                await stream.WriteAsync(
                    System.Text.Encoding.ASCII.GetBytes(
                        $"HTTP/1.1 {status} Answer\r\nContent-Length: {content.Length}\r\nConnection: close\r\n\r\n"
                    )
                );
                await stream.WriteAsync(content);
            }
            finally
            {
                // Runs after the one connection, whether or not it was answered, so an address
                // serves a single request.
                listener.Stop();
            }
        });
        return $"http://{listener.LocalEndpoint}/answer";
    }

    /// <summary>A web server that answers every request with a piece repeated, sent as it goes and never held whole.</summary>
    internal static string Streaming(byte[] piece, int count, int status = 200, bool announces = true)
    {
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        // Accepts one connection and then closes the listener, so each request needs a call of its
        // own.
        _ = Task.Run(async () =>
        {
            using (listener.Server)
            {
                using System.Net.Sockets.TcpClient client = await listener.AcceptTcpClientAsync();
                System.Net.Sockets.NetworkStream stream = client.GetStream();
                var head = new byte[4096];
                // Reads until the blank line after the request's head has arrived, which may take
                // several reads. The head must fit into the 4096 bytes.
                for (int read = 0; !System.Text.Encoding.ASCII.GetString(head, 0, read).Contains("\r\n\r\n"); )
                    read += await stream.ReadAsync(head.AsMemory(read));
                // The length is computed as a long, so that large bodies do not overflow. Without
                // a length the client learns of the end only when the connection closes.
                await stream.WriteAsync(
                    System.Text.Encoding.ASCII.GetBytes(
                        $"HTTP/1.1 {status} Answer\r\n"
                            + (announces ? $"Content-Length: {(long)piece.Length * count}\r\n" : "")
                            + "Connection: close\r\n\r\n"
                    )
                );
                // The same array is written each time, so memory use does not grow with the body.
                // A client that hangs up makes the write fail, which ends this task unnoticed.
                for (int sent = 0; sent < count; sent++)
                    await stream.WriteAsync(piece);
            }
        });
        return $"http://{listener.LocalEndpoint}";
    }

    /// <summary>
    /// Describes an entry without serving a file, for tests that only count or scan. It has no
    /// checksum, and defaults to group 2 and one byte.
    /// </summary>
    private static AssetBundleInfo Listed(string name, int version, int group = 2, long size = 1) =>
        new()
        {
            filePath = name,
            version = version,
            group = group,
            fileSize = size,
        };

    private static string Read(string name) => File.ReadAllText(GamePath.WritableAssetBundlePath + name);

    /// <summary>
    /// Reads the table from disk and not from the manager, so it shows what a next start would
    /// find. A table that cannot be read gives "damaged", which no expected list contains.
    /// </summary>
    private static string[] Recorded() =>
        UpdateManager.LoadLocalVersionFile(UpdateManager.AbsoluteLocalABInfoFile, out var table)
            ? [.. table.Keys.Order()]
            : ["damaged"];

    /// <summary>
    /// Starts the routine and steps frames until it is done, since it advances only with frames.
    /// </summary>
    private void Await(System.Collections.IEnumerator steps)
    {
        Routine running = CoroutineRunner.StartCoroutine(steps);
        StepUntil(() => running.IsDone);
    }

    /// <summary>
    /// Returns the version that the callback reports, or -1 for a refused list. The callback comes
    /// within the call, so no frame is needed; 0 would mean that it never came.
    /// </summary>
    private int Offer(byte[] list)
    {
        int top = 0;
        _updates.OnDownloadFileListManifest(list, (_, version) => top = version);
        return top;
    }

    /// <summary>Serves files of group 1, each holding its name and revision, and hands the client their list.</summary>
    private void Publish(int version, params string[] names) =>
        Offer(
            AssetBundleInfoList.Encode(
                "",
                [
                    .. names.Select(name =>
                    {
                        // Revision 2 of a.ab holds "a.ab2", five bytes, so a file's text tells
                        // which revision it is. Each call replaces the whole list, and files from
                        // earlier calls are no longer listed unless named again.
                        byte[] bytes = File.ReadAllBytes(Folder.Write($"served/{version}/{name}", name + version));
                        return new AssetBundleInfo
                        {
                            filePath = name,
                            version = version,
                            group = 1,
                            fileSize = bytes.Length,
                            crc = Crc32.HashToUInt32(bytes),
                        };
                    }),
                ]
            )
        );

    /// <summary>
    /// Fetches what group 1 lacks and returns null for success or the error text. "no result"
    /// remains if the group ends without calling back, so that is not mistaken for success.
    /// </summary>
    private string? Download()
    {
        string? result = "no result";
        _updates.DownloadGroup(1, false, 1, null, (error, _, _) => result = error);
        StepUntil(() => !_updates.IsBusy);
        return result;
    }
}

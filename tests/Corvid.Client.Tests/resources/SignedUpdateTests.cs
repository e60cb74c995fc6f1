using System.IO.Hashing;
using System.Text;
using Common;
using Corvid.Content;
using Corvid.SampleServer;
using UpdateSystem;

namespace Corvid.Client.Tests;

/// <summary>A client whose installed settings name the studio's key, against a content server that may lie.</summary>
public sealed class SignedUpdateTests : ClientTest
{
    private readonly GameServer _server;
    private readonly ContentServer _cdn;
    private readonly UpdateManager _updates;
    private readonly ReleaseSigner _studio;
    private readonly ReleaseSigner _stranger;

    public SignedUpdateTests()
    {
        UseContent(("release.json", """{ "Version": 1 }"""), ("packages/rock.template.json", "{}"));
        ReleaseSigner.MakeKey(Folder.PathOf("keys/studio.pem"));
        ReleaseSigner.MakeKey(Folder.PathOf("keys/stranger.pem"));
        (_studio, _stranger) = (
            ReleaseSigner.Load(Folder.PathOf("keys/studio.pem")),
            ReleaseSigner.Load(Folder.PathOf("keys/stranger.pem"))
        );
        ReleaseSignature.Trust($"{_stranger.PublicKey[..20]}broken,{_studio.PublicKey}");
        _server = new GameServer(new ServerOptions { CdnFolder = Folder.PathOf("served") });
        _cdn = _server.Get<ContentServer>();
        _updates = ManagerRoot.AddManager<UpdateManager>("Updates");
        _updates.SetCDNBaseURL(_cdn.Address);
        WWWLoader.Instance.m_downloadTimeCheckInterval = 0f;
        Routine start = CoroutineRunner.StartCoroutine(_updates.Initialize());
        StepUntil(() => start.IsDone);
        Log.Allow("holds a key that cannot be read");
    }

    public override void Dispose()
    {
        ReleaseSignature.Trust(null);
        (UpdateDefines.LeastBytesPerWindow, UrlRequest.LongestSeconds) = (
            UpdateDefines.DefaultLeastBytesPerWindow,
            1200f
        );
        (UpdateDefines.DownloadIdleTimeout, UpdateDefines.downloadAssetbundleTimeout) = (15f, 1200);
        _studio.Dispose();
        _stranger.Dispose();
        _server.Dispose();
        base.Dispose();
    }

    public enum Lie
    {
        None,
        OtherKey,
        ListChanged,
        NoSignature,
        SignatureCut,
        OlderRevision,
    }

    [Theory]
    [InlineData(Lie.OtherKey, "its signature was not made by the studio's key")]
    [InlineData(Lie.ListChanged, "its SHA-256 differs from the signed one")]
    [InlineData(Lie.NoSignature, "it came without a signature")]
    [InlineData(Lie.SignatureCut, "its signature file has no signature")]
    [InlineData(Lie.OlderRevision, "its revision 2 is older than the 3 in use")]
    public void AListThatTheStudioDidNotSignIsRefusedInWordsAndNothingOfItIsKept(Lie lie, string reason)
    {
        Assert.Null(Fetch(Publish(3, "a.ab")));
        byte[] kept = File.ReadAllBytes(UpdateManager.AbsoluteServerABInfoFileExternal);
        byte[] keptSignature = File.ReadAllBytes(UpdateManager.AbsoluteSignatureFile);

        Publish(lie == Lie.OlderRevision ? 2 : 4, "a.ab", "b.ab", lie);
        Assert.Equal($"{ReleaseSignature.RefusedListError}: {reason}", Fetch(4));
        Log.Expect($"{ReleaseSignature.RefusedListError}: {reason}");

        // The list in use, and the one kept for the next start, are those of the last good release.
        Assert.False(_updates.GetServerFile("b.ab", out _));
        Assert.True(_updates.GetServerFile("a.ab", out AssetBundleInfo? entry));
        Assert.Equal(3, entry.version);
        Assert.Equal(kept, File.ReadAllBytes(UpdateManager.AbsoluteServerABInfoFileExternal));
        Assert.Equal(keptSignature, File.ReadAllBytes(UpdateManager.AbsoluteSignatureFile));
        Assert.Null(Download());
        Assert.Equal("a.ab3", Read("a.ab"));
    }

    // The list cannot be stored after its signature was: the kept list keeps its own signature for the next start.
    [Fact]
    public void AListThatCannotBeStoredLeavesTheKeptOneWithItsOwnSignature()
    {
        Assert.Null(Fetch(Publish(2, "a.ab")));
        byte[] kept = File.ReadAllBytes(UpdateManager.AbsoluteServerABInfoFileExternal);
        byte[] keptSignature = File.ReadAllBytes(UpdateManager.AbsoluteSignatureFile);
        File.Delete(UpdateManager.AbsoluteServerABInfoFileExternal);
        Directory.CreateDirectory(UpdateManager.AbsoluteServerABInfoFileExternal);

        Assert.NotNull(Fetch(Publish(3, "a.ab")));
        Assert.Equal(keptSignature, File.ReadAllBytes(UpdateManager.AbsoluteSignatureFile));
        Assert.True(_updates.GetServerFile("a.ab", out AssetBundleInfo? entry));
        Assert.Equal(2, entry.version);

        // The next start takes the kept list, vouched for as before.
        Directory.Delete(UpdateManager.AbsoluteServerABInfoFileExternal);
        File.WriteAllBytes(UpdateManager.AbsoluteServerABInfoFileExternal, kept);
        var again = ManagerRoot.AddManager<UpdateManager>("Again");
        Routine start = CoroutineRunner.StartCoroutine(again.Initialize());
        StepUntil(() => start.IsDone);
        Assert.True(again.GetServerFile("a.ab", out entry));
        Assert.Equal(2, entry.version);
    }

    // The size is checked first, as without a key: a short file is told as one, and is not hashed.
    [Fact]
    public void AShortPackageIsToldAsOfTheWrongSize()
    {
        Assert.Null(Fetch(Publish(2, "a.ab")));
        Assert.Null(Download());
        Publish(3, "a.ab");
        byte[] signed = File.ReadAllBytes(Folder.PathOf("served/3/a.ab"));
        File.WriteAllBytes(Folder.PathOf("served/3/a.ab"), signed[..^1]);
        Assert.Null(Fetch(3));

        Assert.Equal($"a.ab;wrong filesize a.ab {signed.Length} != {signed.Length - 1}", Download());
        Assert.Equal("a.ab2", Read("a.ab"));
    }

    // A fresh install has no signed list of its own yet; the installed one's revision is the one in use.
    [Fact]
    public void ASignedReleaseOlderThanTheInstalledOneIsRefused()
    {
        Assert.Equal(
            $"{ReleaseSignature.RefusedListError}: its revision 0 is older than the 1 in use",
            Fetch(Publish(0, "a.ab"))
        );
        Log.Expect(ReleaseSignature.RefusedListError);
        Assert.False(_updates.GetServerFile("a.ab", out _));
        Assert.False(File.Exists(UpdateManager.AbsoluteSignatureFile));
        Assert.Null(Fetch(Publish(1, "a.ab")));
    }

    [Fact]
    public void APackageThatDiffersFromTheSignedOneIsNeitherKeptNorRecordedThoughItsSizeAndCrcHold()
    {
        Assert.Null(Fetch(Publish(2, "a.ab")));
        Assert.Null(Download());

        // Beside the true list, the server puts a package of its own, made to the listed size and CRC-32.
        Publish(3, "a.ab");
        byte[] signed = File.ReadAllBytes(Folder.PathOf("served/3/a.ab"));
        byte[] changed = Encoding.UTF8.GetBytes("os.execute('touch ran')".PadRight(signed.Length));
        ForgeCrc(changed, signed.Length - 4, Crc32.HashToUInt32(signed));
        Assert.Equal(Crc32.HashToUInt32(signed), Crc32.HashToUInt32(changed));
        File.WriteAllBytes(Folder.PathOf("served/3/a.ab"), changed);
        Assert.Null(Fetch(3));

        Assert.Equal(
            $"a.ab;{ReleaseSignature.RefusedPackageError}: its SHA-256 differs from the signed one",
            Download()
        );
        Log.Expect(ReleaseSignature.RefusedPackageError);
        Assert.Equal("a.ab2", Read("a.ab"));
        Assert.False(File.Exists(GamePath.WritableAssetBundlePath + "a.ab.download"));
        Assert.True(UpdateManager.LoadLocalVersionFile(UpdateManager.AbsoluteLocalABInfoFile, out var table));
        Assert.Equal(2, table["a.ab"].version);
    }

    // A script's own download lands where the client loads packages from: by the package's name, by a path of the
    // script's choosing or through a link into the folder, it keeps only what the studio signed there; a package that
    // is a link to a file outside is replaced by what comes, and so is held to the same rule. A name that the list
    // lacks is the script's own file, except the data packages, whose scripts the client runs.
    [Theory]
    [InlineData("bundle", "a.ab", true, null)]
    [InlineData("bundle", "a.ab", false, "its SHA-256 differs from the signed one")]
    [InlineData("large", "a.ab", false, "its SHA-256 differs from the signed one")]
    [InlineData("file", "a.ab", false, "its SHA-256 differs from the signed one")]
    [InlineData("link", "a.ab", false, "its SHA-256 differs from the signed one")]
    [InlineData("outward", "a.ab", false, "its SHA-256 differs from the signed one")]
    [InlineData("bundle", "binary.ab", false, "binary.ab is not on the signed update list")]
    [InlineData("bundle", "voice/hello.ogg", false, null)]
    public void AScriptsDownloadIntoThePackageFolderKeepsThereOnlyWhatTheStudioSigned(
        string how,
        string name,
        bool isSigned,
        string? fault
    )
    {
        Assert.Null(Fetch(Publish(3, "a.ab")));
        Assert.Null(Download());
        byte[] served = isSigned
            ? File.ReadAllBytes(Folder.PathOf("served/3/a.ab"))
            : Encoding.UTF8.GetBytes("os.execute('touch ran')");
        _cdn.Route("/fetched", _ => served);
        string url = _cdn.Address + "/fetched";
        string target = GamePath.WritableAssetBundlePath + name;
        if (how == "outward")
            LinkOut(target);
        byte[]? before = File.Exists(target) ? File.ReadAllBytes(target) : null;

        string? heard = "no answer";
        switch (how)
        {
            case "bundle":
            case "outward":
                Helpers.ResourceHelper.DownloadBundle(url, name, 0, 0, (_, error) => heard = error);
                break;
            case "large":
                Helpers.ResourceHelper.DownloadLarge(url, name, "bundle", (_, _, _, error) => heard = error);
                break;
            case "file":
                Helpers.ResourceHelper.DownloadFile(url, name, target, 0, 0, (_, error) => heard = error);
                break;
            default:
                string link = GamePath.WritablePath + "shortcut";
                Directory.CreateSymbolicLink(link, GamePath.WritableAssetBundlePath);
                Helpers.ResourceHelper.DownloadFile(url, name, $"{link}/{name}", 0, 0, (_, error) => heard = error);
                break;
        }
        StepUntil(() => heard != "no answer");

        if (fault is null)
        {
            Assert.Null(heard);
            Assert.Equal(served, File.ReadAllBytes(target));
        }
        else
        {
            Assert.Equal($"{ReleaseSignature.RefusedPackageError}: {fault}", heard);
            Log.Expect($"was not kept as the package {name}");
            Assert.Equal(before, File.Exists(target) ? File.ReadAllBytes(target) : null);
        }
        Assert.Empty(Directory.GetFiles(GamePath.WritableAssetBundlePath, "*.download", SearchOption.AllDirectories));
    }

    // An archive that a script unpacks is held to the same rule for each entry that lands in the package folder, from
    // a file or from bytes, into the folder itself or from the folder above it, over a package that is a link to a file
    // outside, or through a link in the folder that leads to a package not there yet; one entry refused unpacks nothing.
    [Theory]
    [InlineData("file", "a.ab", true, 0)]
    [InlineData("file", "a.ab", false, 9)]
    [InlineData("bytes", "a.ab", true, 0)]
    [InlineData("bytes", "a.ab", false, 9)]
    [InlineData("above", "a.ab", false, 9)]
    [InlineData("outward", "a.ab", false, 9)]
    [InlineData("dangling", "binary.ab", false, 9)]
    [InlineData("file", "binary.ab", true, 9)]
    [InlineData("file", "voice/hello.ogg", false, 0)]
    public void AnArchiveUnpackedIntoThePackageFolderBringsThereOnlyWhatTheStudioSigned(
        string how,
        string name,
        bool isSigned,
        int code
    )
    {
        Assert.Null(Fetch(Publish(3, "a.ab")));
        Assert.Null(Download());
        byte[] packed = isSigned
            ? File.ReadAllBytes(Folder.PathOf("served/3/a.ab"))
            : Encoding.UTF8.GetBytes("os.execute('touch ran')");
        string into = GamePath.WritableAssetBundlePath;
        string entryName = name;
        if (how == "dangling")
            File.CreateSymbolicLink(into + (entryName = "alias.ab"), name);
        if (how == "above")
            (into, entryName) = (
                GamePath.WritablePath,
                Path.GetRelativePath(GamePath.WritablePath, GamePath.WritableAssetBundlePath) + "/" + name
            );
        string zip = GamePath.WritablePath + "pack.zip";
        using (var archive = System.IO.Compression.ZipFile.Open(zip, System.IO.Compression.ZipArchiveMode.Create))
        {
            using (Stream other = archive.CreateEntry("notes.txt").Open())
                other.Write("words"u8);
            using Stream entry = archive.CreateEntry(entryName).Open();
            entry.Write(packed);
        }
        string target = GamePath.WritableAssetBundlePath + name;
        if (how == "outward")
            LinkOut(target);
        byte[]? before = File.Exists(target) ? File.ReadAllBytes(target) : null;

        int? heard = null;
        if (how == "bytes")
            Helpers.ResourceHelper.Unzip("", File.ReadAllBytes(zip), into, null, result => heard = result);
        else
            Helpers.ResourceHelper.Unzip(zip, into, null, result => heard = result);
        StepUntil(() =>
        {
            UpdateHelper.CDNManager.getInstance().UncompressMgr.OnUpdate();
            return heard is not null;
        });

        Assert.Equal(code, heard);
        Assert.Equal(code == 0, File.Exists(into + "notes.txt"));
        Assert.Equal(code == 0 ? packed : before, File.Exists(target) ? File.ReadAllBytes(target) : null);
        if (code != 0)
        {
            // The worker's log comes out on the main thread's next frame.
            StepFrames(1);
            Log.Expect($"would be the package {name}");
        }
    }

    // The package moves out of the folder and a link to it takes its place; what replaces the link lands in the folder.
    private static void LinkOut(string package)
    {
        string outside = GamePath.WritablePath + "outside.ab";
        File.Move(package, outside);
        File.CreateSymbolicLink(package, outside);
    }

    [Fact]
    public void AKeptListIsCheckedAgainAtTheNextStartAndAChangedOneIsDropped()
    {
        Assert.Null(Fetch(Publish(2, "a.ab")));
        var again = ManagerRoot.AddManager<UpdateManager>("Again");
        Routine start = CoroutineRunner.StartCoroutine(again.Initialize());
        StepUntil(() => start.IsDone);
        Assert.True(again.GetServerFile("a.ab", out _));

        File.AppendAllText(UpdateManager.AbsoluteSignatureFile, "package 9 00 b.ab\n");
        Log.Allow("ReadResourceInfoListExternal Failed try to load from Internal");
        var third = ManagerRoot.AddManager<UpdateManager>("Third");
        start = CoroutineRunner.StartCoroutine(third.Initialize());
        StepUntil(() => start.IsDone);
        Log.Expect("its signature file has no signature");
        Assert.False(third.GetServerFile("a.ab", out _));
        Assert.False(File.Exists(UpdateManager.AbsoluteSignatureFile));
    }

    [Fact]
    public void ADownloadThatMovesLessThanTheFloorInHalfAMinuteOfTheClockFailsThoughEveryTimeLimitIsOff()
    {
        // Every other bound is switched off, as a script or the settings may; the floor stays.
        (UrlRequest.LongestSeconds, UrlRequest.IdleSeconds) = (0f, 0f);
        (UpdateDefines.DownloadIdleTimeout, UpdateDefines.downloadAssetbundleTimeout) = (0f, 0);
        UpdateDefines.LeastBytesPerWindow = 0;
        using var drip = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        drip.Start();
        var request = UrlRequest.Get($"http://{drip.LocalEndpoint}/slow", 0f, 0f);
        using System.Net.Sockets.TcpClient client = drip.AcceptTcpClient();
        // The head and a first kilobyte, and then the server holds the line without a word.
        client
            .GetStream()
            .Write(
                Encoding
                    .ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 100000\r\n\r\n")
                    .Concat(new byte[1000])
                    .ToArray()
            );
        Routine waiting = CoroutineRunner.StartCoroutine(UpdateDefines.WaitWhileMoving(request));
        StepUntil(() => request.ReceivedBytes == 1000);

        StepFrames(29, 1f);
        Assert.False(waiting.IsDone);
        StepFrames(2, 1f);
        Assert.True(waiting.IsDone);
        Assert.Equal(
            $"{UpdateDefines.TooSlowError}: 1000 bytes came in the last 30 s, fewer than {UpdateDefines.DefaultLeastBytesPerWindow}",
            request.TransportError
        );
    }

    // The list's fetch and a package's download each wait on the floor, not only the request itself.
    [Theory]
    [InlineData("list")]
    [InlineData("package")]
    [InlineData("script")]
    public void TheListAndAPackageThatDripFailAsTooSlow(string what)
    {
        Assert.Null(Fetch(Publish(2, "a.ab")));
        Assert.Null(Download());
        Publish(3, "a.ab");
        if (what == "package")
            Assert.Null(Fetch(3));
        using var drip = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        drip.Start();
        string address = $"http://{drip.LocalEndpoint}";

        string? result = "no result";
        if (what == "list")
            _updates.DownloadFileListManifest(address + "/" + UpdateDefines.server_filename, (error, _) =>
                result = error
            );
        else if (what == "script")
            Helpers.ResourceHelper.DownloadBundle(address + "/b.ab", "b.ab", 40, 0, (_, error) => result = error);
        else
        {
            _updates.SetCDNBaseURL(address);
            _updates.DownloadGroup(1, false, 1, null, (error, _, _) => result = error);
        }
        // A head and a few bytes of the 40 that it promises, and then the line is held without a word.
        StepUntil(drip.Pending);
        using System.Net.Sockets.TcpClient client = drip.AcceptTcpClient();
        client.GetStream().Write(Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nContent-Length: 40\r\n\r\n0123456789"));
        StepFrames(40, 1f);

        Assert.Contains(UpdateDefines.TooSlowError, result);
        Assert.False(_updates.IsBusy);
        Assert.Equal("a.ab2", Read("a.ab"));
        Log.Allow(UpdateDefines.TooSlowError);
    }

    /// <summary>
    /// Sets the four bytes at <paramref name="at"/> so that the whole has the given CRC-32. The CRC of texts of one length
    /// differs by a linear function of the bits that differ, so the 32 bits are found by elimination.
    /// </summary>
    private static void ForgeCrc(byte[] data, int at, uint target)
    {
        data.AsSpan(at, 4).Clear();
        uint baseline = Crc32.HashToUInt32(data);
        var columns = new uint[32];
        for (int bit = 0; bit < 32; bit++)
        {
            data[at + bit / 8] ^= (byte)(1 << (bit % 8));
            columns[bit] = Crc32.HashToUInt32(data) ^ baseline;
            data[at + bit / 8] ^= (byte)(1 << (bit % 8));
        }
        // Rows of (column, the bits chosen) reduced to one leading bit each.
        var rows = columns.Select((column, bit) => (Value: column, Bits: 1u << bit)).ToList();
        uint wanted = target ^ baseline;
        uint chosen = 0;
        for (int position = 31; position >= 0; position--)
        {
            int pivot = rows.FindIndex(row => (row.Value >> position & 1) == 1);
            Assert.True(pivot >= 0, "The CRC cannot be forged at this place.");
            var row = rows[pivot];
            rows.RemoveAt(pivot);
            for (int other = 0; other < rows.Count; other++)
                if ((rows[other].Value >> position & 1) == 1)
                    rows[other] = (rows[other].Value ^ row.Value, rows[other].Bits ^ row.Bits);
            if ((wanted >> position & 1) == 1)
                (wanted, chosen) = (wanted ^ row.Value, chosen ^ row.Bits);
        }
        BitConverter.TryWriteBytes(data.AsSpan(at, 4), chosen);
    }

    private static AssetBundleInfo Entry(string name, int version, byte[] bytes) =>
        new()
        {
            filePath = name,
            version = version,
            group = 1,
            fileSize = bytes.Length,
            crc = Crc32.HashToUInt32(bytes),
        };

    /// <summary>Serves packages of group 1, each holding its name and revision, with their list and its signature.</summary>
    private int Publish(int version, string name, string? other = null, Lie lie = Lie.None)
    {
        List<AssetBundleInfo> entries = [];
        List<(string, int, byte[])> packages = [];
        foreach (string each in other is null ? [name] : new[] { name, other })
        {
            byte[] bytes = File.ReadAllBytes(Folder.Write($"served/{version}/{each}", (each + version).PadRight(40)));
            entries.Add(Entry(each, version, bytes));
            packages.Add((each, version, bytes));
        }
        byte[] list = AssetBundleInfoList.Encode("", entries);
        byte[] signature = (lie == Lie.OtherKey ? _stranger : _studio).Sign(list, version, packages);
        if (lie == Lie.ListChanged)
            list = AssetBundleInfoList.Encode("", [.. entries, Entry("c.ab", version, [1])]);
        if (lie == Lie.SignatureCut)
            signature = signature[..(signature.Length / 2)];
        File.WriteAllBytes(Folder.PathOf("served/" + UpdateDefines.server_filename), list);
        string signaturePath = Folder.PathOf("served/" + ReleaseSignature.FileName);
        if (lie == Lie.NoSignature)
            File.Delete(signaturePath);
        else
            File.WriteAllBytes(signaturePath, signature);
        return version;
    }

    private string? Fetch(int expected)
    {
        (string? Error, int Top)? answer = null;
        _updates.DownloadFileListManifest(_cdn.Address + "/" + UpdateDefines.server_filename, (error, top) =>
            answer = (error, top)
        );
        StepUntil(() => answer is not null);
        Assert.Equal(answer!.Value.Error is null ? expected : -1, answer.Value.Top);
        return answer.Value.Error;
    }

    private string? Download()
    {
        string? result = "no result";
        _updates.DownloadGroup(1, false, 1, null, (error, _, _) => result = error);
        StepUntil(() => !_updates.IsBusy);
        return result;
    }

    private static string Read(string name) =>
        Encoding.UTF8.GetString(File.ReadAllBytes(GamePath.WritableAssetBundlePath + name)).TrimEnd();
}

using Corvid.Content;
using Corvid.SampleServer;
using UpdateSystem;
using static ApplicationStateController;

namespace Corvid.Journeys;

/// <summary>
/// A player whose installed sample names the studio's key meets content servers that someone has changed: a changed
/// copy of the sample built without the key, the same signed with another key, and a changed package beside the
/// studio's true list, once longer and once made to the listed size and CRC-32, and a changed package that a script fetches
/// for itself. Each is refused in words, with a retry where the update refuses it; its script never runs, and the last good
/// release still starts and plays.
/// </summary>
public sealed class SignedContentJourney : SampleJourney
{
    protected override void Play()
    {
        using var work = new TempFolder();
        ReleaseSigner.MakeKey(work.PathOf("keys/studio.pem"));
        ReleaseSigner.MakeKey(work.PathOf("keys/stranger.pem"));
        using ReleaseSigner studio = ReleaseSigner.Load(work.PathOf("keys/studio.pem"));
        using ReleaseSigner stranger = ReleaseSigner.Load(work.PathOf("keys/stranger.pem"));

        // The script that nobody published would leave this file behind.
        string marker = work.PathOf("ran");
        BuildResult good = Release(work, "good", 100, "", studio);
        BuildResult next = Release(work, "next", 200, "-- the studio's next release\n", studio);
        string hostile = $"io.open([[{marker}]], 'w'):close()\n";
        BuildResult unsigned = Release(work, "unsigned", 300, hostile, null);
        BuildResult otherKey = Release(work, "other", 300, hostile, stranger);

        // The studio's next list, with its signature, and the changed build's binary.ab in place of its own.
        BuildResult mixed = next with { OutputFolder = work.PathOf("mixed") };
        CopyFolder(next.CdnFolder, mixed.CdnFolder);
        File.Copy(
            $"{unsigned.CdnFolder}/Linux/300/binary.ab",
            $"{mixed.CdnFolder}/Linux/200/binary.ab",
            overwrite: true
        );

        // The same beside the true list again, now of the listed size and CRC-32, so that only the signature can tell.
        BuildResult shorter = Release(work, "shorter", 200, hostile, null, dropComments: true);
        BuildResult forged = next with { OutputFolder = work.PathOf("forged") };
        CopyFolder(next.CdnFolder, forged.CdnFolder);
        string listed = $"{next.CdnFolder}/Linux/200/binary.ab";
        File.WriteAllBytes(
            $"{forged.CdnFolder}/Linux/200/binary.ab",
            Forge(File.ReadAllBytes($"{shorter.CdnFolder}/Linux/200/binary.ab"), File.ReadAllBytes(listed))
        );

        LaunchSample(good, "sample.autoLogin:旅人");
        WaitUntil(() => CurrentState == eApplicationState.eGame, 60f);

        // A script of the studio's fetches binary.ab for itself, from a server that someone changed: made to the size
        // and CRC-32 of the one in use, which is all that a start checks of the packages it keeps. Nothing of it is
        // kept, the script hears why, and the next start runs the studio's own scripts.
        byte[] changed = Forge(
            File.ReadAllBytes($"{shorter.CdnFolder}/Linux/200/binary.ab"),
            File.ReadAllBytes($"{good.CdnFolder}/Linux/100/binary.ab")
        );
        ContentServer cdn = Server.Get<ContentServer>();
        cdn.Route("/changed/binary.ab", _ => changed);
        Scripts.DoString(
            $$"""
            CS.ResourceHelper.DownloadLarge('{{cdn.Address}}/changed/binary.ab', 'binary.ab', 'bundle',
                function(code, _, _, error) JourneyDownload = code .. ' ' .. tostring(error) end)
            """
        );
        WaitUntil(() => Scripts.DoString<string>("return JourneyDownload") is not null, 30f);
        string heard = Scripts.DoString<string>("return JourneyDownload")!;
        Quit();
        Launch(good.InstalledFolder);
        WaitUntil(() => CurrentState == eApplicationState.eGame, 60f);
        Assert.False(File.Exists(marker), "The script in the package that a script fetched ran.");
        Assert.Equal($"1 {ReleaseSignature.RefusedPackageError}: its SHA-256 differs from the signed one", heard);
        Log.Expect("was not kept as the package binary.ab");
        Quit();
        Server.Dispose();

        const string RefusedList = "更新服务器上的资源列表未经发行方签名或已被改动，已拒绝使用，请稍后重试";
        (string Name, BuildResult Served, string Told)[] cases =
        [
            ("unsigned", unsigned, RefusedList),
            ("other-key", otherKey, RefusedList),
            // It is longer than the true one, and is cut off by the size that the signed list gives.
            ("changed-package", mixed, "资源文件 binary.ab 大小不符，请重试"),
            ("same-size-and-crc", forged, "资源文件 binary.ab 与发行方签名的不符，已拒绝使用，请重试"),
        ];
        foreach ((string name, BuildResult served, string told) in cases)
        {
            StartSampleServer(served);
            // The writable copy of the settings tries to take the key away, to no effect.
            WriteSettings("data", "sample.autoLogin:旅人", $"{ReleaseSignature.PublicKeySetting}:");
            Launch(good.InstalledFolder);
            WaitUntil(() => Shows(told) && Shows("重试"), 60f);
            AssertTold(told);
            Log.Expect(
                name switch
                {
                    "changed-package" => "wrong filesize binary.ab",
                    "same-size-and-crc" => ReleaseSignature.RefusedPackageError,
                    _ => ReleaseSignature.RefusedListError,
                }
            );
            Screenshot(name);
            Assert.False(File.Exists(marker), $"The {name} content's script ran.");
            // Packages still coming beside the refused one end as well, and leave no half-written file either.
            WaitUntil(() =>
                !Directory.EnumerateFiles(Folder.PathOf("data"), "*.download", SearchOption.AllDirectories).Any()
            );
            Assert.NotEqual(eApplicationState.eGame, CurrentState);
            Quit();
            Server.Dispose();
        }

        // The player's content still starts, and once the studio's own server is back, brings itself up to its
        // release and plays. The older release is no longer taken, since the player has seen a newer signed list.
        StartSampleServer(next);
        WriteSettings("data", "sample.autoLogin:旅人");
        Launch(good.InstalledFolder);
        WaitUntil(() => CurrentState == eApplicationState.eGame, 60f);
        Assert.False(File.Exists(marker));
    }

    /// <summary>Builds a copy of the sample's sources at a fixed revision, with a line more at the top of game.lua.</summary>
    private static BuildResult Release(
        TempFolder work,
        string name,
        int version,
        string extra,
        ReleaseSigner? key,
        bool dropComments = false
    )
    {
        string sources = work.PathOf($"{name}-sources");
        CopyFolder(Repository.PathOf("sample/content"), sources);
        File.WriteAllText($"{sources}/release.json", $$"""{ "Version": {{version}} }""");
        string game = $"{sources}/packages/binary.ab/game.lua";
        string text = File.ReadAllText(game);
        // Without its comment lines the script packs smaller than the true one, with room left to fill.
        if (dropComments)
            text = string.Join(
                '\n',
                text.Split('\n').Where(line => !line.TrimStart().StartsWith("--", StringComparison.Ordinal))
            );
        File.WriteAllText(game, extra + text);
        return ContentBuilder.Build(sources, work.PathOf(name), signer: key).OrThrow();
    }

    /// <summary>
    /// A package that is as long as the listed one and has its CRC-32: the archive's closing comment fills the length,
    /// and its last four bytes are chosen so that the CRC comes out as the listed one's.
    /// </summary>
    private static byte[] Forge(byte[] package, byte[] listed)
    {
        int fill = listed.Length - package.Length;
        Assert.True(fill >= 4, "The changed package does not pack smaller than the true one.");
        int end = package.AsSpan().LastIndexOf("PK\u0005\u0006"u8);
        Assert.True(end >= 0 && package[end + 20] == 0 && package[end + 21] == 0);
        byte[] forged = [.. package, .. new byte[fill]];
        (forged[end + 20], forged[end + 21]) = ((byte)fill, (byte)(fill >> 8));

        // The CRC's table, and the state that each of the last four bytes must step through, found from the end.
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            for (int bit = 0; bit < 8; bit++)
                c = (c & 1) != 0 ? (c >> 1) ^ 0xEDB88320u : c >> 1;
            table[n] = c;
        }
        uint state = ~System.IO.Hashing.Crc32.HashToUInt32(forged.AsSpan(0, forged.Length - 4));
        uint wanted = ~System.IO.Hashing.Crc32.HashToUInt32(listed);
        var indices = new int[4];
        for (int step = 3; step >= 0; step--)
        {
            indices[step] = Array.FindIndex(table, each => each >> 24 == wanted >> 24);
            wanted = (wanted ^ table[indices[step]]) << 8;
        }
        for (int step = 0; step < 4; step++)
        {
            forged[^(4 - step)] = (byte)(state ^ (uint)indices[step]);
            state = (state >> 8) ^ table[indices[step]];
        }
        Assert.Equal(System.IO.Hashing.Crc32.HashToUInt32(listed), System.IO.Hashing.Crc32.HashToUInt32(forged));
        return forged;
    }
}

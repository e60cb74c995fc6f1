using Corvid.Content;
using UpdateSystem;
using static ApplicationStateController;

namespace Corvid.Journeys;

/// <summary>
/// A player whose installed sample names the studio's key meets content servers that someone has changed: a changed
/// copy of the sample built without the key, the same signed with another key, and a changed package beside the
/// studio's true list. Each is refused in words with a retry, its script never runs, and the last good release still
/// starts and plays.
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

        LaunchSample(good, "sample.autoLogin:旅人");
        WaitUntil(() => CurrentState == eApplicationState.eGame, 60f);
        Quit();
        Server.Dispose();

        const string RefusedList = "更新服务器上的资源列表未经发行方签名或已被改动，已拒绝使用，请稍后重试";
        (string Name, BuildResult Served, string Told)[] cases =
        [
            ("unsigned", unsigned, RefusedList),
            ("other-key", otherKey, RefusedList),
            // It is longer than the true one, and is cut off by the size that the signed list gives.
            ("changed-package", mixed, "资源文件 binary.ab 大小不符，请重试"),
        ];
        foreach ((string name, BuildResult served, string told) in cases)
        {
            StartSampleServer(served);
            // The writable copy of the settings tries to take the key away, to no effect.
            WriteSettings("data", "sample.autoLogin:旅人", $"{ReleaseSignature.PublicKeySetting}:");
            Launch(good.InstalledFolder);
            WaitUntil(() => Shows(told) && Shows("重试"), 60f);
            AssertTold(told);
            Log.Expect(name == "changed-package" ? "wrong filesize binary.ab" : ReleaseSignature.RefusedListError);
            Screenshot(name);
            Assert.False(File.Exists(marker), $"The {name} content's script ran.");
            Assert.Empty(Directory.EnumerateFiles(Folder.PathOf("data"), "*.download", SearchOption.AllDirectories));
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
    private static BuildResult Release(TempFolder work, string name, int version, string extra, ReleaseSigner? key)
    {
        string sources = work.PathOf($"{name}-sources");
        CopyFolder(Repository.PathOf("sample/content"), sources);
        File.WriteAllText($"{sources}/release.json", $$"""{ "Version": {{version}} }""");
        string game = $"{sources}/packages/binary.ab/game.lua";
        File.WriteAllText(game, extra + File.ReadAllText(game));
        return ContentBuilder.Build(sources, work.PathOf(name), signer: key).OrThrow();
    }
}

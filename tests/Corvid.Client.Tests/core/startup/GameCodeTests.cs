/*
 * Runs GameDLLLoader against a downloaded package whose code is plain text, and judges from the
 * log whether the loader tried to use it. The configuration, the package and the platform are all
 * set before the loader component is added.
 */
using System.Security.Cryptography;
using System.Text;
using Common;
using CorvidEngine.Devices;
using GameDLLBridge;

namespace Corvid.Client.Tests;

public sealed class GameCodeTests : EngineTest
{
    private const string Code = "not an assembly";

    /// <summary>
    /// Android gets an empty digest and a wrong one; null on Linux is replaced by the code's true
    /// SHA-256.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.Android, "")]
    [InlineData(PlatformKind.Android, "00")]
    [InlineData(PlatformKind.Linux, null)]
    public void DownloadedCodeRunsOnlyWhenItsDigestIsVouchedFor(PlatformKind platform, string? digest)
    {
        // The code is no assembly, so an attempt to load it would fail loudly instead of falling back.
        digest ??= Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(Code)));
        AppDataModel.SetAppConfig(PropertiesReader.Load($"DLLAssetBundleName:code.ab\nDLLAssetSha256:{digest}"));
        GamePath.Init();
        GamePath.InitAssetBundlePaths();
        File.WriteAllBytes(
            GamePath.WritableAssetBundlePath + "code.ab",
            TestPackage.Pack("code.ab", ("game.bytes", Code))
        );
        Device.Platform = platform;

        Log.Allow("GetType GameDLL.");
        Log.Allow("does not match \"DLLAssetSha256\"");
        GameDLLLoader loader = new GameObject().AddComponent<GameDLLLoader>();
        (loader.DLLAssetName, loader.DLLLoadScriptClassName, loader.DLLUpdateScriptClassName) = (
            "game",
            "GameDLL.NoLoadStep",
            "GameDLL.NoUpdateStep"
        );
        // This message about the missing update class marks the end of the wait.
        StepUntil(() => Log.Contains("GetType GameDLL.NoUpdateStep not found"));

        // Linux has a matching digest, so no mismatch may be logged there.
        Assert.Equal(platform == PlatformKind.Android, Log.Contains("does not match \"DLLAssetSha256\""));
        Assert.False(Log.Contains("could not be opened"));
        Assert.Null(GameDLLLoader.GetType("GameDLL.NoSuchStep"));
    }
}

using Common;
using Corvid.SampleServer;
using Framework;
using Helpers;
using Lua;

namespace Corvid.Client.Tests;

public sealed class SmallFacadeTests : ClientTest
{
    [Theory]
    [InlineData("new/file.ab", 3, 0x352441C2, null)]
    [InlineData("file.ab", 4, 0, "wrong filesize")]
    [InlineData("file.ab", 0, 1, "wrong crc")]
    [InlineData("../file.ab", 0, 0, "outside")]
    [InlineData("config.ab/file.ab", 0, 0, "config.ab")]
    public void ADownloadReportsOnceAndWritesOnlyWhatIsSound(string path, int size, long crc, string? expected)
    {
        UseContent(("packages/rock.template.json", "{}"));
        using var server = new GameServer(new ServerOptions());
        ContentServer cdn = server.Get<ContentServer>();
        cdn.Route("/abc", _ => "abc"u8.ToArray());

        List<string?> errors = [];
        ResourceHelper.DownloadBundle(cdn.Address + "/abc", path, size, crc, (_, error) => errors.Add(error));
        StepUntil(() => errors.Count > 0);
        StepFrames(3);

        Assert.Contains(expected ?? "none", Assert.Single(errors) ?? "none");
        Assert.Equal(expected is null, File.Exists(GamePath.WritableAssetBundlePath + path));
    }

    [Fact]
    public void ColourAliasesComeFromTheirSource()
    {
        UseContent(("packages/config.ab/setting/color_alias.colors.json", """{ "0": [1, 0.5, 0, 1] }"""));
        ColorSettings colors = ColorSettings.Instance;
        colors.StartupApplication();

        Assert.Equal(["#FF8000FF", ""], colors.GetAllColorCode());
        Assert.Equal(["#123", "#ffffffff"], new[] { "#123", "teal" }.Select(colors.GetColorCode));
        Assert.Equal(Color.White, colors.GetColor("teal"));
        Log.Expect("unable to find ColorAlias teal");
    }

    [Fact]
    public void BitFieldsCountFromTheLowEnd()
    {
        Assert.Equal(0x12u, LuaHelper.DataOfUInt64String("1234", 2, 8));
        Assert.Equal(-1, LuaHelper.DataOfInt64String("FF", 1, 8));
    }
}

using ActorSystem;
using ConfigData;
using Lua;

namespace Corvid.Client.Tests;

public sealed class ConfigRowSourceTests : ClientTest
{
    public ConfigRowSourceTests()
    {
        UseContent(
            ("tables/attachmentcommonconfig.attachmentConfig.csv", "id, AssetbundleName, HPName\n1, sword.ab, back")
        );
        ActorModelBuilder.LoadCommomAttachConfig(attachmentcommonconfig.DefaultFile);
    }

    [Fact]
    public void AMissingRowIsAskedForOnceAndAWrittenRowTakesItsOwnId()
    {
        RawDataIntDictionary<attachmentInfo> table = ActorModelBuilder.s_commonAttachmentInfo!;
        List<string> asked = [];
        CSharpConfigLookup.SetOnDataMissingDelegate(
            (file, key) =>
            {
                asked.Add($"{file} {key}");
                return key == 5 ? """{ "AssetbundleName": "horse.ab", "HPName": "seat" }""" : "";
            }
        );

        Assert.Null(table.Get(6));
        Assert.Equal(("horse.ab", 5), (table.Get(5)?.AssetbundleName, table.Get(5)?.id));
        Assert.Equal([$"{table.filename} 6", $"{table.filename} 5"], asked);

        CSharpConfigLookup.WriteRawConfig(1, null, """{ "id": 1, "AssetbundleName": "axe.ab" }""");
        CSharpConfigLookup.WriteRawConfig(2, "nowhere", "not a row");
        CSharpConfigLookup.WriteRawConfig(4, null, "not a row");
        Assert.Equal("axe.ab", table.Get(1)?.AssetbundleName);
    }
}

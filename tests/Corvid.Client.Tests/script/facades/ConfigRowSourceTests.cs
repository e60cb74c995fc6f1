/*
 * Checks how config tables opened from CSV files are extended at run time by two routes: JSON rows
 * pushed through WriteRawConfig, and a missing-data delegate that is asked for a row the table
 * lacks. The constructor supplies the CSV content and opens the common attachment table, so that
 * one exists before any test body runs. The second test reverses the order, writing rows and
 * setting the delegate before the wing and effect tables open. The list named asked records the
 * delegate's calls in order, so it shows which reads a table answered by itself.
 */
using ActorSystem;
using ConfigData;
using Lua;

namespace Corvid.Client.Tests;

public sealed class ConfigRowSourceTests : ClientTest
{
    public ConfigRowSourceTests()
    {
        UseContent(
            ("tables/attachmentcommonconfig.attachmentConfig.csv", "id, AssetbundleName, HPName\n1, sword.ab, back"),
            ("tables/effectconfig.csv", "id, assetbundleName\n1, glow.ab")
        );
        ActorModelBuilder.LoadCommomAttachConfig(attachmentcommonconfig.DefaultFile);
    }

    /// <summary>
    /// Key 5 is read twice but appears once in asked, so the delegate's row was stored. Its JSON
    /// has no id, and the row gets 5 from the key it was asked under.
    /// </summary>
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

        // Id 1 is already in the table from the CSV as sword.ab, so reading axe.ab shows that a
        // written row replaces a loaded one. The text written under kind 4 is not JSON, yet that
        // call must return without throwing.
        CSharpConfigLookup.WriteRawConfig(1, null, """{ "id": 1, "AssetbundleName": "axe.ab" }""");
        CSharpConfigLookup.WriteRawConfig(4, null, "not a row");
        Assert.Equal("axe.ab", table.Get(1)?.AssetbundleName);
    }

    [Fact]
    public void RowsAndTheMissingDataSourceThatComeBeforeATableAreKeptForIt()
    {
        List<string> asked = [];
        CSharpConfigLookup.SetOnDataMissingDelegate(
            (file, key) =>
            {
                asked.Add($"{key}");
                return "";
            }
        );
        // Both rows have id 7 and wait for the same part, so the later one, plume.ab, must be the
        // one left when the wing table opens. Id 1 then still comes from the CSV.
        CSharpConfigLookup.WriteRawConfig(2, "HP_WING", """{ "id": 7, "AssetbundleName": "feather.ab" }""");
        CSharpConfigLookup.WriteRawConfig(2, "HP_WING", """{ "id": 7, "AssetbundleName": "plume.ab" }""");
        CSharpConfigLookup.WriteRawConfig(3, null, """{ "id": 40, "assetbundleName": "spark.ab" }""");

        ActorModelBuilder.LoadConfig(eBodyParts.HP_WING, attachmentcommonconfig.DefaultFile);
        RawDataIntDictionary<attachmentInfo> wing = ActorModelBuilder.s_attachmentConfig["HP_WING"];
        Assert.Equal(("plume.ab", "sword.ab"), (wing.Get(7)?.AssetbundleName, wing.Get(1)?.AssetbundleName));
        Assert.Null(wing.Get(8));

        // Neither the body table nor a table of this part is open yet, and a row that is not one still fails the
        // script that writes it.
        Assert.Null(ActorModelBuilder.s_bodyConfig);
        foreach ((int kind, string? part) in new[] { (0, (string?)null), (2, "nowhere") })
            Assert.ThrowsAny<System.Text.Json.JsonException>(() =>
                CSharpConfigLookup.WriteRawConfig(kind, part, "not a row")
            );

        GameEffects.GameEffectMgr effects = GameEffects.GameEffectMgr.Create();
        CSharpConfigLookup.WriteRawConfig(3, null, """{ "id": 41, "assetbundleName": "flash.ab" }""");
        // The first pass reads the effect table as Create left it, the second after LoadConfigs
        // has run again. Rows 40 and 41 were only ever written, never in the CSV, so finding them
        // twice proves that loading keeps written rows. Id 42 is asked for once in each pass,
        // which gives the two 42 entries below.
        foreach (Action open in new Action[] { () => { }, effects.LoadConfigs })
        {
            open();
            GameEffects.EffectInfo?[] rows = [.. new[] { 1, 40, 41, 42 }.Select(id => effects.EffectInfoDict.Get(id))];
            Assert.Equal(["glow.ab", "spark.ab", "flash.ab", null], rows.Select(row => row?.assetbundleName));
        }
        Assert.Equal(["8", "42", "42"], asked);
    }
}

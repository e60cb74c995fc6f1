using Common;
using ConfigData;

namespace Corvid.Client.Tests;

public sealed class TableTests : EngineTest
{
    public TableTests() => RawDataConfig.s_RootPath = Folder.Root + "/";

    [Fact]
    public void CsvSourcesReachTheGameThroughThePackage()
    {
        var built = TestContent.Fixture(
            Folder,
            (
                "tables/shaderconfig.csv",
                "id, colors, supportAlphaModifier\n# a comment\nglow, [_Tint;[255;0;0;51]], true"
            ),
            ("tables/skilllookup.csv", "secondEffectIDS,id\n4;5,1\n"),
            (
                "tables/camera_config.csv",
                "id,jsonData\n1,\"{\"\"effectList\"\":[{\"\"id\"\":3,\"\"positon\"\":{\"\"x\"\":1,\"\"y\"\":2,\"\"z\"\":3}}]}\""
            ),
            ("tables/attachmenthatconfig.attachmentConfig.csv", "id,Effects\n2,[head;12]")
        );
        GamePath.Init();
        FileHelper.CopyFile(built.InstalledFolder + "/Linux/config.ab", GamePath.WritableAssetBundlePath + "config.ab");
        new GameObject("#Loaders").AddComponent<DataLoader>().LoadConfigBundle();
        DataLoader.s_data_from_bundle = true;

        Color tint = shaderconfig.CreateRawDataDictionary().Get("glow")!.colors![0].color;
        Assert.Equal("FF000033", tint.ToHtml(withAlpha: true));
        skilllookup lookup = skilllookup.CreateRawDataIntDictionary().Get(1)!;
        Assert.Null(lookup.mainEffectIDS);
        Assert.Equal([4, 5], lookup.secondEffectIDS);
        camera_user_data camera = camera_config.CreateRawDataIntDictionary().Get(1)!.userData!;
        Assert.Equal((-1, new Vector3(1, 2, 3)), (camera.screenEffectID, camera.effectList[0].positon));
        var hats = new RawDataIntDictionary<attachmentInfo>(
            "Config/RawData/attachmenthatconfig",
            attachmentConfig.MAXKEY,
            1,
            attachmentConfig.CRC
        );
        Assert.Equal(12, hats.Get(2)!.GetEffects()![0].ival);

        Assert.Equal("data", Assert.ThrowsAny<IOException>(() => DataLoader.ReadData("data")).Message);
        Assert.Equal(
            "unknown bundlename misc",
            Assert.ThrowsAny<IOException>(() => DataLoader.ReadData("misc/a.bytes")).Message
        );
        Assert.Equal(
            "unable to find asset config/a from bundle config.ab",
            Assert.ThrowsAny<IOException>(() => DataLoader.ReadData("config/a")).Message
        );
    }

    [Fact]
    public void DataComesFromTheConfigPackageOrTheDiskAsSwitched()
    {
        GamePath.Init();
        File.WriteAllBytes(
            GamePath.WritableAssetBundlePath + "config.ab",
            TestPackage.Pack("config.ab", ("a.json", "packed"), ("sub.bytes", "under a dotted folder"))
        );
        File.WriteAllBytes(GamePath.WritableAssetBundlePath + "data.ab", TestPackage.Pack("data.ab"));
        Folder.Write("a.json", "on disk");
        var loader = new GameObject("#Loaders").AddComponent<DataLoader>();
        loader.LoadConfigBundle();

        Assert.Equal("on disk", DataLoader.ReadString(Folder.Root, "a.json"));
        DataLoader.s_data_from_bundle = true;
        Assert.Equal("packed", DataLoader.ReadString(Folder.Root, "a.json"));
        Assert.Equal("under a dotted folder", Utf8Text.Decode(DataLoader.ReadData("Config/Sub.Dir/table")));

        // A package loaded again after an update takes the place of the old one.
        File.WriteAllBytes(
            GamePath.WritableAssetBundlePath + "config.ab",
            TestPackage.Pack("config.ab", ("a.json", "updated"))
        );
        loader.LoadConfigBundle();
        Assert.Equal("updated", DataLoader.ReadString(Folder.Root, "a.json"));
        Assert.Equal("updated", DataLoader.ReadString(Folder.Root, "a.json"));
        Assert.ThrowsAny<IOException>(() => DataLoader.ReadData("config/sub"));
    }

    [Theory]
    [InlineData("id,triggers\n1,2\n# note\n2,3;x", "row 4, column triggers: 'x' is not a whole number")]
    [InlineData("id,trigers\n1,2", "row 1, column trigers")]
    [InlineData("id\n1\n1\n", "row 3, column id")]
    public void ABadCellIsReportedWithItsPlace(string csv, string fault) =>
        Assert.Contains(
            $"tables/actionconfig.csv: {fault}",
            Assert.ThrowsAny<Exception>(() => TestContent.Fixture(Folder, ("tables/actionconfig.csv", csv))).Message
        );

    [Fact]
    public void AFailedTableKeepsItsRowsAndStaysFailed()
    {
        Folder.Write("t.data", [.. battleconfig.Schema.Write(Battle(7, 1), Battle(7, 2)), 0]);
        var table = battleconfig.CreateRawDataIntDictionary("t");

        Assert.StartsWith("Reader File excess", Assert.Throws<InvalidDataException>(() => table.Get(7)).Message);
        Log.Expect("duplicate id 7");
        Assert.False(table.ReadAll());
        Assert.Equal(1, table.Get(7)!.combo_time);
    }

    [Fact]
    public void TheHeaderMustMatchTheRowClass()
    {
        Folder.Write("t.data", battleconfig.Schema.Write());
        Assert.Contains(
            "KeyCount Not match expected 3 get 2",
            Assert.Throws<InvalidDataException>(() => mountconfig.CreateRawDataIntDictionary("t").ReadAll()).Message
        );
        Assert.Contains(
            "CRC Not match",
            Assert
                .Throws<InvalidDataException>(() => scenegroupconfig.CreateRawDataIntDictionary("t").ReadAll())
                .Message
        );
        Assert.Throws<FileNotFoundException>(() => lang.CreateRawDataDictionary().Get("a"));
    }

    [Fact]
    public void MissingRowsComeFromSubFilesOrTheExternalSource()
    {
        Folder.Write("t_1.data", battleconfig.Schema.Write(Battle(1500, 3)));
        var split = new RawDataIntDictionary<battleconfig>("t", 2, 1000, battleconfig.CRC);
        Assert.Equal(3, split.Get(1500)!.combo_time);
        Assert.Null(split.Get(1501));

        var whole = battleconfig.CreateRawDataIntDictionary("t_1");
        whole.externalDataSource = (int key, out battleconfig? row) => (row = key == 5 ? new() : null) is not null;
        Assert.Equal(5, whole.Get(5)!.id);
        Assert.Same(whole.Get(5), whole.Get(5));
        Assert.Null(whole.Get(6));
    }

    [Fact]
    public void ALoadedTableIsNeverReadAgain()
    {
        string path = Folder.Write("read-once.data", battleconfig.Schema.Write(Battle(7, 1)));
        var table = battleconfig.CreateRawDataIntDictionary("read-once");
        Assert.Equal(1, table.Get(7)!.combo_time);
        File.Delete(path);
        table.Clear();
        Assert.Null(table.Get(7));
        Assert.True(table.ReadAll());
        Assert.Empty(table.GetData());

        // The first table made for a file is the one that is registered.
        var second = battleconfig.CreateRawDataIntDictionary("read-once");
        Assert.Same(table, RawDataConfig.s_RawDataDictAll[table.filename]);
        Assert.NotSame(second, RawDataConfig.s_RawDataDictAll[second.filename]);

        Folder.Write("none.data", battleconfig.Schema.Write());
        var empty = battleconfig.CreateRawDataIntDictionary("none");
        Assert.Null(empty.Get(1));
        Assert.Empty(empty.Data!);
        empty.externalDataSource = (int key, out battleconfig? row) => (row = new()) is not null;
        Assert.Equal(1, empty.Get(1)!.id);
    }

    [Fact]
    public void AnInspectorAsksForItsDataOnlyWhenItNamesAKind()
    {
        List<object?[]?> asked = [];
        GameCore.MsgDispatcher.AddEventListener(GameCore.GlobalEventType.ON_INSPECTOR, asked.Add);
        var inspector = new GameObject("Inspector").AddComponent<Configs.DataInspector>();
        inspector.RequestRefresh();
        Assert.Empty(asked);

        (inspector.typo, inspector.key) = ("skill", "101");
        inspector.RequestRefresh();
        Assert.Equal(["skill", "101", inspector], Assert.Single(asked)!);

        inspector.AddDict("old", "1");
        inspector.SetDict(["a", "b"], ["1", "2"]);
        inspector.AddDict("a", "3");
        inspector.RemoveDict("b");
        inspector.RemoveDict("none");
        Assert.Equal(new Dictionary<string, string> { ["a"] = "3" }, inspector.dataDict);
    }

    [Fact]
    public void TagsAreComparedOnlyWhileTheCheckIsOn()
    {
        Folder.Write("t.data", (battleconfig.Schema with { Tag = "other" }).Write(Battle(3, 4)));
        Assert.Throws<InvalidDataException>(() => battleconfig.CreateRawDataIntDictionary("t").ReadAll());
        RawFile.s_IsCheckKeyCRC = false;
        try
        {
            Assert.Equal(4, battleconfig.CreateRawDataIntDictionary("t").Get(3)!.combo_time);
        }
        finally
        {
            RawFile.s_IsCheckKeyCRC = true;
        }
    }

    [Fact]
    public void ASubFileIsReadOnceForTheKeysItHolds()
    {
        string part = Folder.Write("t_1.data", battleconfig.Schema.Write(Battle(1500, 3), Battle(1600, 5)));
        Folder.Write("t_2.data", battleconfig.Schema.Write(Battle(2001, 6)));
        var split = new RawDataIntDictionary<battleconfig>("t", 2, 1000, battleconfig.CRC);
        Assert.Equal(3, split.Get(1500)!.combo_time);
        Assert.Equal([1500, 1600], split.Data!.Keys.Order());
        File.Delete(part);
        Assert.Equal(5, split.Get(1600)!.combo_time);
        Assert.Equal(6, split.Get(2001)!.combo_time);
    }

    [Fact]
    public void DamagedFilesLoadOrFailAsMalformed()
    {
        byte[] good = triggerconfig.Schema.Write(new triggerconfig { id = 1, condition = [new() { param = [1, 2] }] });
        for (int index = 0; index < good.Length; index++)
        {
            Folder.Write("t.data", good[..index]);
            Assert.Throws<InvalidDataException>(() => triggerconfig.CreateRawDataIntDictionary("t").ReadAll());
            Folder.Write("t.data", [.. good[..index], 0x7F, .. good[(index + 1)..]]);
            Assert.True(
                Record.Exception(() => triggerconfig.CreateRawDataIntDictionary("t").ReadAll())
                    is null
                        or InvalidDataException
            );
        }
    }

    [Fact]
    public void ASkillAnswersByLevel()
    {
        Folder.Write(
            skillaction.DefaultFile + ".data",
            skillaction.Schema.Write(
                new skillaction
                {
                    id = 10,
                    distance = 250,
                    resultType = 5,
                }
            )
        );
        var skill = new skillconfig
        {
            id = 1,
            mActionId = 10,
            AITags = [22],
            cooldownTime = [1500, 900],
            spellTime = [500, 700],
            spellSkill = [2],
            mActionvalue =
            [
                [7, 100],
                [8, 200],
            ],
            delayTime =
            [
                [0, 250],
                [1, 400],
            ],
            selfConds =
            [
                [
                    [1, 5, 0, 1],
                ],
                [
                    [2, 99, 0, 0],
                    [1, 30, 0, 1],
                ],
            ],
        };
        skill.DoneRead();

        Assert.True(skill.IsHarmSkill && skill.IsSkillInRange(2.4f) && !skill.IsSkillInRange(2.6f));
        Assert.Equal((900, 1500), (skill.GetCDTime(1), skill.GetCDTime(2)));
        List<chargedSkillInfo> stages = [];
        skill.ParseChargeTime(stages, 1);
        Assert.Equal([new(1, 0.5f), new(2, 1f)], stages);
        skill.ParseNextSkill(1, out int next, out float delay);
        Assert.Equal((8, 0.2f), (next, MathF.Round(delay, 3)));
        Assert.Equal(eCastSkillCondition.eMPValue, skill.CheckCost(1, 1, 29));
        Assert.Equal(eCastSkillCondition.eNone, skill.CheckCost(1, 1, 30));
        Assert.Equal([0.25f], skill.GetSkillActionDelay(10));
        Assert.Null(skill.GetSkillActionDelay(11));
    }

    private static battleconfig Battle(int id, int comboTime) => new() { id = id, combo_time = comboTime };
}

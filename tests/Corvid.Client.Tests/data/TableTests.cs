/*
 * Exercises the config tables from CSV source or schema-written bytes up to the finished rows that
 * the game reads. A typical test writes a .data file into Folder, opens it through a row class's
 * factory or a RawDataIntDictionary, and lets Get or ReadAll load it on demand; loading checks the
 * header and works out the derived values of the rows. DataLoader decides whether bytes come from
 * the disk or from a loaded package. The root path, that source switch, the CRC switch and the
 * registry of tables are static state which the tables share.
 */
using Common;
using ConfigData;
using CorvidEngine.Rendering;
using NetWorkUnit;

namespace Corvid.Client.Tests;

public sealed class TableTests : EngineTest
{
    /// <summary>
    /// xUnit makes a new instance for each test, so this runs before each one. Table names are
    /// resolved below this root, with the slash as part of the prefix: "t" opens t.data in Folder.
    /// </summary>
    public TableTests() => RawDataConfig.s_RootPath = Folder.Root + "/";

    [Fact]
    public void CsvSourcesReachTheGameThroughThePackage()
    {
        // The cells cover the CSV forms: a # line is skipped, brackets and semicolons nest lists,
        // id need not be the first column, and JSON is quoted with its own quotes doubled. The
        // last file name carries both the table, attachmenthatconfig, and its row class,
        // attachmentConfig.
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
        // The loader takes the package from the writable folder, so the copy must come before
        // LoadConfigBundle, and GamePath.Init before the path is used. Reads go to the package
        // only once the switch below is set.
        FileHelper.CopyFile(built.InstalledFolder + "/Linux/config.ab", GamePath.WritableAssetBundlePath + "config.ab");
        new GameObject("#Loaders").AddComponent<DataLoader>().LoadConfigBundle();
        DataLoader.s_data_from_bundle = true;

        // The fourth component, 51, is 0x33 and becomes the alpha of FF000033.
        Color tint = shaderconfig.CreateRawDataDictionary().Get("glow")!.colors![0].color;
        Assert.Equal("FF000033", tint.ToHtml(withAlpha: true));
        skilllookup lookup = skilllookup.CreateRawDataIntDictionary().Get(1)!;
        // The CSV has no mainEffectIDS column, and a column left out reads as null.
        Assert.Null(lookup.mainEffectIDS);
        Assert.Equal([4, 5], lookup.secondEffectIDS);
        camera_user_data camera = camera_config.CreateRawDataIntDictionary().Get(1)!.userData!;
        // The JSON does not mention screenEffectID, which therefore keeps its default of -1.
        Assert.Equal((-1, new Vector3(1, 2, 3)), (camera.screenEffectID, camera.effectList[0].positon));
        // The file is named after the hat table while the row class supplies the cell count and
        // the CRC, so the dictionary is built by hand. The 1 is the splitter.
        var hats = new RawDataIntDictionary<attachmentInfo>(
            "Config/RawData/attachmenthatconfig",
            attachmentConfig.MAXKEY,
            1,
            attachmentConfig.CRC
        );
        Assert.Equal(12, hats.Get(2)!.GetEffects()![0].ival);

        // The first segment of a path names the package. A path without a slash fails with the
        // path itself as its message, an unmapped segment with that segment, and a missing asset
        // with both the asset and the package.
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

    /// <summary>
    /// The first segment chooses the package (lua gives binary.ab, luabase gives base.ab, config
    /// gives config.ab) and the rest becomes the path, with .lua added. An unknown segment, or
    /// nothing after the first one, gives null.
    /// </summary>
    [Theory]
    [InlineData("lua/mine/oops", "packages/binary.ab/mine/oops.lua")]
    [InlineData("luabase/main", "packages/base.ab/main.lua")]
    [InlineData("config/rawdata/lang", "packages/config.ab/rawdata/lang.lua")]
    [InlineData("misc/oops", null)]
    [InlineData("lua", null)]
    [InlineData("lua/", null)]
    public void AScriptOfThePackagesIsTracedToTheSourceFileThatTheBuilderMadeItFrom(string module, string? source) =>
        Assert.Equal(source, DataLoader.ScriptSourceOf(module));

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

        // The switch must still be off here. The same name holds different text on the disk and in
        // the package, so the text tells which source answered.
        Assert.Equal("on disk", DataLoader.ReadString(Folder.Root, "a.json"));
        DataLoader.s_data_from_bundle = true;
        Assert.Equal("packed", DataLoader.ReadString(Folder.Root, "a.json"));
        // Case is ignored and the asset name ends at the dot: Config/Sub.Dir/table looks for "sub"
        // in config.ab and finds sub.bytes.
        Assert.Equal("under a dotted folder", Utf8Text.Decode(DataLoader.ReadData("Config/Sub.Dir/table")));

        // A package loaded again after an update takes the place of the old one.
        File.WriteAllBytes(
            GamePath.WritableAssetBundlePath + "config.ab",
            TestPackage.Pack("config.ab", ("a.json", "updated"))
        );
        loader.LoadConfigBundle();
        Assert.Equal("updated", DataLoader.ReadString(Folder.Root, "a.json"));
        Assert.Equal("updated", DataLoader.ReadString(Folder.Root, "a.json"));
        // The new package holds only a.json, so an asset of the replaced one must be gone rather
        // than served from memory.
        Assert.ThrowsAny<IOException>(() => DataLoader.ReadData("config/sub"));
    }

    /// <summary>
    /// Rows are counted as lines of the file, with the header as 1 and comments included, so the
    /// bad cell after "# note" is in row 4. An unknown column is reported at the header, and a
    /// repeated id at its second appearance.
    /// </summary>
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
        // The extra zero after the rows makes the load fail only at its end, when both rows with
        // id 7 have already been read.
        Folder.Write("t.data", [.. battleconfig.Schema.Write(Battle(7, 1), Battle(7, 2)), 0]);
        var table = Battles("t");

        Assert.StartsWith("Reader File excess", Assert.Throws<InvalidDataException>(() => table.Get(7)).Message);
        Log.Expect("duplicate id 7");
        // The failure is remembered: ReadAll now returns false instead of throwing again, while
        // the rows read before it stay available. Of the two rows with id 7 the first is kept,
        // hence combo_time 1.
        Assert.False(table.ReadAll());
        Assert.Equal(1, table.Get(7)!.combo_time);
    }

    [Fact]
    public void TheHeaderMustMatchTheRowClass()
    {
        // A file without rows still has a header. It declares 2 cells where mountconfig expects 3,
        // so the count refuses it; scenegroupconfig gets past the count and fails on the CRC.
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

        // The lookup of a skill's effects counts two cells to its rows of three, and its files say so.
        Folder.Write("t.data", (skilllookup.Schema with { CellCount = 3 }).Write(new skilllookup { id = 1 }));
        Assert.Contains(
            "KeyCount Not match expected 2 get 3",
            Assert.Throws<InvalidDataException>(() => skilllookup.CreateRawDataIntDictionary("t").ReadAll()).Message
        );
    }

    [Fact]
    public void AFactoryOpensTheDefaultFileUnlessGivenAnother()
    {
        Folder.Write(
            mountconfig.DefaultFile + ".data",
            mountconfig.Schema.Write(new mountconfig { id = 1, modelID = 4 })
        );
        Folder.Write("t.data", mountconfig.Schema.Write(new mountconfig { id = 1, modelID = 5 }));
        // Null and the empty name both mean DefaultFile, so the first two rows come from the file
        // with modelID 4.
        Assert.Equal(
            [4, 4, 5],
            new[] { null, "", "t" }.Select(file => mountconfig.CreateRawDataIntDictionary(file).Get(1)!.modelID)
        );

        // The battle and player AI tables are opened by their users, with files of their choosing.
        Assert.Empty(
            new[] { typeof(battleconfig), typeof(playeraiconfig) }.SelectMany(table =>
                table.GetMembers().Where(member => member.Name is "DefaultFile" or "CreateRawDataIntDictionary")
            )
        );
    }

    [Fact]
    public void MissingRowsComeFromSubFilesOrTheExternalSource()
    {
        Folder.Write("t_1.data", battleconfig.Schema.Write(Battle(1500, 3)));
        // The 1000 is the splitter: 1500 / 1000 gives 1, so the row is looked for in t_1.data. The
        // 2 is the cell count that the header must declare, not a number of sub-files.
        var split = new RawDataIntDictionary<battleconfig>("t", 2, 1000, battleconfig.CRC);
        Assert.Equal(3, split.Get(1500)!.combo_time);
        // Key 1501 belongs to the same sub-file, which lacks it, so the answer is null and not an
        // error.
        Assert.Null(split.Get(1501));

        var whole = Battles("t_1");
        // The source is asked for keys that the file lacks. It hands over a row with no id set, so
        // the 5 comes from the table. The table also keeps the row: a second call to the source
        // would make another object, which Assert.Same rules out.
        whole.externalDataSource = (int key, out battleconfig? row) => (row = key == 5 ? new() : null) is not null;
        Assert.Equal(5, whole.Get(5)!.id);
        Assert.Same(whole.Get(5), whole.Get(5));
        Assert.Null(whole.Get(6));
    }

    [Fact]
    public void ALoadedTableIsNeverReadAgain()
    {
        string path = Folder.Write("read-once.data", battleconfig.Schema.Write(Battle(7, 1)));
        var table = Battles("read-once");
        Assert.Equal(1, table.Get(7)!.combo_time);
        // With the file deleted, a second read would throw. The null and the empty data below
        // therefore show that Clear drops the rows but leaves the table marked as loaded.
        File.Delete(path);
        table.Clear();
        Assert.Null(table.Get(7));
        Assert.True(table.ReadAll());
        Assert.Empty(table.GetData());

        // The first table made for a file is the one that is registered.
        var second = Battles("read-once");
        Assert.Same(table, RawDataConfig.s_RawDataDictAll[table.filename]);
        Assert.NotSame(second, RawDataConfig.s_RawDataDictAll[second.filename]);

        Folder.Write("none.data", battleconfig.Schema.Write());
        var empty = Battles("none");
        Assert.Null(empty.Get(1));
        Assert.Empty(empty.Data!);
        // The miss on key 1 above is not remembered, so a source attached later is still asked for
        // it.
        empty.externalDataSource = (int key, out battleconfig? row) => (row = new()) is not null;
        Assert.Equal(1, empty.Get(1)!.id);
    }

    [Fact]
    public void AnInspectorAsksForItsDataOnlyWhenItNamesAKind()
    {
        List<object?[]?> asked = [];
        GameCore.MsgDispatcher.AddEventListener(GameCore.GlobalEventType.ON_INSPECTOR, asked.Add);
        var inspector = new GameObject("Inspector").AddComponent<Configs.DataInspector>();
        // Neither typo nor key is set yet, so no event may go out. Once they are, the listener
        // receives typo, key and the inspector itself, in this order.
        inspector.RequestRefresh();
        Assert.Empty(asked);

        (inspector.typo, inspector.key) = ("skill", "101");
        inspector.RequestRefresh();
        Assert.Equal(["skill", "101", inspector], Assert.Single(asked)!);

        inspector.AddDict("old", "1");
        // SetDict pairs the two lists by position and replaces the whole dictionary, so "old" is
        // gone. AddDict then overwrites the value of "a", and removing an absent name does
        // nothing.
        inspector.SetDict(["a", "b"], ["1", "2"]);
        inspector.AddDict("a", "3");
        inspector.RemoveDict("b");
        inspector.RemoveDict("none");
        Assert.Equal(new Dictionary<string, string> { ["a"] = "3" }, inspector.dataDict);
    }

    [Fact]
    public void TagsAreComparedOnlyWhileTheCheckIsOn()
    {
        // Only the tag differs from the row class. The cell count still fits, so it is the CRC
        // check that refuses the file.
        Folder.Write("t.data", (battleconfig.Schema with { Tag = "other" }).Write(Battle(3, 4)));
        Assert.Throws<InvalidDataException>(() => Battles("t").ReadAll());
        RawFile.s_IsCheckKeyCRC = false;
        try
        {
            Assert.Equal(4, Battles("t").Get(3)!.combo_time);
        }
        finally
        {
            // The switch is static, so it must go back on even when the assertion fails, or later
            // tables would load unchecked.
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
        // Asking for 1500 has loaded the whole of t_1, so 1600 must be answered from memory once
        // the file is gone. Key 2001 gives 2001 / 1000 = 2 and still opens t_2.
        File.Delete(part);
        Assert.Equal(5, split.Get(1600)!.combo_time);
        Assert.Equal(6, split.Get(2001)!.combo_time);
    }

    [Fact]
    public void DamagedFilesLoadOrFailAsMalformed()
    {
        byte[] good = triggerconfig.Schema.Write(new triggerconfig { id = 1, condition = [new() { param = [1, 2] }] });
        // Each length short of the full file must be refused. A byte overwritten with 0x7F may
        // merely change a value and load, but if the load fails it has to be with
        // InvalidDataException, so a damaged count must not surface as an index or memory error.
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
        // DoneRead looks up the skill's action in this file, so the file has to exist before the
        // call. The skill is built in code and not read from a table, which is why DoneRead is
        // called by hand.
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
            spellSkill = [2, 3],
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

        // The action's distance of 250 is in hundredths, so the reach is 2.5.
        Assert.True(skill.IsHarmSkill && skill.IsSkillInRange(2.4f) && !skill.IsSkillInRange(2.6f));
        // The level serves directly as the index: level 1 takes 900, and level 2, which is past
        // the end, gets the first entry, 1500.
        Assert.Equal((900, 1500), (skill.GetCDTime(1), skill.GetCDTime(2)));
        List<chargedSkillInfo> stages = [];
        // The first stage is the skill itself, then come those of spellSkill, each 0.5 s after the
        // one before. Charge times count levels from 1, unlike the cooldowns: level 1 takes 500,
        // and level 5 is held to the last entry, 700.
        skill.ParseChargeTime(stages, 1);
        Assert.Equal([new(1, 0.5f), new(2, 1f), new(3, 1.5f)], stages);
        Assert.Equal(0.7f, skill.GetChargeTime(5), 0.0001f);
        // Level 1 picks the pair at index 1, [8, 200], and the 200 milliseconds come back as 0.2
        // s.
        skill.ParseNextSkill(1, out int next, out float delay);
        Assert.Equal((8, 0.2f), (next, MathF.Round(delay, 3)));
        // Level 1 picks the second list of conditions, whose row [1, 30, 0, 1] asks for 30, so 29
        // is refused and 30 is just enough. The row that starts with 2 does not stop the cast.
        Assert.Equal(eCastSkillCondition.eMPValue, skill.CheckCost(1, 1, 29));
        Assert.Equal(eCastSkillCondition.eNone, skill.CheckCost(1, 1, 30));
        // A delay pair starts with the place of its action, 0 being the main one, so action 10
        // gets the 250 ms. An action that the skill does not use gives null.
        Assert.Equal([0.25f], skill.GetSkillActionDelay(10));
        Assert.Null(skill.GetSkillActionDelay(11));
    }

    [Fact]
    public void ASkillWithoutItsActionOrWithChannelsAndChains()
    {
        Folder.Write(
            skillaction.DefaultFile + ".data",
            skillaction.Schema.Write(
                new skillaction { id = 10, resultType = 5 },
                new skillaction { id = 12, resultType = 26 }
            )
        );

        var lost = new skillconfig
        {
            id = 1,
            mActionId = 11,
            AITags = [1],
        };
        // The file has no action 11. The lookup logs this and leaves mainAction null, and the
        // values that depend on the action must still answer without throwing.
        lost.DoneRead();
        Log.Expect("unable to find action 11");
        Assert.Equal((null, 0f, true), (lost.mainAction, lost.findEnemyRange, lost.IsHarmSkill));

        var channel = new skillconfig
        {
            id = 2,
            mActionId = 12,
            cooldownTime = [1500],
            mActionvalue =
            [
                [0, 300],
                [0, 800],
            ],
            eActionId = [12, 10],
            eActionValue =
            [
                [
                    [9, 9],
                ],
                [
                    [20, 500],
                    [21, 600],
                ],
            ],
            delayTime =
            [
                [2, 100],
            ],
        };
        channel.DoneRead();
        Assert.False(channel.IsHarmSkill);
        // The 1500 ms plus 0.1 s of latency. Index 1 is past the end of the single entry, so level
        // 1 gets the first.
        Assert.Equal(1.6f, channel.GetCDTimeWithLatency(1), 0.0001f);
        // Channel times count levels from 1 and are held to the last pair: level 1 reads 300 and
        // level 5 reads 800.
        Assert.Equal((0.3f, 0.8f), (channel.GetChannelTime(1), channel.GetChannelTime(5)));
        // The main action's pairs hold channel times here, so the next skill comes from the values
        // of action 10, the second in eActionId. Level 5 is held to the last pair, [21, 600], and
        // the delay is its 0.6 s plus 0.01.
        channel.ParseNextSkill(5, out int next, out float delay);
        Assert.Equal((21, 0.61f), (next, MathF.Round(delay, 3)));

        // Action 12 belongs to the skill but has no delay pair, so it gets an empty list where an
        // unknown action gets null. The same list is handed out again, so a caller that changed it
        // would change later answers. The pair [2, 100] names the second entry of eActionId,
        // action 10.
        List<float> none = channel.GetSkillActionDelay(12)!;
        Assert.Empty(none);
        Assert.Same(none, channel.GetSkillActionDelay(12));
        Assert.Equal([0.1f], channel.GetSkillActionDelay(10));

        var silent = new skillconfig { id = 3, mActionId = 12 };
        silent.DoneRead();
        // Without mActionvalue there is no pair to read, so the time is 0 and a log entry tells of
        // it.
        Assert.Equal(0f, silent.GetChannelTime(1));
        Log.Expect("[skill] 3 channelskill with no mActionvalue");
    }

    [Fact]
    public void ABuffChangesTheLookOnlyThroughItsLookColumns()
    {
        // A transform counts from four values on, as ids 1 and 2 show, and -1 in scale or behavior
        // counts as not set. Id 8 stands fifth, beside the other changeMat case, and the expected
        // flags below follow the order of this array, not of the ids.
        buffconfig[] buffs =
        [
            new() { id = 1, transform = [1, 2, 3] },
            new() { id = 2, transform = [1, 2, 3, 4] },
            new() { id = 3, shader = "glow" },
            // A list of no values is stored as no list.
            new() { id = 4, changeMat = [] },
            new() { id = 8, changeMat = [2] },
            new()
            {
                id = 5,
                runanim = [7],
                behavior = 3,
            },
            new() { id = 6, overheadIcon = 1 },
            new()
            {
                id = 7,
                scale = -1,
                behavior = -1,
            },
        ];
        Folder.Write("t.data", buffconfig.Schema.Write(buffs));
        var table = buffconfig.CreateRawDataIntDictionary("t");

        Assert.Equal(
            [false, true, true, false, true, true, true, false],
            buffs.Select(buff => table.Get(buff.id)!.hasStateEffect)
        );
        // The message says that an animation and a behaviour tree exclude each other, and buff 5
        // has both. Expect takes the entry out of the log, so the next line shows that it was
        // written only once.
        Log.Expect("Buff配置错误，播放动画和行为树时互斥的5");
        Assert.False(Log.Contains("互斥"));
    }

    [Fact]
    public void MonsterTypesTakeTheirCampFromTheirJson()
    {
        Folder.Write(
            "t.data",
            monstertype.Schema.Write(
                new monstertype { id = 1 },
                new monstertype { id = 2, jsonData = "{}" },
                new monstertype { id = 3, jsonData = "{\"camp\":2,\"priority_switch\":5}" }
            )
        );
        var table = monstertype.CreateRawDataIntDictionary("t");

        // A row without JSON and one with an empty object both give 0 for the two values, so
        // callers need no null check for them.
        Assert.Equal(
            [(0, 0), (0, 0), (2, 5)],
            new[] { 1, 2, 3 }.Select(key => (table.Get(key)!.camp, table.Get(key)!.priority_switch))
        );
    }

    [Fact]
    public void EntityOptionsReportTheBuffsThatTheScriptsCareAbout()
    {
        // CheckToLua finds the group of a buff in this default table: buff 5 is in group 9, which
        // the first options row lists and the second does not.
        Folder.Write(buffconfig.DefaultFile + ".data", buffconfig.Schema.Write(new buffconfig { id = 5, groupId = 9 }));
        Folder.Write(
            "t.data",
            entityscriptoptions.Schema.Write(
                new entityscriptoptions
                {
                    id = 1,
                    buff_lua_should_care = [3],
                    buff_effect_lua_should_care = [40],
                    buff_groupId_lua_should_care = [9],
                },
                new entityscriptoptions { id = 2, buff_effect_lua_should_care = [40] }
            )
        );
        var table = entityscriptoptions.CreateRawDataIntDictionary("t");
        entityscriptoptions options = table.Get(1)!;
        entityscriptoptions few = table.Get(2)!;

        // The raw list is dropped once the row is read, and eff_lua_should_care_lookup stays null
        // although an effect is listed. The matches below still work, so neither member tells
        // whether a row cares about a buff.
        Assert.Null(options.buff_lua_should_care);
        Assert.Null(options.eff_lua_should_care_lookup);
        (int Id, byte Effect)[] buffs = [(3, 0), (4, 40), (5, 0), (6, 0), (6, 41)];
        // One match of three kinds is enough: 3 by its id, 4 by effect 40 and 5 by its group. Buff
        // 6 has no match, with or without the unlisted effect 41.
        Assert.Equal(
            [true, true, true, false, false],
            buffs.Select(buff => options.CheckToLua(Buff(buff.Id, buff.Effect)))
        );
        Assert.Equal(
            [false, true, false],
            new[] { 3, 4, 5 }.Select(id => few.CheckToLua(Buff(id, (byte)(id == 4 ? 40 : 0))))
        );

        Assert.False(options.HasAttrChangeLuaEvent(7));
        // A null list leaves the watched attributes as they are, while an empty one clears them.
        options.SetAttrChangeLuaEvent([7]);
        options.SetAttrChangeLuaEvent(null);
        Assert.True(options.HasAttrChangeLuaEvent(7));
        options.SetAttrChangeLuaEvent([]);
        Assert.False(options.HasAttrChangeLuaEvent(7));
    }

    [Fact]
    public void HudOptionsKeepTheirEntitiesByIdAndRefuseARepeatedOne()
    {
        Folder.Write(
            "t.data",
            entity_hud_option.Schema.Write(
                new entity_hud_option { id = 1, entity_conf = [new() { id = 8, name_flag = 2 }] },
                new entity_hud_option { id = 2 }
            )
        );
        var table = entity_hud_option.CreateRawDataIntDictionary("t");
        // Reading turns the list into a dictionary by entity id and lets go of the list. A row
        // without a list has no dictionary at all, so its users must expect null.
        Assert.Equal((2, null), (table.Get(1)!.entity_dict![8].name_flag, table.Get(1)!.entity_conf));
        Assert.Null(table.Get(2)!.entity_dict);

        Folder.Write(
            "t.data",
            entity_hud_option.Schema.Write(
                new entity_hud_option { id = 1, entity_conf = [new() { id = 8 }, new() { id = 8 }] }
            )
        );
        // Two entities with id 8 make the load itself fail; neither of them quietly wins.
        Assert.ThrowsAny<Exception>(() => entity_hud_option.CreateRawDataIntDictionary("t").ReadAll());
    }

    [Fact]
    public void AMountMapsItsRidersAnimationsAndSkipsABadPair()
    {
        Folder.Write(
            "t.data",
            mountappearanceconf.Schema.Write(
                new mountappearanceconf
                {
                    id = 1,
                    roleAnimationID =
                    [
                        [1, 101],
                        [2, 102],
                        [3, 4, 5],
                        [1, 111],
                    ],
                },
                new mountappearanceconf { id = 2 }
            )
        );
        var table = mountappearanceconf.CreateRawDataIntDictionary("t");

        // A later pair replaces an earlier one with the same key, so 1 ends at 111. The entry with
        // three numbers is logged and skipped without losing the pairs around it.
        Assert.Equal(new Dictionary<int, int> { [1] = 111, [2] = 102 }, table.Get(1)!.actionMap);
        // No column gives an empty map, not null, unlike entity_dict of the HUD options.
        Assert.Empty(table.Get(2)!.actionMap);
        Log.Expect("mountconfig mount roleAnimationID Error");
        Assert.False(Log.Contains("roleAnimationID"));
        Assert.Equal((null, null), (new charModelInfo().GetHPName(), new attachmentInfo().GetPosition()));
    }

    [Fact]
    public void ShaderColoursAreScaledAndTheirNamesGiveWayToPropertyIds()
    {
        Folder.Write(
            "t.data",
            shaderconfig.Schema.Write(
                new shaderconfig
                {
                    id = "a",
                    colors =
                    [
                        new() { name = "_Tint", value = [255, 128, 0] },
                        new() { name = "_Shade", value = [0, 0, 0, 51] },
                    ],
                    floats = [new() { name = "_Power", value = 2.5f }],
                }
            )
        );
        shaderconfig row = shaderconfig.CreateRawDataDictionary("t").Get("a")!;

        // Components run from 0 to 255 and a missing fourth means opaque: [255, 128, 0] gives
        // FF8000FF, and [0, 0, 0, 51] gives 00000033.
        Assert.Equal(
            [("FF8000FF", Shader.PropertyToId("_Tint")), ("00000033", Shader.PropertyToId("_Shade"))],
            row.colors!.Select(colour => (colour.color.ToHtml(withAlpha: true), colour.hash))
        );
        // Once the colour and the property id are worked out, the name and the raw list are
        // dropped, so later code must use color and hash. A float entry loses only its name, as
        // its value is used as it stands.
        Assert.Equal(
            [(null, null), (null, null)],
            row.colors!.Select(colour => (colour.name, (List<float>?)colour.value))
        );
        Assert.Equal(
            (null, 2.5f, Shader.PropertyToId("_Power")),
            (row.floats![0].name, row.floats[0].value, row.floats[0].hash)
        );

        Folder.Write(
            "t.data",
            shaderconfig.Schema.Write(
                new shaderconfig { id = "b", colors = [new() { name = "_Tint", value = [1, 2] }] }
            )
        );
        // Two components do not make a colour, and the load fails instead of filling in the rest.
        Assert.ThrowsAny<Exception>(() => shaderconfig.CreateRawDataDictionary("t").ReadAll());
    }

    /// <summary>
    /// Effect 0 stands for no effect and gives an empty list, not an entry of type 0.
    /// </summary>
    private static otherPlayerbufferStruct Buff(int id, byte effect) =>
        new() { id = id, effects = effect > 0 ? [new() { type = effect }] : [] };

    // The battle table has no factory: its users open it themselves.
    private static RawDataIntDictionary<battleconfig> Battles(string file) =>
        new(file, battleconfig.MAXKEY, battleconfig.SPLITTER, battleconfig.CRC);

    [Fact]
    public void RowsFinishTheirValuesAsTheyAreRead()
    {
        Folder.Write(
            "init.data",
            initconfig.Schema.Write(
                new initconfig
                {
                    id = 1,
                    moveSpeed = 500,
                    defaultAttackSpeed = 1200,
                }
            )
        );
        initconfig player = initconfig.CreateRawDataIntDictionary("init").Get(1)!;
        // The stored whole numbers use different scales: 500 hundredths give a speed of 5, and
        // 1200 thousandths give 1.2.
        Assert.Equal((5f, 1.2f), (Round(player.fMoveSpeed), Round(player.fDefaultAttackSpeed)));

        Folder.Write(
            "pets.data",
            pet_common_config.Schema.Write(
                new pet_common_config
                {
                    follow_skill_radius = [300, 800],
                    retarget_player_radius = 1000,
                    shared_target_aware = 1500,
                }
            )
        );
        pet_common_config pets = pet_common_config.CreateRawDataIntDictionary("pets").Get(0)!;
        // Three of the ranges are stored squared, ready to compare with squared distances: 300
        // gives 3 and then 9, 800 gives 64, and 1000 gives 100. SharedTargetAware is only scaled,
        // from 1500 to 15.
        Assert.Equal(
            (9f, 64f, 100f, 15f),
            (
                Round(pets.MinTeleportRange),
                Round(pets.MaxTeleportRange),
                Round(pets.RetargetPlayerRadius),
                Round(pets.SharedTargetAware)
            )
        );

        // Both the least and the greatest range come from this list, so a single value is refused
        // with the column's name in the message. The factory makes a new table, which reads the
        // rewritten file.
        Folder.Write(
            "pets.data",
            pet_common_config.Schema.Write(new pet_common_config { follow_skill_radius = [300] })
        );
        Assert.Contains(
            "follow_skill_radius",
            Assert
                .Throws<InvalidDataException>(() => pet_common_config.CreateRawDataIntDictionary("pets").Get(0))
                .Message
        );

        Folder.Write(
            "cameras.data",
            camera_config.Schema.Write(new camera_config { id = 1 }, new camera_config { id = 2, jsonData = "{}" })
        );
        var cameras = camera_config.CreateRawDataIntDictionary("cameras");
        // No JSON leaves userData null, while an empty object gives one with defaults: -1 for the
        // effect and an empty array, not null.
        Assert.Null(cameras.Get(1)!.userData);
        Assert.Equal((-1, 0), (cameras.Get(2)!.userData!.screenEffectID, cameras.Get(2)!.userData!.effectList.Length));

        // PlayerAIModel opens its table itself under this fixed name, so the file must lie at
        // exactly this path below the root.
        Folder.Write(
            "config/rawdata/playeraiconfig.data",
            playeraiconfig.Schema.Write(new playeraiconfig { id = 3, seek_emeny_range = 800 })
        );
        Assert.Equal(800, new GameState.PlayerAIModel().playerAIConfig.Get(3)!.seek_emeny_range);
    }

    /// <summary>
    /// Scaling leaves small float errors, and the tuples above compare exactly, so the values are
    /// cut to four decimals first.
    /// </summary>
    private static float Round(float value) => MathF.Round(value, 4);

    private static battleconfig Battle(int id, int comboTime) => new() { id = id, combo_time = comboTime };
}

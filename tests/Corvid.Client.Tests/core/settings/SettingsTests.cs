/*
 * Covers the places where settings and tables are stored: key:value text, JSON stores, binary
 * saves, player files and split config tables. Most tests write a file into the temporary folder
 * or save through one object, then read it with a fresh one so that the values must come from
 * disk. The AppConfig tests load the installed text first and lay the writable copy over it,
 * because AppDataModel treats a value by the file it came from. Expected faults are taken out of
 * Log one by one, so a leftover or repeated warning can be noticed.
 */
using Common;
using ConfigJson;
using GameCore;
using Helpers;
using LocalPersistences;

namespace Corvid.Client.Tests;

public class SettingsTests : EngineTest
{
    /// <summary>
    /// GamePath must be set up first, since the tests build their file names from its writable
    /// path.
    /// </summary>
    public SettingsTests() => GamePath.Init();

    [Fact]
    public void PropertiesAreTrimmedUnquotedAndSplitAtTheFirstColon()
    {
        // The comment line and ":lost", which has no key, disappear. Spaces and quotes are taken
        // off both sides of the entry, and the time keeps "12:30" because only the first colon
        // splits.
        PropertiesReader read = PropertiesReader.Load(
            "# note: no\n \"entry\" : \"main\" \n:lost\ntime:12:30\nempty:\n"
        );
        Assert.Equal("entry:main\r\ntime:12:30\r\nempty:\r\n", read.Serialize());
        // An empty value is a given value: it reads as false although the default is true. Only an
        // absent key yields the default.
        Assert.Equal((false, 7), (read.GetBool("empty", true), read.GetInt("absent", 7)));
        // Get throws on text it cannot convert, whereas GetInt and its kind log the fault and
        // return the default.
        Assert.Throws<FormatException>(() => read.Get<int>("entry"));
    }

    [Fact]
    public void ADamagedSettingsTextStartsWithAWarningForEachKindOfFault()
    {
        PropertiesReader read = PropertiesReader.Load(
            "sample.autoLogin:ann\n\u0001\u0002junk\nlog:2\nno separator\nsample.autoLogin:bob\n",
            source: "AppConfig.json"
        );
        // The repeated key keeps its first place in the order but takes the later value.
        Assert.Equal("sample.autoLogin:bob\r\nlog:2\r\n", read.Serialize());
        Assert.Equal(
            "AppConfig.json line 5: the key 'sample.autoLogin' is given twice; this later value is used, and the one of AppConfig.json line 1 is not",
            Log.Expect("given twice").Text
        );
        Assert.Equal(
            "AppConfig.json: 2 line(s) are not key:value and are skipped, the first at line 2: '??junk'",
            Log.Expect("skipped").Text
        );

        // 10 << 20 is 10485760 characters; the line break and "log:2" add 6, which gives the
        // number in the warning. The text is still read in spite of its size.
        string longLine = new('x', 10 << 20);
        Assert.Equal(2, PropertiesReader.Load($"{longLine}\nlog:2", source: "big").GetInt("log"));
        Assert.StartsWith("big holds 10485766 characters", Log.Expect("characters").Text);
        Assert.EndsWith($"line 1: '{longLine[..40]}…'", Log.Expect("skipped").Text);
        // Expect removes the entry it finds, so this shows that the big text caused no third
        // message.
        Assert.DoesNotContain(Log.Entries, entry => entry.Text.Contains("big"));
    }

    [Fact]
    public void AnUnreadableValueIsLoggedWithItsKeyAndLineAndKeepsTheDefault()
    {
        PropertiesReader merged = PropertiesReader.Load("log:2\nstrict_mode:false\n", source: "AppConfig.json");
        merged.Override(
            PropertiesReader.Load(
                "# mine\nversion:7\nstrict_mode:ja\nlog:zwei\nnet.handshakeTimeout:NaN",
                source: "copy"
            )
        );

        // An overriding value that cannot be read does not bring back the one it replaced: log
        // gives the default 1 and not the earlier 2.
        Assert.Equal(
            (false, 1, 7),
            (merged.GetBool("strict_mode", false), merged.GetInt("log", 1), merged.GetInt("version"))
        );
        Assert.Equal(0.5f, merged.GetFloat("log", 0.5f));
        Assert.Contains(
            "copy line 3: the value 'ja' of 'strict_mode' is not a valid Boolean",
            Log.Expect("strict_mode").Text
        );
        Assert.StartsWith("copy line 4: ", Log.Expect("'log'").Text);
        // NaN can be parsed as a float but is refused all the same, since comparisons with it
        // would fail silently.
        Assert.Equal(15f, merged.GetFloat("net.handshakeTimeout", 15f));
        Assert.Contains(
            "copy line 5: the value 'NaN' of 'net.handshakeTimeout' is not a valid Single; the default 15 is used",
            Log.Expect("handshakeTimeout").Text
        );

        // Where a value was read, so that a setting that does not work can be named with its file and line.
        merged.SetString("strict_mode", "true");
        Assert.Equal(
            ("copy line 2", null, null),
            (merged.OriginOf("version"), merged.OriginOf("strict_mode"), merged.OriginOf("absent"))
        );
    }

    [Fact]
    public void PathsOfTheWritableSettingsStayInsideTheDataFolderAndThoseInstalledAreTakenAsTheyStand()
    {
        // Lies one level above the writable folder, so a path that escapes could reach it.
        string victim = Folder.Write("victim.txt", "keep");
        string data = GamePath.WritablePath;
        // A link with an absolute target that leads out of the data folder, beside the relative
        // ones below.
        Directory.CreateSymbolicLink(data + "out", Folder.PathOf(""));
        // Relative links count from the folder that holds them: "logs/home" is the data folder, "logs/back" its parent.
        Directory.CreateDirectory(data + "logs");
        Directory.CreateSymbolicLink(data + "up", "..");
        Directory.CreateSymbolicLink(data + "inside", "logs");
        Directory.CreateSymbolicLink(data + "logs/back", "../..");
        Directory.CreateSymbolicLink(data + "logs/home", "..");
        File.WriteAllText(
            data + JsonConfigMgr.AppConfig_FILENAME,
            "logFile:../victim.txt\nzbsDir:" + Folder.PathOf("") + "\nassetBundlePath:../../Linux\n"
        );
        // The source must be the real path of the installed file: whether a path is confined
        // depends on which file named it.
        PropertiesReader settings = PropertiesReader.Load(
            "crashappid:x\n",
            source: GamePath.StreamingAssetsPath + JsonConfigMgr.AppConfig_FILENAME
        );
        settings.Override(PropertiesReader.LoadFormFile(data + JsonConfigMgr.AppConfig_FILENAME));
        AppDataModel.SetAppConfig(settings);

        // What the log file would delete and write, once the start-up takes the setting.
        SystemManager.Instance().Init();
        // Init had the escaping log path in its settings; the unchanged text shows that the file
        // was neither deleted nor overwritten.
        Assert.Equal("keep", File.ReadAllText(victim));
        Assert.Contains(
            $"{data}{JsonConfigMgr.AppConfig_FILENAME} line 1 names ../victim.txt, which lies outside",
            Log.Expect("The setting 'logFile'").Text
        );

        (string Key, string Value, bool IsRelative, string? Expected)[] cases =
        [
            ("logFile", "logs/game.txt", true, "logs/game.txt"),
            ("logFile", "out/victim.txt", true, ""),
            ("logFile", "logs/../../victim.txt", true, ""),
            ("logFile", "up/victim.txt", true, ""),
            ("logFile", "logs/back/victim.txt", true, ""),
            ("logFile", "inside/game.txt", true, "inside/game.txt"),
            ("logFile", "logs/home/logs/game.txt", true, "logs/home/logs/game.txt"),
            ("logFile", "inside/../logs/home/up/victim.txt", true, ""),
            // Joined to the folder as the logger joins it, a rooted name stays inside.
            ("logFile", "/game.txt", true, "/game.txt"),
            ("zbsDir", Folder.PathOf(""), false, ""),
            ("zbsDir", data + "debugger", false, data + "debugger"),
            ("zbsDir", data + "out", false, ""),
            ("zbsDir", data + "up", false, ""),
            ("zbsDir", data + "logs/home", false, data + "logs/home"),
            ("assetBundlePath", "../../Linux", true, ""),
            ("assetBundlePath", "Linux", true, "Linux"),
        ];
        // Links are followed step by step. In "inside/../logs/home/up/victim.txt", inside leads to
        // logs, ".." back to the data folder, logs/home to the data folder again, and up to its
        // parent, so the path is refused.
        foreach ((string key, string value, bool isRelative, string? expected) in cases)
        {
            // Each case is written to the writable copy and loaded from there, so that its origin
            // is the file whose paths are confined.
            File.WriteAllText(data + JsonConfigMgr.AppConfig_FILENAME, $"{key}:{value}\n");
            AppDataModel.SetAppConfig(PropertiesReader.LoadFormFile(data + JsonConfigMgr.AppConfig_FILENAME));
            // An accepted path comes back as it was written, with its links unresolved. A refused
            // one gives the default, here an empty text, and a warning that is taken out below.
            Assert.Equal(expected, AppDataModel.AppConfig_GetPathWithin(key, "", data, isRelative));
            if (expected == "")
                Log.Expect($"The setting '{key}'");
        }

        // A refused value gives way to the installed one, as if the writable copy had not named the key.
        PropertiesReader both = PropertiesReader.Load(
            "entry:luabase.main\nlogFile:log.txt\n",
            source: GamePath.StreamingAssetsPath + JsonConfigMgr.AppConfig_FILENAME
        );
        File.WriteAllText(
            data + JsonConfigMgr.AppConfig_FILENAME,
            "entry:../../elsewhere/evil\nlogFile:../victim.txt\n"
        );
        // The installed values are hidden by the override but not lost, which is what allows the
        // fallback below.
        both.Override(PropertiesReader.LoadFormFile(data + JsonConfigMgr.AppConfig_FILENAME));
        AppDataModel.SetAppConfig(both);
        Assert.Equal(
            ("luabase.main", "log.txt"),
            (
                AppDataModel.AppConfig_GetPathWithin("entry", null, data),
                AppDataModel.AppConfig_GetPathWithin("logFile", "", data)
            )
        );
        Log.Expect("The setting 'entry'");
        Log.Expect("The setting 'logFile'");

        // The installed settings may name any place, as a studio's build may put its log beside the game.
        AppDataModel.SetAppConfig(
            PropertiesReader.Load(
                "logFile:../victim.txt\n",
                source: GamePath.StreamingAssetsPath + JsonConfigMgr.AppConfig_FILENAME
            )
        );
        // The very value refused above is accepted here, because its origin is the installed file.
        Assert.Equal("../victim.txt", AppDataModel.AppConfig_GetPathWithin("logFile", "", data));
    }

    /// <summary>
    /// The presence of update.publicKey in the installed settings decides who may pick the code to
    /// run. Without it the writable copy overrides everything; with it six switches are read from
    /// the installed file or fall to their defaults, while strict_mode still follows the copy.
    /// </summary>
    [Fact]
    public void WhereTheInstalledSettingsNameTheStudiosKeyOnlyTheyChooseWhichCodeRuns()
    {
        string data = GamePath.WritablePath;
        // The folder must lie inside the data folder, or zbsDir would be refused for its path and
        // the test would prove nothing about the key.
        Directory.CreateDirectory(data + "debugger");
        // What an archive unpacked into the data folder could bring: the loose scripts, the debugger, another package
        // folder, and boot code with the digest that would vouch for it; and one setting that chooses no code.
        string writable =
            $"data_from_bundle:false\nzbsDir:{data}debugger\nopenZbsDebugger:true\nassetBundlePath:Other\n"
            + "DLLAssetBundleName:boot.ab\nDLLAssetSha256:00ff\nstrict_mode:true\n";
        File.WriteAllText(data + JsonConfigMgr.AppConfig_FILENAME, writable);

        // Loads in the order of a start: the installed text first, then the writable copy over it.
        // Reversed, the installed values would win without any rule about the key.
        void Start(string installed)
        {
            PropertiesReader settings = PropertiesReader.Load(
                installed,
                source: GamePath.StreamingAssetsPath + JsonConfigMgr.AppConfig_FILENAME
            );
            settings.Override(PropertiesReader.LoadFormFile(data + JsonConfigMgr.AppConfig_FILENAME));
            AppDataModel.SetAppConfig(settings);
        }
        // Boxes the tuple so that it can be compared with the expected one. Boxed tuples are equal
        // only if their element types match too, so a change of type here must be made in the
        // cases as well.
        object Read() =>
            (
                AppDataModel.GetDataFromeBundle(),
                AppDataModel.AppConfig_GetPathWithin("zbsDir", "", data, isRelative: false),
                AppDataModel.AppConfig_GetBool("openZbsDebugger", false),
                AppDataModel.AppConfig_GetPathWithin("assetBundlePath", "", GamePath.WritableAssetBundlePath),
                AppDataModel.AppConfig_GetString("DLLAssetBundleName", ""),
                AppDataModel.AppConfig_GetString("DLLAssetSha256", ""),
                AppDataModel.AppConfig_GetBool("strict_mode", false)
            );

        (string Installed, object Expected)[] cases =
        [
            // A build with no key, such as a developer's own, takes the writable copy as before.
            ("version:1\n", (false, data + "debugger", true, "Other", "boot.ab", "00ff", true)),
            // A signed build keeps its defaults, or the installed values, and still takes the copy's other settings.
            ("update.publicKey:MFkw\n", (true, "", false, "", "", "", true)),
            (
                "update.publicKey:MFkw\ndata_from_bundle:true\nDLLAssetSha256:abcd\nassetBundlePath:Linux\n",
                (true, "", false, "Linux", "", "abcd", true)
            ),
        ];
        foreach ((string installed, object expected) in cases)
        {
            Start(installed);
            Assert.Equal(expected, Read());
            // Without the key the copy is obeyed and there is no refusal to look for.
            if (!installed.Contains("publicKey"))
                continue;
            string[] switches =
            [
                "data_from_bundle",
                "zbsDir",
                "openZbsDebugger",
                "assetBundlePath",
                "DLLAssetBundleName",
                "DLLAssetSha256",
            ];
            // Each Expect takes one message away, so after the loop a second message about the
            // same switch, or one about strict_mode, would still be found.
            foreach (string key in switches)
                Assert.Contains(
                    $"{data}{JsonConfigMgr.AppConfig_FILENAME} line",
                    Log.Expect($"The setting '{key}' of ").Text
                );
            Assert.False(Log.Contains("The setting '"), "each switch is told of once, and no other setting");
        }
        // The writable copy cannot take the key away to free its switches.
        File.WriteAllText(data + JsonConfigMgr.AppConfig_FILENAME, "update.publicKey:\n" + writable);
        // The override replaces the key's value with an empty one. Were the merged value asked,
        // the build would count as having no key and the switches would follow the copy.
        Start("update.publicKey:MFkw\n");
        Assert.Equal((true, "", false, "", "", "", true), Read());
    }

    [Fact]
    public void BothWritersOfTheVersionStoreKeepEachOthersKeys()
    {
        // The store is written in turn through AppDataModel, CheckSystemInfo and AppDataModel
        // again. A writer that saved from a stale copy of its own would drop the key in the
        // middle.
        AppDataModel.SetGroupVersion(12, 3);
        CheckSystemInfo.VersionConfig_SetStringByKey("SystemInfo", "a:b");
        AppDataModel.SetAPILevel();
        Assert.Equal(
            "g12:3\r\nSystemInfo:a:b\r\nAPI_LEVEL:36\r\n",
            File.ReadAllText(GamePath.WritablePath + "version.json")
        );
    }

    [Fact]
    public void CleaningThePackageFolderSparesTheSaves()
    {
        GamePath.InitAssetBundlePaths();
        // Creates version.json before the cleanup, so that there is a save to lose.
        AppDataModel.SetAPILevel();
        GamePath.CleanupWritableAssetBundlePath();
        Assert.Equal($"{Application.WritablePath}/Linux/", GamePath.WritableAssetBundlePath);
        Assert.Equal($"file://{Application.WritablePath}/", GamePath.WritableAssetURL);
        Assert.True(File.Exists(GamePath.WritablePath + "version.json"));
    }

    [Fact]
    public void TheSettingsSaveKeepsItsLayoutAndRejectsEveryTruncation()
    {
        // One int, one empty string and one settings object put an entry into three different
        // sections of the file.
        LocalPersistence saved = NewSave();
        saved.SetInt("n", 258);
        saved.SetString("s", "");
        saved.SetDBData(LocalPersistence.keySystemSettingData, new SystemSettingData { graphicsQuality = 3 });
        saved.SaveData();

        string path = GamePath.WritablePath + "localPersistence.bytes";
        byte[] bytes = File.ReadAllBytes(path);
        // Numbers are little-endian, so 258 (0x0102) is written 02010000. A string is a two-byte
        // length followed by two bytes for each character: "n" is 0100 6E00 and the empty string
        // is just 0000. A section starts with its number of entries, and an unused one still
        // writes a zero.
        Assert.StartsWith(
            "01000000" + "01006E00" + "02010000" + "00000000" + "01000000" + "01007300" + "0000" + "01000000",
            Convert.ToHexString(bytes)
        );
        // The start spelled out above takes the first 30 of the 137 bytes. A new or wider field in
        // the settings object changes this sum and with it the layout of existing saves.
        Assert.Equal(30 + 22 + 22 + 59 + 4, bytes.Length);

        LocalPersistence loaded = NewSave();
        Assert.True(loaded.LoadData());
        var settings = (SystemSettingData)loaded.GetDBData(LocalPersistence.keySystemSettingData)!;
        // HasValue is false for "n" although GetInt finds 258, so it cannot be used to ask for an
        // int. 480 was not set here; it is a default that came through the save.
        Assert.Equal(
            (258, false, 3, 480),
            (loaded.GetInt("n"), loaded.HasValue("n"), (int)settings.graphicsQuality, (int)settings.noDisturbingEndTime)
        );

        // Cuts the file at every length from 1 to 136. A short file must throw, because returning
        // the part that was read would pass for a complete save.
        for (int length = 1; length < bytes.Length; length++)
        {
            File.WriteAllBytes(path, bytes[..length]);
            Assert.Contains("read excess", Assert.ThrowsAny<Exception>(() => NewSave().LoadData()).Message);
        }

        // Extra bytes are no fault of the settings before them: the load succeeds and only warns.
        File.WriteAllBytes(path, [.. bytes, .. new byte[1000]]);
        Assert.True(NewSave().LoadData());
        Assert.EndsWith(
            "localPersistence.bytes: 1000 bytes after the end of the settings are not read",
            Log.Expect("after the end").Text
        );
    }

    [Fact]
    public void JsonStoresKeepWholeNumbersAndFractionsApart()
    {
        // The three entries differ in kind: a string of digits, a whole number and a fraction.
        Assert.True(UserDefault.Instance.Parse("""{ "text": "12", "whole": 2, "half": 1.5 }"""));
        UserDefault.Instance.SetFloat("two", 2f);
        UserDefault.Instance.Flush();

        var read = new UserDefault();
        // GetInt reads the string "12" as a number but does not cut 1.5 down to 1; it returns the
        // default.
        Assert.Equal((12, -1), (read.GetInt("text"), read.GetInt("half", -1)));
        // The whole 2 from the text is no double, but the 2 set as a float is one even after a
        // reload. The file must therefore write it so that it still reads as a fraction.
        Assert.Equal((-1.0, 2.0), (read.GetDouble("whole", -1), read.GetDouble("two", -1)));
    }

    [Fact]
    public void AJsonStoreRefusesNumbersThatItCouldNotSaveAndStillSavesTheRest()
    {
        UserDefault.Instance.SetDouble("speed", 1.5);
        // JSON has no form for NaN or the infinities. They are refused when set, where the key can
        // be named, and not at Flush, where they would stop the other values from being saved.
        foreach (double bad in new[] { double.NaN, double.PositiveInfinity, double.NegativeInfinity })
            Assert.Contains(
                "'speed'",
                Assert.Throws<ArgumentOutOfRangeException>(() => UserDefault.Instance.SetDouble("speed", bad)).Message
            );
        Assert.Throws<ArgumentOutOfRangeException>(() => UserDefault.Instance.SetFloat("far", float.PositiveInfinity));
        UserDefault.Instance.Flush();

        var read = new UserDefault();
        // The refused calls changed nothing: speed keeps 1.5, and far was not created, so its
        // default comes back.
        Assert.Equal((1.5, -1.0), (read.GetDouble("speed"), read.GetDouble("far", -1)));
    }

    [Fact]
    public void PlayerSettingsEscapeTheirSeparators()
    {
        var setting = new UserLocalSetting("7");
        // The value contains both separators of the file: = between key and value, and ; after an
        // entry.
        setting.Set("k", "x=y;z");
        setting.SaveChange();
        // Inside the value = becomes @#$! and ; becomes $%^R, so the plain ones left in the text
        // are real separators. Existing player files depend on these exact sequences.
        Assert.Equal("k=x@#$!y$%^Rz;", File.ReadAllText(GamePath.WritablePath + "userData/7/Setting"));
        Assert.Equal("x=y;z", new UserLocalSetting("7").Get("k"));
    }

    [Fact]
    public void APlayersSettingsFileNeedsNoFinalSeparatorAndSkipsEntriesWithoutAValue()
    {
        Folder.Write("writable/userData/8/Setting", "lone;a=1=2;;b=x$%^Ry");
        var setting = new UserLocalSetting("8");
        // "lone" has no = and is skipped, and so is the empty entry. "a=1=2" gives 1, as what
        // follows the second = is dropped. The last entry counts without a closing separator, and
        // its escape is turned back into ;.
        Assert.Equal((null, "1", "x;y"), (setting.Get("lone"), setting.Get("a"), setting.Get("b")));
    }

    [Fact]
    public void JsonStoresTakeBoolsOnlyAsBoolsAndTheRegistryKeepsItsFirstFile()
    {
        var store = new ConfigJson.JsonConfig();
        Assert.True(store.Parse("""{ "said": "true", "flag": true, "none": null }"""));
        // The string "true" does not count as a bool and gives false, and a JSON null reads as an
        // empty string.
        Assert.Equal((false, true, ""), (store.GetBool("said"), store.GetBool("flag"), store.GetString("none")));
        Assert.False(store.Parse("{ broken"));
        // A failed parse leaves the earlier values in place instead of emptying the store.
        Assert.True(store.GetBool("flag"));
        Log.Expect("JsonException");

        var registry = new ConfigJson.JsonConfigMgr();
        ConfigJson.JsonConfig? first = registry.InitExternal("APP", Folder.Write("one.json", """{ "n": 1 }"""));
        Assert.Equal(1, first!.GetInt("n"));
        // The name APP is taken, so the first store is returned and the second file is ignored.
        Assert.Same(first, registry.InitExternal("APP", Folder.Write("two.json", """{ "n": 2 }""")));
        // two.json was written by the line above, so the null comes from the name and not from a
        // missing file.
        Assert.Null(registry.InitExternal("other", Folder.PathOf("two.json")));
    }

    [Fact]
    public void ASplitJsonTableReadsTheFileOfAKey()
    {
        JsonData.Init();
        // The number in the file name is the key divided by the split size: 205 / 100 gives 2.
        Folder.Write("writable/config/windows_2.json", """{ "205": { "assetName": "bag", "rootLayer": -1 } }""");
        var windows = new JsonIntDictionaryReader<uiwindowconfig>("windows", 100);
        // Both keys belong to file 2, which exists but lacks them; a missing row is null and does
        // not throw, also when asked for again.
        Assert.Null(windows.Get(299));
        Assert.Null(windows.Get(298));
        Assert.Equal(Configs.UIWindowLayerType.Canvas, windows.Get(205)!.RootLayer);
    }

    [Fact]
    public void ASplitTableRefusesToReadAllAndNegativeKeysReadTheFirstFile()
    {
        // The list is static and filled by other tests too, so it must be emptied before the order
        // is compared.
        Row.Loaded.Clear();
        JsonData.Init();
        Folder.Write("writable/config/rows_0.json", """{ "-5": { "n": -5 }, "5": { "n": 5 }, "99": { "n": 99 } }""");
        var rows = new JsonIntDictionaryReader<Row>("rows", 100);
        // Integer division drops the fraction towards zero, so -5 / 100 is 0 and the row is looked
        // up in the first file. Rounding down would ask for a file -1.
        Assert.Equal((-5, 5, 99), (rows.Get(-5)!.n, rows.Get(5)!.n, rows.Get(99)!.n));
        Assert.Equal([-5, 5, 99], Row.Loaded);

        // Logs an error and returns, leaving the three rows that were already read.
        rows.ReadAll();
        Log.Expect("dont support _mSplitCount > 1");
        Assert.Equal(3, rows.GetData()!.Count);
    }

    [Fact]
    public void NamedAndListedRowsAreToldOnceThatTheyLoaded()
    {
        Row.Loaded.Clear();
        JsonData.Init();
        Folder.Write("writable/config/named.json", """{ "b": { "n": 2 }, "a": { "n": 1 } }""");
        Folder.Write("writable/config/listed.json", """[ { "n": 3 }, { "n": 4 } ]""");
        var named = new JsonStringDictionaryReader<Row>("named.json");
        var listed = new JsonListReader<Row>("listed.json");
        // Asking for "a" reads the whole file, so the rows are told in file order, b before a,
        // which puts 2 before 1 in Loaded.
        Assert.Equal((1, 2), (named.Get("a")!.n, named.Get("b")!.n));
        // The second call returns the list that was kept; reading again would add 3 and 4 to
        // Loaded twice.
        Assert.Same(listed.GetList(), listed.GetList());
        Assert.Equal([2, 1, 3, 4], Row.Loaded);

        named.Get("a")!.n = 7;
        named.WriteAll();
        // Drops the rows from memory, so the 7 below can only come from the written file.
        named.Cleanup();
        Assert.Equal(7, named.Get("a")!.n);

        Assert.Null(new JsonListReader<Row>("missing.json").GetList());
        Log.Expect("unable to load JsonData missing.json");
    }

    [Fact]
    public void AStringTableCannotClaimMoreThanItHolds()
    {
        // The four bytes are a little-endian count of 2147483647 with no entries behind it. The
        // reader must run into the end of the file and not reserve room for that many.
        Assert.Throws<EndOfStreamException>(() => CSTRING.Init(Folder.Write("huge", [0xFF, 0xFF, 0xFF, 0x7F])));
        // With no table loaded GET returns the id as text.
        Assert.Equal("7", CSTRING.GET(7));
        // One entry: id 5, length 1, "a". Once a table is loaded an unknown id gives null and no
        // longer its number, so callers must handle both.
        CSTRING.Init(Folder.Write("good", [1, 0, 0, 0, 5, 0, 0, 0, 1, (byte)'a']));
        Assert.Equal(("a", null), (CSTRING.GET(5), CSTRING.GET(7)));
    }

    [Fact]
    public void AStringTableStopsAtARepeatedIdAndIsNotReadAgain()
    {
        // 2 entries: 5 "a", then 5 again.
        byte[] repeated = [2, 0, 0, 0, 5, 0, 0, 0, 1, (byte)'a', 5, 0, 0, 0, 1, (byte)'b'];
        // The first entry was stored before the second one threw, and that is enough for the table
        // to count as loaded.
        Assert.Throws<ArgumentException>(() => CSTRING.Init(Folder.Write("repeated", repeated)));
        // Ignored, since the table already has content: id 6 stays unknown below.
        CSTRING.Init(Folder.Write("good", [1, 0, 0, 0, 6, 0, 0, 0, 1, (byte)'c']));
        Assert.Equal(("a", null), (CSTRING.GET(5), CSTRING.GET(6)));

        Assert.Equal("7", CSTRING.GET_CN(7));
        CSTRING.InitCN(new TextAsset("""{ "intKeys": [8], "stringValues": ["八"] }"""));
        // GET_CN differs from GET here: an id that its table lacks still comes back as text.
        Assert.Equal(("八", "7"), (CSTRING.GET_CN(8), CSTRING.GET_CN(7)));
    }

    [Fact]
    public void SerializedValuesArePackedAndPaddedToTheBuffer()
    {
        using var writer = new Serialzer(64);
        writer.WriteBool(true);
        writer.WriteUShort(513);
        writer.WriteString("");
        // 200 is too long for a one-byte length, which ends at 127, so this string covers the
        // two-byte form.
        writer.WriteString(new string('x', 200));
        writer.WriteInt(-2);
        byte[] bytes = writer.GetBuffer();
        // 1 + 2 + 1 + 2 + 200 + 4 make 210 bytes, more than the 64 asked for. GetBuffer returns
        // the whole grown buffer with its unused tail.
        Assert.Equal(256, bytes.Length);
        // 01 is the bool, 0102 is 513 with the low byte first, and 00 is the empty string. C801 is
        // the length 200 in groups of seven bits: 72 + 1 * 128.
        Assert.Equal("01010200C801", Convert.ToHexString(bytes, 0, 6));
        Assert.All(bytes[210..], value => Assert.Equal(0, value));

        using var reader = new DeSerialzer();
        reader.SetData(bytes);
        // The format carries no types or names, so the reads must follow the order of the writes
        // exactly.
        Assert.Equal(
            (true, (ushort)513, "", 200, -2),
            (reader.ReadBool(), reader.ReadUShort(), reader.ReadString(), reader.ReadString().Length, reader.ReadInt())
        );
        // Hands over new data and starts at its beginning. The ushort uses up both bytes, and the
        // read after it must throw instead of giving a zero.
        reader.SetData([1, 0]);
        reader.ReadUShort();
        Assert.Throws<EndOfStreamException>(() => reader.ReadByte());
    }

    /// <summary>
    /// Gives an initialized save with nothing loaded, so values found after LoadData must come from
    /// the file.
    /// </summary>
    private static LocalPersistence NewSave()
    {
        var save = new LocalPersistence();
        save.Init();
        return save;
    }

    /// <summary>A row that tells which rows were told they loaded.</summary>
    private sealed class Row : JsonData
    {
        public static readonly List<int> Loaded = [];

        public int n;

        /// <summary>
        /// Records the value at the moment of the call, so n must already be filled in when a
        /// reader reports the row as loaded.
        /// </summary>
        public override void OnLoaded() => Loaded.Add(n);
    }
}

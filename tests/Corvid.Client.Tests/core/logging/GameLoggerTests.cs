/*
 * Tests the file log, the display hooks of GameLogger and the separate LocalLog. The file tests
 * set enableFileLog before Init, write through EngineLog or GameLogger, and call Fini before they
 * read the file. The logger names its own file inside the folder of the given path, so the tests
 * look for it by listing that folder. The remaining tests cover a log that is off or has no usable
 * folder, and hooks that are not set.
 */
using CorvidCommon;

namespace Corvid.Client.Tests;

public class GameLoggerTests : EngineTest
{
    [Fact]
    public void TheFileLogFiltersFramesErrorsAndRotatesOnlyItsOwnFiles()
    {
        string[] earlier =
        [
            .. new[] { "path", "log1", "log2", "log3", "log4", "log5", "log6" }.Select(name =>
                Folder.Write($"logs/{name}.txt", "")
            ),
        ];
        // Gives the files rising dates, one day apart, so path.txt is the oldest and log1.txt the
        // next.
        foreach ((int age, string file) in earlier.Index())
            File.SetLastWriteTimeUtc(file, new DateTime(2020, 1, 1 + age));

        GameLogger.enableFileLog = true;
        GameLogger.Init(Folder.PathOf("logs/log.txt"), LoggerLevel.WARNNING);
        Assert.NotNull(GameObject.Find("[Runtime]LoggerBehaviour")?.GetComponent<LoggerBehaviour>());
        // Falls below the WARNNING level given to Init, so it must not appear in the file.
        EngineLog.Info("quiet");
        EngineLog.Warning("careful");
        EngineLog.Write(LogKind.Error, "broken", "here");
        Log.Expect("broken");
        GameLogger.Fini();

        // Only log1.txt goes: it is the oldest of the six earlier logs. path.txt is older still
        // but lacks the log name, so it is left alone.
        Assert.Equal([earlier[1]], earlier.Where(file => !File.Exists(file)));
        string rule = new('-', 117);
        // A warning takes a single line, while an error is set between two rules of 117 dashes
        // with its text and stack on lines of their own.
        Assert.Equal(
            ["careful", rule, "broken", "here", rule],
            File.ReadAllLines(Directory.GetFiles(Folder.PathOf("logs")).Except(earlier).Single())
        );
    }

    [Fact]
    public void AFloodStopsTheFileAtItsBoundWithANoteThatSaysSo()
    {
        GameLogger.enableFileLog = true;
        GameLogger.Init(Folder.PathOf("logs/log.txt"), LoggerLevel.LOG);
        // A warning of 192 KB, such as one that quotes what another player sent, over and over.
        string flood = new('洪', 1 << 16);
        // Each character takes three bytes in UTF-8, so an entry is 3 << 16 = 196,608 bytes. For a
        // bound of 32 MB that is 170 whole entries, and the ten extra make sure it is passed.
        long entries = LogOutPutThread.LongestFileBytes / (3 << 16) + 10;
        for (long entry = 0; entry < entries; entry++)
            EngineLog.Warning(flood);
        EngineLog.Write(LogKind.Error, "after the bound", "here");
        Log.Expect("after the bound");
        GameLogger.Fini();

        var file = new FileInfo(Directory.GetFiles(Folder.PathOf("logs")).Single());
        // The file ends less than about one entry short of the bound, and the note itself must fit
        // inside it. The note being the last line also shows that the later error was not written.
        Assert.InRange(file.Length, LogOutPutThread.LongestFileBytes - (3 << 16), LogOutPutThread.LongestFileBytes);
        Assert.Equal(
            "The log file has reached 32 MB, its most: nothing more is written to it until the game starts again.",
            File.ReadLines(file.FullName).Last()
        );
    }

    [Fact]
    public void WithoutTheFileLogOnlyTheNoteIsWrittenAndNothingListens()
    {
        string path = Folder.Write("logs/log.txt", "old");
        GameLogger.Init(path, LoggerLevel.LOG);
        EngineLog.Warning("unheard");
        string[] lines = File.ReadAllLines(path);
        // The old content is replaced by four lines: a title between two rules, whose text is not
        // compared, and the note. The warning is not among them.
        Assert.Equal(4, lines.Length);
        Assert.Equal(
            [
                new string('-', 47),
                new string('-', 47),
                "File Log Disabled -> set AppConfig log.enableFileLog:true to enable",
            ],
            [lines[0], lines[2], lines[3]]
        );
        Assert.Single(Directory.GetFiles(Folder.PathOf("logs")));
    }

    [Fact]
    public void AFolderThatCannotBeMadeLeavesTheLogWithoutAFile()
    {
        // A file stands where the logger needs a folder, so creating it must fail. Init has to
        // survive that without throwing and without touching the file.
        string blocker = Folder.Write("logs/blocker", "a file where the folder should be");
        GameLogger.Init(blocker + "/log.txt", LoggerLevel.LOG);
        Assert.Equal("a file where the folder should be", File.ReadAllText(blocker));
        Assert.False(GameLogger.CheckDirection(blocker + "/inner"));

        // A bare file name has no folder to make, so the check succeeds and creates nothing.
        Assert.True(GameLogger.CheckFileSavePath("bare.txt"));
        Assert.False(Directory.Exists("bare.txt"));
        // With both kinds of slash in the path, everything before the last forward slash is taken
        // as the folder and made.
        Assert.True(GameLogger.CheckFileSavePath(Folder.PathOf("logs/made\\deeper/log.txt")));
        Assert.True(Directory.Exists(Folder.PathOf("logs/made\\deeper")));
    }

    [Fact]
    public void InformationLinesReachTheFileWhileTheEngineLogIsOff()
    {
        GameLogger.enableFileLog = true;
        // Level 4 filters out what comes by way of the engine log, which is the route LogInfo
        // takes while that log is on, so "heard" is dropped. With the engine log off, LogInfo
        // writes to the file directly and the level does not stop it. After Fini it writes
        // nothing.
        GameLogger.Init(Folder.PathOf("logs/log.txt"), 4);
        EngineLog.Write((LogKind)7, "filtered");
        GameLogger.LogInfo("heard");
        EngineLog.Enabled = false;
        GameLogger.LogInfo("straight");
        EngineLog.Enabled = true;
        GameLogger.Fini();
        GameLogger.LogInfo("after the end");

        string file = Directory.GetFiles(Folder.PathOf("logs")).Single();
        Assert.Equal(["straight"], File.ReadAllLines(file));
        // A kind outside the named ones falls back to level 1.
        Assert.Equal(1, LoggerLevel.GetLoggerLevel((LogKind)7));
    }

    [Fact]
    public void TheHooksShowWhatTheyAreGivenAndAreQuietWithoutOne()
    {
        int before = Log.Entries.Count;
        GameLogger.ShowToast("no hook", LogKind.Error, 1f);
        GameLogger.ShowNotify("no hook", LogKind.Error);
        GameLogger.ShowErrorBox("no hook", "", LogKind.Error);
        // Without a hook only the toast leaves a trace, as a log line with its own prefix; the
        // notice and the error box do nothing.
        Assert.Equal(["ShowToast:no hook"], Log.Entries.Skip(before).Select(entry => entry.Text));

        List<string> shown = [];
        GameLogger.showToastAction = (text, seconds) => shown.Add($"{text} {seconds}");
        GameLogger.showNotifyAction = shown.Add;
        // Leaves neither a toast nor a log entry, because supportToastLog is still false.
        GameLogger.ToastLog("unsupported", 1f);
        GameLogger.supportToastLog = true;
        GameLogger.ToastLog("toast", 2f);
        GameLogger.ShowNotify("notice", LogKind.Log);
        Assert.Equal(["toast 2", "notice"], shown);
        // Skips the entry made before the hooks were set. A toast is logged as a warning, and a
        // notice under the kind passed in.
        Assert.Equal(
            [(LogKind.Warning, "toast"), (LogKind.Log, "notice")],
            Log.Entries.Skip(before + 1).Select(entry => (entry.Kind, entry.Text))
        );
        Assert.Equal(
            ("1  ,  2", "x", ""),
            (GameLogger.Serialize(1, 2), GameLogger.Serialize("x"), GameLogger.Serialize())
        );
    }

    [Fact]
    public void ALocalLogIsSilentUntilEnabledAndThenLogsFilesAndForwards()
    {
        string file = Folder.PathOf("local/sub/trace.log");
        List<string> forwarded = [];
        var log = new Common.LocalLog("net", Common.LocalLog.PrefixMode.SQBracketSpace, file) { onLog = forwarded.Add };
        log.LogWarningFormat("{0} left", 3);
        Assert.False(File.Exists(file));

        (log.enabled, log.indentLevelString) = (true, "  ");
        // The doubled braces come out as a literal {1}, so the text is formatted exactly once on
        // its way to the file, the callback and the engine log. A second pass would look for a
        // missing argument.
        log.LogWarningFormat("{0} left {{1}}", 3);
        // The indent comes before the prefix, and the callback's text ends in a line break that
        // the engine log's text does not have.
        Assert.Equal(["  [net] 3 left {1}\n"], forwarded);
        Assert.EndsWith(" :   [net] 3 left {1}", File.ReadAllLines(file).Single());
        Assert.Equal((LogKind.Warning, "  [net] 3 left {1}"), (Log.Entries[^1].Kind, Log.Entries[^1].Text));
    }
}

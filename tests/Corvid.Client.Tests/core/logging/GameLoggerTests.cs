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
        foreach ((int age, string file) in earlier.Index())
            File.SetLastWriteTimeUtc(file, new DateTime(2020, 1, 1 + age));

        GameLogger.enableFileLog = true;
        GameLogger.Init(Folder.PathOf("logs/log.txt"), LoggerLevel.WARNNING);
        EngineLog.Info("quiet");
        EngineLog.Warning("careful");
        EngineLog.Write(LogKind.Error, "broken", "here");
        Log.Expect("broken");
        GameLogger.Fini();

        Assert.Equal([earlier[1]], earlier.Where(file => !File.Exists(file)));
        string rule = new('-', 117);
        Assert.Equal(
            ["careful", rule, "broken", "here", rule],
            File.ReadAllLines(Directory.GetFiles(Folder.PathOf("logs")).Except(earlier).Single())
        );
    }
}

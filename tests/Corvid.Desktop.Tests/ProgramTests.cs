/*
 * Runs the built desktop program as a child process and judges it from outside, by its exit code,
 * its error output and the files it leaves. Start launches it with a temporary data folder and
 * Finish waits for its end, while tests that need it still running poll for a file or folder
 * before they kill or signal it. The check of native libraries is the one test that runs within
 * the test process.
 */
using System.Diagnostics;
using SkiaSharp;

namespace Corvid.Desktop.Tests;

public sealed class ProgramTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void AWindowRunsItsFramesAndSavesAPicture()
    {
        string file = _folder.PathOf("shot.png");
        Assert.Equal((0, ""), Finish(Start($"--frames 5 --size 320x200 --screenshot {file}")));
        using SKBitmap picture = SKBitmap.Decode(file);
        Assert.Equal((320, 200), (picture.Width, picture.Height));
    }

    [Fact]
    public void AStartKeepsTheMethodsItCompiledForTheNextAndRunsWhereItCannot()
    {
        // A plain file stands where the program wants its folder; it must still run and exit
        // without a word on the error output.
        string list = _folder.PathOf("corvid-startup");
        File.WriteAllText(list, "in the way");
        Assert.Equal((0, ""), Finish(Start("--headless --frames 3", hasDisplay: false)));

        // The list is written while the program runs, so that a start that is killed keeps it too.
        File.Delete(list);
        using Process game = Start("--headless", hasDisplay: false);
        // No frame count is given, so this program runs until it is killed, and the file has to
        // fill up before that.
        var methods = new FileInfo(Path.Combine(list, "methods"));
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    // FileInfo keeps the state it read first, so without a refresh the wait would
                    // never see the file appear or grow.
                    methods.Refresh();
                    return methods.Exists && methods.Length > 0;
                },
                TimeSpan.FromSeconds(60)
            )
        );
        game.Kill();
        game.WaitForExit();
    }

    /// <summary>
    /// Every case runs without a display, which is why '--frames 1' alone fails and is pointed to
    /// '--headless'.
    /// </summary>
    [Theory]
    [InlineData("--sighs 3", "--help")]
    [InlineData("--size big", "1280x720")]
    [InlineData("--frames 0", "above 0")]
    [InlineData("--headless --screenshot a.png", "needs a window")]
    [InlineData("--frames 1", "--headless")]
    [InlineData("--headless --scene Nowhere", "no scene 'Nowhere'")]
    public void WhatCannotRunIsExplainedInOneLine(string arguments, string advice)
    {
        (int code, string errors) = Finish(Start(arguments, hasDisplay: false));
        Assert.Equal(1, code);
        // The error output may hold other lines, but exactly one may start with the program's
        // name.
        Assert.Contains(advice, Assert.Single(errors.Trim().Split('\n'), line => line.StartsWith("corvid: ")));
    }

    [Fact]
    public void OnlyTheMissingLibrariesAreNamed()
    {
        // With no list given it checks the program's own needs, which must be met here; the second
        // call mixes a library that is present with one that is not.
        NativeLibraries.Require();
        var problem = Assert.Throws<LaunchException>(() =>
            NativeLibraries.Require(["libluajit-5.1.so.2", "libnowhere.so.7"])
        );
        Assert.Contains("libnowhere.so.7 is missing", problem.Message);
        Assert.DoesNotContain("luajit", problem.Message);
    }

    [Fact]
    public void ATerminationSignalQuitsInOrder()
    {
        Process game = Start("--headless", hasDisplay: false);
        // The data folder shows that the start is under way; a signal sent at once could end the
        // process before it is ready to handle one.
        Assert.True(SpinWait.SpinUntil(() => Directory.Exists(_folder.PathOf("corvid")), TimeSpan.FromSeconds(60)));
        // Process.Kill would send SIGKILL on Unix, which no program can handle, so the shell sends
        // SIGTERM.
        Process.Start("sh", ["-c", $"kill -TERM {game.Id}"]).WaitForExit();
        Assert.Equal((0, ""), Finish(game));
    }

    private static (int Code, string Errors) Finish(Process game)
    {
        using (game)
        {
            // The errors are read to their end before the wait, or a child that fills the pipe
            // would block and never exit.
            string errors = game.StandardError.ReadToEnd();
            game.WaitForExit();
            return (game.ExitCode, errors);
        }
    }

    /// <summary>
    /// The arguments are joined by spaces without quotes, so the paths must not contain any. The
    /// content folder is created empty if it is not there yet.
    /// </summary>
    private Process Start(string arguments, bool hasDisplay = true)
    {
        string content = Directory.CreateDirectory(_folder.PathOf("content")).FullName;
        var start = new ProcessStartInfo(
            Path.Combine(AppContext.BaseDirectory, "Corvid.Desktop"),
            $"--data {_folder.Root} --content {content} {arguments}"
        )
        {
            RedirectStandardError = true,
        };
        if (!hasDisplay)
        {
            // The child inherits this process's environment; without these variables it finds no
            // display, even on a desktop machine.
            foreach (string name in new[] { "DISPLAY", "WAYLAND_DISPLAY", "XDG_RUNTIME_DIR", "SDL_VIDEO_DRIVER" })
                start.Environment.Remove(name);
        }
        return Process.Start(start)!;
    }
}

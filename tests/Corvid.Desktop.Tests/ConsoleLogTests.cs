/*
 * Floods the console log past the size limit that the log file has as well, and checks that output
 * stops there with a closing note and that later entries are dropped.
 */
namespace Corvid.Desktop.Tests;

public sealed class ConsoleLogTests
{
    [Fact]
    public void AFloodStopsTheConsoleAtTheFilesBoundWithTheSameNote()
    {
        var (output, errors) = (new StringWriter(), new StringWriter());
        var console = new ConsoleLog(output, errors);
        // A warning of 64 KB and an error with its stack, such as a chat line drawn again each frame, over and over.
        string flood = new('x', 1 << 16);
        // Each round shows two floods of 64 KB, so this many rounds pass the bound with ten to
        // spare.
        long rounds = LogOutPutThread.LongestFileBytes / (2 << 16) + 10;
        for (long round = 0; round < rounds; round++)
        {
            console.Show(new LogEntry(LogKind.Warning, flood, ""));
            console.Show(new LogEntry(LogKind.Error, flood, "at the stack"));
        }
        console.Show(new LogEntry(LogKind.Error, "after the bound", "here"));

        long shown = output.ToString().Length + errors.ToString().Length;
        // The flood is plain ASCII, so characters count as bytes. The log may stop up to three
        // floods short of the bound but never beyond it.
        Assert.InRange(shown, LogOutPutThread.LongestFileBytes - (3 << 16), LogOutPutThread.LongestFileBytes);
        Assert.EndsWith(
            "[Error] "
                + flood
                + "\nat the stack"
                + Environment.NewLine
                + LogOutPutThread.ClosingLine("The console log")
                + Environment.NewLine,
            errors.ToString()
        );
        Assert.StartsWith("[Warning] x", output.ToString());
        Assert.DoesNotContain("after the bound", errors.ToString());
    }
}

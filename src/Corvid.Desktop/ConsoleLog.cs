using System.Text;

namespace Corvid.Desktop;

/// <summary>
/// Shows the log on the terminal, with failures and their stacks on the error stream. Like the log file it stops at
/// <see cref="LogOutPutThread.LongestFileBytes"/>, since another player's text can fill it as fast as the file.
/// </summary>
public sealed class ConsoleLog(TextWriter? output = null, TextWriter? errors = null)
{
    private static readonly ConsoleLog Terminal = new();

    private long _writtenBytes;

    private TextWriter Output => output ?? Console.Out;
    private TextWriter Errors => errors ?? Console.Error;

    /// <summary>Shows an entry on the process's own console.</summary>
    public static void Write(LogEntry entry) => Terminal.Show(entry);

    public void Show(LogEntry entry)
    {
        if (_writtenBytes >= LogOutPutThread.LongestFileBytes)
            return;

        string line = entry.IsFailure
            ? $"[{entry.Kind}] {entry.Text}\n{entry.Stack}".TrimEnd()
            : $"[{entry.Kind}] {entry.Text}";
        _writtenBytes += Encoding.UTF8.GetByteCount(line) + 1;
        if (_writtenBytes >= LogOutPutThread.LongestFileBytes)
            Errors.WriteLine(LogOutPutThread.ClosingLine("The console log"));
        else if (entry.IsFailure)
            Errors.WriteLine(line);
        else
            Output.WriteLine(line);
    }
}

namespace Corvid.Desktop;

/// <summary>Shows the log on the terminal, with failures and their stacks on the error stream.</summary>
public static class ConsoleLog
{
    public static void Write(LogEntry entry)
    {
        if (entry.IsFailure)
            Console.Error.WriteLine($"[{entry.Kind}] {entry.Text}\n{entry.Stack}".TrimEnd());
        else
            Console.WriteLine($"[{entry.Kind}] {entry.Text}");
    }
}

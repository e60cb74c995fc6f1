using Xunit;

namespace Corvid.Testing;

/// <summary>Records the log during a test, and fails the test for any error that it did not expect.</summary>
public sealed class LogWatcher : IDisposable
{
    private readonly List<LogEntry> _entries = [];
    private readonly List<string> _allowed = [];

    public LogWatcher() => EngineLog.Received += _entries.Add;

    public IReadOnlyList<LogEntry> Entries => _entries;

    /// <summary>Asserts that an entry holding this text was logged, and takes the first such entry off the record.</summary>
    public LogEntry Expect(string fragment)
    {
        int index = _entries.FindIndex(entry => entry.Text.Contains(fragment));
        Assert.True(
            index >= 0,
            $"Nothing logged holds \"{fragment}\". The log:\n{string.Join('\n', _entries.Select(entry => entry.Text))}"
        );
        LogEntry found = _entries[index];
        _entries.RemoveAt(index);
        return found;
    }

    /// <summary>Lets any number of errors that hold this text pass.</summary>
    public void Allow(string fragment) => _allowed.Add(fragment);

    public bool Contains(string fragment) => _entries.Exists(entry => entry.Text.Contains(fragment));

    public void AssertNoFailures()
    {
        List<LogEntry> failures = _entries.FindAll(entry => entry.IsFailure && !_allowed.Exists(entry.Text.Contains));
        if (failures is [var first, ..])
            Assert.Fail($"{failures.Count} unexpected error(s) in the log. The first: {first.Text}\n{first.Stack}");
    }

    public void Dispose() => EngineLog.Received -= _entries.Add;
}

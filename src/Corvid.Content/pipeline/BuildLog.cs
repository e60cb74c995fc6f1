namespace Corvid.Content;

/// <summary>Gathers the faults and the work of one build, from any thread.</summary>
internal sealed class BuildLog(Action<string>? progress)
{
    private readonly Lock _gate = new();
    private readonly List<string> _faults = [];
    private readonly List<string> _rebuilt = [];
    private readonly List<string> _warnings = [];
    private readonly List<string> _models = [];

    public bool HasFaults => _faults.Count > 0;
    public IReadOnlyList<string> Faults => [.. _faults.Distinct()];
    public IReadOnlyList<string> Rebuilt => [.. _rebuilt.Order(StringComparer.Ordinal)];
    public IReadOnlyList<string> Warnings => [.. _warnings.Distinct()];
    public IReadOnlyList<string> Models => [.. _models.Distinct().Order(StringComparer.Ordinal)];

    /// <summary>Only a fault of the content is fit to show as it stands; for any other, the stack helps.</summary>
    public static string Describe(Exception error) =>
        error is AssetException or InvalidDataException or FormatException ? error.Message : error.ToString();

    public void Fault(string fault)
    {
        lock (_gate)
            _faults.Add(fault);
    }

    /// <summary>Notes what a build leaves out without failing, such as a file that it does not know.</summary>
    public void Warning(string warning)
    {
        lock (_gate)
            _warnings.Add(warning);
    }

    /// <summary>Notes the size at which a model that the build read anew is drawn.</summary>
    public void Model(string size)
    {
        lock (_gate)
            _models.Add(size);
    }

    public void Rebuilding(string name)
    {
        lock (_gate)
        {
            _rebuilt.Add(name);
            progress?.Invoke($"[{_rebuilt.Count}] {name}");
        }
    }

    /// <summary>Turns an exception into a fault of the named file or step.</summary>
    public void Guard(string name, Action work)
    {
        try
        {
            work();
        }
        catch (Exception error)
        {
            Fault($"{name}: {Describe(error)}");
        }
    }
}

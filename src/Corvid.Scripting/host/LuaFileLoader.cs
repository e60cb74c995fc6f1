namespace Corvid.Scripting;

/// <summary>Turns script names into source, from the data packages or from files. There is one for the process.</summary>
public sealed class LuaFileLoader
{
    private readonly List<string> _patterns = [];
    private readonly Dictionary<string, string> _sources = [];
    private string? _writablePath;

    public static LuaFileLoader Instance { get; private set; } = Create();

    /// <summary>Reads a script from the data packages by its file name, and throws when it is not there.</summary>
    public Func<string, byte[]?>? PackageReader { get; set; }

    /// <summary>Where a script of the data packages was written, for error messages, or null when that is not known.</summary>
    public Func<string, string?>? PackageSourceOf { get; set; }

    /// <summary>Where loose scripts lie, ending with "/". Set it before the state is made.</summary>
    public string WritablePath
    {
        get => _writablePath ?? Application.WritablePath + "/";
        set => _writablePath = value;
    }

    public byte[]? ReadFile(string fileName)
    {
        if (LuaConst.loadFromBundle)
            return PackageReader?.Invoke(fileName);
        return FindFile(fileName) is { } path && File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    /// <summary>The first file that a search pattern gives for a name. A rooted name only gains the extension.</summary>
    public string? FindFile(string fileName)
    {
        if (fileName.Length == 0)
            return "";
        return Path.IsPathRooted(fileName)
            ? WithoutExtension(fileName) + LuaConst.LuaFileExtension
            : Candidates(fileName).FirstOrDefault(File.Exists);
    }

    /// <summary>
    /// Puts the file of a script beside each module name that begins a line of an error's text, as in
    /// "lua/mine/oops:11 (packages/binary.ab/mine/oops.lua): …", so that the file need not be searched for. The lines of
    /// a traceback, which begin with a tab, gain it too. Every other line is left as it is, and so is a line that has
    /// its file already.
    /// </summary>
    public string WithSource(string message)
    {
        if (_sources.Count == 0)
            return message;
        string[] lines = message.Split('\n');
        bool isChanged = false;
        for (int index = 0; index < lines.Length; index++)
        {
            string line = LineWithSource(lines[index]);
            isChanged |= !ReferenceEquals(line, lines[index]);
            lines[index] = line;
        }
        return isChanged ? string.Join('\n', lines) : message;
    }

    public string DescribeFailure(string fileName) =>
        string.Concat(Candidates(fileName).Select(path => $"\n\tno file '{path}'"));

    /// <summary>Adds a path with "?" where the file name goes; false when it is there already.</summary>
    public bool AddSearchPattern(string pattern, bool front = false)
    {
        if (_patterns.Contains(pattern))
            return false;
        _patterns.Insert(front ? 0 : _patterns.Count, pattern);
        return true;
    }

    public bool AddSearchFolder(string folder)
    {
        if (!Path.IsPathRooted(folder))
            throw new LuaException(folder + " is not a full path");
        return AddSearchPattern(folder + (folder.EndsWith('/') ? "?.lua" : "/?.lua"));
    }

    /// <summary>Takes over from a new state's module search path, and returns what that path becomes.</summary>
    internal string AdoptSearchPath(string defaultPath)
    {
        if (LuaConst.loadFromBundle)
        {
            foreach (string pattern in defaultPath.Split(';', StringSplitOptions.RemoveEmptyEntries))
                AddSearchPattern(pattern.Replace('\\', '/'));
        }
        AddSearchFolder(WritablePath);
        return LuaConst.loadFromBundle ? "" : $"{WritablePath}/?.lua;{WritablePath}/?.txt";
    }

    /// <summary>The searcher of <c>require</c>: gives a module's chunk, or the list of places tried.</summary>
    internal int Search(LuaStack stack)
    {
        string fileName = (stack.CheckString(1) ?? "").Replace('.', '/');
        if (!TryLoad(stack, fileName))
            stack.Push(DescribeFailure(fileName));
        return 1;
    }

    internal int LoadFile(LuaStack stack)
    {
        string fileName = stack.CheckString(1) ?? "";
        return TryLoad(stack, fileName)
            ? 1
            : throw new LuaException($"cannot open {fileName}{DescribeFailure(fileName)}");
    }

    /// <summary>What scripts call to put the files into a traceback that they make.</summary>
    internal int WithSource(LuaStack stack)
    {
        stack.Push(WithSource(stack.CheckString(1) ?? ""));
        return 1;
    }

    private string LineWithSource(string line)
    {
        int start = 0;
        while (start < line.Length && line[start] == '\t')
            start++;
        int colon = line.IndexOf(':', start);
        if (colon <= start || !_sources.TryGetValue(line[start..colon], out string? source))
            return line;
        int end = colon + 1;
        while (end < line.Length && char.IsAsciiDigit(line[end]))
            end++;
        return end > colon + 1 && end < line.Length && line[end] == ':'
            ? $"{line[..end]} ({source}){line[end..]}"
            : line;
    }

    private static LuaFileLoader Create()
    {
        Engine.Stopped += () => Instance = new LuaFileLoader();
        return new LuaFileLoader();
    }

    private static string WithoutExtension(string name) =>
        name.EndsWith(LuaConst.LuaFileExtension, StringComparison.Ordinal)
            ? name[..^LuaConst.LuaFileExtension.Length]
            : name;

    private IEnumerable<string> Candidates(string fileName) =>
        _patterns.Select(pattern => pattern.Replace("?", WithoutExtension(fileName)));

    private bool TryLoad(LuaStack stack, string fileName)
    {
        if (ReadFile(fileName) is not { } source)
            return false;

        // A debugger matches its breakpoints by path.
        string chunk = LuaConst.openLuaDebugger ? FindFile(fileName) ?? fileName : fileName;
        string? file = LuaConst.loadFromBundle ? PackageSourceOf?.Invoke(fileName) : FindFile(fileName);
        if (file is not null && file != chunk)
            _sources[chunk] = file;
        stack.Load(source, "@" + chunk);
        return true;
    }
}

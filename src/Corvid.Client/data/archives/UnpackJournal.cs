using System.Buffers;
using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Common;

namespace CompressHelper;

/// <summary>
/// What one unpacking is about to change in its folder, on disk before the first change: the folders and files that it
/// makes, and each file that an entry replaces with the name that file waits under. Owned by <see cref="Uncompress"/>:
/// a failure undoes it, and so does the next unpacking into the same folder, or the next start, after a kill.
/// </summary>
internal sealed class UnpackJournal
{
    // A replaced file waits beside its entry under this ending until the archive is through.
    private const string KeptEnding = ".before-unzip";

    // An unpacking in progress; renamed to the second once every entry is in place, so that only the set-aside files
    // are left to remove.
    private const string OpenEnding = ".journal";
    private const string DoneEnding = ".done";

    // Two unpackings into one folder would take each other's files for their own.
    private static readonly ConcurrentDictionary<string, object> FolderLocks = new(StringComparer.Ordinal);

    private readonly List<Step> _steps = [];
    private readonly Dictionary<string, string> _keptOf = new(StringComparer.Ordinal);
    private readonly HashSet<string> _planned = new(StringComparer.Ordinal);
    private readonly HashSet<string> _setAside = new(StringComparer.Ordinal);

    private UnpackJournal(string folder) => Folder = folder;

    private enum Kind
    {
        Folder,
        File,
        Replaced,
    }

    private readonly record struct Step(Kind Kind, string Path, string? Kept);

    /// <summary>The folder unpacked into, whole and without a closing separator.</summary>
    public string Folder { get; }

    /// <summary>Kept in the writable folder rather than in each target, so that a start finds those of every folder.</summary>
    public static string JournalFolder => Path.Combine(Application.WritablePath, "unpacking");

    private string OpenPath => PathOf(Folder, OpenEnding);

    private string DonePath => PathOf(Folder, DoneEnding);

    public static string FolderOf(string folder) =>
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)).Replace('\\', '/');

    public static object LockOf(string folder) => FolderLocks.GetOrAdd(folder, static _ => new object());

    public static UnpackJournal Begin(string folder)
    {
        var journal = new UnpackJournal(folder);
        journal.PlanFolder(folder);
        return journal;
    }

    /// <summary>Notes the folders on the way to this one that are not there yet, the outermost first.</summary>
    public void PlanFolder(string folder)
    {
        int at = _steps.Count;
        for (
            string? next = Path.TrimEndingDirectorySeparator(folder);
            !string.IsNullOrEmpty(next) && !Directory.Exists(next) && _planned.Add(next);
            next = Path.GetDirectoryName(next)
        )
            _steps.Insert(at, new Step(Kind.Folder, next, null));
    }

    /// <param name="targets">Every file that the archive writes, none of which may hold a replaced file.</param>
    public void PlanFile(string path, HashSet<string> targets)
    {
        PlanFolder(Path.GetDirectoryName(path)!);
        if (!_planned.Add(path))
            return;
        if (!File.Exists(path))
        {
            _steps.Add(new Step(Kind.File, path, null));
            return;
        }
        string kept = path + KeptEnding;
        for (int number = 1; IsTaken(kept, targets); number++)
            kept = FormattableString.Invariant($"{path}.{number}{KeptEnding}");
        _planned.Add(kept);
        _keptOf[path] = kept;
        _steps.Add(new Step(Kind.Replaced, path, kept));
    }

    private bool IsTaken(string name, HashSet<string> targets) =>
        File.Exists(name) || Directory.Exists(name) || targets.Contains(name) || _planned.Contains(name);

    /// <summary>Puts the journal on disk. Nothing of the folder may change before this returns.</summary>
    public void Write()
    {
        Directory.CreateDirectory(JournalFolder);
        FileHelper.ReplaceFile(OpenPath, Serialize());
    }

    /// <summary>Moves the file that was at the entry's place aside, the first time the archive writes there.</summary>
    public void SetAside(string path)
    {
        if (_keptOf.TryGetValue(path, out string? kept) && _setAside.Add(path))
            File.Move(path, kept);
    }

    /// <summary>Every entry is in place: the replaced files are no longer needed.</summary>
    public void Commit()
    {
        File.Move(OpenPath, DonePath);
        FinishDone();
    }

    /// <summary>Gives back each file that an entry replaced, as it was, and removes what the unpacking made.</summary>
    public void Undo()
    {
        bool whole = true;
        for (int index = _steps.Count - 1; index >= 0; index--)
            whole &= UndoStep(_steps[index]);
        if (whole)
            Delete(OpenPath);
        else
            EngineLog.Warning(
                $"The unpacking into {Folder} is not wholly undone; the next one there or the next start tries again."
            );
    }

    /// <summary>
    /// Finishes what an unpacking into the folder left behind: undone while it was in progress, its replaced files
    /// removed once it was through. False when that could not be done, and nothing more should be unpacked there.
    /// </summary>
    public static bool Recover(string folder)
    {
        if (File.Exists(PathOf(folder, DoneEnding)))
            return Read(PathOf(folder, DoneEnding), folder) is { } done && done.FinishDone();
        if (!File.Exists(PathOf(folder, OpenEnding)))
            return true;
        if (Read(PathOf(folder, OpenEnding), folder) is not { } open)
            return false;
        EngineLog.Warning($"An unpacking into {folder} was cut short; what it changed is given back.");
        open.Undo();
        return !File.Exists(open.OpenPath);
    }

    /// <summary>Recovers every folder whose unpacking was cut short, as a start does before anything reads them.</summary>
    public static void RecoverAll()
    {
        if (!Directory.Exists(JournalFolder))
            return;
        foreach (string file in Directory.GetFiles(JournalFolder))
        {
            if (
                !file.EndsWith(OpenEnding, StringComparison.Ordinal)
                && !file.EndsWith(DoneEnding, StringComparison.Ordinal)
            )
                continue;
            if (Read(file, folder: null) is not { } journal)
                continue;
            lock (LockOf(journal.Folder))
                Recover(journal.Folder);
        }
    }

    private static string PathOf(string folder, string ending) =>
        Path.Combine(
            JournalFolder,
            Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(folder)))[..32] + ending
        );

    private bool FinishDone()
    {
        bool whole = true;
        foreach (Step step in _steps)
            if (step.Kept is { } kept)
                whole &= Try("removing a file that an archive replaced", kept, static kept => File.Delete(kept));
        if (whole)
            Delete(DonePath);
        return whole;
    }

    private static bool UndoStep(Step step) =>
        step.Kind switch
        {
            Kind.Replaced => Try("giving back a file that an archive replaced", step, static step =>
            {
                if (File.Exists(step.Kept))
                    File.Move(step.Kept!, step.Path, overwrite: true);
            }),
            Kind.File => Try("removing a file of an archive that failed", step.Path, static path =>
            {
                // Not a folder that stood in the entry's way.
                if (File.Exists(path))
                    File.Delete(path);
            }),
            _ => Try("removing a folder of an archive that failed", step.Path, static path =>
            {
                if (Directory.Exists(path) && !Directory.EnumerateFileSystemEntries(path).Any())
                    Directory.Delete(path);
            }),
        };

    private static bool Try<T>(string doing, T value, Action<T> action)
    {
        try
        {
            action(value);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"{doing}, {value}: {error.Message}");
            return false;
        }
    }

    private static void Delete(string file) => Try("removing the record of an unpacking", file, static file =>
        {
            if (File.Exists(file))
                File.Delete(file);
        });

    private byte[] Serialize()
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("folder", Folder);
            writer.WriteStartArray("steps");
            foreach (Step step in _steps)
            {
                writer.WriteStartObject();
                writer.WriteNumber("kind", (int)step.Kind);
                writer.WriteString("path", step.Path);
                if (step.Kept is { } kept)
                    writer.WriteString("kept", kept);
                writer.WriteEndObject();
            }
            writer.WriteEndArray();
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    /// <summary>
    /// Null, with a warning, for a journal that cannot be read or that names a place outside its folder: such a one
    /// is left as it is rather than acted on.
    /// </summary>
    private static UnpackJournal? Read(string file, string? folder)
    {
        try
        {
            using JsonDocument document = JsonDocument.Parse(File.ReadAllBytes(file));
            JsonElement root = document.RootElement;
            string named = root.GetProperty("folder").GetString() ?? "";
            if (!Path.IsPathRooted(named) || (folder is not null && named != folder))
                throw new InvalidDataException($"it is for the folder {named}");
            var journal = new UnpackJournal(named);
            foreach (JsonElement element in root.GetProperty("steps").EnumerateArray())
            {
                var step = new Step(
                    (Kind)element.GetProperty("kind").GetInt32(),
                    element.GetProperty("path").GetString() ?? "",
                    element.TryGetProperty("kept", out JsonElement kept) ? kept.GetString() : null
                );
                if (!journal.Holds(step))
                    throw new InvalidDataException($"{step.Path} lies outside {named}");
                journal._steps.Add(step);
            }
            return journal;
        }
        catch (Exception error)
            when (error
                    is IOException
                        or UnauthorizedAccessException
                        or JsonException
                        or InvalidDataException
                        or KeyNotFoundException
                        or InvalidOperationException
                        or FormatException
                        or ArgumentException
            )
        {
            EngineLog.Warning($"The record of an unpacking, {file}, is left as it is: {error.Message}");
            return null;
        }
    }

    // Every place a step names lies in the folder, or is a folder above it that the unpacking made, and a replaced
    // file waits beside its own entry.
    private bool Holds(Step step) =>
        Enum.IsDefined(step.Kind)
        && Path.IsPathRooted(step.Path)
        && (
            FileHelper.IsWithin(step.Path, Folder)
            || (step.Kind == Kind.Folder && FileHelper.IsWithin(Folder, step.Path))
        )
        && (step.Kind == Kind.Replaced) == (step.Kept is not null)
        && (
            step.Kept is null
            || (
                step.Kept.StartsWith(step.Path + ".", StringComparison.Ordinal)
                && step.Kept.EndsWith(KeptEnding, StringComparison.Ordinal)
                && !step.Kept[(step.Path.Length + 1)..].Contains('/')
            )
        );
}

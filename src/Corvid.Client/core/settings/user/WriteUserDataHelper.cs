using Common;

namespace Helpers;

/// <summary>A folder of one player's own files: userData/actor, then the type and the other actor when they are given.</summary>
public sealed class WriteUserDataHelper(string actorId, string? targetActorId, string? type)
{
    private readonly string _actorId = actorId;
    private readonly string _targetActorId = targetActorId ?? "";
    private readonly string _type = type ?? "";
    private string? _storePath;

    public static string WritablePath => GamePath.WritablePath;

    public string StorePath => _storePath ??= GetDirectoryPath();

    /// <summary>Works the folder out, and makes it when it is missing.</summary>
    public string GetDirectoryPath() =>
        Directory.CreateDirectory(Path.Combine(WritablePath, "userData", _actorId, _type, _targetActorId)).FullName;

    public void WriteAllBytes(string fileName, byte[] bytes) =>
        FileHelper.ReplaceFile(Path.Combine(StorePath, fileName), bytes);

    public byte[] ReadAllBytes(string fileName) => File.ReadAllBytes(Path.Combine(StorePath, fileName));
}

using Common;

namespace Helpers;

/// <summary>A folder of one player's own files: userData/actor, then the type and the other actor when they are given.</summary>
public sealed class WriteUserDataHelper(string actorId, string? targetActorId, string? type)
{
    public static string WritablePath => GamePath.WritablePath;

    public string StorePath => field ??= GetDirectoryPath();

    /// <summary>Works the folder out, and makes it when it is missing.</summary>
    public string GetDirectoryPath() =>
        Directory
            .CreateDirectory(Path.Combine(WritablePath, "userData", actorId, type ?? "", targetActorId ?? ""))
            .FullName;

    public void WriteAllBytes(string fileName, byte[] bytes) =>
        FileHelper.ReplaceFile(Path.Combine(StorePath, fileName), bytes);

    public byte[] ReadAllBytes(string fileName) => File.ReadAllBytes(Path.Combine(StorePath, fileName));
}

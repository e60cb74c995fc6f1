using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Corvid.Content;

/// <summary>Remembers finished work between builds. A new version of the builder or the game's code forgets it all.</summary>
internal sealed class BuildCache(string folder, string toolVersion)
{
    private readonly ConcurrentBag<string> _used = [];

    public static string Hash(byte[] bytes) => Convert.ToHexString(SHA256.HashData(bytes));

    public static string Hash(params ReadOnlySpan<string> texts) =>
        Hash(Encoding.UTF8.GetBytes(string.Join('\n', texts)));

    /// <summary>The record under a key, if everything that it read still has the same fingerprint.</summary>
    public BuildRecord? Find(string key, Func<string, string?> fingerprintOf)
    {
        string path = Use(key);
        try
        {
            BuildRecord? record = File.Exists(path) ? BuildRecord.Read(File.ReadAllBytes(path)) : null;
            return record is not null && record.Inputs.All(input => fingerprintOf(input.Key) == input.Value)
                ? record
                : null;
        }
        catch (Exception error) when (error is IOException or FormatException)
        {
            return null;
        }
    }

    public void Store(string key, BuildRecord record) => OutputFolder.WriteWhole(Use(key), record.ToBytes());

    public void DropUnused()
    {
        foreach (string path in Directory.GetFiles(folder).Except(_used))
            File.Delete(path);
    }

    private string Use(string key)
    {
        string path = Path.Combine(folder, Hash(toolVersion, key));
        _used.Add(path);
        return path;
    }
}

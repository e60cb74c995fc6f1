/*
 * Encodes texts as UTF-8, writes them into a package with PackageArchive and opens the bytes at
 * once, with no file on disk. Each way of opening ends in the private overload, so a package that
 * cannot be read throws there and callers get no null.
 */
using System.Text;

namespace Corvid.Testing;

/// <summary>Makes small packages in memory, without the content builder.</summary>
public static class TestPackage
{
    public static byte[] Pack(string name, params (string Path, string Text)[] files) =>
        PackageArchive.Write(name, [.. files.Select(file => (file.Path, Encoding.UTF8.GetBytes(file.Text)))]);

    public static ResourcePackage Open(string name, params (string Path, string Text)[] files) =>
        Open(Pack(name, files));

    public static ResourcePackage Open(string name, params (string Path, byte[] Bytes)[] files) =>
        Open(PackageArchive.Write(name, files));

    /// <summary>Reads a template from its JSON.</summary>
    public static GameObject Template(string json) =>
        Open("test.ab", ("Test.template.json", json)).Load<GameObject>("test").OrNull()
        ?? throw new AssetException("The template could not be read; see the log.");

    /// <summary>
    /// LoadFromBytes reports failure with null, which would otherwise surface later, far from its
    /// cause.
    /// </summary>
    private static ResourcePackage Open(byte[] bytes) =>
        ResourcePackage.LoadFromBytes(bytes) ?? throw new AssetException("The package could not be opened.");
}

using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace Corvid.Testing;

/// <summary>
/// Refuses to test copies of the system's assemblies that are not what their projects last compiled, so that a build
/// that stopped half way, or one that left a project's copies behind, cannot pass old code off as new.
/// </summary>
public static class BuiltCopies
{
    /// <summary>
    /// Compares each copy in <paramref name="programFolder"/>, by default the running program's, with what the compiler
    /// last wrote for its project.
    /// </summary>
    /// <exception cref="InvalidOperationException">A copy differs; its message names it.</exception>
    public static void Check(string? programFolder = null)
    {
        // Programs run from artifacts/bin/PROJECT/PIVOT; the compiler writes artifacts/obj/PROJECT/PIVOT/PROJECT.dll.
        var folder = new DirectoryInfo(Path.TrimEndingDirectorySeparator(programFolder ?? AppContext.BaseDirectory));
        if (folder.Parent?.Parent is not { Name: "bin", Parent: { } artifacts })
            return;

        List<string> stale = [];
        foreach (FileInfo copy in folder.EnumerateFiles("Corvid.*.dll"))
        {
            string built = Path.Combine(
                artifacts.FullName,
                "obj",
                Path.GetFileNameWithoutExtension(copy.Name),
                folder.Name,
                copy.Name
            );
            // The version id is the compiler's own mark of what it wrote, and the machine code made from an
            // assembly keeps it.
            if (File.Exists(built) && VersionOf(copy.FullName) != VersionOf(built))
                stale.Add(copy.Name);
        }
        if (stale.Count > 0)
            throw new InvalidOperationException(
                $"These copies in {folder.FullName} are not what their projects last compiled, so the tests would run old code: {string.Join(", ", stale)}. Build the solution again."
            );
    }

    private static Guid VersionOf(string path)
    {
        using var reader = new PEReader(File.OpenRead(path));
        MetadataReader metadata = reader.GetMetadataReader();
        return metadata.GetGuid(metadata.GetModuleDefinition().Mvid);
    }
}

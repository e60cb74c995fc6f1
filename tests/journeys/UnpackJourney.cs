using System.Diagnostics;
using System.IO.Compression;
using CompressHelper;

namespace Corvid.Journeys;

/// <summary>
/// An archive is unpacked over a file of the player's on a disk that fills, and in a process that is killed half-way:
/// the player's file is as it was, and nothing the archive made is left, by the time the client has started again.
/// </summary>
public sealed class UnpackJourney : SampleJourney
{
    private const string Notes = "notes.txt";
    private const string Login = "请输入角色名";

    protected override void Play()
    {
        if (Environment.UserName == "root")
            FullDisk();
        else
            Console.WriteLine("The full disk is skipped: mounting a small disk takes root.");
        Killed();
    }

    /// <summary>
    /// Runs as a process of its own: unpacks the archive into the folder, with the records of the unpacking in the
    /// writable folder.
    /// </summary>
    public static int Unpack(string writable, string archive, string folder)
    {
        CorvidEngine.Application.WritablePath = writable;
        return new Uncompress(false).UnZip(archive, folder) ? 0 : 1;
    }

    /// <summary>The archive's entries fill the disk; the records of the unpacking are on the same disk.</summary>
    private void FullDisk()
    {
        using var disk = new DisksJourney.SmallDisk(Folder.PathOf("small"), "1m");
        string folder = Folder.PathOf("small/data");
        byte[] mine = Bytes(100 << 10, seed: 1);
        Folder.Write("small/data/" + Notes, mine);
        string before = CorvidEngine.Application.WritablePath;
        CorvidEngine.Application.WritablePath = Folder.PathOf("small/writable");
        try
        {
            using var archive = new MemoryStream(Archive(entries: 2, size: 600 << 10));
            Assert.False(
                new Uncompress(false).UnZip(null, folder, archive),
                "An archive larger than the disk unpacked."
            );
        }
        finally
        {
            CorvidEngine.Application.WritablePath = before;
        }
        Assert.Contains("No space left on device", Log.Expect("zip error:").Text);
        Assert.Equal(mine, File.ReadAllBytes(Path.Combine(folder, Notes)));
        Assert.Equal([Path.Combine(folder, Notes)], Directory.GetFileSystemEntries(folder));
        Assert.Empty(Directory.GetFiles(Folder.PathOf("small/writable/unpacking")));
    }

    /// <summary>
    /// A process unpacks a large archive over the player's notes in the writable folder and is killed half-way; the
    /// client starts on that folder, and its first frame has put the notes back.
    /// </summary>
    private void Killed()
    {
        // The client makes its own writable folder.
        StartSampleServer();
        WriteSettings("killed");
        Launch(TestContent.Sample().InstalledFolder, "killed");
        WaitUntil(() => Shows(Login), seconds: 60f);
        string writable = CorvidEngine.Application.WritablePath;
        Quit();

        string folder = Path.Combine(writable, "notes");
        byte[] mine = Bytes(64 << 10, seed: 2);
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, Notes), mine);
        string archive = Folder.PathOf("large.zip");
        File.WriteAllBytes(archive, Archive(entries: 24, size: 8 << 20));

        using Process unpacking = Process.Start(Environment.ProcessPath!, ["--unpack", writable, archive, folder]);
        // Killed once the notes are set aside and a few of the large entries are in place.
        var waited = Stopwatch.StartNew();
        while (
            !(
                File.Exists(Path.Combine(folder, Notes + ".before-unzip"))
                && File.Exists(Path.Combine(folder, "big/e4.bin"))
            )
            && !unpacking.HasExited
            && waited.Elapsed < TimeSpan.FromSeconds(60)
        )
            Thread.Sleep(1);
        Assert.False(unpacking.HasExited, "The unpacking ended before it could be killed.");
        unpacking.Kill();
        unpacking.WaitForExit();
        Assert.True(File.Exists(Path.Combine(folder, Notes + ".before-unzip")), "The kill did not land half-way.");

        StartSampleServer();
        WriteSettings("killed");
        Launch(TestContent.Sample().InstalledFolder, "killed");
        Step();
        Assert.Equal(mine, File.ReadAllBytes(Path.Combine(folder, Notes)));
        Assert.Equal([Path.Combine(folder, Notes)], Directory.GetFileSystemEntries(folder));
        Assert.Empty(Directory.GetFiles(Path.Combine(writable, "unpacking")));
        Log.Expect("was cut short");
        WaitUntil(() => Shows(Login), seconds: 60f);
        Quit();
    }

    /// <summary>The notes first, then entries of random bytes stored as they are, under big/.</summary>
    private static byte[] Archive(int entries, int size)
    {
        using var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create, leaveOpen: true))
            for (int index = -1; index < entries; index++)
            {
                using Stream entry = archive
                    .CreateEntry(index < 0 ? Notes : $"big/e{index}.bin", CompressionLevel.NoCompression)
                    .Open();
                entry.Write(Bytes(size, seed: 10 + index));
            }
        return bytes.ToArray();
    }

    private static byte[] Bytes(int count, int seed)
    {
        var bytes = new byte[count];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }
}

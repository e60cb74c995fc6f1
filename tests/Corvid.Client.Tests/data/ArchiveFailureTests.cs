using System.IO.Compression;
using System.Text;
using CompressHelper;

namespace Corvid.Client.Tests;

/// <summary>An archive that fails, or whose unpacking is cut short, leaves the player's files as they were.</summary>
public sealed class ArchiveFailureTests : EngineTest
{
    private const string PlayersNotes = "the player's own notes";

    // The archive replaces the player's notes, makes a file in a folder of its own, and fails, when it does, in its
    // last entry: 8 KiB, stored as it is unless the case packs it.
    private static readonly (string Name, byte[] Bytes)[] Entries =
    [
        ("notes.txt", Encoding.UTF8.GetBytes("the archive's words, which are longer than the notes")),
        ("new/fresh.txt", Encoding.UTF8.GetBytes("fresh")),
        ("later.bin", [.. Enumerable.Range(0, 8 << 10).Select(index => (byte)(index * 7))]),
    ];

    public static TheoryData<string> Failures =>
        ["damaged", "lying", "full disk", "read error", "a folder in the way", "no room for the record"];

    [Theory]
    [MemberData(nameof(Failures))]
    public void AnArchiveThatFailsForAnyReasonLeavesTheFolderAsItFoundIt(string failure)
    {
        byte[] zip = Archive(packLast: failure == "lying");
        int last = LastEntryData(zip);
        if (failure == "damaged")
            zip[last + 100] ^= 0xFF;
        if (failure == "lying")
        {
            // The last entry's sizes say 16 bytes, in its own header and in the central directory.
            BitConverter.TryWriteBytes(zip.AsSpan(FindLocalHeader(zip, "later.bin") + 22, 4), 16);
            BitConverter.TryWriteBytes(zip.AsSpan(zip.AsSpan().LastIndexOf("later.bin"u8) - 46 + 24, 4), 16);
        }
        Folder.Write("out/notes.txt", PlayersNotes);
        Folder.Write("out/other.txt", "beside it");
        if (failure == "a folder in the way")
            Folder.Write("out/later.bin/inside.txt", "the player's folder");
        if (failure == "no room for the record")
            Folder.Write("writable/unpacking", "a file where the records go");
        Dictionary<string, string> before = Tree(Folder.PathOf("out"));

        var unpacker = new FaultyUnpacker { DiskRoom = failure == "full disk" ? 2 << 10 : long.MaxValue };
        var source = new FailingReads(zip, from: last + 1000);
        // The disk fails once the last entry has begun.
        if (failure == "read error")
            unpacker.Creating = path => source.Fails |= path.EndsWith("later.bin");
        Assert.False(unpacker.UnZip(null, Folder.PathOf("out"), source));

        Log.Expect("zip error:");
        Assert.Equal(before, Tree(Folder.PathOf("out")));
        Assert.Equal(PlayersNotes, File.ReadAllText(Folder.PathOf("out/notes.txt")));
        if (failure != "no room for the record")
            Assert.Empty(Directory.GetFiles(Folder.PathOf("writable/unpacking")));
        else
            Assert.True(File.Exists(Folder.PathOf("writable/unpacking")));
    }

    public static TheoryData<string, string> Kills =>
        new()
        {
            { "notes.txt", "start" },
            { "notes.txt", "next unpacking" },
            { "later.bin", "start" },
            { "later.bin", "next unpacking" },
        };

    /// <summary>
    /// The unpacking is cut short while it writes an entry: what is on disk at that moment is kept, as a kill would
    /// leave it, and put back once the failing run has cleaned up after itself. Then the client starts, or the
    /// archive is unpacked again.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kills))]
    public void AnUnpackingCutShortIsPutRightBeforeTheFolderIsReadAgain(string killedIn, string recovery)
    {
        byte[] zip = Archive(packLast: false);
        Folder.Write("out/notes.txt", PlayersNotes);
        Folder.Write("out/other.txt", "beside it");
        Dictionary<string, string> before = Tree(Folder.PathOf("out"));
        string image = Folder.PathOf("image");
        var killed = new FaultyUnpacker
        {
            KillIn = Folder.PathOf("out/" + killedIn),
            // The file being written is held open; what it holds is what the entry has written so far.
            OnKill = (open, written) =>
            {
                CopyTree(Folder.PathOf("out"), Path.Combine(image, "out"), but: open);
                CopyTree(Folder.PathOf("writable"), Path.Combine(image, "writable"), but: open);
                File.WriteAllBytes(Path.Combine(image, Path.GetRelativePath(Folder.Root, open)), written);
            },
        };
        Assert.False(killed.UnZip(null, Folder.PathOf("out"), new MemoryStream(zip)));
        Assert.Equal("zip error:killed", Log.Expect("zip error:").Text);
        foreach (string part in new[] { "out", "writable" })
        {
            Directory.Delete(Folder.PathOf(part), recursive: true);
            CopyTree(Path.Combine(image, part), Folder.PathOf(part), but: null);
        }
        Assert.Contains(Tree(Folder.PathOf("out")).Keys, name => name.EndsWith(".before-unzip") || name == "new");

        if (recovery == "start")
        {
            new GameObject("Start").AddComponent<MainEntry>();
            Step();
            Assert.Equal(before, Tree(Folder.PathOf("out")));
        }
        else
        {
            Assert.True(new Uncompress(false).UnZip(null, Folder.PathOf("out"), new MemoryStream(zip)));
            Dictionary<string, string> expected = new(before)
            {
                ["notes.txt"] = Encoding.UTF8.GetString(Entries[0].Bytes),
                ["new"] = "<folder>",
                ["new/fresh.txt"] = "fresh",
                ["later.bin"] = Encoding.Latin1.GetString(Entries[2].Bytes),
            };
            Assert.Equal(expected, Tree(Folder.PathOf("out")));
        }
        Log.Expect("was cut short");
        Assert.Empty(Directory.GetFiles(Folder.PathOf("writable/unpacking")));
    }

    [Fact]
    public void ARecordThatNamesAPlaceOutsideItsFolderIsLeftAsItIs()
    {
        string mine = Folder.Write("mine.txt", "the player's");
        string record = Folder.Write(
            "writable/unpacking/other.journal",
            $$"""{"folder":"{{Folder.PathOf("out")}}","steps":[{"kind":1,"path":"{{mine}}"}]}"""
        );

        Uncompress.RecoverInterrupted();
        Assert.Contains("lies outside", Log.Expect("is left as it is").Text);
        Assert.True(File.Exists(mine));
        Assert.True(File.Exists(record));
    }

    private static byte[] Archive(bool packLast)
    {
        using var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create, leaveOpen: true))
            foreach ((string name, byte[] data) in Entries)
            {
                bool packed = packLast && name == "later.bin";
                using Stream entry = archive
                    .CreateEntry(name, packed ? CompressionLevel.Optimal : CompressionLevel.NoCompression)
                    .Open();
                entry.Write(packed ? new byte[40 << 10] : data);
            }
        return bytes.ToArray();
    }

    private static int FindLocalHeader(byte[] zip, string name) =>
        zip.AsSpan().IndexOf(Encoding.ASCII.GetBytes(name)) - 30;

    /// <summary>Where the last entry's data begins.</summary>
    private static int LastEntryData(byte[] zip) => FindLocalHeader(zip, "later.bin") + 30 + "later.bin".Length;

    /// <summary>Each file and folder under the root, with a file's bytes as Latin-1 text.</summary>
    private static Dictionary<string, string> Tree(string root) =>
        Directory
            .GetFileSystemEntries(root, "*", SearchOption.AllDirectories)
            .ToDictionary(
                path => Path.GetRelativePath(root, path),
                path => Directory.Exists(path) ? "<folder>" : Encoding.Latin1.GetString(File.ReadAllBytes(path))
            );

    private static void CopyTree(string from, string to, string? but)
    {
        Directory.CreateDirectory(to);
        foreach (string folder in Directory.GetDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, folder)));
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
            if (file != but)
                File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }

    /// <summary>An unpacker whose disk holds only so much, or that is stopped dead in one entry.</summary>
    private sealed class FaultyUnpacker() : Uncompress(progress: false)
    {
        public long DiskRoom = long.MaxValue;
        public string? KillIn;
        public Action<string, byte[]>? OnKill;
        public Action<string>? Creating;

        protected override Stream CreateOutput(string path)
        {
            Creating?.Invoke(path);
            return new Limited(base.CreateOutput(path), this, path);
        }

        private sealed class Limited(Stream inner, FaultyUnpacker disk, string path) : Stream
        {
            public override bool CanRead => false;
            public override bool CanSeek => false;
            public override bool CanWrite => true;
            public override long Length => inner.Length;
            public override long Position
            {
                get => inner.Position;
                set => throw new NotSupportedException();
            }

            public override void Write(byte[] buffer, int offset, int count)
            {
                // A kill lands once the entry has begun: its first 16 bytes are on disk.
                if (disk.KillIn == path && inner.Position + count > 16)
                {
                    int part = (int)(16 - inner.Position);
                    inner.Write(buffer, offset, part);
                    disk.OnKill?.Invoke(path, buffer[offset..(offset + part)]);
                    throw new IOException("killed");
                }
                if ((disk.DiskRoom -= count) < 0)
                    throw new IOException("No space left on device");
                inner.Write(buffer, offset, count);
            }

            public override void Flush() => inner.Flush();

            public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

            public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

            public override void SetLength(long value) => throw new NotSupportedException();

            protected override void Dispose(bool disposing)
            {
                if (disposing)
                    inner.Dispose();
                base.Dispose(disposing);
            }
        }
    }

    /// <summary>An archive in memory whose bytes from a point on cannot be read once it fails, as a failing disk's.</summary>
    private sealed class FailingReads(byte[] bytes, int from) : MemoryStream(bytes)
    {
        public bool Fails;

        public override int Read(byte[] buffer, int offset, int count)
        {
            if (Fails && Position >= from)
                throw new IOException("Input/output error");
            return base.Read(buffer, offset, count);
        }

        public override int Read(Span<byte> buffer)
        {
            byte[] read = new byte[buffer.Length];
            int count = Read(read, 0, read.Length);
            read.AsSpan(0, count).CopyTo(buffer);
            return count;
        }
    }
}

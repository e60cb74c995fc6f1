/*
 * Pins the byte form of record files and the way reads and writes fail. Cells are written through
 * RawFileWritter, or given as hex to From, and read back through RawFileReader, which moves one
 * position through the file, so reads must follow the order of the cells. A RawFile throws on a
 * short read, while a plain NetBitStream logs it and returns 0.
 */
using ConfigData;
using NetWorkUnit;

namespace Corvid.Client.Tests;

public sealed class RecordTests : EngineTest
{
    [Fact]
    public void CellsHaveTheirByteForms()
    {
        var file = new RawFile();
        file.StartWrite(0);
        RawFileWritter.Write(file, "");
        RawFileWritter.Write(file, "ab");
        RawFileWritter.WriteList(file, new List<bool> { true, false });
        // The text takes 90,000 bytes in UTF-8, more than the two-byte length can count. The
        // refusal must leave no bytes behind, or the comparison below would fail.
        Assert.Throws<ArgumentException>(() => file.WriteString(new string('好', 30_000)));
        file.EndWrite(Folder.PathOf("save"));

        // Numbers are little-endian: "ab" is its length 0200, two bytes and a closing zero, while
        // the empty text is only the length 0000.
        Assert.Equal(
            "0000" + "0200616200" + "020000000100",
            Convert.ToHexString(File.ReadAllBytes(Folder.PathOf("save")))
        );
    }

    [Fact]
    public void AnEmptyInnerListIsLeftOut()
    {
        // Outer count 3, then the lists [7], [] and [9]. The final count of 0 stands outside them
        // and reads as null.
        RawFile file = From("03000000" + "0100000007000000" + "00000000" + "0100000009000000" + "00000000");
        Assert.Equal(
            [
                [7],
                [9],
            ],
            RawFileReader.List_List_intRead(file)
        );
        Assert.Null(RawFileReader.List_intRead(file));
        Assert.True(file.EndOfFile());
    }

    /// <summary>
    /// The bytes needed are the count times 4 in more than 32 bits: 7FFFFFFF asks for 8589934588,
    /// and FFFFFFFF, which is -1, for -4.
    /// </summary>
    [Theory]
    [InlineData("010203", "read=4 where=0 size=3")]
    [InlineData("FFFFFF7F00", "read=8589934588 where=4 size=5")]
    [InlineData("FFFFFFFF", "read=-4 where=4 size=4")]
    public void ACountBeyondTheFileFails(string hex, string details) =>
        Assert.Equal(
            $"read excess sys= {details}",
            Assert.Throws<InvalidDataException>(() => RawFileReader.List_intRead(From(hex))).Message
        );

    [Fact]
    public void RotationsAndFlagsComeBackAsWritten()
    {
        Quaternion turned = Quaternion.Euler(30f, 200f, -45f);
        var file = new RawFile();
        file.StartWrite(1);
        RawFileWritter.Write(file, turned);
        file.WriteByte(2);
        file.WriteString("好");
        RawFile read = From(Convert.ToHexString(file.Content));

        Assert.InRange(Quaternion.Angle(turned, RawFileReader.ReadQuaternion(read)), 0f, 0.01f);
        Assert.True(RawFileReader.boolRead(read));
        // 12 bytes of rotation, 1 of flag and 6 of text make 19.
        Assert.Equal(("好", 19), (RawFileReader.stringRead(read), read.Tell()));
        Assert.True(read.EndOfFile());
    }

    [Fact]
    public void AShortFileNamesItsPath()
    {
        string path = Folder.Write("short.bytes", [1, 2, 3]);
        var file = new RawFile();
        Assert.True(file.ReadFileOnly(path));
        Assert.Equal(
            $"read excess sys={path} read=4 where=0 size=3",
            Assert.Throws<InvalidDataException>(() => file.ReadInt()).Message
        );
        Assert.False(new RawFile().ReadFile(Folder.PathOf("missing.bytes")));
        Assert.Null(RawFile.CreateFromFileSystem("missing.bytes", bHeader: true));
    }

    [Fact]
    public void APlainStreamRefusesWithoutThrowing()
    {
        var stream = new NetBitStream();
        stream.InitBuffer();
        stream.WriteInt(1);
        Assert.False(stream.IsValid);

        stream.AdvanceWriteOffset(3);
        // The seek ends at 0, as the logged where=0 shows, and the failed read uses up none of the
        // 3 bytes.
        stream.Seek(NetBitStreamWhere.SEEK_SET, -5);
        Assert.Equal(0, stream.ReadInt());
        Log.Expect("read excess read=4 where=0 size=3");
        Assert.Equal(3, stream.Remaining);

        // A record file refuses every write until it is started, the empty text too.
        var record = new RawFile();
        record.WriteString("");
        Log.Expect("unable to write packet _mIsWrite is false");
        Assert.Equal((false, 0), (record.IsValid, record.PackageLength));
    }

    private static RawFile From(string hex)
    {
        var file = new RawFile();
        file.ReadFromBytes(Convert.FromHexString(hex));
        return file;
    }
}

/*
 * Checks the byte layout, bounds and recycling of network packets, together with the cipher and
 * the random numbers. The stream tests mostly write through WritableStream, then compare raw bytes
 * or seek back and read, since reads and writes share one cursor. Refusals show in the log, in the
 * IsValid flag and in an unchanged length. The frame and cipher tests take their key from the
 * Cipher helper, which sets both salts, because a cipher with only one does nothing.
 */
using NetWorkUnit;

namespace Corvid.Client.Tests;

public sealed class StreamTests : EngineTest
{
    /// <summary>
    /// The count is two bytes, low byte first, and counts UTF-8 bytes, not characters: the one
    /// Chinese character gives 0300. Null is written like the empty text, so it reads back as
    /// empty.
    /// </summary>
    [Theory]
    [InlineData(null, "00000000")]
    [InlineData("", "00000000")]
    [InlineData("abc", "03006162630000")]
    [InlineData("好", "0300E5A5BD0000")]
    public void TextsHaveACountAndAClosingZero(string? text, string hex)
    {
        var stream = new WritableStream();
        stream.WriteString(text);
        // This extra byte must survive the read: Remaining is 1 only if ReadString has also
        // consumed the closing zero.
        stream.WriteByte(0);
        Assert.Equal(hex, stream.Hex());

        stream.Seek(NetBitStreamWhere.SEEK_SET, 0);
        Assert.Equal(text ?? "", stream.ReadString());
        Assert.Equal(1, stream.Remaining);
    }

    [Fact]
    public void RefusedWritesStoreNothingAndMarkTheStream()
    {
        var reading = new NetBitStream();
        // InitBuffer alone leaves the stream unwritable, so the write below is dropped with a
        // warning.
        reading.InitBuffer();
        reading.WriteInt(1);
        Assert.Equal(LogKind.Warning, Log.Expect("unable to write packet _mIsWrite is false").Kind);
        Assert.Equal((false, 0), (reading.IsValid, reading.DataLength));

        var stream = new WritableStream();
        stream.WriteByte(7);
        // 1 + 32764 leaves room for 3 bytes. The int would end at 32769, over the limit of 32768,
        // and is refused whole; the short and the byte after it still fit and fill the data
        // exactly.
        stream.AdvanceWriteOffset(32764);
        stream.WriteInt(1);
        Assert.Equal(LogKind.Warning, Log.Expect("unable to write packet is full").Kind);
        Assert.Equal((false, 32765), (stream.IsValid, stream.DataLength));
        stream.WriteShort(-1);
        stream.WriteByte(9);
        Assert.Equal((32768, NetBitStream.MAX_PACKET_LENGTH), (stream.DataLength, stream.PackageLength));
        Assert.InRange(stream.ByteLength, stream.PackageLength, NetBitStream.MAX_PACKET_LENGTH);
        Assert.Equal(7, stream.BYTES[NetBitStream.HEADER_LENGTH]);
        stream.WriteByte(1);
        Log.Expect("unable to write packet is full");
        Assert.Equal(32768, stream.DataLength);
    }

    [Fact]
    public void AnOverReadLogsAndLeavesTheCursor()
    {
        var stream = new WritableStream();
        stream.WriteByte(1);
        stream.WriteByte(2);
        stream.WriteByte(3);
        stream.Seek(NetBitStreamWhere.SEEK_SET, 0);

        // A failed read returns 0 or an empty text and moves nothing, which is why the next read
        // reports where=0 again and ReadByte still finds the 1.
        Assert.Equal(0, stream.ReadInt());
        Assert.Equal(LogKind.Error, Log.Expect("read excess read=4 where=0 size=3").Kind);
        Assert.Equal("", stream.ReadUInt64AsString());
        Log.Expect("read excess read=8 where=0 size=3");
        Assert.Equal(1, stream.ReadByte());

        // A count of 0 steps over the zero byte without looking, even past the end.
        stream.Seek(NetBitStreamWhere.SEEK_SET, 1);
        // Overwrites the last two bytes, so the data is 01 00 00. ReadString from 1 takes the
        // two-byte count and the zero, 1 + 2 + 1 = 4, one past the size of 3.
        stream.WriteShort(0);
        stream.Seek(NetBitStreamWhere.SEEK_SET, 1);
        Assert.Equal("", stream.ReadString());
        Assert.Equal(0, stream.ReadByte());
        Log.Expect("read excess read=1 where=4 size=3");
    }

    /// <summary>
    /// The cursor starts at 5 in 10 bytes: the end minus 4 is 6, results outside 0 to 10 are
    /// clamped, and an undefined origin leaves the cursor where it was.
    /// </summary>
    [Theory]
    [InlineData(NetBitStreamWhere.SEEK_END, -4, 6)]
    [InlineData(NetBitStreamWhere.SEEK_SET, -5, 0)]
    [InlineData(NetBitStreamWhere.SEEK_CUR, 1000, 10)]
    [InlineData(NetBitStreamWhere.SEEK_CUR, -3, 2)]
    [InlineData((NetBitStreamWhere)7, 3, 5)]
    public void SeeksStayWithinTheData(NetBitStreamWhere where, int offset, int cursor)
    {
        var stream = new WritableStream();
        stream.AdvanceWriteOffset(10);
        stream.Seek(NetBitStreamWhere.SEEK_SET, 5);
        stream.Seek(where, offset);
        Assert.Equal(cursor + NetBitStream.HEADER_LENGTH, stream.Tell());

        // The data always ends behind the last write.
        stream.WriteInt(-1);
        // With the cursor at 0 the length shrinks from 10 to 4, so seeking back and writing cuts
        // off the tail.
        Assert.Equal(cursor + 4, stream.DataLength);
    }

    [Fact]
    public void SixtyFourBitTextsAreHexadecimal()
    {
        var stream = new WritableStream();
        // Texts are parsed as hexadecimal and stored low byte first; reading gives lower-case
        // digits without leading zeros.
        stream.WriteInt64("ff");
        stream.WriteInt64(-1);
        stream.WriteUInt64("8000000000000001");
        Assert.Equal("FF00000000000000" + "FFFFFFFFFFFFFFFF" + "0100000000000080", stream.Hex());
        Assert.Throws<FormatException>(() => stream.WriteInt64("xyz"));

        stream.Seek(NetBitStreamWhere.SEEK_SET, 0);
        Assert.Equal("ff", stream.ReadInt64AsString());
        Assert.Equal(new string('f', 16), stream.ReadInt64AsString());
        Assert.Equal("8000000000000001", stream.ReadUInt64AsString());
    }

    [Fact]
    public void AnOutgoingFrameHidesOnlyItsChecksums()
    {
        NetPacket packet = new();
        packet.InitWrite(5, 2, 7);
        // The series 7 takes four bytes, then SysId 5 and MsgId 2 take one byte each.
        Assert.Equal("070000000502", Convert.ToHexString(packet.BYTES, NetBitStream.HEADER_LENGTH, packet.DataLength));

        packet.Packet(Cipher(1, 2, out byte[] key));
        byte[] body = packet.BYTES[NetBitStream.HEADER_LENGTH..packet.PackageLength];
        // A range of an array is a copy, so undoing the XOR below leaves the packet itself
        // untouched.
        byte[] header = packet.BYTES[..NetBitStream.HEADER_LENGTH];
        // The first eight bytes are plain, and bytes 4 to 7 hold the body length of 6. The two
        // checksums in bytes 8 to 11 are XORed with the key, starting at key[0] because 8 % 4 is
        // 0.
        Assert.Equal("EECC000006000000", Convert.ToHexString(header, 0, 8));
        for (int index = 8; index < 12; index++)
            header[index] ^= key[index % 4];
        ushort bodySum = Utils.CRC16Calc(body, body.Length);
        Assert.Equal(bodySum, BitConverter.ToUInt16(header, 8));
        Assert.Equal(NetMsgFactory.Instance().GetHeadrSum(6, bodySum), BitConverter.ToUInt16(header, 10));

        // Unwind is given no key and still reads the ids, as the body is not enciphered. It stops
        // after 4 + 1 + 1 = 6 bytes; a packet then throws on an over-read, where a plain stream
        // logs and returns 0.
        packet.Unwind();
        Assert.Equal((7, 5, 2), (packet.PackSeries, (int)packet.SysId, (int)packet.MsgId));
        Assert.Equal(
            "read excess sys=5 func=2 read=4 where=6 size=6 arg=-1",
            Assert.Throws<InvalidDataException>(() => packet.ReadInt()).Message
        );
    }

    [Fact]
    public void TheCipherWaitsForBothSalts()
    {
        var cipher = new Encrypt();
        cipher.SetSelfSalt(5);
        byte[] plain = [1, 2, 3, 4, 5, 6];
        byte[] output = new byte[6];
        Assert.False(cipher.Encode(plain, 6, output) || cipher.EncodeRange(plain, 1, 4, output));
        Assert.Equal(new byte[6], output);
        Assert.Equal(0, cipher.GetKey());

        // The expected keys fit the XOR of the salts plus the addend: 0x01020304 ^ 0x01020300 is
        // 4, and 4 + 100 = 104. Further down, 1 ^ -99 is -100, which the addend brings to 0.
        AppDataModel.SetAppConfig(PropertiesReader.Load("net.keyAddend:100"));
        Encrypt keyed = Cipher(0x01020304, 0x01020300, out byte[] key);
        Assert.Equal(104, keyed.GetKey());
        Assert.True(keyed.EncodeRange(plain, 1, 4, output));
        // The key byte is picked by the position in the array, not in the range, so index 4 uses
        // key[0]. Bytes outside the range stay as they were.
        Assert.Equal(
            new byte[] { 0, (byte)(2 ^ key[1]), (byte)(3 ^ key[2]), (byte)(4 ^ key[3]), (byte)(5 ^ key[0]), 0 },
            output
        );
        Assert.True(keyed.IsKeyCrcCorrect(Utils.CRC16Calc(key, 4)));

        // Salts whose key comes to 0 leave the bytes as they are.
        Encrypt zero = Cipher(1, -99, out _);
        Assert.Equal(0, zero.GetKey());
        Assert.True(zero.Encode(plain, 6, output));
        Assert.Equal(plain, output);

        // A server salt of 0 leaves the cipher to make its own.
        var own = new Encrypt();
        own.SetSelfSalt(0);
        own.SetTargetSalt(9);
        Assert.NotEqual(0, own.GetSelfSalt());
    }

    [Fact]
    public void BoundedRandomNumbersKeepTheirSign()
    {
        // The bound is exclusive on both sides. With 2000 draws, a sign that is missing by mere
        // chance is practically ruled out.
        List<int> drawn = [.. Enumerable.Range(0, 2000).Select(_ => Utils.Wrand(10))];
        Assert.All(drawn, number => Assert.InRange(number, -9, 9));
        Assert.Contains(drawn, number => number < 0);
        Assert.Contains(drawn, number => number > 0);

        // Without a bound the generator's value comes back whole.
        Assert.Contains(Enumerable.Range(0, 100).Select(_ => Utils.Wrand(0)), number =>
            Math.Abs((long)number) > 1 << 20
        );
    }

    [Fact]
    public void ThePoolKeepsThirtyTwoResetPackets()
    {
        var pool = NetPoolManager.Instance();
        NetPacket packet = pool.GetNetPacket(5, 2, 7);
        packet.WriteInt(9);
        pool.RecycleNetPacket(packet);
        NetPacket again = pool.GetNetPacket();
        // The recycled object itself comes back, with its length, SysId and validity reset and the
        // old content gone from the checked buffer byte.
        Assert.Same(packet, again);
        Assert.Equal((0, 0, true, 0), (again.DataLength, (int)again.SysId, again.IsValid, (int)again.BYTES[16]));

        // Taking 33 before returning any forces 33 separate packets, so the last one returned
        // finds the pool full.
        NetPacket[] many = [.. Enumerable.Range(0, 33).Select(_ => pool.GetNetPacket())];
        foreach (NetPacket each in many)
            pool.RecycleNetPacket(each);
        Assert.Equal(32, pool.PacketPoolSize);

        Assert.Null(pool.GetRecvPacket());
        for (int index = 0; index < 5; index++)
            pool.AddRecvPacket(pool.GetNetPacket());
        Assert.Equal(5, pool.RecvPacketSize);
        pool.OnDisconnect();
        Assert.Equal(0, pool.RecvPacketSize);
        Assert.Null(pool.GetRecvPacket());
    }

    private static Encrypt Cipher(int selfSalt, int targetSalt, out byte[] key)
    {
        var cipher = new Encrypt();
        cipher.SetSelfSalt(selfSalt);
        cipher.SetTargetSalt(targetSalt);
        key = BitConverter.GetBytes(cipher.GetKey());
        return cipher;
    }

    /// <summary>A plain stream in write mode, as a record file or a packet puts it.</summary>
    private sealed class WritableStream : NetBitStream
    {
        public WritableStream()
        {
            InitBuffer();
            // Set by hand because InitBuffer leaves writing off; without it the writes in these
            // tests would be refused.
            _mIsWrite = true;
        }

        public string Hex() => Convert.ToHexString(BYTES, HEADER_LENGTH, DataLength);
    }
}

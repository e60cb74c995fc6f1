/*
 * Writes record fields by hand into a packet, rewinds it and checks what the record types read
 * back. Body makes such a packet; Buff and Entity use it to lay out whole records in which only
 * the fields under test matter. Read tells how many bytes of the body were consumed, which shows a
 * field read at the wrong width even where the values happen to agree.
 */
using NetWorkUnit;

namespace Corvid.Client.Tests;

public sealed class MessageRecordTests : NetTest
{
    /// <summary>
    /// The fixed fields take 8 + 8 + 4 + 4 + 2 + 1 + 1 and a count byte, 29 in all; each effect
    /// adds 1 + 1 + 8, so two effects make 49.
    /// </summary>
    [Theory]
    [InlineData(0, 29)]
    [InlineData(2, 49)]
    public void ABuffReadsItsEffectsIntoAListOfItsOwn(int effects, int length)
    {
        NetPacket np = Body(body =>
        {
            body.WriteInt64(1);
            body.WriteInt64(2);
            body.WriteInt(3);
            body.WriteInt(5000);
            body.WriteUShort(4);
            body.WriteByte(5);
            body.WriteByte(6);
            body.WriteByte((byte)effects);
            for (int effect = 0; effect < effects; effect++)
            {
                body.WriteByte(7);
                body.WriteByte(8);
                // Values at the top of the unsigned range need all 64 bits, and differ from one
                // effect to the next so that a swapped order shows.
                body.WriteUInt64(ulong.MaxValue - (ulong)effect);
            }
        });

        var buff = otherPlayerbufferStruct.Create(np);

        Assert.Equal((length, 0), (Read(np), np.Remaining));
        Assert.Equal((1L, 2L, 3, 5000, (ushort)4, (byte)5, (byte)6), Fields(buff));
        Assert.Equal(
            Enumerable.Range(0, effects).Select(effect => ((byte)7, (byte)8, ulong.MaxValue - (ulong)effect)),
            buff.effects.Select(effect => (effect.type, effect.data_type, effect.combi_data))
        );
    }

    [Fact]
    public void ABuffCountsDownByGameTimeUnlessItHasNoEnd()
    {
        // The wire has milliseconds: 5000 is five seconds, and -1000 marks a buff without end.
        var timed = otherPlayerbufferStruct.Create(Buff(resetTime: 5000));
        var endless = otherPlayerbufferStruct.Create(Buff(resetTime: -1000));
        List<float> left = [];

        Step(2f);
        left.AddRange([timed.GetRemainTime(), endless.GetRemainTime()]);
        // Seven seconds have passed by now, two more than the buff lasts, so its remaining time
        // must stop at 0 and not read -2. The endless one stays at -1.
        Step(5f);
        left.AddRange([timed.GetRemainTime(), endless.GetRemainTime()]);

        Assert.Equal([3f, -1f, 0f, -1f], left, (a, b) => MathF.Abs(a - b) < 1e-4f);
    }

    [Fact]
    public void AnEntityKindWithoutCreatureDataReadsOnlyItsPlace()
    {
        // The packet is kept in a variable so that the int behind the place can be read
        // afterwards, which proves that the parser left it alone.
        NetPacket place = Entity(kind: 6, body => body.WriteInt(77));
        MapItemDataStruct drop = NPCStructParser.Parse(place);
        MapItemDataStruct monster = NPCStructParser.Parse(Entity(kind: 1, body =>
            {
                // Widths in bytes of the creature fields that this test does not look at, 77 bytes
                // in all. The lists behind them are found only if the parser reads exactly that
                // many.
                foreach (int cell in new[] { 1, 8, 4, 8, 4, 2, 2, 4, 4, 4, 1, 4, 4, 2, 1, 4, 4, 4, 4, 8 })
                    Zeros(body, cell);
                // Two buffers, 11 and 12, and then one effect of three fields, each list behind
                // its own count byte.
                body.WriteByte(2);
                body.WriteInt(11);
                body.WriteInt(12);
                body.WriteByte(1);
                body.WriteUInt(13);
                body.WriteInt(14);
                body.WriteInt(15);
            }));

        Assert.IsNotType<NPCDataStruct>(drop);
        Assert.Equal((77, 0), (place.ReadInt(), place.Remaining));
        // Of the five ints written for the place, x is the first and body the last, so a skipped
        // or added field between them would show here.
        Assert.Equal(
            ("wolf", 3, 9L, 6, 10, 60, (ushort)70),
            (drop.name, drop.monsterID, drop.handle, drop.type, drop.x, drop.body, drop.dir)
        );
        var creature = Assert.IsType<NPCDataStruct>(monster);
        Assert.Equal([11, 12], creature.buffers);
        Assert.Equal((13u, 14, 15), (creature.effects[0].type, creature.effects[0].id, creature.effects[0].left_time));
    }

    [Fact]
    public void APointReadsBackWhatItWrote()
    {
        var point = new locationStruct
        {
            handle = -5,
            x = 100,
            y = -200,
        };
        NetPacket np = Body(point.Write);

        var back = locationStruct.Create(np);

        // The handle takes 8 bytes and each coordinate 4. Negative values check that the signs
        // survive.
        Assert.Equal((16, (-5L, 100, -200)), (Read(np), (back.handle, back.x, back.y)));
        // Attribute values travel in thousandths, for the signed and the unsigned overload alike.
        Assert.Equal((1.5f, 1.5f), (attributeStruct.ToFloat(1500), attributeStruct.ToFloat(1500u)));
    }

    [Fact]
    public void RecordsWithoutALayoutRefuseTheWire()
    {
        NetPacket np = Body(body => body.WriteInt(1));

        Assert.Throws<NotImplementedException>(() => skillStruct.Create(np));
        Assert.Throws<NotImplementedException>(() => new petListInfo().Parse(np));
        Assert.Throws<NotImplementedException>(() => new TianFuStruct().Write(np));
    }

    private static (long, long, int, int, ushort, byte, byte) Fields(otherPlayerbufferStruct buff) =>
        (buff.src_handle, buff.buff_handle, buff.id, buff.reset_time, buff.interval, buff.layer, buff.level);

    private static NetPacket Buff(int resetTime) =>
        Body(body =>
        {
            // The two handles and the id, 8 + 8 + 4 bytes, stand before the reset time. The five
            // zeros after it are the interval, the layer, the level and an effect count of 0.
            Zeros(body, 20);
            body.WriteInt(resetTime);
            Zeros(body, 5);
        });

    private static NetPacket Entity(int kind, Action<NetPacket> rest) =>
        Body(body =>
        {
            body.WriteString("wolf");
            body.WriteInt(3);
            body.WriteInt64(9);
            body.WriteInt(kind);
            foreach (int place in new[] { 10, 20, 30, 40, 60 })
                body.WriteInt(place);
            body.WriteUShort(70);
            rest(body);
        });

    private static void Zeros(NetPacket body, int count)
    {
        for (int zero = 0; zero < count; zero++)
            body.WriteByte(0);
    }

    /// <summary>A message body that is read back from its first field.</summary>
    private static NetPacket Body(Action<NetPacket> write)
    {
        var np = new NetPacket();
        np.InitWrite(200, 1, 0);
        write(np);
        // Records read from the current position, so it has to go back to the start before the
        // packet is handed out.
        np.Unwind();
        return np;
    }

    // The series and the two ids come before the first field.
    private static int Read(NetPacket np) => np.Tell() - NetBitStream.HEADER_LENGTH - 6;
}

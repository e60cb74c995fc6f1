/*
 * Registers handlers that call the protocol readers, pushes hand-built messages through Receive
 * and compares what the readers give out. One test covers a list that is shared between messages,
 * the other covers lists that belong to one message, and signed fields.
 */
using Corvid.SampleServer;
using NetWorkUnit;
using Protocols;

namespace Corvid.Client.Tests;

public sealed class MarshallerTests : NetTest
{
    [Fact]
    public void AttributeChangesReuseOneListThatNeverShrinks()
    {
        // The list outlives a single message and test, so the count of 5 at the end needs a
        // cleared pool to start from.
        Protocol_Init.ClearPool();
        List<(byte Count, attributeStruct[] Records)> heard = [];
        NetworkManager.Instance.Register(0, 6, packet =>
        {
            Protocol_0.Protocol_6_recv(packet, out _, out byte count, out ProtocolList<attributeStruct> list);
            heard.Add((count, [.. Enumerable.Range(0, list.GetCount()).Select(index => list[index])]));
        });

        Receive(Changes(5, first: 10));
        // The ids are copied now because the second message writes into the same record objects;
        // read later, the first two would be 20 and 21.
        int[] afterFirst = [.. heard[0].Records.Select(record => record.attr_type)];
        Receive(Changes(2, first: 20));

        Assert.Equal([10, 11, 12, 13, 14], afterFirst);
        (byte count, attributeStruct[] records) = heard[1];
        Assert.Equal(2, count);
        // The first array was filled with 10 to 14, so it can equal the second only if both refer
        // to the same objects. The count, not the list's length, tells how many records are
        // current.
        Assert.Equal(heard[0].Records, records);
        Assert.Equal([20, 21, 12, 13, 14], records.Select(record => (int)record.attr_type));
        Assert.Equal(5, Protocol_Init.List_attributeStruct.GetCount());
    }

    [Fact]
    public void ReceivedListsAndSignedFieldsComeOutAsTheWireHasThem()
    {
        List<List<long>> targets = [];
        List<sbyte> states = [];
        NetworkManager.Instance.Register(5, 9, packet =>
        {
            Protocol_5.Protocol_9_recv(packet, out _, out _, out _, out _, out _, out _, out _, out List<long> hit);
            // Kept without a copy: were this list reused too, both entries would end up the same.
            targets.Add(hit);
        });
        NetworkManager.Instance.Register(20, 11, packet =>
        {
            Protocol_20.Protocol_11_recv(packet, out _, out sbyte state);
            states.Add(state);
        });
        NetworkManager.Instance.Register(20, 15, packet =>
            Protocol_20.Protocol_15_recv(packet, out _, out _, out List<awardStruct> awards)
        );

        Receive(Action(7, 8));
        Receive(Action(9));
        Receive(new Message(20, 11).Int(3).Byte(0xFF));
        // The byte 2 is the number of awards; each takes a byte and two ints, here 1, 2, 3 and 4,
        // 5, 6.
        Receive(new Message(20, 15).Long(1).Byte(2).Byte(1).Int(2).Int(3).Byte(4).Int(5).Int(6));

        Assert.Equal(
            [
                [7L, 8L],
                [9L],
            ],
            targets
        );
        Assert.Equal([(sbyte)-1], states);
        Log.Expect(" Protocol_15_recv数量======2");
    }

    /// <summary>
    /// Changes(2, 20) writes the count 2 and then the pairs 20, 2000 and 21, 2100.
    /// </summary>
    private static Message Changes(int count, int first) =>
        Enumerable
            .Range(first, count)
            .Aggregate(new Message(0, 6).Long(1).Byte(count), (message, id) => message.Byte(id).Int(id * 100));

    private static Message Action(params long[] targets) =>
        targets.Aggregate(
            new Message(5, 9).Int(1).Int(2).Long(3).UShort(4).Int(5).Int(6).Int(targets.Length),
            (message, target) => message.Long(target)
        );
}

/*
 * Covers how Lua tables become DataProp records and how LuaManager hands out and reuses such bags.
 * Eval converts a script value into a record, whose typed getters then convert each stored value
 * when it is read.
 */
using Corvid.Scripting;
using Lua;

namespace Corvid.Client.Tests;

public class DataPropTests : ScriptTest
{
    [Fact]
    public void ARecordKeepsItsValuesByKind()
    {
        GameObject node = Give("node", new GameObject());
        DataProp bag = Assert.IsType<DataProp>(
            Eval<DataProp>(
                "{ 5.5, true, '7', 4.5, print, node, int64.new('9007199254740993'), [1001] = { { 3 }, 8, {} } }"
            )
        );

        // Halves round to the even number: 5.5 gives 6 and 4.5 gives 4. The function at key 5
        // reads as 0, while the default -1 is for a missing key such as 99.
        Assert.Equal([6, 1, 7, 4, 0], Enumerable.Range(1, 5).Select(key => bag.GetInt32(key, -1)));
        Assert.Equal((-1, 5.5f, node, 9007199254740993L), (bag.GetInt32(99, -1), bag.GetSingle(1, 0), bag[6], bag[7]));
        // The element 8 is no table and becomes null; the empty table becomes a record without key
        // 1, so the default 0 is read.
        Assert.Equal([3, null, 0], bag.GetArray((int)DataPropKey.eItemID)?.Select(item => item?.GetInt32(1, 0)));
        Assert.Null(bag.GetArray(1));
        Assert.Throws<InvalidCastException>(() => bag.GetInt32(6, 0));
    }

    [Fact]
    public void BadRecordsAreRefusedAndLeaveTheStackEven()
    {
        Assert.Null(Eval<DataProp>("5"));
        Log.Expect("CheckStringDict type error");
        Assert.Throws<ArgumentException>(() => Eval<DataProp>("{ [1] = 1, [1.5] = 2 }"));
        // A table that contains itself must end in an error, not in endless recursion.
        Assert.Contains(
            "nested",
            Assert.Throws<LuaException>(() => Eval<DataProp[]>("local loop = {} loop[1] = loop return loop")).Message
        );
        Assert.Equal(0, State.Stack.Top);
    }

    [Fact]
    public void EightBagsAreReusedAfterAFrameAndComeBackEmpty()
    {
        StartHost();
        DataProp[] first = TakeTen();
        Array.ForEach(first, bag => bag[1] = "stale");
        Assert.Equal(10, first.Distinct().Count());

        Step();
        DataProp[] second = TakeTen();
        // Ten bags are taken in one frame, but only eight come back in the next; the other two are
        // new.
        Assert.Equal(8, second.Intersect(first).Count());
        Assert.All(second, Assert.Empty);

        static DataProp[] TakeTen() => [.. Enumerable.Range(0, 10).Select(_ => LuaManager.GetDataProp())];
    }
}

/*
 * Pins how two containers treat keys. The id list is followed through adds, lookups and a removal,
 * with the surviving values compared after the steps that change it. The lazy dictionary is given
 * a factory that records its calls, which shows when a value is computed and when a stored one is
 * handed back.
 */
using Common;
using ListDictionary;

namespace Corvid.Client.Tests;

public class ContainerTests
{
    [Fact]
    public void IdListsRefuseATakenIdAndMatchIdsExactly()
    {
        var items = new IDObjectDictionary<Item> { new("a", 1) };
        Assert.True(items.AddItem(new Item("A", 2)));
        Assert.False(items.AddItem(new Item("a", 3)));
        // Add skips the check that AddItem makes, so a second "a" gets in: the values are 1, 2, 4,
        // and 3 stays out.
        items.Add(new Item("a", 4));

        Assert.Equal([1, 2, 4], items.Select(item => item.Value));
        Assert.True(items.TryGetItem("a", out Item? found));
        Assert.Equal((1, 2), (found.Value, items.GetItem("A")!.Value));
        Assert.False(items.TryGetItem("b", out Item? missing));
        Assert.Null(missing);

        Assert.Null(items.RemoveKey("b"));
        Assert.Equal(1, items.RemoveKey("a")!.Value);
        Assert.Equal([2, 4], items.Select(item => item.Value));
        // Only the first "a" went; the one with value 4 now answers to the id.
        Assert.True(items.ContainsKey("a"));
    }

    [Fact]
    public void AnEvalDictionaryWorksAValueOutOnceAndNullPassesKeysThrough()
    {
        List<string> asked = [];
        var names = EvalDictionary<string, string>.Create(key =>
        {
            asked.Add(key);
            return key.ToUpperInvariant();
        });
        Assert.Equal(("X", "X"), (names.Eval("x"), names.Eval("x")));
        Assert.Equal(["x"], asked);

        // Without a factory Eval returns the default of int and stores nothing, so Count stays 0.
        var empty = EvalDictionary<string, int>.Create(null);
        Assert.Equal((0, 0), (empty.Eval("y"), empty.Count));
        Assert.Equal("k", EvalDictionary<string, string>.Eval(null, "k"));
        Assert.Equal("X", EvalDictionary<string, string>.Eval(names, "x"));
    }

    private sealed record Item(string id, int Value) : IDObject;
}

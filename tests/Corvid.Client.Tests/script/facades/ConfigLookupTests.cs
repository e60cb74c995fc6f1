/*
 * Checks the config lookups that get their rows from a script function. The constructor installs
 * that function through SetConfigSource; it looks up a kind and a key in a nested table and adds
 * one to the script variable asked on each call. Tests then call CSharpConfigLookup directly or go
 * through CommonConfigModel, and compare the rows as well as the value of asked, which tells a
 * remembered answer from a fresh question.
 */
using ConfigData;
using Corvid.Scripting;
using Lua;

namespace Corvid.Client.Tests;

public sealed class ConfigLookupTests : ScriptTest
{
    public ConfigLookupTests()
    {
        Run(
            """
            asked = 0
            answers = { [0] = { [5] = { 3, 4, -1, 2, 'rope' } }, [2] = {}, [3] = { [1] = { 1, 10, 2, 20, 1, 15 }, [2] = { 1, 10, 2 } } }
            function source(kind, key) asked = asked + 1; return (answers[kind] or {})[key] end
            """
        );
        CSharpConfigLookup.SetConfigSource(Eval<LuaFunction>("return source"));
    }

    [Fact]
    public void ItemRowsComeInTheirOrderAndAnEmptyAnswerIsNoRow()
    {
        itemlookup row = Assert.IsType<itemlookup>(CSharpConfigLookup.GetItemLookup(5));
        Assert.Equal((3, 4, -1, 2, "rope"), (row.icon, row.color, row.dropOutfit, row.typo, row.name));
        Assert.Null(CSharpConfigLookup.GetItemLookup(6));
    }

    /// <summary>
    /// Five lookups make three questions: id 5 is asked for once and then remembered, while id 7,
    /// which has no row, is asked for both times.
    /// </summary>
    [Fact]
    public void AKnownItemIsAskedForOnceAndAnUnknownOneEachTime()
    {
        Framework.CommonConfigModel.GetItemLookup(5);
        Framework.CommonConfigModel.GetItemLookup(5);
        Assert.Null(Framework.CommonConfigModel.GetItemLookup(7));
        Assert.Null(Framework.CommonConfigModel.GetItemLookup(7));
        Assert.Equal(-1, Framework.CommonConfigModel.GetItemLookup(5)?.dropOutfit);
        Assert.Equal("3", Show("asked"));
    }

    [Fact]
    public void ABuffIsAskedForOnceAndAnEmptyAnswerNamesTheId()
    {
        var buff = new buffconfig();
        CSharpConfigLookup.GetBuffConfig(41, buff);
        CSharpConfigLookup.GetBuffConfig(41, buff);
        Assert.Equal(("No config found id = 41", "No config found id = 41"), (buff.name, buff.desc));
        Assert.Equal("1", Show("asked"));
    }

    /// <summary>
    /// The flat list is read two numbers at a time as key and cost, so 1, 10, 2, 20, 1, 15 ends as
    /// 1=15 and 2=20. Three numbers leave a key without a cost and throw, and a key with no list
    /// gives null.
    /// </summary>
    [Fact]
    public void CostMapsArePairsWithTheLaterKeyWinning()
    {
        Assert.Equal(new Dictionary<int, int> { [1] = 15, [2] = 20 }, CSharpConfigLookup.GetCostMapConfig(1));
        Assert.Equal(
            "table length is error",
            Assert.Throws<LuaException>(() => CSharpConfigLookup.GetCostMapConfig(2)).Message
        );
        Assert.Null(CSharpConfigLookup.GetCostMapConfig(3));
    }
}

/*
 * Tests how a stack of rising tip blocks queues, groups, fades and reuses its lines. The
 * constructor builds a template block and hands it to the stack. Each test then feeds in lines
 * with AddTip and steps time before it looks, since blocks appear on a frame. The expected numbers
 * depend on the time passed so far, so the steps cannot be reordered. A line is 35 units high and
 * a block rises about 100 units a second.
 */
using CorvidEngine.UI;
using CSGUI;

namespace Corvid.Client.Tests;

public sealed class AttributeTipTests : ControlTest
{
    private readonly SystemMsgTipMult _stack;

    public AttributeTipTests()
    {
        TipMult block = Make<TipMult>(
            """
            { "RectTransform": {}, "CanvasGroup": {},
              "TipMult": { "_canvasGroup": ".", "TipLayout": "./Layout", "TipItem": "./Layout/Item" },
              "/Layout": { "RectTransform": {}, "/Item": { "active": false, "RectTransform": {}, "Text": {} } } }
            """
        );
        _stack = Make<SystemMsgTipMult>("""{ "RectTransform": {}, "SystemMsgTipMult": {} }""");
        _stack._blockPrefab = block.GameObject;
    }

    [Fact]
    public void ALineRisesStaysFadesAndItsBlockIsKeptForTheNext()
    {
        _stack.AddTip("攻击 +12", false);
        Step();
        TipMult block = Assert.Single(_stack.TipMults);
        Assert.Same(block, _stack.CurFlowTip);
        Assert.Equal(["攻击 +12"], block.Tips.Select(line => line.Content));

        // One line has 35 units to rise, about 0.35 seconds, so the flow is still going at 0.3 and
        // over at 0.4.
        StepSeconds(0.3f);
        Assert.False(block.IsFlowEnd);
        StepSeconds(0.1f);
        Assert.True(block.IsFlowEnd);
        Assert.Equal(35f, Top(block));

        StepSeconds(1.4f);
        Assert.InRange(block.Require<CanvasGroup>().Alpha, 0.1f, 0.9f);
        StepSeconds(0.7f);
        Assert.Empty(_stack.TipMults);
        Assert.Equal([block], _stack.TipMultCache);
        // A faded block goes into the cache still active, hidden by its alpha alone, unlike one
        // taken off by ClearMsg.
        Assert.True(block.GameObject.ActiveSelf);
        Assert.Equal(0f, block.Require<CanvasGroup>().Alpha, 0.01f);
    }

    [Fact]
    public void ABlockTakesTwentyLinesAndTheRestWaitForTheNext()
    {
        for (int index = 0; index < 25; index++)
            _stack.AddTip($"第{index}条", false);
        Step();
        TipMult first = Assert.Single(_stack.TipMults);
        Assert.Equal(20, first.CurCount);

        // Twenty lines make 700 units, about 7 seconds of rising, and the second block waits that
        // long: absent at 6.9, there at 7.1.
        StepSeconds(6.9f);
        Assert.Single(_stack.TipMults);
        StepSeconds(0.2f);
        Assert.Equal(2, _stack.TipMults.Count);
        TipMult second = _stack.TipMults[1];
        Assert.Equal(["第20条", "第21条", "第22条", "第23条", "第24条"], second.Tips.Select(line => line.Content));
        Step();
        // The five lines of the second block give 175, and the first is pushed up by as much: 700
        // + 175 = 875.
        Assert.Equal((875f, 175f), (first.DesPosY, second.DesPosY));
        StepSeconds(0.5f);
        Assert.True(Top(first) > 720f);
    }

    [Fact]
    public void ALateLineJoinsTheRisingBlockAndPushesTheOthersUp()
    {
        _stack.AddTip("一", false);
        // Half a second lets the first block finish its rise, so the next line opens a second
        // block, which is still rising when the third line comes.
        StepSeconds(0.5f);
        _stack.AddTip("二", false);
        Step();
        _stack.AddTip("三", false);
        Step();
        Assert.Equal(2, _stack.TipMults.Count);
        (TipMult older, TipMult newer) = (_stack.TipMults[0], _stack.TipMults[1]);
        Assert.Equal(["二", "三"], newer.Tips.Select(line => line.Content));
        Step();
        Assert.Equal((105f, 70f), (older.DesPosY, newer.DesPosY));
    }

    [Fact]
    public void AFloodKeepsTheNewestSixtyOneLines()
    {
        // Lets one block hold the whole flood, so that the limit on waiting lines shows: 9 to 69
        // makes 61.
        _stack.MaxNum = 100;
        for (int index = 0; index < 70; index++)
            _stack.AddTip($"第{index}条", false);
        Step();
        TipMult block = Assert.Single(_stack.TipMults);
        Assert.Equal(61, block.CurCount);
        Assert.Equal(("第9条", "第69条"), (block.Tips[0].Content, block.Tips[^1].Content));
    }

    [Fact]
    public void WithoutABlockToShowItInALineIsLostAndTheOthersWait()
    {
        var bare = Make<SystemMsgTipMult>("""{ "RectTransform": {}, "SystemMsgTipMult": {} }""");
        bare.AddTip("丢了", false);
        bare.AddTip("还在", false);
        // This frame uses up the first line although no block can be made, and leaves the second
        // queued.
        Step();
        Assert.Empty(bare.TipMults);
        Log.Expect("has no template of a block");

        bare._blockPrefab = _stack._blockPrefab;
        Step();
        Assert.Equal(["还在"], Assert.Single(bare.TipMults).Tips.Select(line => line.Content));
    }

    [Fact]
    public void AfterClearingANewLineShowsInAReusedBlock()
    {
        _stack.AddTip("旧的", false);
        StepSeconds(0.1f);
        TipMult block = _stack.TipMults[0];
        Text line = block.Tips[0];
        _stack.ClearMsg();
        Assert.Null(_stack.CurFlowTip);
        Assert.False(block.GameObject.ActiveSelf);

        _stack.AddTip("新的", false);
        Step();
        Assert.Same(block, Assert.Single(_stack.TipMults));
        Assert.True(block.GameObject.ActiveSelf);
        Assert.Equal((0f, 1f), (Top(block), block.Require<CanvasGroup>().Alpha));
        Assert.Equal(["新的"], block.Tips.Select(line => line.Content));
        // Its line is the one it had, taken back from its spares at full size.
        Assert.Same(line, block.Tips[0]);
        Assert.Empty(block.TipCache);
        Assert.Equal(Vector3.One, line.Transform.LocalScale);
    }
}

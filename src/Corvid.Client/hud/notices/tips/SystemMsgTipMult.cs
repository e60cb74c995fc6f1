using Framework;

namespace CSGUI;

/// <summary>A stack of lines that rise in blocks. A line joins the block that is still rising, and newer blocks push older ones up.</summary>
public sealed class SystemMsgTipMult : Behaviour, ChatSystemMessageReceiver
{
    /// <summary>The template of a block, with a <see cref="TipMult"/>.</summary>
    public GameObject? _blockPrefab;

    /// <summary>The most lines in a block.</summary>
    public int MaxNum = 20;

    /// <summary>The height of a line.</summary>
    public float RawHeight = 35f;

    /// <summary>When more lines wait than this, the oldest is dropped. Negative for no limit.</summary>
    public int limitCount = 60;

    private readonly Queue<string> _msgCache = new();
    private readonly List<TipMult> TipMults = [];
    private readonly Queue<TipMult> TipMultCache = new();

    public void OnRecvSystemMessage(int boxType, string? iconName, string? sender, string message) => AddTip(message);

    public void AddTip(string msg)
    {
        if (limitCount >= 0 && _msgCache.Count > limitCount)
            _msgCache.Dequeue();
        _msgCache.Enqueue(msg);
    }

    public void ClearMsg()
    {
        _msgCache.Clear();
        while (TipMults.Count > 0)
            Retire(0);
    }

    protected override void OnFrame()
    {
        CheckFlowUp();
        CheckTip();
    }

    private void CheckFlowUp()
    {
        float height = 0f;
        for (int index = TipMults.Count - 1; index >= 0; index--)
        {
            TipMult block = TipMults[index];
            block.DesPosY = height += block.GetTipHeight();
            block.UpateData(Time.Delta);
            if (block.isFadeOut)
                Retire(index);
        }
    }

    private void CheckTip()
    {
        if (_msgCache.Count == 0)
            return;

        TipMult? rising = TipMults is [.., { IsFlowEnd: false } newest] ? newest : StartBlock();
        if (rising is null)
            _msgCache.Dequeue();
        while (rising is not null && rising.CurCount < Math.Max(MaxNum, 1) && _msgCache.TryDequeue(out string? msg))
            rising.AddMsg(msg);
    }

    private TipMult? StartBlock()
    {
        if (!TipMultCache.TryDequeue(out TipMult? block) && _blockPrefab.IsAlive())
            block = Instantiate(_blockPrefab, Transform).GetComponent<TipMult>();
        if (!block.IsAlive())
            return null;

        block.TextReset(RawHeight);
        block.GameObject.SetActive(true);
        block.Transform.LocalPosition = Vector3.Zero;
        TipMults.Add(block);
        return block;
    }

    private void Retire(int index)
    {
        TipMults[index].GameObject.SetActive(false);
        TipMultCache.Enqueue(TipMults[index]);
        TipMults.RemoveAt(index);
    }
}

using Framework;

namespace CSGUI;

/// <summary>A stack of lines that rise in blocks. A line joins the block that is still rising, and newer blocks push older ones up.</summary>
public class SystemMsgTipMult : Behaviour, ChatSystemMessageReceiver
{
    /// <summary>The template of a block, with a <see cref="TipMult"/>.</summary>
    public GameObject? _blockPrefab;

    /// <summary>The most lines in a block.</summary>
    public int MaxNum = 20;

    /// <summary>The height of a line, given to every new block.</summary>
    public float RawHeight = 35f;

    /// <summary>When more lines wait than this, the oldest is dropped. Negative for no limit.</summary>
    public int limitCount = 60;

    /// <summary>Blocks on screen, oldest first.</summary>
    public List<TipMult> TipMults = [];

    /// <summary>Spare blocks.</summary>
    public List<TipMult> TipMultCache = [];

    /// <summary>The block that takes new lines.</summary>
    public TipMult? CurFlowTip;

    private readonly Queue<string> _msgCache = new();

    public virtual void OnRecvSystemMessage(int boxType, string? iconName, string? sender, string message) =>
        AddTip(message, false);

    /// <summary>Queues a line. Lines are never merged here.</summary>
    public virtual void AddTip(string msg, bool merge = false)
    {
        if (limitCount >= 0 && _msgCache.Count > limitCount)
            _msgCache.Dequeue();
        _msgCache.Enqueue(msg);
    }

    public void ClearMsg()
    {
        _msgCache.Clear();
        foreach (TipMult block in TipMults)
        {
            block.GameObject.SetActive(false);
            TipMultCache.Add(block);
        }
        TipMults.Clear();
        CurFlowTip = null;
    }

    protected override void OnFrame()
    {
        CheckFlowUp();
        CheckTip();
    }

    /// <summary>Sets where each block rises to, and moves them. The newest rises to its own height, each older one further by those of all newer ones.</summary>
    public void CheckFlowUp()
    {
        float above = 0f;
        for (int index = TipMults.Count - 1; index >= 0; index--)
        {
            above += TipMults[index].GetTipHeight();
            TipMults[index].DesPosY = above;
        }

        for (int index = 0; index < TipMults.Count; )
        {
            TipMult block = TipMults[index];
            block.UpateData(Time.Delta);
            if (!block.isFadeOut)
            {
                index++;
                continue;
            }
            // A faded block stays active at alpha 0 until it is taken again.
            TipMults.RemoveAt(index);
            TipMultCache.Add(block);
        }
    }

    /// <summary>Gives waiting lines to the rising block, or starts a new one.</summary>
    public void CheckTip()
    {
        for (int index = TipMults.Count - 1; index >= 0; index--)
            if (!TipMults[index].IsFlowEnd)
            {
                CurFlowTip = TipMults[index];
                break;
            }

        while (_msgCache.Count > 0)
        {
            if (CurFlowTip.IsAlive() && !CurFlowTip.IsFlowEnd)
            {
                if (CurFlowTip.CurCount >= MaxNum)
                    return;
                CurFlowTip.AddMsg(_msgCache.Dequeue());
                continue;
            }

            string msg = _msgCache.Dequeue();
            TipMult block;
            if (TipMultCache.Count > 0)
            {
                block = TipMultCache[0];
                block.TextReset();
                block.AddMsg(msg);
                block.GameObject.SetActive(true);
                TipMultCache.RemoveAt(0);
            }
            else if (_blockPrefab.IsAlive())
                block = TipMult.Create(Transform, _blockPrefab, msg, RawHeight);
            else
            {
                // Without a block to show it in, this line is lost; the others wait.
                EngineLog.Warning($"{Name} has no template of a block, so a line is dropped.");
                return;
            }

            block.Transform.LocalPosition = Vector3.Zero;
            TipMults.Add(block);
            CurFlowTip = block;
        }
    }
}

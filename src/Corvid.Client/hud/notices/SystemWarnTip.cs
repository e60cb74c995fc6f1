using CorvidCommon;
using CorvidEngine.UI;
using Framework;

namespace CSGUI;

/// <summary>A panel of notices that rise one after another and push the older ones up. It runs faster while some wait.</summary>
public class SystemWarnTip : RectBehaviour, ChatSystemMessageReceiver
{
    /// <summary>The template of a tip, with a <see cref="TipText"/>.</summary>
    public GameObject? _tipPrefab;

    /// <summary>The distance between stacked tips.</summary>
    public float _unitOffset = 65f;
    public float _baseTimeScale = 1f;

    /// <summary>The speed that each waiting text adds.</summary>
    public float _unitAddTime = 0.1f;
    public float _maxTimeScale = 2f;
    public int _maxMsgNum = 5;

    /// <summary>The most texts that wait; a flood of notices drops its oldest.</summary>
    public const int MaxWaiting = 20;

    /// <summary>The longest text of a tip, in characters: a tip is one line, which a longer text would run beyond.</summary>
    public const int MaxLength = 40;

    private readonly Stack<TipText> _tipTextsCache = new();
    private readonly Queue<string> _msgCache = new();
    private NoticeShowOver? _NoticeShowOver;

    public delegate void NoticeShowOver();

    /// <summary>The tips in use, oldest first.</summary>
    protected List<TipText> Tips { get; } = [];

    /// <summary>Sets what is called when the last tip has run out.</summary>
    public void SetNoticeShowOver(NoticeShowOver? callback) => _NoticeShowOver = callback;

    public void OnRecvSystemMessage(int boxType, string? iconName, string? sender, string message) =>
        AddTip(message, false);

    /// <param name="merge">No panel merges texts.</param>
    public virtual void AddTip(string msg, bool merge) => _msgCache.EnqueueBounded(msg, MaxWaiting, "A notice panel");

    /// <summary>Shows a text at once, and gives its tip; null when there is no template to make one from.</summary>
    public virtual TipText? ReadAddTip(string msg, bool merge)
    {
        msg = OneLine.Shorten(msg, MaxLength);
        if (_tipTextsCache.TryPop(out TipText? tip))
        {
            tip.GameObject.SetActive(true);
            tip.TextReset(msg);
        }
        else if (_tipPrefab.IsAlive())
        {
            tip = TipText.Create(RectTransform, _tipPrefab, msg, _unitOffset);
        }

        if (tip is not null)
            Tips.Add(tip);
        return tip;
    }

    public virtual void UpdateData(float time)
    {
        if (Tips.Count > 0)
        {
            float speed = _msgCache.Count == 0 ? 1f : _baseTimeScale + _unitAddTime * _msgCache.Count;
            foreach (TipText tip in Tips)
                tip.UpateData(MathF.Min(speed, _maxTimeScale) * time);
            if (Tips[^1].IsTopReachBorn())
                Restack();
            RetireExpiredTip();
        }
        UpdateAddTip();
    }

    /// <summary>Drops everything, without calling back.</summary>
    public void ClearMsg()
    {
        _msgCache.Clear();
        while (Tips.Count > 0)
            RetireOldestTip();
    }

    protected override void OnFrame() => UpdateData(Time.Delta);

    protected void RetireExpiredTip()
    {
        if (!Tips[0].IsFadeOut())
            return;

        RetireOldestTip();
        if (Tips.Count == 0)
            _NoticeShowOver?.Invoke();
    }

    protected void RetireOldestTip()
    {
        Tips[0].GameObject.SetActive(false);
        _tipTextsCache.Push(Tips[0]);
        Tips.RemoveAt(0);
    }

    // A move starts afresh in every frame, which makes a tip slow down as it nears its place.
    private void Restack()
    {
        for (int i = 0; i < Tips.Count; i++)
        {
            float height = _unitOffset * (Tips.Count - 1 - i);
            if (Tips[i].GetYPosition() < height)
                Tips[i].SetDestYPostion(height);
        }
    }

    private void UpdateAddTip()
    {
        bool hasRoom = Tips.Count < _maxMsgNum && (Tips.Count == 0 || Tips[^1].IsBornOK());
        if (hasRoom && _msgCache.TryDequeue(out string? msg))
            ReadAddTip(msg, false);
    }
}

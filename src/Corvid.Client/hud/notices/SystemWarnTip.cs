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

    /// <summary>The tips on screen, oldest first.</summary>
    protected readonly List<TipText> _tipTexts = [];
    private readonly Stack<TipText> _tipTextsCache = new();
    private readonly Queue<string> _msgCache = new();
    private RectTransform? _rectTransform;
    private NoticeShowOver? _NoticeShowOver;

    public delegate void NoticeShowOver();

    /// <summary>Sets what is called when the last tip has run out.</summary>
    public void SetNoticeShowOver(NoticeShowOver? callback) => _NoticeShowOver = callback;

    /// <param name="merge">No panel merges texts.</param>
    public virtual void AddTip(string msg, bool merge) =>
        _msgCache.EnqueueBounded(msg, static text => text, "A notice panel");

    /// <summary>Shows a text at once, and gives its tip; null when there is no template to make one from.</summary>
    public virtual TipText? ReadAddTip(string msg, bool merge)
    {
        if (_tipTextsCache.TryPop(out TipText? tip))
        {
            tip.GameObject.SetActive(true);
            tip.TextReset(msg);
        }
        else if (_tipPrefab.IsAlive())
        {
            tip = TipText.Create(_rectTransform.OrNull() ?? RectTransform, _tipPrefab, msg, _unitOffset);
        }

        if (tip is not null)
            _tipTexts.Add(tip);
        return tip;
    }

    public virtual void UpdateData(float time)
    {
        if (_tipTexts.Count > 0)
        {
            float speed = _msgCache.Count == 0 ? 1f : _baseTimeScale + _unitAddTime * _msgCache.Count;
            foreach (TipText tip in _tipTexts)
                tip.UpateData(MathF.Min(speed, _maxTimeScale) * time);
            if (_tipTexts[^1].IsTopReachBorn())
                Restack();
            RetireExpiredTip();
        }
        UpdateAddTip(time);
    }

    public virtual void OnRecvSystemMessage(int boxType, string? iconName, string? sender, string message) =>
        AddTip(message, false);

    /// <summary>Drops everything, without calling back.</summary>
    public void ClearMsg()
    {
        _msgCache.Clear();
        while (_tipTexts.Count > 0)
            RetireOldestTip();
    }

    protected override void OnCreated() => _rectTransform = RectTransform;

    protected override void OnFrame() => UpdateData(Time.Delta);

    protected void RetireExpiredTip()
    {
        if (!_tipTexts[0].IsFadeOut())
            return;

        RetireOldestTip();
        if (_tipTexts.Count == 0)
            _NoticeShowOver?.Invoke();
    }

    protected void RetireOldestTip()
    {
        _tipTexts[0].GameObject.SetActive(false);
        _tipTextsCache.Push(_tipTexts[0]);
        _tipTexts.RemoveAt(0);
    }

    // A move starts afresh in every frame, which makes a tip slow down as it nears its place.
    private void Restack()
    {
        for (int i = 0; i < _tipTexts.Count; i++)
        {
            float height = _unitOffset * (_tipTexts.Count - 1 - i);
            if (_tipTexts[i].GetYPosition() < height)
                _tipTexts[i].SetDestYPostion(height);
        }
    }

    /// <summary>Starts at most one waiting text.</summary>
    /// <param name="time">Not used.</param>
    public void UpdateAddTip(float time)
    {
        bool hasRoom = _tipTexts.Count < _maxMsgNum && (_tipTexts.Count == 0 || _tipTexts[^1].IsBornOK());
        if (hasRoom && _msgCache.TryDequeue(out string? msg))
            ReadAddTip(msg, false);
    }
}

namespace CSGUI;

/// <summary>Short texts that pop up at a given place and fly away, a few at a time.</summary>
public sealed class AdvanceTip : Behaviour
{
    /// <summary>The template of a text, with an <see cref="AdvanceText"/>.</summary>
    public GameObject? _textPrefab;
    public int _maxMsgNum = 5;

    private readonly Queue<AdvanceText> _tipTexts = new();
    private readonly Stack<AdvanceText> _tipTextsCache = new();
    private readonly Queue<AdvanceTipInfo> _tipInfoCache = new();

    /// <param name="index">The style of the text.</param>
    public void AddTip(string msg, Vector3 pos, int index) =>
        _tipInfoCache.Enqueue(new AdvanceTipInfo(msg, pos, index));

    public void ClearMsg()
    {
        _tipInfoCache.Clear();
        while (_tipTexts.Count > 0)
            RetireOldest();
    }

    protected override void OnFrame()
    {
        if (_tipTexts.TryPeek(out AdvanceText? oldest) && oldest.IsSeqCompelte())
            RetireOldest();
        if (_tipTexts.Count < _maxMsgNum && _tipInfoCache.TryDequeue(out AdvanceTipInfo tip))
            ReadAddTip(tip);
    }

    private void ReadAddTip(AdvanceTipInfo tip)
    {
        if (!_tipTextsCache.TryPop(out AdvanceText? text) && _textPrefab.IsAlive())
            text = Instantiate(_textPrefab, Transform).GetComponent<AdvanceText>();
        if (!text.IsAlive())
            return;

        text.GameObject.SetActive(true);
        text.TextReset(tip.mMsg, tip.mPos, tip.mIndex);
        text.PackSequence();
        _tipTexts.Enqueue(text);
    }

    private void RetireOldest()
    {
        AdvanceText text = _tipTexts.Dequeue();
        text.GameObject.SetActive(false);
        _tipTextsCache.Push(text);
    }

    private readonly record struct AdvanceTipInfo(string mMsg, Vector3 mPos, int mIndex);
}

using CorvidEngine.UI;

namespace CSGUI;

/// <summary>Short texts that pop up at a given place and fly away, a few at a time.</summary>
public class AdvanceTip : RectBehaviour
{
    /// <summary>The template of a text, with an <see cref="AdvanceText"/>.</summary>
    public GameObject? _textPrefab;
    public int _maxMsgNum = 5;

    private readonly List<AdvanceText> _tipTexts = [];
    private readonly List<AdvanceText> _tipTextsCache = [];
    private readonly Queue<AdvanceTipInfo> _tipInfoCache = new();
    private RectTransform? _rectTransform;

    /// <param name="index">The style of the text.</param>
    /// <param name="merge">Texts are never merged.</param>
    public void AddTip(string msg, Vector3 pos, int index, bool merge) =>
        _tipInfoCache.Enqueue(
            new AdvanceTipInfo
            {
                mMsg = msg,
                mPos = pos,
                mIndex = index,
            }
        );

    /// <summary>Starts a text at once.</summary>
    public virtual void ReadAddTip(string msg, Vector3 pos, int index, float speedRadio, bool merge)
    {
        AdvanceText? text = null;
        if (_tipTextsCache.Count > 0)
        {
            text = _tipTextsCache[^1];
            _tipTextsCache.RemoveAt(_tipTextsCache.Count - 1);
            text.GameObject.SetActive(true);
            text.SeqReset(msg, pos, index);
        }
        else if (_textPrefab.IsAlive())
        {
            text = AdvanceText.Create(_rectTransform.OrNull() ?? RectTransform, _textPrefab, msg, pos, index);
        }
        if (text is null)
            return;

        text.PackSequence(speedRadio);
        _tipTexts.Add(text);
    }

    public virtual void UpdateData(float time)
    {
        if (_tipTexts.Count > 0 && _tipTexts[0].IsSeqCompelte())
            RetireOldest();
        UpdateAddTip(time);
    }

    /// <summary>Starts at most one waiting tip.</summary>
    /// <param name="time">Not used.</param>
    public void UpdateAddTip(float time)
    {
        if (_tipTexts.Count < _maxMsgNum && _tipInfoCache.TryDequeue(out AdvanceTipInfo? tip))
            ReadAddTip(tip.mMsg, tip.mPos, tip.mIndex, 1f, false);
    }

    public void ClearMsg()
    {
        _tipInfoCache.Clear();
        while (_tipTexts.Count > 0)
            RetireOldest();
    }

    protected override void OnCreated() => _rectTransform = RectTransform;

    protected override void OnFrame() => UpdateData(Time.Delta);

    private void RetireOldest()
    {
        AdvanceText text = _tipTexts[0];
        _tipTexts.RemoveAt(0);
        text.GameObject.SetActive(false);
        _tipTextsCache.Add(text);
    }

    /// <summary>A tip that waits for its turn.</summary>
    public sealed class AdvanceTipInfo
    {
        public string mMsg = "";

        /// <summary>The local position it starts at.</summary>
        public Vector3 mPos;

        /// <summary>The style of its text.</summary>
        public int mIndex;
    }
}

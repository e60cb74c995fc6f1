using CorvidCommon;
using CorvidEngine.UI;
using Framework;

namespace CSGUI;

/// <summary>The marquee. Each message runs once from right to left through a strip, which shows only while there are some.</summary>
public sealed class HorseRaceLamp : Behaviour, ChatSystemMessageReceiver
{
    /// <summary>The template of a running text, with a <see cref="LampText"/>.</summary>
    public GameObject? _textPrefab;
    public RectTransform? _MsgRoot;
    public float _speed = 120f;

    private readonly List<LampText> _lampTexts = [];
    private readonly Stack<LampText> _lampTextCache = new();
    private readonly Queue<string> _msgArray = new();
    private bool _show;
    private bool _hide;
    private bool _playing;

    public void OnRecvSystemMessage(int boxType, string? iconName, string? sender, string message) => AddMsg(message);

    public void AddMsg(string msg)
    {
        Show(true);
        _msgArray.EnqueueBounded(msg, static text => text, "The marquee");
    }

    /// <summary>A marquee that is held stays hidden.</summary>
    public void Show(bool show)
    {
        _playing = _show = show && !_hide;
        GameObject.SetActive(_show);
    }

    /// <summary>Holds it hidden, with its texts where they are, or lets it go on.</summary>
    public void Hide(bool hide)
    {
        _hide = hide;
        Show(!hide);
    }

    /// <summary>Ends a hold without showing it.</summary>
    public void Release() => _hide = false;

    public bool IsShow() => _show;

    public bool IsHide() => _hide;

    public void Play(bool play) => _playing = play;

    public void ClearMsg()
    {
        _msgArray.Clear();
        while (_lampTexts.Count > 0)
            RetireOldest();
    }

    protected override void OnFrame()
    {
        if (!_playing)
            return;

        foreach (LampText text in _lampTexts)
            text.UpdateOffset(-_speed * Time.Delta);
        if (_lampTexts.Count > 0 && _lampTexts[0].IsLeave())
            RetireOldest();
        if (_lampTexts.Count > 0 && !_lampTexts[^1].IsTailEnterMask())
            return;

        if (_msgArray.TryDequeue(out string? msg))
            StartText(msg);
        else if (_lampTexts.Count == 0)
            Show(false);
    }

    private void StartText(string msg)
    {
        if (_lampTextCache.TryPop(out LampText? text))
            text.Reinit(msg);
        else if (_textPrefab.IsAlive() && _MsgRoot.IsAlive())
            text = LampText.Create(_MsgRoot, _textPrefab, msg);
        else
            return;

        text.GameObject.SetActive(true);
        text.SetOffset(0f);
        _lampTexts.Add(text);
    }

    private void RetireOldest()
    {
        _lampTexts[0].GameObject.SetActive(false);
        _lampTextCache.Push(_lampTexts[0]);
        _lampTexts.RemoveAt(0);
    }
}

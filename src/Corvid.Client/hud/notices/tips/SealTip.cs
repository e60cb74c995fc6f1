/*
 * Queues messages and shows them one at a time in a single text object. When TipState says the
 * text is free, OnFrame takes the next message, sets the text to scaleFactor and tweens it to
 * scale 1. The tween's end sets ScaleOver, which starts the count of the stay. Reset then frees
 * the text, so a waiting message starts in the next frame at the earliest.
 */
using CorvidCommon;
using CorvidEngine.Tweening;
using CorvidEngine.UI;
using Framework;

namespace CSGUI;

/// <summary>One large text that is stamped onto the screen, stays a moment and makes way for the next.</summary>
public sealed class SealTip : Behaviour, ChatSystemMessageReceiver
{
    public Text? msgText;

    /// <summary>What is scaled, shown and hidden.</summary>
    public GameObject? _curTipText;
    public Ease EaseType;
    public float scaleFactor = 2f;
    public float duration = 1f;
    public float stayTime = 1f;

    /// <summary>How long it stays when another message waits.</summary>
    public float pushingTime = 0.5f;

    private readonly Queue<string> MsgCache = new();

    /// <summary>Ready for the next message.</summary>
    public bool TipState = true;
    public bool ScaleOver;
    private float _stayTime;
    private Vector3 scaleVec;

    public void AddTip(string msg) => MsgCache.EnqueueBounded(msg, static text => text, "The seal tip");

    public void OnRecvSystemMessage(int boxType, string? iconName, string? sender, string message) => AddTip(message);

    protected override void OnCreated() => scaleVec = Vector3.One * scaleFactor;

    /// <summary>Drops the tip shown and those waiting.</summary>
    public void Clear()
    {
        MsgCache.Clear();
        // The tween must go before the reset: if it ran on, its callback would set ScaleOver on
        // the freed text and cut into the time of the next message.
        if (_curTipText.IsAlive())
            Tweens.Kill(_curTipText.Transform);
        Reset();
    }

    public void Reset()
    {
        (_stayTime, TipState, ScaleOver) = (0f, true, false);
        _curTipText.OrNull()?.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (!_curTipText.IsAlive() || !msgText.IsAlive())
            return;

        if (TipState && MsgCache.TryDequeue(out string? msg))
        {
            TipState = false;
            msgText.Content = msg;
            _curTipText.SetActive(true);
            _curTipText.Transform.LocalScale = scaleVec;
            _curTipText.Transform.TweenScale(1f, duration).SetEase(EaseType).OnComplete(AnimationCallback);
        }
        if (ScaleOver)
        {
            _stayTime += Time.Delta;
            // The stay counts from the end of the scaling. With the defaults a tip leaves after 1
            // second, or after 0.5 if another message waits, even one that arrives midway.
            if (_stayTime >= stayTime || (MsgCache.Count > 0 && _stayTime >= pushingTime))
                Reset();
        }
        if (_curTipText.Transform is RectTransform tip)
            tip.SizeDelta = tip.SizeDelta with { Y = msgText.RectTransform.Rect.Height };
    }

    public void AnimationCallback() => ScaleOver = true;
}

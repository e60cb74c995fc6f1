using CorvidCommon;
using CorvidEngine.Tweening;
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>Shows chat as a short list, or as a ticker in which each line rises from below and runs out to the left.</summary>
public sealed class UIChatQuickView : CSGUIWindowBase, ChatUIInterface
{
    private const float RiseSeconds = 0.25f;
    private const float SecondsPerUnit = 0.03125f;

    public CSGUIChatBoxList? chatBoxList;
    public GameObject? oneLinerRoot;

    /// <summary>The ticker's two boxes, which take turns.</summary>
    public List<CSGUIChatBoxBase> oneLiner = [];

    private readonly Queue<(int Template, string? Icon, string? Name, string Text)> oneLinerCache = new();
    private Tween? mShowTween;

    /// <summary>The ticker box in use, or -1 while the ticker is idle.</summary>
    private int currentOnline = -1;

    public CSGUIChatBoxList? ChatBoxList => chatBoxList;
    public CSGUIChatBoxBase? ShowingOneLiner => currentOnline < 0 ? null : oneLiner[currentOnline];

    /// <param name="layout">0 for the list; anything else for the ticker.</param>
    public void AppendText(int layout, int template, string? icon, string? name, string text)
    {
        chatBoxList.OrNull()?.GameObject.SetActive(layout == 0);
        oneLinerRoot.OrNull()?.SetActive(layout != 0);
        if (layout == 0)
        {
            chatBoxList.OrNull()?.AppendText(template, icon, name, text);
            return;
        }

        oneLinerCache.EnqueueBounded((template, icon, name, Text: text), static line => line.Text, "The chat ticker");
        if (currentOnline < 0)
            GetNextOneline();
    }

    protected override void OnDestroyed()
    {
        mShowTween?.Kill();
        base.OnDestroyed();
    }

    private void GetNextOneline()
    {
        mShowTween = null;
        ShowingOneLiner.OrNull()?.GameObject.SetActive(false);
        if (!oneLinerCache.TryDequeue(out (int Template, string? Icon, string? Name, string Text) line))
        {
            currentOnline = -1;
            return;
        }

        currentOnline = currentOnline == 0 ? 1 : 0;
        CSGUIChatBoxBase box = oneLiner[currentOnline];
        box.GameObject.SetActive(true);
        box.text = line.Text;
        // A field that fits its text learns its new width only in the layout pass, which comes after the tweens.
        RectLayout.RebuildNow(box.ChatBoxRectTransform);
        float right = box.ChatField.OrNull()?.RectTransform is { } field
            ? field.AnchoredPosition.X + field.Rect.Width
            : 0f;
        RectTransform rect = box.ChatBoxRectTransform;
        rect.AnchoredPosition = new Vector2(0f, -50f);
        mShowTween = Tweens
            .Sequence()
            .Append(rect.TweenAnchoredY(0f, RiseSeconds))
            .Append(rect.TweenAnchoredX(-right, MathF.Max(right * SecondsPerUnit, 1f)).SetEase(Ease.Linear))
            .OnComplete(GetNextOneline);
    }
}

using System.Text.RegularExpressions;
using CorvidEngine.UI;
using Framework;

namespace CSGUI;

// Entries stand on the bottom edge of the content, and are laid out once at the end of a frame.
public sealed partial class CSGUIChatBoxList
{
    /// <summary>The visible height of the chat window's list.</summary>
    public const float ChatWinScrollViewSize = 484f;

    private const int CharactersInLine = 16;
    private const float LineHeight = 28f;
    private const float LeastFieldHeight = 100f;

    private static readonly Regex s_closingTag = new("</.*?>", RegexOptions.NonBacktracking);

    private readonly List<CSGUIChatBoxBase> mLayoutList = [];
    private bool? isInChatWin;

    /// <summary>Gives a box's text field room for a text, by a rough count of its lines.</summary>
    public static void ResetChildField(GameObject box, string text)
    {
        int lines = 1;
        int run = 0;
        foreach (char character in s_closingTag.Replace(ChatMarkup.AnyTag.Replace(text, ""), ""))
        {
            if (character == '\n' || ++run > CharactersInLine)
                (lines, run) = (lines + 1, 0);
        }
        if (box.Transform.Find("ChatField") is RectTransform field)
            field.SizeDelta = field.SizeDelta with { Y = MathF.Max(LineHeight * lines, LeastFieldHeight) };
    }

    /// <summary>Stacks the entries. In the chat window, a few hang from the top instead of lying at the bottom.</summary>
    public void Reposition()
    {
        isInChatWin ??=
            Transform.Parent.OrNull()?.Name.Contains("UIChatWindow", StringComparison.OrdinalIgnoreCase) == true;
        float total = 0f;
        foreach (RectTransform entry in ItemList)
            total += entry.Rect.Height;

        float y = isInChatWin.Value ? MathF.Max(total, ChatWinScrollViewSize) : total;
        foreach (RectTransform entry in ItemList)
        {
            y -= entry.Rect.Height;
            entry.AnchoredPosition = entry.AnchoredPosition with { Y = y };
        }
        Content.OrNull()?.SetSize(1, total);
        NeedUpdateClip = true;
    }

    protected override void OnLateFrame()
    {
        if (mLayoutList.Count > 0)
        {
            foreach (CSGUIChatBoxBase box in mLayoutList)
                box.DOLayout();
            mLayoutList.Clear();
            Reposition();
        }
        base.OnLateFrame();
    }
}

using CorvidEngine.UI;

namespace CSGUI;

/// <summary>A text on a background that is sized to fit it, such as a toast or a speech bubble.</summary>
public class CSGUITextArea : Behaviour
{
    public Text? mTextComp;
    public RectTransform? mBackgroundRect;

    /// <summary>What the background is wider than a text of one line.</summary>
    public float mGapX = 1f;
    public float mGapY = 1f;
    public bool mFitHorizontal = true;
    public bool mFitVertical = true;

    /// <summary>What the background is wider than a text that wraps.</summary>
    public float x_offset = 25f;

    public string? mText;

    public string? Content
    {
        get => mText;
        set => SetText(value);
    }

    public Color color
    {
        get => mTextComp.OrNull()?.Color ?? Color.White;
        set => mTextComp.OrNull()?.Color = value;
    }

    public virtual void SetText(string? str)
    {
        if (str == mText || !mTextComp.IsAlive())
            return;

        mText = str;
        mTextComp.Content = str ?? "";
        if (!mBackgroundRect.IsAlive())
            return;

        Vector2 size = mBackgroundRect.SizeDelta;
        float room = mTextComp.RectTransform.Rect.Width;
        if (mFitHorizontal)
            size.X = mTextComp.PreferredWidth > room ? room + x_offset : mTextComp.PreferredWidth + mGapX;
        if (mFitVertical)
            size.Y = mTextComp.PreferredHeight + mGapY;
        mBackgroundRect.SizeDelta = size;
    }

    public void GetContentSize(out float x, out float y)
    {
        Vector2 size = mBackgroundRect.OrNull()?.SizeDelta ?? Vector2.Zero;
        (x, y) = (size.X, size.Y);
    }
}

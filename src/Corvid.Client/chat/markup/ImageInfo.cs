using CorvidEngine.UI;
using CSGUI;

/// <summary>An inline image of a <see cref="LinkImageText"/>, which later texts use again.</summary>
internal sealed class ImageInfo
{
    private readonly RectTransform m_RectTransform;
    private readonly SpriteAnimationPlayer? m_SpriteAnimation;
    private readonly Image? m_Image;
    private InVisibleFlag m_Flag;
    private Button? m_Button;
    private Text? m_Text;

    /// <param name="instance">A copy of the image template, with a sprite-animation player among its children.</param>
    public ImageInfo(Image instance)
    {
        m_RectTransform = instance.RectTransform;
        m_SpriteAnimation = instance.GetComponentInChildren<SpriteAnimationPlayer>(includeInactive: true);
        m_Image = m_SpriteAnimation.OrNull()?.visualize;
    }

    public RectTransform rectTransform => m_RectTransform;

    public void PlayAnimation(string name)
    {
        m_Flag |= InVisibleFlag.SpriteAnimation;
        m_SpriteAnimation.OrNull()?.Load(name);
    }

    public void SetButton(Action onClick)
    {
        m_Flag |= InVisibleFlag.Button;
        if (!m_Flag.HasFlag(InVisibleFlag.CacheButton))
        {
            m_Button = m_Image.OrNull()?.GetComponentInChildren<Button>(includeInactive: true);
            m_Flag |= InVisibleFlag.CacheButton;
        }
        if (!m_Button.IsAlive())
            return;

        m_Button.Clicked.AddListener(onClick);
        m_Button.Enabled = true;
    }

    public void SetText(string caption)
    {
        m_Flag |= InVisibleFlag.Text;
        if (!m_Flag.HasFlag(InVisibleFlag.CacheText))
        {
            m_Text = m_Image.OrNull()?.GetComponentInChildren<Text>(includeInactive: true);
            m_Flag |= InVisibleFlag.CacheText;
        }
        m_Text.OrNull()?.Content = caption;
    }

    /// <summary>Stops what the last use started. The instance stays where it is, and its children are looked up anew.</summary>
    public void OnRecycle()
    {
        if (m_Flag.HasFlag(InVisibleFlag.SpriteAnimation))
            m_SpriteAnimation.OrNull()?.DisableVisible();
        if (m_Flag.HasFlag(InVisibleFlag.Button) && m_Button.IsAlive())
        {
            m_Button.Clicked.RemoveAllListeners();
            m_Button.Enabled = false;
        }
        if (m_Flag.HasFlag(InVisibleFlag.Text))
            m_Text.OrNull()?.Content = "";
        m_Flag = 0;
    }
}

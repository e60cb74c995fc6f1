using CorvidEngine.UI;
using CSGUI;

/// <summary>An inline image of a <see cref="LinkImageText"/>, which later texts use again.</summary>
internal sealed class ImageInfo
{
    private readonly SpriteAnimationPlayer? m_SpriteAnimation;
    private readonly Button? m_Button;
    private readonly Text? m_Text;
    private bool _isAnimated;
    private Action? _onClick;

    public ImageInfo(Image instance)
    {
        rectTransform = instance.RectTransform;
        m_SpriteAnimation = instance.GetComponentInChildren<SpriteAnimationPlayer>(includeInactive: true);
        m_Button = instance.GetComponentInChildren<Button>(includeInactive: true);
        m_Text = instance.GetComponentInChildren<Text>(includeInactive: true);
    }

    public RectTransform rectTransform { get; }

    public void PlayAnimation(string name)
    {
        _isAnimated = true;
        m_SpriteAnimation.OrNull()?.Load(name);
    }

    public void SetButton(Action onClick)
    {
        if (!m_Button.IsAlive())
            return;

        if (_onClick is null)
            m_Button.Clicked.AddListener(Click);
        _onClick += onClick;
        m_Button.Enabled = true;
    }

    public void SetText(string caption) => m_Text.OrNull()?.Content = caption;

    public void OnRecycle()
    {
        if (_isAnimated)
            m_SpriteAnimation.OrNull()?.DisableVisible();
        if (_onClick is not null && m_Button.IsAlive())
        {
            m_Button.Clicked.RemoveListener(Click);
            m_Button.Enabled = false;
        }
        SetText("");
        (_isAnimated, _onClick) = (false, null);
    }

    private void Click() => _onClick?.Invoke();
}

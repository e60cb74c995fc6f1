using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>A bar that is drawn as the fill amount of an image.</summary>
public class CSGUIProgressbar : CSGUIProgressbarBase
{
    public Image? progressImage;
    public Sprite? progressSprite;
    public Sprite? fullSprite;

    /// <summary>Chooses between the two sprites, if it has both.</summary>
    public void SetFullMode(bool b)
    {
        if (fullSprite.IsAlive() && progressSprite.IsAlive())
            SetProgressImage(b ? fullSprite : progressSprite);
    }

    public void SetProgressImage(Sprite? sp) => progressImage.OrNull()?.OverrideSprite = sp;

    public override void UpdateProgressbar()
    {
        progressImage.OrNull()?.FillAmount = Ratio;
        ReportValueChanged();
    }

    protected override void OnFirstFrame() => UpdateProgressbar();
}

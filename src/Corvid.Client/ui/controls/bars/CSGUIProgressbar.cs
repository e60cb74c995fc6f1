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
    public void SetFullMode(bool isFull)
    {
        if (fullSprite.IsAlive() && progressSprite.IsAlive())
            SetProgressImage(isFull ? fullSprite : progressSprite);
    }

    public void SetProgressImage(Sprite? sprite) => progressImage.OrNull()?.OverrideSprite = sprite;

    protected override void Draw(float ratio) => progressImage.OrNull()?.FillAmount = ratio;
}

using CorvidEngine.UI;

namespace Common;

/// <summary>Notes, on a template, which sprite an image is meant to show. It loads nothing.</summary>
public sealed class ExImage : Behaviour
{
    public string imagePath = "";
    public string spriteName = "";
    public Image? image;
    public int imageType;

    public void SetSprite(string imagePath, string spriteName) =>
        (this.imagePath, this.spriteName) = (imagePath, spriteName);

    // The window that shows the image loads its sprite; a template only names it.
    public void LoadSprite() { }
}

using CorvidEngine.Rendering;
using CorvidEngine.UI;

namespace CSGUI;

/// <summary>A HUD text that is a row of images. It colours and hides them; filling them is up to its owner.</summary>
public class CSGUIHUDSpriteText : CSGUIHUDText
{
    public List<Image> ChildImages = [];
    public Transform? SpritePrefab;
    public int CharWidth = 36;
    public float BaseLine = 25f;
    public AlignHorizontal mAlignhorizontal;

    public enum AlignHorizontal
    {
        eLeft,
        eCenter,
    }

    public override void SetColor(Color color)
    {
        foreach (Image image in ChildImages)
        {
            if (!image.GameObject.ActiveSelf)
                return;
            image.Color = color;
        }
    }

    /// <summary>This text has no sprites of its own for characters.</summary>
    public virtual bool GetSprite(char c, out Sprite? sp)
    {
        sp = null;
        return false;
    }

    public void ResetChild()
    {
        foreach (Image image in ChildImages)
            image.OrNull()?.GameObject.SetActive(false);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        FindOwnRect();
    }

    protected override void OnDisable() => ResetChild();
}

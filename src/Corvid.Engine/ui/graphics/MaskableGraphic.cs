namespace CorvidEngine.UI;

/// <summary>A graphic that masks can cut.</summary>
public abstract class MaskableGraphic : Graphic
{
    public bool Maskable = true;

    internal override bool ObeysMasks => Maskable;
}

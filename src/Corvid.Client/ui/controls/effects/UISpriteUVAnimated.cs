using CorvidEngine.UI;

/// <summary>Hands scroll speeds to the material of the raw image on its object, which then animates by itself.</summary>
public class UISpriteUVAnimated : Behaviour
{
    public float _offsetXSpeed;
    public float _offsetYSpeed;

    public void SetOffsetSpeed()
    {
        if (this.Require<RawImage>().Material.OrNull() is not { } material)
            return;

        material.SetFloat("_ScrollXSpeed", _offsetXSpeed);
        material.SetFloat("_ScrollYSpeed", _offsetYSpeed);
    }

    protected override void OnCreated() => SetOffsetSpeed();
}

using CorvidEngine.UI;

/// <summary>Lets the pointer hit the image on its object only where the sprite is opaque enough.</summary>
public sealed class UnregularImageHit : Behaviour
{
    public float AlphaThreshold;

    protected override void OnCreated() => this.Require<Image>().AlphaHitThreshold = AlphaThreshold;
}

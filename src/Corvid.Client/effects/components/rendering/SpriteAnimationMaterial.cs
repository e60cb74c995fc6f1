using CorvidEngine.UI;

/// <summary>Shows, on the image of its object, a sprite animation that its material plays by itself.</summary>
public sealed class SpriteAnimationMaterial : Component
{
    public SpriteAnimation? spriteAnimation;

    public void Play()
    {
        if (GameObject.TryGetComponent(out Image? image))
            spriteAnimation.OrNull()?.Play(image);
    }

    protected override void OnCreated() => Play();
}

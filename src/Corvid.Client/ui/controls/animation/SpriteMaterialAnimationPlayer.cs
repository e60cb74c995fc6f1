namespace CSGUI;

/// <summary>Shows a sprite animation whose material plays the frames, and so does nothing from frame to frame.</summary>
public class SpriteMaterialAnimationPlayer : SpriteAnimationPlayerBase
{
    protected override void PlayAnimation_Impl(SpriteAnimation animation)
    {
        SetSpriteAnimation(animation);
        animation.Play(visualize);
    }
}

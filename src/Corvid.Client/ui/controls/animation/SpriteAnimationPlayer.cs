namespace CSGUI;

/// <summary>Plays a sprite animation by swapping its image's sprite, at most once a frame. It shows those in material mode too.</summary>
public class SpriteAnimationPlayer : SpriteAnimationPlayerBase
{
    public bool syncParentLocalScale;

    protected override void PlayAnimation_Impl(SpriteAnimation animation)
    {
        SetSpriteAnimation(animation);
        if (animation.IsMaterialMode)
            animation.Play(visualize);
        else if (animation.spriteFrames is [var first, ..])
            Show(first, IsSetNative);
    }

    protected override void PlayAnimation_Internal(SpriteAnimation animation)
    {
        if (resetToFirstFrameOnEnable && !animation.IsMaterialMode)
            SetFirstFrame();
        base.PlayAnimation_Internal(animation);
    }

    protected override void OnFirstFrame()
    {
        if (syncParentLocalScale && Transform.Parent is { LocalScale.X: var scale } && !Maths.Approximately(scale, 1f))
            Transform.LocalScale = new Vector3(scale, scale, 1f);
        base.OnFirstFrame();
    }

    protected override void StartWithoutLoad()
    {
        if (!currentFrames.IsAlive())
            CurrentFrameIndex = ANIMATION_STOP;
        else if (CurrentFrameIndex == ANIMATION_NONE)
            CurrentFrameIndex = 0;
    }

    protected override void OnFrame()
    {
        if (CurrentFrameIndex < 0)
            return;

        if (currentFrames.OrNull() is not { } animation)
        {
            EngineLog.Error(
                $"{Name} CurrentFrames == null CurrentFrameIndex {CurrentFrameIndex} assetRef = {assetRef?.name ?? "null"}"
            );
            StopAnimation();
        }
        else if (
            !animation.IsMaterialMode
            && CurrentFrameIndex < animation.spriteFrames.Count
            && (FrameTimePassed += Time.Delta) >= animation.spriteFrames[CurrentFrameIndex].deltaTime
        )
            Advance(animation);
    }

    private void Advance(SpriteAnimation animation)
    {
        if (++CurrentFrameIndex == animation.spriteFrames.Count)
        {
            (CurrentFrameIndex, visualize.Enabled) = (animation.loop ? 0 : ANIMATION_NONE, animation.loop);
            CompleteCallback.Invoke();
            // A listener may have stopped the animation, or started another.
            if (!animation.loop || CurrentFrameIndex < 0 || currentFrames != animation)
                return;
        }
        Show(animation.spriteFrames[CurrentFrameIndex], IsSetNative || animation.isSetNative);
        (visualize.Enabled, FrameTimePassed) = (true, 0f);
    }

    private void Show(SpriteFrame frame, bool atNativeSize)
    {
        if (isOverridePivot)
            visualize.RectTransform.Pivot = frame.pivot;
        visualize.OverrideSprite = frame.sprite;
        if (atNativeSize)
            visualize.SetNativeSize();
    }
}

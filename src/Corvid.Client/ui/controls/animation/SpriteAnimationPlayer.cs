/*
 * The base's frame index holds the state: zero or more is the picture on show, and a negative
 * index makes OnFrame do nothing. SetSpriteAnimation puts the index at 0, OnFrame adds up the
 * time, and Advance steps on and shows the next picture as the image's override sprite. In
 * material mode the index stays put, as the material moves the frames itself.
 */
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
        // OnFrame changes the picture only when a frame's time is up, so without this the old
        // sprite would stay while the base restarts at index 0.
        if (resetToFirstFrameOnEnable && !animation.IsMaterialMode)
            SetFirstFrame();
        base.PlayAnimation_Internal(animation);
    }

    protected override void InitAnimationState()
    {
        if (syncParentLocalScale && Transform.Parent is { LocalScale.X: var scale } && !Maths.Approximately(scale, 1f))
            Transform.LocalScale = new Vector3(scale, scale, 1f);
        base.InitAnimationState();
    }

    protected override void StartWithoutLoad()
    {
        if (!currentFrames.IsAlive())
            m_CurrentFrameIndex = ANIMATION_STOP;
        else if (m_CurrentFrameIndex == ANIMATION_NONE)
            m_CurrentFrameIndex = 0;
    }

    protected override void OnFrame()
    {
        if (m_CurrentFrameIndex < 0)
            return;

        if (currentFrames.OrNull() is not { } animation)
        {
            EngineLog.Error(
                $"{Name} CurrentFrames == null CurrentFrameIndex {m_CurrentFrameIndex} assetRef = {assetRef?.name ?? "null"}"
            );
            // The stop makes the index negative, so the error is not logged again on the next
            // frame.
            StopAnimation();
        }
        else if (
            !animation.IsMaterialMode
            && m_CurrentFrameIndex < animation.spriteFrames.Count
            && (FrameTimePassed += Time.Delta) >= animation.spriteFrames[m_CurrentFrameIndex].deltaTime
        )
            Advance(animation);
    }

    private void Advance(SpriteAnimation animation)
    {
        // With three frames, index 2 steps to 3, which becomes 0 in a loop and ANIMATION_NONE
        // otherwise. It is set before the callback, so that what a listener starts or stops is not
        // overwritten.
        if (++m_CurrentFrameIndex == animation.spriteFrames.Count)
        {
            (m_CurrentFrameIndex, visualize.Enabled) = (animation.loop ? 0 : ANIMATION_NONE, animation.loop);
            CompleteCallback.Invoke();
            // A listener may have stopped the animation, or started another.
            if (!animation.loop || m_CurrentFrameIndex < 0 || currentFrames != animation)
                return;
        }
        Show(animation.spriteFrames[m_CurrentFrameIndex], IsSetNative || animation.isSetNative);
        (visualize.Enabled, FrameTimePassed) = (true, 0f);
    }

    private void Show(SpriteFrame frame, bool atNativeSize)
    {
        if (isOverridePivot)
            VisualizeRectangle.Pivot = frame.pivot;
        visualize.OverrideSprite = frame.sprite;
        if (atNativeSize)
            visualize.SetNativeSize();
    }
}

using CorvidEngine.Tweening;

namespace GameLogic;

/// <summary>A creature of a scripted scene. It goes where its tweens take it in the world, and neither turns nor follows the ground.</summary>
public sealed class MovieCreature : Creature
{
    protected override Tweener CreateMoveTween(Vector3 target, float speed) => Transform.TweenMove(target, speed);

    protected override void OnCreated()
    {
        base.OnCreated();
        mIsOnGround = false;
        mIsPosYLocked = true;
    }

    protected override void OnLateFrame() { }
}

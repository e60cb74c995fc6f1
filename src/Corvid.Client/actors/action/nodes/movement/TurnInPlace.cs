using GameLogic;

namespace ActionSystem;

/// <summary>A creature's turn to its target direction, with one stepping animation, or two for a wide turn.</summary>
internal struct TurnInPlace
{
    private const float Tolerance = 0.01f;

    private readonly int _idleAnimation;

    /// <summary>The second turn animation still to come, 0 for none, and the game time at which it is due.</summary>
    public int mSecondTurnID;
    public readonly float mSecondTurnTime;

    /// <summary>Begins the turn. The two angles are those above which it takes one step and two.</summary>
    public TurnInPlace(
        Creature creature,
        int leftAnimation,
        int rightAnimation,
        int idleAnimation,
        int onceAngle,
        int twiceAngle
    )
    {
        _idleAnimation = idleAnimation;
        int angle = (int)Maths.DeltaAngle(creature.TargetDir, creature.Dir);
        bool takesStep = Math.Abs(angle) > onceAngle;
        int step = angle < 0 ? leftAnimation : rightAnimation;
        if (takesStep && Math.Abs(angle) > twiceAngle && creature.CurrentAnimationID != step)
            mSecondTurnID = step;

        Play(creature, takesStep ? step : idleAnimation);
        creature.TurnTo(creature.TargetDir, creature.TurnSpeed);
        mSecondTurnTime = Time.Now + Math.Abs(angle) / creature.TurnSpeed / 2f;
    }

    /// <summary>True once the creature faces the right way.</summary>
    public bool Tick(Creature creature)
    {
        if (
            (int)creature.Dir == (int)creature.TargetDir
            || MathF.Abs(Maths.DeltaAngle(creature.Dir, creature.TargetDir)) < Tolerance
        )
        {
            Play(creature, _idleAnimation);
            return true;
        }

        if (mSecondTurnID != 0 && Time.Now > mSecondTurnTime)
        {
            Play(creature, mSecondTurnID);
            mSecondTurnID = 0;
        }
        return false;
    }

    private static void Play(Creature creature, int animation)
    {
        if (creature.CurrentAnimationID != animation)
            creature.RunAnimator(animation, true, 1f);
    }
}

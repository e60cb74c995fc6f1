using GameLogic;

namespace GameState.Effect;

/// <summary>Swells the creature from its base scale to an absolute one, and lets it fall back as soon as it is there.</summary>
public sealed class StateEffectScale(float scale) : StateEffectBase
{
    public const float ScaleTime = 0.5f;

    /// <summary>The absolute scale that it grows to, not a factor of the base.</summary>
    public float scale = scale;
    public Vector3 OldScale;
    public Vector3 NewScale;

    /// <summary>Set at the start; nothing reads it.</summary>
    public bool IsEntry;

    public override string slotID => StateEffectSlotType.eScaler;

    public override bool needUpdate => true;

    public override void OnStart(Creature c)
    {
        base.OnStart(c);
        (IsEntry, mTimePass, OldScale, NewScale) = (true, 0f, c.BaseLocalScale, Vector3.One * scale);
    }

    public override StateUpdateFlag OnUpdate() => OnEntryUpdate() ? StateUpdateFlag.eFinish : StateUpdateFlag.eRunning;

    /// <summary>One frame of the growth; true once it is over.</summary>
    public bool OnEntryUpdate()
    {
        float share = Advance();
        if (share > 1f)
            return true;

        mCreature.Transform.LocalScale = Vector3.Lerp(OldScale, NewScale, share);
        return false;
    }

    // The exit has only the time that the growth has left over.
    public override bool OnExitUpdate()
    {
        float share = Advance();
        if (share < 1f)
        {
            mCreature.Transform.LocalScale = Vector3.Lerp(NewScale, OldScale, share);
            return false;
        }

        mTimePass = 0f;
        mCreature.Transform.LocalScale = OldScale;
        return true;
    }

    public override void OnStop()
    {
        mCreature.Transform.LocalScale = OldScale;
        base.OnStop();
    }

    private float Advance() => (mTimePass += Time.Delta) / ScaleTime;
}

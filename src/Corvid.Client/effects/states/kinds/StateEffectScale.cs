using GameLogic;

namespace GameState.Effect;

/// <summary>Swells the creature from its base scale to an absolute one, and lets it fall back as soon as it is there.</summary>
public sealed class StateEffectScale(float scale) : StateEffectBase
{
    public const float ScaleTime = 0.5f;

    private Vector3 _oldScale;
    private float _timePassed;

    public override string slotID => StateEffectSlotType.eScaler;

    private Vector3 NewScale => Vector3.One * scale;

    public override void OnStart(Creature c)
    {
        base.OnStart(c);
        (_oldScale, _timePassed) = (c.BaseLocalScale, 0f);
    }

    public override StateUpdateFlag OnUpdate()
    {
        float share = Advance();
        if (share > 1f)
            return StateUpdateFlag.eFinish;

        mCreature.Transform.LocalScale = Vector3.Lerp(_oldScale, NewScale, share);
        return StateUpdateFlag.eRunning;
    }

    // The exit has only the time that the growth has left over.
    public override bool OnExitUpdate()
    {
        float share = Advance();
        mCreature.Transform.LocalScale = Vector3.Lerp(NewScale, _oldScale, share);
        return share >= 1f;
    }

    public override void OnStop()
    {
        mCreature.Transform.LocalScale = _oldScale;
        base.OnStop();
    }

    private float Advance() => (_timePassed += Time.Delta) / ScaleTime;
}

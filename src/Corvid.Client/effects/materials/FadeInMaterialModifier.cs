/*
 * Raises the body's opacity from 0 to 1 over the duration.
 */
using GameLogic;

namespace GameState.Effect;

/// <summary>Fades a body in, switching its actor on first.</summary>
public sealed class FadeInMaterialModifier : FadeMaterialModifier
{
    public override void OnStart(Creature c)
    {
        c.actor.OrNull()?.GameObject.SetActive(true);
        base.OnStart(c);
    }

    protected override float ValueAt(float share) => share;

    protected override StateUpdateFlag EndFlag => StateUpdateFlag.eDeleteSelf;

    /// <summary>
    /// Shaders go back at once; the DOEnd in OnStop then finds nothing borrowed.
    /// </summary>
    protected override void OnFinished() => DOEnd();
}

using Common;

/// <summary>Makes the shared empty handles, once, when the game's controls are registered at start-up.</summary>
public static class WeakPtrDefines
{
    public static void Init()
    {
        CreaturePtr.emptyptr = new CreaturePtr();
        EffectPtr.emptyptr = new EffectPtr();
        RefHolderPtr.emptyptr = new RefHolderPtr();
    }
}

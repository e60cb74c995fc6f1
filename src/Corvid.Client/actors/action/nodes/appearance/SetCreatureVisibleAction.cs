/*
 * Applies the visibility flags when the node starts, or at the tree's end if the node was not
 * reached.
 */
namespace ActionSystem;

/// <summary>Shows or hides the creature. One in stealth is never shown.</summary>
[Node(ActionType.SetCreatureVisible)]
public sealed class SetCreatureVisibleAction : Action
{
    public bool IsVisible;
    public bool RestoreVisiblityIfNotStarted;
    public bool withShadow;
    public bool withHUD;
    public bool withSelect;

    public override void OnActionRunnerComplete()
    {
        // IsVisible plays no part here: a creature in stealth is set hidden, whereas OnStart
        // leaves such a one untouched.
        if (RestoreVisiblityIfNotStarted && !mHasStarted && mCreature is { } creature)
            creature.SetVisible(!creature.IsStealth, withShadow, withHUD, withSelect);
    }

    protected override void OnStart()
    {
        if (mCreature is { IsStealth: false } creature)
            creature.SetVisible(IsVisible, withShadow, withHUD, withSelect);
    }
}

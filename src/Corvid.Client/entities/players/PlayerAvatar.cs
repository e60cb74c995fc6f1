namespace GameLogic;

// TODO(kinds): the rest of the class.
/// <summary>The local player.</summary>
public partial class PlayerAvatar : Avatar
{
    private CreaturePtr _preferredTarget = CreaturePtr.emptyptr;

    public Creature? GetPreferredTarget() => _preferredTarget.Object;

    public void SetPreferredTarget(Creature? target) =>
        _preferredTarget = target.IsAlive() ? target.ThisWeakPtr : CreaturePtr.emptyptr;
}

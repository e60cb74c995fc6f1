namespace GameLogic;

// TODO(kinds): the rest of the class.
/// <summary>A player character.</summary>
public partial class Avatar : Creature
{
    public bool IsBodyLoaded() => actor.IsAlive() && actor.IsBodyReady();

    public void ChangeAvatar(
        int model,
        int wing,
        int weapon,
        int halo,
        int rune,
        bool hideWing,
        bool animatesWing,
        bool hideFlow
    )
    {
        // TODO(kinds): re-dress.
    }

    public void SetAttackeder(Avatar avatar)
    {
        // TODO(kinds): record the attacker.
    }
}

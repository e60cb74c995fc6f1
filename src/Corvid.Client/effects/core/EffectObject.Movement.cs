/*
 * Gives an effect one active movement at a time, chosen by type code. AddAttachMovement looks for
 * a component already in mAttachedMovement, has CreateMovement add one if there is none, then
 * disables the previous movement and starts this one. DettachMovement also runs from OnRecycle and
 * DeleteSelf, and keeps the list.
 */
namespace GameEffects;

// Movement components stay on a pooled object, and are used again by their code.
public sealed partial class EffectObject
{
    private readonly List<EffectMoveBase> mAttachedMovement = [];

    public EffectMoveBase? mActiveMovement { get; private set; }

    public override EffectMoveBase? AddAttachMovement(EffectMoveType typo)
    {
        EffectMoveBase? found = FindMovement(typo).OrNull();
        // An unknown code leaves here before the detach, so the current movement keeps running.
        if ((found.OrNull() ?? CreateMovement(typo)) is not { } movement)
            return null;

        // Asking again for the active code skips the disable, but still enables it below.
        if (!ReferenceEquals(movement, mActiveMovement))
            DettachMovement();
        mActiveMovement = movement;
        if (!found.IsAlive())
            movement.AwakeGameComponent();
        else
            movement.EnableGameComponent();
        return movement;
    }

    public override void DettachMovement()
    {
        // With nothing active this does nothing, so repeated calls are harmless.
        mActiveMovement.OrNull()?.DisableGameComponent();
        mActiveMovement = null;
    }

    private EffectMoveBase? FindMovement(EffectMoveType type)
    {
        foreach (EffectMoveBase movement in mAttachedMovement)
        {
            // ActionType must equal the code that CreateMovement was given, or each request adds
            // another component.
            if (movement.ActionType == type)
                return movement;
        }
        return null;
    }

    private EffectMoveBase? CreateMovement(EffectMoveType type)
    {
        EffectMoveBase? movement = type switch
        {
            EffectMoveType.eEffectMove2PointsPath => GameObject.AddComponent<EffectMove2PointsPath>(),
            EffectMoveType.eEffectMove2PointsPathTrace => GameObject.AddComponent<EffectMove2PointsPathTrace>(),
            EffectMoveType.eEffectMove3PointsPath => GameObject.AddComponent<EffectMove3PointsPath>(),
            EffectMoveType.eEffectMove3PointsPathTrace => GameObject.AddComponent<EffectMove3PointsPathTrace>(),
            EffectMoveType.eEffectMoveAttach => GameObject.AddComponent<EffectMoveAttach>(),
            EffectMoveType.eEffectMovePath => GameObject.AddComponent<EffectMovePath>(),
            EffectMoveType.eEffectMovePathAttach => GameObject.AddComponent<EffectMovePathAttach>(),
            EffectMoveType.eEffectMoveLineRenderer => GameObject.AddComponent<EffectMoveLineRenderer>(),
            _ => null,
        };
        // Keeps nulls out of the list, which FindMovement reads unchecked.
        if (movement is not null)
            mAttachedMovement.Add(movement);
        return movement;
    }
}

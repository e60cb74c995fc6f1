using GameLogic;
using Helpers;

namespace ActorSystem;

/// <summary>The places around the player where followers may stand. The player's avatar builds it and reads it.</summary>
public sealed class ActorFormation : Behaviour
{
    private const float WalkableWithin = 1f;

    /// <summary>Points kept by kind; nothing fills them, and <see cref="Clear"/> drops them.</summary>
    public List<FormationUnit>[]? formationPoints;

    /// <summary>The offsets, x to the right of the creature and z ahead of it.</summary>
    public List<FormationUnit> formatioBase { get; } = [];

    /// <summary>The points in the world, one for each offset, as last captured.</summary>
    public List<FormationUnit> formationRuntime { get; } = [];

    private Creature? _mCreature;

    public void AddPoint(float x, float y, eFormationPos type)
    {
        formatioBase.Add(
            new FormationUnit
            {
                mPosition = new Vector3(x, 0f, y),
                mType = type,
                mIndex = formatioBase.Count,
            }
        );
        formationRuntime.Add(new FormationUnit { mType = type, mIndex = formationRuntime.Count });
    }

    public void DoneAddPoint() { }

    /// <summary>Forgets the offsets; the points that were captured stay.</summary>
    public void Clear()
    {
        formatioBase.Clear();
        formationPoints = null;
    }

    /// <summary>
    /// Lays the points out around a place, turned to the yaw that the creature is turning to, so that a walk that starts
    /// before the turn has ended already has its followers placed round the new facing.
    /// </summary>
    public void CapturePosition(Vector3 target)
    {
        Quaternion facing = Quaternion.Euler(0f, _mCreature.OrNull()?.TargetDir ?? 0f, 0f);
        for (int index = 0; index < formatioBase.Count; index++)
        {
            FormationUnit unit = formationRuntime[index];
            Vector3 point = target + facing * formatioBase[index].mPosition;
            bool isWalkable = MapHelper.SampleCanMove(ref point, WalkableWithin);
            unit.mOwner = isWalkable ? 0 : -1;
            if (isWalkable)
                unit.mPosition = point;
        }
    }

    protected override void OnCreated() => _mCreature = GetComponent<Creature>();
}

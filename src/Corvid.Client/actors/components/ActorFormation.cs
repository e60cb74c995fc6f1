using CorvidEngine.Navigation;
using GameLogic;

namespace ActorSystem;

/// <summary>The places around the player where followers may stand.</summary>
public sealed class ActorFormation : Behaviour
{
    private const float WalkableWithin = 1f;

    private readonly List<Vector3> formatioBase = [];

    /// <summary>The points in the world, as last captured.</summary>
    public List<FormationUnit> formationRuntime { get; } = [];

    /// <summary>Adds a point, x to the right of the creature and y ahead of it.</summary>
    public void AddPoint(float x, float y, eFormationPos type)
    {
        formatioBase.Add(new Vector3(x, 0f, y));
        formationRuntime.Add(new FormationUnit { mType = type, mIndex = formationRuntime.Count });
    }

    /// <summary>Forgets the offsets; the points that were captured stay.</summary>
    public void Clear() => formatioBase.Clear();

    /// <summary>Lays the points out around a place, turned as the creature is.</summary>
    public void CapturePosition(Vector3 target)
    {
        Quaternion facing = Quaternion.Euler(0f, GetComponent<Creature>().OrNull()?.Dir ?? 0f, 0f);
        for (int index = 0; index < formatioBase.Count; index++)
        {
            FormationUnit unit = formationRuntime[index];
            bool isWalkable = NavMesh.SamplePosition(
                target + facing * formatioBase[index],
                out NavHit ground,
                WalkableWithin
            );
            unit.mOwner = isWalkable ? 0 : -1;
            if (isWalkable)
                unit.mPosition = ground.Position;
        }
    }
}

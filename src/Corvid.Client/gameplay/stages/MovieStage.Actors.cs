using GameLogic;

namespace Framework;

public partial class MovieStage
{
    /// <summary>How far above the platform its actors' effects find the ground.</summary>
    private const float GroundClearance = 0.25f;

    public List<MovieActor> Actors = [];

    /// <summary>The platform. Rows and moves find an actor by the name of its object under it.</summary>
    public Transform? ActorPlane;

    /// <summary>By actor, in the world. Where the actors stand when the stage is made is appended.</summary>
    public List<Vector3> ActorDefaultPosition = [];

    private Transform Platform =>
        ActorPlane.OrNull() ?? throw new InvalidOperationException($"The stage '{Name}' has no platform.");

    /// <summary>Puts an actor at its default position and dresses it. A negative facing leaves it as it stands.</summary>
    /// <param name="attachments">Pairs of a body part and its id.</param>
    public void CreateModel(int index, string? name, int dir, int bodyID, int weaponID, int wingID, int[]? attachments)
    {
        (MovieActor actor, Vector3 position) = (Actors[index], ActorDefaultPosition[index]);
        actor.GroundY = Platform.Position.Y + GroundClearance;
        actor.Transform.SetParent(Platform, keepWorldPose: false);
        actor.Transform.Position = position;

        Creature creature = actor.Creature;
        if (dir >= 0)
            creature.ChangeDir(dir, now: true);
        creature.SetShadowVisible(false);
        creature.ChangeBody(bodyID);
        creature.ChangeWeapon(weaponID);
        creature.ChangeWing(wingID);
        if (!string.IsNullOrEmpty(name))
            actor.Name = name;
        for (int pair = 0; pair < attachments?.Length; pair += 2)
            creature.ChangeBodyComponent(attachments[pair], attachments[pair + 1]);

        EntityLookup world = actor.GameObject.AddComponent<EntityLookup>();
        world.recordingObjects = true;
        creature.entityWorld = world;
    }

    /// <summary>Takes three numbers for each actor, from the first on.</summary>
    public void SetActorOrgPosition(float[]? positions)
    {
        for (int at = 0; at + 2 < positions?.Length; at += 3)
            ActorDefaultPosition[at / 3] = new Vector3(positions[at], positions[at + 1], positions[at + 2]);
    }

    public void SetRotation(float x, float y, float z) => Platform.Rotation = Quaternion.Euler(x, y, z);

    public void SetPostion(float x, float y, float z) => Platform.LocalPosition = new Vector3(x, y, z);

    public void SetAnimation(int index, int animationID) => Actors[index].Creature.RunAnimator(animationID, false, 1f);

    public void ChangeModel(int index, int id) => Actors[index].Creature.ChangeBody(id);

    public void ChangeWeapon(int index, int id) => Actors[index].Creature.ChangeWeapon(id);

    public void ChangeWing(int index, int id) => Actors[index].Creature.ChangeWing(id);

    public void ChangeBodyComponent(int index, int part, int partID) =>
        Actors[index].Creature.ChangeBodyComponent(part, partID);

    public void UseSkill(
        int index,
        int animationID,
        int skillID,
        bool isMove,
        Vector3 movePos,
        GameObject? target,
        object? damage
    ) => Actors[index].UseSkill(animationID, skillID, isMove, movePos, target, damage);

    public void SetActiveActor(int index, bool active) =>
        Actors.ElementAtOrDefault(index).OrNull()?.GameObject.SetActive(active);

    /// <summary>The child of the platform with a name; it is an error if there is none.</summary>
    protected GameObject FindActor(string? name) =>
        (string.IsNullOrEmpty(name) ? null : Platform.Find(name)).OrNull()?.GameObject.OrNull()
        ?? throw new ArgumentException($"The stage '{Name}' has no actor named '{name}'.");
}

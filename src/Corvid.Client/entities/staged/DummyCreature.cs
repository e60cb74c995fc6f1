using ActorSystem;

namespace GameLogic;

/// <summary>A creature placed in a scene with a body of its own, which the scene's events tell what to play.</summary>
public sealed class DummyCreature : Creature
{
    private const int LayerCount = 2;

    public GameObject? BodyPrefab;

    public void Initialize()
    {
        actor = GameObject.GetOrAddComponent<Actor>();
        InitialBehaviorTree(LayerCount);
        if (!BodyPrefab.IsAlive())
            return;

        GameObject body = Instantiate(BodyPrefab);
        actor.SetMainAsset(body);
        body.Transform.SetParent(actor.modelRoot, keepWorldPose: false);
    }

    public void RunCommandAny(int id) => CommandAny(id, priority: 0);

    public void PlayAnimatorLoop(int animationID) => RunAnimator(animationID, false, 1f);

    public void PlayAnimatorOnce(int animationID) => RunAnimator(animationID, true, 1f);

    protected override void OnCreated()
    {
        base.OnCreated();
        Initialize();
    }
}

/// <summary>
/// The developer tool object's own component: in its first frame it keeps the object across scenes, gives it the clone,
/// effect, skill, movement and UI switches, and starts the panel among its children, making one if there is none.
/// Its test operations are for buttons of a tool scene.
/// </summary>
public sealed class ActorCloneManagerFace : Behaviour
{
    private static readonly int[] TargetEffects = [10101, 10201, 10301];

    public ActorCloneManager? actorCloneManager;
    public ActorCloneEffectManager? actorCloneEffectManager;
    public CheckPlayerAIStateManager? checkPlayerAIStateManager;
    public CheckPlayerMoveStateManager? checkPlayerMoveStateManager;
    public UIShieldManager? uiShieldManager;
    public ActorCloneUIManager? actorCloneUIManager;

    public void TestCreateMonster() => actorCloneManager.OrNull()?.ClonePlayer(1, -1f);

    // The clones repeat the player's skills by themselves.
    public void TestAllClonePlayerUseSkill() { }

    public void TestAllClonePlayerUseMount() => actorCloneManager.OrNull()?.AllCloneActorUseMount(true);

    public void TestShieldClonePlayer() => actorCloneManager.OrNull()?.HideAllCloneActor();

    public void TestShowAllClonePlayer() => actorCloneManager.OrNull()?.ShowAllCloneActor();

    public void TestHidePlayerModel() => actorCloneManager.OrNull()?.ShowOrHidePlayerModel(false);

    public void TestShowPlayerModel() => actorCloneManager.OrNull()?.ShowOrHidePlayerModel(true);

    public void TestHideAllCloneModel() => actorCloneManager.OrNull()?.ShowOrHideAllCloneModel(false);

    public void TestShowAllCloneModel() => actorCloneManager.OrNull()?.ShowOrHideAllCloneModel(true);

    public void TestHideAllEffect() => actorCloneEffectManager.OrNull()?.ShowOrHideAllEffect(false);

    public void TestShowAllEffect() => actorCloneEffectManager.OrNull()?.ShowOrHideAllEffect(true);

    public void TestHideTargetEffect() =>
        actorCloneEffectManager.OrNull()?.ShowOrHideTargetEffect(false, TargetEffects);

    public void TestShowTargetEffect() => actorCloneEffectManager.OrNull()?.ShowOrHideTargetEffect(true, TargetEffects);

    protected override void OnFirstFrame()
    {
        GameObject.KeepAcrossScenes();
        actorCloneManager = GameObject.AddComponent<ActorCloneManager>();
        actorCloneEffectManager = GameObject.AddComponent<ActorCloneEffectManager>();
        checkPlayerAIStateManager = GameObject.AddComponent<CheckPlayerAIStateManager>();
        checkPlayerMoveStateManager = GameObject.AddComponent<CheckPlayerMoveStateManager>();
        checkPlayerMoveStateManager.Clones = actorCloneManager.HandleList;
        uiShieldManager = GameObject.AddComponent<UIShieldManager>();

        actorCloneUIManager = GetComponentInChildren<ActorCloneUIManager>(includeInactive: true);
        if (!actorCloneUIManager.IsAlive())
        {
            var panel = new GameObject("ActorCloneUI");
            panel.Transform.SetParent(Transform, keepWorldPose: false);
            actorCloneUIManager = panel.AddComponent<ActorCloneUIManager>();
        }
        actorCloneUIManager.InitUICanvas();
        actorCloneUIManager.Init(this);
    }
}

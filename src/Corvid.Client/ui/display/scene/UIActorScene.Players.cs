/*
 * Script calls that address the scene's players by slot number. The ChangeModel forms all end in
 * the shorter ChangeModelAndIdle, which reuses the slot's player or creates one. Most other calls
 * look the player up and do nothing when the slot is empty, so a model has to be set before its
 * weapon, stage, effects or turn. DestoryModelAndHide empties slots again.
 */
namespace ActorSystem;

// A player's offsets x and y are shares of the screen, counted from the scene's own offset, and z is its size. The rotationY
// of a model change has no effect: SetRotate turns a player.
public sealed partial class UIActorScene
{
    /// <summary>
    /// Handed to a player when it is created, so a later change does not reach those that already
    /// exist.
    /// </summary>
    public int rendererLOD = 20;

    /// <summary>
    /// Players by slot number. The numbers need not be consecutive.
    /// </summary>
    public readonly Dictionary<int, UIActorPlayer> mPlayers = [];

    /// <summary>
    /// The forms differ in their number of arguments, and that picks one. The third is a pose here
    /// but a weapon in the longer forms, so adding or dropping an argument silently shifts the
    /// meaning of the rest.
    /// </summary>
    public static void ChangeModel(
        int index,
        int modelID,
        int PoseID,
        int AnimationID,
        float offsetX,
        float offsetY,
        float offsetZ,
        float rotationY
    ) => ChangeModelAndIdle(index, modelID, PoseID, AnimationID, offsetX, offsetY, offsetZ, rotationY, 0f);

    public static void ChangeModel(
        int index,
        int modelID,
        int weaponId,
        int PoseID,
        int AnimationID,
        float offsetX,
        float offsetY,
        float offsetZ,
        float rotationY
    )
    {
        ChangeModel(index, modelID, PoseID, AnimationID, offsetX, offsetY, offsetZ, rotationY);
        // The weapon follows the model because an empty slot would ignore it.
        LoadWeapon(index, weaponId);
    }

    public static void ChangeModel(
        int index,
        int modelID,
        int weaponId,
        int wingId,
        int PoseID,
        int AnimationID,
        float offsetX,
        float offsetY,
        float offsetZ,
        float rotationY
    ) =>
        ChangeModelAndIdle(
            index,
            modelID,
            weaponId,
            wingId,
            PoseID,
            AnimationID,
            offsetX,
            offsetY,
            offsetZ,
            rotationY,
            0f
        );

    public static void ChangeModel(
        int index,
        int modelID,
        int weaponId,
        int wingId,
        int PoseID,
        int AnimationID,
        float offsetX,
        float offsetY,
        float offsetZ,
        float rotationY,
        string? stagePath
    )
    {
        ChangeModel(index, modelID, weaponId, wingId, PoseID, AnimationID, offsetX, offsetY, offsetZ, rotationY);
        // The stage comes last, when the slot is sure to hold a player. A null path is passed on
        // as it is.
        SetStage(index, stagePath);
    }

    public static void ChangeModelAndIdle(
        int index,
        int modelID,
        int PoseID,
        int AnimationID,
        float offsetX,
        float offsetY,
        float offsetZ,
        float rotationY,
        float idleID
    )
    {
        ShowActor(true);
        if (Player(index) is { } player)
        {
            // A reused player drops the size set for its former model, so SetModelSize has to be
            // called after the model change, not before.
            SetModelSize(index, 1f);
            player.ShowActor(true);
            player.CheckResource(modelID);
        }
        else
        {
            // The new player is stored in its slot at once, so the calls that follow a model
            // change can find it.
            player = Existing.mPlayers[index] = AddFigure<UIActorPlayer>($"UIPlayer{index}");
            player.rendererLOD = Existing.rendererLOD;
            player.Init(Ground, Existing.mActorRoot);
        }
        // The ground counts x and y in half screens, hence the doubling: a share of 0.25 of the
        // screen becomes 0.5. The size in z goes through unchanged.
        player.ChangeModel(
            modelID,
            PoseID,
            AnimationID,
            rotationY,
            new Vector3(2f * offsetX, 2f * offsetY, offsetZ),
            idleID
        );
    }

    public static void ChangeModelAndIdle(
        int index,
        int modelID,
        int weaponId,
        int wingId,
        int PoseID,
        int AnimationID,
        float offsetX,
        float offsetY,
        float offsetZ,
        float rotationY,
        float idleID
    )
    {
        // The model goes first so that the slot holds a player to take the weapon and the wing.
        ChangeModelAndIdle(index, modelID, PoseID, AnimationID, offsetX, offsetY, offsetZ, rotationY, idleID);
        LoadWeapon(index, weaponId);
        // The wing is an ordinary attachment, put on the body part HP_WING.
        LoadAttachment(index, (int)eBodyParts.HP_WING, wingId);
    }

    public static void ChangeModelAndPlaySkill(
        int index,
        int modelID,
        int weaponId,
        int wingId,
        float offsetX,
        float offsetY,
        float offsetZ,
        float rotationY,
        int skillID
    )
    {
        // Pose 1 and animation 0 are fixed here. The skill is used after the model, weapon and
        // wing have been requested.
        ChangeModel(index, modelID, weaponId, wingId, PoseID: 1, AnimationID: 0, offsetX, offsetY, offsetZ, rotationY);
        UseSkill(index, skillID);
    }

    public static void DestoryModelAndHide(int[]? indexArray)
    {
        // The whole scene is hidden whatever the array holds, even when it is null or leaves some
        // players in their slots.
        HideScene();
        foreach (int index in indexArray ?? [])
        {
            // Removing the entry first means that a repeated or unknown number is skipped: [3, 3]
            // destroys one player. The next model change for that slot builds a new one.
            if (Existing.mPlayers.Remove(index, out UIActorPlayer? player))
                player.DestorySelf();
        }
    }

    public static void DestoryStage(int[]? indexArray)
    {
        // The player itself stays in its slot, and a null array does nothing.
        foreach (int index in indexArray ?? [])
            Player(index).OrNull()?.DestoryStage();
    }

    /// <summary>
    /// Scales all three axes alike, until the next model change sets the size back to 1.
    /// </summary>
    public static void SetModelSize(int index, float size) =>
        Player(index).OrNull()?.Transform.LocalScale = Vector3.One * size;

    /// <summary>
    /// The call is also dropped when the player has no body at that moment.
    /// </summary>
    public static void LoadWeapon(int index, int weaponID) =>
        Player(index).OrNull()?.Body.OrNull()?.WieldOrDisarm(weaponID);

    public static void LoadAttachment(int index, int partID, int id) =>
        Player(index).OrNull()?.LoadAttachment(partID, id);

    public static void SetStage(int index, string? stage) => Player(index).OrNull()?.SetStage(stage);

    public static void ShowStage(int index, bool show) => Player(index).OrNull()?.ShowStage(show);

    public static void SetPose(int index, int id) => Player(index).OrNull()?.SetPose(id);

    public static void SetAnimation(int index, int id) => Player(index).OrNull()?.SetAnimation(id);

    public static void UseSkill(int index, int skillID) => Player(index).OrNull()?.UseSkill(0, skillID);

    public static void UseSkillAlone(int index, int skillID) => Player(index).OrNull()?.UseSkillAlone(0, skillID);

    public static void SetChangeEffect(int index, int sourceId, int displayId) =>
        Player(index).OrNull()?.SetChangeEffect(sourceId, displayId);

    public static void PlayActorRootEffect(int index, int[]? EffectID) =>
        Player(index).OrNull()?.PlayRootEffect(EffectID);

    public static void RemoveActorRootEffect(int index) => Player(index).OrNull()?.RemoveRootEffect();

    public static void PlayActorEffect(
        int index,
        string hangPoint,
        int EffectID,
        float offsetX,
        float offsetY,
        float offsetZ
    ) => Player(index).OrNull()?.PlayEffect(hangPoint, EffectID, new Vector3(offsetX, offsetY, offsetZ));

    public static void StopActorEffect(int index, string hangPoint) => Player(index).OrNull()?.StopEffet(hangPoint);

    public static void RemoveAllActorEffect(int index) => Player(index).OrNull()?.RemoveAllEffect();

    public static void AddBuff(int index, int buffID) => Player(index).OrNull()?.AddBuff(buffID);

    public static void RemoveBuff(int index) => Player(index).OrNull()?.RemoveBuff();

    /// <summary>
    /// Despite the name, true shows the player and false hides it, by switching its whole object on
    /// or off.
    /// </summary>
    public static void HideByIndex(int index, bool isShow) => Player(index).OrNull()?.GameObject.SetActive(isShow);

    /// <summary>
    /// Here too true means shown. The object stays active and is moved between layers.
    /// </summary>
    public static void HideByLayer(int Index, bool isShow) =>
        Player(Index).OrNull()?.SetLayer(isShow ? SceneDefault.LAYER_DEFAULT : SceneDefault.LAYER_OUTUI);

    public static void UIActorShow(int Index, bool IsShow) => Player(Index).OrNull()?.ShowActor(IsShow);

    public static void SetRotate(int index, float rotateX, float rotateY, float rotateZ) =>
        SetRotate(index, new Vector3(rotateX, rotateY, rotateZ));

    public static void SetRotate(int index, Vector3 rotate) => Player(index).OrNull()?.SetRotate(rotate);

    public static void SetRotateSpeed(int index, float speed) => Player(index).OrNull()?.SetRotateSpeed(speed);

    public static void EnableRotation(int index, bool enable) => Player(index).OrNull()?.EnableRotate(enable);

    public static void ClearUIActorRes(int Index) => Player(Index).OrNull()?.ClearResoure();

    /// <summary>Has no effect; scripts may call it.</summary>
    public static void SetShader(
        int index,
        string? ShaderPath,
        string? MainColor = null,
        string? RaimColor = null,
        int RaimValue = 0,
        bool OpenSet = false
    ) { }

    public void _SetIdle(int index, float idleID) => Slot(index).OrNull()?.SetIdleID(idleID);

    public void _SetSkill(int index, int skillID) => Slot(index).OrNull()?.SetSkill(0, skillID);

    /// <summary>
    /// Looks in the existing scene, for the static calls, whereas Slot looks in the instance it is
    /// called on.
    /// </summary>
    private static UIActorPlayer? Player(int index) => Existing.Slot(index);

    /// <summary>
    /// An unknown number gives null instead of throwing, which is what lets calls for empty slots
    /// pass quietly.
    /// </summary>
    private UIActorPlayer? Slot(int index) => mPlayers.GetValueOrDefault(index);
}

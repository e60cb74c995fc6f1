/*
 * Handles looting between client and server and holds its shared settings. A request sends a
 * drop's handle; the reply comes to Recv_PickupDropObject, which on success lets Collect fly the
 * drop to the player and remove it, and then tells the registered handler. StartupApplication must
 * run first, as it connects the packet handlers and chooses the flight. The frame update feeds the
 * monster groups and the client-only drops; leaving a scene empties both and turns it off until
 * new loot turns it on. The settings are static, so they are reset when the engine stops.
 */
using System.Collections;
using ConfigData;
using CorvidCommon;
using GameLogic;
using GameState;
using NetWorkUnit;
using Protocols;

namespace Framework;

/// <summary>Owns the settings of looting, the pick-up messages, and the showing of what monsters drop. The game's preload brings it.</summary>
public sealed partial class DropObjectInterface
    : SharedSingletonBehaviour<DropObjectInterface>,
        IGameStateListener,
        ISceneMapListener
{
    public const float MinCollectCD = 0f;
    public const float MinCollectRange = 0.3f;
    /// <summary>
    /// Squared, 0.09, for comparing with squared distances without taking a root.
    /// </summary>
    public const float MinCollectRangeSQR = MinCollectRange * MinCollectRange;

    private const float PickupSelectionDelay = 1f;
    private const byte PickedUp = 0;
    /// <summary>
    /// Codes other than this and 0 lead to no message here and only reach the error handler.
    /// </summary>
    private const byte BagIsFull = 2;

    private static readonly int[] DefaultEffectMovement = [5, 800, 6, 0, 1, 300, 50, -100, 200, 200];

    private OnRecvDropObjectPickup? OnRecvDropObjectPickupSuccessHandler;
    private OnRecvDropObjectPickup? OnRecvDropObjectPickupErrorHandler;

    /// <summary>The flight of looted drops that the carrying content gives; left empty, the usual one is taken.</summary>
    public List<int> mEffectMovement = [];

    /// <summary>
    /// Static field initialisers run before this body, so DefaultEffectMovement is ready when
    /// ResetSettings uses it.
    /// </summary>
    static DropObjectInterface()
    {
        ResetSettings();
        Engine.Stopped += ResetSettings;
    }

    public delegate void OnRecvDropObjectPickup(byte result, long handle);

    /// <summary>
    /// Shared by all collectors. It is 0.5 after a reset, and Create_DropObjectCollector does not
    /// let it fall below MinCollectRange.
    /// </summary>
    public static float CollectRange;
    public static float CollectCD;

    /// <summary>How long auto-play waits at a drop that it has reached.</summary>
    public static float CollectAITimeout;
    public static float NotifyMsgCoolDown;
    public static bool BagIsMax;

    /// <summary>Whether the scene forbids looting with a full bag.</summary>
    public static bool IsOutSideLoot;
    public static bool HasDropObjectPickUp;

    /// <summary>How many drop entities are in the world.</summary>
    public static int DropObjectCount => DropObject.sDropObjectCount;
    /// <summary>
    /// Set before the pick-up handlers run, so they can already read it.
    /// </summary>
    public static int LastPickupResult { get; private set; }

    /// <summary>The entity types whose loot flies out of them.</summary>
    public static IReadOnlySet<eEntityType> MonsterEntityTypes { get; } =
        new HashSet<eEntityType>
        {
            eEntityType.TYPE_DISPLAY_MONSTER,
            eEntityType.TYPE_HUMAN_MONSTER,
            eEntityType.TYPE_MONSTER,
        };

    /// <summary>How a looted drop flies: the type of movement, then its parameters.</summary>
    public static IReadOnlyList<int> EffectMovement { get; private set; } = DefaultEffectMovement;

    private static float CollectCDTimestamp;

    /// <summary>Asking while no cool-down runs starts one.</summary>
    public static bool IsCollectCD()
    {
        // With a cool-down of 1 and a stamp of 10, asking at 10.4 or 11 gives true; asking at 11.5
        // gives false and moves the stamp to 11.5. The question changes state, so asking twice in
        // a row gives false and then true.
        if (Time.Now - CollectCDTimestamp <= CollectCD)
            return true;

        CollectCDTimestamp = Time.Now;
        return false;
    }

    public static void Create_DropObjectCollector(long handle, float radius, float aiRadius = 10f)
    {
        if (!EntityManager.Instance.FindEntity(handle, out Creature? entity))
            return;

        // The collecting range is set for everyone, while the auto-play radius belongs to this
        // entity's component. A second call updates the existing component.
        CollectRange = MathF.Max(MinCollectRange, radius);
        entity.GameObject.GetOrAddComponent<DropObjectCollector>().DropObject_AIHook_Radius = MathF.Max(
            MinCollectRange,
            aiRadius
        );
    }

    public static void Enable_DropObjectCollector(long handle, bool items, bool money)
    {
        // Does nothing for an entity without a collector, so Create_DropObjectCollector has to
        // come first. With neither items nor money wanted, the component is switched off.
        if (
            EntityManager.Instance.FindEntity(handle, out Creature? entity)
            && entity.GetComponent<DropObjectCollector>() is { } collector
        )
            (collector.IsPickupItem, collector.IsPickupMoney, collector.Enabled) = (items, money, items || money);
    }

    public static void Request_PickupDropObject(Creature drop)
    {
        // The drop stays selectable in general but is taken out of selection for a second, which
        // gives the reply time to arrive before it can be chosen again.
        drop.IsSelectable = true;
        drop.TemporaryDisableSelection(PickupSelectionDelay);
        Protocol_15.Protocol_1_send(drop.Handle);
    }

    /// <summary>Asks for a drop by its handle alone; the item is not sent.</summary>
    public static void Req_PickupDropObject(long handle, int itemId) => Protocol_15.Protocol_1_send(handle);

    public static void Recv_UpdateDropTimeOut(NetPacket packet)
    {
        Protocol_15.Protocol_4_recv(packet, out long handle, out int timeout);
        // An unknown handle, or a drop without attributes, leaves everything as it is.
        if (EntityManager.Instance.FindEntity(handle, out Creature? drop))
            drop.EntityAttr?.drop_timeout = timeout;
    }

    /// <summary>
    /// Replaces both handlers and does not add to them; null removes one.
    /// </summary>
    public void SetOnRecvDropObjectPickup(OnRecvDropObjectPickup? onSuccess, OnRecvDropObjectPickup? onError) =>
        (OnRecvDropObjectPickupSuccessHandler, OnRecvDropObjectPickupErrorHandler) = (onSuccess, onError);

    public void StartupApplication()
    {
        NetworkManager.Instance.Register(15, 1, Recv_PickupDropObject);
        NetworkManager.Instance.Register(15, 3, Recv_RemoveDropObject);
        NetworkManager.Instance.Register(15, 4, Recv_UpdateDropTimeOut);
        NetworkManager.Instance.Register(26, 7, Recv_ClientDropObject);
        // Fills the list only when the content gave none. EffectMovement then refers to this same
        // list, so later changes to it take effect at once.
        if (mEffectMovement.Count == 0)
            mEffectMovement.AddRange(DefaultEffectMovement);
        EffectMovement = mEffectMovement;
    }

    public void LeaveSceneMap(bool param)
    {
        ClearFakeDrops();
        ClearClientDrops();
        // Groups hold only handles, so clearing them destroys no drop.
        mMonsterDropGroup.Clear();
        // Comes after the clearing; AddDropObjectGroup and Spawn_ClientDropObject turn the frame
        // update on again.
        Enabled = false;
    }

    /// <summary>Destroys the creature after a while, unless it has gone already.</summary>
    public IEnumerator TimeOut(float seconds, CreaturePtr creature)
    {
        yield return Wait.Seconds(seconds);
        // Checked after the wait, because the creature may have been removed in the meantime.
        if (creature.IsVaild)
            DestroyImmediate(creature.Object.GameObject);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        GameModeManager.Instance.RegisterControl(this);
        // Registers for scene changes, which is how LeaveSceneMap comes to be called.
        GameModeManager.Instance.AddSceneMapListener(this);
    }

    protected override void OnFrame()
    {
        SpreadMonsterDrops();
        ShowNextClientDrop();
    }

    /// <summary>
    /// The stamp goes back to 0 along with the settings. If the clock restarted while an old stamp
    /// of 300 remained, the difference would be negative and IsCollectCD would stay true until the
    /// clock caught up.
    /// </summary>
    private static void ResetSettings()
    {
        (CollectRange, CollectCD, CollectAITimeout, NotifyMsgCoolDown, CollectCDTimestamp) = (0.5f, 1f, 1f, 5f, 0f);
        BagIsMax = IsOutSideLoot = HasDropObjectPickUp = false;
        EffectMovement = DefaultEffectMovement;
    }

    private static void Recv_RemoveDropObject(NetPacket packet)
    {
        Protocol_15.Protocol_3_recv(packet, out long handle);
        // The target is cleared before the entity goes, so the selection is not left on a removed
        // drop. There is no flight here, unlike in Collect.
        EntityManager.Instance.ClearCurrentTarget(handle);
        EntityManager.Instance.RemoveEntity(handle, 0f);
    }

    private static void Collect(long handle)
    {
        EntityManager.Instance.ClearCurrentTarget(handle);
        if (
            EntityManager.Instance.FindEntity(handle, out Creature? found)
            && found is DropObject { EntityAttr: { } loot } drop
            && PlayerAvatarControl.PlayerAvatar.OrNull() is { } player
        )
        {
            // Has to happen before RemoveEntity below, while the drop can still be found.
            drop.Project(player, EffectMovement);
            // A static lambda cannot capture, so the table, id and count travel in the tuple. A
            // player without a script table is passed over.
            Guard.Try(
                "the player's script CsharpCallOnDropObjectCollect",
                (Table: player.GetLuaTable(), loot.id, loot.drop_count),
                static x => x.Table?.Call("CsharpCallOnDropObjectCollect", x.id, x.drop_count)
            );
        }
        // Outside the condition, so the entity is removed even when there was no flight, for
        // example when the player is gone.
        EntityManager.Instance.RemoveEntity(handle, 0f);
    }

    // The handler outlives a facade that has been destroyed with its scene; a reply that comes then is not acted on.
    private void Recv_PickupDropObject(NetPacket packet)
    {
        if (!hasInstance)
            return;

        Protocol_15.Protocol_1_recv(packet, out byte result, out long handle);
        LastPickupResult = result;
        // On 0 the drop has already been removed when the success handler is told. On 2 the player
        // gets the full-bag message and the error handler is called as well.
        if (result == PickedUp)
            Collect(handle);
        else if (result == BagIsFull)
            GameInterface.SendPlayerNotify("背包已经满了无法拾取，请清理背包");
        (result == PickedUp ? OnRecvDropObjectPickupSuccessHandler : OnRecvDropObjectPickupErrorHandler)?.Invoke(
            result,
            handle
        );
    }
}

/*
 * Checks what the client draws over the world: name plates, health bars, chat bubbles, floating
 * numbers and notices. Play first starts the sample normally to see that its start-up brings these
 * parts, then quits and builds a second client in the village through ClientRig, with creatures
 * made here. The steps after that depend on their order: Gather returns the cast as hero, golem
 * and wolf, which Fight reads by index, and Following leaves the camera turned, which Crowd needs
 * when it turns it back.
 */
using Common;
using ConfigData;
using CorvidEngine.UI;
using CSGUI;
using Framework;
using GameCore;
using GameDLL;
using GameLogic;
using GameState;
using Helpers;
using NetWorkUnit;
using SceneMap;
using SceneSystem.CameraSystem;
using static ApplicationStateController;
using static ConfigData.eEntityType;

namespace Corvid.Journeys;

/// <summary>The sample's name plates, floating texts and notices over the village, and a crowd of them.</summary>
public sealed class HudJourney : SampleJourney
{
    private const int Wolf = 1,
        Golem = 2;

    private const int Fireball = 9001;

    /// <summary>
    /// Spawn raises this before use, so handles start at 1 and no two creatures of the journey
    /// share one.
    /// </summary>
    private long _lastHandle;

    protected override void Play()
    {
        LaunchSample();
        WaitUntil(() => CurrentState == eApplicationState.eLogin);
        // The village below preloads the interface by explicit calls, so this ordinary start is
        // the place to see that the start-up brings it unaided.
        Assert.True(
            UIShieldManager.SetVisibleState(true),
            "The start-up brings the plates, the floating texts and the notices."
        );
        Quit();

        EnterTheVillage();
        Creature[] cast = Gather();
        Fight(cast);
        Notices();
        Following(cast[^1]);
        Crowd();
    }

    /// <summary>
    /// A side of 1 puts the text to the right of the creature and -1 to the left, which keeps two
    /// texts over one creature apart.
    /// </summary>
    private static void Float(SkillDamageType kind, Creature over, string text, float side = 1f) =>
        HUDHelpers.SimpleFloatTextEntity((int)kind, over, text, Vector3.Right * side, 0);

    private void EnterTheVillage()
    {
        // The main scene is replaced by an empty object, and the calls below bring the client up
        // step by step. Entities and interface are each waited for before the map is loaded.
        Launch(TestContent.Fixture(Folder, ("builtin.ab/Main.scene.json", "{}")).InstalledFolder);
        ClientRig.Start(TestContent.Sample());
        Routine preload = ClientRig.PreloadEntities();
        WaitUntil(() => preload.IsDone);
        PreloadLoader hud = ClientRig.PreloadInterface();
        WaitUntil(() => hud.isDone);
        GameModeManager.Instance.OnApplicationLoading();
        // A blank set of attributes stands in while the map loads; Gather replaces it with the
        // hero's own.
        PlayerAvatarModel.Instance().SetAttribute(new actor_attr());
        SceneInterface.LoadSceneMap(0, 1, 0, 0, 0, "", "1", 1);
        WaitUntil(() => SceneManager.ActiveScene.Name == "village" && !MapManager.Instance.IsLoadingMap);
    }

    /// <summary>
    /// The friend and the elder are left out of the result, as they serve only the plates and
    /// bubbles checked here.
    /// </summary>
    private Creature[] Gather()
    {
        var bag = new actor_attr
        {
            job = 1,
            body = 1,
            mp = 60,
            maxMP = 100,
        };
        OptionInterface.SetEntityTypeSupportMPBar([(int)TYPE_MAIN_PLAYER]);
        // The player model and the spawned hero share this one bag, so the values that Spawn
        // writes into it reach both.
        PlayerAvatarModel.Instance().SetAttribute(bag);
        Creature hero = Spawn(bag, TYPE_MAIN_PLAYER, "青云", 40f, 31f);
        PlayerAvatarControl.SetPlayerAvatar((PlayerAvatar)hero);
        Creature friend = Spawn(new actor_attr { job = 2, body = 2 }, TYPE_OTHER_PLAYER, "红袖", 36f, 31.5f);
        Creature elder = Spawn(new monster_attr { body = 201 }, TYPE_NPC, "村长", 45f, 35f);
        Creature golem = Spawn(
            new monster_attr
            {
                id = Golem,
                level = 10,
                body = 102,
            },
            TYPE_MONSTER,
            "山岭巨像",
            38.5f,
            35f
        );
        Creature wolf = Spawn(
            new monster_attr
            {
                id = Wolf,
                level = 3,
                body = 101,
            },
            TYPE_MONSTER,
            "灰狼",
            43.5f,
            31f
        );
        Assert.IsType<CineMapCamera>(MapCameraLocator.mapCamera).StartFollow(hero.Transform, now: true);
        MapManager.Instance.SetSceneLayerDirty(hero.Transform.Position, 40f);
        StepSeconds(2f);

        friend.SetGuildName("〈听雨楼〉", null);
        friend.SetChatDialogue("小心，石像醒了！", 5f);
        elder.SetTaskIcon(0);
        elder.SetChatDialogue("年轻人，山里的狼越来越多了，能帮村子一个忙吗？", 5f);
        hero.DisplayHPBar(0.8f, fadeout: false);
        golem.DisplayHPBar(0.65f, fadeout: false);
        wolf.DisplayHPBar(0.4f, fadeout: false);
        StepSeconds(0.5f);
        // The bubbles were given 5 seconds and half a second has passed, so the friend's is still
        // there to be compared.
        DrawnInOrder(hero, friend);
        if (Screenshot("plates") is { } picture)
        {
            Assert.True(BarColor(picture, wolf) is { R: > 150, G: < 120 }, "An enemy's bar is red.");
            Assert.True(BarColor(picture, hero) is { G: > 130, R: < 150 }, "The player's bar is green.");
        }
        return [hero, golem, wolf];
    }

    /// <summary>
    /// What follows the world is drawn under every window layer, and a chat bubble over every name, whichever plate
    /// happens to come later among the plates.
    /// </summary>
    private static void DrawnInOrder(Creature named, Creature speaking)
    {
        // Tuples compare by layer value first and by order only within the same layer, so (2, 0)
        // ranks above (1, 500). A part takes its place from the nearest canvas at or above it.
        static (int Layer, int Order) Place(Component part)
        {
            Canvas canvas = part.GetComponentInParent<Canvas>()!.SortingCanvas;
            return (CorvidEngine.Rendering.SortingLayers.ValueOf(canvas.SortingLayerName), canvas.SortingOrder);
        }

        (int Layer, int Order) name = Place(named.GetHudNode()!.NameText!);
        (int Layer, int Order) bubble = Place(speaking.GetHudNode()!.GetComponentInChildren<CSGUITextArea>()!);
        Assert.True(bubble.CompareTo(name) > 0, $"A bubble at {bubble} is drawn under a name at {name}.");
        // A pop-up over the hero, such as the coins picked up, goes with the world; the notices stay over the windows.
        SystemMsgTip notices = SystemMsgTip.Instacne!;
        (int Layer, int Order) popUp = Place(notices._AdvanceTipXY!);
        (int Layer, int Order) notice = Place(notices._playerNotify!);
        foreach (Transform layer in CSGUIManager.Existing.UICanvas)
        {
            (int Layer, int Order) window = Place(layer.GetComponent<Canvas>()!);
            Assert.True(window.CompareTo(bubble) > 0, $"The window layer {layer.Name} is drawn under the plates.");
            Assert.True(
                window.CompareTo(popUp) > 0,
                $"A pop-up over the hero is drawn over the window layer {layer.Name}."
            );
            // The layer that holds the notices is skipped, because a notice is part of it and need
            // only lie over the others.
            if (layer != notices.Transform.Parent)
                Assert.True(notice.CompareTo(window) > 0, $"A notice is drawn under the window layer {layer.Name}.");
        }
    }

    private static Color32 BarColor(Picture picture, Creature creature)
    {
        // The sample is taken 25 pixels left of the bar's screen point, since the wolf's bar is
        // only 0.4 full and the colour must come from its filled part.
        Vector2 point = ScreenPointOf(creature.GetHudNode()!.hpProgress!.GameObject);
        return picture[(int)point.X - 25, (int)point.Y];
    }

    private void Fight(Creature[] cast)
    {
        // Set before the passive skill's text is spawned below, which names this skill by its id.
        SkillModel.Instance().GetSkill(Fireball)!.textFlow = 1;
        Float(SkillDamageType.eNormal, cast[2], "128");
        Float(SkillDamageType.eCritical, cast[1], "2046");
        Float(SkillDamageType.eNormalOnPlayer, cast[0], "37", side: -1f);
        Float(SkillDamageType.eHeal, cast[0], "+250");
        Float(SkillDamageType.eDodge, cast[2], "", side: -1f);
        CSGUIHUDTextCanvas.Instance!.SpawnSpriteText(
            (int)SkillDamageType.ePassiveSkill,
            Vector3.Zero,
            $"{Fireball}",
            Vector3.Zero,
            0
        );
        StepSeconds(0.5f);
        Screenshot("numbers");
        Assert.True(Shows("2046"));
        StepSeconds(1.5f);
        // Two seconds after they appeared the texts must be gone. The check asks for IsSpawned and
        // not for the absence of controllers, so one that remains unspawned is allowed.
        Assert.DoesNotContain(GameObject.FindAllOfType<CSGUIHUDController>(), text => text.IsSpawned);
    }

    private void Notices()
    {
        SystemMsgTip.Instacne!.PushMsgToLamp("恭喜玩家「红袖」击败了山岭巨像！");
        GameInterface.SendPlayerNotify("获得 狼牙 ×2");
        GameInterface.SendPlayerNotify("获得经验 120");
        StepSeconds(1.6f);
        GameInterface.SendPlayerWarning("目标太远");
        StepSeconds(1f);
        Screenshot("marquee");

        GameInterface.SendSystemNotify("你已进入安全区");
        GameInterface.SendSystemNotify("寒鸦岭的大门已经开启");
        // The window grows while the system notices are up, so the picture shows them laid out at
        // the new size.
        ResizeWindow(1920, 1080);
        StepSeconds(1.2f);
        Screenshot("notices");
        ResizeWindow(1280, 720);
        SystemMsgTip.Instacne.ClearAllMsg();
    }

    // A plate that was placed before the camera had moved would trail behind.
    private void Following(Creature wolf)
    {
        Assert.IsType<CineMapCamera>(MapCameraLocator.mapCamera).SetXAxisValue(20f);
        // A single frame is stepped on purpose: with more, a plate that lags one frame behind the
        // camera would have caught up and passed.
        Step();
        Vector3 head = GameFrame.mainMapCamera!.WorldToScreenPoint(wolf.BillBoardPosition);
        Assert.InRange(
            Vector2.Distance(new Vector2(head.X, head.Y), ScreenPointOf(wolf.GetHudNode()!.GameObject)),
            0f,
            1f
        );
    }

    private void Crowd()
    {
        // The wolves stand in 10 rows of 20, one unit apart: number 45 gets x 30 + 5 = 35 and z 29
        // + 2 = 31.
        Creature[] wolves =
        [
            .. Enumerable
                .Range(0, 200)
                .Select(i =>
                    Spawn(
                        new monster_attr
                        {
                            id = Wolf,
                            level = 3,
                            body = 101,
                        },
                        TYPE_MONSTER,
                        "灰狼",
                        30f + i % 20,
                        29f + i / 20
                    )
                ),
        ];
        StepSeconds(0.5f);
        Array.ForEach(wolves, wolf => wolf.DisplayHPBar(1f, fadeout: false));
        foreach (Creature wolf in wolves[..20])
            Float(SkillDamageType.eNormal, wolf, "128");
        Step(20);
        Screenshot("crowd");

        // Following the camera moves the plates, and must rebuild none of their meshes.
        CSGUIHUDTextCanvas.Instance!.ClearHUD(0);
        // Clearing the numbers may itself rebuild meshes, so a frame passes before the count is
        // read.
        Step();
        long rebuilds = CanvasStatistics.MeshRebuilds;
        // Following left this axis at 20, so 0 really turns the camera; with no movement the equal
        // counts would prove nothing.
        Assert.IsType<CineMapCamera>(MapCameraLocator.mapCamera).SetXAxisValue(0f);
        Step(3);
        Assert.Equal(rebuilds, CanvasStatistics.MeshRebuilds);
    }

    /// <summary>
    /// Fills in the bag's common fields, overwriting what the caller set there, and writes
    /// positions as whole hundredths, with z going into the bag's y: 38.5 becomes 3850.
    /// </summary>
    private Creature Spawn(creature_attr bag, eEntityType type, string name, float x, float z)
    {
        (bag.handle, bag.type, bag.name, bag.hp, bag.maxHP) = (++_lastHandle, (int)type, name, 100, 100);
        (bag.x, bag.y) = ((int)(x * 100f), (int)(z * 100f));
        // The kind of bag decides first, so NPCs and monsters share one path; the other two cases
        // cast, and need an actor_attr.
        Creature creature = bag switch
        {
            monster_attr monster => EntityManager.CreateNonPlayer(monster),
            _ when type == TYPE_MAIN_PLAYER => EntityManager.CreatePlayer((actor_attr)bag),
            _ => EntityManager.CreateOtherPlayer((actor_attr)bag),
        };
        EntityManager.SpawnAndAddCreature(creature, bag, bag.type, EntityManager.KeepTeam);
        creature.SetupHUDDisplay(fadeout: false);
        return creature;
    }
}

/*
 * Checks the plates drawn over entities: when they appear, what they show, how they fade, and how
 * colour rules and culling change them. Some tests drive a bare plate that Link ties to an Anchor,
 * while others spawn creatures and read the plate through GetHudNode. Step, Pass and StepFrames
 * then move game time on, so most assertions depend on the seconds passed since the last show. The
 * display delays on HUDComponent are static and therefore shared by plates, and a test that counts
 * on a certain wait sets it first or computes from it.
 */
using ConfigData;
using CorvidEngine.UI;
using CSGUI;
using Framework;
using GameLogic;
using NetWorkUnit;
using static ConfigData.eEntityType;

namespace Corvid.Client.Tests;

public sealed class NamePlateTests : HudTest
{
    /// <summary>
    /// LinkHUDTarget takes its kind as an int, hence the cast. The tests of slots, chat and reuse
    /// want this kind, whereas kinds 77 and 1 below give a HUDMonster.
    /// </summary>
    private const int PlayerPlate = (int)TYPE_OTHER_PLAYER;

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the anchor starts at the zero
    /// position every time.
    /// </summary>
    private readonly Anchor _anchor = new();

    [Fact]
    public void APlateFollowsOnlyWhileItShowsSomething()
    {
        HUDComponent plate = Link(kind: 77);
        Assert.IsType<HUDMonster>(plate);
        (HUDComponent.hp_display_delay, HUDComponent.name_display_delay) = (1f, 2f);
        // The bar gets a wait of 1 second and the name one of 2, so that the two run out at
        // different moments.
        plate.ShowHPBar(0.4f, fadeout: true);
        plate.SetName("狼", fadeout: true);
        Near.Equal(0.4f, plate.hpProgress!.Ratio);

        // With a field of view of 60 degrees, 10 metres away, 360 units are 10 tan 30 metres.
        _anchor.BillBoardPosition = Vector3.Up;
        // At 1.7 seconds the bar's wait and fade are over, but the name is still waiting, and that
        // alone keeps the plate following its anchor.
        Pass(1.7f);
        // 10 tan 30 is 5.774 metres, so one metre is 360 / 5.774 = 62.35 units, and the anchor is
        // one metre up.
        Near.Equal(new Vector3(0f, 62.35f, 0f), plate.Transform.LocalPosition, 0.2f);
        Assert.False(IsShown(plate.hpProgress));

        // Twenty metres back carries the anchor past the camera, where a projected position would
        // mean nothing, so the plate is parked out of view instead.
        _anchor.BillBoardPosition = Vector3.Back * 20f;
        Step();
        Assert.Equal(CSGUIWindowBase.OUT_OF_VIEW_3D, plate.Transform.LocalPosition);

        // More than 2.7 seconds have now passed, so the name's 2 seconds and its fade are over
        // too. With nothing left to show, the text is emptied and the plate disables itself.
        Pass(1f);
        Assert.Equal(("", false), (plate.NameText!.Content, plate.Enabled));

        Assert.True(plate.mHasTarget);
        // The plate is disabled at this point, and a step after the unlinking it has lost its
        // target but still counts as spawned. Giving it a name enables it again, and the step
        // after that despawns it.
        HUDCanvas.UnLinkActor(plate);
        Step();
        Assert.True(plate.IsSpawned);
        Assert.False(plate.mHasTarget);
        plate.SetName("狼", fadeout: false);
        Step();
        Assert.False(plate.IsSpawned);
    }

    // The type tables write their colours with the hash, as a monster's name colour reads them; one hash either way.
    [Theory]
    [InlineData("ff0000")]
    [InlineData("#ff0000")]
    public void ACollectablesNameTakesItsTypesColourAfterAHash(string color)
    {
        var herb = Spawn<CollectableCreature>(Bag(TYPE_COLLECTABLE, id: 1));
        // The colour has to be in the config before the name is set, because SetHUDName writes the
        // colour tag into the text at once, with no step in between.
        herb.mMonsterTypeConfig!.color = color;
        herb.SetHUDName("草药", fadeout: false);
        Assert.Equal("<color=#ff0000>草药</color>", herb.GetHudNode()!.NameText!.Content);
    }

    [Fact]
    public void TheNextOwnerOfAPlateInheritsNothing()
    {
        HUDComponent plate = Link(PlayerPlate);
        // The first owner leaves something behind in each part: a hidden name, two bars waiting to
        // fade, a running chat timer and a sprite in slot 0.
        plate.SetName("甲", fadeout: true);
        plate.SetNameVisible(false);
        plate.ShowHPBar(1f, fadeout: true);
        plate.ShowMPBar(1f, fadeout: true);
        plate.SetChatDialogue("你好", 1f);
        plate.AttachHUDSprite(0, "ui/common.ab", "star");
        Assert.True(IsShown(plate.SlotParents[0]));
        plate.Despawn();

        // The same object must come back for the rest to mean anything, since a freshly made plate
        // would pass the checks below without any cleaning.
        Assert.Same(plate, Link(PlayerPlate));
        // An update sets a bar's value without showing it, so the mana bar must still be hidden
        // afterwards.
        plate.UpdateMPBar(0.5f);
        Assert.False(plate.IsChatDialogue());
        Assert.DoesNotContain(new Component?[] { plate.hpProgress, plate.MP_Progress, plate.SlotParents[0] }, IsShown);

        plate.SetName("乙", fadeout: false);
        // A duration of 0 leaves the bubble open without a time limit, as the check after 6
        // seconds shows.
        plate.SetChatDialogue("再见", 0f);
        plate.ShowHPBar(0.25f, fadeout: false);
        // The ratio is right at once only if the plate has forgotten the first owner's show,
        // because later shows glide to their value.
        Near.Equal(0.25f, plate.hpProgress!.Ratio);
        // Six seconds outlast the first owner's 1 second chat and its pending fades, so a timer
        // that survived the despawn would hide something by now.
        Pass(6f);
        Assert.Equal(("乙", true, true), (plate.NameText!.Content, IsShown(plate.NameText), plate.IsChatDialogue()));
        Assert.True(IsShown(plate.hpProgress));
    }

    [Fact]
    public void OnlyTheLatestMessageClosesTheBubble()
    {
        HUDComponent plate = Link(PlayerPlate);
        plate.SetChatDialogue("一", 1f);
        Pass(0.8f);
        plate.SetChatDialogue("二", 1f);
        // This is 1.6 seconds in. The first message's second ended at 1.0, but the second message
        // came at 0.8 and lasts until 1.8, so the bubble must still be open.
        Pass(0.8f);
        Assert.True(plate.IsChatDialogue());
        // At 2.2 seconds the second message is over as well, and the plate has nothing else to
        // hold it.
        Pass(0.6f);
        Assert.Equal((false, false), (plate.IsChatDialogue(), plate.Enabled));
    }

    [Fact]
    public void OnlyTheFirstShowOfABarJumpsAndAnEmptyBarKeepsThePlateUntilHidden()
    {
        HUDComponent plate = Link(PlayerPlate);
        CSGUIProgressbar bar = plate.hpProgress!;
        // Before the first show an update takes effect immediately, yet it does not put the bar
        // up.
        plate.UpdateHPBar(0.3f);
        Near.Equal(0.3f, bar.Ratio);
        Assert.False(IsShown(bar));

        plate.ShowHPBar(0.5f, fadeout: false);
        Near.Equal(0.5f, bar.Ratio);
        // The bar is already up, so this time it glides: the ratio is still 0.5 right after the
        // call and reaches 1 within the next second.
        plate.ShowHPBar(1f, fadeout: false);
        Near.Equal(0.5f, bar.Ratio);
        Pass(1f);
        Near.Equal(1f, bar.Ratio);

        // An empty bar is not drawn, but it still counts as shown, so the plate stays enabled
        // until HideHP releases it.
        plate.ShowHPBar(0f, fadeout: false);
        Pass(3f);
        Assert.Equal((false, true), (IsShown(bar), plate.Enabled));
        plate.HideHP(fadeout: false);
        Assert.False(plate.Enabled);

        // A second name during the fade of the first starts the wait again, at full alpha.
        HUDComponent.name_display_delay = 1f;
        plate.SetName("甲", fadeout: true);
        // A quarter of a second past the 1 second wait, the fade has begun but not ended.
        Pass(1.25f);
        Assert.True(plate.NameText!.Color.A < 1f);
        plate.SetName("乙", fadeout: true);
        Assert.Equal(1f, plate.NameText.Color.A);
        // The same 1.25 seconds again, counted from the second name. Had the first fade gone on,
        // the text would be empty by now.
        Pass(1.25f);
        Assert.Equal(("乙", true), (plate.NameText.Content, plate.Enabled));
        Pass(1f);
        Assert.Equal(("", false), (plate.NameText.Content, plate.Enabled));
    }

    [Fact]
    public void AHiddenSlotBarLetsThePlateGoAlsoWhenItsObjectIsInactive()
    {
        HUDComponent plate = Link(PlayerPlate);
        // The slot bar is built by hand and needs a CanvasGroup as its alpha controller.
        // ShowSlotBar reaches it through SlotParents[0], so it must be put there before the first
        // call.
        var bar = new GameObject("bar").AddComponent<CSGUIProgressbar>();
        bar.AlphaController = bar.GameObject.AddComponent<CanvasGroup>();
        bar.Transform.SetParent(plate.TopRoot, keepWorldPose: false);
        plate.SlotParents[0] = bar.Transform;

        plate.ShowSlotBar(0, 0.5f, fadeout: false);
        Assert.Equal((true, true), (plate.Enabled, IsShown(bar)));
        Near.Equal(0.5f, bar.Ratio);
        bar.GameObject.SetActive(false);
        // A negative ratio hides the bar. It must release the plate even though the bar's object
        // is inactive, or the plate would stay enabled with nothing on it.
        plate.ShowSlotBar(0, -1f, fadeout: false);
        Assert.False(plate.Enabled);

        // Shown with a fade, the bar holds the plate until the fade is over.
        bar.GameObject.SetActive(true);
        plate.ShowSlotBar(0, 1f, fadeout: true);
        Assert.Equal((true, true), (plate.Enabled, IsShown(bar)));
        Near.Equal(1f, bar.Ratio);
        // The time comes from the static delays, with half a second to spare, so the check holds
        // when those values change.
        Pass(HUDComponent.hp_display_delay + HUDComponent.fadout_delay + 0.5f);
        Assert.Equal((false, false), (plate.Enabled, IsShown(bar)));

        // A ratio of 0 differs from -1: the bar is not drawn, but it keeps the plate enabled.
        plate.ShowSlotBar(0, 0f, fadeout: false);
        Assert.Equal((true, false), (plate.Enabled, IsShown(bar)));
    }

    [Fact]
    public void ClearingAnObjectSlotRaisesTheEventAndLeavesTheObject()
    {
        HUDComponent plate = Link(PlayerPlate);
        int raised = 0;
        plate.GameObject.AddComponent<DestroyEvent>().onDestroyEvent.AddListener(() => raised++);
        plate.AttachHUDSlot(1, "ui/hud.ab", "label");
        // The object does not arrive with the call, so the test steps until the slot is filled.
        StepUntil(() => plate.AttachedSlot[1].IsAlive());
        Assert.Same(plate.TopRoot, plate.AttachedSlot[1]!.Transform.Parent);

        // This second call clears the slot. The event is raised once and the plate lets go, while
        // the object itself stays active until the plate despawns.
        plate.AttachHUDSlot(1, "", "");
        Assert.Equal((1, false, true), (raised, plate.Enabled, plate.AttachedSlot[1]!.ActiveSelf));
        plate.Despawn();
        Assert.False(plate.AttachedSlot[1]!.ActiveSelf);
    }

    [Fact]
    public void AMonsterCountsDownToItsReturn()
    {
        HUDComponent plate = Link(kind: 1);
        Text text = ((HUDMonster)plate)._delayText!;
        // 65 seconds are one minute and five, written as hours, minutes and seconds.
        plate.SetDelayTime(65f);
        Step();
        Assert.Equal("00:01:05后刷新", text.Content);
        // 330 frames of 0.2 seconds make 66, just past the 65, so the countdown has ended and its
        // text is empty.
        StepFrames(330, 0.2f);
        Assert.Equal("", text.Content);
    }

    [Fact]
    public void TheFirstRuleThatDecidesWinsAndScriptsSwitchRules()
    {
        const uint Attacker = 1 << 7,
            Outlaw = 1 << 8;
        // The masks below are bits 128 and 256. With both set (384) the attacker's grey wins over
        // the outlaw's red, which shows that the attacker rule is asked first.
        NewPlayer();
        foreach (
            (uint social, string expected) in new[]
            {
                (0u, "#a8dcff"),
                (Outlaw, "#ff5040"),
                (Attacker | Outlaw, "#c0c0c0"),
            }
        )
            AssertNameColor(expected, NewOtherPlayer(prepare: bag => bag.socialMask = social));

        OtherPlayer both = NewOtherPlayer(prepare: bag => bag.socialMask = Attacker | Outlaw);
        // The array holds pairs of a rule type and a switch. Type 1 is turned on and then off, so
        // it ends off, the grey no longer decides, and the outlaw's colour comes through.
        GameInterface.EnableHUDNameCondition((int)TYPE_OTHER_PLAYER, [1.0, true, 1.0, false]);
        AssertNameColor("#ff5040", both);
        GameInterface.ResetHUDCondition();
        // One value makes no pair, so the call is refused with a log entry and the rules stay as
        // the reset left them, which gives grey again.
        GameInterface.EnableHUDNameCondition((int)TYPE_OTHER_PLAYER, [1.0]);
        Log.Expect("EnableHUDNameCondition switchs.Length is wrong");
        AssertNameColor("#c0c0c0", both);
    }

    // The type that a rule gives chooses its evaluation, so a common rule claiming a real type never decides.
    [Fact]
    public void ARuleDecidesOnlyWhenEnabledAndOfTheClassItsTypeNames()
    {
        Monster wolf = NewMonster();
        var name = new NameColor_Condition { nameColor = Color.Red };
        // This rule claims the type of a name colour rule without being of that class, so Apply
        // must return false rather than fail on a cast.
        var common = new HUDConditionCommon { m_ConditionType = HUDConditionType.NameColor_Condition };
        var reserved = new HUDConditionCommon { m_ConditionType = HUDConditionType.Reserved0 };
        Assert.Equal(
            [true, false, false, false],
            new HUDCondition?[] { name, common, reserved, null }.Select(rule => HUDCondition_Handler.Apply(rule, wolf))
        );
        // The same rule decided a moment ago, so only the switch can account for the change.
        name.Enable = false;
        Assert.False(HUDCondition_Handler.Apply(name, wolf));
    }

    [Fact]
    public void AResetTurnsTheCampRuleOffAndASwitchTurnsItOnForOneTypeOnly()
    {
        var rules = new GameObject("Rules").AddComponent<HUDCanvasConditionConfig>();
        NameColor_CampCondition[] camps = [new(), new()];
        var forMonsters = new HUDConditionAsset { entityType = TYPE_MONSTER, nameConditions = [camps[0]] };
        var forPlayers = new HUDConditionAsset { entityType = TYPE_OTHER_PLAYER, nameConditions = [camps[1]] };
        rules.HUDConditionGroupConfig = [forMonsters, forPlayers];
        // Reads the rules anew at each call, so one helper serves before and after every switch.
        bool[] Enabled() => [camps[0].Enable, camps[1].Enable];
        HUDCondtionSwitch on = new(HUDConditionType.NameColor_CampCondition, true);

        Assert.Equal([false, false], Enabled());
        // Of these three calls only the first may turn a rule on: the second addresses bar rules,
        // not name rules, and the third an entity type that has no asset here.
        rules.EnableHUDNameCondition((int)TYPE_MONSTER, [on]);
        rules.EnableHUDHpbarCondition((int)TYPE_OTHER_PLAYER, [on]);
        rules.EnableHUDNameCondition((int)TYPE_NPC, [on]);
        Assert.Equal([true, false], Enabled());
        rules.ResetHUDCondition();
        Assert.Equal([false, false], Enabled());
        rules.EnableHUDNameCondition((int)TYPE_OTHER_PLAYER, [on]);
        Assert.Equal([false, true], Enabled());
    }

    [Fact]
    public void TheBarTellsTeamMatesFromEnemies()
    {
        PlayerAvatar player = NewPlayer();
        ((NetWorkUnit.actor_attr)player.EntityAttr!).teamId = 5;
        Creature[] creatures = [player, NewOtherPlayer(prepare: bag => bag.teamId = 5), NewMonster()];
        // The plates must exist before the refresh, which then picks the bar's image: green for
        // the player, blue for the other member of team 5, red for the monster.
        Array.ForEach(creatures, creature => creature.PreCreateHUD());
        HUDCanvasConditionConfig.Instance!.RefreshHUDCondition();
        Assert.Equal(
            ["plate_green", "plate_blue", "plate_red"],
            creatures.Select(creature => creature.GetHudNode()!.hpProgress!.progressImage!.OverrideSprite!.Name)
        );

        World.KillAllEntities();
        Step();
        // Plates may outlive their owners for reuse, so the check asks whether one is still
        // spawned, not whether one exists.
        Assert.DoesNotContain(GameObject.FindAllOfType<HUDComponent>(), plate => plate.IsSpawned);
    }

    [Fact]
    public void CullingTakesAwayThePlatesItHidesAndBringsBackOnlyThose()
    {
        NewPlayer();
        Monster[] pack = [NewMonster(3f), NewMonster(4f), NewMonster(5f)];
        pack[0].SetHUDName("狼", fadeout: false);
        pack[2].SetHUDName("狼", fadeout: false);
        // This plate is hidden on its own account, not by culling, so the end of the culling must
        // not bring it back.
        pack[2].SetHUDVisible(false);
        EntityCullManager culling = EntityCullManager.Instance;
        // With a radius of 2 the whole pack, at 3, 4 and 5 metres, is out of range. The count of 5
        // never limits three monsters.
        culling.SetMonsterCullRule("pack", true, radius: 2, maxCount: 5, cnd: null);
        Pass(5f);
        // A name set during culling must not show the plate yet, but it does appear once the wolf
        // is back.
        pack[1].SetHUDName("狼", fadeout: false);
        Assert.All(pack, wolf => Assert.True(wolf.IsCulled));
        Assert.DoesNotContain(pack, wolf => wolf.GetHudNode()!.IsShown);

        culling.SetMonsterCullRule("pack", true, radius: 7, maxCount: 5, cnd: null);
        // Culling is checked at intervals, so the wider radius needs time to take effect.
        Pass(1.1f);
        Assert.DoesNotContain(pack, wolf => wolf.IsCulled);
        Assert.Equal([true, true, false], pack.Select(wolf => wolf.GetHudNode()!.IsShown));
    }

    [Fact]
    public void ACrowdAnnouncedAtOnceShowsWhatTheRuleAllowsAndMakesPlatesOnlyForThose()
    {
        NewPlayer();
        EntityCullManager.Instance.SetMonsterCullRule("pack", true, radius: 10, maxCount: 3, cnd: null);
        Monster[] first = [NewMonster(1f), NewMonster(2f)];
        Pass(1.1f);
        Monster[] crowd = [.. Enumerable.Range(0, 5).Select(index => NewMonster(3f + index))];
        // All five stand between 3 and 7 metres, inside the radius of 10, so only the count
        // matters. Two of the three places are taken, which leaves one, and that is settled at
        // creation, with no step in between.
        Assert.Equal([false, true, true, true, true], crowd.Select(wolf => wolf.IsCulled));
        foreach (Monster wolf in crowd)
        {
            wolf.SetHUDName("狼", fadeout: false);
            wolf.ShowHPBar(fadeout: false);
        }
        // Asking for a name and a bar on a culled wolf makes no plate, which spares a crowd the
        // cost.
        Assert.Equal([true, false, false, false, false], crowd.Select(wolf => wolf.HasHUD));

        // One of the first goes, and the next check shows the nearest of the hidden, with the plate that its rules make.
        World.RemoveEntity(first[0].Handle, 0f);
        Pass(1.1f);
        Assert.Equal([false, false, true, true, true], crowd.Select(wolf => wolf.IsCulled));
        Assert.True(crowd[1].HasHUD);
        Assert.True(crowd[1].GetHudNode()!.IsShown);
        // The test never named first[1], so equal names mean that the new plate was filled in the
        // same way as that one.
        Assert.Equal(first[1].GetHudNode()!.NameText!.Content, crowd[1].GetHudNode()!.NameText!.Content);
    }

    [Fact]
    public void APlayerHurtOrRaisedWhileCulledShowsItsPlateOnlyWithItsBody()
    {
        NewPlayer();
        OtherPlayer other = NewOtherPlayer(3f);
        other.SetHUDName("路人", fadeout: false);
        EntityCullManager.Instance.SetIsCullAllEntity(isCull: true, withShadow: true);
        Assert.False(other.GetHudNode()!.IsShown);

        // Damage and revival can each put a plate up by themselves, so both are tried while the
        // body is hidden.
        other.OnHPChange(50, 100);
        other.CommandRelive();
        Assert.False(other.GetHudNode()!.IsShown);

        EntityCullManager.Instance.SetIsCullAllEntity(isCull: false, withShadow: true);
        Assert.False(other.IsCulled);
        Assert.True(other.GetHudNode()!.IsShown);
    }

    // Whether a change of hit points puts the bar up, and whether it is still up once a fade would have ended. A
    // selected entity's bar is taken down first, since selection itself shows it.
    [Theory]
    [InlineData(eHUD_DisplayFlag.eOnHarm, true, false, true, false)]
    [InlineData(eHUD_DisplayFlag.eOnHarm, false, false, false, false)]
    [InlineData(eHUD_DisplayFlag.eOnChangeHP, false, false, true, false)]
    [InlineData(eHUD_DisplayFlag.eOnSelect, false, true, true, true)]
    [InlineData(eHUD_DisplayFlag.eOnSelect, true, false, false, false)]
    [InlineData(eHUD_DisplayFlag.eOnSelect_OnHarm, true, false, true, false)]
    [InlineData(eHUD_DisplayFlag.eOnSelect_OnHarm, true, true, true, true)]
    [InlineData(eHUD_DisplayFlag.eOnSelect_OnChangeHP, false, true, true, true)]
    [InlineData(eHUD_DisplayFlag.eOnSelect_OnChangeHP, false, false, true, false)]
    [InlineData(eHUD_DisplayFlag.eAlways, false, false, true, true)]
    [InlineData(eHUD_DisplayFlag.eNever, true, false, false, false)]
    public void AChangeOfHitPointsShowsTheBarByItsFlag(
        eHUD_DisplayFlag flag,
        bool harmed,
        bool selected,
        bool shown,
        bool kept
    )
    {
        Monster wolf = NewMonster(3f);
        wolf.PreCreateHUD();
        wolf.HUD_HP_DisplayFlag = flag;
        if (selected)
            wolf.OnSelected();
        // Every case starts with the bar down, so whatever shows later comes from the change of
        // hit points.
        wolf.HideHPBar(fadeout: false);
        // Damage has to be reported before the change, as it is what makes the change count as
        // harm. With eOnSelect_OnHarm, a harmed wolf's bar fades if unselected and stays if
        // selected.
        if (harmed)
            wolf.OnRecvDamage(10);
        wolf.OnHPChange(50, 100);
        CSGUIProgressbar bar = wolf.GetHudNode()!.hpProgress!;
        Assert.Equal(shown, IsShown(bar));
        Pass(8f);
        Assert.Equal(kept, IsShown(bar));
    }

    [Fact]
    public void NoBarShowsWithoutAMaximum()
    {
        Monster wolf = NewMonster(3f);
        wolf.PreCreateHUD();
        wolf.HUD_HP_DisplayFlag = eHUD_DisplayFlag.eOnChangeHP;
        ((creature_attr)wolf.EntityAttr!).maxHP = 0;
        // With this flag any change would show the bar, as the cases above prove. The maximum of 0
        // in the attributes prevents it, whatever numbers are passed here, and also stops the
        // direct call.
        wolf.OnHPChange(50, 100);
        wolf.ShowHPBar(fadeout: false);
        Assert.False(IsShown(wolf.GetHudNode()!.hpProgress));
    }

    // The server's name colour number names a colour alias; a weapon event that repeats the weapon changes nothing.
    [Fact]
    public void APetColoursItsNameByItsAliasNumberAndChangesItsWeaponOnlyToANewOne()
    {
        ColorSettings colors = ColorSettings.Instance();
        monster_attr bag = Bag(TYPE_PET);
        bag.namecolor = 3;
        Armed pet = Spawn(new GameObject("pet").AddComponent<Armed>(), bag);
        pet.PreCreateHUD();
        pet.SetHUDName("小狼", false);
        // The 3 given as namecolor is found in pet_type after spawning, and the colour is looked
        // up under the alias "3".
        Assert.Equal((3u, colors.GetColor("3")), (bag.pet_type, pet.GetHudNode()!.NameText!.Color));

        // The handler's second argument is the old value. The new one is read from the bag, so the
        // bag must be changed first.
        bag.pet_type = 5;
        Assert.True(pet.UIntAttrChangeHandler(monster_def.P_PET_COLOR, 3));
        Assert.Equal(colors.GetColor("5"), pet.GetHudNode()!.NameText!.Color);

        bag.monster_weapon = 7;
        // Old value and bag are both 7, so ChangeWeapon is not called. With 4 as the old value it
        // is, and it receives the 7 from the bag.
        Assert.True(pet.IntAttrChangeHandler(monster_def.P_MONSTER_WEAPON, 7));
        Assert.Empty(pet.Weapons);
        Assert.True(pet.IntAttrChangeHandler(monster_def.P_MONSTER_WEAPON, 4));
        Assert.Equal([7], pet.Weapons);
    }

    private static void AssertNameColor(string expected, Creature creature)
    {
        // The plate comes first, since the refresh needs a name to colour. The parse is asserted
        // so that a mistyped expectation fails by itself.
        creature.PreCreateHUD();
        creature.RefreshHUDCondition();
        Assert.True(Color.TryParseHtml(expected, out Color color));
        Near.Equal(color, creature.GetHudNode()!.NameText!.Color);
    }

    private HUDComponent Link(int kind) => HUDCanvas.LinkHUDTarget(_anchor, kind)!;

    /// <summary>
    /// A target that is nothing but a position, which lets a plate be tested without an entity
    /// behind it.
    /// </summary>
    private sealed class Anchor : HUDComponent.HUDComponentTarget
    {
        public Vector3 BillBoardPosition { get; set; }
    }

    private sealed class Armed : Pet
    {
        public List<int> Weapons { get; } = [];

        protected override int FixedCamp => EntityDefines.CampNeutralValue;

        /// <summary>
        /// Records the weapon instead of changing it, so each change that the handler lets through
        /// leaves one entry.
        /// </summary>
        public override void ChangeWeapon(int new_value) => Weapons.Add(new_value);
    }
}

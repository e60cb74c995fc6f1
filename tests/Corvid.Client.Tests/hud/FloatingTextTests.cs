/*
 * Tests the floating combat texts, from a request to the canvas up to the moment the text goes
 * back to its pool. Request asks the canvas directly, while Hit sends a network message so that
 * the damage path makes the request itself. Both need a frame before Texts shows the result.
 * Several tests change shared state, such as a skill's textFlow or the list of kinds that show
 * damage, and put it back in a finally block so that later tests do not see the change.
 */
using ConfigData;
using Corvid.SampleServer;
using CSGUI;
using GameLogic;
using GameState;
using NetWorkUnit;

namespace Corvid.Client.Tests;

public sealed class FloatingTextTests : HudTest
{
    private static CSGUIHUDTextCanvas Canvas => CSGUIHUDTextCanvas.Instance!;
    /// <summary>
    /// Texts at rest in the pool still exist as objects, so IsSpawned tells the ones in use from
    /// the spares.
    /// </summary>
    private static List<CSGUIHUDController> Texts =>
        GameObject.FindAllOfType<CSGUIHUDController>().FindAll(text => text.IsSpawned);

    [Fact]
    public void ABurstKeepsItsNewestRequestsAndShowsOneAFrame()
    {
        // Of requests 0 to 99 the newest 61 are kept, so the first one shown is 39. Frames of a
        // millisecond let all 61 appear before the earliest has ended.
        for (int i = 0; i < 100; i++)
            Request($"{i}");
        Step(0.001f);
        Assert.Equal("39", Assert.Single(Texts).HUDText!.Content);
        StepFrames(80, 0.001f);
        Assert.Equal(61, Texts.Count);
        Pass(1.1f);
        Assert.Empty(Texts);
    }

    [Fact]
    public void TheDamageTableChoosesTheFirstEntryThatAcceptsTheFlags()
    {
        // Each pair goes to the lookup as its two arguments, and the answer is written as the
        // entry's number followed by its string. A null answer, as for (7, 1), becomes "none".
        Assert.Equal(
            ["1", "0", "100-", "101", "none"],
            new[] { (0, 5), (0, 2), (-1, 0), (1, 8), (7, 1) }.Select(ask =>
                skillJsonConfig.GetSkillDamagePrefab(ask.Item1, ask.Item2) is { } entry
                    ? $"{entry.retNumber}{entry.retString}"
                    : "none"
            )
        );

        // The number is on the left of the comparison.
        var greater = new skillJsonConfig.NumberStringOperation { opCode = skillJsonConfig.OpCode.gt, numVal = 10 };
        var less = new skillJsonConfig.NumberStringOperation { opCode = skillJsonConfig.OpCode.ls, numVal = 10 };
        var unknown = new skillJsonConfig.NumberStringOperation { opCode = (skillJsonConfig.OpCode)9 };
        // With 10 stored, gt accepts 9 because 10 > 9, and ls accepts 11 because 10 < 11. Equal
        // numbers fail both, and an unknown code refuses even 0 against the default 0.
        Assert.Equal(
            [true, false, false, false, false, true, false],
            new[]
            {
                greater.Accepts(9),
                greater.Accepts(10),
                greater.Accepts(11),
                less.Accepts(9),
                less.Accepts(10),
                less.Accepts(11),
                unknown.Accepts(0),
            }
        );
    }

    [Fact]
    public void RequestsNeedTheirRootAndTheirKind()
    {
        // Root 1 has not been set, so this request is dropped; the next one fails on its kind and
        // is logged. Neither stops the valid request that follows.
        Request("1", root: 1);
        Request("1", kind: 999);
        StepFrames(2);
        Log.Expect("NewSpriteTextPrefabsLookup unable to find 999");
        Request("1");
        Step();
        Assert.Single(Texts);

        var stage = new GameObject("Stage");
        Canvas.SetHUDParent(2, stage.Transform);
        // Turning the main HUD off hides what root 0 shows and refuses its new requests, but root
        // 2 goes on working.
        Canvas.EnableMainHUD(false);
        Request("1");
        Request("2", root: 2);
        StepFrames(2);
        Assert.Same(stage.Transform, Assert.Single(Texts).Transform.Parent);
        // Pausing switches off the registered root and leaves the canvas object itself active.
        Canvas.Pause();
        Assert.Equal((false, true), (stage.ActiveSelf, Canvas.GameObject.ActiveSelf));
    }

    // A kind whose template holds a word is shown without a number, and says its word each time its text is reused,
    // never the number that the text showed before.
    [Fact]
    public void AWordWithoutANumberIsShownAgainWhenItsTextIsReused()
    {
        // The word is put into the template itself, which is where a request with null text gets
        // its content.
        Canvas.SpriteTextPrefabsData[0].prefab!.HUDText!.Content = "闪避";
        for (int use = 0; use < 3; use++)
        {
            Request(use == 1 ? "12" : null);
            Step();
            Assert.Equal(use == 1 ? "12" : "闪避", Assert.Single(Texts).HUDText!.Content);
            // The text must have ended before the next round, so that the next request can take
            // the same one from the pool.
            Pass(2.5f);
            Assert.Empty(Texts);
        }
    }

    [Fact]
    public void WarmingUpNeedsACountAndARootAndLeavesNothingShown()
    {
        // Counts the spares too, unlike Texts, because warmed-up texts are not spawned.
        static int All() => GameObject.FindAllOfType<CSGUIHUDController>().Count;
        int before = All();
        // The arguments are count, kind and root. These three calls fail in turn on a root that is
        // not set, a count of zero and an unknown kind.
        Canvas.PreloadSpriteText(3, 0, 1);
        Canvas.PreloadSpriteText(0, 0, 0);
        Canvas.PreloadSpriteText(3, 999, 0);
        Assert.Equal(before, All());
        Canvas.PreloadSpriteText(3, 0, 0);
        Assert.Equal(before + 3, All());
        Assert.Empty(Texts);
    }

    [Theory]
    [InlineData(-1f, -1f)]
    [InlineData(0f, 1f)]
    public void ATextJumpsAndFlowsToTheSideOfTheHit(float hit, float side)
    {
        // Equal minimum and maximum power and a zero range take the chance out of the jump, and a
        // flow without delay and with a long life is still moving when it is measured.
        var text = new GameObject("Text").AddComponent<CSGUIHUDController>();
        (text.PunchMinPower, text.PunchMaxPower, text.RandomRange, text.FlowDelay, text.FlowLife) = (
            2f,
            2f,
            0f,
            0f,
            5f
        );
        // The text goes up and sideways in equal parts. A hit straight ahead, with an X of 0,
        // counts as the right side.
        Vector3 way = new Vector3(side, 1f, 0f).Normalized;
        text.SetDirection(new Vector3(hit, 0f, 1f));
        // SetDirection alone already places the text at the punch distance of 2; half a second of
        // flow then carries it to 4 along the same line.
        Near.Equal(way * 2f, text.WorldPosition);
        text.StartTween();
        Pass(0.5f);
        Near.Equal(way * 4f, text.WorldPosition, 0.01f);
    }

    // With the defaults it stands for a second and fades over the next. Rising needs a fixed angle, and only a pooled text
    // goes away.
    [Fact]
    public void ATextStandsThenFadesAndStaysWhenItHasNoPool()
    {
        var text = new GameObject("Text").AddComponent<CSGUIHUDController>();
        text.HUDText = new GameObject("Label").AddComponent<CorvidEngine.UI.Text>();
        (text.FadeUp, text.isFixAngle, text.PunchScaleDuration) = (true, false, 0f);
        text.StartTween();
        Pass(0.9f);
        Near.Equal(1f, text.HUDText.Color.A);
        // The time is now 1.5 seconds, halfway through the fade, so the alpha is near 0.5. The
        // tolerance allows for the length of a frame.
        Pass(0.6f);
        Near.Equal(0.5f, text.HUDText.Color.A, 0.08f);
        Pass(0.7f);
        Assert.Equal((0f, true, Vector3.Zero), (text.HUDText.Color.A, text.Enabled, text.WorldPosition));
    }

    [Fact]
    public void ABannerNamesItsSkillInItsStyleAndGoesAfterItsPhases()
    {
        skillconfig skill = SkillModel.Instance().GetSkill(9001)!;
        // The skill row is shared by whatever reads the model, so its style is kept here and
        // restored at the end.
        int style = skill.textFlow;
        try
        {
            foreach ((int flow, bool shown) in new[] { (1, true), (2, false) })
            {
                skill.textFlow = flow;
                // For this kind the text is a skill id, not a number to show: the banner looks the
                // skill up and writes its name.
                Canvas.SpawnSpriteText(
                    (int)Helpers.SkillDamageType.ePassiveSkill,
                    Vector3.Zero,
                    "9001",
                    Vector3.Zero,
                    0
                );
                Step();
                var banner = Assert.IsType<CSGUIHUDPassiveSkill>(Assert.Single(Texts));
                CorvidEngine.UI.RichLabel label = banner._txtRichLabelList[0]!;
                Assert.Equal(shown, label.GameObject.ActiveSelf);
                if (shown)
                    Assert.Equal(skill.name, label.Content);
                Pass(1.2f);
                Assert.Empty(Texts);
            }
        }
        finally
        {
            skill.textFlow = style;
        }
    }

    // The pet need not be in the scene for its skill's name to float up.
    [Fact]
    public void APetsAcceptedSkillShowsItsBannerOnlyWhenTheSkillAsksForOne()
    {
        skillconfig skill = SkillModel.Instance().GetSkill(9001)!;
        int style = skill.textFlow;
        try
        {
            List<int> banners = [];
            // The cases are an accepted skill that asks for a banner, an accepted one that does
            // not, and a refused one (result 1) that does.
            foreach ((int flow, byte result) in new[] { (1, (byte)0), (0, (byte)0), (1, (byte)1) })
            {
                skill.textFlow = flow;
                Framework.PetInterface.Handle_PetUseSkill(result, 9001, 0, handle: 987654);
                Step();
                banners.Add(Texts.Count);
                Pass(1.2f);
            }
            Assert.Equal([1, 0, 0], banners);
        }
        finally
        {
            skill.textFlow = style;
        }
    }

    [Fact]
    public void RemappingLeavesOutWhatItDoesNotKnow()
    {
        Request("0");
        Step();
        CSGUIHUDController text = Assert.Single(Texts);
        // The two strings are paired by position, so 1 becomes B, 2 becomes C and 0 becomes A. The
        // minus sign has no partner and is left out, which turns "-120" into "BCA".
        text.CharRemapping = new HUDControllerPrefab { key = "0123456789", value = "ABCDEFGHIJ" }.BuildRemapping();
        text.SetText("-120");
        Assert.Equal("BCA", text.HUDText!.Content);

        // The same amount again makes no new text.
        text.SetText("-120");
        // The count covers the current thread alone. The same call was made just before, so work
        // done on first use is not measured.
        long before = GC.GetAllocatedBytesForCurrentThread();
        text.SetText("-120");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("BCA", text.HUDText.Content);
    }

    [Fact]
    public void DamageNumbersShowOnlyOnTheKindsThatTheListHolds()
    {
        SkillControl.Instance().StartupApplication();
        Monster wolf = NewMonster();
        // A copy is needed, because the calls below change the static list itself. The finally
        // block refills that same list and does not replace it.
        List<eEntityType> shown = [.. SkillControl.ShowDamgeTypeList];
        try
        {
            // A blow of zero is still shown, as "0".
            Hit(wolf, 0);
            Assert.Equal("0", Assert.Single(Texts).HUDText!.Content);

            Assert.True(SkillControl.RemoveShowDamgeType(eEntityType.TYPE_MONSTER));
            Assert.False(SkillControl.RemoveShowDamgeType(eEntityType.TYPE_MONSTER));
            Hit(wolf, -10);
            // The single text is the "0" from before; the blow of -10 added none.
            Assert.Single(Texts);

            // Adding twice keeps one entry, so a single removal takes the kind off again.
            Assert.True(SkillControl.AddShowDamegeType(eEntityType.TYPE_MONSTER));
            Assert.True(SkillControl.AddShowDamegeType(eEntityType.TYPE_MONSTER));
            Hit(wolf, -10);
            Assert.Equal(2, Texts.Count);
            Assert.True(SkillControl.RemoveShowDamgeType(eEntityType.TYPE_MONSTER));
            Assert.DoesNotContain(eEntityType.TYPE_MONSTER, SkillControl.ShowDamgeTypeList);
        }
        finally
        {
            SkillControl.ShowDamgeTypeList.Clear();
            SkillControl.ShowDamgeTypeList.AddRange(shown);
        }
    }

    [Fact]
    public void ABlowFromAnotherPlayerMarksItAsTheAttackerAndTellsTheInputScripts()
    {
        SkillControl.Instance().StartupApplication();
        // The script's handler collects the handles it is told of, so that they can be compared
        // after both blows.
        Run("attackers = {} Input = { onOtherPlayerAttack = function(handle) attackers[#attackers + 1] = handle end }");
        var input = Framework.PlayerInput.hasInstance
            ? Framework.PlayerInput.Instance
            : new GameObject("input").AddComponent<Framework.PlayerInput>();
        input.SetTable("Input");
        PlayerAvatar player = NewPlayer();
        OtherPlayer other = NewOtherPlayer(2f);
        Monster wolf = NewMonster(3f);

        // The monster's blow is there for contrast: its handle must not appear in the list that
        // the script collects.
        Hit(player, -5, wolf.Handle);
        Hit(player, -5, other.Handle);
        // Despite its name, the property sits on the attacker and holds the player who was struck.
        Assert.Same(player, other.BeAttackeder);
        Assert.Equal($"{other.Handle}", Eval<string>("return table.concat(attackers, ', ')"));
    }

    [Fact]
    public void APetsBlowKeepsItsOwnLookAfterThePetHasGone()
    {
        SkillControl.Instance().StartupApplication();
        // Two of the attackers below are removed before they strike, so what kind they were can no
        // longer be read from the live entities.
        new GameObject("History").AddComponent<Framework.SceneHistory>();
        Monster wolf = NewMonster();
        long owner = NewPlayer().Handle;
        Creature pet = Spawn<PlayerPet>(OwnedBy(owner, Bag(eEntityType.TYPE_PLAYER_PET, 2f)));
        Creature gonePet = Spawn<PlayerPet>(OwnedBy(owner, Bag(eEntityType.TYPE_PLAYER_PET, 3f)));
        Monster goneWolf = NewMonster();
        (long petHandle, long wolfHandle) = (gonePet.Handle, goneWolf.Handle);
        EntityManager.Instance.RemoveEntity(petHandle, 0f);
        EntityManager.Instance.RemoveEntity(wolfHandle, 0f);
        StepFrames(2);

        List<string> looks = [];
        // The attackers are a living pet, a removed pet, a removed monster and nobody. Only the
        // two pets get the pet look.
        foreach (long attacker in new[] { pet.Handle, petHandle, wolfHandle, 0L })
        {
            Hit(wolf, -7, attacker);
            looks.Add(Assert.Single(Texts).GameObject.Name);
            // Each text must be gone before the next blow, or Assert.Single would find two.
            Pass(1.1f);
        }
        Assert.Equal(["pet_damage", "pet_damage", "critical", "critical"], looks.ConvertAll(Look));
    }

    /// <summary>
    /// Cuts off what instantiation adds to a name, so "critical(Clone)" gives "critical".
    /// </summary>
    private static string Look(string name) => name.Split('(')[0].Trim();

    /// <summary>
    /// Sends a blow through the receive queue as a real message: attacker, target, value and a last
    /// byte, in the order in which the handler reads them. OnUpdate handles the frame, and two more
    /// frames let the text appear. An attacker of 0 means nobody.
    /// </summary>
    private void Hit(Creature target, int value, long attacker = 0)
    {
        NetPoolManager
            .Instance()
            .AddRecvFrame(new Message(5, 7).Long(attacker).Long(target.Handle).Int(value).Byte(5).ToFrame());
        Assert.IsType<NetWorkService>(NetworkManager.Instance.GetNetWorkService()).OnUpdate();
        StepFrames(2);
    }

    /// <summary>
    /// Changes the bag it is given and returns the same one, so that it can be used inside a Spawn
    /// call.
    /// </summary>
    private static monster_attr OwnedBy(long owner, monster_attr bag)
    {
        bag.owner = owner;
        return bag;
    }

    private static void Request(string? text, int kind = 0, int root = 0) =>
        Canvas.SpawnSpriteText(kind, Vector3.Zero, text, Vector3.One, root);
}

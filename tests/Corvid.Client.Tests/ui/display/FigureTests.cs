/*
 * Covers UIActor, the figure shown in interface windows, with DisplayCharacterGroup and a banner
 * whose package is missing. A figure's body and stage load over several frames, so most tests make
 * a request before the body is there, wait with StepUntil, and check whether the request was
 * applied, dropped or only noted. The base class receives the buff row and the stage package that
 * these figures need.
 */
using ActorSystem;
using Corvid.Scripting;
using CorvidEngine.Rendering;
using GameCore;
using GameEffects;
using GameLogic;

namespace Corvid.Client.Tests;

public sealed class FigureTests()
    : ActorTest(
        ("tables/buffconfig.csv", "id, buffType\n1, 5"),
        ("packages/stage.template.json", """{ "UIActorStage": { "_actorRoot": "./Root" }, "/Root": {} }""")
    )
{
    /// <summary>
    /// Must match the id of the only row in the buff table given to the base class.
    /// </summary>
    private const int Buff = 1;

    [Fact]
    public void ABuffTakenOffWhileTheBodyLoadsIsNotShownWhenItComes()
    {
        UIActor figure = UIActor.Create("stage.ab", Man);
        Assert.False(figure.IsBodyLoaded);
        // Both calls come before the body exists, so the removal has to cancel the waiting buff;
        // otherwise the body would arrive with it. The second pair further down acts on the loaded
        // body directly.
        figure.AddBuff(Buff);
        figure.RemoveBuff();
        StepUntil(() => figure.IsBodyLoaded);
        Creature creature = figure.Body!.Transform.Require<Creature>();
        Assert.Empty(creature.NetBufferInfo!);

        figure.AddBuff(Buff);
        Assert.Equal(Buff, Assert.Single(creature.NetBufferInfo!).id);
        figure.RemoveBuff();
        Assert.Empty(creature.NetBufferInfo!);
    }

    [Fact]
    public void ATurnAskedForWhileTheBodyLoadsIsTakenWhenItComes()
    {
        UIActor figure = UIActor.Create("stage.ab", Man);
        figure.SetRotation(0f, 150f, 0f);
        // Body and stage load separately, so the wait covers both before the turn is read.
        StepUntil(() => figure.IsBodyLoaded && figure.GetComponentInChildren<UIActorStage>() is not null);

        Transform root = figure.GetComponentInChildren<UIActorStage>()!._actorRoot!;
        Assert.Same(root, figure.Body!.Transform.Parent);
        // The turn ends up on the stage's root, the body's parent. It is compared as an angle with
        // a small tolerance, since quaternions built from Euler angles carry rounding.
        Assert.InRange(Quaternion.Angle(Quaternion.Euler(0f, 150f, 0f), root.LocalRotation), 0f, 0.01f);
    }

    [Fact]
    public void AModelOfAnotherPackageWaitsInANewBodyWhileTheOldOneStaysOnShow()
    {
        UIActor figure = UIActor.Create("stage.ab", Man);
        StepUntil(() => figure.IsBodyLoaded);
        Actor first = figure.Body!;

        // The same package: the body turns into the other model in place.
        figure.ChangeModel(Bare);
        Assert.Same(first, figure.Body);
        StepUntil(() => figure.IsBodyLoaded);
        Assert.Same(first, figure.Body);

        // Two packages in turn before either has come: the new body takes the later one, the old one waits for it.
        figure.ChangeModel(Handless);
        Actor second = figure.Body!;
        Assert.NotSame(first, second);
        // A step between the two changes lets the first request get under way before the second
        // overtakes it.
        Step();
        figure.ChangeModel(Horse);
        Assert.Same(second, figure.Body);
        Step();
        Assert.True(first.IsAlive() && first.GameObject.ActiveSelf);
        Assert.False(figure.IsBodyLoaded);

        StepUntil(() => figure.IsBodyLoaded);
        Assert.Equal(Horse, figure.ModelID);
        // The waiting body is reused for the later model, and the old one is destroyed only once
        // that body is ready, so a single Actor remains.
        Assert.Same(second, figure.Body);
        Assert.False(first.IsAlive());
        Assert.Single(figure.GetComponentsInChildren<Actor>());
    }

    [Fact]
    public void TwoDisplayGroupsWhoseFunctionsFailInTheirOwnWaysAreEachLogged()
    {
        // Each group gets its own Lua callback that raises a distinct error, so a log that kept
        // only one failure would be noticed.
        DisplayCharacterGroup Stand(string error) =>
            DisplayCharacterGroup.Create(
                "stage.ab",
                "stage.ab",
                Vector3.Zero,
                Eval<LuaFunction>($"return function() error('{error}') end")
            )!;
        DisplayCharacterGroup first = Stand("the first stage broke");
        DisplayCharacterGroup second = Stand("the second stage broke");
        // One child means the stage has arrived, after which the callback's error can be expected
        // in the log.
        StepUntil(() => first.Transform.ChildCount == 1 && second.Transform.ChildCount == 1);
        Log.Expect("the first stage broke");
        Log.Expect("the second stage broke");
    }

    [Fact]
    public void ADisplayGroupStandsItsStageAndAddsCharactersOnlyInTurn()
    {
        DisplayCharacterGroup group = DisplayCharacterGroup.Create(
            "stage.ab",
            "stage.ab",
            new Vector3(1f, 2f, 3f),
            null
        )!;
        Assert.Equal(new Vector3(1f, 2f, 3f), group.Transform.Position);
        StepUntil(() => group.Transform.ChildCount == 1);
        // An empty first package name yields null instead of a group.
        Assert.Null(DisplayCharacterGroup.Create("", "stage.ab", Vector3.Zero, null));

        group.ShowModel(0, Man, 0, 0, 2f, Vector3.Up);
        UIActor character = Assert.Single(group.actorList!);
        Assert.Same(group.Transform, character.Transform.Parent);
        Assert.Equal(
            (Vector3.Up, Vector3.One * 2f),
            (character.Transform.LocalPosition, character.Transform.LocalScale)
        );
        // The list holds one character, so the next free index is 1; index 2 would leave a gap and
        // is refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => group.ShowModel(2, Man, 0, 0, 1f, Vector3.Zero));

        // The flag is set and the list dropped at once, but the character itself is only checked
        // after a step, when its destruction has taken effect.
        group.DestorySelf();
        Assert.True(group.isDestroy);
        Assert.Null(group.actorList);
        Step();
        Assert.False(character.IsAlive());
    }

    [Fact]
    public void ASkillAskedForBeforeTheBodyIsOnlyNotedAndTheFigureStandsAwayFromTheScene()
    {
        UIActor figure = UIActor.Create("stage.ab", Man);
        Assert.Equal(new Vector3(-80f, -80f, -80f), figure.Transform.Position);
        figure.UseSkill(3, Attack);
        // Without a body the call still records the skill, the animator number and the playing
        // flag.
        Assert.Equal((true, Attack, 3), (figure._isSkillPlay, figure.SkillID, figure.AnimationtorID));

        StepUntil(() => figure.IsBodyLoaded);
        Step();
        // The body's arrival does not start the noted skill: it stands idle while the flag stays
        // true. Code that reads the flag must not take it for a running animation.
        Assert.True(figure.Body!.IsAnimationIdle);
        Assert.True(figure._isSkillPlay);
    }

    [Fact]
    public void AnEffectThatWaitedForTheBodyPlaysAttachedAndOnlyAttachedOnesAreKept()
    {
        UIActor figure = UIActor.Create("stage.ab", Man);
        figure.PlayEffect("left", 1, attach: false);
        // Two identical requests before the body arrives must leave one waiting effect, not two.
        figure.PlayEffect("left", 1, attach: false);
        Assert.Null(figure.GetEffect("left"));

        StepUntil(() => figure.IsBodyLoaded);
        // It can be found by its key although attach was false: a request that waited is played as
        // attached, and attached effects are the ones stored.
        EffectObjectBase waited = figure.GetEffect("left")!;
        Assert.Single(figure.GetComponentsInChildren<EffectObjectBase>());

        // A loose effect on a loaded body leaves the stored one in place; the attached one after
        // it replaces it, and the old handle can then no longer be found.
        figure.PlayEffect("left", 1, attach: false);
        Assert.Same(waited, figure.GetEffect("left"));
        figure.PlayEffect("left", 1, attach: true);
        Assert.NotSame(waited, figure.GetEffect("left"));
        Assert.False(GameEffectMgr.Instance.FindEffect(waited.Handle, out _));
    }

    [Fact]
    public void AFigureThatKeepsTheSceneDarkTurnsItOffAgainWhenAMapHasLoaded()
    {
        UIActor figure = UIActor.Create("stage.ab", Man);
        RenderSettings.Fog = true;
        figure.DisableSceneCamera();
        Assert.False(RenderSettings.Fog);

        // The new map turns its fog on; the figure that keeps the scene off takes it away again.
        RenderSettings.Fog = true;
        MsgDispatcher.SendMessage(GlobalEventType.ARPG_MAPLOAD_FINISH, [1, true, null]);
        Assert.False(RenderSettings.Fog);

        // Enabling brings back the fog that was on when the scene was darkened and ends the
        // reaction to map loads, so the next message leaves it on.
        figure.EnableSceneCamera();
        Assert.True(RenderSettings.Fog);
        MsgDispatcher.SendMessage(GlobalEventType.ARPG_MAPLOAD_FINISH, [1, true, null]);
        Assert.True(RenderSettings.Fog);

        figure.DisableSceneCamera();
        // Destroyed while still keeping the scene dark, the figure must stop reacting to map
        // loads; otherwise this message would turn the fog off.
        figure.DestroySelf();
        RenderSettings.Fog = true;
        MsgDispatcher.SendMessage(GlobalEventType.ARPG_MAPLOAD_FINISH, [1, true, null]);
        Assert.True(RenderSettings.Fog);
        // Fog is static state, so it is put back to off for whatever runs next.
        RenderSettings.Fog = false;
    }

    [Fact]
    public void ABannerPackageThatDoesNotLoadLeavesNothingCached()
    {
        var banner = new BossBornUIController();
        banner.OnCreateWindow([true, false, "BossA", 2, Vector4.One, 1f]);
        StepFrames(5);
        Log.Expect("ui/windows/bossborn/bossa.ab");
        Assert.Empty(banner.uiCacheDic);
        // Closing a window that never loaded must pass quietly and add nothing to the cache.
        banner.OnCreateWindow([false, false, "BossA", 2, Vector4.One, 1f]);
        Assert.Empty(banner.uiCacheDic);
    }
}

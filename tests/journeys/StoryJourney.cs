using Charactors;
using Corvid.SampleServer;
using CorvidEngine.Rendering;
using CorvidEngine.UI;
using CSGUI;
using Framework;
using GameLogic;
using GameState;

namespace Corvid.Journeys;

/// <summary>The old stone's story, watched and then skipped, and the staged duel.</summary>
public sealed class StoryJourney : SampleJourney
{
    private static Camera Interface => CSGUIManager.Existing.UICamera!;

    protected override void Play()
    {
        EnterWhileTheLoadingScreenGoes();
        // The hero's face player blinks: the eyes shut on the last row of the face sheet, and open again.
        ExpressionPlay face = Hero.actor.OrNull()!.mainAsset!.GetComponentInChildren<ExpressionPlay>()!;
        WaitUntil(() => face.offsetY == 3, seconds: 4f, description: "the hero's eyes shutting");
        WaitUntil(() => face.offsetY == 0, seconds: 1f, description: "the hero's eyes opening");
        Scripts.DoString(
            "storiesEnded = 0; require('lua.story.stories').Ended:Add(function() storiesEnded = storiesEnded + 1 end)"
        );
        var wolf = new Entity(ServerWorld.NewHandle(), EntityKind.Monster, "灰狼")
        {
            Id = 1,
            Model = 101,
            Position = new(30, 27),
        };
        ServerWorld.Add(wolf);
        WaitUntil(() => EntityManager.Instance.Entities.ContainsKey(wolf.Handle));

        Watch(CreatureOf(wolf), 1, () =>
        {
            Screenshot("playing");
            StepSeconds(1.5f);
            Screenshot("later");
            // The golem burns away at the end.
            StepSeconds(1.4f);
            Screenshot("burning");
        });
        Watch(CreatureOf(wolf), 2, () =>
        {
            Click("BlackTop/Skip");
            Assert.False(StorySystem.Instance.IsPlayStory());
        });
        Screenshot("skipped");
        DropWhatComesDuringTheStory();
        TouchBlock();
        Duel();
        LetGoOfAnAttackDuringTheDuel();
    }

    // The duel takes the keys while it plays; an attack held as it opens and let go during it ends all the same, and
    // does not go on by itself once the hero is back.
    private void LetGoOfAnAttackDuringTheDuel()
    {
        Click("Next");
        WaitUntil(() => !Shows("少侠获胜") && GameFrame.mainMapCamera!.IsActiveAndEnabled);
        int casts = 0;
        Server.Get<Casts>().Judged += (_, _) => casts++;
        CorvidEngine.Inputs.InputFeed.SetKey(CorvidEngine.Inputs.Key.Space, isDown: true);
        Step(2);
        Click("Menu/Duel");
        WaitUntil(() => Shows("点伤害"));
        CorvidEngine.Inputs.InputFeed.SetKey(CorvidEngine.Inputs.Key.Space, isDown: false);
        Step(2);
        Click("Next");
        WaitUntil(() => Shows("少侠获胜"));
        Click("Next");
        WaitUntil(() => !Shows("少侠获胜") && GameFrame.mainMapCamera!.IsActiveAndEnabled);
        int before = casts;
        StepSeconds(2f);
        Assert.Equal(before, casts);
    }

    // The map is entered while the loading screen is still up, and shown once it has gone: a story begun then is seen
    // from its start.
    private void EnterWhileTheLoadingScreenGoes()
    {
        LogIn();
        bool? isLoadingUpAtEntry = null;
        bool isShown = false;
        void Hear(LogEntry entry)
        {
            if (entry.Text == "heard: entered")
                isLoadingUpAtEntry = UIApplicationStartup.Instance.IsAlive();
            isShown |= entry.Text == "heard: shown";
        }
        EngineLog.Received += Hear;
        Scripts.DoString(
            """
            local Maps = require "lua.world.maps"
            Maps.Entered:Add(function() EngineLog.Info("heard: entered") end)
            Maps.Shown:Add(function() EngineLog.Info("heard: shown") end)
            """
        );
        WaitUntil(() => isShown, description: "the map shown");
        EngineLog.Received -= Hear;
        Assert.True(isLoadingUpAtEntry);
        Assert.False(UIApplicationStartup.Instance.IsAlive());
        WaitForMap(Maps.Village);
    }

    // What the player does while a story holds the input is not acted on after it: a click on the ground, a press let
    // go after it and a key pressed during it are dropped, and W, held as the story begins and let go during it, stops the hero all the same.
    private void DropWhatComesDuringTheStory()
    {
        PutHero(28, 27);
        StepSeconds(1f);
        Vector2 away = ScreenPointOf(Common.PhysicsUtil.GetTerrainPosition(new Vector3(31f, 0f, 28f)));
        CorvidEngine.Inputs.InputFeed.SetKey(CorvidEngine.Inputs.Key.W, isDown: true);
        StepSeconds(0.3f);
        Assert.True(PlayerAvatarControl.IsJoyMove);
        Scripts.DoString("WorldInput.onAreaEvent(1, 1)");
        WaitUntil(StorySystem.Instance.IsPlayStory);
        StepSeconds(1f);
        CorvidEngine.Inputs.InputFeed.SetKey(CorvidEngine.Inputs.Key.W, isDown: false);
        Step(2);
        Click(away);
        CorvidEngine.Inputs.InputFeed.SetKey(CorvidEngine.Inputs.Key.D, isDown: true);
        Step(2);
        CorvidEngine.Inputs.InputFeed.SetKey(CorvidEngine.Inputs.Key.D, isDown: false);
        // A finger put down during the story and lifted after it is no walk either.
        Press(away);
        WaitUntil(() => !StorySystem.Instance.IsPlayStory() && GameFrame.mainMapCamera!.IsActiveAndEnabled);
        Assert.False(PlayerAvatarControl.IsJoyMove);
        Vector2 left = HeroPlace;
        Release();
        StepSeconds(3f);
        Assert.True(
            Vector2.Distance(left, HeroPlace) < 0.2f,
            $"The hero went from {left} to {HeroPlace} after the story"
        );
        Scripts.DoString("assert(storiesEnded == 3)");
        // Short of the stone, so that the duel's walk after it is as long as ever.
        PutHero(26, 27);
    }

    private void TouchBlock()
    {
        StorySystem.Instance.StartBlockUI(true);
        WaitUntil(() => GameObject.Find("Jump_BlockGUI").IsAlive());
        Step(2);
        Click(ScreenPointOf(GameObject.Find("Menu/Duel")!));
        WaitUntil(() => Shows("正在播放剧情动画"));
        Assert.False(GameObject.Find("MovieStageScene").IsAlive());
        StorySystem.Instance.StartBlockUI(false);
        StepSeconds(3f);
    }

    private void Watch(Creature monster, int number, Action meanwhile)
    {
        (Camera map, LayerMask layers, Vector3 size) = (
            GameFrame.mainMapCamera!,
            Interface.CullingMask,
            monster.Transform.LocalScale
        );
        PutHero(28, 27);
        StepSeconds(1f);
        Screenshot("stone");
        ClickGround(24.5f, 27);
        WaitUntil(StorySystem.Instance.IsPlayStory);
        StepSeconds(1.2f);
        Assert.False(map.IsActiveAndEnabled);
        Assert.Equal(0, Interface.CullingMask.Value);
        Assert.True(monster.Transform.LocalScale.X < 0.01f);

        meanwhile();
        WaitUntil(() => Interface.CullingMask == layers);
        Assert.True(map.IsActiveAndEnabled);
        Assert.Equal(size, monster.Transform.LocalScale);
        Assert.False(Shows("六十年前") || Shows("跳过"));
        StepSeconds(5f);
        Scripts.DoString($"assert(storiesEnded == {number})");
    }

    private void Duel()
    {
        Camera map = GameFrame.mainMapCamera!;
        Click("Menu/Duel");
        WaitUntil(() => Shows("点伤害"));
        StepSeconds(0.6f);
        Assert.False(map.IsActiveAndEnabled);
        Assert.NotEmpty(GameObject.Find("MovieStageScene")!.GetComponentsInChildren<CSGUIHUDController>());
        Screenshot("duel");

        // The hero has run three tenths of the way to the golem and struck; critical blows carry their mark, others none.
        Assert.InRange(GameObject.Find("Platform/少侠")!.Transform.Position.X, -1.55f, -1.25f);
        Assert.Contains(GameObject.FindAllOfType<Text>(), text => text.Content == "120");
        WaitUntil(() => Shows("暴310"));

        WaitUntil(() => Shows("少侠获胜"));
        Creature winner = GameObject.Find("Platform/少侠")!.GetComponent<Creature>()!;
        WaitUntil(() => winner.CurrentAnimationID == 6001, seconds: 1f, description: "the winner's victory pose");
        StepSeconds(1.5f);
        Assert.Equal(1080, GameObject.Find("Platform/石魔")!.GetComponent<Creature>()!.CurrentAnimationID);
        Screenshot("won");

        Click("Next");
        StepSeconds(0.5f);
        Assert.True(map.IsActiveAndEnabled);
        Assert.Same(map, GameFrame.mainMapCamera);
        ClickGround(29, 27);
        WaitUntil(() => HeroPlace.X > 28.5f);

        // A second showing, which is skipped.
        Click("Menu/Duel");
        WaitUntil(() => Shows("点伤害"));
        Click("Next");
        Assert.True(Shows("少侠获胜"));
    }
}

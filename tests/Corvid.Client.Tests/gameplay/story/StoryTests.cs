/*
 * Plays small stories through the shared StorySystem and checks how they start, end, get skipped
 * and treat the player, monsters, interface and effects around them. The constructor supplies an
 * in-memory set of packages and tables, so a story is just a behaviour tree that waits one second.
 * Most tests start one through Play, let time run with Pass or cut it short with OnClickSkipBtn,
 * then read the outcomes that the end callback gathered in _ends. A second entry there would mean
 * that a story had ended twice.
 */
using CorvidEngine.Rendering;
using Framework;
using GameLogic;
using static Framework.StorySystem;

namespace Corvid.Client.Tests;

public sealed class StoryTests : CombatTest
{
    /// <summary>
    /// These are row ids of the movieconfig table below. Row 2 differs from row 1 in its template,
    /// which pauses the tree when disabled, and in its type of 1.
    /// </summary>
    private const int Plain = 1;
    private const int Pausing = 2;

    private readonly List<eStoryState> _ends = [];

    /// <summary>
    /// Rows 1 to 4 list three packages, and only the middle one matters here: job 2 selects the
    /// second entry, so row 1 plays plain.ab. Row 3 leads to a template without a tree, row 4 to a
    /// package that does not exist, and row 5 has one package instead of three.
    /// </summary>
    public StoryTests()
        : base(
            ("packages/plain.ab/plain.template.json", """{ "BehaviourTree": { "Asset": "wait" } }"""),
            ("packages/plain.ab/wait.tree.json", """{ "Root": { "Task": "Wait", "Seconds": 1 } }"""),
            (
                "packages/pausing.ab/pausing.template.json",
                """{ "BehaviourTree": { "Asset": "plain.ab:wait", "PauseWhenDisabled": true } }"""
            ),
            ("packages/bare.template.json", "{}"),
            ("packages/glow.template.json", """{ "ParticleSystemLifeController": {} }"""),
            ("tables/effectconfig.csv", "id, assetbundleName, lifetime\n1001, glow.ab, 60000"),
            (
                "packages/ui/windows/layout/story/storycanvas.template.json",
                """{ "/StoryCanvas": { "/Story": { "/BlackTop": {}, "/BlackBottom": {} } } }"""
            ),
            (
                "tables/movieconfig.csv",
                "id, bundleName, direction, type\n1, a;plain.ab;c, 0;0;0,\n2, a;pausing.ab;c, 0;0;0, 1\n3, a;bare.ab;c, 0;0;0,\n4, a;gone.ab;c, 0;0;0,\n5, plain.ab, 0,"
            )
        ) => Player.attribute!.job = 2;

    private static StorySystem Story => StorySystem.Instance;

    [Fact]
    public void AStoryHoldsThePlayerAndRestoresExactlyTheMonstersThatItShrank()
    {
        Creature[] monsters = [SpawnEnemy(6, 6), SpawnEnemy(7, 7)];
        monsters[0].Transform.LocalScale = Vector3.One * 1.5f;
        // An inactive monster is passed over by the shrinking, so its scale must still read 1
        // during the story.
        monsters[1].GameObject.SetActive(false);
        Play(Plain);
        // The active monster goes from 1.5 to a ten-thousandth of that, 0.00015. Rounding to six
        // places hides float noise.
        Assert.Equal([0.00015f, 1f], monsters.Select(monster => MathF.Round(monster.Transform.LocalScale.X, 6)));

        // While the story plays, the gesture command is dropped, a second start is only logged,
        // and a monster's completed teleport does not end the story.
        Player.CommandAny(Gesture, 1);
        Assert.Null(Player.CurrentMainCommand);
        Story.StoryStart(null, Pausing, null);
        Log.Expect("story is playing!!");
        monsters[0].OnCommandTeleportComplete();
        Assert.True(Story.IsPlayStory());

        // Swapping which monster is active shows that the restore goes by what was shrunk and not
        // by who is active at the end. The hidden one still returns to 1.5.
        monsters[0].GameObject.SetActive(false);
        monsters[1].GameObject.SetActive(true);
        Pass(1.5f);
        Assert.Equal([1.5f, 1f], monsters.Select(monster => monster.Transform.LocalScale.X));
        Assert.Equal([eStoryState.eSuccess], _ends);
        Assert.Equal(Plain, Story.LocalCacheLastStoryID);
    }

    [Theory]
    [InlineData(Plain, 0)]
    [InlineData(Pausing, 1)]
    public void ASkipEndsTheStoryOnceAndTellsTheServerOfItsOwnKind(int story, int messages)
    {
        Play(story);
        Story.OnClickSkipBtn();
        // The second click comes after the story has ended, so it must add neither a callback nor
        // a message.
        Story.OnClickSkipBtn();
        Assert.Equal([eStoryState.eSuccess], _ends);
        Assert.Equal(
            Enumerable.Repeat((1011, 4), messages),
            SentWhole(6, 19, body => ((int)body.ReadUInt16(), (int)body.ReadByte()))
        );

        // The wait task would have finished by now. A tree that survived the skip would report a
        // second end here.
        Pass(1.5f);
        Assert.Single(_ends);
        Assert.Empty(GameObject.FindAllOfType<CorvidEngine.Behaviours.BehaviourTree>());
    }

    [Theory]
    [InlineData(3)]
    [InlineData(4)]
    public void AStoryWithoutATreeOrATemplateFails(int story)
    {
        // Row 4 asks for a missing package, so a log line that names it is tolerated. Row 3 need
        // not produce one.
        Log.Allow("gone.ab");
        Story.StoryStart(null, story, _ends.Add);
        StepUntil(() => _ends.Count > 0);
        Assert.Equal([eStoryState.eFail], _ends);
        // The bare template was instantiated before its lack of a tree was noticed, so the failure
        // has to remove that copy, inactive nodes included.
        Assert.DoesNotContain(GameObject.FindAllOfType<Transform>(includeInactive: true), node =>
            node.Name.StartsWith("bare")
        );
        Assert.False(Story.IsPlayStory());
    }

    [Fact]
    public void ASkipOutsideAStoryLandsTheRiderWhereTheJumpWasToEnd()
    {
        // Nobody rides this train, so the skip can only log an error, and the train stays
        // assigned.
        var stopped = new GameObject("stopped").AddComponent<Train>();
        Story.SetTrain(stopped);
        Story.OnClickSkipBtn();
        Log.Expect("FroceEndTrain error");
        Assert.Same(stopped, Story.mTrain);

        Train train = new GameObject("train").AddComponent<Train>();
        train.GetOn(Player);
        Story.SetTrain(train);
        // The arguments are the facing, then x and z, as the assertion on the player shows: 90
        // ends up in TargetDir, 12 and 7 in the position.
        Story.SetJumpPositon(90f, 12f, 7f);
        Story.StartBlackSide(0f, isJump: false, _isShowBlack: true);
        Story.OnClickSkipBtn();

        Assert.Equal((12f, 7f, 90f), (Player.Transform.Position.X, Player.Transform.Position.Z, Player.TargetDir));
        Assert.Equal((eStoryState.eSuccess, null), (Story.CurrentStoryState, Story.mTrain));
        Assert.False(Player.IsTeleporting);
    }

    [Fact]
    public void ARowWithoutThreePackagesIsRefusedWithoutACallback()
    {
        // The refusal is only logged. A caller that waits for its callback would wait forever,
        // unlike with rows 3 and 4, which report eFail.
        Story.StoryStart(null, 5, _ends.Add);
        Pass(0.2f);
        Log.Expect("sconfig == null");
        Assert.Empty(_ends);
    }

    [Fact]
    public void OneLetterboxServesStoriesAndJumps()
    {
        Camera ui = new GameObject { Tag = "UI_Camera" }.AddComponent<Camera>();
        // The player is not in the teleported condition yet, and this jump call leaves the
        // interface camera drawing all layers.
        Story.StartBlackSide(0.2f, isJump: true, _isShowBlack: true);
        Assert.Equal(LayerMask.Everything, ui.CullingMask);

        Story.StartBlackSide(0.2f, isJump: false, _isShowBlack: false);
        StepUntil(() => GameObject.Find("BlackTop").IsAlive());
        Transform bar = GameObject.Find("BlackTop")!.Transform;
        Pass(0.3f);
        // Once the bars have slid in, the top one rests at 315 and the interface camera draws no
        // layer.
        Assert.Equal((315f, 0), (bar.LocalPosition.Y, ui.CullingMask.Value));

        Player.SetAbnormalCondition(eAbnormalConditions.eTeleported, true, false);
        Story.StartBlackSide(0.2f, isJump: true, _isShowBlack: false);
        Pass(0.3f);
        Assert.True(Story.IsPlayJump());
        Assert.False(bar.GameObject.ActiveInHierarchy);
        // The story and the jump share one canvas. A second Story_GUI would mean that the jump had
        // built its own.
        Assert.Single(GameObject.FindAllOfType<Transform>(includeInactive: true), node => node.Name == "Story_GUI");

        Story.EndBlackSide(0.2f, showNormalUI: true);
        Pass(0.3f);
        Assert.Equal((eStoryState.eSuccess, LayerMask.Everything), (Story.CurrentStoryState, ui.CullingMask));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ASkipStopsTheRecordedEffectsAndANaturalEndLeavesThem(bool skip, bool playing)
    {
        Play(Plain);
        GameEffects.EffectObject effect = GameEffects.GameEffectMgr.Instance.PlayEffect(1001)!;
        Story.AddEffectID(effect.Handle);
        // The same handle is recorded twice on purpose: stopping it must cope with the repeat.
        Story.AddEffectID(effect.Handle);
        if (skip)
            Story.OnClickSkipBtn();
        else
            Pass(1.5f);
        Step();

        Assert.Equal(playing, GameEffects.GameEffectMgr.Instance.FindEffect(effect.Handle, out _));
        Story.OnClickSkipBtn();
        Assert.Equal([eStoryState.eSuccess], _ends);
    }

    [Fact]
    public void ARefusedStartStillMovesThePointThatTheEndShowsAgain()
    {
        var first = new GameObject("first");
        var second = new GameObject("second");
        Story.StoryStart(first, Plain, _ends.Add);
        StepUntil(Story.IsPlayStory);
        // The start is refused, yet second replaces first as the object to show when the running
        // story ends.
        Story.StoryStart(second, Pausing, null);
        Log.Expect("story is playing!!");
        second.SetActive(false);

        Pass(1.5f);
        Assert.Equal([eStoryState.eSuccess], _ends);
        Assert.True(second.ActiveSelf);
    }

    [Fact]
    public void TheLastStoryIsSavedPerRole()
    {
        ConfigJson.UserDefault.Instance.SetInt(ConfigJson.UserDefault.SELECT_ROLE_INDEX, 2);
        Assert.Equal(-1, Story.LocalCacheLastStoryID);

        Story.LocalCacheLastStoryID = 7;
        // The key is LAST_STORY_ID followed by the selected role index, here 2. An unsaved role
        // reads as -1.
        Assert.Equal(7, ConfigJson.UserDefault.Instance.GetInt("LAST_STORY_ID2", -1));
    }

    private void Play(int story)
    {
        Story.StoryStart(null, story, _ends.Add);
        // Starting takes some frames, so callers may rely on a running story only after this wait.
        StepUntil(Story.IsPlayStory);
    }
}

/*
 * Checks the tween functions offered to scripts: the starters on TweenProxyExtensions, the proxies
 * they return, sequences, and the TweenOneByOne player. Script code starts and controls tweens on
 * objects shared with C#, frames are stepped, and the object's state or the proxy's answers are
 * compared. A recurring rule is that a proxy whose tween has ended or been killed still accepts
 * calls but no longer affects anything.
 */
using CorvidEngine.Tweening;
using CorvidEngine.UI;
using Lua;

namespace Corvid.Client.Tests;

public sealed class TweenProxyTests : ScriptTest
{
    /// <summary>
    /// The object being tweened, which scripts see as the global box; moving it in script is
    /// observed here.
    /// </summary>
    private readonly Transform _box;

    public TweenProxyTests()
    {
        _box = Give("box", new GameObject("Box").Transform);
        Run("Start = Lua.TweenProxyExtensions");
    }

    [Fact]
    public void AProxyFollowsItsTweenAndTurnsNeutralWhenItEnds()
    {
        Run("move = Start.DOMove(box, Vector3(4, 0, 0), 1) move:OnComplete(function() done = true end)");
        // The ease is set before the jump, because with linear motion 0.25 s of a 1 s move to 4
        // lands exactly on 1.
        Run("move:SetEase(CorvidEngine.Tweening.Ease.Linear) move:Goto(0.25, true)");
        Near.Equal(1f, _box.Position.X);
        Assert.Equal("false false 1", Show("move:IsTweenKilled(), move:IsComplete(), move:Duration()"));

        StepFrames(60);
        // The tween has run out by now, so Restart, SetLoops and Kill must do nothing: the box
        // stays at 4 and the proxy answers killed, complete, duration 0 and no path points.
        Run("move:Restart() move:SetLoops(3, 0) move:Kill(true)");
        Step();
        Near.Equal(4f, _box.Position.X);
        Assert.Equal(
            "true true true 0 0",
            Show("done, move:IsTweenKilled(), move:IsComplete(), move:Duration(), #move:PathGetDrawPoints()")
        );

        // The dead tween may come back as the next one; the proxy that let go of it does not reach it.
        Run("short = Start.DOMove(box, Vector3(1, 0, 0), 0.1)");
        StepFrames(10);
        Run("again = Start.DOMove(box, Vector3(0, 0, 0), 1) short:TogglePause() short:Kill()");
        Assert.Equal("false true true", Show("again:IsTweenKilled(), again:IsPlaying(), short:IsTweenKilled()"));
    }

    [Fact]
    public void ASequenceSkipsKilledProxiesAndTakesItsTweensWithIt()
    {
        // The killed tween would have added 5 s. Skipped, it leaves 1 s of scaling and a 0.5 s
        // interval, 1.5 in total.
        Run(
            """
            dead, grow, steps = Start.DOLocalMoveX(box, 9, 5), Start.DOScale(box, 3, 1), Lua.SequenceProxy.New()
            dead:Kill()
            steps:Append(dead) steps:Append(grow) steps:AppendInterval(0.5)
            """
        );
        Assert.Equal("1.5", Show("steps:Duration()"));

        // Killing with true first completes the sequence, so the scale jumps to 3 and grow dies
        // with it. X stays 0 since the dead move never ran, and a second Kill is accepted.
        Run("steps:Kill(true) steps:Kill()");
        Assert.Equal((3f, 0f), (_box.LocalScale.X, _box.LocalPosition.X));
        Assert.Equal("true true", Show("steps:IsTweenKilled(), grow:IsTweenKilled()"));
    }

    [Fact]
    public void StartersChooseTheirFormAndControlsCountWhatTheyAffect()
    {
        Image image = Give("image", UiKit.CreateCanvas().Add<Image>(new(0, 0, 10, 10)));
        CanvasGroup group = Give("group", image.GameObject.AddComponent<CanvasGroup>());
        // DOFade is chosen by the type of its target: on the image it changes the colour's alpha,
        // on the group the group's own alpha.
        Run("Start.DOFade(image, 0.5, 1) Start.DOFillAmount(image, 0, 1) Start.DOFade(group, 0.25, 1)");
        Run("Start.DOLookAt(box, Vector3(5, 0, 0), 1, 0, Vector3(0, 1, 0))");
        // With true, DOKill finishes the tweens before removing them and returns how many there
        // were. The image has two, its fade and its fill; the group's fade counts separately
        // although it shares the GameObject.
        Assert.Equal("2 1 1", Show("Start.DOKill(image, true), Start.DOKill(group, true), Start.DOKill(box, true)"));
        Assert.Equal((0.5f, 0f, 0.25f), (image.Color.A, image.FillAmount, group.Alpha));
        Near.Equal(1f, _box.Forward.X);

        Assert.Contains("invalid arguments to method: Lua.TweenProxyExtensions.DOMove", ErrorOf("Start.DOMove(box)"));
        Assert.Contains("invalid arguments to ctor method: Lua.SequenceProxy.New", ErrorOf("Lua.SequenceProxy.New(1)"));
        // Destroyed immediately, so that the next starter already meets a dead target and must
        // raise a script error.
        EngineObject.DestroyImmediate(_box.GameObject);
        Assert.NotEmpty(ErrorOf("Start.DOScale(box, 2, 1)"));
    }

    [Fact]
    public void APerTargetControlTurnsEveryTweenOfItsTargetAndCountsThem()
    {
        // Both tweens run backwards first, so one call on the box has two directions to turn, and
        // returns 2.
        Run(
            "grow, slide = Start.DOScale(box, 2, 1), Start.DOLocalMoveX(box, 3, 1) grow:PlayBackwards() slide:PlayBackwards()"
        );
        Assert.Equal("true true", Show("grow:IsBackwards(), slide:IsBackwards()"));
        Assert.Equal("2", Show("Start.DOPlayForward(box)"));
        Assert.Equal("false false", Show("grow:IsBackwards(), slide:IsBackwards()"));
    }

    /// <summary>
    /// The arguments are cut at each bar and tried as growing prefixes, with required as the
    /// smallest valid count after box. For DOMove, with three pieces and required 2, counts 0 and 1
    /// must fail, 2 and 3 must start a tween, and a fourth argument must fail again.
    /// </summary>
    [Theory]
    // Every count from the required arguments to all of them is a form; one fewer or one more is none.
    [InlineData("Start.DOShakePosition(box{0})", ", 1|, 0.5|, 10|, 45|, true|, false", 1)]
    [InlineData("Start.DOMove(box{0})", ", Vector3(1, 0, 0)|, 1|, true", 2)]
    [InlineData("Start.DOJump(box{0})", ", Vector3(1, 0, 0)|, 2|, 1|, 1|, false", 4)]
    public void AStarterTakesEachCountOfItsOptionalArguments(string call, string arguments, int required)
    {
        // Each piece keeps its leading comma, so joining the first few gives a well-formed
        // argument list for any count, including none.
        string[] each = arguments.Split('|');
        for (int count = 0; count <= each.Length; count++)
        {
            string code = string.Format(call, string.Concat(each.Take(count)));
            if (count < required)
                Assert.Contains("invalid arguments to method: Lua.TweenProxyExtensions.", ErrorOf(code));
            else
                Assert.Equal("true", Show($"{code} ~= nil"));
        }
        Assert.Contains(
            "invalid arguments to method: Lua.TweenProxyExtensions.",
            ErrorOf(string.Format(call, arguments.Replace("|", "") + ", 0"))
        );
        // Stops the tweens started by the loop without completing them.
        Run("Start.DOKill(box, false)");
    }

    [Fact]
    public void OneByOneStartsAtIntervalsAndRefusesEditsUntilItHasEndedOrIsDeactivated()
    {
        TweenOneByOne player = Give("player", _box.GameObject.AddComponent<TweenOneByOne>());
        // With nothing appended, playing starts nothing and returns 0, and the player does not
        // count as playing.
        Assert.Equal((0, false), (Eval<int>("player:PlayOneByOne()"), player.isPlaying));
        for (int index = 0; index < 3; index++)
            player.Append(new GameObject().AddComponent<AuthoredTween>());

        Assert.Equal(3, Eval<int>("player:PlayOneByOne()"));
        StepFrames(20);
        Assert.Equal([true, true, false], player.animations.Select(each => each.Tween.IsPlaying));
        // All three edits come while the third animation is still waiting, so each is refused with
        // a warning and the list keeps its three entries.
        Run("player:RemoveAt(0) player:Append(player.animations[0]) player:RemoveToEnd(1)");
        Assert.Equal(3, player.animations.Count);
        Assert.Equal(
            [LogKind.Warning, LogKind.Warning, LogKind.Warning],
            [
                Log.Expect("Can not remove when playing").Kind,
                Log.Expect("Can not insert when playing").Kind,
                Log.Expect("Can not remove when playing").Kind,
            ]
        );
        // Forty frames after the start the player is still busy, and ten later it has ended by
        // itself.
        StepFrames(20);
        Assert.True(player.isPlaying);
        StepFrames(10);
        Assert.False(player.isPlaying);

        // Deactivating the object ends the run early, so RemoveToEnd(1) is accepted this time and
        // leaves just the first animation.
        Run("player:PlayOneByOne() player.gameObject:SetActive(false) player:RemoveToEnd(1)");
        Assert.Single(player.animations);
    }
}

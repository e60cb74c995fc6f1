/*
 * Covers how a SpriteAnimationPlayer plays frames, reports the end of a pass and answers unknown
 * names. Animations are built in memory for the playing tests, while the others call Load with
 * names that no config holds. The record of unknown names is shared between players, so the
 * logging tests depend on the names used and not on the player asked.
 */
using CorvidEngine.Rendering;
using CorvidEngine.UI;
using CSGUI;

namespace Corvid.Client.Tests;

public sealed class SpriteAnimationPlayerTests : ControlTest
{
    [Fact]
    public void AListenerThatStopsALoopKeepsTheFirstFrameFromShowingAgain()
    {
        var player = Make<SpriteAnimationPlayer>("""{ "Image": {}, "SpriteAnimationPlayer": {} }""");
        Sprite[] sprites = [.. Enumerable.Range(0, 3).Select(_ => new Sprite(new Texture2D(4, 4)))];
        var animation = new SpriteAnimation
        {
            loop = true,
            spriteFrames = [.. sprites.Select(sprite => new SpriteFrame { deltaTime = 0.09f, sprite = sprite })],
        };
        int heard = 0;
        // The listener stops the player from inside its own callback. The player has to notice
        // this before it wraps round to the first frame, or the stopped image would be switched on
        // again.
        player.CompleteCallback.AddListener(() =>
        {
            heard++;
            player.StopAnimation();
        });
        player.PlayAnimation(animation);
        // The frames change at about 0.09 and 0.18 seconds and the pass ends at about 0.27, so at
        // 0.25 the third sprite is on show and the callback has not yet run.
        StepSeconds(0.25f);
        Assert.Same(sprites[2], player.visualize.OverrideSprite);
        StepSeconds(1f);
        Assert.Equal((1, SpriteAnimationPlayerBase.ANIMATION_STOP), (heard, player.m_CurrentFrameIndex));
        Assert.Equal((false, null), (player.visualize.Enabled, player.visualize.OverrideSprite));
    }

    [Fact]
    public void AnUnknownNameIsLoggedAndLoadsNothing()
    {
        var player = Make<SpriteAnimationPlayer>("""{ "Image": {}, "SpriteAnimationPlayer": {} }""");
        // Load only stores its request before the player's first frame, so the frames come first
        // and the name is looked up during the call itself.
        StepFrames(2);
        player.Load("nowhere");
        Log.Expect("Can't find SpriteAnimation Config: nowhere");
        Assert.Equal(
            (SpriteAnimationPlayerBase.ANIMATION_STOP, 0),
            (player.m_CurrentFrameIndex, player.animationLoad.Length)
        );
    }

    [Fact]
    public void AnUnknownNameIsLoggedOnceHoweverOftenItIsAskedFor()
    {
        // As a chat line with an unknown animation is drawn again each frame, on players of its own.
        Log.Allow("Can't find SpriteAnimation Config");
        SpriteAnimationPlayer[] players =
        [
            .. Enumerable
                .Range(0, 2)
                .Select(_ => Make<SpriteAnimationPlayer>("""{ "Image": {}, "SpriteAnimationPlayer": {} }""")),
        ];
        StepFrames(2);
        // Each name is asked for 50 times, spread over both players. A record kept by each player
        // would log it twice, so the single entry shows that they share one.
        for (int redraw = 0; redraw < 50; redraw++)
        {
            players[redraw % 2].Load("unknown");
            players[redraw % 2].Load("other");
        }
        Assert.Equal(
            ["Can't find SpriteAnimation Config: unknown", "Can't find SpriteAnimation Config: other"],
            Log.Entries.Select(entry => entry.Text).Where(text => text.StartsWith("Can't find"))
        );

        // Names without end are remembered only up to a bound, and what lies past it is told once.
        for (int name = 0; name < SpriteAnimationPlayerBase.MostUnknownNames + 10; name++)
            players[0].Load($"name{name}");
        // The two names above already count towards the bound, so only MostUnknownNames - 2 of the
        // loop's names still get a line. The remaining 12 are covered by the one message expected
        // below.
        Assert.Equal(
            SpriteAnimationPlayerBase.MostUnknownNames,
            Log.Entries.Count(entry => entry.Text.StartsWith("Can't find"))
        );
        Log.Expect($"More than {SpriteAnimationPlayerBase.MostUnknownNames} unknown sprite animations were logged");
    }

    /// <summary>
    /// The image sits on a child here. Pivot and position must go to the player's own rectangle,
    /// and the child keeps its 0.5, 0.5. No step is taken, so PlayAnimation has to apply the first
    /// frame's pivot by itself.
    /// </summary>
    [Fact]
    public void FramesSetThePivotOfThePlayersOwnRectangleWhereverTheImageIs()
    {
        var player = Make<SpriteAnimationPlayer>(
            """{ "RectTransform": {}, "SpriteAnimationPlayer": { "visualize": "./Face", "isOverridePivot": true }, "/Face": { "Image": {} } }"""
        );
        var animation = new SpriteAnimation
        {
            spriteFrames = [new SpriteFrame { deltaTime = 1f, pivot = new Vector2(0.25f, 1f) }],
        };
        player.PlayAnimation(animation);
        player.SetVisualizeLocalPosition(new Vector3(7f, 3f, 0f));

        var own = player.Require<RectTransform>();
        var face = player.visualize.RectTransform;
        Assert.Equal((new Vector2(0.25f, 1f), new Vector3(7f, 3f, 0f)), (own.Pivot, own.LocalPosition));
        Assert.Equal(new Vector2(0.5f, 0.5f), face.Pivot);
    }
}

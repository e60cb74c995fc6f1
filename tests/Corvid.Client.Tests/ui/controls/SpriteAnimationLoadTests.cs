/*
 * Follows a sprite animation load that is asked for before the player has had a frame. Two players
 * ask for the same animation and one is stopped at once. After the config is read, the request
 * waits in animationLoad until frames run, so the stop has only to clear it.
 */
using Common;
using CorvidEngine.UI;
using CSGUI;

namespace Corvid.Client.Tests;

public sealed class SpriteAnimationLoadTests : ClientTest
{
    [Fact]
    public void ALoadAskedForBeforeTheFirstFrameWaitsForItAndAStopCancelsIt()
    {
        UseContent(
            ("packages/faces.ab/all.animations.json", """{ "12": "[{0}]" }"""),
            (
                "packages/faces.ab/12.asset.json",
                """{ "class": "SpriteAnimation", "loop": true, "spriteFrames": [ { "deltaTime": 0.1 } ] }"""
            ),
            ("packages/config.ab/note.txt", "")
        );
        SpriteConfig.Instance().ReadSpriteAnimation(GamePath.WritablePath, SpriteConfig.AnimationsPath);
        SpriteAnimationPlayer playing = NewPlayer();
        SpriteAnimationPlayer stopped = NewPlayer();

        playing.Load("12");
        stopped.Load("12");
        // Nothing is asked of the packages until a player's first frame.
        Assert.Equal(["faces.ab", "12"], playing.animationLoad);
        Assert.Equal((null, false), (playing.assetRef, playing.visualize.Enabled));
        stopped.StopAnimation();

        // Both players asked for the same thing, so once this one has its frames, the empty fields
        // of the other show that its load was cancelled.
        StepUntil(() => playing.currentFrames.IsAlive());
        Assert.Equal(
            (0, true, 0),
            (playing.m_CurrentFrameIndex, playing.visualize.Enabled, playing.animationLoad.Length)
        );
        Assert.NotNull(playing.assetRef);
        Assert.Equal(
            (SpriteAnimationPlayerBase.ANIMATION_STOP, 0),
            (stopped.m_CurrentFrameIndex, stopped.animationLoad.Length)
        );
        Assert.Equal((null, null), (stopped.currentFrames, stopped.assetRef));
    }

    /// <summary>
    /// The Image is added before the player, on the same object, so that the player finds it there
    /// to draw on.
    /// </summary>
    private static SpriteAnimationPlayer NewPlayer()
    {
        var holder = new GameObject("holder");
        holder.AddComponent<Image>();
        return holder.AddComponent<SpriteAnimationPlayer>();
    }
}

/*
 * Drives two components that react to the player through dispatched messages and stepped frames:
 * one tracks state changes, the other repeats the player's moves on clones.
 */
using GameCore;
using GameLogic;

namespace Corvid.Client.Tests;

/// <summary>The small components that follow what the main player does.</summary>
public sealed class PlayerFollowerTests : CombatTest
{
    [Fact]
    public void EffectsStayPooledLongerOnlyWhileTheBattleBitIsSet()
    {
        var checker = new GameObject().AddComponent<GameEffectPoolStateChecker>();
        Step();
        // Only a change of bit 32 matters here. It is set in both 33 and 32, so the first row
        // stays normal; it is in neither 1 nor 0, so the third row keeps the result of the second.
        foreach (
            (uint state, uint before, bool isNormal) in ((uint, uint, bool)[])
                [(33, 32, true), (32, 0, false), (1, 0, false), (1, 33, true), (32, 1, false)]
        )
        {
            MsgDispatcher.SendMessage(GlobalEventType.EVT_PLAYER_STATE_CHANGE, [state, before]);
            Assert.Equal(isNormal, checker.isInNomal);
            Assert.Same(isNormal ? null : Yielders.GetWaitForSeconds(180), checker.pool.OrNull()?.cullInstanceWait);
        }

        MsgDispatcher.SendMessage(GlobalEventType.EVT_PLAYER_DESTORYED);
        Assert.True(checker.isInNomal);
    }

    [Fact]
    public void ClonesCopyThePlayersMovesAndTurns()
    {
        Creature clone = SpawnEnemy(8, 8);
        var follower = new GameObject().AddComponent<CheckPlayerMoveStateManager>();
        Step();
        follower.Clones = [clone.Handle, 999];

        Player.SetLocationXZ(6, 7);
        Player.ChangeDir(90, now: true);
        StepFrames(3);
        // The clone takes over the player's displacement, not its position: (8, 8) becomes (9,
        // 10), a shift of (1, 2).
        Assert.Equal((new Vector2(9, 10), 90f), (clone.GetPosition2D(), clone.TargetDir));
    }
}

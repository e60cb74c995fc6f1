/*
 * Calls the facade classes from Lua and checks the results on the C# side, or the other way round.
 * Successful calls are compared by returned text or by the static values they change, and wrong
 * ones by the error message. The message tests register a C# listener with the static dispatcher
 * and remove it in a finally block, because it would otherwise go on hearing events in later
 * tests. The test that sets options restores the float offset and the writable path in the same
 * way.
 */
using Common;
using ConfigData;
using Framework;
using GameCore;
using GameLogic;

namespace Corvid.Client.Tests;

/// <summary>How scripts call the game, option, message, path and state facades.</summary>
public sealed class FacadeApiTests : WorldTest
{
    private const int Event = 1000;

    [Fact]
    public void TheGameFacadeGivesItsInstanceByAFunctionAndTheDistanceAfterTheHandle()
    {
        NewPlayer();
        // The wolf is 2 away, so its squared distance of 4 lies within the limit of 9 but not
        // within 1. The second search therefore gives handle 0 and hands back its limit, 1.
        Monster wolf = NewMonster(2f);
        Give("facade", GameInterface.Instance());

        // The distance is a squared one, and the limit itself when nothing is within it; the handle is 64-bit.
        Assert.Equal(
            $"function true {wolf.Handle} 4 0 1",
            Show(
                $"""
                local single = CorvidCommon.Singleton_Framework_GameInterface
                local handle, distance = CS.GameInterface.Player_FindClosestEntityHandle({EntityDefines.CampHostileValue}, 9, nil)
                local none, unset = CS.GameInterface.Player_FindClosestEntityHandle({EntityDefines.CampHostileValue}, 1, nil)
                return type(single.Instance), single.Instance() == facade, handle, distance, none, unset
                """
            )
        );
        // The call returns two values, but Lua keeps just the first in an addition. The sum shows
        // that scripts can do arithmetic on the 64-bit handle.
        Assert.Equal(
            wolf.Handle + 1,
            Eval<long>(
                $"return CS.GameInterface.Player_FindClosestEntityHandle({EntityDefines.CampHostileValue}, 9, nil) + 1"
            )
        );
    }

    /// <summary>
    /// Most rows pass too few arguments or the wrong kinds. In the Unload row the colon passes the
    /// object itself, which is the one argument that the message counts. ChangeState wants the
    /// state's number, so its name is refused.
    /// </summary>
    [Theory]
    [InlineData(
        "CS.EffectInterface.PlayEffect_World(1)",
        "invalid arguments to method: Framework.EffectInterface.PlayEffect_World"
    )]
    [InlineData(
        "CS.EffectInterface.PlayEffect_UI()",
        "invalid arguments to method: Framework.EffectInterface.PlayEffect_UI"
    )]
    [InlineData(
        "CS.GameInterface.SendAdvanceTipXY('tip')",
        "invalid arguments to method: Framework.GameInterface.SendAdvanceTipXY"
    )]
    [InlineData("CS.CachedAsset.New('ui.ab'):Unload()", "no overload for method takes '1' arguments")]
    [InlineData(
        "CS.MessageInterface.SendMessage('text')",
        "invalid arguments to method: Framework.MessageInterface.SendMessage"
    )]
    [InlineData(
        "CS.ResourceHelper.Unzip('a.zip', 'a', '0', nil, 5, 6)",
        "invalid arguments to method: Helpers.ResourceHelper.Unzip"
    )]
    [InlineData("CS.ApplicationStateController.ChangeState('eLogin')", "number expected")]
    [InlineData("return CS.TimerHelper.DefaultCallback", "'DefaultCallback' of Lua.TimerHelper is write-only")]
    public void WrongCallsAreScriptErrors(string code, string expected) => Assert.Contains(expected, ErrorOf(code));

    [Fact]
    public void MessagesGoOutWithAndWithoutArguments()
    {
        List<string> heard = [];
        // A message without arguments may bring null, which is heard as an empty string. Values
        // are joined by their C# text, so Lua's true becomes True.
        MsgDispatcher.EventHandler listener = arguments => heard.Add(string.Join(",", arguments ?? []));
        MsgDispatcher.AddEventListener(Event, listener);
        try
        {
            Run($"CS.MessageInterface.SendMessage({Event}) CS.MessageInterface.SendMessage({Event}, 'a', 3, true)");
            Run($"CS.MessageInterface.SendMessageDelay({Event}, 'later')");
            // The delayed message goes out as frames pass, so without these steps only the first
            // two would have been heard.
            StepFrames(2);
        }
        finally
        {
            MsgDispatcher.RemoveEventListener(Event, listener);
        }
        Assert.Equal(["", "a,3,True", "later"], heard);
    }

    [Fact]
    public void AScriptListenerThatFailsIsNamedInTheLogOnceAndTheProgramsListenerAfterItStillHears()
    {
        List<string> heard = [];
        // The script's listener is added first, so its error comes before the program's listener
        // has its turn.
        Run($"CS.MessageInterface.AddEventListener({Event}, function() error('script listener broke') end)");
        MsgDispatcher.EventHandler listener = _ => heard.Add("program");
        MsgDispatcher.AddEventListener(Event, listener);
        try
        {
            MsgDispatcher.SendMessage(Event);
            // The second send makes the script fail again with the same text, which must not add
            // another log entry.
            MsgDispatcher.SendMessage(Event);
        }
        finally
        {
            MsgDispatcher.RemoveEventListener(Event, listener);
        }

        Assert.Equal(["program", "program"], heard);
        Assert.Contains("script function #", Log.Expect("script listener broke").Text);
        // Expect has already taken the entry, so a match here would mean that the error was logged
        // twice.
        Assert.False(Log.Contains("script listener broke"));
    }

    [Fact]
    public void EachDistinctErrorOfAScriptListenerIsLoggedOnce()
    {
        // The arguments arrive as a C# array, so the script counts from 0 and not from 1 as in a
        // Lua table.
        Run(
            $"CS.MessageInterface.AddEventListener({Event}, function(arguments) error('broke on ' .. arguments[0]) end)"
        );
        // Four sends raise two distinct texts. The order a, b, a, b also shows that an error is
        // still remembered after a different one has come between.
        foreach (string argument in new[] { "a", "b", "a", "b" })
            MsgDispatcher.SendMessage(Event, [argument]);

        Log.Expect("broke on a");
        Log.Expect("broke on b");
        // Before the login the start-up also shows the error in a box; the failure itself is logged once.
        Assert.DoesNotContain(Log.Entries, entry => entry.Kind == LogKind.Exception && entry.Text.Contains("broke on"));
    }

    [Fact]
    public void ScriptsSetTheValuesThatTheProgramReads()
    {
        (float offset, string path) = (OptionInterface.FloatTextYOffset, GamePath.WritablePath);
        try
        {
            Run("CS.OptionInterface.FloatTextYOffset = 2.5 CS.GamePath.WritablePath = 'elsewhere/'");
            // The state is passed as its number: 4 is eLogin, as the assertion below confirms.
            Run("CS.ApplicationStateController.ChangeState(4)");
            // The tip is sent with and without its last argument, and either form must be accepted
            // without a script error.
            Run(
                "CS.GameInterface.SendAdvanceTipXY('tip', Vector3(0, 0, 0)) CS.GameInterface.SendAdvanceTipXY('tip', Vector3(0, 0, 0), 1)"
            );
            Assert.Equal(
                (2.5f, "elsewhere/", ApplicationStateController.eApplicationState.eLogin),
                (OptionInterface.FloatTextYOffset, GamePath.WritablePath, ApplicationStateController.CurrentState)
            );
            // The value is also read back through Lua, so the property works for scripts in both
            // directions.
            Assert.Equal(2.5f, Eval<float>("CS.OptionInterface.FloatTextYOffset"));
        }
        finally
        {
            (OptionInterface.FloatTextYOffset, GamePath.WritablePath) = (offset, path);
        }
    }
}

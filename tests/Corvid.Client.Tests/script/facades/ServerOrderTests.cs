using Corvid.SampleServer;
using Framework;
using GameCore;
using GameLogic;

namespace Corvid.Client.Tests;

public sealed class ServerOrderTests : CombatTest
{
    public ServerOrderTests() => GameInterface.Instance.StartupApplication();

    [Theory]
    [InlineData(900, 9f)]
    [InlineData(1100, 11f)]
    public void AStopOrderPutsALivingCreatureWhereTheServerSays(int x, float expected)
    {
        Creature enemy = SpawnEnemy(8, 5);
        Receive(new Message(0, 8).Long(enemy.Handle).Int(x).Int(500));
        Assert.Equal(expected, enemy.Transform.Position.X, 3);
    }

    [Fact]
    public void ADeathStopsTheCreatureAndTellsTheBus()
    {
        Creature enemy = SpawnEnemy(8, 5);
        List<object?> dead = [];
        MsgDispatcher.AddEventListener(GlobalEventType.GAMELOGIC_ENTITY_DEAD_BROACAST, args => dead.Add(args?[0]));
        Receive(new Message(0, 35).Long(enemy.Handle).Long(Player.Handle).Int(0));
        Receive(new Message(0, 35).Long(999_999).Long(Player.Handle).Int(0));
        Assert.Equal([enemy.Handle], dead);
    }

    [Theory]
    [InlineData(null, "EnableHUDNameCondition switchs == null")]
    [InlineData(new object[0], "EnableHUDNameCondition switchs.Length == 0")]
    [InlineData(new object[] { 1, true, 2 }, "EnableHUDNameCondition switchs.Length is wrong")]
    public void ABadListOfNameSwitchesIsLogged(object?[]? switches, string text)
    {
        GameInterface.EnableHUDNameCondition(1, switches);
        Log.Expect(text);
    }
}

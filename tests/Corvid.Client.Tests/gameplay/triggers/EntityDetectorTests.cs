/*
 * Checks which entities EntityDetector reports to a script callback, in what order, and when it
 * falls silent. The player stands at x 5, z 5, and Start opens a check around it that selects
 * entities by camp mask (kind 0) or by id (kind 1). The script function note writes each report
 * into heard: 1 with id, distance and x for an arrival, or a bare -1 for a departure.
 */
using Corvid.Scripting;
using GameLogic;
using Lua;

namespace Corvid.Client.Tests;

public sealed class EntityDetectorTests : CombatTest
{
    public EntityDetectorTests()
    {
        new GameObject("detector").AddComponent<EntityDetector>();
        Run(
            "heard = ''; function note(change, _, id, distance, x) heard = heard .. table.concat({ change, id, distance, x }, ',') .. ' ' end"
        );
    }

    [Theory]
    [InlineData(0, 0b1100, 0f, "1,7,4,9 ")]
    [InlineData(1, 7, 3f, "1,7,1,6 ")]
    public void AnEntityIsReportedOnceAsItComesAndAsItGoes(int kind, int wanted, float near, string entered)
    {
        Creature enemy = SpawnEnemy(9, 5, id: 7);
        enemy.SetCampValue(0b0100);
        Player.SetCampValue(0b0001);
        Start(kind, wanted, near);
        Pass(0.5f);
        Assert.Equal(entered, Show("heard"));

        // At x 10 the distance is 5, whose square equals the 25 given to the check, and that
        // already counts as outside. Stepping back in is a new arrival, and removing the entity is
        // reported as a departure too.
        enemy.SetLocationXZ(10, 5);
        Pass(0.3f);
        enemy.SetLocationXZ(9, 5);
        Pass(0.3f);
        EntityManager.Instance.RemoveEntity(enemy.Handle, 0f);
        Pass(0.3f);
        Assert.Equal($"{entered}-1 {entered}-1 ", Show("heard"));
    }

    // The script fails for the first entity that it hears of in a batch; the other one of that batch is still told.
    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void AScriptErrorForOneEntityLeavesTheRestOfItsBatchToldAndAStoppedCheckIsSilent(int change)
    {
        // Only calls with the tested change are counted, and the first of them throws. A count of
        // 2 proves that the other entity was still told.
        Run(
            $"calls = 0; function note(change) if change ~= {change} then return end calls = calls + 1; if calls == 1 then error('torn') end end"
        );
        Creature near = SpawnEnemy(6, 5);
        Creature nearer = SpawnEnemy(7, 5);
        uint check = Start(1, 1, 0f);
        Pass(0.15f);
        near.SetLocationXZ(20, 5);
        nearer.SetLocationXZ(21, 5);
        Pass(0.15f);
        Log.Expect("torn");
        Assert.Equal("2", Show("calls"));

        EntityDetector.StopCheck(check);
        // This enemy would match the check if it were still running.
        SpawnEnemy(8, 5);
        Pass(0.5f);
        Assert.Equal("2", Show("calls"));
    }

    [Fact]
    public void AMaskThatTakesTheOwnersCampReportsTheOwnerAndNoDetectorStartsNothing()
    {
        Player.SetCampValue(0b0001);
        Start(0, 0b0001, 0f);
        Pass(0.5f);
        // The owner appears with id 0, at distance 0, on its own x of 5.
        Assert.Equal("1,0,0,5 ", Show("heard"));

        EngineObject.DestroyImmediate(EntityDetector.Instance!.GameObject);
        // Without a detector in the scene the start returns 0 instead of a check number.
        Assert.Equal(0u, Start(0, 0b0001, 0f));
    }

    [Fact]
    public void EntriesComeLastVisitedFirstAndACallbackMayRemoveOneStillWaiting()
    {
        Creature first = SpawnEnemy(6, 5, id: 3);
        Creature last = SpawnEnemy(9, 5, id: 3);
        uint check = Start(1, 3, 0f);
        Pass(0.15f);
        // The enemy spawned second, at x 9, is reported before the one at x 6.
        Assert.Equal("1,3,4,9 1,3,1,6 ", Show("heard"));
        EntityDetector.StopCheck(check);

        // Both enter one check; the one heard of first removes the other before its turn comes.
        State.InModule("Probe", state => state.RegisterFunction("removeOther", stack =>
            {
                long other = stack.CheckInt64(1) == first.Handle ? last.Handle : first.Handle;
                EntityManager.Instance.RemoveEntity(other, 0f);
                return 0;
            }));
        Run(
            "heard = ''; function note(change, handle, _, _, x) heard = heard .. change .. ',' .. (x or '') .. ' ' if change == 1 then Probe.removeOther(handle) end end"
        );
        Start(1, 3, 0f);
        Pass(0.15f);
        // A later check must not report a departure for the removed enemy either, as its arrival
        // was never told.
        Pass(0.15f);
        Assert.Equal("1,9 ", Show("heard"));
    }

    private uint Start(int kind, int wanted, float near) =>
        EntityDetector.StartCheck(0, Player.Handle, 0.1f, 25f, near, Eval<LuaFunction>("note")!, [kind, wanted]);
}

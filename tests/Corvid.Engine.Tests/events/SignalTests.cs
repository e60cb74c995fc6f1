/*
 * Checks how Signal orders and isolates its listeners. Stored listeners run before added ones,
 * even when they were registered later. Both tests collect what was heard in a list, so its order
 * shows the order of delivery.
 */
namespace CorvidEngine.Tests;

public class SignalTests : EngineTest
{
    [Fact]
    public void ChangesDuringADeliveryCountFromTheNextAndStoredListenersStay()
    {
        List<string> heard = [];
        var signal = new Signal<int>();
        // The first delivery has already begun when this empties the added listeners, so "added 1"
        // is still heard. On the second only the stored listener is left.
        signal.AddListener(_ => signal.RemoveAllListeners());
        signal.AddListener(value => heard.Add($"added {value}"));
        signal.AddStoredListener((value, _) => heard.Add($"stored {value}"));

        signal.Invoke(1);
        signal.Invoke(2);
        Assert.Equal(["stored 1", "added 1", "stored 2"], heard);
    }

    [Fact]
    public void AListenerThatFailsIsLoggedOnceUnderItsNameAndTheOthersStillHear()
    {
        List<string> heard = [];
        var signal = new Signal<int>();
        signal.AddStoredListener((_, _) => throw new InvalidOperationException("stored broke"));
        signal.AddListener(Broken);
        signal.AddListener(value => heard.Add($"after {value}"));

        for (int value = 1; value <= 3; value++)
            signal.Invoke(value);

        Assert.Equal(["after 1", "after 2", "after 3"], heard);
        Log.Expect("stored broke");
        Assert.Contains($"{typeof(SignalTests).FullName}.{nameof(Broken)} failed", Log.Expect("added broke").Text);
        // Expect takes the entry it finds, so three failures logged as more than one entry per
        // listener would show up here.
        Assert.False(Log.Contains("broke"));
    }

    private static void Broken(int value) => throw new InvalidOperationException("added broke");
}

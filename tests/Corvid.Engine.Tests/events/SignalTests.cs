namespace CorvidEngine.Tests;

public class SignalTests
{
    [Fact]
    public void ChangesDuringADeliveryCountFromTheNextAndStoredListenersStay()
    {
        List<string> heard = [];
        var signal = new Signal<int>();
        signal.AddListener(_ => signal.RemoveAllListeners());
        signal.AddListener(value => heard.Add($"added {value}"));
        signal.AddStoredListener((value, _) => heard.Add($"stored {value}"));

        signal.Invoke(1);
        signal.Invoke(2);
        Assert.Equal(["stored 1", "added 1", "stored 2"], heard);
    }
}

using NetWorkUnit;

/// <summary>Graphs the bytes that the game connection receives (white) and sends (yellow) in each sample period.</summary>
public sealed class DebugNetworkGraph : DebugGraphBase
{
    public int LAST_S_UPLOADED;
    public int LAST_S_DOWNLOADED;

    // Hiding the panels stops the sampler, so each showing starts it again, from the counters as they are then.
    protected override void OnEnable() => StartRoutine(Sampling());

    // The connection's threads count on while this reads, so a read may miss a few bytes, which the next one counts.
    private System.Collections.IEnumerator Sampling()
    {
        // The counters run from the start of the connection: the first bar shows what came after the graph began, not
        // everything since the login as one bar down the whole screen.
        LAST_S_DOWNLOADED = Volatile.Read(ref NetTCP.S_DOWNLOADED);
        LAST_S_UPLOADED = Volatile.Read(ref NetTCP.S_UPLOADED);
        Wait period = Wait.Seconds(SampleTime);
        while (true)
        {
            yield return period;
            int downloaded = Volatile.Read(ref NetTCP.S_DOWNLOADED);
            int uploaded = Volatile.Read(ref NetTCP.S_UPLOADED);
            AddSample(downloaded - LAST_S_DOWNLOADED, Color.White);
            AddSample(uploaded - LAST_S_UPLOADED, Color.Yellow);
            (LAST_S_DOWNLOADED, LAST_S_UPLOADED) = (downloaded, uploaded);
        }
    }
}

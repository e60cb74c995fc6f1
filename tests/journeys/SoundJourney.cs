using CorvidEngine.Inputs;

namespace Corvid.Journeys;

/// <summary>A new player's first start and the next, heard through the loudspeaker: the village has its music, and O silences it.</summary>
public sealed class SoundJourney : SampleJourney
{
    // The loudest sample of silence, and the least of the village's music at its full volume.
    private const float Silence = 0.001f;
    private const float Music = 0.01f;

    protected override bool RecordsSound => true;

    protected override void Play()
    {
        RecordSound();
        EnterWorld();
        Assert.InRange(Listen(3f), Music, 1f);

        // The mixer glides to a new volume over a block, and the loudspeaker lags the game by a few blocks more.
        PressKeys(Key.O);
        WaitUntil(() => Shows("已静音"));
        Listen(0.5f);
        Assert.InRange(Listen(2f), 0f, Silence);

        PressKeys(Key.O);
        WaitUntil(() => Shows("已恢复声音"));
        Listen(0.5f);
        Assert.InRange(Listen(2f), Music, 1f);
        Screenshot("village");

        // The next start, with the data folder as the first left it, has its music as well.
        // Its display ended with it.
        Quit();
        RecordSound();
        EnterWorld();
        Assert.InRange(Listen(3f), Music, 1f);
    }
}

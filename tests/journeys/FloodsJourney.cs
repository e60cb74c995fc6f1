namespace Corvid.Journeys;

/// <summary>
/// A server that sends more than any game would: floods of long chat lines and of hostile markup from other players, and
/// a crowd of monsters. Each flood is told on the screen as a player would expect, and what it costs is printed and bounded.
/// The floods are played one after another, in the order they are added, in one world.
/// </summary>
public sealed partial class FloodsJourney : SampleJourney
{
    private readonly List<(string Name, Action Play)> _floods = [];

    public FloodsJourney()
    {
        // The chat's floods come first, so that their memory figures are not blurred by crowds.
        AddChatFloods();
        AddMonsterFloods();
        AddStormFloods();
    }

    /// <summary>Adds the floods of monsters, from the file that holds them.</summary>
    partial void AddMonsterFloods();

    /// <summary>Adds the bursts of entities and buffs, from the file that holds them.</summary>
    partial void AddStormFloods();

    /// <summary>Adds a flood to play after those added before it.</summary>
    private void AddFlood(string name, Action play) => _floods.Add((name, play));

    protected override void Play()
    {
        EnterWorld();
        foreach ((string name, Action play) in _floods)
        {
            Console.WriteLine($"The flood '{name}' begins.");
            play();
        }
    }
}

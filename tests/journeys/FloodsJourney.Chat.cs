namespace Corvid.Journeys;

// Other players' text: long lines and markup that no chat window would make.
public sealed partial class FloodsJourney
{
    private void AddChatFloods()
    {
        AddFlood("long chat lines", FloodOfLongLines);
    }

    private void FloodOfLongLines() { }
}

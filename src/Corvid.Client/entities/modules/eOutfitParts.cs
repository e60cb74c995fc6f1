namespace ActorSystem;

/// <summary>The ornaments that can be listed beside body parts, whose numbers are 0 or more.</summary>
public enum eOutfitParts
{
    FLOW = -1,
    HALO = -2,
    RUNE = -3,
}

namespace ActorSystem;

/// <summary>The ornaments that can be listed beside body parts, whose numbers are 0 or more.</summary>
public enum eOutfitParts
{
    /// <summary>The treasure.</summary>
    FABAO = -1,
    HALO = -2,
    RUNE = -3,
    FLAG = -4,
}

namespace CSGUI;

/// <summary>A kind of floating text with a number of the game's own.</summary>
public sealed class NewHUDControllerPrefab : FloatingTextKind
{
    public int type;

    public override int Number => type;
}

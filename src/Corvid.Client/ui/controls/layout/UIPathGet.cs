/// <summary>Marks an object of a window template for the interface build tool; the game reads nothing from it.</summary>
public sealed class UIPathGet : Behaviour;

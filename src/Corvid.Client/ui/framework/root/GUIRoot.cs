/// <summary>Marks the root object of the user interface.</summary>
public sealed class GUIRoot : Behaviour;

/// <summary>A marker of scenes made for the editor; it has no behaviour in the game.</summary>
public sealed class EditorScene : Behaviour;

namespace CorvidCommon;

/// <summary>A way of playing, as its listeners see it.</summary>
public interface IGameMode
{
    /// <summary>The name of the object that carries the mode, not of the mode itself.</summary>
    string name { get; }
}

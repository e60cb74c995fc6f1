namespace GameLogic;

/// <summary>Keeps its object, and the network displays on it, across scene changes.</summary>
public sealed class NetworkDisplayer : Behaviour
{
    protected override void OnCreated() => GameObject.KeepAcrossScenes();
}

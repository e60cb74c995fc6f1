using GameLogic;

namespace Framework;

/// <summary>What a creature knows of the world that it lives in.</summary>
public interface IEntityWorld
{
    Transform entityRoot { get; }

    /// <summary>Whether the effects that its creatures play are noted, so that they can be stopped together.</summary>
    bool recordingObjects { get; set; }

    void ClearResoure();
    void SaveEffectResoure(int id);
    void AddEntity(long handle, Creature creature);
    void RemoveEntity(long handle, float delay);
}

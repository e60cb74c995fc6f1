namespace Rendering;

/// <summary>Shows some objects only at its highest level.</summary>
public sealed class GameObjectStateByLOD : LODBase
{
    public GameObject?[] gameObjects = [];

    protected override bool _SetLOD(int LODLevel)
    {
        foreach (GameObject? each in gameObjects)
            each.OrNull()?.SetActive(LODLevel >= Cap);
        return true;
    }

    // It may have switched its own object off, and must still hear of the level that brings it back.
    protected override void OnDisable() { }
}

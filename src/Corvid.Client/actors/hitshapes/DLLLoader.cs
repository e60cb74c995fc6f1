using AStarPathFinder;
using EasyCollider2D;

/// <summary>Binds what the ground-plane hit shapes need of the game. The loading step calls it once.</summary>
public static class DLLLoader
{
    public static void Initialize() => EasyCollider2D_Initialize();

    // There is no debug-drawing service in the client, so the drawing functions stay unbound and the shapes draw
    // nothing; the height query is the one that matters.
    private static void EasyCollider2D_Initialize()
    {
        EasyCollider2DUtils.s_GetHeight = static (float x, float z, out float y) =>
            GridMap.Instance.DetectGround(x, z, out y);
        EasyCollider2DUtils.DoneInitialize();
    }
}

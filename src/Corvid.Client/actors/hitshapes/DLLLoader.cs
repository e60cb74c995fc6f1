using AStarPathFinder;
using CorvidEngine.Rendering;
using EasyCollider2D;

/// <summary>Binds what the ground-plane hit shapes need of the game. The loading step calls it once.</summary>
public static class DLLLoader
{
    public static void Initialize() => EasyCollider2D_Initialize();

    private static void EasyCollider2D_Initialize()
    {
        EasyCollider2DUtils.s_GetHeight = static (float x, float z, out float y) =>
            GridMap.Instance().DetectGround(x, z, out y);
        EasyCollider2DUtils.s_DrawFan = DebugDraw.Arc;
        EasyCollider2DUtils.s_DebugFan = DebugDraw.Fan;
        EasyCollider2DUtils.s_DrawCircle = DebugDraw.Circle;
        EasyCollider2DUtils.DoneInitialize();
    }
}

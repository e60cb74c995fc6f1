namespace GameState;

/// <summary>The scene's control; the scene needs nothing of it yet.</summary>
public static class SceneControl
{
    public static void Init() { }
}

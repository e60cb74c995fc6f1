namespace CorvidCommon;

/// <summary>A service that follows the loading, entering and leaving of scene maps.</summary>
public interface ISceneMapListener
{
    /// <param name="param">Whether the scene has loaded without fault.</param>
    void EnterSceneMap(bool param) { }

    /// <param name="param">Whether another map follows.</param>
    void LeaveSceneMap(bool param) { }

    void OnSceneLoadStart() { }

    void OnSceneLoadFinish() { }
}

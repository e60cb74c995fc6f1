[ScriptExport(typeof(EngineObject), "CorvidEngine", Step = 1)]
[Members("name instanceId")]
[Members("Destroy DestroyImmediate")]
internal static partial class CorvidEngine_EngineObjectWrap
{
    /// <summary>
    /// With the original alone, parent is null and keepWorldPose false, and both go on to the
    /// engine as they are.
    /// </summary>
    public static EngineObject Instantiate(
        EngineObject original,
        Transform? parent = null,
        bool keepWorldPose = false
    ) => EngineObject.Instantiate(original, parent, keepWorldPose);

    /// <summary>
    /// Chosen when a position and a rotation follow the original; the parent then comes last.
    /// </summary>
    public static EngineObject Instantiate(
        EngineObject original,
        Vector3 position,
        Quaternion rotation,
        Transform? parent = null
    ) => EngineObject.Instantiate(original, position, rotation, parent);
}

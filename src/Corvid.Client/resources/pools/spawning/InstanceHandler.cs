namespace PoolSystem;

/// <summary>How all spawn pools make and destroy their instances.</summary>
public static class InstanceHandler
{
    public static Func<GameObject, Vector3, Quaternion, GameObject> InstantiateDelegates { get; set; } =
        static (template, position, rotation) => EngineObject.Instantiate(template, position, rotation);

    public static Action<GameObject> DestroyDelegates { get; set; } = static instance => EngineObject.Destroy(instance);
}

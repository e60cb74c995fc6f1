namespace ActorSystem;

/// <summary>What a finished load has replaced.</summary>
[Flags]
public enum LoaderResult
{
    None = 0,
    loadSkeleton = 1,
    loadModel = 2,
    loadMesh = 4,
    loadMaterial = 8,
}

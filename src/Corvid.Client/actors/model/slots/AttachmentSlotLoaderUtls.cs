namespace ActorSystem;

/// <summary>Tells a replaced model from a mere change of skin or material.</summary>
public static class AttachmentSlotLoaderUtls
{
    public static bool IsLoadModel(this LoaderResult result) => result.Is(LoaderResult.loadModel);

    public static bool IsLoadSkeleton(this LoaderResult result) => result.Is(LoaderResult.loadSkeleton);

    public static bool Is(this LoaderResult result, LoaderResult other) => (result & other) == other;
}

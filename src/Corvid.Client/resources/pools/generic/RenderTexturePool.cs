using CorvidEngine.Rendering;

namespace Pools;

/// <summary>Keeps render targets for the next user who wants exactly the same kind.</summary>
public static class RenderTexturePool
{
    private static readonly List<RenderTexture> s_RenderTexturePool = [];
    private static int s_PoolID;

    public static RenderTexture Get(int width, int height, int depth, RenderTextureFormat format)
    {
        s_RenderTexturePool.RemoveAll(static texture => texture.IsDestroyed);
        int index = s_RenderTexturePool.FindLastIndex(texture =>
            texture.Width == width
            && texture.Height == height
            && texture.HasDepth == depth > 0
            && texture.Format == format
        );
        if (index < 0)
            return new RenderTexture(width, height, depth, format)
            {
                Name = $"{++s_PoolID}_{width}x{height}_depth-{depth}_format-{format.ToString().ToUpperInvariant()}",
            };

        RenderTexture found = s_RenderTexturePool[index];
        s_RenderTexturePool.RemoveAt(index);
        return found;
    }

    /// <summary>Once for each use.</summary>
    public static void Recycle(RenderTexture texture) => s_RenderTexturePool.Add(texture);
}

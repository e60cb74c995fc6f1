using CorvidEngine.Rendering;

namespace Pools;

/// <summary>Keeps render targets for the next user who wants exactly the same kind.</summary>
public static class RenderTexturePool
{
    private static readonly List<RenderTexture> s_RenderTexturePool = [];
    private static int s_PoolID;

    public static RenderTexture Get(int width, int height, int depth, RenderTextureFormat format)
    {
        // Destroyed targets leave only when the walk meets them, so those nearer the front wait for a later one.
        for (int index = s_RenderTexturePool.Count - 1; index >= 0; index--)
        {
            RenderTexture texture = s_RenderTexturePool[index];
            if (texture.IsDestroyed)
            {
                s_RenderTexturePool.RemoveAt(index);
                continue;
            }
            if (
                texture.Width != width
                || texture.Height != height
                || texture.DepthBits != depth
                || texture.Format != format
            )
                continue;

            s_RenderTexturePool.RemoveAt(index);
            return texture;
        }

        return new RenderTexture(width, height, depth, format)
        {
            Name = $"{++s_PoolID}_{width}x{height}_depth-{depth}_format-{format.ToString().ToUpperInvariant()}",
        };
    }

    /// <summary>Once for each use.</summary>
    public static void Recycle(RenderTexture texture) => s_RenderTexturePool.Add(texture);
}

/*
 * Keeps returned render textures in one list for reuse by later requests of the same kind.
 * GiveBack appends with the current frame number, so the list stays ordered by age and
 * DestroyIdleSince can stop at the first entry that is too young. Take searches from the newest
 * end, which leaves older entries to age out.
 */
namespace CorvidEngine.Rendering;

/// <summary>The pool behind <see cref="RenderTexture.GetTemporary"/>. What lies unused for a while is freed.</summary>
internal static class TemporaryTextures
{
    private const int IdleFrames = 60;

    private static readonly List<(RenderTexture Texture, int Since)> Free = [];

    static TemporaryTextures()
    {
        // A texture given back in frame 100 and not taken again is destroyed in the draw phase of
        // frame 160.
        Engine.Subscribe(FramePhase.Draw, static () => DestroyIdleSince(Time.FrameCount - IdleFrames));
        Engine.Stopped += static () => DestroyIdleSince(int.MaxValue);
    }

    public static RenderTexture Take(int width, int height, int depthBits, RenderTextureFormat format)
    {
        // Only the presence of depth is matched, so a request for 16 bits may get a texture made
        // with 24.
        bool needsDepth = depthBits > 0 || format == RenderTextureFormat.Depth;
        for (int index = Free.Count - 1; index >= 0; index--)
        {
            RenderTexture texture = Free[index].Texture;
            if (
                texture.IsAlive()
                && (texture.Width, texture.Height, texture.HasDepth, texture.Format)
                    == (width, height, needsDepth, format)
            )
            {
                Free.RemoveAt(index);
                (texture.Filter, texture.Wrap) = (FilterMode.Bilinear, TextureWrap.Clamp);
                return texture;
            }
        }
        return new RenderTexture(width, height, depthBits, format) { Name = "Temporary" };
    }

    public static void GiveBack(RenderTexture texture)
    {
        foreach ((RenderTexture free, _) in Free)
        {
            // A second entry for one texture would let Take lend it to two borrowers.
            if (free == texture)
                return;
        }
        Free.Add((texture, Time.FrameCount));
    }

    private static void DestroyIdleSince(int frame)
    {
        while (Free.Count > 0 && Free[0].Since <= frame)
        {
            EngineObject.DestroyImmediate(Free[0].Texture);
            Free.RemoveAt(0);
        }
    }
}

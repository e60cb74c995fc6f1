namespace CorvidEngine.Rendering;

/// <summary>
/// The few calls that the renderer needs of a graphics card. A null target is the screen. A device uploads meshes and
/// textures when it meets them.
/// </summary>
public interface IGraphicsDevice
{
    string Name { get; }

    /// <summary>The buffers, textures, targets and programs that it holds for assets now.</summary>
    int LiveObjects { get; }

    /// <summary>Whether cameras can draw into textures; without it they draw only to the screen.</summary>
    bool SupportsRenderTextures { get; }

    /// <summary>Whether one draw can place many copies of a mesh.</summary>
    bool SupportsInstancing { get; }

    /// <summary>Gives null and the compiler's words for code that does not compile.</summary>
    ShaderProgram? Compile(string vertex, string fragment, out string errors);

    void BeginFrame();

    void SetTarget(RenderTexture? target, PixelRect viewport);

    /// <summary>Clears depth and stencil inside the viewport, and the colour too when one is given.</summary>
    void Clear(Color? color);

    void SetState(in RenderState state);

    void SetProgram(ShaderProgram program);

    /// <summary>Sets a uniform of the present program. A matrix is four vectors.</summary>
    void SetValues(Uniform uniform, ReadOnlySpan<Vector4> values);

    void SetTexture(Uniform uniform, Texture texture);

    /// <summary>Draws once for each instance, or just once when there are none.</summary>
    void Draw(Mesh mesh, IndexRange indices, ReadOnlySpan<Matrix4x4> instances);

    /// <summary>Copies colour from one area to another, stretching it to fit. The target stays as it was set.</summary>
    void Copy(RenderTexture? source, PixelRect from, RenderTexture? destination, PixelRect to);

    /// <summary>Fills a picture from the bottom left corner of a target.</summary>
    void ReadPixels(RenderTexture? source, Picture picture);
}

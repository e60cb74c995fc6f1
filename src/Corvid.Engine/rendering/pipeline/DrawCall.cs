namespace CorvidEngine.Rendering;

/// <summary>A run of a mesh's indices drawn with a material. What it refers to must stay as it is until the camera is done.</summary>
public struct DrawCall(Mesh mesh, Material material, in Matrix4x4 matrix, int subMesh = 0)
{
    public Mesh Mesh = mesh;
    public Material Material = material;
    public Matrix4x4 Matrix = matrix;
    public IndexRange Indices = mesh.GetSubMesh(subMesh);
    public MaterialPropertyBlock? Properties;

    /// <summary>Takes the place of "_MainTex".</summary>
    public Texture? MainTexture;

    /// <summary>The only pass to draw, or -1 for all.</summary>
    public int Pass = -1;

    /// <summary>From bind pose to world for each bone; these take the place of <see cref="Matrix"/>.</summary>
    public ReadOnlyMemory<Matrix4x4> Bones;

    /// <summary>A world matrix for each copy to draw; these take the place of <see cref="Matrix"/>.</summary>
    public ReadOnlyMemory<Matrix4x4> Instances;

    /// <summary>This and the next two take the place of what the shader asks for.</summary>
    public StencilState? Stencil;
    public ColorChannels? ColorMask;
    public Comparison? DepthTest;

    /// <summary>The only pixels of the target that may change.</summary>
    public Rect? Scissor;

    /// <summary>Gets a copy of what the camera has drawn so far, just before this draw.</summary>
    public RenderTexture? GrabInto;

    private readonly bool IsPlain =>
        Bones.IsEmpty
        && Instances.IsEmpty
        && Properties is null
        && MainTexture is null
        && GrabInto is null
        && Pass < 0
        && Stencil is null
        && ColorMask is null
        && DepthTest is null
        && Scissor is null;

    /// <summary>Whether the next draws the same as this one, only elsewhere, and with its triangles facing the same way.</summary>
    internal readonly bool IsRepeatedBy(in DrawCall next) =>
        next.Mesh == Mesh
        && next.Indices == Indices
        && next.Material == Material
        && IsPlain
        && next.IsPlain
        && Drawer.IsMirrored(next.Matrix) == Drawer.IsMirrored(Matrix);

    internal readonly bool IsContinuedBy(in DrawCall next) =>
        next.Mesh == Mesh
        && next.Indices.Start == Indices.End
        && next.Material == Material
        && next.Matrix == Matrix
        && IsPlain
        && next.IsPlain;
}

namespace Terra.VegetationSystem;

/// <summary>A test bench for the grass system: a square of trunks from a template, drawn by instancing or as objects.</summary>
public sealed class GrassSystemInstancingBufferDemo : Behaviour
{
    public GameObject? grassTrunkPrefab;
    public int width = 100;
    public int depth = 100;
    public GrassTrunk[] m_GrassTrunkArray = [];
    public GrassTrunkData[] m_GrassTrunkDataArray = [];
    public bool useMeshRenderer;
    public GameObject? meshRendererPrefab;
}

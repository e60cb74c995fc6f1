namespace Terra.VegetationSystem;

/// <summary>A trunk placed by hand in the editor, as a box of grass; the running game reads trunks from the map's file instead.</summary>
public sealed class GrassTrunk : Behaviour
{
    public float width;
    public float depth;
    public float m_RadiusScale = 1f;
    public bool drawGizmo;
    public GrassTrunkData grassTrunkData = new();

    protected override void OnCreated() => grassTrunkData.currentDistanceIndex = 0;
}

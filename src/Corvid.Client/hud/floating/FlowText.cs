namespace CSGUI;

/// <summary>A floating text waiting to be spawned. The canvas reuses these records.</summary>
public sealed class FlowText
{
    public int which;
    public Vector3 position;
    public string? number;
    public Vector3 direction;
    public int parentIndex;
}

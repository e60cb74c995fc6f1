namespace PoolSystem;

/// <summary>The names of the spawn pools that the first scene holds.</summary>
public static class PreDefinedSpawnPools
{
    public const string Effects = "#GameEffect";
    public const string Attachments = "#Attachments";
    public const string HUDHeadOver = "#HUDHeadOver";
    public const string HUDText = "#HUDText";
    public const string ClientDropObject = "#ClientDropObject";
    public const string ShadowNode = "#ShadowNode";
}

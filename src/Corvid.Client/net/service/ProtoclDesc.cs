namespace NetWorkUnit;

/// <summary>Names a message for the protocol log: its system's name and its function's.</summary>
public sealed class ProtoclDesc
{
    public string SystemName = "";
    public string FunctionName = "";
}

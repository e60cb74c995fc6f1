using NetWorkUnit;

namespace GameState;

/// <summary>A buff together with how long it has been running.</summary>
public sealed class LiveBuffer
{
    public float liveTime;
    public otherPlayerbufferStruct cfg = new();
}

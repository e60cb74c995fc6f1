using CSGUI;

/// <summary>A panel of notices that rise at a place of the caller's choice.</summary>
public sealed class SystemWarnTipEx : SystemWarnTip
{
    /// <summary>The place of the next tip that leaves the queue.</summary>
    public Vector3 MsgPosition;

    public void SetPosition(Vector3 position) => MsgPosition = position;

    public override TipText? ReadAddTip(string msg, bool merge)
    {
        TipText? tip = base.ReadAddTip(msg, merge);
        tip.OrNull()?.SetPosition(MsgPosition);
        return tip;
    }
}

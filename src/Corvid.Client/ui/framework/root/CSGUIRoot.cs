using System.Globalization;
using CorvidEngine.UI;
using NetWorkUnit;

namespace CSGUI;

/// <summary>Writes the connection's traffic into a line of text, for developers.</summary>
public sealed class CSGUIRoot : Behaviour
{
    public Text? NetworkText;
    public bool ShowNetWorkStats;

    /// <summary>The game time of its first frame.</summary>
    public float StartTime;

    protected override void OnFirstFrame() => StartTime = Time.Now;

    protected override void OnFrame()
    {
        float elapsed = Time.Now - StartTime;
        if (!ShowNetWorkStats || elapsed <= 0f || !NetworkText.IsAlive())
            return;

        (long sent, long received) = (NetTCP.S_UPLOADED, NetTCP.S_DOWNLOADED);
        NetworkText.Content = string.Format(
            CultureInfo.InvariantCulture,
            "↑{0:F1}K/s ↓{1:F1}K/s ↑{2}K ↓{3}K",
            sent / elapsed / 1024f,
            received / elapsed / 1024f,
            sent / 1024,
            received / 1024
        );
    }
}

/*
 * Describes one showcase in plain columns: its asset bundle, switches for mirror, bloom and touch,
 * and the model's rotation.
 */
namespace ConfigData;

/// <summary>A showcase for models.</summary>
[Table]
public partial class innershow_config : RawData<int>
{
    public string assetbundle = "";
    public bool enableMirror;
    public bool enableBloom;
    public bool enableTouch;
    public int rotationSpeed;
    public bool reverseRotation;
    public bool autoRotation;
    public string jsonData = "";
}

/*
 * Holds the revolving and rotating speeds, placement, scale and count of a treasure's models, with
 * nullable lists for the vectors.
 */
namespace ConfigData;

/// <summary>A treasure that orbits its owner.</summary>
[Table]
public partial class zhibaomodelconfig : RawData<int>
{
    public List<float>? RevolvePos;
    public int RevolveVel;
    public int RotateVel;
    public List<float>? ModelRotate;
    public List<float>? ModelScale;
    public int ModelNum;
    public List<int>? ShowTime;
    public string jsonData = "";
}

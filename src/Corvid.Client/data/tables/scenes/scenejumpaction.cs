/*
 * Holds one jump sequence in plain columns; isRandom and playEndAct are integers here, not
 * booleans.
 */
namespace ConfigData;

/// <summary>A sequence of jumps.</summary>
[Table]
public partial class scenejumpaction : RawData<int>
{
    public List<int>? jumpActionId;
    public float switchTime;
    public int isRandom;
    public float hSpeed;
    public int startEffect;
    public int endEffect;
    public int playEndAct;
}

namespace ConfigData;

/// <summary>The default speeds, model and weapon of a player class.</summary>
[Table(Tag = "fMoveSpeed,fDefaultAttackSpeed,watchDistance,model,weapon,")]
public partial class actorinitconfig : RawData<int>
{
    public float fMoveSpeed;
    public float fDefaultAttackSpeed;
    public float watchDistance;
    public int model;
    public int weapon;
}

namespace ConfigData;

/// <summary>How a computer-controlled creature patrols and returns.</summary>
[Table]
public partial class aiconfig : RawData<int>
{
    public int petTransferDis;
    public int leftHomeMaxDistance;
    public int behaviorTreeId;
    public int patrolRadius;
    public bool neverReturn;
    public int watchDistance;
    public List<int>? patrolStand;
}

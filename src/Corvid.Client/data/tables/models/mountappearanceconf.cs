namespace ConfigData;

/// <summary>A mount's model and the animations of its rider.</summary>
[Table]
public partial class mountappearanceconf : RawData<int>
{
    public int modelId;

    /// <summary>Pairs of [the rider's own animation, the one played in its place].</summary>
    public List<List<int>>? roleAnimationID;

    /// <summary><see cref="roleAnimationID"/> as a map.</summary>
    [NotColumn]
    public Dictionary<int, int> actionMap = [];

    public override void DoneRead()
    {
        actionMap = [];
        foreach (List<int> pair in roleAnimationID ?? [])
        {
            if (pair is [var own, var mounted])
                actionMap[own] = mounted;
            else
                EngineLog.Error("mountconfig mount roleAnimationID Error");
        }
    }
}

namespace ConfigData;

/// <summary>The combo time of a battle.</summary>
[Table(Factory = false)]
public partial class battleconfig : RawData<int>
{
    public int combo_time;
}

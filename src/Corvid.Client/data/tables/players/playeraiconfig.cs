namespace ConfigData;

/// <summary>The player's automatic battle.</summary>
[Table(Factory = false)]
public partial class playeraiconfig : RawData<int>
{
    public int seek_emeny_range;
}

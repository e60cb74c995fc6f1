namespace ConfigData;

/// <summary>The player's automatic battle.</summary>
[Table]
public partial class playeraiconfig : RawData<int>
{
    public int seek_emeny_range;
}

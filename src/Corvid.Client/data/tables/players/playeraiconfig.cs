namespace ConfigData;

/// <summary>The player's automatic battle. <see cref="GameState.PlayerAIModel"/> opens its file.</summary>
[Table(Factory = false)]
public partial class playeraiconfig : RawData<int>
{
    public int seek_emeny_range;
}

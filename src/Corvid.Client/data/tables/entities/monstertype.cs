/*
 * Holds the columns of a monster type plus two values unpacked from its JSON text. The table calls
 * DoneRead after reading the cells and before storing the row, so rows found in the table already
 * have both values.
 */
namespace ConfigData;

/// <summary>What monsters of one type share: knock-back, movement, super armour, colours and selection.</summary>
[Table]
public partial class monstertype : RawData<int>
{
    public int cankickout;
    public int canmove;
    public int type;
    public int superhplimit;
    public int ctrtimemod;
    public int weaktime;
    public int effect;
    public string color = "";
    public int hpnum;
    public int hitreact_delay;
    public bool born_invincible;
    public string maincolor = "";
    public string rimcolor = "";
    public int rimwidth;
    public bool selectable;
    public string shader = "";
    public string jsonData = "";

    /// <summary>
    /// Stays 0 unless jsonData supplies it.
    /// </summary>
    [NotColumn]
    public int camp;

    [NotColumn]
    public int priority_switch;

    public override void DoneRead()
    {
        // Only text that opens a JSON object is parsed; an empty cell or "[1]" leaves both extras
        // at 0.
        if (!jsonData.TrimStart().StartsWith('{'))
            return;
        try
        {
            // Both are assigned after the parse succeeds, so a failure leaves neither half set.
            var extras = StoredJson.Read<monstertype_jsondata>(jsonData);
            (camp, priority_switch) = (extras.camp, extras.priority_switch);
        }
        catch (AssetException error)
        {
            // Logged rather than rethrown, because an exception leaving DoneRead would stop the
            // read of the whole table.
            EngineLog.Error($"monstertype {id} has bad jsonData: {error.Message}");
        }
    }
}

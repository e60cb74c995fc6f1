/*
 * Shares many column names with petaiconfig, from talk to ch2followRange, and adds attribute
 * changes and parameters of its own. changeAttr is a list of number lists, and it is nullable like
 * the other lists here.
 */
namespace ConfigData;

/// <summary>What a talent changes in a pet's attributes and behaviour.</summary>
[Table]
public partial class pettalentconfig : RawData<int>
{
    public string nane = "";
    public int candelflag;
    public List<List<float>>? changeAttr;
    public List<float>? dead_parm;
    public float relive_fee_pram;
    public List<float>? fubenout_param;
    public int talk;
    public int battleRangeDelay;
    public int battleRange;
    public int awareRange;
    public int ch2ptDelay;
    public int ch2ptChance;
    public int dodgeRate;
    public List<int>? dodgeDelay;
    public int callHelp;
    public int helpOtherChance;
    public int ch2followRange;
}

/*
 * Holds one set of pet behaviour numbers under an integer id. The ranges are whole centimetres, so
 * 250 means 2.5 metres, whereas pet_common_config also offers values already converted to metres
 * or square metres.
 */
namespace ConfigData;

/// <summary>How a pet fights and follows. Ranges are in centimetres.</summary>
[Table]
public partial class petaiconfig : RawData<int>
{
    public List<int>? attack_habit;
    public int talk;
    public int battleRangeDelay;
    public int battleRange;
    public int awareRange;
    public int autoSelectRange;
    public int autoDeSelectRange;
    public int ch2ptDelay;
    public int ch2ptChance;
    public int dodgeRate;
    public List<int>? dodgeDelay;
    public int callHelp;
    public int helpOtherChance;
    public int ch2followRange;
    public int maxFollowRadius;
    public int minFollowRadius;
    public int autoAwakeRange;
}

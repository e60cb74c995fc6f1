/*
 * Holds one action of a skill, mostly as raw numbers, with members that make some of them easier
 * to use. Shape and Center give the range columns as enums, RangeValue reads the range parameters
 * by position, and AlarmRegionType reads the warning region. DoneRead derives startPos from
 * effpos, so startPos is valid only after the row is read.
 */
using GameState;

namespace ConfigData;

/// <summary>One action of a skill: its area, targets, flight, knock-back, effects and result.</summary>
[Table]
public partial class skillaction : RawData<int>
{
    public const float TOMETER = 0.01f;

    public int rangeCenter;
    public int centerOffset;
    public int rangeType;
    /// <summary>
    /// Read it through RangeValue, which returns 0 for a null or short list; the index must not be
    /// negative.
    /// </summary>
    public List<int>? RangeParam;
    public int hitRate;
    public int holyRate;
    public int relation;
    public List<int>? fConds;
    public List<List<int>>? sConds;
    public bool awareArea;
    public int delayType;
    public int flySpeed;
    public int delayFly;
    public List<int>? morePoints;
    public int kickFlyTime;
    public int kickOutType;
    public int kickOutDis;
    public int targetMax;
    public List<int>? targetMin;

    /// <summary>In centimetres.</summary>
    public int distance;
    public List<int>? deadBehavior;
    public int flowBehavior;
    /// <summary>
    /// The first value becomes AlarmRegionType.
    /// </summary>
    public List<int>? alarmRegion;
    public int targetBehavior;
    public List<int>? effact;
    public List<string>? ballistics;
    public float ballistics_speed;
    public string set_effect_guid = "";
    public string get_effect_guid = "";

    [Names(NameKind.Row, nameof(effectconfig))]
    public List<int>? effid;

    /// <summary>Where the effect starts, in centimetres.</summary>
    public List<int>? effpos;
    public List<int>? hitact;

    [Names(NameKind.Row, nameof(effectconfig))]
    public List<int>? hiteff;
    public List<int>? effid_arrive;
    public string jsonData = "";
    public int resultType;

    /// <summary><see cref="effpos"/> in metres.</summary>
    [NotColumn]
    public Vector3 startPos;

    [NotColumn]
    public bool effact_reverse;

    [NotColumn]
    public int ballistics_count;

    [NotColumn]
    public int ballistics_arrive_count;

    /// <summary>
    /// The cast does not check the number, so a value outside the enum passes through and a switch
    /// on it needs a default case.
    /// </summary>
    public eSkillConfigRangeType Shape => (eSkillConfigRangeType)rangeType;
    public eSkillRangeCenter Center => (eSkillRangeCenter)rangeCenter;

    /// <summary>A value of <see cref="RangeParam"/>; 0 when the row lacks it.</summary>
    public int RangeValue(int index) => index < RangeParam?.Count ? RangeParam[index] : 0;

    public override void DoneRead()
    {
        // Values of 100, 50, 0 give 1, 0.5, 0. With fewer than three values startPos stays zero,
        // and values after the third are ignored.
        if (effpos is [var x, var y, var z, ..])
            startPos = new Vector3(x, y, z) * TOMETER;
    }

    /// <summary>-1 for an action without a warning region.</summary>
    public int AlarmRegionType => alarmRegion is [var type, ..] ? type : -1;
}

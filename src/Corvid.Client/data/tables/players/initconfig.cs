namespace ConfigData;

/// <summary>The start values and combat parameters of a player character.</summary>
[Table]
public partial class initconfig : RawData<int>
{
    /// <summary>In centimetres a second.</summary>
    public int moveSpeed;

    /// <summary>The time between attacks, in milliseconds.</summary>
    public int defaultAttackSpeed;
    public int sceneId;
    public List<int>? coordinate;
    public int nbaggridcount;
    public int nbagcount;
    public int model;
    public int icon;
    public List<int>? skillid;
    public string desc = "";
    public int MpRenew;
    public int cureMod;
    public int debuffDefault;
    public int hitRateParam;
    public int parryRate;
    public int parryParam;
    public int penetrateRate;
    public int penetrateDefRate;
    public int baseHitRate;
    public int dodgeRate;
    public int criticalRate;
    public int criticalParam;
    public int criticalDefParam;
    public int criticalDefRate;

    /// <summary>In metres a second.</summary>
    [NotColumn]
    public float fMoveSpeed;

    /// <summary>In seconds.</summary>
    [NotColumn]
    public float fDefaultAttackSpeed;

    public override void DoneRead()
    {
        fMoveSpeed = moveSpeed * 0.01f;
        fDefaultAttackSpeed = defaultAttackSpeed * 0.001f;
    }
}

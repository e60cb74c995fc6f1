/*
 * Holds one buff row and works out, once its columns are filled, whether the buff alters its
 * creature's look. DoneRead stores that answer in hasStateEffect, so later code need not test each
 * column.
 */
namespace ConfigData;

/// <summary>A buff: its duration, icons and what it changes in a creature's look.</summary>
[Table]
public partial class buffconfig : RawData<int>
{
    public int groupId;
    public int duration;
    public int interval;
    public string name = "";
    public string desc = "";
    public List<List<List<float>>>? descParam;
    public int icon;
    public int buffType;
    public int effectType;
    public int effectId;
    public int bigIcon;
    public int behavior;
    public bool playWhenIdle;
    public List<int>? transform;
    public int scale;

    [Names(NameKind.Row, nameof(shaderconfig))]
    public string shader = "";
    public List<int>? runanim;
    public List<int>? replaceanim;
    public List<int>? changeMat;
    public int overheadIcon;
    public string effect = "";
    public List<int>? maskSlots;
    public bool maskExceptSelf;
    public int buffshowtype;
    public bool bufffollowtarget;
    public string effect_ballistics = "";
    public string set_effect_guid = "";
    public string jsonData = "";

    /// <summary>Whether the buff changes its creature's look.</summary>
    [NotColumn]
    public bool hasStateEffect;

    public override void DoneRead()
    {
        // One match is enough. A transform counts only with exactly four values, while an
        // animation or material list counts as soon as it is not null, even when empty.
        hasStateEffect =
            scale > 0
            || behavior > 0
            || overheadIcon > 0
            || transform is { Count: 4 }
            || effect.Length > 0
            || shader.Length > 0
            || (runanim ?? replaceanim ?? changeMat) is not null;
        // An animation list and a behaviour tree exclude each other. The clash is only logged: the
        // row stays loaded with both values.
        if (runanim is not null && behavior != 0)
            EngineLog.Error($"Buff配置错误，播放动画和行为树时互斥的{id}");
    }
}

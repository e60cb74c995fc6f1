namespace ConfigData;

/// <summary>What all pets share, in the one row 0. Distances are in centimetres.</summary>
[Table]
public partial class pet_common_config : RawData<int>
{
    private const float ToMetres = 0.01f;

    /// <summary>The least and the greatest teleport range of a following pet.</summary>
    public List<int>? follow_skill_radius;
    public int retarget_player_radius;
    public int help_resoponse;
    public List<int>? help_weight;
    public List<List<int>>? attack_habit_group;
    public int gossip_interval;
    public int shared_target_aware;
    public float heal_hp_rate;
    public int heal_hp_interval;
    public int heal_hp_self_dst_base;
    public float heal_hp_player_ratio;
    public float dodge_min_time;
    public float idle_to_losttarget;

    /// <summary>In square metres.</summary>
    [NotColumn]
    public float MinTeleportRange;

    /// <summary>In square metres.</summary>
    [NotColumn]
    public float MaxTeleportRange;

    /// <summary>In metres.</summary>
    [NotColumn]
    public float SharedTargetAware;

    /// <summary>In square metres.</summary>
    [NotColumn]
    public float RetargetPlayerRadius;

    public override void DoneRead()
    {
        if (follow_skill_radius is not [var least, var greatest, ..])
            throw new InvalidDataException($"pet_common_config {id}: follow_skill_radius needs two values.");
        MinTeleportRange = MathF.Pow(least * ToMetres, 2);
        MaxTeleportRange = MathF.Pow(greatest * ToMetres, 2);
        SharedTargetAware = shared_target_aware * ToMetres;
        RetargetPlayerRadius = MathF.Pow(retarget_player_radius * ToMetres, 2);
    }
}

namespace ConfigData;

/// <summary>The shape of <see cref="camera_config.jsonData"/>.</summary>
public sealed class camera_user_data
{
    public int screenEffectID = -1;
    public camera_effect_data[] effectList = [];
}

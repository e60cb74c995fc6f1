using ConfigData;
using GameCore;
using SceneMap;

namespace Framework;

/// <summary>Plays the sound that the owner's body, or its mount, makes on the ground. The events of the model's clips call it.</summary>
public sealed class MapEvent_Ground_EnvirSoundControler()
    : MapEventControlerBase<Ground_EnvirSoundEffectConfig>(EventType)
{
    public const int EventType = 4;

    public RawDataIntDictionary<scenesoundindexconfig> scenesoundindexConfig { get; } =
        scenesoundindexconfig.CreateRawDataIntDictionary();

    public void PlayGroundSound()
    {
        if (FindGroundSound() is not SoundManager.NoSound and int sound)
            SoundManager.Instance.PlayEffect(sound);
    }

    public void TestPlay() => PlayGroundSound();

    private int FindGroundSound()
    {
        if (
            !isOn
            || !IsPlayerVaild()
            || RowOf(GroundEvent) is not { } row
            || scenesoundindexConfig.Get(row.effectID)?.model_sound_map is not { } pairs
        )
            return SoundManager.NoSound;

        int? model = mOwner.IsMounting() ? mOwner.mMountID : mOwner.actor.OrNull()?.GetMainAttach()?.GetID();
        foreach (List<int> pair in pairs)
        {
            if (pair is [int listed, int sound, ..] && listed == model)
                return sound;
        }
        return SoundManager.NoSound;
    }

    protected override List<Ground_EnvirSoundEffectConfig>? GetRows(MapManager map) =>
        map.Get_Ground_EnvirSoundEffectConfig();

    protected override bool IsUsable(Ground_EnvirSoundEffectConfig row) => row.effectID > 0;
}

using ConfigData;
using GameCore;
using Loaders;
using SceneMap;

namespace Framework;

/// <summary>Plays the sound that the owner's body, or its mount, makes on the ground. The events of the model's clips call it.</summary>
public sealed class MapEvent_Ground_EnvirSoundControler()
    : MapEventControlerBase<Ground_EnvirSoundEffectConfig>(EventType)
{
    public const int EventType = 4;

    /// <summary>The current map's rows, shared by every player's controller.</summary>
    public static List<Ground_EnvirSoundEffectConfig>? envirSoundList;

    public RawDataIntDictionary<scenesoundindexconfig>? scenesoundindexConfig;

    private readonly AssetRefHolder m_assetRefHolder = new();

    public IAssetRef? assetRef
    {
        get => m_assetRefHolder.assetRef;
        set => m_assetRefHolder.assetRef = value;
    }

    protected override List<Ground_EnvirSoundEffectConfig>? Rows
    {
        get => envirSoundList;
        set => envirSoundList = value;
    }

    public void PlayGroundSound()
    {
        // A model without a pair has no sound, which is not worth asking the sound manager about.
        if (
            isOn
            && IsPlayerVaild()
            && RowOf(GroundEvent) is { } row
            && SoundOf(row.effectID) is not SoundManager.NoSound and int sound
        )
            SoundManager.Instance.PlayEffect(sound, loop: false);
    }

    public void TestPlay() => PlayGroundSound();

    protected override void OnCreated()
    {
        base.OnCreated();
        scenesoundindexConfig = scenesoundindexconfig.CreateRawDataIntDictionary();
    }

    protected override List<Ground_EnvirSoundEffectConfig>? GetRows(MapManager map) =>
        map.Get_Ground_EnvirSoundEffectConfig();

    protected override bool IsUsable(Ground_EnvirSoundEffectConfig row) => row.effectID > 0;

    // The table's default sound is not used.
    private int SoundOf(int key)
    {
        int? model = mOwner!.IsMounting() ? mOwner.mMountID : mOwner.actor.OrNull()?.GetMainAttach()?.GetID();
        foreach (List<int> pair in scenesoundindexConfig?.Get(key)?.model_sound_map ?? [])
        {
            if (pair is [int listed, int sound, ..] && listed == model)
                return sound;
        }
        return SoundManager.NoSound;
    }
}

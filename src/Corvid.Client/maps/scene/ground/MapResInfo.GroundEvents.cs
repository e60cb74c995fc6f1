/*
 * Holds a map's ground event settings, one list for each kind of effect. ReadGroundEvents takes
 * the lists from the JSON asset when there is one, and then makes sure that at least one fog entry
 * exists by recording the fog in the render settings.
 */
using CorvidEngine.Rendering;

namespace SceneMap;

public sealed partial class MapResInfo
{
    public List<Ground_FogEffectConfig>? _Ground_FogEffectConfig;
    public List<Ground_CameraEffectConfig>? _Ground_CameraEffectConfig;
    public List<Ground_RunEffectConfig>? _Ground_RunEffectConfig;
    public List<Ground_EnvirBGMEffectConfig>? _Ground_EnvirBGMEffectConfig;
    public List<Ground_EnvirSoundEffectConfig>? _Ground_EnvirSoundEffectConfig;
    public List<Ground_EnvirVoiceEffectConfig>? _Ground_EnvirVoiceEffectConfig;

    /// <summary>JSON whose keys are the names of the six lists, and which replaces them.</summary>
    public TextAsset? GroundEventConfigAsset;

    /// <summary>Appends the fog that is being drawn now.</summary>
    public void AddCurFogConfig()
    {
        List<Ground_FogEffectConfig> fogs = _Ground_FogEffectConfig ??= [];
        // The new ID is the count before the entry is added: 0 in an empty list, 3 after three
        // entries.
        fogs.Add(
            new Ground_FogEffectConfig
            {
                ID = fogs.Count,
                startDistance = RenderSettings.FogStartDistance,
                endDistance = RenderSettings.FogEndDistance,
                fogColor = RenderSettings.FogColor,
            }
        );
    }

    private void ReadGroundEvents()
    {
        if (GroundEventConfigAsset.IsAlive())
        {
            // The JSON is read into a separate object, and its six lists are taken over whole,
            // null ones included, so nothing is merged with what was set here before.
            MapResInfo lists = StoredJson.Read<MapResInfo>(GroundEventConfigAsset.Text);
            _Ground_FogEffectConfig = lists._Ground_FogEffectConfig;
            _Ground_CameraEffectConfig = lists._Ground_CameraEffectConfig;
            _Ground_RunEffectConfig = lists._Ground_RunEffectConfig;
            _Ground_EnvirBGMEffectConfig = lists._Ground_EnvirBGMEffectConfig;
            _Ground_EnvirSoundEffectConfig = lists._Ground_EnvirSoundEffectConfig;
            _Ground_EnvirVoiceEffectConfig = lists._Ground_EnvirVoiceEffectConfig;
        }
        // True for a null list as well as an empty one.
        if (_Ground_FogEffectConfig is not [_, ..])
            AddCurFogConfig();
    }
}

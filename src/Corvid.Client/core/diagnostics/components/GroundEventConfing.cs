using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>
/// The ground events of a map as a developer tool writes them, for the map's resources to read back: fog, camera
/// effects, effects while running, and background music, ambient sounds and voices.
/// </summary>
public sealed class GroundEventConfing
{
    private static readonly JsonSerializerOptions Format = new() { IncludeFields = true, WriteIndented = true };

    [JsonPropertyName("_Ground_FogEffectConfig")]
    public List<FogEffect> FogEffects { get; set; } = [];

    [JsonPropertyName("_Ground_CameraEffectConfig")]
    public List<CameraEffect> CameraEffects { get; set; } = [];

    [JsonPropertyName("_Ground_RunEffectConfig")]
    public List<RunEffect> RunEffects { get; set; } = [];

    [JsonPropertyName("_Ground_EnvirBGMEffectConfig")]
    public List<SoundEffect> Music { get; set; } = [];

    [JsonPropertyName("_Ground_EnvirSoundEffectConfig")]
    public List<SoundEffect> Sounds { get; set; } = [];

    [JsonPropertyName("_Ground_EnvirVoiceEffectConfig")]
    public List<SoundEffect> Voices { get; set; } = [];

    public static GroundEventConfing? ReadFromJson(string json) =>
        JsonSerializer.Deserialize<GroundEventConfing>(json, Format);

    /// <summary>Writes beside the file and then takes its place, so a reader never finds half of it.</summary>
    public void WriteToJson(string fileName)
    {
        string partial = fileName + ".part";
        File.WriteAllText(partial, JsonSerializer.Serialize(this, Format));
        File.Move(partial, fileName, overwrite: true);
    }

    public sealed class FogEffect
    {
        public int ID;
        public float fogColor_r;
        public float fogColor_g;
        public float fogColor_b;
        public float fogColor_a;
        public float startDistance;
        public float endDistance;
    }

    public sealed class CameraEffect
    {
        public int ID;
        public int effectID;
        public Point pos = new();
        public Point angle = new();
    }

    public sealed class RunEffect
    {
        public int ID;
        public List<int> effectIds = [];
    }

    public sealed class SoundEffect
    {
        public int ID;
        public int effectID;
    }

    public sealed class Point
    {
        public float x;
        public float y;
        public float z;
    }
}

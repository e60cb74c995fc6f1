using CorvidEngine.Audio;

namespace GameCore;

/// <summary>The voices of the 2D sound effects. When all are busy, a new sound takes over the least important.</summary>
public sealed class SoundGroup : SoundGroupBase
{
    public const int SOUND_EFFECT_NUM = 10;

    // A handle is its voice's index times this, plus the number of the sound.
    private const int HandlesPerVoice = 100000000;

    private readonly List<SoundEffectInfo> _voices = [];
    private int _soundsPlayed;

    public SoundGroup(SoundManager manager)
    {
        for (int index = 0; index < SOUND_EFFECT_NUM; index++)
        {
            var holder = new GameObject($"Sound2D_{index}");
            holder.Transform.SetParent(manager.Transform, keepWorldPose: false);
            _voices.Add(new SoundEffectInfo(manager, index, holder.AddComponent<AudioSource>()));
        }
    }

    protected override IEnumerable<AudioSource> Sources => _voices.Select(voice => voice.Source);

    /// <summary>Returns the handle at once, before the clip has loaded.</summary>
    public int PlaySound(string bundleName, string assetName, bool loop, int priority)
    {
        if (_voices.Find(static each => each.IsAvail) is not { } voice)
        {
            _voices.Sort(SortComparePriorityAndPlayTime);
            voice = _voices[0];
        }

        int handle = voice.SoundIndex * HandlesPerVoice + ++_soundsPlayed;
        voice.Play(handle, bundleName, assetName, loop, priority);
        return handle;
    }

    public void StopSound(int handleId) => _voices.Find(voice => !voice.IsAvail && voice.HandleId == handleId)?.Stop();

    public void StopAllSound() => _voices.ForEach(static voice => voice.Stop());

    public override void Clear() => _voices.ForEach(static voice => voice.Reset());

    // Sounds asked for within a second of each other count as equally old.
    private static int SortComparePriorityAndPlayTime(SoundEffectInfo first, SoundEffectInfo second) =>
        first.Priority != second.Priority
            ? first.Priority.CompareTo(second.Priority)
            : (int)(first.Stamp - second.Stamp);
}

using System.Globalization;
using CorvidEngine.Audio;

namespace GameCore;

/// <summary>The voices of the 2D sound effects. When all are busy, a new sound takes over the least important.</summary>
public sealed class SoundGroup : SoundGroupBase
{
    public const int SOUND_EFFECT_NUM = 10;

    private readonly SoundManager _manager;
    private readonly List<SoundEffectInfo> _mSoundList = [];
    private int _mSoundCount;
    private string _mSoundName = "";

    public SoundGroup(SoundManager manager)
        : base(SoundGroupType.eSound)
    {
        _manager = manager;
        InitInfoData();
    }

    protected override IEnumerable<AudioSource> Sources => _mSoundList.Select(voice => voice.Source);

    /// <summary>Builds the voices, each on an object of its own under the manager.</summary>
    public void InitInfoData()
    {
        (_mGroupType, _mSoundCount, _mSoundName) = (SoundGroupType.eSound, SOUND_EFFECT_NUM, "Sound2D");
        _mSoundList.Clear();
        for (int index = 0; index < _mSoundCount; index++)
        {
            var holder = new GameObject(string.Format(CultureInfo.InvariantCulture, "{0}_{1}", _mSoundName, index));
            holder.Transform.SetParent(_manager.SoundRootTransform, keepWorldPose: false);
            _mSoundList.Add(new SoundEffectInfo(_manager, index, holder.AddComponent<AudioSource>()));
        }
    }

    /// <summary>Returns the handle at once, before the clip has loaded.</summary>
    public override int PlaySound(string bundleName, string assetName, bool loop, int priority)
    {
        if (_mSoundList.Find(static each => each.IsAvail) is not { } voice)
        {
            _mSoundList.Sort(SortComparePriorityAndPlayTime);
            voice = _mSoundList[0];
        }
        return voice.Play(bundleName, assetName, loop, priority);
    }

    public override void StopSound(int handleId)
    {
        int index = handleId / SoundEffectInfo.s_soundIndex_offset;
        if (index < 0 || index >= _mSoundCount)
            return;

        _mSoundList.Find(voice => !voice.IsAvail && voice.HandleId == handleId)?.Stop();
    }

    public void StopAllSound() => _mSoundList.ForEach(static voice => voice.Stop());

    public override void Clear() => _mSoundList.ForEach(static voice => voice.Reset());

    // Sounds asked for within a second of each other count as equally old.
    private static int SortComparePriorityAndPlayTime(SoundEffectInfo first, SoundEffectInfo second) =>
        first.Priority != second.Priority
            ? first.Priority.CompareTo(second.Priority)
            : (int)(first.Stamp - second.Stamp);
}

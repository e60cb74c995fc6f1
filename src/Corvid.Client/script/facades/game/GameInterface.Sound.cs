/*
 * Passes static calls on to the one sound manager; apart from the group numbers, nothing is stored
 * here. Calls that take a type or an id hand it over as it is, while those for background music
 * and for sound effects pick the groups themselves.
 */
using GameCore;

namespace Framework;

public sealed partial class GameInterface
{
    private const int MusicGroup = 0;

    /// <summary>
    /// The manager sets mute and volume for one group at a time, so a setting for effects as a
    /// whole is repeated for these three. A group missing from this list would keep its old
    /// setting.
    /// </summary>
    private static readonly int[] EffectGroups = [1, 3, 2];

    /// <summary>
    /// Asked for at each call, so no reference to an earlier manager is held here.
    /// </summary>
    private static SoundManager Sounds => SoundManager.Instance;

    public static void SoundManager_PlayBgMusic(int id) => Sounds.PlayBgMusic(id);

    public static int SoundManager_PlayBgMusicOverlay(int id) => Sounds.PlayBgMusicOverlay(id);

    public static void SoundManager_StopBgMusic() => Sounds.StopBgMusic();

    public static int SoundManager_PlayEffect(int id, bool loop, int priority) => Sounds.PlayEffect(id, loop, priority);

    public static void SoundManager_PlayPreloadEffect(string name) => Sounds.PlayPreloadEffect(name);

    public static void SoundManager_StopEffect(int handle) => Sounds.StopEffect(handle);

    public static void SoundManager_StopAllEffect() => Sounds.StopAllEffect();

    public static void SoundManager_MaskSkillSoundSetting(bool maskWithoutPlayer, bool maskWithoutPlayerPet) =>
        Sounds.MaskSkillSoundSetting(maskWithoutPlayer, maskWithoutPlayerPet);

    public static bool SoundManager_IsMute(int type) => Sounds.IsMute(type);

    public static void SoundManager_SetMute(int type, bool mute) => Sounds.SetMute(type, mute);

    public static void SoundManager_SetVolume(int type, float value) => Sounds.SetVolume(type, value);

    public static void SoundManager_SetBgMusicMute(bool mute) => Sounds.SetMute(MusicGroup, mute);

    public static void SoundManager_SetBgMusicVolume(float value) => Sounds.SetVolume(MusicGroup, value);

    public static void SoundManager_SetSoundEffectMute(bool mute) =>
        Array.ForEach(EffectGroups, group => Sounds.SetMute(group, mute));

    public static void SoundManager_SetSoundEffectVolume(float value) =>
        Array.ForEach(EffectGroups, group => Sounds.SetVolume(group, value));

    /// <summary>A scene's sounds need no preparation; scripts call this all the same.</summary>
    public static void SoundManager_InitScene() { }
}

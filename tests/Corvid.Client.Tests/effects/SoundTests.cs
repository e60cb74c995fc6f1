/*
 * Checks how the sound manager shares out its ten voices for effects, mutes its groups and changes
 * the background music. Clips differ in length, so a test can tell from a source's clip which
 * sound it plays. Tests of music load files at chosen moments, because the order in which requests
 * and files arrive decides what plays, and then step through the fades.
 */
using CorvidEngine.Audio;
using CorvidEngine.Tweening;
using GameCore;
using Loaders;

namespace Corvid.Client.Tests;

public sealed class SoundTests : ClientTest
{
    // Each sound lasts as many tenths of a second as its id.
    private const int First = 1,
        Second = 2,
        Third = 3;

    private readonly AudioSource _music;

    public SoundTests()
    {
        // The object must exist, by this name, before the content is taken up: no source is added
        // here, and yet one is found on it afterwards.
        var holder = new GameObject("BgMusic");
        UseContent([
            ("tables/soundconfig.csv", "id, bundleName\n1, sound/1.ab\n2, sound/2.ab\n3, sound/3.ab"),
            .. Enumerable
                .Range(1, 3)
                .Select(id => ($"packages/sound/{id}.sound.json", $$"""{ "Layers": [{ "Length": 0.{{id}} }] }""")),
        ]);
        _music = holder.GetComponent<AudioSource>()!;
    }

    private static SoundManager Sounds => SoundManager.Instance;

    private int Track => _music.IsPlaying ? IdOf(_music.Clip!) : 0;

    [Fact]
    public void HandlesNameTheVoiceAndTheLeastImportantSoundGivesWay()
    {
        // Id 0 and an id without a row give -1 and use up no number, as the next handle is still
        // 1.
        Assert.Equal((-1, -1), (Sounds.PlayEffect(0), Sounds.PlayEffect(99)));
        int[] handles =
        [
            .. Enumerable
                .Range(0, 10)
                .Select(voice => Sounds.PlayEffect(First, loop: true, priority: voice == 3 ? 0 : 999)),
        ];
        // A handle is the voice times 100000000 plus a running count: the fourth sound, on voice
        // 3, gets 300000004. With all ten voices busy, the eleventh sound takes over voice 3, the
        // only one of priority 0.
        Assert.Equal((1, 300000004), (handles[0], handles[3]));
        Assert.Equal(300000011, Sounds.PlayEffect(Second, loop: true));

        // The handle of the sound that gave way is out of date and must not stop the new one on
        // voice 3. The last number would mean voice 10, which does not exist. Only handles[4]
        // stops anything.
        foreach (int handle in (int[])[handles[3], handles[4], -1, 0, 1000000000])
            Sounds.StopEffect(handle);
        StepUntil(() => Enumerable.Range(0, 10).Count(voice => Voice(voice).IsPlaying) == 9);
        StepFrames(5);
        Assert.Equal(Second, IdOf(Voice(3).Clip!));
        Assert.Equal([4], Enumerable.Range(0, 10).Where(voice => !Voice(voice).IsPlaying));
    }

    [Fact]
    public void AOneShotFreesItsVoiceAndThenItsPackage()
    {
        Sounds.PlayEffect(First);
        StepUntil(() => Voice(0).IsPlaying);
        Assert.Equal(100000002, Sounds.PlayEffect(First));
        // The clip of 0.1 seconds has ended by now, so the third sound gets voice 0 again and its
        // handle is just the count, 3.
        StepSeconds(0.7f);
        Assert.Equal(3, Sounds.PlayEffect(First));

        IAssetRef package = Load(First);
        Assert.True(package.ReferencedCount > 2);
        StepSeconds(2f);
        Assert.True(package.ReferencedCount < 2);
    }

    [Fact]
    public void GroupsAreMutedSeparatelyAndLateSourcesJoinIn()
    {
        Sounds.SetMute((int)SoundGroupType.eSound, true);
        Sounds.SetMute((int)SoundGroupType.eSound3D, true);
        Sounds.SetVolume((int)SoundGroupType.eSound3D, 0.3f);
        Sounds.SetMute((int)SoundGroupType.eSoundSingle, true);
        var waterfall = new GameObject().AddComponent<AudioSource>();
        // Added after its group was muted and turned down, the source must still take on both.
        Sounds.AddSceneSound(waterfall);

        Assert.Equal([false, false, true, false, true, false], Enumerable.Range(-1, 6).Select(Sounds.IsMute));
        Assert.Equal((true, false, true, 0.3f), (Voice(9).Mute, _music.Mute, waterfall.Mute, waterfall.Volume));
    }

    [Fact]
    public void OneTrackFadesIntoTheNextWhichEndsAtTheCurrentVolume()
    {
        PlayFully(First);
        Load(Second);
        Assert.Equal(First, Sounds.PlayBgMusicOverlay(Second));
        StepSeconds(1f);
        Assert.Equal(First, Track);
        Assert.InRange(_music.Volume, 0.1f, 0.9f);

        StepSeconds(1.5f);
        // Set once the change is under way, this volume is still where the fade-in has to end.
        Sounds.SetVolume((int)SoundGroupType.eMusic, 0.2f);
        Sounds.PlayBgMusic(Second);
        StepSeconds(1.6f);
        Assert.Equal((Second, 0.2f), (Track, _music.Volume));
    }

    [Fact]
    public void OnlyTheLatestRequestPlaysAndNoneFromBeforeAStop()
    {
        Sounds.PlayBgMusic(First);
        Sounds.StopBgMusic();
        Load(First);
        // The file has arrived by now, but after the stop, and must not start to play.
        StepFrames(5);
        Assert.Equal(0, Track);

        // The first track is at hand now, and so arrives before the third.
        Sounds.PlayBgMusic(Third);
        Sounds.PlayBgMusic(First);
        Load(Third);
        StepSeconds(5f);
        Assert.Equal(First, Track);

        // Within one fade-out, the second track, asked for first, arrives after the third and must not replace it.
        Sounds.PlayBgMusic(Second);
        Sounds.PlayBgMusic(Third);
        Load(Second);
        StepSeconds(5f);
        Assert.Equal((Third, 1f), (Track, _music.Volume));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, Second)]
    public void AStopForgetsTheWaitingTrackAndItsName(bool asksAgain, int expected)
    {
        PlayFully(First);
        Load(Second);
        Sounds.PlayBgMusic(Second);
        StepSeconds(1f);
        Sounds.StopBgMusic();
        // The same track was asked for before the stop. If the stop kept its name, this call would
        // pass for a repeat and nothing would play.
        if (asksAgain)
            Sounds.PlayBgMusic(Second);
        StepSeconds(3f);
        Assert.Equal(expected, Track);
    }

    [Fact]
    public void AChangeOfTrackWhoseFadesAreClearedStillPlaysTheNewTrack()
    {
        PlayFully(First);
        Load(Second);
        Sounds.PlayBgMusic(Second);
        StepSeconds(1f);
        // The fade-out is killed midway: the change of track must not depend on a fade running to
        // its end.
        Tweens.All.Kill();
        StepFrames(2);
        Assert.Equal(Second, Track);

        // The fade-in cleared as well leaves the new track at the full volume, and asking for it again keeps it.
        Tweens.All.Kill();
        Sounds.PlayBgMusic(Second);
        StepSeconds(3f);
        Assert.Equal((Second, 1f), (Track, _music.Volume));
    }

    [Fact]
    public void AVoiceIsFreedByALoadWithoutAClipButNotByOneForAnEarlierSound()
    {
        var voice = new SoundEffectInfo(Sounds, 2, new GameObject().AddComponent<AudioSource>());
        int first = voice.Play("sound/1.ab", "", loop: false, priority: 0);
        int second = voice.Play("sound/1.ab", "", loop: false, priority: 0);
        IAssetRef package = Load(First);

        // The callback is made by hand, without a clip. The first handle is out of date since the
        // second Play, so its failure must leave the voice to the later sound.
        voice.OnResourceLoaded([first], null, package);
        Assert.Equal((false, second), (voice.IsAvail, voice.HandleId));
        voice.OnResourceLoaded([second], null, package);
        Assert.Equal((true, 0), (voice.IsAvail, voice.HandleId));
    }

    /// <summary>
    /// Turns the length back into the id, 0.3 seconds into 3; rounding takes up the error of the
    /// float product.
    /// </summary>
    private static int IdOf(AudioClip clip) => Maths.RoundToInt(clip.Length * 10f);

    private static AudioSource Voice(int index) =>
        Sounds.Transform.Find($"Sound2D_{index}")!.GetComponent<AudioSource>()!;

    private void StepSeconds(float seconds) => StepFrames((int)(seconds / FrameTime));

    // Files are read on another thread, which stepped time does not wait for.
    private IAssetRef Load(int id)
    {
        IAssetRef? package = null;
        AssetLoader.LoadAsset<AudioClip>(null, $"sound/{id}.ab", null, true, 1, (_, _, reference) =>
            package = reference
        );
        // Frames of no length: fades and sounds stand still while the file is read.
        StepUntil(() => package is not null, secondsEach: 0f);
        return package!;
    }

    private void PlayFully(int id)
    {
        Sounds.PlayBgMusic(id);
        // Waits for a volume of exactly 1, so it does not suit a test that has already turned the
        // music down.
        StepUntil(() => Track == id && _music.Volume == 1f);
    }
}

/*
 * Checks how tree nodes start, replace and stop sounds, and which sound gives way when the voices
 * run out. Trees and direct calls use the same SoundManager, and nodes with UseGameSharedSound
 * keep their handle in one static field, so each step builds on the state the last one left.
 */
using ActionSystem;
using ConfigData;
using CorvidEngine.Audio;
using GameCore;
using GameLogic;

namespace Corvid.Client.Tests;

public sealed class SoundNodeTests : ActionTest
{
    // Each sound lasts as many seconds as its id.
    public SoundNodeTests() =>
        UseContent([
            ("tables/soundconfig.csv", "id, bundleName\n1, sound/1.ab\n2, sound/2.ab\n3, sound/3.ab"),
            .. Enumerable
                .Range(1, 3)
                .Select(id => ($"packages/sound/{id}.sound.json", $$"""{ "Layers": [{ "Length": {{id}} }] }""")),
        ]);

    [Fact]
    public void TreesShareOneSoundThatTheLastReplacesAndMaskedCreaturesAreSilent()
    {
        Creature monster = NewCreature();
        monster.EntityType = eEntityType.TYPE_MONSTER;
        Finish(Run("{'Node':'PlaySoundEffect','SoundID':1,'Loop':true,'UseGameSharedSound':true}", monster));
        int first = SoundManager.sGameSharedHandleId;
        Finish(Run("{'Node':'PlaySoundEffect','SoundID':2,'Loop':true,'UseGameSharedSound':true}", NewCreature()));
        int second = SoundManager.sGameSharedHandleId;
        Assert.True(first > 0 && second > 0 && second != first);
        // Sound 1 may overlap sound 2 for some frames, so wait for a single voice, then check that
        // it is sound 2 that stays.
        StepUntil(() => Playing().Count() == 1);
        StepFrames(5);
        Assert.Equal([2], Playing());

        Finish(
            Run("{'Node':'PlaySoundEffect','SoundID':3,'MaskWithoutPlayer':true,'UseGameSharedSound':true}", monster)
        );
        Assert.Equal(second, SoundManager.sGameSharedHandleId);

        Finish(Run("{'Node':'StopSoundEffect','UseGameSharedSound':true}"));
        Assert.Equal(0, SoundManager.sGameSharedHandleId);
        StepUntil(() => !Playing().Any());
    }

    // All ten voices are taken, the node's sound among them; the next sound takes the voice of the least important.
    [Theory]
    [InlineData(eEntityType.TYPE_MAIN_PLAYER, false)]
    [InlineData(eEntityType.TYPE_MONSTER, true)]
    public void ThePlayersTreesSoundAHundredMoreImportant(eEntityType kind, bool nodeGivesWay)
    {
        Creature creature = NewCreature();
        creature.EntityType = kind;
        int modest = SoundManager.Instance.PlayEffect(1, loop: true, priority: 50);
        Finish(
            Run("{'Node':'PlaySoundEffect','SoundID':1,'Loop':true,'Priority':0,'UseGameSharedSound':true}", creature)
        );
        int node = SoundManager.sGameSharedHandleId;
        // The modest sound, the node's and these eight fill the ten voices. The main player's node
        // counts as 0 + 100 and outranks 50; the monster's stays at 0 and gives way.
        for (int voice = 2; voice < 10; voice++)
            SoundManager.Instance.PlayEffect(1, loop: true, priority: 999);

        int next = SoundManager.Instance.PlayEffect(2, loop: true);
        Assert.Equal(VoiceOf(nodeGivesWay ? node : modest), VoiceOf(next));
    }

    /// <summary>
    /// Integer division drops all but the voice index: 300000007 gives 3.
    /// </summary>
    private static int VoiceOf(int handle) => handle / 100000000;

    /// <summary>
    /// Gives the ids of the playing sounds, because a clip's rounded length equals its id.
    /// </summary>
    private static IEnumerable<int> Playing() =>
        Enumerable
            .Range(0, 10)
            .Select(voice => SoundManager.Instance.Transform.Find($"Sound2D_{voice}")!.GetComponent<AudioSource>()!)
            .Where(source => source.IsPlaying)
            .Select(source => Maths.RoundToInt(source.Clip!.Length));
}

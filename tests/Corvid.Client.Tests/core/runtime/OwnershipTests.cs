/*
 * Covers who keeps an object alive: counted references, delayed releases, containers that hold
 * references, and singletons. The release tests create ManagerRoot first, queue Counted objects
 * with MemoryManagement, then step time and compare how often each was deleted. The singleton
 * tests create and destroy components in a chosen order and ask which one is still registered.
 * Registrations and the pending queue are reached through static members, so the calls within a
 * test build on each other.
 */
using Common;
using CorvidCommon;

namespace Corvid.Client.Tests;

public class OwnershipTests : EngineTest
{
    [Fact]
    public void AutoReleasesWaitATenthOfASecondAndGoOneInEachFrame()
    {
        ManagerRoot.Create();
        Counted[] items = [new(), new(), new()];
        foreach (Counted item in items)
        {
            // Takes the count from 0 to 1, so that the one queued release brings it back to 0 and
            // deletes the item.
            item.Retain();
            item.AutoRelease();
        }

        // At 0.05 s nothing is due. At 0.11 s all three have passed a tenth of a second, yet that
        // step releases only the first.
        Step(0.05f);
        Step(0.06f);
        Assert.Equal([1, 0, 0], items.Select(item => item.Deletions));
        // Takes the remaining two at once, without a step for each.
        MemoryManagement.Instance.ReleaseAll();
        Assert.Equal([1, 1, 1], items.Select(item => item.Deletions));
    }

    [Fact]
    public void TheFirstDueReleaseInQueueOrderGoesAndReleaseAllTakesWhatItCauses()
    {
        ManagerRoot.Create();
        Counted slow = new(),
            quick = new(),
            later = new();
        foreach (Counted item in new[] { slow, quick, later })
            item.Retain();
        MemoryManagement.DelayRelease(slow, 0.2f);
        MemoryManagement.DelayRelease(quick, 0.1f);
        MemoryManagement.DelayRelease(later, 5f);

        // Both are due after a quarter second; the one queued first goes first, whatever its delay.
        Step(0.25f);
        Assert.Equal([1, 0, 0], new[] { slow, quick, later }.Select(item => item.Deletions));
        Step(0.01f);
        Assert.Equal([1, 1, 0], new[] { slow, quick, later }.Select(item => item.Deletions));

        var follower = new Counted();
        follower.Retain();
        // Deleting later queues follower while ReleaseAll is still running. A pass over only the
        // entries present at its start would leave follower pending.
        later.OnDelete = follower.AutoRelease;
        MemoryManagement.Instance.ReleaseAll();
        Assert.Equal((1, 1, 0), (later.Deletions, follower.Deletions, MemoryManagement.Instance.PendingCount));
    }

    [Fact]
    public void ContainersHoldOneReferenceForEachPlace()
    {
        var item = new Counted();
        var list = new RefList<Counted>();
        var map = new RefDictionary<int, Counted>();
        list.Add(item);
        list.Add(item);
        list.TryAdd(item);
        map[1] = item;
        map[1] = item;
        // Two places in the list and one in the map make 3: TryAdd refuses an item that is already
        // there, and storing the same item under the same key adds no reference.
        Assert.Equal(3, item.ReferencedCount);

        list.Remove(item);
        map.Remove(1);
        item.Release();
        // The two removals leave 1 and Release brings it to 0, which deletes the item once; a
        // deleted object shows -1 as its count.
        Assert.Equal((-1, 1), (item.ReferencedCount, item.Deletions));
    }

    [Fact]
    public void OnlyTheRegisteredComponentClearsTheSingleton()
    {
        Shared older = new GameObject().AddComponent<Shared>();
        Shared newer = new GameObject().AddComponent<Shared>();
        // newer took over the registration when it was added, so the end of older must not clear
        // it.
        EngineObject.DestroyImmediate(older);
        Assert.Same(newer, Shared.Instance);
        EngineObject.DestroyImmediate(newer);
        Assert.False(Shared.hasInstance);
    }

    [Fact]
    public void AnOnDemandComponentIsMadeAgainOnlyAfterItsOwnIsDestroyed()
    {
        // A component added by hand does not register itself; Instance below makes its own on a
        // new object.
        new GameObject().AddComponent<OnDemand>();
        Assert.False(OnDemand.hasInstance);

        OnDemand first = OnDemand.Instance;
        Assert.Same(first, OnDemand.Instance);
        Assert.Equal("[Runtime]OnDemand", first.GameObject.Name);

        EngineObject.DestroyImmediate(first);
        Assert.False(OnDemand.hasInstance);
        // After the destruction the next access builds a new component under the same object name,
        // instead of returning the dead one.
        OnDemand second = OnDemand.Instance;
        Assert.NotSame(first, second);
        Assert.Equal(("[Runtime]OnDemand", true), (second.GameObject.Name, OnDemand.hasInstance));
    }

    [Fact]
    public void ASelfRegisteringComponentSetsAndClearsItsFlag()
    {
        Assert.False(Shared.hasInstance);
        Shared made = new GameObject().AddComponent<Shared>();
        Assert.Equal((made, true), (Shared.Instance, Shared.hasInstance));

        // Code that takes a manager over may say so itself.
        Shared.hasInstance = false;
        // The flag can be written apart from the component, which is still alive here.
        Assert.False(Shared.hasInstance);
    }

    [Fact]
    public void OnlyTheRegisteredComponentClearsTheRegistration()
    {
        // A scene that brings its own manager wakes it before the old one goes: the old one leaves the new registered.
        Taken old = new GameObject().AddComponent<Taken>();
        Taken replacement = new GameObject().AddComponent<Taken>();
        // The whole object is destroyed here, not just the component, and the replacement must
        // stay registered all the same.
        EngineObject.DestroyImmediate(old.GameObject);
        Assert.Equal((replacement, true), (Taken.Instance, Taken.hasInstance));

        EngineObject.DestroyImmediate(replacement.GameObject);
        Assert.Equal((null, false), (Taken.Instance, Taken.hasInstance));
    }

    [Fact]
    public void AReleasedSingletonIsNeverMadeAgain()
    {
        // The first touch of the type builds the instance and Release drops it. Later calls return
        // null and do not build another, so callers must expect null after a release.
        Plain.Release();
        Assert.Null(Plain.Instance());
        Assert.Null(Plain.Instance());

        // Touching the type made the one instance, even though the first touch dropped it.
        Assert.Equal(1, Plain.Made);
    }

    private sealed class Shared : SharedSingletonBehaviour<Shared>;

    private sealed class Taken : SharedSingletonBehaviour<Taken>;

    private sealed class OnDemand : SingletonBehaviour<OnDemand>;

    private sealed class Plain : Singleton<Plain>
    {
        /// <summary>
        /// Counts constructor calls, which would give away an instance rebuilt behind a null
        /// result.
        /// </summary>
        public static int Made;

        public Plain() => Made++;
    }

    /// <summary>
    /// Counts its deletions, so a test can tell a release that came too early, too late or twice.
    /// </summary>
    private sealed class Counted : RefObject
    {
        public int Deletions { get; private set; }

        /// <summary>
        /// Runs inside DeleteSelf, which lets a test queue further releases in the middle of a
        /// deletion.
        /// </summary>
        public Action? OnDelete;

        protected override void DeleteSelf()
        {
            Deletions++;
            OnDelete?.Invoke();
        }
    }
}

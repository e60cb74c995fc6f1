/*
 * Exercises the handles, id lookups and pool through which code refers to objects it does not own.
 * The handle tests destroy or clean the target and then ask the handle, where the order of the
 * questions matters because one check changes the answer of another. The lookup and pool tests use
 * the small nested types Item and Pooled, and follow the ids and instances handed out from call to
 * call.
 */
using Common;

namespace Corvid.Client.Tests;

public sealed class HandleTests : EngineTest
{
    [Fact]
    public void ACleanedHandleStaysInvalidAndADestroyedObjectIsNoticedSafely()
    {
        RefHolder holder = new GameObject("Holder").AddComponent<RefHolder>();
        RefHolderPtr own = holder.ThisWeakPtr;
        var stray = new RefHolderPtr(holder);
        Assert.Same(holder, own.Object);

        own.Clean();
        // Clean is final: setting the same living object again does not revive the handle.
        own.Set(holder);
        Assert.Equal((false, false, null), (own.IsVaild, RefHolderPtr.IsValid(own), own.Object));

        EngineObject.DestroyImmediate(holder.GameObject);
        // IsVaild still answers true after the destruction. IsVaildSafe notices it and leaves the
        // handle cleared, so the next IsVaild is false; swapping these asserts would break the
        // test.
        Assert.True(stray.IsVaild);
        Assert.False(stray.IsVaildSafe);
        Assert.Equal((false, null), (stray.IsVaild, stray.Object));
        Assert.False(WeakPtrUtils.IsValid(holder.ThisWeakPtr));
    }

    [Fact]
    public void TheSharedEmptyHandlesAreMadeAfreshAndAreEmpty()
    {
        (CreaturePtr creature, EffectPtr effect, RefHolderPtr holder) = (
            CreaturePtr.emptyptr,
            EffectPtr.emptyptr,
            RefHolderPtr.emptyptr
        );
        WeakPtrDefines.Init();

        // The three handles were captured before Init, so a different reference now shows that
        // Init replaced them.
        Assert.NotSame(creature, CreaturePtr.emptyptr);
        Assert.NotSame(effect, EffectPtr.emptyptr);
        Assert.NotSame(holder, RefHolderPtr.emptyptr);
        Assert.False(CreaturePtr.emptyptr.IsVaild || EffectPtr.emptyptr.IsVaild || RefHolderPtr.emptyptr.IsVaild);
        Assert.False(CreaturePtr.emptyptr.IsEnableCollideEffect);
        // Passes if it does not throw, since the handle has no effect behind it.
        EffectPtr.emptyptr.RequestSleep(detaching: true);
    }

    [Fact]
    public void LookupsShareOneCounterAndARegisteredItemMayBeEnteredTwice()
    {
        var creatures = new ObjectLookup();
        var windows = new ObjectLookup();
        var (first, second) = (new Item(), new Item());
        creatures.OnAwake(first);
        windows.OnAwake(second);
        Assert.Equal(first.objectLookupID + 1, second.objectLookupID);

        int oldId = first.objectLookupID;
        // A second OnAwake gives the item a new id but leaves the entry under the old one, so one
        // item counts twice. OnDestroy removes the entry of the current id and sets the id to 0,
        // which strands the old entry.
        creatures.OnAwake(first);
        Assert.Equal(2, creatures.Count);
        creatures.OnDestroy(first);
        Assert.True(creatures.Get(oldId, out IObjectLookupItem? stale));
        Assert.Same(first, stale);
        Assert.Equal((0, 1), (first.objectLookupID, creatures.Count));

        // The id is already 0, which matches no entry, so the stranded one remains.
        creatures.OnDestroy(first);
        Assert.Single(creatures);
        Assert.False(windows.Get(oldId, out _));
    }

    [Fact]
    public void APooledObjectComesBackAsItWasLeft()
    {
        Pooled.Initialize();
        Pooled made = Pooled._Create();
        made.Value = 7;
        Pooled.Recycle(made);
        Assert.Same(made, Pooled._Create());
        Assert.Equal(7, made.Value);
        // The pool held one object and has just handed it out, so this call makes a new one.
        Assert.NotSame(made, Pooled._Create());
    }

    private sealed class Item : IObjectLookupItem
    {
        public int objectLookupID { get; set; }
    }

    private sealed class Pooled : PoolAbleObject<Pooled>
    {
        public int Value;
    }
}

using System.Diagnostics.CodeAnalysis;

namespace ActorSystem;

/// <summary>Counts the uses of part templates. One that has lost its last use is forgotten only after eight more releases.</summary>
public sealed class AttachmentSlotCacheManager : Behaviour
{
    public const int mMaxRemoveQueueSize = 8;

    private readonly Dictionary<string, CacheSlot> mSlotPool = [];
    private readonly CacheSlot?[] mRemoveArray = new CacheSlot?[mMaxRemoveQueueSize];
    private int mRemoveIndex;

    public static AttachmentSlotCacheManager? Instane
    {
        get => field.OrNull();
        private set;
    }

    public void AddPrefab(string abName, GameObject template)
    {
        if (!GetPrefab(abName, out _))
            mSlotPool[abName] = new CacheSlot(abName, template);
    }

    /// <summary>A hit counts as a use.</summary>
    public bool GetPrefab(string abName, [NotNullWhen(true)] out GameObject? template)
    {
        CacheSlot? slot = mSlotPool.GetValueOrDefault(abName);
        slot?.mUseCount += 1;
        template = slot?.mPrefab;
        return template is not null;
    }

    public void Remove(string abName)
    {
        if (mSlotPool.TryGetValue(abName, out CacheSlot? slot) && --slot.mUseCount <= 0)
            PushSlotToRemoveArray(slot);
    }

    protected override void OnCreated() => Instane = this;

    /// <summary>Puts a released entry in the ring, and forgets the one it replaces there unless that is in use again.</summary>
    public void PushSlotToRemoveArray(CacheSlot slot)
    {
        if (mRemoveArray[mRemoveIndex] is { mUseCount: <= 0, mHasInpool: true } oldest)
        {
            oldest.mHasInpool = false;
            mSlotPool.Remove(oldest.mKey);
            oldest.mPrefab = null;
        }
        mRemoveArray[mRemoveIndex] = slot;
        mRemoveIndex = (mRemoveIndex + 1) % mMaxRemoveQueueSize;
    }
}

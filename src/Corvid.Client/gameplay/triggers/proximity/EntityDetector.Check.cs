/*
 * Watches the entities round one owner and tells a script function which have come within range
 * and which have gone. Start ties a check to its owner and to entity removals; Update then gathers
 * time, and once the interval is reached SelfUpdate walks the entities through Visit. Visit and
 * OnEntityRemove only fill two queues, which DispatchEvent empties into the callback after the
 * walk. The concrete checks differ in which entities they visit and match.
 */
using GameLogic;

namespace Lua;

public sealed partial class EntityDetector
{
    /// <summary>One watch round an owner, run as a timer of the detector. It ends with the owner.</summary>
    public abstract class EntityCheckBase : ITimerEntry
    {
        private const int Entered = 1;
        private const int Left = -1;

        protected CreaturePtr mOwner = CreaturePtr.emptyptr;
        protected bool mDead;
        protected bool mPause;
        /// <summary>
        /// Handles counted as inside; only a change to this set queues an enter or a leave, so an
        /// entity that stays is told once.
        /// </summary>
        protected readonly HashSet<long> mWasInRange = [];
        protected readonly List<Creature> mTempEnterList = [];
        protected readonly List<long> mTempLeaveList = [];
        protected float mTimePass;
        protected uint mID;
        protected float mInterval;
        protected LuaFunction? mLuaFunction;
        /// <summary>
        /// In squared units, so 25 reaches just short of 5 units.
        /// </summary>
        protected float mRange;
        protected float mNearRadius;

        private bool _fixedStep;
        private long _ownerHandle;

        public uint ID => mID;

        public bool IsDead => mDead;

        public bool IsPause
        {
            get => mPause;
            set => mPause = value;
        }

        internal void Start(
            uint id,
            float interval,
            float range,
            float nearR,
            Creature owner,
            LuaFunction callback,
            bool fixedStep
        )
        {
            (mID, mInterval, mRange, mNearRadius, _fixedStep) = (id, interval, range, nearR, fixedStep);
            (mOwner, _ownerHandle, mLuaFunction) = (owner.ThisWeakPtr, owner.Handle, callback);
            EntityManager.Instance.mOnEntityRemoveEvent.AddListener(OnEntityRemove);
        }

        public bool Update(float now)
        {
            mTimePass += _fixedStep ? Time.FixedDelta : Time.Delta;
            if (mInterval > mTimePass)
                return false;

            // Time past the interval is dropped: with an interval of 0.5 and steps of 0.2 it runs
            // at 0.6, then counts from 0 again.
            mTimePass = 0f;
            return SelfUpdate();
        }

        public void Kill()
        {
            mDead = true;
            if (mLuaFunction is not null)
            {
                mLuaFunction.Dispose();
                // Null also ends a dispatch in progress, and lets a second Kill skip the disposal.
                mLuaFunction = null;
            }
            EntityManager.Instance.mOnEntityRemoveEvent.RemoveListener(OnEntityRemove);
        }

        /// <summary>
        /// Only sets the flag; the callback and the listener stay until Kill.
        /// </summary>
        public void MarkDead() => mDead = true;

        /// <summary>True when the check has finished: it has ended, or its owner is gone.</summary>
        protected virtual bool SelfUpdate()
        {
            if (!mDead && !mOwner.IsVaildSafe)
                mDead = true;
            return mDead;
        }

        /// <summary>Notes where one entity stands now.</summary>
        protected void Visit(long handle, Creature entity, bool matches)
        {
            // The owner must be present here, which is why each sweep calls the base SelfUpdate
            // first.
            if (matches && entity.Distance2DSqr(mOwner.Object!) < mRange)
            {
                if (mWasInRange.Add(handle))
                    mTempEnterList.Add(entity);
            }
            else if (mWasInRange.Remove(handle))
            {
                QueueLeave(handle);
            }
        }

        protected virtual void OnEntityRemove(long handle)
        {
            // The next SelfUpdate then returns before it dispatches, so leaves still queued go
            // untold.
            if (handle == _ownerHandle)
                mDead = true;
            if (mWasInRange.Remove(handle))
                QueueLeave(handle);
        }

        // Each entity is told on its own: a callback that fails for one is logged, and the next one is still told.
        protected virtual void DispatchEvent()
        {
            // A callback may remove entities and so change both queues; always take the last one left.
            while (mTempLeaveList.Count > 0 && mLuaFunction is { } leaving)
            {
                long handle = mTempLeaveList[^1];
                // Taken off before the call, so a callback that fails is not repeated for this
                // handle.
                mTempLeaveList.RemoveAt(mTempLeaveList.Count - 1);
                Guard.Invoke(leaving, handle, static (function, handle) => function.Call(Left, handle));
            }

            // Leaves go first, so a handle in both queues is told as gone and then as come.
            while (mTempEnterList.Count > 0 && mLuaFunction is { } entering)
            {
                Creature entity = mTempEnterList[^1];
                mTempEnterList.RemoveAt(mTempEnterList.Count - 1);
                Guard.Invoke(entering, (Check: this, Entity: entity), static (_, x) =>
                    x.Check.ReportEntering(x.Entity)
                );
            }
        }

        // One that the script has not heard of yet goes without a word.
        private void QueueLeave(long handle)
        {
            if (mTempEnterList.RemoveAll(entity => entity.Handle == handle) == 0 && !mTempLeaveList.Contains(handle))
                mTempLeaveList.Add(handle);
        }

        private void ReportEntering(Creature entity)
        {
            Creature owner = mOwner.Object!;
            Vector3 place = entity.Transform.Position;
            // With a near radius of 0 the place stays the entity's own position. Otherwise
            // GetNearestPosition overwrites it, and a negative result such as -0.5 is reported as
            // 0.
            float distance =
                mNearRadius == 0f
                    ? entity.Distance2D(owner)
                    : MathF.Max(0f, entity.GetNearestPosition(owner, mNearRadius, out place));
            using LuaCall call = mLuaFunction!.Begin();
            call.Push(Entered)
                .Push(entity.Handle)
                .Push(entity.EntityID)
                .Push(distance)
                .Push(place.X)
                .Push(place.Y)
                .Push(place.Z)
                .Run();
        }
    }

    /// <summary>Watches for entities that share a camp bit with the mask.</summary>
    public sealed class EntityCampRangeCheck : EntityCheckBase
    {
        /// <summary>
        /// A mask of 5 matches camp value 6, as 6 &amp; 5 is 4, but not 2; a mask of 0 matches
        /// none.
        /// </summary>
        public int mCampValue;

        protected override bool SelfUpdate()
        {
            if (base.SelfUpdate())
                return true;

            // Entities that do not match are visited too, so one whose camp changes while it is
            // inside is told as gone.
            foreach ((long handle, Creature entity) in EntityManager.Instance.Entities)
                Visit(handle, entity, (entity.CampValue & mCampValue) != 0);
            DispatchEvent();
            return false;
        }
    }

    /// <summary>Watches for entities of one configuration id; others are left alone.</summary>
    public sealed class EntityIDRangeCheck : EntityCheckBase
    {
        public int mEntityID;

        protected override bool SelfUpdate()
        {
            if (base.SelfUpdate())
                return true;

            foreach ((long handle, Creature entity) in EntityManager.Instance.Entities)
            {
                if (entity.EntityID == mEntityID)
                    Visit(handle, entity, matches: true);
            }
            // Kept out of the loop, because a callback may remove entities while they are being
            // walked.
            DispatchEvent();
            return false;
        }
    }
}

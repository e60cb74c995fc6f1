using GameLogic;

namespace Lua;

public sealed partial class EntityDetector
{
    /// <summary>One watch round an owner. It ends with the owner.</summary>
    private sealed class EntityCheck(uint id, Creature owner, LuaFunction callback) : ITimerEntry
    {
        private const int Entered = 1;
        private const int Left = -1;

        private readonly EntityManager _world = EntityManager.Instance;
        private readonly CreaturePtr _owner = owner.ThisWeakPtr;
        private readonly long _ownerHandle = owner.Handle;
        private readonly HashSet<long> _inRange = [];
        private readonly List<long> _entering = [];
        private readonly List<long> _leaving = [];
        private float _timePass;

        public required float Interval { get; init; }
        public required float SqrRange { get; init; }
        public required float NearRadius { get; init; }
        public required Func<Creature, bool> Matches { get; init; }
        public required Func<float> Delta { get; init; }

        public uint ID => id;
        public bool IsDead { get; private set; }
        public bool IsPause { get; set; }

        public bool Update(float now)
        {
            if (IsDead || !_owner.IsVaildSafe)
                return IsDead = true;

            _timePass += Delta();
            if (_timePass < Interval)
                return false;

            _timePass = 0f;
            foreach ((long handle, Creature entity) in _world.Entities)
            {
                if (!Matches(entity) || entity.Distance2DSqr(owner) >= SqrRange)
                    NoteOutside(handle);
                else if (_inRange.Add(handle))
                    _entering.Add(handle);
            }
            Dispatch(_leaving, Left);
            Dispatch(_entering, Entered);
            return false;
        }

        public void MarkDead() => IsDead = true;

        public void Kill()
        {
            MarkDead();
            _world.mOnEntityRemoveEvent.RemoveListener(OnEntityRemove);
            callback.Dispose();
        }

        public void OnEntityRemove(long handle)
        {
            if (handle == _ownerHandle)
                MarkDead();
            NoteOutside(handle);
        }

        // One that the script has not heard of yet goes without a word.
        private void NoteOutside(long handle)
        {
            if (_inRange.Remove(handle) && !_entering.Remove(handle))
                _leaving.Add(handle);
        }

        // The callback may remove entities or stop the check, so the queue is read afresh each time.
        private void Dispatch(List<long> queue, int change)
        {
            try
            {
                while (!IsDead && queue is [.., long handle])
                {
                    queue.RemoveAt(queue.Count - 1);
                    if (change == Left)
                        callback.Call(Left, handle);
                    else if (_world.FindEntity(handle, out Creature? entity))
                        ReportEntering(handle, entity);
                }
            }
            catch (LuaException error)
            {
                EngineLog.Exception(error);
                queue.Clear();
            }
        }

        private void ReportEntering(long handle, Creature entity)
        {
            Vector3 place = entity.Transform.Position;
            float distance =
                NearRadius == 0f
                    ? entity.Distance2D(owner)
                    : MathF.Max(0f, entity.GetNearestPosition(owner, NearRadius, out place));
            using LuaCall call = callback.Begin();
            call.Push(Entered)
                .Push(handle)
                .Push(entity.EntityID)
                .Push(distance)
                .Push(place.X)
                .Push(place.Y)
                .Push(place.Z)
                .Run();
        }
    }
}

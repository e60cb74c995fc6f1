using ConfigData;
using CorvidEngine.Tweening;
using GameLogic;

namespace Framework;

// A monster's loot flies out of it one piece after another, onto rings around it.
public sealed partial class DropObjectInterface
{
    private const float MonsterDropGroupDelay = 0.1f;

    public Ease MonsterDropGroupEase = Ease.OutQuad;
    public float MonsterDropGroupMoveSpeed = 5f;

    private readonly List<MonsterDropGroup> mMonsterDropGroup = [];

    /// <summary>A monster's later drops join its group, and keep the place and time of the first.</summary>
    public static void AddDropObjectGroup(
        long monsterHandle,
        Vector3 position,
        float radius,
        float delay,
        long dropHandle
    )
    {
        if (Instance.mMonsterDropGroup.Find(each => each.Handle == monsterHandle) is not { } group)
            Instance.mMonsterDropGroup.Add(group = new(monsterHandle, position, radius, Time.Unscaled + delay));
        group.Drops.Enqueue(dropHandle);
        Instance.Enabled = true;
    }

    private void SpreadMonsterDrops()
    {
        for (int index = 0; index < mMonsterDropGroup.Count; index++)
        {
            if (!mMonsterDropGroup[index].Update())
                continue;

            mMonsterDropGroup.RemoveAt(index);
            return;
        }
    }

    private sealed class MonsterDropGroup(long handle, Vector3 position, float dropRadius, float duetime)
    {
        private Vector3[]? temPosList;
        private float timepassed;
        private int dropIndex;

        public long Handle => handle;

        public Queue<long> Drops { get; } = [];

        /// <summary>True when all have been shown.</summary>
        public bool Update()
        {
            if (Time.Unscaled < duetime)
                return false;
            if (Drops.Count == 0)
                return true;
            if ((timepassed += Time.Delta) < MonsterDropGroupDelay)
                return false;

            timepassed = 0f;
            temPosList ??= EntityDefines.GetMutilCirclePositionList(dropRadius, Drops.Count);
            if (EntityManager.Instance.FindEntity(Drops.Dequeue(), out Creature? found) && found is DropObject drop)
            {
                drop.DOInitVisible(IsDelayed: true);
                drop.DOMonsterDrop(position, temPosList[dropIndex++ % temPosList.Length]);
            }
            return false;
        }
    }
}

using ConfigData;
using CorvidEngine.Tweening;
using GameLogic;

namespace Framework;

// A monster's loot flies out of it one piece after another, onto rings around it.
public sealed partial class DropObjectInterface
{
    private const float MonsterDropGroupDelay = 0.1f;

    /// <summary>The ease of a monster's loot flying out, as the number of an <see cref="Ease"/>.</summary>
    public int MonsterDropGroupEase = (int)Ease.OutQuad;
    public float MonsterDropGroupMoveSpeed = 5f;

    public Ease MonsterDropGroupEaseEnum
    {
        get => (Ease)MonsterDropGroupEase;
        set => MonsterDropGroupEase = (int)value;
    }

    public void SetMonsterDropAnimation(int ease, float speed) =>
        (MonsterDropGroupEase, MonsterDropGroupMoveSpeed) = (ease, speed);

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
        group.drops.Enqueue(dropHandle);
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

        // Counted when the first drop is shown; later drops reuse the same places from the start.
        private int dropCount = -1;

        public long Handle => handle;

        public Queue<long> drops { get; } = [];

        /// <summary>True when all have been shown.</summary>
        public bool Update()
        {
            if (Time.Unscaled < duetime)
                return false;
            if (drops.Count == 0)
                return true;
            if ((timepassed += Time.Delta) < MonsterDropGroupDelay)
                return false;

            timepassed = 0f;
            if (dropCount == -1)
                (dropIndex, dropCount, temPosList) = (
                    0,
                    drops.Count,
                    EntityDefines.GetMutilCirclePositionList(dropRadius, drops.Count)
                );
            if (EntityManager.Instance.FindEntity(drops.Dequeue(), out Creature? found) && found is DropObject drop)
            {
                drop.DOInitVisible(IsDelayed: true);
                if (dropIndex >= dropCount)
                    dropIndex = 0;
                drop.DOMonsterDrop(position, temPosList![dropIndex++]);
            }
            return false;
        }
    }
}

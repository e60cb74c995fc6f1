/*
 * Asks the entity manager for the entities of one id and type and hands their objects to numbered
 * variables in the order received, all within a single update.
 */
using ConfigData;
using CorvidEngine.Behaviours;
using GameLogic;

namespace ActorSystem.Tasks;

/// <summary>
/// Puts the objects of the first ten entities of a kind and an id into variables. Those left over keep their values.
/// </summary>
public sealed class GetEntities : TreeTask
{
    public eEntityType entityType;
    public Variable<int> id = 0;
    public Variable<GameObject?> storeValue0 = new(null);
    public Variable<GameObject?> storeValue1 = new(null);
    public Variable<GameObject?> storeValue2 = new(null);
    public Variable<GameObject?> storeValue3 = new(null);
    public Variable<GameObject?> storeValue4 = new(null);
    public Variable<GameObject?> storeValue5 = new(null);
    public Variable<GameObject?> storeValue6 = new(null);
    public Variable<GameObject?> storeValue7 = new(null);
    public Variable<GameObject?> storeValue8 = new(null);
    public Variable<GameObject?> storeValue9 = new(null);

    /// <summary>
    /// The array holds the variables themselves, so writing to an element's Value reaches the
    /// field's variable. It is built on each read and so follows a field that was given another
    /// variable.
    /// </summary>
    private Variable<GameObject?>[] Stores =>
        [
            storeValue0,
            storeValue1,
            storeValue2,
            storeValue3,
            storeValue4,
            storeValue5,
            storeValue6,
            storeValue7,
            storeValue8,
            storeValue9,
        ];

    public override void OnReset()
    {
        id = 0;
        foreach (Variable<GameObject?> store in Stores)
            store.Value = null;
    }

    protected override TreeStatus OnUpdate()
    {
        // Zip stops at the shorter side: three entities fill storeValue0 to storeValue2, and of
        // twelve the last two are dropped. Finding none still succeeds.
        foreach (var (store, entity) in Stores.Zip(EntityManager.Instance.GetEntitiesByID((uint)id.Value, entityType)))
            store.Value = entity.GameObject;
        return TreeStatus.Success;
    }
}

using GameLogic;
using NetWorkUnit;

namespace Framework;

// The NPCs that exist only on this client, made and removed by the scripts.
public sealed partial class GameInterface
{
    private static ClientEntityManager ClientEntities =>
        Entities.mClientEntityMgr.OrNull()
        ?? throw new InvalidOperationException("The entity manager has no client entities.");

    /// <summary>A bag for a client NPC at a place in metres, with a handle that the server never gives out.</summary>
    public static monster_attr GeneratorAttr(string name, int modelID, float x, float y, float dir, uint id) =>
        ClientEntities.GenMonsterAttr(name, modelID, x, y, dir, id);

    /// <summary>Gives the NPC's lookup id.</summary>
    public static int CreateClientNPC(monster_attr attr) => ClientEntities.CreateNPC(attr);

    public static void RemoveClientNPC(long handle) => ClientEntities.RemoveEntity(handle, 0f);

    public static void RemoveAllClientEntity() => ClientEntities.RemoveAllEntity();
}

using GameLogic;
using NetWorkUnit;

namespace Framework;

// The NPCs that only this client shows, such as the extras of a story.
public sealed partial class GameInterface
{
    private static ClientEntityManager ClientEntities =>
        Entities.mClientEntityMgr.OrNull()
        ?? throw new InvalidOperationException("The entity manager has no client entities.");

    /// <summary>The bag of a new client NPC; the place is in metres.</summary>
    public static monster_attr GeneratorAttr(string name, int modelID, float x, float y, float dir, uint id) =>
        ClientEntities.GenMonsterAttr(name, modelID, x, y, dir, id);

    /// <summary>Gives the lookup id of the NPC.</summary>
    public static int CreateClientNPC(monster_attr attr) => ClientEntities.CreateNPC(attr);

    public static void RemoveClientNPC(long handle) => ClientEntities.RemoveEntity(handle, 0f);

    public static void RemoveAllClientEntity() => ClientEntities.RemoveAllEntity();
}

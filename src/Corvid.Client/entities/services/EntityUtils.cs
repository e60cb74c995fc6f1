using ConfigData;
using GameState;

namespace GameLogic;

/// <summary>Reports the moves that this client decides, and knows who is walking a path, so that all can be stopped when obstacles change.</summary>
public static class EntityUtils
{
    private static readonly HashSet<Creature> sWalkingCreatures = [];

    static EntityUtils() => Engine.Stopped += sWalkingCreatures.Clear;

    /// <summary>Only the main player and its pet are reported. A stop is a move of no length, so the flag adds nothing.</summary>
    public static void SendMoveToServer(Creature creature, Vector3 src, Vector3 target, bool stopMove)
    {
        if (creature.EntityType == eEntityType.TYPE_MAIN_PLAYER)
            MoveControl.Req_MovePlayer(src, target);
        else if (creature.EntityType == eEntityType.TYPE_PLAYER_PET)
            MoveControl.Req_MovePet(creature.Handle, src, target);
    }

    public static void RegWalker(Creature creature) => sWalkingCreatures.Add(creature);

    public static void UnRegWalker(Creature creature) => sWalkingCreatures.Remove(creature);

    public static void StopWalkers()
    {
        using var walkers = new ScratchList<Creature>();
        walkers.Items.AddRange(sWalkingCreatures);
        foreach (Creature walker in walkers.Items)
        {
            if (!walker.IsAlive())
                continue;
            walker.OnEntityEvent(eEntityEvent.eObstacleChange);
            walker.StopMove(restoreIdle: true, stopTween: true);
        }
        sWalkingCreatures.Clear();
    }
}

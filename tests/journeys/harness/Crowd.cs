using Corvid.SampleServer;
using GameLogic;

namespace Corvid.Journeys;

/// <summary>What the client holds of the monsters that the server has announced, counted in one pass.</summary>
internal record struct Crowd(int Known, int Shown, int Hidden, int Bodies, int Plates, int Posed)
{
    /// <summary>The sample's rule shows the nearest this many monsters within 30 m.</summary>
    public const int MostShown = 200;

    /// <summary>Open ground in the village, where the crowds are sent.</summary>
    public static readonly System.Numerics.Vector2 Meadow = new(55f, 70f);

    /// <summary>Wolves whose bites do no harm, so that the hero lives through any crowd of them.</summary>
    public static readonly Breed Harmless = Breed.Wolf with { Skills = [Skill.Bite with { Damage = 0 }] };

    /// <summary>None is fading out, so each is either shown or hidden.</summary>
    public readonly bool IsWhole => Hidden == Known - Shown;

    public static Crowd Count()
    {
        var crowd = new Crowd();
        foreach (Creature creature in EntityManager.Instance.Entities.Values)
        {
            if (creature is not Monster monster || !monster.IsAlive())
                continue;
            crowd.Known++;
            crowd.Plates += monster.HasHUD ? 1 : 0;
            bool hasBody = monster.actor.IsAlive() && monster.actor.IsBodyReady();
            crowd.Bodies += hasBody ? 1 : 0;
            crowd.Posed += hasBody && monster.actor!.modelRoot.GameObject.ActiveInHierarchy ? 1 : 0;
            if (monster.IsCulled)
                crowd.Hidden += monster.IsVisible ? 0 : 1;
            else
                crowd.Shown++;
        }
        return crowd;
    }
}

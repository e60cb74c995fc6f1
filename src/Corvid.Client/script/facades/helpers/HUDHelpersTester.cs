using System.Collections;
using GameLogic;

namespace Helpers;

/// <summary>Lets a designer watch a kind of floating text, once a second, over the creature beside it.</summary>
public sealed class HUDHelpersTester : Behaviour
{
    public int which;
    public string text = "123456";
    public Vector3 direction;

    public void Test()
    {
        StopAllRoutines();
        StartRoutine(Repeat());
    }

    private IEnumerator Repeat()
    {
        while (GetComponent<Creature>() is { } creature)
        {
            HUDHelpers.SimpleFloatTextEntity(which, creature, text, direction, 0);
            yield return Yielders.GetWaitForSeconds(1f);
        }
    }
}

using System.Collections;

/// <summary>Runs routines for code that has no component of its own.</summary>
public static class CoroutineRunner
{
    public static Routine StartCoroutine(IEnumerator routine) =>
        CoroutineRunnerBehaviour.Instance.StartRoutine(routine);

    public static void StopCoroutine(Routine? routine) => routine?.Stop();
}

/*
 * Builds ready-made waits and repeated calls as routines, and as tasks that run them. The static
 * methods return bare routines; the instance methods pass such a routine to AddTask, which starts
 * it, and hand back the task. A single wait calls back through the task's completion, while a loop
 * calls back from inside its routine, once per round, and passes no completion callback.
 */
using System.Collections;

namespace Common;

public sealed partial class CoroutineTaskManager
{
    public static IEnumerator IWaitForSeconds(float time) => Once(Wait.Seconds(time));

    public static IEnumerator IWaitForEndOfFrame() => Once(Wait.EndOfFrame);

    public static IEnumerator IWaitForFixedUpdate() => Once(Wait.FixedStep);

    public static IEnumerator IWaitUntil(Func<bool> predicate) => Once(Wait.Until(predicate));

    /// <summary>
    /// The negation sits in a delegate of its own, so the predicate is asked again at each check
    /// and not once here.
    /// </summary>
    public static IEnumerator IWaitWhile(Func<bool> predicate) => IWaitUntil(() => !predicate());

    /// <summary>A count of 0 or less loops without end.</summary>
    public static IEnumerator ILoopForEveryFrame(float delayTime, Action? callback, int loopTimes) =>
        Loop(delayTime, Wait.EndOfFrame, callback, loopTimes);

    /// <inheritdoc cref="ILoopForEveryFrame"/>
    public static IEnumerator IDoLoopForSeconds(float delayTime, float interval, Action? callback, int loopTimes) =>
        Loop(delayTime, Wait.Seconds(interval), callback, loopTimes);

    public CoroutineTask WaitForSeconds(Action? callBack, float time, object? bindObject = null) =>
        After(IWaitForSeconds(time), callBack, bindObject);

    public CoroutineTask WaitForEndOfFrame(Action? callBack, object? bindObject = null) =>
        After(IWaitForEndOfFrame(), callBack, bindObject);

    public CoroutineTask WaitForFixedUpdate(Action? callBack, object? bindObject = null) =>
        After(IWaitForFixedUpdate(), callBack, bindObject);

    public CoroutineTask WaitUntil(Action? callBack, Func<bool> predicate, object? bindObject = null) =>
        After(IWaitUntil(predicate), callBack, bindObject);

    public CoroutineTask WaitWhile(Action? callBack, Func<bool> predicate, object? bindObject = null) =>
        After(IWaitWhile(predicate), callBack, bindObject);

    public CoroutineTask DoLoopForEveryFrame(
        float delayTime,
        Action? callback,
        int loopTime = 0,
        object? bindObject = null
    ) => AddTask(ILoopForEveryFrame(delayTime, callback, loopTime), null, bindObject);

    public CoroutineTask DoLoopForSeconds(
        float delayTime,
        float interval,
        Action? callback,
        int loopTime = 0,
        object? bindObject = null
    ) => AddTask(IDoLoopForSeconds(delayTime, interval, callback, loopTime), null, bindObject);

    private static IEnumerator Once(Wait wait)
    {
        yield return wait;
    }

    private static IEnumerator Loop(float delay, Wait between, Action? callback, int times)
    {
        yield return Wait.Seconds(delay);
        // With times at 3, left runs 3, 2, 1; with 0 or -1 it starts from int.MaxValue.
        for (int left = times > 0 ? times : int.MaxValue; left > 0; left--)
        {
            callback?.Invoke();
            // The pause follows the last call too: with a delay of 1, a pause of 2 and 3 times,
            // the calls come at about 1, 3 and 5 seconds and the routine ends at about 7.
            yield return between;
        }
    }

    private CoroutineTask After(IEnumerator wait, Action? callback, object? bindObject) =>
        AddTask(
            wait,
            success =>
            {
                // A task that is stopped, or whose bound object is gone, completes with false, and
                // the callback is dropped.
                if (success)
                    callback?.Invoke();
            },
            bindObject
        );
}

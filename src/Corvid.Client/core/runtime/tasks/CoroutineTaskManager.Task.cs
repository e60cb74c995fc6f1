/*
 * Steps a routine on the manager's component and reports how it ended. Play starts a Run loop,
 * which passes on what the routine yields and looks at the state and the bound object only between
 * steps. Run and Stop both finish through End, which frees the name in taskLookup before telling
 * the caller.
 */
using System.Collections;

namespace Common;

public sealed partial class CoroutineTaskManager
{
    /// <summary>A routine with its state. Stopping does not rewind it.</summary>
    public sealed class CoroutineTask
    {
        private static long s_lastNumber;

        /// <summary>
        /// The number of the newest Run loop. After a second Play, loop 1 finds 2 here and leaves,
        /// so two loops do not both advance the routine.
        /// </summary>
        private int _latestRunner;

        public CoroutineTask(IEnumerator? routine, TaskComplateCallback? callback = null, object? boundTo = null)
        {
            enumer = routine;
            bindObject = boundTo ?? Instance.GameObject;
            onTaskComplate = success =>
            {
                // A task refused for a taken name must not remove the entry of the task that holds
                // it.
                if (taskLookup.GetValueOrDefault(name) == this)
                    taskLookup.Remove(name);
                callback?.Invoke(success);
            };
        }

        public string name { get; set; } = (++s_lastNumber).ToString();
        public IEnumerator? enumer { get; set; }

        /// <summary>The task is stopped once this has been destroyed.</summary>
        public object bindObject { get; set; }

        public bool running { get; set; }
        public bool paused { get; set; }
        public TaskComplateCallback? onTaskComplate { get; set; }

        public void Play()
        {
            running = true;
            Instance.StartRoutine(Run(++_latestRunner));
        }

        public void Stop() => End(success: false);

        public void Pause() => paused = true;

        public void Resume() => paused = false;

        private IEnumerator Run(int runner)
        {
            while (running && runner == _latestRunner)
            {
                if (!bindObject.IsAlive())
                {
                    LogInDevelopment(LogKind.Warning, "[协程中断] 因为绑定物体被删除所以停止协程");
                    Stop();
                }
                else if (paused)
                {
                    yield return null;
                }
                else if (enumer is not null && enumer.MoveNext())
                {
                    yield return enumer.Current;
                }
                else if (running)
                {
                    // Skipped when MoveNext itself stopped the task, as false was then already
                    // reported. A null routine succeeds here at once.
                    End(success: true);
                }
            }
        }

        private void End(bool success)
        {
            running = false;
            onTaskComplate?.Invoke(success);
        }
    }
}

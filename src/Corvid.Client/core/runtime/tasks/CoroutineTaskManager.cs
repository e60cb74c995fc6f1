using System.Collections;
using System.Diagnostics;
using CorvidCommon;

namespace Common;

/// <summary>Named routines that can be stopped, paused and played on, each with a completion callback. The first scene holds it.</summary>
public sealed partial class CoroutineTaskManager : SharedSingletonBehaviour<CoroutineTaskManager>
{
    private static readonly OrderedDictionary<string, CoroutineTask> taskLookup = [];

    /// <summary>Hears true when the routine has run to its end, and false when the task was stopped.</summary>
    public delegate void TaskComplateCallback(bool success);

    public bool HasTask(string taskName) => taskLookup.ContainsKey(taskName);

    /// <summary>A name that is taken restarts the task that has it, and the new routine never runs.</summary>
    public void AddTask(
        string taskName,
        IEnumerator enumer,
        TaskComplateCallback? callBack = null,
        object? bindObject = null,
        bool autoStart = true
    ) => Register(new CoroutineTask(enumer, callBack, bindObject) { name = taskName }, autoStart);

    public CoroutineTask AddTask(
        IEnumerator enumer,
        TaskComplateCallback? callBack = null,
        object? bindObject = null,
        bool autoStart = true
    ) => Register(new CoroutineTask(enumer, callBack, bindObject), autoStart);

    public void AddTask(CoroutineTask task) => Register(task, autoStart: false);

    public void Play(string taskName) => Find(taskName, "[开始任务] 不存在该任务:{0}！")?.Play();

    public void Stop(string taskName) => Find(taskName, "[停止任务] 不存在该任务:{0}！")?.Stop();

    public void Pause(string taskName) => Find(taskName, "[暂停任务] 不存在该任务:{0}！")?.Pause();

    public void Resume(string taskName) => Find(taskName, "[重新开始任务] 不存在该任务:{0}！")?.Resume();

    /// <summary>Stops the task and registers it again, idle. A later play goes on from where it stood.</summary>
    public void Restart(string taskName)
    {
        if (Find(taskName, "[重新开始任务] 不存在该任务:{0}！") is not { } task)
            return;

        task.Stop();
        taskLookup.TryAdd(taskName, task);
    }

    public void StopAll()
    {
        foreach (CoroutineTask task in taskLookup.Values.ToList())
            task.Stop();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        taskLookup.Clear();
        GameObject.KeepAcrossScenes();
    }

    [Conditional("DEBUG")]
    private static void LogInDevelopment(LogKind kind, string format, string taskName = "") =>
        EngineLog.Write(kind, string.Format(format, taskName));

    private static CoroutineTask? Find(string taskName, string missingFormat)
    {
        if (!taskLookup.TryGetValue(taskName, out CoroutineTask? task))
            LogInDevelopment(LogKind.Error, missingFormat, taskName);
        return task;
    }

    // Registering comes before playing, so that a task that ends in its first step takes its name away again.
    private CoroutineTask Register(CoroutineTask task, bool autoStart)
    {
        if (!taskLookup.TryAdd(task.name, task))
        {
            LogInDevelopment(LogKind.Error, "[添加新任务] 任务重名:{0}！", task.name);
            Restart(task.name);
        }
        else if (autoStart)
        {
            task.Play();
        }
        return task;
    }
}

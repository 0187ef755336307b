using System.Collections;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Starts the platform services on the host object, hands their loading tasks to the loader and
/// tells the services once every task has finished: monetization (<see cref="MonetizationSDKBehavior"/>)
/// starts then, after the consent and tracking tasks.
/// </summary>
public sealed class SDKInitializer : Component
{
    private readonly List<SDKBehavior> behaviors = new();
    private readonly List<SDKTaskBehavior> tasksBehaviors = new();
    private bool isCompleted;

    public bool IsCompleted => isCompleted;

    public IReadOnlyList<SDKBehavior> Behaviors => behaviors;

    public void Init()
    {
        isCompleted = false;
        behaviors.Clear();
        GameObject.GetComponents(behaviors);
        foreach (var behavior in behaviors) behavior.Init();
        tasksBehaviors.Clear();
        GameObject.GetComponents(tasksBehaviors);
        foreach (var taskBehavior in tasksBehaviors)
        {
            taskBehavior.Init(this);
            if (taskBehavior.Task != null) GameLoading.AddTask(taskBehavior.Task);
        }
        StartRoutine(WaitForTasks());
    }

    private IEnumerator WaitForTasks()
    {
        do yield return null;
        while (!AllTasksFinished());
        isCompleted = true;
        foreach (var behavior in behaviors) behavior.OnUserConsentReceived();
    }

    private bool AllTasksFinished()
    {
        foreach (var taskBehavior in tasksBehaviors)
            if (taskBehavior.Task is { IsFinished: false }) return false;
        return true;
    }
}

namespace Glimmerdale.Game.Core.Tasks;

/// <summary>Hands a task to a named queue of its own and is done at once.</summary>
public sealed class PushSpecialTaskTask(TasksController tasksController, ATask task, string key) : ATask
{
    private readonly string _taskKey = key;
    private readonly ATask _task = task;
    private readonly TasksController _taskController = tasksController;

    public override void Activate()
    {
        _taskController.PushTask(_taskKey, _task);
        Completed();
    }
}

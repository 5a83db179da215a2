/*
 * Tests the task controller, the two kinds of task group and two ready-made tasks. ManualTask
 * writes its start to a shared log and completes either at once or when the test calls Finish, so
 * the log shows exactly which tasks were started and in what order. Completion mostly passes from
 * task to queue within the same call; GameLoop is stepped only where a result depends on frames.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Tasks;
using Glimmerdale.Game.Tests.Core.Data;

namespace Glimmerdale.Game.Tests.Core;

[Collection(DataCollection.Name)]
public sealed class TaskQueueTests : IDisposable
{
    private readonly List<string> _log = [];

    public TaskQueueTests() => StaticState.ResetAll();

    public void Dispose() => StaticState.ResetAll();

    [Fact]
    public void One_key_runs_its_tasks_in_turn_and_two_keys_run_side_by_side()
    {
        var tasks = new TasksController();
        var a1 = Task("a1");
        var a2 = Task("a2");
        var a3 = Task("a3");
        var b1 = Task("b1");
        tasks.PushTask("A", a1);
        tasks.PushTask("A", a2);
        tasks.PushTask("A", a3);
        tasks.PushTask("B", b1);
        // Each key has its own queue, so b1 starts although a1 is still running, while a2 and a3
        // wait behind it.
        Assert.Equal(["start a1", "start b1"], _log);

        a1.Finish();
        a2.Finish();
        Assert.Equal(["start a1", "start b1", "start a2", "start a3"], _log);
        a3.Finish();
        Assert.False(tasks.HasTasks("A"));
        Assert.True(tasks.HasTasks("B"));
    }

    [Fact]
    public void A_task_pushed_to_the_front_runs_right_after_the_current_one()
    {
        var tasks = new TasksController();
        var current = Task("current");
        tasks.PushTask(current);
        tasks.PushTask(Task("old"));
        tasks.PushTaskToBegin(Task("urgent"));
        current.Finish();
        // "urgent" was pushed last but overtakes "old", which is still waiting because "urgent"
        // has not finished.
        Assert.Equal(["start current", "start urgent"], _log);
    }

    [Fact]
    public void Tasks_that_complete_at_once_run_to_the_end_within_one_push()
    {
        var tasks = new TasksController();
        var group = new QueueTasksGroup();
        group.PushTask(Task("x", instant: true));
        group.PushTask(Task("y", instant: true));
        var completed = false;
        // Subscribed before the push, because the group completes inside PushTask and a later
        // handler would miss the event.
        group.TaskCompletedEvent += () => completed = true;
        tasks.PushTask("K", group);
        tasks.PushTask("K", Task("after", instant: true));
        Assert.True(completed);
        // The group runs x and y during its own push, which leaves the queue empty, so "after"
        // starts as soon as it is pushed.
        Assert.Equal(["start x", "start y", "start after"], _log);
        Assert.False(tasks.HasTasks("K"));
    }

    [Fact]
    public void Interrupting_all_tells_the_current_task_once_and_starts_nothing()
    {
        var tasks = new TasksController();
        var current = Task("current");
        var interrupted = 0;
        current.TaskInterruptedEvent += () => interrupted++;
        tasks.PushTask("LocEvent", current);
        tasks.PushTask("LocEvent", Task("next"));

        // Interrupts the running task and drops the waiting one, so "next" never reaches the log.
        tasks.InterruptAll("LocEvent");

        Assert.Equal(1, interrupted);
        Assert.True(current.IsInterrupted);
        Assert.False(tasks.HasTasks("LocEvent"));
        Assert.Equal(["start current"], _log);

        // Once a task is interrupted, a further interruption or completion does not raise the
        // event again.
        current.Interrupt();
        current.Completed();
        Assert.Equal(1, interrupted);
    }

    [Fact]
    public void A_completed_task_ignores_an_interruption()
    {
        var task = Task("t");
        var fired = 0;
        task.TaskInterruptedEvent += () => fired++;
        task.Completed();
        // Completion came first and is final: the task is not marked as interrupted and no event
        // is raised.
        task.Interrupt();
        Assert.False(task.IsInterrupted);
        Assert.Equal(0, fired);
    }

    [Fact]
    public void A_queue_group_stops_at_its_first_interrupted_task()
    {
        var group = new QueueTasksGroup();
        var first = Task("first");
        group.PushTask(first);
        group.PushTask(Task("second"));
        var interrupted = false;
        group.TaskInterruptedEvent += () => interrupted = true;
        group.Activate();
        // The interruption passes up to the group, which ends there and does not start "second".
        first.Interrupt();
        Assert.True(interrupted);
        Assert.Equal(["start first"], _log);

        var empty = new QueueTasksGroup();
        // With no task to wait for, the group completes during Activate.
        empty.Activate();
        Assert.True(empty.IsCompleted);
    }

    [Fact]
    public void A_scope_group_waits_for_all_its_tasks_and_not_for_an_interrupted_one()
    {
        var instant = new ScopeTasksGroup();
        instant.PushTask(Task("i1", instant: true));
        instant.PushTask(Task("i2", instant: true));
        instant.Activate();
        // Tasks that finish inside Activate complete the scope in that same call, with no frame
        // needed.
        Assert.True(instant.IsCompleted);

        var scope = new ScopeTasksGroup();
        var slow = Task("slow");
        var cut = Task("cut");
        scope.PushTask(slow);
        scope.PushTask(cut);
        scope.Activate();
        slow.Finish();
        // One member finished and the other was cut, and five frames later the scope is still not
        // completed: an interrupted member does not count as a finished one.
        cut.Interrupt();
        GameLoop.Step(5);
        Assert.False(scope.IsCompleted);

        var done = new ScopeTasksGroup();
        var late = Task("late");
        done.PushTask(late);
        done.Activate();
        late.Finish();
        // When a member finishes after Activate, the scope completes on the next frame and not
        // within Finish.
        Assert.False(done.IsCompleted);
        GameLoop.Step();
        Assert.True(done.IsCompleted);
    }

    [Fact]
    public void A_zero_delay_ends_on_the_next_frame_and_an_interrupted_delay_never_ends()
    {
        var delay = new DelaySignalTask(0f);
        delay.Activate();
        // Even a delay of zero does not end within Activate; it takes one frame.
        Assert.False(delay.IsCompleted);
        GameLoop.Step();
        Assert.True(delay.IsCompleted);

        var cut = new DelaySignalTask(0.1f);
        cut.Activate();
        cut.Interrupt();
        // Runs well past the 0.1 s delay, so a timer left running would have completed the task by
        // now.
        GameLoop.Step(20);
        Assert.False(cut.IsCompleted);
        Assert.True(cut.IsInterrupted);
    }

    [Fact]
    public void A_second_state_wait_replaces_the_first_name()
    {
        var first = new WaitAnimatorStateTask("Intro");
        // StateName is static, so constructing the second task overwrites the name set by the
        // first.
        var second = new WaitAnimatorStateTask("Outro");
        Assert.Equal("Outro", WaitAnimatorStateTask.StateName);
        second.Activate();
        // Completes the latest task and clears the name. The first task stays open, as it was
        // replaced and never activated.
        WaitAnimatorStateTask.OnStateChanged();
        Assert.True(second.IsCompleted);
        Assert.False(first.IsCompleted);
        Assert.Null(WaitAnimatorStateTask.StateName);
    }

    private ManualTask Task(string name, bool instant = false) => new(name, _log, instant);

    private sealed class ManualTask(string name, List<string> log, bool instant) : ATask
    {
        public override void Activate()
        {
            // Logged before completing, because Completed can start the next task within the same
            // call and the log would then show the starts in the wrong order.
            log.Add("start " + name);
            if (instant)
            {
                Completed();
            }
        }

        public void Finish() => Completed();
    }
}

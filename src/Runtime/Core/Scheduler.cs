namespace Jetpack.Runtime;

/// <summary>
/// Delayed calls, timed sequences and delayed removals, all counted in game time. Calls and sequences
/// belong to the component that started them and end when its object is deactivated or removed;
/// nothing else cancels them. Delayed removals belong to the runtime and always happen. Waiting work
/// is kept as values, and a delayed call by the operation's call kept for its class, so scheduling
/// allocates nothing once the queue has grown to the scene's busiest moment.
/// </summary>
public sealed class Scheduler
{
    // Made with room for a busy scene's waiting work, so that scheduling in play allocates nothing.
    private readonly PriorityQueue<ScheduledTask, (double Due, long Order)> queue = new(256);
    private readonly List<ScheduledTask> due = new(32);
    private readonly GameClock clock;
    private long order;

    internal Scheduler(GameClock clock)
    {
        this.clock = clock;
    }

    /// <summary>Number of calls, sequences and removals still waiting.</summary>
    public int Pending => queue.Count;

    internal void ScheduleCall(Component owner, string operation, float seconds)
    {
        var call = owner.TypeInfo.Table.FindOperation(operation, null, publicOnly: false)?.Open
            ?? throw new ArgumentException($"{owner.GetType().Name} has no parameterless operation named '{operation}'.", nameof(operation));
        Enqueue(new ScheduledTask(owner, owner.ScheduleEpoch, call, null, null), seconds);
    }

    internal void StartSequence(Component owner, IEnumerator<Wait> sequence)
    {
        var task = new ScheduledTask(owner, owner.ScheduleEpoch, null, sequence, null);
        Advance(task);
    }

    internal void ScheduleRemoval(SceneObject target, float seconds) =>
        Enqueue(new ScheduledTask(null, 0, null, null, target), seconds);

    /// <summary>Runs everything due by the current game time, earliest first. Work scheduled while running waits for the next frame.</summary>
    internal void RunDue()
    {
        var now = clock.Time;
        while (queue.TryPeek(out _, out var key) && key.Due <= now)
        {
            due.Add(queue.Dequeue());
        }

        for (var i = 0; i < due.Count; i++)
        {
            Run(due[i]);
        }

        due.Clear();
    }

    /// <summary>Forgets everything; used when a scene load ends every object.</summary>
    internal void Clear()
    {
        queue.Clear();
        due.Clear();
    }

    private void Run(ScheduledTask task)
    {
        if (task.Removal is not null)
        {
            task.Removal.Scene?.Remove(task.Removal);
            return;
        }

        if (!task.IsCurrent)
        {
            return;
        }

        if (task.Call is not null)
        {
            task.Call(task.Owner!);
        }
        else
        {
            Advance(task);
        }
    }

    private void Advance(ScheduledTask task)
    {
        var sequence = task.Sequence!;
        if (sequence.MoveNext())
        {
            Enqueue(task, sequence.Current.Seconds);
        }
        else
        {
            sequence.Dispose();
        }
    }

    private void Enqueue(ScheduledTask task, float seconds) =>
        queue.Enqueue(task, (clock.Time + Math.Max(0f, seconds), order++));

    private readonly record struct ScheduledTask(
        Component? Owner,
        int Epoch,
        Action<Component>? Call,
        IEnumerator<Wait>? Sequence,
        SceneObject? Removal)
    {
        public bool IsCurrent => Owner is not null && !Owner.IsRemoved && Owner.ScheduleEpoch == Epoch && Owner.Owner.IsLiveInScene;
    }
}

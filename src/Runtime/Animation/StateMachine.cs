using System.Numerics;
using Jetpack.Runtime.Drawing;

namespace Jetpack.Runtime.Animation;

/// <summary>
/// An animation state machine on one object. Built in code, before the object joins a scene:
/// <code>
/// new StateMachine()
///     .State("idle", idle)                    // the first state is where the machine starts
///     .State("walk", walk)
///     .State("hit", hit)
///     .Transition("idle", "walk", Condition.Bool("isWalking", true))
///     .Transition("walk", "idle", Condition.Bool("isWalking", false))
///     .TransitionFromAny("hit", Condition.Trigger("hit"))
///     .Transition("hit", "idle", Condition.ClipFinished);
/// </code>
/// Parameters come into being, false, with the first condition that names them; setting or reading
/// a name the machine does not have does nothing. Each frame, while live and while game time runs,
/// it takes at most one transition (any-state ones first, then those of the current state, in the
/// order built; an any-state transition never re-enters the current state), advances the clip by
/// the frame time times <see cref="Speed"/>, runs the clip events passed, and sets the pose.
/// A disabled machine holds its pose. A machine (or a spawned copy) starts in its starting state when
/// it is created; that is also when clip events are tied to the object's operations.
/// </summary>
public sealed class StateMachine : Component
{
    private List<MachineState> states = [];
    private List<MachineTransition> transitions = [];
    private List<MachineParameter> parameters = [];
    private int startState;

    [NotCopied]
    private BoundEvent[][]? events;

    [NotCopied]
    private Sprite? sprite;

    [NotCopied]
    private int current;

    /// <summary>Shared with the machine's copies (see <see cref="TransitionTable"/>).</summary>
    private TransitionTable table = TransitionTable.Of(0, []);

    /// <summary>The clip of the current state.</summary>
    [NotCopied]
    private AnimationClip? playing;

    [NotCopied]
    private float stateTime;

    /// <summary>Playback rate: 1 plays clips as made, 0 holds them; below 0 counts as 0.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Kept for the game's movement code to read; the machine itself moves nothing by it.</summary>
    public bool MovesOwner { get; set; }

    /// <summary>Name of the state playing; empty before the machine is created.</summary>
    public string CurrentState => events is null ? "" : states[current].Name;

    /// <summary>Seconds of playback since the current state was entered (not wrapped for looping clips).</summary>
    internal float StateTime => stateTime;

    /// <summary>Adds a state; the first one added is the starting state.</summary>
    public StateMachine State(string name, AnimationClip clip)
    {
        EnsureBuilding();
        if (StateIndex(name) >= 0)
        {
            throw new ArgumentException($"The machine already has a state '{name}'.", nameof(name));
        }

        states.Add(new MachineState(name, clip));
        table = TransitionTable.Of(states.Count, transitions);
        return this;
    }

    /// <summary>Makes another state than the first the one the machine starts in.</summary>
    internal StateMachine StartIn(string state)
    {
        EnsureBuilding();
        startState = KnownState(state);
        return this;
    }

    public StateMachine Transition(string from, string to, params Condition[] conditions)
    {
        EnsureBuilding();
        transitions.Add(new MachineTransition(KnownState(from), KnownState(to), Resolve(conditions)));
        table = TransitionTable.Of(states.Count, transitions);
        return this;
    }

    public StateMachine TransitionFromAny(string to, params Condition[] conditions)
    {
        EnsureBuilding();
        transitions.Add(new MachineTransition(MachineTransition.AnyState, KnownState(to), Resolve(conditions)));
        table = TransitionTable.Of(states.Count, transitions);
        return this;
    }

    public void SetFlag(string name, bool value)
    {
        var index = FindParameter(name, isTrigger: false);
        if (index >= 0)
        {
            parameters[index] = parameters[index] with { Value = value };
        }
    }

    /// <summary>The bool's value; false for a name the machine does not have.</summary>
    public bool GetFlag(string name)
    {
        var index = FindParameter(name, isTrigger: false);
        return index >= 0 && parameters[index].Value;
    }

    /// <summary>Sets a trigger; it stays set until a transition that tests it is taken.</summary>
    public void Fire(string name)
    {
        var index = FindParameter(name, isTrigger: true);
        if (index >= 0)
        {
            parameters[index] = parameters[index] with { Value = true };
        }
    }

    protected override void OnCreated()
    {
        if (states.Count == 0)
        {
            throw new InvalidOperationException($"The animator on '{Owner.Name}' has no states.");
        }

        sprite = Owner.Get<Sprite>();
        events = new BoundEvent[states.Count][];
        for (var i = 0; i < states.Count; i++)
        {
            var clip = states[i].Clip;
            if (clip.DrivesSprite && sprite is null)
            {
                throw new InvalidOperationException($"Clip '{clip.Name}' of the animator on '{Owner.Name}' sets a sprite, but the object has no Sprite.");
            }

            events[i] = ClipEventBinder.Bind(clip, Owner);
        }

        Enter(startState);
        ApplyPose();
    }

    protected override void OnFrame()
    {
        var seconds = Time.FrameTime;
        if (seconds <= 0f)
        {
            return;
        }

        TakeTransition();
        var before = stateTime;
        stateTime += seconds * MathF.Max(0f, Speed);
        RunEvents(before, stateTime);
        ApplyPose();
    }

    private AnimationClip Clip => playing!;

    private bool ClipFinished => stateTime >= Clip.Length;

    private void Enter(int state)
    {
        current = state;
        playing = states[state].Clip;
        stateTime = 0f;
    }

    private void TakeTransition()
    {
        var taken = FirstThatHolds(table.FromAnyState, exceptInto: current) ?? FirstThatHolds(table.FromState[current], exceptInto: -1);
        if (taken is not null)
        {
            UseTriggers(taken.Conditions);
            Enter(taken.To);
        }
    }

    /// <summary>The first of <paramref name="candidates"/> whose conditions all hold, passing over one into <paramref name="exceptInto"/>.</summary>
    private MachineTransition? FirstThatHolds(MachineTransition[] candidates, int exceptInto)
    {
        foreach (var transition in candidates)
        {
            if (transition.To != exceptInto && AllHold(transition.Conditions))
            {
                return transition;
            }
        }

        return null;
    }

    private bool AllHold(ResolvedCondition[] conditions)
    {
        foreach (var condition in conditions)
        {
            var holds = condition.Kind switch
            {
                ConditionKind.Bool => parameters[condition.Parameter].Value == condition.Value,
                ConditionKind.Trigger => parameters[condition.Parameter].Value,
                _ => ClipFinished,
            };
            if (!holds)
            {
                return false;
            }
        }

        return true;
    }

    private void UseTriggers(ResolvedCondition[] conditions)
    {
        foreach (var condition in conditions)
        {
            if (condition.Kind == ConditionKind.Trigger)
            {
                parameters[condition.Parameter] = parameters[condition.Parameter] with { Value = false };
            }
        }
    }

    /// <summary>Runs the events whose time falls in [before, after) of playback, counting every loop passed.</summary>
    private void RunEvents(float before, float after)
    {
        var bound = events![current];
        if (bound.Length == 0)
        {
            return;
        }

        var length = Clip.Length;
        if (length <= 0f)
        {
            return;
        }

        if (!Clip.Loop)
        {
            // Events at or past the end run in the frame the clip finishes, and never again.
            if (before < length)
            {
                foreach (var e in bound)
                {
                    if (e.Time >= before && (e.Time < after || after >= length))
                    {
                        e.Call();
                    }
                }
            }

            return;
        }

        for (var cycle = (int)(before / length); cycle <= (int)(after / length); cycle++)
        {
            var start = cycle * length;
            foreach (var e in bound)
            {
                var at = start + e.Time;
                if (e.Time < length && at >= before && at < after)
                {
                    e.Call();
                }
            }
        }
    }

    private void ApplyPose()
    {
        var clip = Clip;
        var t = clip.LocalTime(stateTime);
        if (clip.Frames.Count > 0)
        {
            sprite!.Frame = clip.FrameAt(t);
        }

        if (clip.ColorKeys is { } color)
        {
            var c = Vector4.Clamp(color.Sample(t), Vector4.Zero, new Vector4(255f));
            sprite!.Tint = new Color((byte)MathF.Round(c.X), (byte)MathF.Round(c.Y), (byte)MathF.Round(c.Z), (byte)MathF.Round(c.W));
        }

        if (clip.PositionKeys is { } position)
        {
            Owner.LocalPosition = AsVector3(position.Sample(t));
        }

        if (clip.RotationKeys is { } rotation)
        {
            Owner.LocalRotation = AsVector3(rotation.Sample(t));
        }

        if (clip.ScaleKeys is { } scale)
        {
            Owner.LocalScale = AsVector3(scale.Sample(t));
        }
    }

    private static Vector3 AsVector3(Vector4 value) => new(value.X, value.Y, value.Z);

    private void EnsureBuilding()
    {
        if (IsCreated)
        {
            throw new InvalidOperationException($"The animator on '{Owner.Name}' is live already; build its states and transitions before the object joins a scene.");
        }
    }

    private int StateIndex(string name) => states.FindIndex(s => s.Name == name);

    private int KnownState(string name)
    {
        var index = StateIndex(name);
        return index >= 0 ? index : throw new ArgumentException($"The machine has no state '{name}' (it has {string.Join(", ", states.Select(s => s.Name))}).", nameof(name));
    }

    private ResolvedCondition[] Resolve(Condition[] conditions) =>
        [.. conditions.Select(c => new ResolvedCondition(
            c.Kind,
            c.Kind == ConditionKind.ClipFinished ? -1 : ParameterIndex(c.Parameter!, c.Kind == ConditionKind.Trigger),
            c.Value))];

    /// <summary>The parameter's index, declaring it when new; the same name as a bool and as a trigger is an error.</summary>
    private int ParameterIndex(string name, bool isTrigger)
    {
        var index = parameters.FindIndex(p => p.Name == name);
        if (index < 0)
        {
            parameters.Add(new MachineParameter(name, isTrigger, false));
            return parameters.Count - 1;
        }

        if (parameters[index].IsTrigger != isTrigger)
        {
            throw new ArgumentException($"Parameter '{name}' is used both as a bool and as a trigger.", nameof(name));
        }

        return index;
    }

    private int FindParameter(string name, bool isTrigger)
    {
        for (var i = 0; i < parameters.Count; i++)
        {
            if (parameters[i].IsTrigger == isTrigger && string.Equals(parameters[i].Name, name, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }
}

namespace Engine;

/// <summary>
/// Plays sprite animations on the object's <see cref="SpriteRenderer"/>, switching between states
/// by boolean parameters ("Walk", "Attack"). The first state added is the entry state. Each frame
/// the first transition, in the order added, whose conditions hold moves the animator; frames
/// advance on scaled time.
/// </summary>
public sealed class Animator : Behaviour
{
    [NotCopied] private readonly Dictionary<string, bool> parameters = new(StringComparer.Ordinal);
    [NotCopied] private AnimatorState? current;
    [NotCopied] private float stateTime;
    [NotCopied] private SpriteRenderer? target;

    /// <summary>Counts what a transition depends on changing (parameters, states, transitions, the current state).</summary>
    [NotCopied] private int changes = 1;

    /// <summary>The count when the transitions last found no way out of the current state: until it moves, none will.</summary>
    [NotCopied] private int settledAt;

    private List<AnimatorState> states = new();
    private List<AnimatorTransition> transitions = new();

    public float speed = 1f;

    public string? currentStateName => current?.name;

    public AnimatorState AddState(string name, float frameRate, bool loop, params Sprite[] frames)
    {
        var state = new AnimatorState(name, frameRate, loop, frames);
        states.RemoveAll(s => s.name == name);
        states.Add(state);
        changes++;
        return state;
    }

    public void AddTransition(string? from, string to, params (string parameter, bool value)[] conditions)
    {
        transitions.Add(new AnimatorTransition(from, to, conditions));
        changes++;
    }

    public void SetBool(string name, bool value)
    {
        if (!parameters.TryGetValue(name, out bool was) || was != value)
        {
            parameters[name] = value;
            changes++;
        }
    }

    public bool GetBool(string name) => parameters.TryGetValue(name, out bool value) && value;

    /// <summary>Jumps to a state at once, from its first frame.</summary>
    public void Play(string stateName)
    {
        AnimatorState? state = states.Find(s => s.name == stateName);
        if (state == null)
        {
            Debug.LogWarning($"Animator on '{gameObject.name}' has no state '{stateName}'");
            return;
        }
        Enter(state);
    }

    protected override void Update()
    {
        if (current == null && states.Count > 0)
        {
            Enter(states[0]);
        }
        if (current == null)
        {
            return;
        }
        FollowTransitions();
        stateTime += Time.deltaTime * speed;
        ShowFrame();
    }

    private void FollowTransitions()
    {
        if (settledAt == changes)
        {
            return;
        }
        foreach (AnimatorTransition transition in transitions)
        {
            if (transition.to == current!.name || (transition.from != null && transition.from != current.name))
            {
                continue;
            }
            if (!Holds(transition))
            {
                continue;
            }
            AnimatorState? next = StateNamed(transition.to);
            if (next != null)
            {
                Enter(next);
                return;
            }
        }
        settledAt = changes;
    }

    /// <summary>A plain search: a lambda over the loop's transition would allocate on every pass of every frame.</summary>
    private AnimatorState? StateNamed(string name)
    {
        for (int i = 0; i < states.Count; i++)
        {
            if (states[i].name == name)
            {
                return states[i];
            }
        }
        return null;
    }

    private bool Holds(AnimatorTransition transition)
    {
        for (int i = 0; i < transition.conditions.Count; i++)
        {
            (string parameter, bool value) = transition.conditions[i];
            if (GetBool(parameter) != value)
            {
                return false;
            }
        }
        return true;
    }

    private void Enter(AnimatorState state)
    {
        current = state;
        changes++;
        stateTime = 0f;
        ShowFrame();
    }

    private void ShowFrame()
    {
        target ??= GetComponent<SpriteRenderer>();
        Sprite? frame = current?.FrameAt(stateTime);
        if (target != null && frame != null)
        {
            target.sprite = frame;
        }
    }
}

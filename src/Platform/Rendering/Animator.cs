using EcoArcade.Platform.Objects;

namespace EcoArcade.Platform.Rendering;

/// <summary>
/// Named triggers, booleans and states that the object's template maps to small effects (usually tweens or
/// clips). Game code only fires names; what they look like belongs to the template.
/// </summary>
public sealed class Animator : Component
{
    readonly Dictionary<int, Action> triggers = new();
    readonly Dictionary<int, Action<bool>> boolHandlers = new();
    readonly Dictionary<int, bool> bools = new();
    readonly Dictionary<int, Action> states = new();
    // Sized ahead: an animator's first trigger often comes in play, long after its object was made.
    readonly HashSet<int> pendingTriggers = new(4);
    readonly List<int> firing = new(4);

    public string? CurrentState { get; private set; }
    /// <summary>Set by effects while they run.</summary>
    public bool IsPlaying { get; set; }

    public static int StringToHash(string name)
    {
        unchecked
        {
            int h = (int)2166136261;
            foreach (char c in name) h = (h ^ c) * 16777619;
            return h;
        }
    }

    public Animator OnTrigger(string name, Action effect) { triggers[StringToHash(name)] = effect; return this; }
    public Animator OnBool(string name, Action<bool> effect) { boolHandlers[StringToHash(name)] = effect; return this; }
    public Animator OnState(string name, Action effect) { states[StringToHash(name)] = effect; return this; }

    /// <summary>Fires at the next frame's late step, like a state machine picking the trigger up.</summary>
    public void SetTrigger(string name) => SetTrigger(StringToHash(name));
    public void SetTrigger(int hash) => pendingTriggers.Add(hash);
    public void ResetTrigger(string name) => pendingTriggers.Remove(StringToHash(name));
    public void ResetTrigger(int hash) => pendingTriggers.Remove(hash);
    public bool IsTriggerPending(string name) => pendingTriggers.Contains(StringToHash(name));

    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);

    public void SetBool(int hash, bool value)
    {
        if (bools.TryGetValue(hash, out var old) && old == value) return;
        bools[hash] = value;
        if (boolHandlers.TryGetValue(hash, out var h)) h(value);
    }

    public bool GetBool(string name) => bools.TryGetValue(StringToHash(name), out var v) && v;

    public void Play(string state)
    {
        CurrentState = state;
        if (states.TryGetValue(StringToHash(state), out var effect)) effect();
    }

    /// <summary>Back to the entry state: pending triggers and booleans cleared.</summary>
    public void Rebind()
    {
        pendingTriggers.Clear();
        bools.Clear();
        CurrentState = null;
    }

    protected internal override void LateUpdate()
    {
        if (pendingTriggers.Count == 0) return;
        firing.AddRange(pendingTriggers);
        pendingTriggers.Clear();
        foreach (var hash in firing)
            if (triggers.TryGetValue(hash, out var effect)) effect();
        firing.Clear();
    }
}

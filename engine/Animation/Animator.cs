using System.Text;

namespace Tolvo.Engine;

/// <summary>
/// Runs a controller's state machine on an object: parameters set by name or hash, a current state on each layer, moves
/// between states by trigger or by hand, blends over fixed times, and the state behaviours' moments. Disabled, it is frozen.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<int, (AnimatorControllerParameterType Type, float Value)> _values = [];
    private readonly List<Running> _ending = [];
    private readonly List<ClipTarget> _targets = [];
    private RuntimeAnimatorController? _controller;
    private Layer[] _layers = [];

    /// <summary>What the animator runs; changing it starts every layer afresh.</summary>
    [Saved]
    public RuntimeAnimatorController? RuntimeAnimatorController
    {
        get => _controller;
        set
        {
            _controller = value;
            Rebind();
        }
    }

    /// <summary>Whether it has a controller to run and is on an active object.</summary>
    public bool IsInitialized => _controller is not null && SceneObject.IsActive;

    /// <summary>How many layers the controller gives; 0 without one.</summary>
    public int LayerCount => _layers.Length;

    /// <summary>A copy of the controller's parameters as declared; empty without one.</summary>
    public AnimatorControllerParameter[] Parameters => [.. _controller?.Parameters ?? []];

    /// <summary>How many parameters the controller declares; 0 without one.</summary>
    public int ParameterCount => _controller?.Parameters.Count ?? 0;

    /// <summary>The stable identifier of a parameter or state name.</summary>
    public static int StringToHash(string name)
    {
        // FNV-1a over the UTF-8 bytes: the same on every run and every machine.
        var hash = 2166136261u;
        foreach (var b in Encoding.UTF8.GetBytes(name))
        {
            hash = (hash ^ b) * 16777619u;
        }

        return unchecked((int)hash);
    }

    /// <summary>Sets the trigger of that name, which the next frame's transitions use up; an undeclared name does nothing.</summary>
    public void SetTrigger(string name) => SetTrigger(StringToHash(name));

    /// <summary>Sets the trigger of that hash, which the next frame's transitions use up; an undeclared one does nothing.</summary>
    public void SetTrigger(int id) => Set(id, AnimatorControllerParameterType.Trigger, 1f);

    /// <summary>Clears the trigger of that name before a transition uses it.</summary>
    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name));

    /// <summary>Clears the trigger of that hash before a transition uses it.</summary>
    public void ResetTrigger(int id) => Set(id, AnimatorControllerParameterType.Trigger, 0f);

    /// <summary>Whether the trigger of that hash is set and not yet used up; false for an undeclared one.</summary>
    public bool GetTrigger(int id) => Get(id, AnimatorControllerParameterType.Trigger) != 0f;

    /// <summary>Sets the bool parameter of that name; an undeclared or other-typed one does nothing.</summary>
    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);

    /// <summary>Sets the bool parameter of that hash; an undeclared or other-typed one does nothing.</summary>
    public void SetBool(int id, bool value) => Set(id, AnimatorControllerParameterType.Bool, value ? 1f : 0f);

    /// <summary>The bool parameter of that name; false when it is not declared as a bool.</summary>
    public bool GetBool(string name) => GetBool(StringToHash(name));

    /// <summary>The bool parameter of that hash; false when it is not declared as a bool.</summary>
    public bool GetBool(int id) => Get(id, AnimatorControllerParameterType.Bool) != 0f;

    /// <summary>Sets the float parameter of that name, such as a state's speed; an undeclared or other-typed one does nothing.</summary>
    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value);

    /// <summary>Sets the float parameter of that hash; an undeclared or other-typed one does nothing.</summary>
    public void SetFloat(int id, float value) => Set(id, AnimatorControllerParameterType.Float, value);

    /// <summary>The float parameter of that name; 0 when it is not declared as a float.</summary>
    public float GetFloat(string name) => GetFloat(StringToHash(name));

    /// <summary>The float parameter of that hash; 0 when it is not declared as a float.</summary>
    public float GetFloat(int id) => Get(id, AnimatorControllerParameterType.Float);

    /// <summary>Sets the int parameter of that name; an undeclared or other-typed one does nothing.</summary>
    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value);

    /// <summary>Sets the int parameter of that hash; an undeclared or other-typed one does nothing.</summary>
    public void SetInteger(int id, int value) => Set(id, AnimatorControllerParameterType.Int, value);

    /// <summary>The int parameter of that name; 0 when it is not declared as an int.</summary>
    public int GetInteger(string name) => GetInteger(StringToHash(name));

    /// <summary>The int parameter of that hash; 0 when it is not declared as an int.</summary>
    public int GetInteger(int id) => (int)Get(id, AnimatorControllerParameterType.Int);

    /// <summary>How much the layer's pose counts, from 0 to 1.</summary>
    public float GetLayerWeight(int layerIndex) => _layers[layerIndex].Weight;

    /// <summary>Sets how much the layer's pose counts, from 0 to 1; it starts at the layer's default weight.</summary>
    public void SetLayerWeight(int layerIndex, float weight) => _layers[layerIndex].Weight = weight;

    /// <summary>The layer's name in the controller.</summary>
    public string GetLayerName(int layerIndex) => _layers[layerIndex].Source.Name;

    /// <summary>The state the layer plays now, or a blend comes from; hashes of 0 when it plays none.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex) => Info(_layers[layerIndex], _layers[layerIndex].Current);

    /// <summary>The state a blend is going to; hashes of 0 when the layer is not blending.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layerIndex) => Info(_layers[layerIndex], _layers[layerIndex].Next);

    /// <summary>Whether the layer is blending into another state.</summary>
    public bool IsInTransition(int layerIndex) => _layers[layerIndex].Next is not null;

    /// <summary>Plays a state at once from a share of its length, on a layer or, with -1, the first layer that has it.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f) => Play(StringToHash(stateName), layer, normalizedTime);

    /// <summary>Plays the state of that name's or "layer.state" hash at once from a share of its length; an unknown hash does nothing.</summary>
    public void Play(int stateNameHash, int layer = -1, float normalizedTime = 0f)
    {
        if (Locate(stateNameHash, layer) is not var (target, state))
        {
            return;
        }

        EndRunning(target.Next);
        EndRunning(target.Current);
        (target.Current, target.Next) = (new Running(state, Copies(state), normalizedTime * LengthOf(state)), null);
    }

    /// <summary>Blends into a state over that many seconds.</summary>
    public void CrossFadeInFixedTime(string stateName, float fixedTransitionDuration, int layer = -1) =>
        CrossFadeInFixedTime(StringToHash(stateName), fixedTransitionDuration, layer);

    /// <summary>Blends into the state of that hash over that many seconds; at once when the layer plays nothing or the time is 0.</summary>
    public void CrossFadeInFixedTime(int stateNameHash, float fixedTransitionDuration, int layer = -1)
    {
        if (Locate(stateNameHash, layer) is var (target, state))
        {
            Blend(target, state, fixedTransitionDuration);
        }
    }

    /// <summary>The copies of state behaviours of that kind that this animator runs.</summary>
    public T[] GetBehaviours<T>() where T : StateMachineBehaviour =>
        [.. _layers.SelectMany(layer => layer.Behaviours.Values).SelectMany(copies => copies).OfType<T>()];

    /// <summary>Starts every layer afresh in its first state, with new behaviour copies; parameters keep their values.</summary>
    public void Rebind()
    {
        _ending.Clear();
        _layers = [.. (_controller?.Layers ?? []).Select(layer => new Layer(layer))];
        foreach (var parameter in _controller?.Parameters ?? [])
        {
            _values.TryAdd(parameter.NameHash, (parameter.Type, parameter.Type switch
            {
                AnimatorControllerParameterType.Float => parameter.DefaultFloat,
                AnimatorControllerParameterType.Int => parameter.DefaultInt,
                AnimatorControllerParameterType.Bool => parameter.DefaultBool ? 1f : 0f,
                _ => 0f,
            }));
        }
    }

    /// <summary>Playback recording is not kept, so there is nothing to stop.</summary>
    public void StopPlayback()
    {
    }

    /// <summary>The clip a state plays under the controller run now.</summary>
    public Clip? ClipOf(AnimatorState state) => _controller?.ClipOf(state) ?? state.Clip;

    /// <summary>One round of a state in seconds at speed 1, by the clip it plays now; a state without a clip lasts a second.</summary>
    private float LengthOf(AnimatorState state) => ClipOf(state) is { Length: > 0f } clip ? clip.Length : 1f;

    private bool LoopsOf(AnimatorState state) => state.IsLooping ?? ClipOf(state)?.Wrap is ClipWrap.Loop or ClipWrap.PingPong;

    /// <summary>Moves every layer on by the frame's scaled time.</summary>
    protected override void OnFrame() => Advance(Time.Delta);

    /// <summary>Moves every layer on by that many seconds and tells the behaviours.</summary>
    internal void Advance(float seconds)
    {
        using var lease = ListPool<(float At, ClipEvent Event)>.Rent(out var passed);
        foreach (var layer in _layers)
        {
            FollowTriggers(layer);
            Step(layer.Current, seconds, passed);
            Step(layer.Next, seconds, passed);
            if (layer.Next is not null && (layer.Blended += seconds) >= layer.BlendTime)
            {
                EndRunning(layer.Current);
                (layer.Current, layer.Next) = (layer.Next, null);
            }
        }

        for (var i = 0; i < _layers.Length; i++)
        {
            var layer = _layers[i];
            foreach (var ending in _ending)
            {
                if (ending.Layer == layer)
                {
                    Tell(ending, i, static (behaviour, animator, info, index) => behaviour.OnStateExit(animator, info, index));
                }
            }

            // Both are read first, as what the behaviours are told may move the layer on.
            var (current, next) = (layer.Current, layer.Next);
            Visit(current, layer, i);
            Visit(next, layer, i);
        }

        _ending.Clear();
        Pose();

        // Last, as what the events call may play states or swap the controller.
        foreach (var (_, call) in passed)
        {
            SceneObject.OrNull()?.SendMessage(call.Method, call.Argument);
        }
    }

    /// <summary>Tells a running state's behaviours of its first frame or of another.</summary>
    private void Visit(Running? running, Layer layer, int index)
    {
        if (running is null)
        {
            return;
        }

        if (running.HasEntered)
        {
            Tell(running, index, static (behaviour, animator, info, at) => behaviour.OnStateUpdate(animator, info, at));
            return;
        }

        (running.HasEntered, running.Layer) = (true, layer);
        Tell(running, index, static (behaviour, animator, info, at) => behaviour.OnStateEnter(animator, info, at));
    }

    private float Get(int id, AnimatorControllerParameterType type) =>
        _values.TryGetValue(id, out var value) && value.Type == type ? value.Value : 0f;

    private void Set(int id, AnimatorControllerParameterType type, float value)
    {
        if (_values.TryGetValue(id, out var held) && held.Type == type)
        {
            _values[id] = (type, value);
        }
    }

    /// <summary>Moves a state on and lists the events of its clip that it passed, in the order it passed them.</summary>
    private void Step(Running? running, float seconds, List<(float At, ClipEvent Event)> passed)
    {
        if (running is null)
        {
            return;
        }

        var from = running.Time;
        running.Advance(seconds, SpeedOf(running.State));
        if (ClipOf(running.State) is not { Events.Count: > 0 } clip)
        {
            return;
        }

        var start = passed.Count;
        foreach (var moment in clip.Events)
        {
            foreach (var at in Occurrences(moment.Time, LengthOf(running.State), LoopsOf(running.State), from, running.Time))
            {
                passed.Add((at, moment));
            }
        }

        var forward = running.Time >= from;
        passed.Sort(start, passed.Count - start, Comparer<(float At, ClipEvent Event)>.Create((a, b) => forward
            ? (a.At, b.Event.Time).CompareTo((b.At, a.Event.Time))
            : (b.At, a.Event.Time).CompareTo((a.At, b.Event.Time))));
    }

    /// <summary>
    /// The times at which a moment of a state comes up from one time to just before the next: forward from the first
    /// included, backward from the first included. A looping state has the moment once each round from the first on.
    /// </summary>
    private static IEnumerable<float> Occurrences(float moment, float length, bool loops, float from, float to)
    {
        var (first, last) = to >= from
            ? (Math.Max(0, (int)MathF.Ceiling((from - moment) / length)), Math.Max(0, (int)MathF.Ceiling((to - moment) / length)) - 1)
            : (Math.Max(0, (int)MathF.Floor((to - moment) / length) + 1), Math.Max(-1, (int)MathF.Floor((from - moment) / length)));
        if (!loops)
        {
            last = Math.Min(last, 0);
        }

        for (var round = first; round <= last; round++)
        {
            yield return moment + round * length;
        }
    }

    /// <summary>Shows the pose of the states running now, each by its share of its layer's blend and its layer's weight.</summary>
    private void Pose()
    {
        foreach (var layer in _layers)
        {
            var share = layer.Next is null ? 0f : Math.Clamp(layer.Blended / layer.BlendTime, 0f, 1f);
            AddPose(layer.Current, layer.Weight * (1f - share));
            AddPose(layer.Next, layer.Weight * share);
        }

        for (var i = 0; i < _targets.Count; i++)
        {
            _targets[i].Apply();
        }
    }

    private void AddPose(Running? running, float weight)
    {
        if (running is null || weight <= 0f || ClipOf(running.State) is not { } clip)
        {
            return;
        }

        if (running.BoundClip != clip)
        {
            (running.BoundClip, running.Bindings) = (clip, ClipBinding.Bind(clip, Transform, _targets));
        }

        var time = running.Time / LengthOf(running.State);
        var ratio = clip.Wrap switch
        {
            ClipWrap.PingPong => Maths.PingPong(time, 1f),
            _ when LoopsOf(running.State) => Maths.Repeat(time, 1f),
            _ => Maths.Clamp01(time),
        };
        foreach (var (target, tracks) in running.Bindings!)
        {
            target.Add(tracks, ratio, weight);
        }
    }

    private float SpeedOf(AnimatorState state) =>
        state.Speed * (string.IsNullOrEmpty(state.SpeedParameter) ? 1f : GetFloat(state.SpeedParameter));

    private void FollowTriggers(Layer layer)
    {
        foreach (var transition in layer.Source.Transitions)
        {
            var trigger = StringToHash(transition.Trigger);
            if (GetTrigger(trigger) && layer.Source.Find(transition.Destination) is { } destination)
            {
                ResetTrigger(trigger);
                Blend(layer, destination, transition.Duration);
                return;
            }
        }
    }

    private void Blend(Layer layer, AnimatorState state, float duration)
    {
        if (duration <= 0f || layer.Current is null)
        {
            EndRunning(layer.Next);
            EndRunning(layer.Current);
            (layer.Current, layer.Next) = (new Running(state, Copies(state), 0f), null);
            return;
        }

        EndRunning(layer.Next);
        (layer.Next, layer.Blended, layer.BlendTime) = (new Running(state, Copies(state), 0f), 0f, duration);
    }

    private void EndRunning(Running? running)
    {
        if (running is { HasEntered: true })
        {
            _ending.Add(running);
        }
    }

    private (Layer Layer, AnimatorState State)? Locate(int stateNameHash, int layer)
    {
        for (var i = 0; i < _layers.Length; i++)
        {
            if ((layer < 0 || layer == i) && _layers[i].Source.States.Find(state => StringToHash(state.Name) == stateNameHash
                || StringToHash(_layers[i].Source.Name + "." + state.Name) == stateNameHash) is { } found)
            {
                return (_layers[i], found);
            }
        }

        return null;
    }

    private List<StateMachineBehaviour> Copies(AnimatorState state) =>
        _layers.FirstOrDefault(layer => layer.Source.States.Contains(state))?.Behaviours.GetValueOrDefault(state) ?? [];

    private AnimatorStateInfo Info(Layer layer, Running? running) => running is null
        ? default
        : new(
            StringToHash(layer.Source.Name + "." + running.State.Name),
            StringToHash(running.State.Name),
            running.Time / LengthOf(running.State),
            LengthOf(running.State),
            SpeedOf(running.State),
            LoopsOf(running.State));

    private void Tell(Running running, int index, Action<StateMachineBehaviour, Animator, AnimatorStateInfo, int> moment)
    {
        var info = Info(_layers[index], running);
        foreach (var behaviour in running.Behaviours)
        {
            Guarded.Run(this, animator => moment(behaviour, animator, info, index));
        }
    }

    /// <summary>A layer as this animator runs it, with its own copies of the state behaviours.</summary>
    private sealed class Layer
    {
        public Layer(AnimatorControllerLayer source)
        {
            (Source, Weight) = (source, source.DefaultWeight);
            Behaviours = source.States.ToDictionary(state => state, state => state.Behaviours.Select(behaviour => Instantiate(behaviour)).ToList());
            if (source.Start is { } start)
            {
                Current = new Running(start, Behaviours[start], 0f);
            }
        }

        public AnimatorControllerLayer Source { get; }

        public Dictionary<AnimatorState, List<StateMachineBehaviour>> Behaviours { get; }

        public float Weight { get; set; }

        public Running? Current { get; set; }

        public Running? Next { get; set; }

        public float Blended { get; set; }

        public float BlendTime { get; set; }
    }

    /// <summary>One visit of a state: how far it has run.</summary>
    private sealed class Running(AnimatorState state, List<StateMachineBehaviour> behaviours, float time)
    {
        public AnimatorState State { get; } = state;

        public List<StateMachineBehaviour> Behaviours { get; } = behaviours;

        public float Time { get; private set; } = time;

        public bool HasEntered { get; set; }

        public Layer? Layer { get; set; }

        /// <summary>The clip whose tracks <see cref="Bindings"/> ties to the pieces.</summary>
        public Clip? BoundClip { get; set; }

        public (ClipTarget Target, ClipTrack[] Tracks)[]? Bindings { get; set; }

        public void Advance(float seconds, float speed) => Time += seconds * speed;
    }
}

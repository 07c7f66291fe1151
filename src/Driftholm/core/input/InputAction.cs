using System.Numerics;

namespace Core.Input;

/// <summary>
/// One action of a map. Its value comes from the strongest of its bindings each frame; a button (or a press
/// interaction) goes Started and Performed when pressed and Canceled when released, a value action the same
/// when it leaves and returns to rest, and a pass-through action is Performed whenever its value changes.
/// </summary>
public sealed class InputAction
{
    private readonly List<InputBinding> _bindings = new();
    private Vector4 _value;
    private double _startTime;

    internal InputAction(InputActionMap map, string name, string id, InputActionType type, string expectedControlType, string interactions, bool initialStateCheck)
    {
        Map = map;
        Name = name;
        Id = id;
        Type = type;
        ExpectedControlType = expectedControlType;
        Interactions = interactions;
        InitialStateCheck = initialStateCheck;
    }

    public event Action<CallbackContext>? started;

    public event Action<CallbackContext>? performed;

    public event Action<CallbackContext>? canceled;

    public InputActionMap Map { get; }

    public string Name { get; }

    public string Id { get; }

    public InputActionType Type { get; }

    public string ExpectedControlType { get; }

    public string Interactions { get; }

    public bool InitialStateCheck { get; }

    public IReadOnlyList<InputBinding> Bindings => _bindings;

    public InputActionPhase Phase { get; private set; } = InputActionPhase.Disabled;

    public bool enabled => Phase != InputActionPhase.Disabled;

    private bool IsPress => Type == InputActionType.Button || Interactions.StartsWith("Press", StringComparison.Ordinal);

    public void Enable()
    {
        if (!enabled) Phase = InputActionPhase.Waiting;
    }

    public void Disable()
    {
        if (Phase is InputActionPhase.Started or InputActionPhase.Performed && (IsPress || Type == InputActionType.Value)) Raise(canceled, InputActionPhase.Canceled, Map.Asset.Now);
        Phase = InputActionPhase.Disabled;
        _value = default;
    }

    /// <summary>The current value: a float for buttons, a Vector2, Vector3 or Quaternion for those controls.</summary>
    public T ReadValue<T>() where T : struct
    {
        object value = typeof(T) == typeof(float) ? _value.X
            : typeof(T) == typeof(Vector2) ? new Vector2(_value.X, _value.Y)
            : typeof(T) == typeof(Vector3) ? new Vector3(_value.X, _value.Y, _value.Z)
            : typeof(T) == typeof(Quaternion) ? new Quaternion(_value.X, _value.Y, _value.Z, _value.W)
            : throw new InvalidOperationException($"Action '{Name}' has no value of type {typeof(T).Name}.");
        return (T)value;
    }

    internal void AddBinding(InputBinding binding) => _bindings.Add(binding);

    internal void Update(Vector4 value, double now)
    {
        if (!enabled) return;
        var previous = _value;
        _value = value;
        if (IsPress)
        {
            var wasDown = previous.X >= 0.5f;
            var isDown = value.X >= 0.5f;
            if (isDown && !wasDown)
            {
                _startTime = now;
                Raise(started, InputActionPhase.Started, now);
                Raise(performed, InputActionPhase.Performed, now);
            }
            else if (!isDown && wasDown)
            {
                Raise(canceled, InputActionPhase.Canceled, now);
                Phase = InputActionPhase.Waiting;
            }
            return;
        }
        if (value == previous) return;
        if (Type == InputActionType.Value)
        {
            if (previous == Vector4.Zero)
            {
                _startTime = now;
                Raise(started, InputActionPhase.Started, now);
            }
            if (value == Vector4.Zero)
            {
                Raise(canceled, InputActionPhase.Canceled, now);
                Phase = InputActionPhase.Waiting;
                return;
            }
        }
        Raise(performed, InputActionPhase.Performed, now);
    }

    private void Raise(Action<CallbackContext>? handlers, InputActionPhase phase, double now)
    {
        Phase = phase;
        handlers?.Invoke(new CallbackContext(this, phase, now, _startTime));
    }

    public override string ToString() => $"{Map.Name}/{Name}";

    /// <summary>What a phase change hands its listeners.</summary>
    public readonly struct CallbackContext(InputAction action, InputActionPhase phase, double time, double startTime)
    {
        public InputAction action { get; } = action;

        public InputActionPhase phase { get; } = phase;

        /// <summary>Real time of the phase change, in seconds since start-up.</summary>
        public double time { get; } = time;

        /// <summary>Real time at which the action started.</summary>
        public double startTime { get; } = startTime;

        public bool started => phase == InputActionPhase.Started;

        public bool performed => phase == InputActionPhase.Performed;

        public bool canceled => phase == InputActionPhase.Canceled;

        public T ReadValue<T>() where T : struct => action.ReadValue<T>();
    }
}

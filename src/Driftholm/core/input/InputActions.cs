/*
 * Wraps the asset built from the embedded definition and gives typed access to its map, actions
 * and schemes. The constructor resolves every action once, and most other members forward to the
 * asset. Actions start disabled and the constructor attaches no input, so a caller must both
 * attach the asset to a runtime and enable it before callbacks arrive. Receivers are registered
 * through the BaseInput view, whose copies share the one receiver list kept here.
 */
using System.Collections;

namespace Core.Input;

/// <summary>
/// The game's action set: the asset "InputActions" with its one map "BaseInput", built from its embedded definition (InputActions.json),
/// with a reference per action and a light view of the map. Of all its actions the game reads only
/// "PrimaryContact" and "PrimaryPosition".
/// </summary>
public sealed class InputActions : IEnumerable<InputAction>, IDisposable
{
    public readonly InputActionAsset asset;

    private readonly InputActionMap m_BaseInput;
    /// <summary>
    /// Receivers now subscribed through the view. It lets AddCallbacks skip duplicates and
    /// SetCallbacks find whom to unsubscribe, so it must stay in step with the actions' events.
    /// </summary>
    private readonly List<IBaseInputActions> m_BaseInputActionsCallbackInterfaces = new();
    private readonly InputAction m_BaseInput_Navigate;
    private readonly InputAction m_BaseInput_PrimaryPosition;
    private readonly InputAction m_BaseInput_Submit;
    private readonly InputAction m_BaseInput_Cancel;
    private readonly InputAction m_BaseInput_Point;
    private readonly InputAction m_BaseInput_Click;
    private readonly InputAction m_BaseInput_PrimaryContact;
    private readonly InputAction m_BaseInput_ScrollWheel;
    private readonly InputAction m_BaseInput_MiddleClick;
    private readonly InputAction m_BaseInput_RightClick;
    private readonly InputAction m_BaseInput_TrackedDevicePosition;
    private readonly InputAction m_BaseInput_TrackedDeviceOrientation;
    /// <summary>
    /// In these index fields -1 means not looked up yet; Scheme stores the position on first use.
    /// </summary>
    private int m_KeyboardMouseSchemeIndex = -1;
    private int m_GamepadSchemeIndex = -1;
    private int m_TouchSchemeIndex = -1;
    private int m_JoystickSchemeIndex = -1;
    private int m_XRSchemeIndex = -1;

    public InputActions()
    {
        asset = InputActionAsset.FromJson(Definition);
        // Lookups throw when a name is missing, so a definition that lacks the map or one of these
        // actions fails on construction instead of leaving a null to be met later.
        m_BaseInput = asset.FindActionMap("BaseInput", throwIfNotFound: true)!;
        m_BaseInput_Navigate = m_BaseInput.FindAction("Navigate", throwIfNotFound: true)!;
        m_BaseInput_PrimaryPosition = m_BaseInput.FindAction("PrimaryPosition", throwIfNotFound: true)!;
        m_BaseInput_Submit = m_BaseInput.FindAction("Submit", throwIfNotFound: true)!;
        m_BaseInput_Cancel = m_BaseInput.FindAction("Cancel", throwIfNotFound: true)!;
        m_BaseInput_Point = m_BaseInput.FindAction("Point", throwIfNotFound: true)!;
        m_BaseInput_Click = m_BaseInput.FindAction("Click", throwIfNotFound: true)!;
        m_BaseInput_PrimaryContact = m_BaseInput.FindAction("PrimaryContact", throwIfNotFound: true)!;
        m_BaseInput_ScrollWheel = m_BaseInput.FindAction("ScrollWheel", throwIfNotFound: true)!;
        m_BaseInput_MiddleClick = m_BaseInput.FindAction("MiddleClick", throwIfNotFound: true)!;
        m_BaseInput_RightClick = m_BaseInput.FindAction("RightClick", throwIfNotFound: true)!;
        m_BaseInput_TrackedDevicePosition = m_BaseInput.FindAction("TrackedDevicePosition", throwIfNotFound: true)!;
        m_BaseInput_TrackedDeviceOrientation = m_BaseInput.FindAction("TrackedDeviceOrientation", throwIfNotFound: true)!;
    }

    public string? bindingMask
    {
        get => asset.bindingMask;
        // Takes effect at the next poll, since the asset checks the mask each time it reads a
        // binding.
        set => asset.bindingMask = value;
    }

    public IReadOnlyList<string>? devices
    {
        get => asset.devices;
        set => asset.devices = value;
    }

    public IReadOnlyList<InputControlScheme> controlSchemes => asset.controlSchemes;

    public IEnumerable<InputBinding> bindings => asset.bindings;

    /// <summary>
    /// Makes a new view on each call, but the view holds just a reference to this object, so
    /// receivers added through one view can be removed through another.
    /// </summary>
    public BaseInputActions BaseInput => new(this);

    /// <summary>
    /// The name must equal a scheme name in the definition, including case; otherwise reading the
    /// property throws.
    /// </summary>
    public InputControlScheme KeyboardMouseScheme => Scheme(ref m_KeyboardMouseSchemeIndex, "Keyboard&Mouse");

    public InputControlScheme GamepadScheme => Scheme(ref m_GamepadSchemeIndex, "Gamepad");

    public InputControlScheme TouchScheme => Scheme(ref m_TouchSchemeIndex, "Touch");

    public InputControlScheme JoystickScheme => Scheme(ref m_JoystickSchemeIndex, "Joystick");

    public InputControlScheme XRScheme => Scheme(ref m_XRSchemeIndex, "XR");

    public bool Contains(InputAction action) => asset.Contains(action);

    public IEnumerator<InputAction> GetEnumerator() => asset.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public InputAction? FindAction(string actionNameOrId, bool throwIfNotFound = false) => asset.FindAction(actionNameOrId, throwIfNotFound);

    public int FindBinding(InputBinding bindingMask, out InputAction? action) => asset.FindBinding(bindingMask, out action);

    public void Enable() => asset.Enable();

    public void Disable() => asset.Disable();

    /// <summary>
    /// Actions in progress are canceled first, so receivers may still be called while this runs.
    /// </summary>
    public void Dispose() => asset.Dispose();

    /// <summary>Finds the scheme's index by name the first time, then returns the scheme at it.</summary>
    private InputControlScheme Scheme(ref int index, string name)
    {
        // The cached index is also the loop's stop condition. For a scheme at position 2, the
        // first call sets index to 2 and ends the loop; later calls skip the loop. An unknown name
        // leaves -1, so every call searches again and then throws.
        for (var i = 0; index == -1 && i < asset.controlSchemes.Count; i++)
        {
            if (asset.controlSchemes[i].Name == name) index = i;
        }
        return index >= 0 ? asset.controlSchemes[index] : throw new InvalidOperationException($"No control scheme '{name}'.");
    }

    /// <summary>A view of the map "BaseInput".</summary>
    public readonly struct BaseInputActions(InputActions wrapper)
    {
        /// <summary>
        /// Stays null in a default view, whose members then fail; obtain views from
        /// InputActions.BaseInput.
        /// </summary>
        private readonly InputActions m_Wrapper = wrapper;

        public InputAction Navigate => m_Wrapper.m_BaseInput_Navigate;

        public InputAction PrimaryPosition => m_Wrapper.m_BaseInput_PrimaryPosition;

        public InputAction Submit => m_Wrapper.m_BaseInput_Submit;

        public InputAction Cancel => m_Wrapper.m_BaseInput_Cancel;

        public InputAction Point => m_Wrapper.m_BaseInput_Point;

        public InputAction Click => m_Wrapper.m_BaseInput_Click;

        public InputAction PrimaryContact => m_Wrapper.m_BaseInput_PrimaryContact;

        public InputAction ScrollWheel => m_Wrapper.m_BaseInput_ScrollWheel;

        public InputAction MiddleClick => m_Wrapper.m_BaseInput_MiddleClick;

        public InputAction RightClick => m_Wrapper.m_BaseInput_RightClick;

        public InputAction TrackedDevicePosition => m_Wrapper.m_BaseInput_TrackedDevicePosition;

        public InputAction TrackedDeviceOrientation => m_Wrapper.m_BaseInput_TrackedDeviceOrientation;

        /// <summary>
        /// True as soon as any action of the map is enabled, not just when all are.
        /// </summary>
        public bool enabled => Get().enabled;

        public InputActionMap Get() => m_Wrapper.m_BaseInput;

        public void Enable() => Get().Enable();

        public void Disable() => Get().Disable();

        /// <summary>
        /// Lets the view be passed wherever an InputActionMap is expected, without calling Get.
        /// </summary>
        public static implicit operator InputActionMap(BaseInputActions set) => set.Get();

        /// <summary>Subscribes a receiver to the three phases of every action; a missing or known receiver is ignored.</summary>
        public void AddCallbacks(IBaseInputActions? instance)
        {
            // Subscribing a known receiver again would call it twice for each phase.
            if (instance is null || m_Wrapper.m_BaseInputActionsCallbackInterfaces.Contains(instance)) return;
            m_Wrapper.m_BaseInputActionsCallbackInterfaces.Add(instance);
            foreach (var (action, callback) in Callbacks(instance))
            {
                // One operation serves all three phases, so a receiver must check the context's
                // phase. A button press calls it twice, for Started and then Performed, and the
                // release calls it once more for Canceled.
                action.started += callback;
                action.performed += callback;
                action.canceled += callback;
            }
        }

        public void RemoveCallbacks(IBaseInputActions instance)
        {
            // Remove returns false for a receiver that was not added, and then no event is
            // touched.
            if (m_Wrapper.m_BaseInputActionsCallbackInterfaces.Remove(instance)) UnregisterCallbacks(instance);
        }

        /// <summary>Forgets every receiver, then adds <paramref name="instance"/>.</summary>
        public void SetCallbacks(IBaseInputActions instance)
        {
            // Unsubscribing must come before Clear, because the list is what tells which receivers
            // to detach. Handlers added directly to an action's events are not in it and stay. A
            // null instance leaves no receivers, as AddCallbacks ignores it.
            foreach (var item in m_Wrapper.m_BaseInputActionsCallbackInterfaces) UnregisterCallbacks(item);
            m_Wrapper.m_BaseInputActionsCallbackInterfaces.Clear();
            AddCallbacks(instance);
        }

        private void UnregisterCallbacks(IBaseInputActions instance)
        {
            // Callbacks creates new delegates here, yet the removal works because delegates with
            // the same target and method compare equal.
            foreach (var (action, callback) in Callbacks(instance))
            {
                action.started -= callback;
                action.performed -= callback;
                action.canceled -= callback;
            }
        }

        /// <summary>Each action with the receiver's operation for it.</summary>
        private (InputAction Action, Action<InputAction.CallbackContext> Callback)[] Callbacks(IBaseInputActions instance) =>
        [
                (m_Wrapper.m_BaseInput_Navigate, instance.OnNavigate),
                (m_Wrapper.m_BaseInput_PrimaryPosition, instance.OnPrimaryPosition),
                (m_Wrapper.m_BaseInput_Submit, instance.OnSubmit),
                (m_Wrapper.m_BaseInput_Cancel, instance.OnCancel),
                (m_Wrapper.m_BaseInput_Point, instance.OnPoint),
                (m_Wrapper.m_BaseInput_Click, instance.OnClick),
                (m_Wrapper.m_BaseInput_PrimaryContact, instance.OnPrimaryContact),
                (m_Wrapper.m_BaseInput_ScrollWheel, instance.OnScrollWheel),
                (m_Wrapper.m_BaseInput_MiddleClick, instance.OnMiddleClick),
                (m_Wrapper.m_BaseInput_RightClick, instance.OnRightClick),
                (m_Wrapper.m_BaseInput_TrackedDevicePosition, instance.OnTrackedDevicePosition),
                (m_Wrapper.m_BaseInput_TrackedDeviceOrientation, instance.OnTrackedDeviceOrientation),
        ];
    }

    /// <summary>
    /// Receives the actions' phase changes once passed to AddCallbacks or SetCallbacks. A new
    /// action needs a method here and a matching pair in Callbacks, or its changes never reach
    /// receivers.
    /// </summary>
    public interface IBaseInputActions
    {
        void OnNavigate(InputAction.CallbackContext context);

        void OnPrimaryPosition(InputAction.CallbackContext context);

        void OnSubmit(InputAction.CallbackContext context);

        void OnCancel(InputAction.CallbackContext context);

        void OnPoint(InputAction.CallbackContext context);

        void OnClick(InputAction.CallbackContext context);

        void OnPrimaryContact(InputAction.CallbackContext context);

        void OnScrollWheel(InputAction.CallbackContext context);

        void OnMiddleClick(InputAction.CallbackContext context);

        void OnRightClick(InputAction.CallbackContext context);

        void OnTrackedDevicePosition(InputAction.CallbackContext context);

        void OnTrackedDeviceOrientation(InputAction.CallbackContext context);
    }

    // The action definition is data: an embedded file, read synchronously when the actions are made.
    private static string Definition
    {
        // Opens and reads the resource on every access; the constructor does so once per
        // InputActions instance.
        get
        {
            // The lookup returns null for an unknown resource, which is turned into an error that
            // names it.
            using var stream = typeof(InputActions).Assembly.GetManifestResourceStream(DefinitionResource)
                ?? throw new InvalidOperationException("The input definition " + DefinitionResource + " is not embedded in the game assembly");
            using var reader = new StreamReader(stream);
            return reader.ReadToEnd();
        }
    }

    /// <summary>
    /// Must equal the embedded resource's manifest name exactly, including case; renaming either
    /// one alone makes construction throw.
    /// </summary>
    private const string DefinitionResource = "Driftholm.InputActions.json";
}

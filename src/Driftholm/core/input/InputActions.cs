using System.Collections;

namespace Core.Input;

/// <summary>
/// The game's action set: the asset "InputActions" with its one map "BaseInput", built from the definition below,
/// with a reference per action and a light view of the map. Of all its actions the game reads only
/// "PrimaryContact" and "PrimaryPosition".
/// </summary>
public sealed class InputActions : IEnumerable<InputAction>, IDisposable
{
    public readonly InputActionAsset asset;

    private readonly InputActionMap m_BaseInput;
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
    private int m_KeyboardMouseSchemeIndex = -1;
    private int m_GamepadSchemeIndex = -1;
    private int m_TouchSchemeIndex = -1;
    private int m_JoystickSchemeIndex = -1;
    private int m_XRSchemeIndex = -1;

    public InputActions()
    {
        asset = InputActionAsset.FromJson(Definition);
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
        set => asset.bindingMask = value;
    }

    public IReadOnlyList<string>? devices
    {
        get => asset.devices;
        set => asset.devices = value;
    }

    public IReadOnlyList<InputControlScheme> controlSchemes => asset.controlSchemes;

    public IEnumerable<InputBinding> bindings => asset.bindings;

    public BaseInputActions BaseInput => new(this);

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

    public void Dispose() => asset.Dispose();

    /// <summary>Finds the scheme's index by name the first time, then returns the scheme at it.</summary>
    private InputControlScheme Scheme(ref int index, string name)
    {
        for (var i = 0; index == -1 && i < asset.controlSchemes.Count; i++)
        {
            if (asset.controlSchemes[i].Name == name) index = i;
        }
        return index >= 0 ? asset.controlSchemes[index] : throw new InvalidOperationException($"No control scheme '{name}'.");
    }

    /// <summary>A view of the map "BaseInput".</summary>
    public readonly struct BaseInputActions(InputActions wrapper)
    {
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

        public bool enabled => Get().enabled;

        public InputActionMap Get() => m_Wrapper.m_BaseInput;

        public void Enable() => Get().Enable();

        public void Disable() => Get().Disable();

        public static implicit operator InputActionMap(BaseInputActions set) => set.Get();

        /// <summary>Subscribes a receiver to the three phases of every action; a missing or known receiver is ignored.</summary>
        public void AddCallbacks(IBaseInputActions? instance)
        {
            if (instance is null || m_Wrapper.m_BaseInputActionsCallbackInterfaces.Contains(instance)) return;
            m_Wrapper.m_BaseInputActionsCallbackInterfaces.Add(instance);
            foreach (var (action, callback) in Callbacks(instance))
            {
                action.started += callback;
                action.performed += callback;
                action.canceled += callback;
            }
        }

        public void RemoveCallbacks(IBaseInputActions instance)
        {
            if (m_Wrapper.m_BaseInputActionsCallbackInterfaces.Remove(instance)) UnregisterCallbacks(instance);
        }

        /// <summary>Forgets every receiver, then adds <paramref name="instance"/>.</summary>
        public void SetCallbacks(IBaseInputActions instance)
        {
            foreach (var item in m_Wrapper.m_BaseInputActionsCallbackInterfaces) UnregisterCallbacks(item);
            m_Wrapper.m_BaseInputActionsCallbackInterfaces.Clear();
            AddCallbacks(instance);
        }

        private void UnregisterCallbacks(IBaseInputActions instance)
        {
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

    private const string Definition = """
{
    "name": "InputActions",
    "maps": [
        {
            "name": "BaseInput",
            "id": "128bd18b-6aa2-4e9b-b24d-6554d48326e4",
            "actions": [
                {
                    "name": "Navigate",
                    "type": "Value",
                    "id": "fbb684b8-cdc8-4d55-b8aa-21e2385c1c75",
                    "expectedControlType": "Vector2",
                    "processors": "",
                    "interactions": "",
                    "initialStateCheck": true
                },
                {
                    "name": "PrimaryPosition",
                    "type": "PassThrough",
                    "id": "26f92c4b-71c2-4901-a903-ce83a0de5034",
                    "expectedControlType": "Vector2",
                    "processors": "",
                    "interactions": "",
                    "initialStateCheck": false
                },
                {
                    "name": "Submit",
                    "type": "Button",
                    "id": "43f5b40c-0158-4c18-ae57-5ccf9125fcde",
                    "expectedControlType": "Button",
                    "processors": "",
                    "interactions": "",
                    "initialStateCheck": false
                },
                {
                    "name": "Cancel",
                    "type": "Button",
                    "id": "4dba239c-3676-4194-a18d-5fbb9859f656",
                    "expectedControlType": "Button",
                    "processors": "",
                    "interactions": "",
                    "initialStateCheck": false
                },
                {
                    "name": "Point",
                    "type": "PassThrough",
                    "id": "1ac826eb-5aa5-4c56-82c8-b1c34e25f006",
                    "expectedControlType": "Vector2",
                    "processors": "",
                    "interactions": "",
                    "initialStateCheck": false
                },
                {
                    "name": "Click",
                    "type": "PassThrough",
                    "id": "9c42e583-ae30-4875-9ae3-c05bab0732f8",
                    "expectedControlType": "Button",
                    "processors": "",
                    "interactions": "",
                    "initialStateCheck": false
                },
                {
                    "name": "PrimaryContact",
                    "type": "PassThrough",
                    "id": "812ce29a-8660-41f8-915e-bcd2a54665bb",
                    "expectedControlType": "",
                    "processors": "",
                    "interactions": "Press(behavior=2)",
                    "initialStateCheck": false
                },
                {
                    "name": "ScrollWheel",
                    "type": "PassThrough",
                    "id": "77c7d3ea-e15e-44dc-8ce2-8426022a86ff",
                    "expectedControlType": "Vector2",
                    "processors": "",
                    "interactions": "",
                    "initialStateCheck": false
                },
                {
                    "name": "MiddleClick",
                    "type": "PassThrough",
                    "id": "a46e81ba-8575-455a-9bbf-7d9c1935b646",
                    "expectedControlType": "",
                    "processors": "",
                    "interactions": "",
                    "initialStateCheck": false
                },
                {
                    "name": "RightClick",
                    "type": "PassThrough",
                    "id": "6143f0d1-3a60-49ff-b786-35fb06dcb0ee",
                    "expectedControlType": "",
                    "processors": "",
                    "interactions": "",
                    "initialStateCheck": false
                },
                {
                    "name": "TrackedDevicePosition",
                    "type": "PassThrough",
                    "id": "9e331725-b2e3-41df-a753-3feecfce5255",
                    "expectedControlType": "Vector3",
                    "processors": "",
                    "interactions": "",
                    "initialStateCheck": false
                },
                {
                    "name": "TrackedDeviceOrientation",
                    "type": "PassThrough",
                    "id": "4d0133c5-292a-43ea-a305-b363a47cfb6a",
                    "expectedControlType": "Quaternion",
                    "processors": "",
                    "interactions": "",
                    "initialStateCheck": false
                }
            ],
            "bindings": [
                {
                    "name": "Gamepad",
                    "id": "535f8178-0bc7-4be2-8499-ab9fc81e28f4",
                    "path": "2DVector",
                    "interactions": "",
                    "processors": "",
                    "groups": "",
                    "action": "Navigate",
                    "isComposite": true,
                    "isPartOfComposite": false
                },
                {
                    "name": "up",
                    "id": "84d4395c-a146-4b7a-ad95-578a802beb83",
                    "path": "<Gamepad>/leftStick/up",
                    "interactions": "",
                    "processors": "",
                    "groups": ";Gamepad",
                    "action": "Navigate",
                    "isComposite": false,
                    "isPartOfComposite": true
                },
                {
                    "name": "up",
                    "id": "ca49a94b-2537-4b34-bb1e-f9ee7b10d6d7",
                    "path": "<Gamepad>/rightStick/up",
                    "interactions": "",
                    "processors": "",
                    "groups": ";Gamepad",
                    "action": "Navigate",
                    "isComposite": false,
                    "isPartOfComposite": true
                },
                {
                    "name": "down",
                    "id": "f73240a1-e771-4865-87da-5d37c3c9537e",
                    "path": "<Gamepad>/leftStick/down",
                    "interactions": "",
                    "processors": "",
                    "groups": ";Gamepad",
                    "action": "Navigate",
                    "isComposite": false,
                    "isPartOfComposite": true
                },
                {
                    "name": "down",
                    "id": "17f72698-d70f-4bf6-9103-18dcc6b35066",
                    "path": "<Gamepad>/rightStick/down",
                    "interactions": "",
                    "processors": "",
                    "groups": ";Gamepad",
                    "action": "Navigate",
                    "isComposite": false,
                    "isPartOfComposite": true
                },
                {
                    "name": "left",
                    "id": "2b1d0642-500e-4057-b2ec-51881e930b39",
                    "path": "<Gamepad>/leftStick/left",
                    "interactions": "",
                    "processors": "",
                    "groups": ";Gamepad",
                    "action": "Navigate",
                    "isComposite": false,
                    "isPartOfComposite": true
                },
                {
                    "name": "left",
                    "id": "51692e1d-354b-4982-b22f-1f1b06dc289f",
                    "path": "<Gamepad>/rightStick/left",
                    "interactions": "",
                    "processors": "",
                    "groups": ";Gamepad",
                    "action": "Navigate",
                    "isComposite": false,
                    "isPartOfComposite": true
                },
                {
                    "name": "right",
                    "id": "4056c37d-a70a-423a-8331-2b35d9ada0d7",
                    "path": "<Gamepad>/leftStick/right",
                    "interactions": "",
                    "processors": "",
                    "groups": ";Gamepad",
                    "action": "Navigate",
                    "isComposite": false,
                    "isPartOfComposite": true
                },
                {
                    "name": "right",
                    "id": "c2cd7b1c-f756-43bb-8a17-adff6aaf2d97",
                    "path": "<Gamepad>/rightStick/right",
                    "interactions": "",
                    "processors": "",
                    "groups": ";Gamepad",
                    "action": "Navigate",
                    "isComposite": false,
                    "isPartOfComposite": true
                },
                {
                    "name": "",
                    "id": "c08a2e02-5fc8-4827-8261-1ac8b85314d5",
                    "path": "<Gamepad>/dpad",
                    "interactions": "",
                    "processors": "",
                    "groups": ";Gamepad",
                    "action": "Navigate",
                    "isComposite": false,
                    "isPartOfComposite": false
                },
                {
                    "name": "Joystick",
                    "id": "c2315c3a-3d60-415b-b9c7-e32de688d574",
                    "path": "2DVector",
                    "interactions": "",
                    "processors": "",
                    "groups": "Joystick",
                    "action": "Navigate",
                    "isComposite": true,
                    "isPartOfComposite": false
                },
                {
                    "name": "up",
                    "id": "e6469ab1-a95c-4e55-ad71-9f78b32684f5",
                    "path": "<Joystick>/stick/up",
                    "interactions": "",
                    "processors": "",
                    "groups": "Joystick",
                    "action": "Navigate",
                    "isComposite": false,
                    "isPartOfComposite": true
                },
                {
                    "name": "down",
                    "id": "48598cb3-0c66-4cc7-8ccb-deaf1f4d6a91",
                    "path": "<Joystick>/stick/down",
                    "interactions": "",
                    "processors": "",
                    "groups": "Joystick",
                    "action": "Navigate",
                    "isComposite": false,
                    "isPartOfComposite": true
                },
                {
                    "name": "left",
                    "id": "72a337d5-3edd-4631-9820-f8e34b308430",
                    "path": "<Joystick>/stick/left",
                    "interactions": "",
                    "processors": "",
                    "groups": "Joystick",
                    "action": "Navigate",
                    "isComposite": false,
                    "isPartOfComposite": true
                },
                {
                    "name": "right",
                    "id": "5c83d211-17db-41a8-9aa5-700c9ceac862",
                    "path": "<Joystick>/stick/right",
                    "interactions": "",
                    "processors": "",
                    "groups": "Joystick",
                    "action": "Navigate",
                    "isComposite": false,
                    "isPartOfComposite": true
                },
                {
                    "name": "Keyboard",
                    "id": "ae3d78b2-a3c7-4988-b67e-b95e04a91e57",
                    "path": "2DVector",
                    "interactions": "",
                    "processors": "",
                    "groups": "Keyboard&Mouse",
                    "action": "Navigate",
                    "isComposite": true,
                    "isPartOfComposite": false
                },
                {
                    "name": "up",
                    "id": "6b2fa270-30d8-4962-8e76-8a8cd14b4445",
                    "path": "<Keyboard>/w",
                    "interactions": "",
                    "processors": "",
                    "groups": "Keyboard&Mouse",
                    "action": "Navigate",
                    "isComposite": false,
                    "isPartOfComposite": true
                },
                {
                    "name": "up",
                    "id": "0164f5ca-4002-4109-b976-31076cef48e5",
                    "path": "<Keyboard>/upArrow",
                    "interactions": "",
                    "processors": "",
                    "groups": "Keyboard&Mouse",
                    "action": "Navigate",
                    "isComposite": false,
                    "isPartOfComposite": true
                },
                {
                    "name": "down",
                    "id": "04104bd3-918b-4dcc-b8de-baf48356a7f2",
                    "path": "<Keyboard>/s",
                    "interactions": "",
                    "processors": "",
                    "groups": "Keyboard&Mouse",
                    "action": "Navigate",
                    "isComposite": false,
                    "isPartOfComposite": true
                },
                {
                    "name": "down",
                    "id": "b8b8df43-11e2-491e-812f-e0d1788af740",
                    "path": "<Keyboard>/downArrow",
                    "interactions": "",
                    "processors": "",
                    "groups": "Keyboard&Mouse",
                    "action": "Navigate",
                    "isComposite": false,
                    "isPartOfComposite": true
                },
                {
                    "name": "left",
                    "id": "ed631305-5b79-4142-8449-d0728dd8eec4",
                    "path": "<Keyboard>/a",
                    "interactions": "",
                    "processors": "",
                    "groups": "Keyboard&Mouse",
                    "action": "Navigate",
                    "isComposite": false,
                    "isPartOfComposite": true
                },
                {
                    "name": "left",
                    "id": "f31798bf-b3e6-49b8-b9c2-e4d5b02fb06a",
                    "path": "<Keyboard>/leftArrow",
                    "interactions": "",
                    "processors": "",
                    "groups": "Keyboard&Mouse",
                    "action": "Navigate",
                    "isComposite": false,
                    "isPartOfComposite": true
                },
                {
                    "name": "right",
                    "id": "c8de369f-1797-4248-9972-7a940ada4029",
                    "path": "<Keyboard>/d",
                    "interactions": "",
                    "processors": "",
                    "groups": "Keyboard&Mouse",
                    "action": "Navigate",
                    "isComposite": false,
                    "isPartOfComposite": true
                },
                {
                    "name": "right",
                    "id": "f0363976-2a2f-4260-9cf2-59e223ca1d6d",
                    "path": "<Keyboard>/rightArrow",
                    "interactions": "",
                    "processors": "",
                    "groups": "Keyboard&Mouse",
                    "action": "Navigate",
                    "isComposite": false,
                    "isPartOfComposite": true
                },
                {
                    "name": "",
                    "id": "62a72489-2bfc-48f0-bdc8-66af6470c04c",
                    "path": "<Touchscreen>/primaryTouch/position",
                    "interactions": "",
                    "processors": "",
                    "groups": "Mobile;Touch",
                    "action": "PrimaryPosition",
                    "isComposite": false,
                    "isPartOfComposite": false
                },
                {
                    "name": "",
                    "id": "8b656568-a0d6-4021-b105-a0ec38928bae",
                    "path": "<Mouse>/position",
                    "interactions": "",
                    "processors": "",
                    "groups": "Mobile;Keyboard&Mouse;Touch",
                    "action": "PrimaryPosition",
                    "isComposite": false,
                    "isPartOfComposite": false
                },
                {
                    "name": "",
                    "id": "923e3e8b-acc1-4d23-9cce-f6f86c030a73",
                    "path": "*/{Submit}",
                    "interactions": "",
                    "processors": "",
                    "groups": "",
                    "action": "Submit",
                    "isComposite": false,
                    "isPartOfComposite": false
                },
                {
                    "name": "",
                    "id": "4345216a-1fa5-468f-b585-a504af337d39",
                    "path": "*/{Cancel}",
                    "interactions": "",
                    "processors": "",
                    "groups": "",
                    "action": "Cancel",
                    "isComposite": false,
                    "isPartOfComposite": false
                },
                {
                    "name": "",
                    "id": "a897fa3e-d3c5-4f62-a555-da73906b1a07",
                    "path": "<Mouse>/position",
                    "interactions": "",
                    "processors": "",
                    "groups": "Keyboard&Mouse;Touch",
                    "action": "Point",
                    "isComposite": false,
                    "isPartOfComposite": false
                },
                {
                    "name": "",
                    "id": "f5cb2b21-fa00-49bd-86af-49a24e5dc2a1",
                    "path": "<Pen>/position",
                    "interactions": "",
                    "processors": "",
                    "groups": "Touch",
                    "action": "Point",
                    "isComposite": false,
                    "isPartOfComposite": false
                },
                {
                    "name": "",
                    "id": "f45fb2c5-8a74-4f8b-a171-16411c1ab749",
                    "path": "<Touchscreen>/touch*/position",
                    "interactions": "",
                    "processors": "",
                    "groups": "Touch",
                    "action": "Point",
                    "isComposite": false,
                    "isPartOfComposite": false
                },
                {
                    "name": "",
                    "id": "96088b52-56b6-4b6a-a596-cfc8da5f499d",
                    "path": "<Mouse>/leftButton",
                    "interactions": "",
                    "processors": "",
                    "groups": "Keyboard&Mouse",
                    "action": "Click",
                    "isComposite": false,
                    "isPartOfComposite": false
                },
                {
                    "name": "",
                    "id": "bc454385-35bb-4228-aa54-de0df86d5e9c",
                    "path": "<Pen>/tip",
                    "interactions": "",
                    "processors": "",
                    "groups": "Touch",
                    "action": "Click",
                    "isComposite": false,
                    "isPartOfComposite": false
                },
                {
                    "name": "",
                    "id": "5538f6c3-1f39-4106-a98f-82d1c7a80f7d",
                    "path": "<Touchscreen>/touch*/press",
                    "interactions": "",
                    "processors": "",
                    "groups": "Touch",
                    "action": "Click",
                    "isComposite": false,
                    "isPartOfComposite": false
                },
                {
                    "name": "",
                    "id": "d33c6c20-f462-44fe-afc0-edf44c149aac",
                    "path": "<XRController>/trigger",
                    "interactions": "",
                    "processors": "",
                    "groups": "XR",
                    "action": "Click",
                    "isComposite": false,
                    "isPartOfComposite": false
                },
                {
                    "name": "",
                    "id": "5c1ffad2-cdc6-4732-bc45-649ed611a5aa",
                    "path": "<Touchscreen>/primaryTouch/press",
                    "interactions": "",
                    "processors": "",
                    "groups": "Mobile;Keyboard&Mouse;Touch",
                    "action": "PrimaryContact",
                    "isComposite": false,
                    "isPartOfComposite": false
                },
                {
                    "name": "",
                    "id": "5d5bde93-bbe6-46c7-8129-5eded789dd66",
                    "path": "<Mouse>/leftButton",
                    "interactions": "",
                    "processors": "",
                    "groups": "Mobile;Keyboard&Mouse;Touch",
                    "action": "PrimaryContact",
                    "isComposite": false,
                    "isPartOfComposite": false
                },
                {
                    "name": "",
                    "id": "c996e347-2d0d-402b-bbdd-cbdb9c559edc",
                    "path": "<Mouse>/scroll",
                    "interactions": "",
                    "processors": "",
                    "groups": ";Keyboard&Mouse",
                    "action": "ScrollWheel",
                    "isComposite": false,
                    "isPartOfComposite": false
                },
                {
                    "name": "",
                    "id": "da8fc831-5235-422c-8ae7-65166872c5ea",
                    "path": "<Mouse>/middleButton",
                    "interactions": "",
                    "processors": "",
                    "groups": ";Keyboard&Mouse",
                    "action": "MiddleClick",
                    "isComposite": false,
                    "isPartOfComposite": false
                },
                {
                    "name": "",
                    "id": "9a4a7440-b2af-493a-9c21-2f19f6e74878",
                    "path": "<Mouse>/rightButton",
                    "interactions": "",
                    "processors": "",
                    "groups": ";Keyboard&Mouse",
                    "action": "RightClick",
                    "isComposite": false,
                    "isPartOfComposite": false
                },
                {
                    "name": "",
                    "id": "e86bc15b-c594-419e-9886-78d7690ce501",
                    "path": "<XRController>/devicePosition",
                    "interactions": "",
                    "processors": "",
                    "groups": "XR",
                    "action": "TrackedDevicePosition",
                    "isComposite": false,
                    "isPartOfComposite": false
                },
                {
                    "name": "",
                    "id": "67b48a0d-cd5b-4cf6-ae9c-256a838856a7",
                    "path": "<XRController>/deviceRotation",
                    "interactions": "",
                    "processors": "",
                    "groups": "XR",
                    "action": "TrackedDeviceOrientation",
                    "isComposite": false,
                    "isPartOfComposite": false
                }
            ]
        }
    ],
    "controlSchemes": [
        {
            "name": "Keyboard&Mouse",
            "bindingGroup": "Keyboard&Mouse",
            "devices": [
                {
                    "devicePath": "<Keyboard>",
                    "isOptional": false,
                    "isOR": false
                },
                {
                    "devicePath": "<Mouse>",
                    "isOptional": false,
                    "isOR": false
                }
            ]
        },
        {
            "name": "Gamepad",
            "bindingGroup": "Gamepad",
            "devices": [
                {
                    "devicePath": "<Gamepad>",
                    "isOptional": false,
                    "isOR": false
                }
            ]
        },
        {
            "name": "Touch",
            "bindingGroup": "Touch",
            "devices": [
                {
                    "devicePath": "<Touchscreen>",
                    "isOptional": false,
                    "isOR": false
                }
            ]
        },
        {
            "name": "Joystick",
            "bindingGroup": "Joystick",
            "devices": [
                {
                    "devicePath": "<Joystick>",
                    "isOptional": false,
                    "isOR": false
                }
            ]
        },
        {
            "name": "XR",
            "bindingGroup": "XR",
            "devices": [
                {
                    "devicePath": "<XRController>",
                    "isOptional": false,
                    "isOR": false
                }
            ]
        }
    ]
}
""";
}

/*
 * Checks the input asset's contents and how its callbacks are registered. The first test reads
 * actions, bindings and schemes without running a frame. The second attaches the asset to a UI
 * rig, plays pointer events frame by frame, and compares what two receivers wrote down as
 * receivers are added, replaced and removed.
 */
using System.Numerics;
using Core.Input;
using Driftholm.Tests.ui;

namespace Driftholm.Tests.core.input;

public class InputActionsTests
{
    /// <summary>
    /// Writes each callback down as action name and phase, such as "Click Performed", so one list
    /// comparison checks which callbacks came, how often and in what order.
    /// </summary>
    private sealed class Receiver : InputActions.IBaseInputActions
    {
        public List<string> Calls { get; } = new();

        public void OnNavigate(InputAction.CallbackContext context) => Calls.Add("Navigate " + context.phase);

        public void OnPrimaryPosition(InputAction.CallbackContext context) => Calls.Add("PrimaryPosition " + context.phase);

        public void OnSubmit(InputAction.CallbackContext context) => Calls.Add("Submit " + context.phase);

        public void OnCancel(InputAction.CallbackContext context) => Calls.Add("Cancel " + context.phase);

        public void OnPoint(InputAction.CallbackContext context) => Calls.Add("Point " + context.phase);

        public void OnClick(InputAction.CallbackContext context) => Calls.Add("Click " + context.phase);

        public void OnPrimaryContact(InputAction.CallbackContext context) => Calls.Add("PrimaryContact " + context.phase);

        public void OnScrollWheel(InputAction.CallbackContext context) => Calls.Add("ScrollWheel " + context.phase);

        public void OnMiddleClick(InputAction.CallbackContext context) => Calls.Add("MiddleClick " + context.phase);

        public void OnRightClick(InputAction.CallbackContext context) => Calls.Add("RightClick " + context.phase);

        public void OnTrackedDevicePosition(InputAction.CallbackContext context) => Calls.Add("TrackedDevicePosition " + context.phase);

        public void OnTrackedDeviceOrientation(InputAction.CallbackContext context) => Calls.Add("TrackedDeviceOrientation " + context.phase);
    }

    [Fact]
    public void The_asset_holds_the_base_input_map_its_actions_and_its_schemes()
    {
        using var actions = new InputActions();

        Assert.Equal("InputActions", actions.asset.Name);
        // The same twelve actions have a method each in Receiver, so an action added to the map
        // changes both.
        Assert.Equal(12, actions.Count());
        Assert.Equal("Press(behavior=2)", actions.BaseInput.PrimaryContact.Interactions);
        Assert.Equal(InputActionType.PassThrough, actions.BaseInput.PrimaryPosition.Type);
        Assert.Equal(["<Keyboard>", "<Mouse>"], actions.KeyboardMouseScheme.Devices);
        Assert.Equal("XR", actions.XRScheme.BindingGroup);
        // Three composites (gamepad sticks, joystick, keyboard) with their parts, and the pad.
        Assert.Equal(1 + 8 + 1 + 1 + 4 + 1 + 8, actions.BaseInput.Navigate.Bindings.Count);
        // Assert.Same asks for the identical object: a lookup by map and action path must lead to
        // the action that the typed property exposes.
        Assert.Same(actions.BaseInput.Click, actions.FindAction("BaseInput/Click"));
        Assert.Throws<ArgumentException>(() => actions.FindAction("Jump", throwIfNotFound: true));
        // The first action bound to the left button is Click, its first binding.
        Assert.Equal(0, actions.FindBinding(new InputBinding("", "", "<Mouse>/leftButton", "", "", "", false, false), out var found));
        Assert.Same(actions.BaseInput.Click, found);
    }

    [Fact]
    public void A_receiver_hears_each_phase_once_however_often_it_is_added_and_nothing_once_replaced()
    {
        var rig = new UiRig();
        using var actions = new InputActions();
        // The asset needs a runtime and an input source before it is enabled and can hear the
        // rig's pointer.
        actions.asset.Attach(rig.Runtime, rig.Input);
        actions.Enable();
        var first = new Receiver();
        var second = new Receiver();
        actions.BaseInput.AddCallbacks(first);
        // Adding the same receiver again must not double its calls, and adding null must neither
        // throw nor drop the first receiver.
        actions.BaseInput.AddCallbacks(first);
        actions.BaseInput.AddCallbacks(null);

        rig.Source.Press();
        // A frame follows each change so that press and release are seen as two events.
        rig.Frame();
        rig.Source.Release();
        rig.Frame();
        // SetCallbacks puts the second receiver in place of the first, so the move to 5,5 must
        // show up only in the second list.
        actions.BaseInput.SetCallbacks(second);
        rig.Source.MoveTo(new Vector2(5f, 5f));
        rig.Frame();
        actions.BaseInput.RemoveCallbacks(second);
        // The pointer moves again, to a new place, so a receiver still registered would gain two
        // more entries.
        rig.Source.MoveTo(new Vector2(9f, 9f));
        rig.Frame();

        // The press gives the first three entries and the release the last two. Click performs on
        // both, while PrimaryContact starts and performs, then is cancelled.
        Assert.Equal(["Click Performed", "PrimaryContact Started", "PrimaryContact Performed", "Click Performed", "PrimaryContact Canceled"], first.Calls);
        Assert.Equal(["PrimaryPosition Performed", "Point Performed"], second.Calls);
    }
}

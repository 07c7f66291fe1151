/*
 * Checks how a UIView moves between Hidden, Showing, Shown and Hiding, how GameplayViewManager
 * switches, stacks and tracks blocking views, and how the fade and slide animations behave. Most
 * tests build a Scene, which puts two screens and two pop-ups under one manager. They then call a
 * view or the manager, check the state reached at once, and step frames until the animations have
 * played. RecordingView logs the lifecycle hooks, so their order can be compared as well.
 */
using System.Numerics;
using Core.UI.Views;
using Driftholm.Platform;
using Driftholm.Platform.UI;
using State = Core.UI.Views.UIView.State;

namespace Driftholm.Tests.ui;

public class UIViewTests
{
    /// <summary>
    /// Each hook appends its own name, so Calls holds the order in which the base class ran them.
    /// Tests clear the list after their setup steps to look at one transition alone.
    /// </summary>
    private class RecordingView : UIView
    {
        public List<string> Calls { get; } = new();

        protected override void Initialize() => Calls.Add("Initialize");

        protected override void BeforeDisplay() => Calls.Add("BeforeDisplay");

        protected override void AfterDisplay() => Calls.Add("AfterDisplay");

        protected override void BeforeHide() => Calls.Add("BeforeHide");

        protected override void AfterHide() => Calls.Add("AfterHide");
    }

    private sealed class ScreenA : RecordingView;

    private sealed class ScreenB : RecordingView;

    private sealed class Popup : RecordingView;

    private sealed class QuietPopup : RecordingView;

    private sealed class Scene
    {
        public Scene(bool animated = true, float animationTime = 1f)
        {
            Rig = new UiRig();
            // The root stays inactive until all four views hang below it, so the manager's setup
            // on activation finds them complete. Activating it earlier would run that setup with
            // views missing.
            var root = UiRig.Element(Rig.Canvas.Transform, "Views", active: false);
            Manager = root.GameObject.AddComponent(new GameplayViewManager());
            A = View<ScreenA>(root.Transform, "A", animated, animationTime, blocking: false, popup: false);
            B = View<ScreenB>(root.Transform, "B", animated, animationTime, blocking: true, popup: false);
            Popup = View<Popup>(root.Transform, "Popup", animated, animationTime, blocking: true, popup: true);
            Quiet = View<QuietPopup>(root.Transform, "Quiet", animated, animationTime, blocking: false, popup: true);
            root.GameObject.SetActive(true);
        }

        public UiRig Rig { get; }

        public GameplayViewManager Manager { get; }

        public ScreenA A { get; }

        public ScreenB B { get; }

        public Popup Popup { get; }

        public QuietPopup Quiet { get; }

        /// <summary>
        /// Builds one view, with its flags set before the component is added. An animated view gets
        /// one fade sequence that serves both display and hide; without animation both sequence
        /// fields stay untouched, and Display and Hide then reach Shown and Hidden in the same
        /// call.
        /// </summary>
        private static T View<T>(Transform parent, string name, bool animated, float time, bool blocking, bool popup) where T : UIView, new()
        {
            var rect = UiRig.Element(parent, name);
            var view = rect.GameObject.AddComponent(new T { isBlocking = blocking, isPopup = popup });
            if (animated)
            {
                rect.GameObject.AddComponent(new CanvasGroup());
                rect.GameObject.AddComponent(new FadeUIAnimation { animationTime = time });
                var sequence = rect.GameObject.AddComponent(new UIAnimationSequence());
                view.displayUIAnimationSequence = sequence;
                view.hideUIAnimationSequence = sequence;
            }
            return view;
        }
    }

    /// <summary>
    /// Brings a fresh view to the wanted start state through its public calls. Hidden needs no case
    /// because the manager has already set the view up that way, and Hiding must go through Shown
    /// first. The closing assertion stops a row from running on a wrong start state.
    /// </summary>
    private static void Reach(UIView view, State state)
    {
        switch (state)
        {
            case State.Showing:
                view.Display();
                break;
            case State.Shown:
                view.DisplayInstantly();
                break;
            case State.Hiding:
                view.DisplayInstantly();
                view.Hide();
                break;
        }
        Assert.Equal(state, view.CurrentState);
    }

    [Theory]
    // animated: start, operation -> state at once, state once the sequences have played
    [InlineData(true, State.Hidden, "Display", State.Showing, State.Shown)]
    [InlineData(true, State.Hidden, "DisplayInstantly", State.Shown, State.Shown)]
    [InlineData(true, State.Hidden, "Hide", State.Hidden, State.Hidden)]
    [InlineData(true, State.Hidden, "HideInstantly", State.Hidden, State.Hidden)]
    [InlineData(true, State.Showing, "Display", State.Showing, State.Shown)]
    [InlineData(true, State.Showing, "DisplayInstantly", State.Shown, State.Shown)]
    [InlineData(true, State.Showing, "Hide", State.Hiding, State.Hidden)]
    [InlineData(true, State.Showing, "HideInstantly", State.Hidden, State.Hidden)]
    [InlineData(true, State.Shown, "Display", State.Shown, State.Shown)]
    [InlineData(true, State.Shown, "DisplayInstantly", State.Shown, State.Shown)]
    [InlineData(true, State.Shown, "Hide", State.Hiding, State.Hidden)]
    [InlineData(true, State.Shown, "HideInstantly", State.Hidden, State.Hidden)]
    [InlineData(true, State.Hiding, "Display", State.Showing, State.Shown)]
    [InlineData(true, State.Hiding, "DisplayInstantly", State.Shown, State.Shown)]
    [InlineData(true, State.Hiding, "Hide", State.Hiding, State.Hidden)]
    [InlineData(true, State.Hiding, "HideInstantly", State.Hidden, State.Hidden)]
    [InlineData(false, State.Hidden, "Display", State.Shown, State.Shown)]
    [InlineData(false, State.Hidden, "DisplayInstantly", State.Shown, State.Shown)]
    [InlineData(false, State.Hidden, "Hide", State.Hidden, State.Hidden)]
    [InlineData(false, State.Shown, "Hide", State.Hidden, State.Hidden)]
    [InlineData(false, State.Shown, "HideInstantly", State.Hidden, State.Hidden)]
    [InlineData(false, State.Shown, "Display", State.Shown, State.Shown)]
    public void A_view_moves_through_its_states_as_the_table_says(bool animated, State start, string operation, State atOnce, State settled)
    {
        var scene = new Scene(animated);
        var view = scene.A;
        Reach(view, start);

        switch (operation)
        {
            case "Display": view.Display(); break;
            case "DisplayInstantly": view.DisplayInstantly(); break;
            case "Hide": view.Hide(); break;
            default: view.HideInstantly(); break;
        }
        Assert.Equal(atOnce, view.CurrentState);
        // A view on its way out already counts as not visible, although its object stays active
        // until the hide has ended.
        Assert.Equal(atOnce is State.Showing or State.Shown, view.IsVisible);

        // 70 frames last about 1.17 s, longer than the 1 s animation, so a started display or hide
        // has finished.
        scene.Rig.Frame(70);
        Assert.Equal(settled, view.CurrentState);
        Assert.Equal(settled != State.Hidden, view.GameObject.ActiveSelf);
    }

    [Fact]
    public void Displaying_a_hiding_view_ends_the_hide_first_and_hiding_a_showing_view_ends_the_display_first()
    {
        // No frame runs in this test, so the closing hook of the interrupted transition has to
        // come from the Display or Hide call itself, before the opening hook of the new one.
        var scene = new Scene();
        var view = scene.A;
        view.DisplayInstantly();
        view.Hide();
        view.Calls.Clear();

        view.Display();
        Assert.Equal(["AfterHide", "BeforeDisplay"], view.Calls);

        view.Calls.Clear();
        view.Hide();
        Assert.Equal(["AfterDisplay", "BeforeHide"], view.Calls);
    }

    [Fact]
    public void The_manager_sets_its_views_up_hidden_and_logs_each()
    {
        var scene = new Scene();

        Assert.All(new UIView[] { scene.A, scene.B, scene.Popup, scene.Quiet }, v => Assert.Equal(State.Hidden, v.CurrentState));
        Assert.False(scene.A.GameObject.ActiveSelf);
        Assert.Equal(["Initialize"], scene.A.Calls);
        Assert.True(scene.Rig.Log.Contains("[Views] Setting up view A..."));
        Assert.Same(scene.Popup, scene.Manager.GetView<Popup>());
        // The four views all derive from RecordingView, yet asking for that base type finds none:
        // lookup goes by the exact type. Switching to a type that is not found throws instead of
        // returning null.
        Assert.Null(scene.Manager.GetView<RecordingView>());
        Assert.Throws<InvalidOperationException>(() => scene.Manager.SwitchInView<RecordingView>(false));
    }

    [Fact]
    public void Blockers_follow_the_switches_not_the_animations()
    {
        var scene = new Scene();
        var manager = scene.Manager;

        manager.SwitchInView<ScreenA>(false);
        manager.SwitchInView<QuietPopup>(false);
        Assert.False(manager.AnyBlockerVisible);

        manager.SwitchInView<Popup>(false);
        // Switched in twice on purpose: the single switch-out below still clears the blocker, so
        // switches are not counted.
        manager.SwitchInView<Popup>(false);
        Assert.True(manager.AnyBlockerVisible);

        manager.SwitchOutView<Popup>(false);
        // The blocker is gone although the pop-up is still playing its hide.
        Assert.False(manager.AnyBlockerVisible);
        Assert.Equal(State.Hiding, scene.Popup.CurrentState);

        // Switching out what is not shown hides nothing, but looks at the blockers again.
        scene.A.isBlocking = true;
        manager.SwitchOutView<Popup>(false);
        Assert.True(manager.AnyBlockerVisible);
        Assert.Equal(State.Hiding, scene.Popup.CurrentState);

        // ScreenB takes the place of ScreenA, so ScreenA stops counting although its isBlocking is
        // still true. That is why switching ScreenB out below leaves no blocker.
        manager.SwitchInView<ScreenB>(true);
        Assert.True(manager.AnyBlockerVisible);
        manager.SwitchOutView<ScreenB>(true);
        Assert.False(manager.AnyBlockerVisible);
    }

    [Fact]
    public void A_new_screen_hides_the_old_one_the_same_way_and_goes_below_its_siblings_while_pop_ups_go_above()
    {
        var scene = new Scene();
        var manager = scene.Manager;
        manager.SwitchInView<ScreenA>(true);
        manager.SwitchInView<Popup>(false);

        // The flag given for the incoming screen also decides how the outgoing one leaves: false
        // makes ScreenA play its hide here, and true further down makes ScreenB vanish at once,
        // even in the middle of its display. The pop-up is no screen and stays open.
        manager.SwitchInView<ScreenB>(false);

        Assert.Equal(State.Hiding, scene.A.CurrentState);
        Assert.Equal(State.Showing, scene.B.CurrentState);
        Assert.Equal(0, scene.B.Transform.GetSiblingIndex());
        Assert.Equal(scene.Popup.Transform.Parent!.ChildCount - 1, scene.Popup.Transform.GetSiblingIndex());

        manager.SwitchInView<ScreenA>(true);
        Assert.Equal(State.Hidden, scene.B.CurrentState);
        Assert.Equal(State.Shown, scene.A.CurrentState);
    }

    [Fact]
    public void Views_animate_on_unscaled_time_while_the_game_is_paused()
    {
        var scene = new Scene(animationTime: 0.5f);
        scene.Rig.Runtime.Time.TimeScale = 0f;

        scene.Manager.SwitchInView<Popup>(false);
        // 40 frames last about 0.67 s, enough for the 0.5 s fade if it runs on unscaled time. On
        // scaled time it would not move at all.
        scene.Rig.Frame(40);

        Assert.Equal(State.Shown, scene.Popup.CurrentState);
        Assert.Equal(1f, scene.Popup.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void A_fade_that_does_not_animate_its_hide_vanishes_at_once_and_is_hidden_on_the_next_update()
    {
        var scene = new Scene();
        scene.A.GetComponent<FadeUIAnimation>()!.animateHide = false;
        scene.A.DisplayInstantly();

        // With animateHide off, the alpha drops within this call, but the state changes only once
        // a frame has updated the sequence.
        scene.A.Hide();
        Assert.Equal(0f, scene.A.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(State.Hiding, scene.A.CurrentState);

        scene.Rig.Frame(2);
        Assert.Equal(State.Hidden, scene.A.CurrentState);

        // Showing it instantly restores nothing the hide changed.
        scene.A.DisplayInstantly();
        Assert.Equal(0f, scene.A.GetComponent<CanvasGroup>()!.Alpha);
    }

    /// <summary>
    /// The canvas is 540 wide and the panel 200, so its centre starts 270 + 100 = 370 to the left
    /// or right of the middle and keeps its height of 20. A direction outside the enum starts at
    /// zero on both axes.
    /// </summary>
    [Theory]
    [InlineData(HorizontalSlideDirection.Forward, -370f, 20f)]
    [InlineData(HorizontalSlideDirection.Backward, 370f, 20f)]
    [InlineData((HorizontalSlideDirection)7, 0f, 0f)]
    public void A_horizontal_slide_starts_outside_the_canvas_on_its_side(HorizontalSlideDirection direction, float startX, float startY)
    {
        var rig = new UiRig();
        rig.Frame();
        var panel = UiRig.Element(rig.Canvas.Transform, "Panel", active: false);
        panel.AnchorMin = panel.AnchorMax = new Vector2(0.5f, 0.5f);
        panel.SizeDelta = new Vector2(200f, 100f);
        panel.AnchoredPosition = new Vector2(10f, 20f);
        var slide = panel.GameObject.AddComponent(new HorizontalSlideUIAnimation { direction = direction, animationTime = 0.5f });
        // Activated only after the rectangle and the slide are set, so the slide never wakes up on
        // an unplaced panel.
        panel.GameObject.SetActive(true);

        slide.Show();
        Assert.Equal(new Vector2(startX, startY), panel.AnchoredPosition);

        rig.Frame(40);
        // The slide brings only x back to its resting 10. The height stays where the start put it,
        // so the undefined direction ends at (10, 0).
        Assert.Equal(new Vector2(10f, startY), panel.AnchoredPosition);
    }
}

using System.Numerics;
using Driftholm.Platform.Devices;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Physics;

namespace Driftholm.Platform.Tests.Physics;

public class TapTests
{
    private readonly Runtime _runtime = new(new Log(), randomSeed: 1);
    private readonly ScriptedInputSource _source = new();
    private readonly List<string> _taps = new();
    private readonly Camera _camera;
    private readonly WorldTapDispatcher _dispatcher;
    private bool _overUi;

    public TapTests()
    {
        var input = new InputState(_runtime, _source);
        _camera = new GameObject(_runtime, "Camera").AddComponent(new Camera { OrthographicSize = 5f });
        _camera.Transform.Position = new Vector3(0f, 0f, -10f);
        _dispatcher = new WorldTapDispatcher(_runtime, input) { IsPointerOverUi = () => _overUi };

        // A slot's wide tap area with a stand on it at the same depth, a sign in front of the slot, a walking
        // customer in front of the stand without a tap handler, and a boat whose collider sits on a child.
        Tappable("Slot", new Vector3(0f, 0f, 0f), new BoxCollider2D { Size = new Vector2(4f, 4f), IsTrigger = true });
        Tappable("Stand", new Vector3(1f, 0f, 0f), new BoxCollider2D());
        Tappable("Sign", new Vector3(-1f, 0f, -1f), new CircleCollider2D { Radius = 0.5f });
        new GameObject(_runtime, "Customer") { Transform = { Position = new Vector3(1f, 0f, -5f) } }.AddComponent(new CircleCollider2D { IsTrigger = true });
        var boat = Tappable("Boat", new Vector3(0f, 3f, 0f), null);
        var hull = new GameObject(_runtime, "Hull");
        hull.Transform.SetParent(boat.Transform, worldPositionStays: false);
        hull.AddComponent(new BoxCollider2D { Size = new Vector2(2f, 0.5f) });
    }

    private GameObject Tappable(string name, Vector3 position, Collider2D? collider)
    {
        var go = new GameObject(_runtime, name);
        go.Transform.Position = position;
        if (collider is not null) go.AddComponent(collider);
        go.AddComponent(new TapJournal { Taps = _taps });
        return go;
    }

    private Vector2 Screen(float x, float y)
    {
        var screen = _camera.WorldToScreenPoint(new Vector3(x, y, 0f));
        return new Vector2(screen.X, screen.Y);
    }

    private void Frame() => _runtime.Step(1f / 60f);

    [Theory]
    [InlineData(1f, 0f, 1f, 0f, "Stand")] // equal depth: the smaller area wins; the customer in front has no handler
    [InlineData(1.3f, 0.2f, 0.8f, -0.3f, "Stand")] // moving within one collider is still a tap
    [InlineData(-1f, 0f, -1f, 0f, "Sign")] // the nearer z wins over the larger slot behind
    [InlineData(0f, -1.5f, 0f, -1.5f, "Slot")]
    [InlineData(0.5f, 3f, 0.5f, 3f, "Boat")] // a child's collider taps its parent's handler
    [InlineData(1f, 0f, -1f, 0f, "")] // pressed on one collider, released on another
    [InlineData(1f, 0f, 4f, 4f, "")]
    [InlineData(4f, 4f, 4f, 4f, "")] // nothing there
    public void A_tap_goes_to_the_front_most_handler_under_press_and_release(float px, float py, float rx, float ry, string expected)
    {
        _source.MoveTo(Screen(px, py));
        _source.Press();
        Frame();
        _source.MoveTo(Screen(rx, ry));
        Frame();
        _source.Release();
        Frame();

        Assert.Equal(expected == "" ? [] : new[] { expected }, _taps);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Interface_under_the_pointer_at_press_or_release_keeps_the_tap_from_the_world(bool atPress, bool atRelease)
    {
        _source.MoveTo(Screen(1f, 0f));
        _source.Press();
        _overUi = atPress;
        Frame();
        _source.Release();
        _overUi = atRelease;
        Frame();

        Assert.Empty(_taps);
    }

    [Fact]
    public void A_click_within_one_frame_taps_and_disabled_colliders_or_handlers_are_passed_over()
    {
        _source.MoveTo(Screen(1f, 0f));
        _source.Click();
        Frame();
        Assert.Equal(["Stand"], _taps);

        // A bought stand's collider goes off: the slot behind it gets the tap.
        _runtime.Scenes.ActiveScene.RootObjects.Single(o => o.Name == "Stand").GetComponent<Collider2D>()!.Enabled = false;
        _source.Click();
        Frame();
        Assert.Equal(["Stand", "Slot"], _taps);

        _runtime.Scenes.ActiveScene.RootObjects.Single(o => o.Name == "Slot").GetComponent<TapJournal>()!.Enabled = false;
        _source.Click();
        Frame();
        Assert.Equal(["Stand", "Slot"], _taps);
        Assert.Null(_dispatcher.TapTargetAt(Screen(1f, 0f)));
    }

    [Fact]
    public void Without_a_camera_set_the_first_drawn_camera_maps_the_pointer()
    {
        var overlay = new GameObject(_runtime, "Overlay").AddComponent(new Camera { Depth = 5f });
        overlay.Transform.Position = new Vector3(100f, 100f, -10f);

        Assert.Equal("Sign", _dispatcher.TapTargetAt(Screen(-1f, 0f))?.Name);

        _dispatcher.Camera = overlay;
        Assert.Null(_dispatcher.TapTargetAt(Screen(-1f, 0f)));
    }

    private sealed class TapJournal : Component, ITapHandler
    {
        public List<string> Taps { get; set; } = new();

        public void OnTap() => Taps.Add(Name);
    }
}

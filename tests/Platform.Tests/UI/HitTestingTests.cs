/*
 * Checks which object receives a pointer event and when a press becomes a click. The tests lay out
 * elements in a UiWorld, drive its pointer source through Tap, Drag or separate move, press and
 * release steps, and then read click counters, a PointerLog or IsPointerOverGameObject.
 * Coordinates start at the bottom left with y pointing up, which decides where rows of a list end
 * up. The cases cover group flags, capture of the release, listeners that change the tree,
 * scrolling, masks and the order between overlay, world canvas and world.
 */
using System.Numerics;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.UI;

namespace Driftholm.Platform.Tests.UI;

public class HitTestingTests
{
    /// <summary>
    /// Keeps the events in order of arrival, so a test can compare the whole sequence and notice a
    /// missing or extra one.
    /// </summary>
    private sealed class PointerLog : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public List<string> Events { get; } = new();

        public void OnPointerDown(PointerEventData eventData) => Events.Add("down");

        public void OnPointerUp(PointerEventData eventData) => Events.Add("up");

        public void OnPointerClick(PointerEventData eventData) => Events.Add("click");
    }

    /// <summary>
    /// Reports its target for whatever position it is asked about, so the world is hit wherever no
    /// interface takes the tap first.
    /// </summary>
    private sealed class WorldTapper(GameObject target) : IWorldRaycaster
    {
        public bool Raycast(Vector2 screenPosition, out GameObject? hit)
        {
            hit = target;
            return true;
        }
    }

    /// <summary>
    /// The first four rows pair alpha 1 with alpha 0 and expect the same result. Without
    /// BlocksRaycasts the tap passes through, so the pointer is not over the interface either.
    /// Without Interactable the group still stops the tap but the button does not click.
    /// </summary>
    [Theory]
    [InlineData(1f, true, true, true, true)]
    [InlineData(0f, true, true, true, true)]
    [InlineData(1f, false, true, false, false)]
    [InlineData(0f, false, true, false, false)]
    [InlineData(1f, true, false, false, true)]
    public void A_group_gates_taps_by_its_flags_never_by_its_alpha(float alpha, bool blocksRaycasts, bool interactable, bool clicked, bool overUi)
    {
        var world = new UiWorld();
        var canvas = world.Canvas();
        var group = UiWorld.Element(canvas, "Group", 0f, 0f, 540f, 960f).GameObject.AddComponent(new CanvasGroup { Alpha = alpha, BlocksRaycasts = blocksRaycasts, Interactable = interactable });
        var button = UiWorld.Button(group, "Button", 100f, 100f, 200f, 80f);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        world.Tap(150f, 130f);

        Assert.Equal(clicked ? 1 : 0, clicks);
        Assert.Equal(overUi, world.Events.IsPointerOverGameObject());
    }

    [Fact]
    public void A_group_that_ignores_its_parents_takes_taps_inside_one_that_lets_them_through()
    {
        var world = new UiWorld();
        var outer = UiWorld.Element(world.Canvas(), "Outer", 0f, 0f, 540f, 960f).GameObject.AddComponent(new CanvasGroup { BlocksRaycasts = false });
        // Ignoring the parents cuts off the outer group's BlocksRaycasts = false, which would
        // otherwise let the tap fall through the button as well.
        var inner = UiWorld.Element(outer, "Inner", 0f, 0f, 540f, 960f).GameObject.AddComponent(new CanvasGroup { IgnoreParentGroups = true });
        var button = UiWorld.Button(inner, "Button", 0f, 0f, 100f, 100f);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        world.Tap(50f, 50f);

        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// The button spans 100 to 300 by 100 to 180. Leaving it before the release still delivers the
    /// up event but no click, a press that began outside delivers nothing, and a small move within
    /// it still clicks.
    /// </summary>
    [Theory]
    [InlineData(150f, 130f, 400f, 700f, "down up")]
    [InlineData(400f, 700f, 150f, 130f, "")]
    [InlineData(150f, 130f, 160f, 135f, "down up click")]
    public void The_pressed_element_captures_the_release_and_clicks_only_when_released_over_it(float fromX, float fromY, float toX, float toY, string expected)
    {
        var world = new UiWorld();
        var button = UiWorld.Button(world.Canvas(), "Button", 100f, 100f, 200f, 80f);
        var log = button.GameObject.AddComponent(new PointerLog());

        world.Source.MoveTo(fromX, fromY);
        world.Source.Press();
        // A frame after each change lets the press, the move and the release be seen one after
        // another, not as a single final state.
        world.Frame();
        world.Source.MoveTo(toX, toY);
        world.Frame();
        world.Source.Release();
        world.Frame();

        Assert.Equal(expected, string.Join(' ', log.Events));
    }

    [Fact]
    public void A_listener_may_remove_its_own_row_during_the_click_and_every_listener_of_that_click_still_runs()
    {
        var world = new UiWorld();
        var list = UiWorld.Element(world.Canvas(), "List", 0f, 0f, 540f, 960f);
        list.GameObject.AddComponent(new VerticalLayoutGroup { ChildControlWidth = true, ChildControlHeight = true, ChildForceExpandHeight = false });
        var clicked = new List<string>();
        for (var i = 0; i < 3; i++)
        {
            var row = UiWorld.Button(list, $"Row {i}", 0f, 0f, 0f, 0f);
            row.GameObject.AddComponent(new LayoutElement { PreferredHeight = 100f });
            var name = row.Name;
            // Runs first and clears the list it is being called from, including the listener added
            // below, which must still run for this click.
            row.OnClick.AddListener(() =>
            {
                row.OnClick.RemoveAllListeners();
                row.GameObject.SetActive(false);
            });
            row.OnClick.AddListener(() => clicked.Add(name));
        }

        // Rows are stacked from the top, so the first one covers 860 to 960 and is hit at its
        // middle.
        world.Tap(270f, 910f);
        world.Tap(270f, 910f);

        // The second tap lands where the first row was, now taken by the row below it.
        Assert.Equal(["Row 0", "Row 1"], clicked);
        Assert.Empty(world.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void Dragging_a_list_moves_its_content_and_is_not_a_tap_of_the_row_it_started_on()
    {
        var world = new UiWorld();
        var view = UiWorld.Element(world.Canvas(), "View", 0f, 0f, 540f, 400f);
        view.GameObject.AddComponent(new Image());
        view.GameObject.AddComponent(new RectMask());
        // The content spans -600 to 400 and so meets the view's top edge, with 600 units left to
        // scroll up. The row inside it appears at 200 to 300, which puts the drag's start at 250
        // on the row.
        var content = UiWorld.Element(view, "Content", 0f, -600f, 540f, 1000f);
        // With inertia off the content stops with the pointer, so its position can be checked
        // after the release.
        var scroll = view.GameObject.AddComponent(new ScrollRect { Content = content, Inertia = false });
        var row = UiWorld.Button(content, "Row", 0f, 800f, 540f, 100f);
        var clicks = 0;
        row.OnClick.AddListener(() => clicks++);
        world.Frame();

        world.Drag(new Vector2(270f, 250f), new Vector2(270f, 330f));

        Assert.Equal(0, clicks);
        // The pointer moves 80 units up; the range accepts up to 20 of them not reaching the
        // content.
        Assert.InRange(content.AnchoredPosition.Y, -600f + 60f, -600f + 80f);
        Assert.False(scroll.IsDragging);
    }

    [Fact]
    public void An_element_scrolled_out_of_its_viewport_takes_no_taps()
    {
        var world = new UiWorld();
        var view = UiWorld.Element(world.Canvas(), "View", 0f, 0f, 540f, 400f);
        view.GameObject.AddComponent(new RectMask());
        var hidden = UiWorld.Button(view, "Hidden", 0f, 450f, 540f, 100f);
        var clicks = 0;
        hidden.OnClick.AddListener(() => clicks++);

        // The tap is inside the button's own rectangle, 450 to 550, but above the mask's top edge
        // at 400.
        world.Tap(270f, 500f);

        Assert.Equal(0, clicks);
        Assert.False(world.Events.IsPointerOverGameObject());
    }

    [Theory]
    [InlineData(true, true, "overlay")]
    [InlineData(false, true, "world canvas")]
    [InlineData(false, false, "world")]
    public void Screen_interface_takes_taps_before_world_interface_before_the_world(bool withOverlay, bool withWorldCanvas, string expected)
    {
        var world = new UiWorld();
        var camera = new GameObject(world.Runtime, "Camera").AddComponent(new Camera { OrthographicSize = 5f });
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var tapped = new List<string>();
        if (withOverlay) UiWorld.Button(world.Canvas(), "Overlay", 0f, 0f, 540f, 960f).OnClick.AddListener(() => tapped.Add("overlay"));
        if (withWorldCanvas)
        {
            // A sorting order of 100 must not lift this canvas above the overlay, since screen
            // interface goes first whatever the order.
            var panel = world.Canvas(RenderMode.WorldSpace, sortingOrder: 100, camera: camera);
            panel.RectTransform.SizeDelta = new Vector2(4f, 4f);
            panel.GameObject.AddComponent(new Image());
            panel.GameObject.AddComponent(new Button()).OnClick.AddListener(() => tapped.Add("world canvas"));
        }
        // Present in all three cases, so the world is a possible target each time and must lose to
        // whichever interface exists.
        var stand = new GameObject(world.Runtime, "Stand");
        stand.AddComponent(new PointerLog());
        world.Events.WorldRaycaster = new WorldTapper(stand);

        world.Tap(270f, 480f);

        if (stand.GetComponent<PointerLog>()!.Events.Contains("click")) tapped.Add("world");
        // Comparing the whole list also proves that the layers behind the winner received no
        // click.
        Assert.Equal([expected], tapped);
    }
}

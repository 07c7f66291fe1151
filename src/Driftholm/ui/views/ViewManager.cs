using Driftholm.Platform;

namespace Core.UI.Views;

/// <summary>
/// Finds the views below it when created, hides them, and opens and closes them by type: one screen view at a time,
/// any number of pop-ups above it. <see cref="AnyBlockerVisible"/> follows what was switched, not how far the views'
/// animations have got.
/// </summary>
public class ViewManager : Component
{
    private readonly Dictionary<Type, UIView> _viewsDictionary = new();
    private readonly List<UIView> _visiblePopups = new();
    private UIView? _visibleView;

    public bool AnyBlockerVisible { get; private set; }

    protected override void Awake()
    {
        foreach (var view in GameObject.GetComponentsInChildren<UIView>(includeInactive: true))
        {
            Runtime.Log.Info("[" + GameObject.Name + "] Setting up view " + view.GameObject.Name + "...");
            _viewsDictionary.Add(view.GetType(), view);
            view.Setup();
        }
    }

    protected override void OnDisable()
    {
        foreach (var view in _viewsDictionary.Values) view.HideInstantly();
    }

    public T? GetView<T>() where T : UIView => _viewsDictionary.TryGetValue(typeof(T), out var view) ? (T)view : null;

    public void SwitchInView<T>(bool instantly) where T : UIView => SwitchInView(Require(GetView<T>(), typeof(T)), instantly);

    public void SwitchOutView<T>(bool instantly) where T : UIView => SwitchOutView(Require(GetView<T>(), typeof(T)), instantly);

    /// <summary>The first view that plays a part another layer names by an interface.</summary>
    protected UIView? FindViewPlaying(Type part)
    {
        foreach (var view in _viewsDictionary.Values)
        {
            if (part.IsInstanceOfType(view)) return view;
        }
        return null;
    }

    protected void SwitchInView(UIView view, bool instantly)
    {
        if (view.IsPopup)
        {
            if (_visiblePopups.Contains(view)) return;
            DisplayView(view, instantly);
            _visiblePopups.Add(view);
        }
        else
        {
            if (_visibleView == view) return;
            if (_visibleView is not null) HideView(_visibleView, instantly);
            DisplayView(view, instantly);
            _visibleView = view;
        }
        CheckForBlockers();
    }

    protected void SwitchOutView(UIView view, bool instantly)
    {
        if (view.IsPopup)
        {
            if (_visiblePopups.Remove(view)) HideView(view, instantly);
        }
        else if (_visibleView == view)
        {
            HideView(view, instantly);
            _visibleView = null;
        }
        CheckForBlockers();
    }

    /// <summary>A pop-up goes above its siblings, a screen below them; then the view is displayed.</summary>
    public static void DisplayView(UIView view, bool instantly)
    {
        if (view.IsPopup) view.Transform.SetAsLastSibling();
        else view.Transform.SetAsFirstSibling();
        if (instantly) view.DisplayInstantly();
        else view.Display();
    }

    public static void HideView(UIView view, bool instantly)
    {
        if (instantly) view.HideInstantly();
        else view.Hide();
    }

    public void CheckForBlockers()
    {
        if (_visibleView is not null && _visibleView.IsBlocking)
        {
            AnyBlockerVisible = true;
            return;
        }
        var blocking = false;
        foreach (var popup in _visiblePopups) blocking |= popup.IsBlocking;
        AnyBlockerVisible = blocking;
    }

    protected UIView Require(UIView? view, Type kind) =>
        view ?? throw new InvalidOperationException($"[{GameObject.Name}] has no view of type {kind.Name}.");
}

using Driftholm.Platform;

namespace Core.UI.Views;

/// <summary>
/// A full-screen view or a pop-up, opened and closed by its scene's <see cref="ViewManager"/>. Its object is active
/// from the start of a display to the end of a hide; the display and hide sequences, when set, animate the way.
/// </summary>
public abstract class UIView : Component
{
    public enum State
    {
        Showing = 0,
        Shown = 1,
        Hiding = 2,
        Hidden = 3,
    }

    /// <summary>While shown (or open as a pop-up) the manager reports a blocker.</summary>
    public bool isBlocking;

    /// <summary>Pop-ups stack above the screen view, several at a time.</summary>
    public bool isPopup;

    public UIAnimationSequence? displayUIAnimationSequence;

    /// <summary>May be the same component as the display sequence.</summary>
    public UIAnimationSequence? hideUIAnimationSequence;

    private State _state = State.Showing;

    public bool IsBlocking => isBlocking;

    public bool IsPopup => isPopup;

    /// <summary>True while showing or shown; false as soon as a hide starts.</summary>
    public bool IsVisible => _state is State.Showing or State.Shown;

    internal State CurrentState => _state;

    public void Setup()
    {
        Initialize();
        _state = State.Hidden;
        GameObject.SetActive(false);
    }

    public void Display()
    {
        if (_state is State.Showing or State.Shown) return;
        // A hide in progress ends first, as if it had played out.
        if (_state == State.Hiding) CompleteHideSequence();
        StartDisplay();
        if (displayUIAnimationSequence is not null) displayUIAnimationSequence.Show(EndDisplay);
        else EndDisplay();
    }

    public void DisplayInstantly()
    {
        switch (_state)
        {
            case State.Shown:
                return;
            case State.Showing:
                CompleteDisplaySequence();
                _state = State.Shown;
                AfterDisplay();
                return;
            case State.Hiding:
                CompleteHideSequence();
                break;
        }
        StartDisplay();
        _state = State.Shown;
        AfterDisplay();
    }

    public void Hide()
    {
        if (_state is State.Hiding or State.Hidden) return;
        if (_state == State.Showing) CompleteDisplaySequence();
        StartHide();
        if (hideUIAnimationSequence is not null) hideUIAnimationSequence.Hide(EndHide);
        else EndHide();
    }

    public void HideInstantly()
    {
        switch (_state)
        {
            case State.Hidden:
                return;
            case State.Hiding:
                CompleteHideSequence();
                EndHide();
                return;
            case State.Showing:
                CompleteDisplaySequence();
                break;
        }
        StartHide();
        EndHide();
    }

    protected virtual void Initialize() { }

    protected virtual void BeforeDisplay() { }

    protected virtual void AfterDisplay() { }

    protected virtual void BeforeHide() { }

    protected virtual void AfterHide() { }

    internal void StartDisplay()
    {
        GameObject.SetActive(true);
        _state = State.Showing;
        BeforeDisplay();
    }

    internal void EndDisplay()
    {
        _state = State.Shown;
        AfterDisplay();
    }

    internal void StartHide()
    {
        _state = State.Hiding;
        BeforeHide();
    }

    internal void EndHide()
    {
        _state = State.Hidden;
        AfterHide();
        GameObject.SetActive(false);
    }

    /// <summary>Jumps a running sequence to its end, which runs its completion (unlike stopping it).</summary>
    internal static void CompleteSequence(UIAnimationSequence? sequence) => sequence?.Complete();

    internal void CompleteDisplaySequence() => CompleteSequence(displayUIAnimationSequence);

    internal void CompleteHideSequence() => CompleteSequence(hideUIAnimationSequence);
}

/*
 * Checks how WindowLifecycle turns the window's state into application notices for components.
 * Listener writes each notice as a word, and tests compare the list after a series of Observe and
 * Close calls.
 */
using Driftholm.Platform.Devices;

namespace Driftholm.Platform.Tests.Devices;

public class WindowLifecycleTests
{
    private sealed class Listener : Component
    {
        public List<string> Notices { get; } = new();

        protected internal override void OnApplicationFocus(bool hasFocus) => Notices.Add(hasFocus ? "focus" : "blur");

        protected internal override void OnApplicationPause(bool paused) => Notices.Add(paused ? "pause" : "resume");

        protected internal override void OnApplicationQuit() => Notices.Add("quit");
    }

    private readonly Runtime _runtime = new();
    private readonly Listener _listener;

    public WindowLifecycleTests()
    {
        _listener = new GameObject(_runtime, "Listener").AddComponent<Listener>();
    }

    [Fact]
    public void Focus_and_minimise_changes_become_notices_once_each()
    {
        var window = new WindowLifecycle(_runtime, focused: true, minimised: false);

        // Arguments are focused, then minimised. A state equal to the last one sends nothing, as
        // here and at the second (false, true).
        window.Observe(true, false);
        window.Observe(false, false);
        window.Observe(false, true);
        window.Observe(false, true);
        // Both values change at once: focus is reported before resume.
        window.Observe(true, false);

        Assert.Equal(["blur", "pause", "focus", "resume"], _listener.Notices);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_loses_focus_before_quitting_so_the_game_can_save(bool focused)
    {
        var window = new WindowLifecycle(_runtime, focused, minimised: false);

        // The blur is sent even if the window had no focus, so a game that saves on blur gets its
        // chance before the quit.
        window.Close();
        window.Close();
        // After closing, a second Close and further observations send nothing.
        window.Observe(true, true);

        Assert.Equal(["blur", "quit"], _listener.Notices);
    }
}

/*
 * Loads and unloads scenes by stepping the runtime frame by frame, and checks the order of
 * injection, Awake, service start-up and teardown. The constructor builds a project container
 * holding a Greeting and registers two scenes, one that builds and one that throws. Components and
 * the service append to a journal, which the first test compares with the expected order.
 */
using Driftholm.Platform.Injection;
using Driftholm.Platform.Scenes;

namespace Driftholm.Platform.Tests.Scenes;

public class SceneLoaderTests
{
    public sealed class Greeting
    {
        public string Text => "hello";
    }

    public sealed class Service : IInitializable, IDisposable
    {
        /// <summary>
        /// Static because the container creates the service, which leaves the test no instance to
        /// hand a list to. While it is null the service records nothing.
        /// </summary>
        public static List<string>? Journal;

        public void Initialize() => Journal?.Add("service.Initialize");

        public void Dispose() => Journal?.Add("service.Dispose");
    }

    private sealed class Greeter : Component
    {
        public List<string> Journal = null!;
        private Greeting? _greeting;

        /// <summary>
        /// Injection passes the project's Greeting in here. If that came after Awake, the journal
        /// would read "awake:none".
        /// </summary>
        public void Construct(Greeting greeting) => _greeting = greeting;

        protected internal override void Awake() => Journal.Add("awake:" + (_greeting?.Text ?? "none"));

        protected internal override void OnDisable() => Journal.Add("greeter.OnDisable");

        protected internal override void OnDestroy() => Journal.Add("greeter.OnDestroy");
    }

    private readonly List<string> _journal = new();
    private readonly Runtime _runtime = new(new Log());
    private readonly SceneLoader _loader;
    private readonly DiContainer _project;

    public SceneLoaderTests()
    {
        _loader = new SceneLoader(_runtime);
        _project = new DiContainer(_runtime);
        _project.BindInstance(new Greeting());
        _project.Build();
        _loader.Register("Town", build =>
        {
            build.Installer = container => container.BindInterfacesAndSelfSingleAtStart<Service>();
            build.CreateRoot("greeter").AddComponent(new Greeter { Journal = _journal });
            // The inactive root must not wake, so the tests expect a single "awake:hello" and, on
            // unload, a single set of greeter lines.
            build.CreateRoot("asleep", active: false).AddComponent(new Greeter { Journal = _journal });
        });
        _loader.Register("Broken", _ => throw new InvalidOperationException("bad layout"));
    }

    [Fact]
    public void Load_holds_below_activation_then_injects_before_Awake_and_unload_ends_everything()
    {
        Service.Journal = _journal;
        var operation = _loader.LoadSceneAsync("Town", _project);
        operation.AllowSceneActivation = false;
        // Ten frames are more than a load needs, as the other test finishes within five, yet
        // progress stops at 0.9 and nothing wakes until activation is allowed.
        for (var i = 0; i < 10; i++) _runtime.Step(0.016f);
        Assert.Equal(0.9f, operation.Progress);
        Assert.False(operation.IsDone);
        Assert.Empty(_journal);

        operation.AllowSceneActivation = true;
        _runtime.Step(0.016f);
        Assert.True(operation.IsDone);
        Assert.Equal(["awake:hello", "service.Initialize"], _journal);
        Assert.Same(operation.Scene, _runtime.Scenes.ActiveScene);

        _journal.Clear();
        var unload = _loader.UnloadSceneAsync("Town");
        _runtime.Step(0.016f);
        Assert.True(unload.IsCompletedSuccessfully);
        // The scene's objects go before its container is disposed, so components can still use
        // their services in OnDisable and OnDestroy.
        Assert.Equal(["greeter.OnDisable", "greeter.OnDestroy", "service.Dispose"], _journal);
        Assert.False(_loader.IsLoaded("Town"));
        // A static list left set would go on collecting lines from services created by later
        // tests.
        Service.Journal = null;
    }

    [Fact]
    public void A_scene_that_fails_to_build_is_not_left_loaded()
    {
        var operation = _loader.LoadSceneAsync("Broken", _project);
        for (var i = 0; i < 5; i++) _runtime.Step(0.016f);
        // The exception thrown while building ends up in the operation's task; the calls to Step
        // do not throw it.
        Assert.True(operation.Task.IsFaulted);
        Assert.False(_loader.IsLoaded("Broken"));

        // The same loader must still be able to load another scene after the failure.
        var again = _loader.LoadSceneAsync("Town", _project);
        for (var i = 0; i < 5; i++) _runtime.Step(0.016f);
        Assert.True(again.IsDone);
    }
}

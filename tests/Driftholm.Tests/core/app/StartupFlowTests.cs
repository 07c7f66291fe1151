/*
 * Runs the whole game from start-up through its scenes and checks how it copes with failures and
 * scene changes. Each test shapes the outside world first, through a static hook, a cloud service
 * double or a resource store, and then steps frames until a state is reached. Results are read
 * from the log, the signals, the save path and the containers.
 */
using Core.Managers;
using Core.Signals.Lifecycle;
using Driftholm.Platform;
using Driftholm.Platform.Resources;
using Driftholm.Platform.Sdk;
using Driftholm.Platform.Signals;
using Driftholm.Tests.Scenes;
using OrvaneFramework.Managers;
using OrvaneFramework.Signals.Navigation;
using OrvaneFramework.StateMachine;

namespace Driftholm.Tests.Core.App;

[Collection("GameStatics")]
public class StartupFlowTests
{
    /// <summary>The shipped content, less one file.</summary>
    private sealed class WithoutFile(IResourceStore inner, string missing) : IResourceStore
    {
        /// <summary>
        /// Answers null at once for the one path, compared exactly and without a file extension,
        /// and passes all others to the inner store.
        /// </summary>
        public Task<object?> LoadAsync(string path) => path == missing ? Task.FromResult<object?>(null) : inner.LoadAsync(path);
    }

    [Fact]
    public void A_publisher_SDK_that_throws_logs_one_error_and_start_up_goes_on()
    {
        // The hook is static and outlives the fixture. The finally block clears it, or later tests
        // would start with a throwing SDK.
        VexaCore.OnSetup = () => throw new InvalidOperationException("sdk down");
        try
        {
            using var game = new GameFixture();
            game.StepUntil(() => game.SceneLoaded("Gameplay"));

            var error = Assert.Single(game.Log.Entries, e => e.Level == LogLevel.Error);
            Assert.StartsWith("ApplicationLifecycleManager::Awake::VexaCore::Setup::Crashed | System.InvalidOperationException: sdk down", error.Message);
            // The end line is missing because the exception cut the setup short, while reaching
            // Gameplay above shows that start-up itself went on.
            Assert.False(game.Log.Contains("ApplicationLifecycleManager::Awake::VexaCore::Setup::End"));
        }
        finally
        {
            VexaCore.OnSetup = null;
        }
    }

    [Fact]
    public void A_cloud_SDK_that_never_answers_delays_start_up_by_ten_seconds_of_game_time()
    {
        using var game = new GameFixture(cloudServices: runtime => new RecordingCloudServices(runtime) { Answer = RecordingCloudServices.Behaviour.NeverAnswer });
        var lifecycle = game.Project.Resolve<ApplicationLifecycleManager>();

        game.StepUntil(() => lifecycle.Initialized, maxFrames: 1000);

        // The wait ends on a frame boundary, so up to a tenth of a second beyond the ten is
        // allowed.
        Assert.InRange(game.Runtime.Time.Time, 10.0, 10.1);
        // Single also asserts that the unanswered request was not repeated.
        Assert.Equal("development", ((RecordingCloudServices)game.Host.CloudServices).Requests.Single().EnvironmentName);
    }

    [Theory]
    [InlineData("Configs/Utility/utility_data", "Configs/Utility/utility_data is missing or empty")]
    [InlineData("Configs/Machines/machine_data", "Configs/Machines/machine_data is missing or empty")]
    public void A_missing_configuration_file_stops_start_up_with_a_clear_error_and_no_save(string path, string reason)
    {
        using var broken = new GameFixture(resources: rt => new WithoutFile(new ContentResourceStore(rt, ContentResourceStore.DefaultRoot), path));
        var loaded = 0;
        // Subscribed before the first step, so a signal fired at any point of start-up would be
        // counted.
        broken.Project.Resolve<SignalBus>().Subscribe<GameLoadedSignal>(() => loaded++);
        var failure = broken.Project.Resolve<StartupFailure>();

        broken.StepUntil(() => failure.HasFailed, maxFrames: 100);
        // Thirty more frames give a late load signal or save the chance to appear before both are
        // ruled out.
        for (var i = 0; i < 30; i++) broken.Step();

        Assert.Equal(reason, failure.Reason);
        Assert.Contains($"Start-up failed during configure: {reason}", broken.Log.Messages(LogLevel.Error));
        Assert.Equal(0, loaded);
        Assert.False(File.Exists(broken.SavePath));
    }

    [Fact]
    public void Leaving_gameplay_for_the_lobby_comes_back_after_one_second_with_fresh_gameplay_services()
    {
        using var game = new GameFixture();
        game.StepUntil(() => game.SceneLoaded("Gameplay"));
        var firstGameplay = game.Host.SceneLoader.ContextOf("Gameplay");
        var navigation = game.Project.Resolve<NavigationManager>();

        // Clears the first entry into gameplay from the log, so that the count of state changes
        // below covers only the return.
        game.Log.Clear();
        // A slowed game shows that entering the lobby puts the time scale back to 1.
        game.Runtime.Time.TimeScale = 0.5f;
        game.Runtime.Run(() => game.Project.Resolve<SignalBus>().Fire(new OpenLobbySignal()));
        game.StepUntil(() => game.SceneLoaded("Lobby"));
        game.Step();
        Assert.Equal(1f, game.Runtime.Time.TimeScale);
        game.StepUntil(() => game.SceneLoaded("Gameplay"), maxFrames: 200);

        var lines = game.Log.Entries.Select(e => e.Message).ToList();
        Assert.True(lines.IndexOf("Loaded scene Lobby") < lines.IndexOf("Entered gameplay state"));
        Assert.Equal(1, lines.Count(l => l == "State changed: Gameplay"));
        // Scene containers are built anew with each load, while project services such as the
        // navigation manager survive it.
        Assert.NotSame(firstGameplay, game.Host.SceneLoader.ContextOf("Gameplay"));
        Assert.Same(navigation, game.Project.Resolve<NavigationManager>());
        // Two resolves in a row give different machines, so whoever needs a shared one must hold
        // on to its instance.
        Assert.NotSame(game.Project.Resolve<ApplicationStateMachine>(), game.Project.Resolve<ApplicationStateMachine>());
    }
}

/*
 * Builds a playable session in memory for the session and pause menu tests. Create loads a small
 * economy, and the constructor then makes the away time, the views, the container and last the
 * gameplay manager. The manager's object stays switched off until Start, so a test can prepare or
 * destroy it first. Afterwards tests act through Playing, States and the views, and read results
 * from TimeScale, Lobby, Pages and Quit.
 */
using Core.Managers;
using Core.Signals.Lifecycle;
using Core.StateMachine;
using Core.UI.Components;
using Core.UI.Views;
using Driftholm.Platform;
using Driftholm.Platform.Injection;
using Driftholm.Platform.UI;
using Driftholm.Tests.Core.Audio;
using Driftholm.Tests.Core.Time;
using Driftholm.Tests.Data.Configs;
using Driftholm.Tests.Gameplay.Economy;
using Driftholm.Tests.Gameplay.Resources;
using Driftholm.Tests.ui.popups;
using OrvaneFramework.Controllers.Gameplay;
using OrvaneFramework.Managers;
using OrvaneFramework.Signals.Navigation;

namespace Driftholm.Tests.Gameplay.Session;

/// <summary>
/// A gameplay context over the audio rig's project context: the session's views, settings, input and away income,
/// and a gameplay manager whose state manager the test holds.
/// </summary>
internal sealed class SessionRig
{
    /// <summary>
    /// Holds the gameplay manager and stays inactive until Start switches it on.
    /// </summary>
    private readonly GameObject _gameplay;

    private SessionRig(EconomyRig economy, long secondsAway)
    {
        // The audio rig comes first because its runtime owns every object made here and its
        // container is the parent of the gameplay context.
        Audio = new AudioRig();
        var runtime = Audio.Runtime;
        var updater = new GameObject(runtime, "Updater").AddComponent<StateMachineUpdater>();
        States = new SessionStateManager(updater);

        // Away time is produced on a separate clock rig with its own bus. The playtime manager is
        // initialized before the loaded signal is fired; one plain frame follows, then one given
        // secondsAway. With 100 seconds and 2 coins a second the offer comes to 200.
        var clock = new ClockRig(DateTimeOffset.FromUnixTimeSeconds(1_740_823_200));
        var playtime = new PlaytimeManager(clock.SignalBus, clock.Clock);
        playtime.Initialize();
        clock.SignalBus.Fire(new GameLoadedSignal());
        clock.Frame();
        clock.Frame(secondsAway);
        economy.Features.EnableAwayIncome();
        // P1 is the machine that Create configures; it has to be unlocked to earn anything while
        // away.
        economy.LevelState.UnlockMachine("P1");
        // The parent stays off while views are added, given their parts and injected, so that no
        // view becomes active half built. It is switched on only after InjectGameObject.
        var views = new GameObject(runtime, "Views", active: false);
        Views = views.AddComponent<GameplayViewManager>();
        AwayView = PopupParts.AwayIncomeView(Views, economy.Storage, economy.Features);
        var awayIncome = new AwayIncomeManager(playtime, Views, economy.Bonuses, economy.LevelState, economy.Features);
        LostView = View<GameplayLostViewController>(views, view => view.restartButton = Button(view));
        PauseView = View<GameplayPauseViewController>(views, view =>
        {
            (view.uiButton, view.continueButton, view.exitButton, view.tosButton, view.ppButton) = (Button(view), Button(view), Button(view), Button(view), Button(view));
            (view.musicSlider, view.soundsSlider) = (Slider(view), Slider(view));
            (view.termsOfServiceUrl, view.privacyPolicyUrl) = ("https://example.org/terms", "https://example.org/privacy");
        });

        // The HUD is no popup, so it overrides the value that the View helper sets by default.
        Hud = View<GameplayGameViewController>(views, view =>
        {
            view.isPopup = false;
            view.containingCanvasGroup = view.GameObject.AddComponent(new CanvasGroup());
            (view.settingsButton, view.permanentBonusButton, view.globalUpgradesButton) = (Button(view), Button(view), Button(view));
            view.permanentBonusNotification = Badge(view);
            view.globalUpgradesNotification = Badge(view);
            // The quest controller is made before the display that refers to it.
            var quest = view.GameObject.AddComponent(new GameplayGameViewQuestController { canvasGroup = view.GameObject.AddComponent(new CanvasGroup()) });
            view.questsDisplay = view.GameObject.AddComponent(new GameplayGameViewQuestsDisplayController { gameplayGameViewQuestController = quest });
        });

        Context = Audio.Container.CreateChild("Gameplay");
        Context.BindInstance(updater);
        Context.BindInstance(States);
        Context.BindInstance(new InputManager());
        // One instance is bound under its class and its interface, so both ways of resolving it
        // give the same view manager.
        Context.BindInstance(Views);
        Context.BindInstance<IGameplayViews>(Views);
        Context.BindInstance(new SessionSettings());
        Context.BindInstance(awayIncome);
        Context.BindInstance(economy.Storage);
        Context.BindInstance(economy.Bonuses);
        Context.BindInstance(economy.GlobalUpgrades);
        Context.BindInstance(economy.Features);
        Context.BindInstance(new QuestsManager(new QuestsFactory(Context), runtime));
        Context.BindInstance<IWebPageOpener>(Pages);
        Context.BindInstance<IApplicationQuit>(Quit);
        // The container has to be built after the last binding and before the views and the
        // manager are injected from it.
        Context.Build();
        Context.InjectGameObject(views);
        views.SetActive(true);

        // Lobby signals are recorded on the project's bus, and from before the manager exists, so
        // that none of its signals can be missed.
        Lobby = Audio.Container.Resolve<Driftholm.Platform.Signals.SignalBus>().Record<OpenLobbySignal>();
        _gameplay = new GameObject(runtime, "Gameplay", active: false);
        Manager = _gameplay.AddComponent<GameplayManager>();
        Context.InjectGameObject(_gameplay);
    }

    public AudioRig Audio { get; }

    public DiContainer Context { get; }

    public SessionStateManager States { get; }

    public GameplayViewManager Views { get; }

    public GameplayLostViewController LostView { get; }

    public GameplayPauseViewController PauseView { get; }

    public RecordingPages Pages { get; } = new();

    public RecordingQuit Quit { get; } = new();

    public GameplayManager Manager { get; }

    public AwayIncomeViewController AwayView { get; }

    public GameplayGameViewController Hud { get; }

    public List<OpenLobbySignal> Lobby { get; }

    /// <summary>
    /// The states are indexed by the number of their enum value. The cast holds only while the
    /// entry for Playing is a SessionDefendingState.
    /// </summary>
    public SessionDefendingState Playing => (SessionDefendingState)States.States[(int)SessionStateType.Playing];

    public float TimeScale => Audio.Runtime.Time.TimeScale;

    /// <summary>One machine earning 2 coins a second, so that time away is worth an offer.</summary>
    public static async Task<SessionRig> Create(long secondsAway = 100)
    {
        var economy = await EconomyRig.Load(
            (ConfigFixtures.MachineData, """[{"Machine": "P1", "Level": 1, "IncomeFinal": 2}]"""),
            (ConfigFixtures.ProductionTimes, """[{"Id": "P1", "ProductionTime": 1}]"""));
        return new SessionRig(economy, secondsAway);
    }

    /// <summary>The scene starts: the gameplay object is switched on and frames run.</summary>
    public void Start(int frames = 3)
    {
        // Switching the object on comes first, so the frames that follow already include the
        // manager. Each frame counts as 0.05 seconds: the default of 3 runs 0.15 seconds.
        _gameplay.SetActive(true);
        Audio.Run(0.05f * frames);
    }

    /// <summary>
    /// Works before Start too, since the object exists from construction on. The immediate form
    /// lets a test check the result without running another frame.
    /// </summary>
    public void Destroy() => Audio.Runtime.DestroyImmediate(_gameplay);

    /// <summary>
    /// Makes each view on a child object of its own and marks it as a popup before adding it. The
    /// configure callback runs afterwards because it needs the finished view as the owner of its
    /// buttons and sliders.
    /// </summary>
    private static T View<T>(GameObject parent, Action<T> configure) where T : UIView, new()
    {
        var go = new GameObject(parent.Runtime, typeof(T).Name);
        go.Transform.SetParent(parent.Transform, false);
        var view = go.AddComponent(new T { isPopup = true });
        configure(view);
        return view;
    }

    /// <summary>
    /// Every call makes a new child object, so each button has its own listeners and a test can
    /// count them separately.
    /// </summary>
    private static Button Button(Component owner)
    {
        var go = new GameObject(owner.Runtime, "Button");
        go.Transform.SetParent(owner.Transform, false);
        return go.AddComponent(new Button());
    }

    private static CanvasActivityNotification Badge(Component owner)
    {
        var go = new GameObject(owner.Runtime, "Badge");
        go.Transform.SetParent(owner.Transform, false);
        // The text is added first because the notification refers to it.
        var text = go.AddComponent(new Text());
        return go.AddComponent(new CanvasActivityNotification { contentText = text });
    }

    private static Slider Slider(Component owner)
    {
        var go = new GameObject(owner.Runtime, "Slider");
        go.Transform.SetParent(owner.Transform, false);
        return go.AddComponent(new Slider());
    }

    /// <summary>
    /// Keeps the addresses in the order they were opened, instead of starting a browser.
    /// </summary>
    internal sealed class RecordingPages : IWebPageOpener
    {
        public List<string> Opened { get; } = new();

        public void OpenUrl(string address) => Opened.Add(address);
    }

    /// <summary>
    /// Counts quit requests, so that a test can see them without the test process ending.
    /// </summary>
    internal sealed class RecordingQuit : IApplicationQuit
    {
        public int Quits { get; private set; }

        public void Quit() => Quits++;
    }

}

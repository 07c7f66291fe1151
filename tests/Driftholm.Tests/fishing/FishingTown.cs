using System.Numerics;
using Core.Numbers;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Signals;
using SaveFiles = Driftholm.Tests.Data.GameState.SaveFiles;
using Driftholm.Tests.Scenes;
using OrvaneFramework.Managers;
using OrvaneFramework.Managers.Gameplay;
using OrvaneFramework.Managers.Gameplay.Storage;

namespace Driftholm.Tests.Fishing;

/// <summary>The real game on the shipped content, booted from a save into the town, with its fishing corner at hand.</summary>
internal sealed class FishingTown : IDisposable
{
    /// <summary>One physics step per frame, so that counting frames counts steps.</summary>
    public const float Step = 0.02f;

    public FishingTown(int p2Level = 6, bool fishing = true, int tickets = 12, int experience = 0, string? dataFolder = null)
        : this(dataFolder ?? Save(p2Level, fishing, tickets, experience), 0)
    {
    }

    private FishingTown(string dataFolder, int unused)
    {
        Game = new GameFixture(dataFolder);
        Game.StepUntil(() => Game.SceneLoaded("Gameplay"));
        for (var i = 0; i < 10; i++) Game.Step();
        Root = Game.Runtime.Scenes.Find("Gameplay")!.RootObjects[0];
        MiniGame = Root.GetComponentInChildren<FishingMinigames>(true)!;
        Manager = Root.GetComponentInChildren<FishingManager>(true)!;
        Bus = Game.Project.Resolve<SignalBus>();
        Storage = Game.Project.Resolve<StorageManager>();
        Features = Game.Project.Resolve<FeatureManager>();
        Fisherman = Game.Project.Resolve<FishermanStateManager>();
        Bus.Subscribe<FishingItemCatchSignal>(signal => Catches.Add(signal));
        Bus.Subscribe<FishingFailedSignal>(() => Fails++);
        Bus.Subscribe<FishermanLevelUpSignal>(() => LevelUps++);
        Bus.Subscribe<FinishFishingMiniGameSignal>(() => Finishes++);
    }

    public GameFixture Game { get; }

    public GameObject Root { get; }

    public FishingMinigames MiniGame { get; }

    public FishingManager Manager { get; }

    public SignalBus Bus { get; }

    public StorageManager Storage { get; }

    public FeatureManager Features { get; }

    public FishermanStateManager Fisherman { get; }

    public List<FishingItemCatchSignal> Catches { get; } = new();

    public int Fails { get; private set; }

    public int LevelUps { get; private set; }

    public int Finishes { get; private set; }

    public FishingStateType State => MiniGame.CurrentState;

    public FishingControlsCanvas Controls => MiniGame.fishingControlsCanvas;

    public FishingMiniGameCanvas Bar => MiniGame.fishingMiniGameCanvas;

    public double Tickets => Amount(StorageIds.Tickets.FishingTickets);

    public double Coins => Amount(StorageIds.Currencies.Coins);

    public double Amount(string id) => Storage.PeekResourceAmount(id).ToDouble();

    /// <summary>A save of the first level with machine "P2" at the given level and tickets in the wallet.</summary>
    public static string Save(int p2Level, bool fishing, int tickets, int experience, string extraStorage = "")
    {
        var folder = Directory.CreateTempSubdirectory("driftholm-fishing-").FullName;
        var save = "{\"StorageManager\":{\"r\":{\"Coins\":\"5000\",\"Fishing_Ticket\":\"" + tickets + "\"" + extraStorage + "}},"
            + "\"LevelStateManager\":{\"UnlockedLevels\":[\"L1\"],\"Machines\":{\"P1\":{\"Level\":10,\"UnlockedSlots\":[0]},\"P2\":{\"Level\":" + p2Level + ",\"UnlockedSlots\":[0]}}},"
            + "\"FeatureManager\":{\"fe\":" + (fishing ? "true" : "false") + ",\"aie\":false,\"qe\":false},"
            + "\"FishermanStateManager\":{\"Experience\":" + experience + "},"
            + SaveFiles.Header + "}";
        File.WriteAllText(Path.Combine(folder, "state.bin"), save);
        return folder;
    }

    public static FishingTown Restart(FishingTown previous)
    {
        var folder = previous.Game.DataFolder;
        // As the window closing does: focus goes first, and the game saves on losing it.
        previous.Game.Runtime.NotifyFocus(false);
        previous.Game.Step();
        previous.Dispose();
        return new FishingTown(folder, 0);
    }

    public void Open() => Bus.Fire(new InvokeFishingMiniGameSignal());

    public void Physics(int steps = 1)
    {
        for (var i = 0; i < steps; i++) Game.Step(Step);
    }

    /// <summary>Physics steps until the state changes; the number of steps it took.</summary>
    public int StepsUntilLeft(FishingStateType state, int limit = 1000)
    {
        for (var i = 1; i <= limit; i++)
        {
            Physics();
            if (State != state) return i;
        }
        throw new TimeoutException($"Still {state} after {limit} steps.");
    }

    /// <summary>Casts and waits for the timing bar.</summary>
    public void CastAndWait()
    {
        Open();
        Controls.OnCastButtonClick();
        StepsUntilLeft(FishingStateType.Casting);
        Assert.Equal(FishingStateType.Waiting, State);
    }

    /// <summary>Puts the knob where the catch should stop it, as the timing bar's own axis reads it.</summary>
    public void PutKnob(bool inZone)
    {
        var zone = Bar.success.Rect;
        var local = inZone ? zone.Center : new Vector2(zone.XMax + 5f, zone.Center.Y);
        Bar.knob.Transform.LocalPosition = Bar.success.Transform.LocalPosition + new Vector3(local, 0f);
    }

    /// <summary>A full catch attempt from the timing bar on: the knob placed, fish pressed, the reel-in played out.</summary>
    public void Catch(bool hit)
    {
        PutKnob(hit);
        Controls.OnFishButtonClick();
        Assert.Equal(FishingStateType.Catch, State);
        StepsUntilLeft(FishingStateType.Catch);
    }

    public string? Animation => MiniGame.fisherman.CurrentAnimation;

    public Camera Camera => Root.GetComponentInChildren<Camera>()!;

    /// <summary>Presses and releases the mouse over the middle of an interface element, as a player's tap.</summary>
    public void Tap(Component element)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        element.GetComponent<Driftholm.Platform.UI.RectTransform>()!.GetWorldCorners(corners);
        TapScreen(Camera.WorldToScreenPoint((corners[0] + corners[2]) / 2f));
    }

    public void TapScreen(Vector3 screen)
    {
        var mouse = Game.Host.ScriptedInput!;
        mouse.MoveTo(new Vector2(screen.X, screen.Y));
        Game.Step();
        mouse.Press();
        Game.Step();
        mouse.Release();
        Game.Step();
    }

    public void Dispose()
    {
        Game.Dispose();
    }
}

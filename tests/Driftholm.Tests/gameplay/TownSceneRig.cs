using System.Numerics;
using System.Reflection;
using Core.Managers.Audio;
using Core.Managers.Pooling;
using Core.StateMachine;
using Driftholm.Platform;
using Driftholm.Platform.Devices;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Injection;
using Driftholm.Platform.Signals;
using Driftholm.Platform.UI;
using Driftholm.Tests.Gameplay.Economy;
using OrvaneFramework.Data;
using OrvaneFramework.Installers.Gameplay;
using OrvaneFramework.Managers.Gameplay;
using OrvaneFramework.Managers.Gameplay.Implementation;
using OrvaneFramework.Managers.Gameplay.Storage;

namespace Driftholm.Tests.Gameplay;

/// <summary>
/// The town's gameplay scene over the economy services, bound by the game's own installer. The managers a test
/// needs run on the scene; every other manager the installer binds is a plain one on an object that never wakes,
/// and the camera is a recording one. The town itself is built by hand: levels of platforms bought with coins
/// (<see cref="Create"/>), or one walkable square where customers are served (<see cref="Square"/>).
/// Frames are one physics step long. Tests that use it change the game's static holders.
/// </summary>
internal sealed partial class TownSceneRig
{
    public const float Frame = 0.02f;

    private static readonly FieldInfo[] InstallerFields = typeof(GameplayContextInstaller).GetFields(BindingFlags.Public | BindingFlags.Instance);

    private readonly DiContainer _project;
    private readonly GameplayContextInstaller _installer;
    private readonly GameObject _scene;
    private readonly GameObject _asleep;

    // Made once the town has chosen the managers it runs.
    private DiContainer _context = null!;

    private TownSceneRig(EconomyRig economy)
    {
        Economy = economy;
        Runtime = economy.Harness.Runtime;
        _project = new DiContainer(Runtime);
        _project.BindInstance(economy.Bus);
        _project.BindInstance(economy.Storage);
        _project.BindInstance(economy.GlobalUpgrades);
        _project.BindInstance(economy.LevelState);
        _project.BindInstance(economy.Bonuses);
        _project.BindInstance(economy.Features);
        _project.BindInstance(new GameObject(Runtime, "Updater").AddComponent<StateMachineUpdater>());
        // What the sleeping managers are handed; none of them is used.
        _project.BindInstance(new GameObject(Runtime, "Audio", active: false).AddComponent<AudioManager>());
        _project.BindInstance(new InputState(Runtime, new ScriptedInputSource()));
        _project.BindInstance(new Screen(new HeadlessRenderer()));
        _project.Build();

        _scene = new GameObject(Runtime, "Gameplay", active: false);
        _installer = _scene.AddComponent<GameplayContextInstaller>();
        _asleep = Child(_scene, "Asleep", active: false);
        Use<CameraManager>(_asleep.AddComponent(Camera));
    }

    public EconomyRig Economy { get; }

    public Runtime Runtime { get; }

    public SignalBus Bus => Economy.Bus;

    public LevelStateManager Progress => Economy.LevelState;

    public ResourcesManager Resources => _context.Resolve<ResourcesManager>();

    public OrderManager Orders => _context.Resolve<OrderManager>();

    public CustomerManager Customers => _context.Resolve<CustomerManager>();

    public MachineManager Machines => _context.Resolve<MachineManager>();

    public WaitersManager Waiters => _context.Resolve<WaitersManager>();

    public TipsManager Tips => _context.Resolve<TipsManager>();

    public RecordingCamera Camera { get; } = new();

    public ResourceData CoinResource { get; } = new() { resourceId = StorageIds.Currencies.Coins };

    public double Coins => Economy.Coins;

    public IEnumerable<string> Errors => Economy.Harness.Errors;

    public IEnumerable<string> Warnings => Economy.Harness.Warnings;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Runtime.Step(Frame);
    }

    /// <summary>Runs frames of <see cref="Frame"/> seconds, calling <paramref name="afterFrame"/> after each.</summary>
    public void Run(float seconds, Action? afterFrame = null)
    {
        var frames = (int)MathF.Round(seconds / Frame);
        for (var i = 0; i < frames; i++)
        {
            Runtime.Step(Frame);
            afterFrame?.Invoke();
        }
    }

    public void SetCoins(double amount)
    {
        var have = Economy.Storage.PeekResourceAmount(StorageIds.Currencies.Coins);
        Economy.Storage.SubtractResource(StorageIds.Currencies.Coins, have);
        Economy.AddCoins(amount);
    }

    /// <summary>Adds the upgrade's multiplier as a purchase would.</summary>
    public void Buy(GlobalUpgradeType type, string id) => Economy.GlobalUpgrades.UpdateHighestUpgrade(type, id);

    /// <summary>A manager the town runs: the installer binds it as the scene's own.</summary>
    private T Use<T>(T part) where T : class
    {
        InstallerFields.Single(f => f.FieldType == typeof(T)).SetValue(_installer, part);
        return part;
    }

    private T Pool<T>(GameObject holder) where T : ObjectPoolManager, new()
    {
        var pool = Use(holder.AddComponent<T>());
        pool.rootObject = holder.Transform;
        return pool;
    }

    /// <summary>Gives the installer a plain, sleeping manager for every one the town does not run, then binds the scene.</summary>
    private void Bind()
    {
        foreach (var field in InstallerFields)
        {
            if (field.GetValue(_installer) is not null) continue;
            var part = Activator.CreateInstance(field.FieldType)!;
            if (part is Component component) _asleep.AddComponent(component);
            field.SetValue(_installer, part);
        }
        _context = _project.CreateChild("Gameplay");
        _installer.InstallBindings(_context);
        _context.Build();
    }

    private static GameObject Child(GameObject parent, string name, Vector3? position = null, bool active = true)
    {
        var child = new GameObject(parent.Runtime, name, active);
        child.Transform.SetParent(parent.Transform, false);
        if (position is { } at) child.Transform.Position = at;
        return child;
    }
}

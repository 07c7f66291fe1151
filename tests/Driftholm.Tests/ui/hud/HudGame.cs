using System.Numerics;
using Core.UI.Views;
using Driftholm.Platform;
using Driftholm.Platform.Drawing;
using Driftholm.Platform.Signals;
using Driftholm.Platform.UI;
using Driftholm.Tests.Scenes;
using OrvaneFramework.Controllers.Gameplay;

namespace Driftholm.Tests.ui.hud;

/// <summary>The real game, headless, with its town loaded and the HUD switched in; taps go through the scripted mouse.</summary>
internal sealed class HudGame : IDisposable
{
    public HudGame(string? save = null)
    {
        string? folder = null;
        if (save is not null)
        {
            folder = Directory.CreateTempSubdirectory("driftholm-hud-").FullName;
            File.WriteAllText(Path.Combine(folder, "state.bin"), save);
        }
        Game = new GameFixture(folder);
        Game.StepUntil(() => Game.SceneLoaded("Gameplay"));
        Frames(30);
        Root = Game.Runtime.Scenes.Find("Gameplay")!.RootObjects[0];
        Hud = Root.GetComponentInChildren<GameplayGameViewController>(true)!;
        Camera = Root.GetComponentInChildren<Camera>()!;
    }

    public GameFixture Game { get; }

    public GameObject Root { get; }

    public GameplayGameViewController Hud { get; }

    public Camera Camera { get; }

    public SignalBus Bus => Game.Project.Resolve<SignalBus>();

    public GameplayViewManager Views => Root.GetComponentInChildren<GameplayViewManager>(true)!;

    public T Service<T>() where T : class => Game.Project.Resolve<T>();

    public T Find<T>() where T : class => Root.GetComponentInChildren<T>(true)!;

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++) Game.Step();
    }

    /// <summary>Presses and releases the mouse over the middle of an element, as a player's tap.</summary>
    public void Tap(Component element)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        element.GetComponent<RectTransform>()!.GetWorldCorners(corners);
        Tap((corners[0] + corners[2]) / 2f);
    }

    /// <summary>Presses and releases the mouse over a point of the world.</summary>
    public void Tap(Vector3 world)
    {
        var screen = Camera.WorldToScreenPoint(world);
        var mouse = Game.Host.ScriptedInput!;
        mouse.MoveTo(new Vector2(screen.X, screen.Y));
        Frames();
        mouse.Press();
        Frames();
        mouse.Release();
        Frames();
    }

    public void Dispose() => Game.Dispose();
}

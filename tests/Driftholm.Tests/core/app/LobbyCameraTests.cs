/*
 * Brings the game into the lobby by signal, then plays a scripted mouse drag and watches the
 * camera handler's target. Each mouse change is followed by a step, because the handler sees the
 * input only when a frame runs.
 */
using System.Numerics;
using Driftholm.Tests.Scenes;
using OrvaneFramework.Managers.Lobby;
using OrvaneFramework.Signals.Navigation;
using Driftholm.Platform.Signals;

namespace Driftholm.Tests.Core.App;

[Collection("GameStatics")]
public class LobbyCameraTests
{
    [Fact]
    public void A_short_drag_keeps_the_target_and_a_long_one_pans_within_the_lobby()
    {
        using var game = new GameFixture();
        game.StepUntil(() => game.SceneLoaded("Gameplay"));
        game.Runtime.Run(() => game.Project.Resolve<SignalBus>().Fire(new OpenLobbySignal()));
        game.StepUntil(() => game.SceneLoaded("Lobby"));
        var handler = game.Host.SceneLoader.ContextOf("Lobby")!.Resolve<LobbyCameraManager>().GameObject.GetComponent<LobbyCameraHandler>()!;
        var mouse = game.Host.ScriptedInput!;
        game.Step();

        // 540 x 960 pixels over 19.2 world units: 50 pixels to a unit.
        mouse.MoveTo(new Vector2(270, 480));
        mouse.Press();
        game.Step();
        // 10 pixels are 0.2 units, too short to count as a drag.
        mouse.MoveTo(new Vector2(270, 470));
        game.Step();
        Assert.Equal(new Vector3(0, 0, -10), handler.TargetPosition);

        // The pan is measured from the press point: 480 - 200 = 280 pixels, or 5.6 units. Moving
        // the pointer down raises the target.
        mouse.MoveTo(new Vector2(270, 200));
        game.Step();
        Assert.Equal(5.6f, handler.TargetPosition.Y, 2);
        // 5480 pixels would be 109.6 units, so the target stops at its upper limit of 12.
        mouse.MoveTo(new Vector2(270, -5000));
        game.Step();
        Assert.Equal(new Vector3(0, 12, -10), handler.TargetPosition);
        mouse.Release();
        game.Step();
    }
}

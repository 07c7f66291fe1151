/*
 * Checks the control that changes the game's speed. The first test calls the component directly,
 * with a hand-made label and a range of starting speeds; the second uses the button and the keys
 * in a running game. In both, the speed ends up in the runtime's time scale and in the label.
 */
using Driftholm.Platform;
using Driftholm.Platform.Devices;
using Driftholm.Platform.UI;
using OrvaneFramework.Controllers.Gameplay;

namespace Driftholm.Tests.ui.hud;

[Collection("GameStatics")]
public sealed class GameplayGameViewSpeedControllerTests
{
    /// <summary>
    /// The cases fit one rule: below ten, go to the next whole number, so 0.5 gives 1 and 2.5 gives
    /// 3; from ten upwards, go back to 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 2f)]
    [InlineData(2.5f, 3f)]
    [InlineData(9f, 10f)]
    [InlineData(10f, 1f)]
    [InlineData(14f, 1f)]
    public void The_speed_button_cycles_up_to_ten_and_back_to_one(float speed, float next)
    {
        var rig = new UiRig();
        var go = new GameObject(rig.Runtime, "Speed", active: false);
        var text = UiRig.Element(rig.Canvas.Transform, "Label").GameObject.AddComponent(new Text());
        var speedControl = go.AddComponent(new GameplayGameViewSpeedController { changeSpeedButtonText = text });
        speedControl.SetGameSpeed(speed);

        speedControl.ChangeSpeed();

        Assert.Equal(next, speedControl.GameSpeed);
        Assert.Equal(next, rig.Runtime.Time.TimeScale);
        Assert.Equal("x" + next, text.Value);
    }

    [Fact]
    public void A_development_build_shows_the_speed_control_whose_button_speeds_the_game_and_F1_F2_hide_it_and_the_interface()
    {
        using var game = new HudGame();
        var speed = game.Find<GameplayGameViewSpeedController>();
        Assert.True(speed.GameObject.ActiveSelf);
        Assert.Equal("x1", speed.changeSpeedButtonText.Value);

        game.Tap(speed.changeSpeedButton);
        Assert.Equal((2f, "x2"), (game.Game.Runtime.Time.TimeScale, speed.changeSpeedButtonText.Value));

        var keys = game.Game.Host.ScriptedInput!;
        foreach (var key in new[] { Key.F1, Key.F2 })
        {
            // Each key is held for a frame and then released for a frame, so that a later press of
            // the same key counts as a new one.
            keys.PressKey(key);
            game.Frames();
            keys.ReleaseKey(key);
            game.Frames();
        }
        Assert.Equal((0f, 0f), (speed.canvasGroup.Alpha, speed.uiCanvasGroup.Alpha));
        // F2 works as a toggle: its first press took the interface to 0 and this one brings it
        // back to 1.
        keys.PressKey(Key.F2);
        game.Frames();
        keys.ReleaseKey(Key.F2);
        game.Frames();
        Assert.Equal(1f, speed.uiCanvasGroup.Alpha);
    }
}

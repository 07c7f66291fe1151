using Driftholm.Platform;
using Driftholm.Platform.UI;
using OrvaneFramework.Controllers.Gameplay;

namespace Driftholm.Tests.ui.hud;

public sealed class GameplayGameViewSpeedControllerTests
{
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
}

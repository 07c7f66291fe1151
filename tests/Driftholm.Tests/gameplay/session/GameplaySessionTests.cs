/*
 * Follows a gameplay session through its states: start, pause, loss, exit and destruction. Each
 * test creates a SessionRig, starts it and then drives either the state manager or the playing
 * state. Results are read from the current state, the time scale, the visible views and the
 * recorded lobby signals. Nothing runs before Start, which one test uses to destroy the manager
 * early.
 */
namespace Driftholm.Tests.Gameplay.Session;

[Collection("GameStatics")]
public sealed class GameplaySessionTests
{
    [Fact]
    public async Task The_scene_start_enters_Playing_once_opening_the_HUD_and_the_away_offer_once()
    {
        var rig = await SessionRig.Create(secondsAway: 100);

        rig.Start();

        Assert.Equal(SessionStateType.Playing, rig.States.CurrentState!.StateType);
        Assert.True(rig.Playing.IsGameStateReady);
        Assert.True(rig.Hud.IsVisible);
        Assert.Same(rig.Hud, rig.Playing.GameView);
        // 100 seconds away at 2 coins a second make the offer of 200.
        Assert.Equal((true, 200.0), (rig.AwayView.IsVisible, rig.AwayView.AwayIncome.ToDouble()));
        Assert.Empty(rig.Lobby);
    }

    /// <summary>
    /// The last column is the number of lobby signals after the switch; a state that fired one by
    /// mistake would turn its 0 into 1.
    /// </summary>
    [Theory]
    [InlineData(SessionStateType.Description, 0)]
    [InlineData(SessionStateType.Win, 0)]
    [InlineData(SessionStateType.Restart, 0)]
    [InlineData(SessionStateType.Exit, 1)]
    public async Task Only_the_exit_state_opens_the_lobby(SessionStateType target, int lobbies)
    {
        var rig = await SessionRig.Create();
        rig.Start();

        rig.States.SwitchState(target);

        Assert.Equal(lobbies, rig.Lobby.Count);
    }

    [Fact]
    public async Task A_lost_game_pauses_and_its_restart_button_leaves_for_the_lobby()
    {
        var rig = await SessionRig.Create();
        rig.Start();

        rig.Playing.HandleGameLost();
        // Losing sets the time scale to 0 and also makes the playing state no longer ready.
        Assert.Equal((SessionStateType.Lose, 0f, false), (rig.States.CurrentState!.StateType, rig.TimeScale, rig.Playing.IsGameStateReady));
        Assert.True(rig.LostView.IsVisible);

        rig.LostView.restartButton.OnClick.Invoke();

        Assert.Equal(SessionStateType.Exit, rig.States.CurrentState!.StateType);
        Assert.False(rig.LostView.IsVisible);
        Assert.Single(rig.Lobby);
    }

    /// <summary>
    /// Pauses do not stack: after two of them a single resume brings the scale back to 1. A resume
    /// without a pause leaves it at 1.
    /// </summary>
    [Theory]
    [InlineData("pause pause unpause", 1f)]
    [InlineData("unpause", 1f)]
    [InlineData("pause unpause pause", 0f)]
    public async Task Pausing_stops_game_time_and_only_a_paused_game_resumes(string steps, float timeScale)
    {
        var rig = await SessionRig.Create();
        rig.Start();

        foreach (var step in steps.Split(' '))
        {
            if (step == "pause") rig.Playing.PauseGamePlay();
            else rig.Playing.UnPauseGamePlay();
        }

        Assert.Equal(timeScale, rig.TimeScale);
    }

    [Fact]
    public async Task Destroying_the_manager_before_its_start_does_nothing_and_after_it_stops_the_session()
    {
        var early = await SessionRig.Create();
        early.Destroy();
        Assert.Null(early.States.CurrentState);

        var late = await SessionRig.Create();
        late.Start();
        late.Destroy();
        Assert.Null(late.States.CurrentState);
        // After destruction a switch to Exit has no effect, so no lobby signal follows, although
        // the same switch opens the lobby in a live session.
        late.States.SwitchState(SessionStateType.Exit);
        Assert.Empty(late.Lobby);
    }
}

/*
 * Checks what a failed scene load leaves behind, using a scene that throws while it is built and a
 * probe state machine that lives in the gameplay scene. The load is started inside the runtime,
 * and the test steps frames until its task ends. Afterwards the probe must have stopped updating
 * and a further load must succeed.
 */
using Core.Managers;
using Core.StateMachine;
using Driftholm.Tests.Scenes;

namespace Driftholm.Tests.Core.App;

[Collection("GameStatics")]
public class SceneLoadManagerTests
{
    private enum Blink
    {
        On,
    }

    private sealed class BlinkManager(StateMachineUpdater updater) : StateManager<Blink>(updater);

    /// <summary>
    /// Counts its updates, which shows from outside whether the state machine is still being
    /// driven.
    /// </summary>
    private sealed class Counting(IStateManager<Blink> manager) : State<Blink>(manager, Blink.On), IUpdateableState
    {
        public int Updates;

        public void OnUpdate() => Updates++;
    }

    [Fact]
    public void A_failed_load_does_not_lock_navigation_and_a_scene_state_machine_stops_with_its_scene()
    {
        using var game = new GameFixture();
        game.StepUntil(() => game.SceneLoaded("Gameplay"));
        game.Host.SceneLoader.Register("Broken", _ => throw new InvalidOperationException("bad layout"));
        var loads = game.Project.Resolve<SceneLoadManager>();

        // A state machine made by the gameplay context, as every entity's is.
        var gameplay = game.Host.SceneLoader.ContextOf("Gameplay")!;
        var child = gameplay.CreateChild("probe");
        child.BindNewPerRequest<BlinkManager>();
        child.Build();
        var manager = child.Resolve<BlinkManager>();
        var state = new Counting(manager);
        manager.Initialize([state], Blink.On, switchState: true);

        Task? broken = null;
        game.Runtime.Run(() => broken = loads.LoadScene("Broken"));
        // Waits by stepping rather than awaiting, because the load advances only while the test
        // runs frames.
        game.StepUntil(() => broken!.IsCompleted);
        Assert.True(broken!.IsFaulted);
        Assert.False(loads.IsLoadingScene);
        // The count is taken after the failed load, so one more frame would raise it if the
        // machine had outlived the gameplay scene.
        var counted = state.Updates;
        game.Step();
        Assert.Equal(counted, state.Updates);

        Task? lobby = null;
        game.Runtime.Run(() => lobby = loads.LoadScene("Lobby"));
        game.StepUntil(() => lobby!.IsCompleted);
        // A load lock left over from the failure would keep this one from finishing successfully.
        Assert.True(lobby!.IsCompletedSuccessfully);
    }
}

/*
 * Tests what start-up leaves behind, each time on a fresh GameFixture with an empty data folder.
 * One test steps a new player's game to the gameplay scene and checks the save, the order of the
 * logged start-up stages and the music; the other compares the list of save record types with the
 * services in the container.
 */
using Core.Managers.GameState;
using Core.Managers.Audio;
using Core.Signals.Lifecycle;
using Driftholm.Platform;
using Driftholm.Platform.Signals;

namespace Driftholm.Tests.Scenes;

/// <summary>
/// Xunit runs the classes of one collection one after another, so these games do not run beside
/// those of other classes in it.
/// </summary>
[Collection("GameStatics")]
public class StartupTests
{
    [Fact]
    public void A_new_player_reaches_gameplay_with_a_new_save_written()
    {
        using var game = new GameFixture();
        var loaded = 0;
        game.Project.Resolve<SignalBus>().Subscribe<GameLoadedSignal>(() => loaded++);

        game.StepUntil(() => game.SceneLoaded("Gameplay"));

        Assert.Equal(1, loaded);
        Assert.True(File.Exists(game.SavePath));
        Assert.Empty(game.Log.Messages(LogLevel.Error));
        var lines = game.Log.Entries.Select(e => e.Message).ToList();
        int At(string line) => lines.IndexOf(line);
        Assert.True(At("ApplicationLifecycleManager::Awake::Configure::End") < At("ApplicationLifecycleManager::Start::LoadState"));
        Assert.True(At("Configuration loaded") < At("ApplicationLifecycleManager::Awake::Configure::End"));
        Assert.True(At("ApplicationLifecycleManager::Start::LoadGame") < At("Opening gameplay scene"));

        // The music plays, at the first run's default volume on the mixer.
        game.Step();
        var audio = game.Project.Resolve<AudioManager>();
        Assert.True(audio.audioMixer!.GetFloat("Background_Volume", out var decibels));
        // A mixer level of -6.02 dB is half amplitude, as 20 × log10(0.5) ≈ -6.02.
        Assert.Equal(-6.02, decibels, 2);
        Assert.Contains(audio.SpawnedAudioSources, s => s.ClipName == "Relaxing-Piano-Music");
    }

    [Fact]
    public void The_save_records_read_ahead_at_start_up_are_those_of_every_persistent_service_and_the_header()
    {
        using var game = new GameFixture();
        var services = game.Project.ResolveAll<IPersistentService>();

        // The header belongs to no service, so its type is added by hand. Both sides are sorted by
        // name: order is free, but a missing or doubled type fails.
        var expected = services.Select(service => service.StateType()).Append(GameStateManager.GameStateInfoType);
        Assert.Equal(expected.Select(type => type.FullName).Order(), GameStateManager.RecordTypes.Select(type => type.FullName).Order());
    }
}

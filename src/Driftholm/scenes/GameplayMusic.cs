using Core.Managers.Audio;
using Driftholm.Platform;

namespace Driftholm.Scenes;

/// <summary>Starts the town's music when the gameplay scene opens.</summary>
public sealed class GameplayMusic : Component
{
    private AudioManager _audioManager = null!;

    public void Construct(AudioManager audioManager) => _audioManager = audioManager;

    protected override void Start() => _audioManager.StartPlayingBackgroundMusic(AudioLibraryData.Background.RelaxingPianoMusic);
}

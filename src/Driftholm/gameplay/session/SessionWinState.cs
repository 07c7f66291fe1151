/*
 * A result state that adds an audio manager to what its base carries.
 */
using Core.Managers.Audio;
using Core.StateMachine;

public class SessionWinState : SessionResultState
{
    private AudioManager _audioManager = null!;

    public SessionWinState(IStateManager<SessionStateType> stateManager, SessionStateType stateType, SharedData sharedData)
        : base(stateManager, stateType, sharedData)
    {
    }

    public AudioManager AudioManager => _audioManager;

    /// <summary>
    /// Overloads the base's Construct, which takes the views; calling one does not do the other's
    /// work.
    /// </summary>
    public void Construct(AudioManager audioManager) => _audioManager = audioManager;
}

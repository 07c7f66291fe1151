/*
 * Keeps the subscribers of a step's completion event in a private delegate; Initialize does
 * nothing.
 */
using Driftholm.Platform;

public class TutorialStep : Component
{
    private Action? _onTutorialStepCompleted;

    public event Action? OnTutorialStepCompleted
    {
        add => _onTutorialStepCompleted += value;
        remove => _onTutorialStepCompleted -= value;
    }

    public void Initialize()
    {
    }
}

using Driftholm.Platform;

public class TutorialManager : Component
{
    public bool isTutorialFinished;

    public int currentStepIndex;

    public List<TutorialStep> tutorialSteps = new();

    protected override void OnEnable() => InitializeTutorial();

    /// <summary>The tutorial has no steps yet: the current one is only looked up.</summary>
    private void InitializeTutorial()
    {
        if (currentStepIndex < 0 || currentStepIndex >= tutorialSteps.Count) return;
        _ = tutorialSteps[currentStepIndex];
    }
}

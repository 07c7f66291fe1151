/// <summary>A tutorial step was finished.</summary>
public sealed class TutorialStepFinishedSignal
{
}

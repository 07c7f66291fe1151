namespace OrvaneFramework.Signals.Gameplay;

/// <summary>A wave of the wave mode begins.</summary>
public sealed class InitializeWaveModeSignal
{
    public InitializeWaveModeSignal(int wave)
    {
        Wave = wave;
    }

    public int Wave { get; }
}

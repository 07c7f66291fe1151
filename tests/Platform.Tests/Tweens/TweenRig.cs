using Driftholm.Platform.Tweens;

namespace Driftholm.Platform.Tests.Tweens;

/// <summary>An engine with its warnings and errors captured, stepped by whole frames.</summary>
internal sealed class TweenRig
{
    public TweenRig(int seed = 1) => Engine = new TweenEngine(Warnings.Add, Errors.Add, new RandomSource(seed));

    public TweenEngine Engine { get; }

    public List<string> Warnings { get; } = [];

    public List<Exception> Errors { get; } = [];

    /// <summary>Frames at the same scaled and unscaled delta.</summary>
    public void Step(float delta, int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Engine.Update(delta, delta);
        }
    }
}

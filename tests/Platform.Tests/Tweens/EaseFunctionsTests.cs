/*
 * Checks the easing curves by the properties they must share and by a few values worked out by
 * hand. Every curve has to hit its two ends exactly, each Out curve must mirror its In curve, and
 * the InOut curves must be symmetric about their middle. Known values then fix the shape itself,
 * which symmetry alone would not do.
 */
using Driftholm.Platform.Tweens;

namespace Driftholm.Platform.Tests.Tweens;

public class EaseFunctionsTests
{
    /// <summary>
    /// Built from the enum, so a new ease is covered by the end-point test without a change here.
    /// The pairs below must be extended by hand.
    /// </summary>
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    public static TheoryData<Ease, Ease> InOutPairs => new()
    {
        { Ease.InSine, Ease.OutSine },
        { Ease.InQuad, Ease.OutQuad },
        { Ease.InCubic, Ease.OutCubic },
        { Ease.InQuart, Ease.OutQuart },
        { Ease.InQuint, Ease.OutQuint },
        { Ease.InExpo, Ease.OutExpo },
        { Ease.InCirc, Ease.OutCirc },
        { Ease.InBack, Ease.OutBack },
        { Ease.InElastic, Ease.OutElastic },
        { Ease.InBounce, Ease.OutBounce },
    };

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndEndsExactlyAtOne(Ease ease)
    {
        // No tolerance is given, so a curve that only comes close fails. A plain 2^(10(t - 1)),
        // for example, gives about 0.001 at zero. Time past the end must stay at 1.
        Assert.Equal(0f, EaseFunctions.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1f));
        Assert.Equal(1f, EaseFunctions.Evaluate(ease, 1.5f));
    }

    [Theory]
    [MemberData(nameof(InOutPairs))]
    public void OutIsInMirroredInTime(Ease inEase, Ease outEase)
    {
        for (float t = 0.05f; t < 1f; t += 0.1f)
        {
            // For InQuad at t = 0.05 this is 1 - 0.95² = 0.0975, the value OutQuad must give.
            Assert.Equal(1f - EaseFunctions.Evaluate(inEase, 1f - t), EaseFunctions.Evaluate(outEase, t), 1e-4f);
        }
    }

    [Theory]
    [InlineData(Ease.InOutSine)]
    [InlineData(Ease.InOutQuad)]
    [InlineData(Ease.InOutCubic)]
    [InlineData(Ease.InOutQuart)]
    [InlineData(Ease.InOutQuint)]
    [InlineData(Ease.InOutExpo)]
    [InlineData(Ease.InOutCirc)]
    [InlineData(Ease.InOutBack)]
    [InlineData(Ease.InOutElastic)]
    [InlineData(Ease.InOutBounce)]
    public void InOutIsHalfwayAtHalfTimeAndPointSymmetric(Ease ease)
    {
        Assert.Equal(0.5f, EaseFunctions.Evaluate(ease, 0.5f), 1e-4f);
        // Half the range is enough, since each sample also reads its partner at 1 - t.
        for (float t = 0.05f; t < 0.5f; t += 0.1f)
        {
            Assert.Equal(1f - EaseFunctions.Evaluate(ease, 1f - t), EaseFunctions.Evaluate(ease, t), 1e-4f);
        }
    }

    /// <summary>
    /// OutSine at 1/3 is sin 30° = 0.5, InExpo at 0.9 is 2^-1, and OutBounce first touches 1 at
    /// 1/2.75.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutSine, 1f / 3f, 0.5f)]
    [InlineData(Ease.InExpo, 0.9f, 0.5f)]
    [InlineData(Ease.OutBounce, 1f / 2.75f, 1f)]
    public void KnownValues(Ease ease, float t, float expected) =>
        Assert.Equal(expected, EaseFunctions.Evaluate(ease, t), 1e-4f);

    /// <summary>
    /// InBack dips below 0 near its start, while the Out curves rise above 1; the flag tells which
    /// side to expect.
    /// </summary>
    [Theory]
    [InlineData(Ease.InBack, 0.3f, false)]
    [InlineData(Ease.OutBack, 0.7f, true)]
    [InlineData(Ease.OutElastic, 0.1f, true)]
    public void BackAndElasticOvershoot(Ease ease, float t, bool above)
    {
        float value = EaseFunctions.Evaluate(ease, t);
        Assert.True(above ? value > 1f : value < 0f, $"{ease}({t}) = {value}");
    }
}

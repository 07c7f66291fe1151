namespace Driftholm.Platform.Tweens;

/// <summary>How a looping tween or sequence plays its next loop.</summary>
public enum LoopType
{
    /// <summary>Every loop plays from the start to the end.</summary>
    Restart,

    /// <summary>Loops alternate forwards and backwards.</summary>
    Yoyo,
}

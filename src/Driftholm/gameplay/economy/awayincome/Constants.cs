namespace OrvaneFramework;

public static class Constants
{
    /// <summary>Seconds of away time paid without any awayTime bonus: two hours.</summary>
    public const long BaseMaxAwayTime = 7200;
}

namespace Utils.Helpers;

/// <summary>
/// A value that start-up hands to one of the game's static holders (the configuration, the translations).
/// Reading it before start-up set it is a clear error instead of a null reference far away.
/// </summary>
public sealed class StartupValue<T>(string name, string neededFor) where T : class
{
    private T? _value;

    public T Value
    {
        get => _value ?? throw new InvalidOperationException(name + " is not set: start-up must set it before " + neededFor);
        set => _value = value;
    }
}

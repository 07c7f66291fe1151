/*
 * Reports configuration load failures. The factories word the errors for rows that repeat or lack
 * a key, and take the path from JsonConfigLoader.BuildPath so that it matches the one used for
 * loading.
 */
namespace Core.Configs;

/// <summary>A configuration file that is missing, unreadable or contradicts itself; the message names the file.</summary>
public sealed class ConfigurationException : Exception
{
    public ConfigurationException(string message)
        : base(message)
    {
    }

    public ConfigurationException(string message, Exception innerException)
        : base(message, innerException)
    {
    }

    /// <summary>
    /// For example, file "a" in folder "b" with what "id 3" gives "Configs/b/a repeats id 3"; an
    /// empty folder is left out of the path.
    /// </summary>
    internal static ConfigurationException Duplicate(string fileName, string subFolder, string what)
    {
        return new ConfigurationException(JsonConfigLoader.BuildPath(fileName, subFolder) + " repeats " + what);
    }

    internal static ConfigurationException MissingId(string fileName, string subFolder, string what)
    {
        return new ConfigurationException(JsonConfigLoader.BuildPath(fileName, subFolder) + " has a row without " + what);
    }
}

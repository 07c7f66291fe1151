/*
 * Carries an environment name, null until set; the setter returns this instance for chaining.
 */
namespace Driftholm.Platform.Sdk;

public sealed class CloudInitializationOptions
{
    public string? EnvironmentName { get; private set; }

    public CloudInitializationOptions SetEnvironmentName(string name)
    {
        EnvironmentName = name;
        return this;
    }
}

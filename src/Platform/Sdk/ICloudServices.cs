namespace Driftholm.Platform.Sdk;

/// <summary>The cloud services SDK's surface: initialise with options, report a state.</summary>
public interface ICloudServices
{
    CloudServicesState State { get; }

    Task InitializeAsync(CloudInitializationOptions options);
}

/*
 * Starts the cloud services for the environment matching the build and reports the outcome to the
 * base class. Construct must supply the dependencies before the base's Initialize calls
 * InitializeSdk. That starts the asynchronous work without waiting for it; the work ends in
 * SetInitialized with true or false, which completes the task Initialize returned. A continuation
 * logs whatever escapes the work's own error handling.
 */
using Core.Managers.Misc;
using Driftholm.Platform;
using Driftholm.Platform.Sdk;
using Driftholm.Platform.Tasks;

namespace Core.Managers.Analytics;

/// <summary>Initialises the cloud services SDK at start-up.</summary>
public class ServicesAuthenticationManager : SdkInitializer
{
    private ICloudServices _cloudServices = null!;
    private ApplicationInfo _applicationInfo = null!;

    public void Construct(ICloudServices cloudServices, ApplicationInfo applicationInfo)
    {
        _cloudServices = cloudServices;
        _applicationInfo = applicationInfo;
    }

    protected override void InitializeSdk()
    {
        // InitializeAuthentication already catches failures of the SDK call, so this continuation
        // sees only what is thrown from its catch block. OnlyOnFaulted guarantees that
        // task.Exception is not null, and GetBaseException unwraps the AggregateException.
        // FromCurrentSynchronizationContext throws when the calling thread has no synchronization
        // context, so the call belongs on a thread that has one.
        InitializeAuthentication().ContinueWith(
            task => Runtime.Log.Warning(nameof(ServicesAuthenticationManager) + ": Exception raised " + task.Exception!.GetBaseException()),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted,
            TaskScheduler.FromCurrentSynchronizationContext());
    }

    private async Task InitializeAuthentication()
    {
        try
        {
            // A development build selects "development", any other "production"; the name must be
            // in the options before InitializeAsync receives them.
            var environment = _applicationInfo.IsDevelopmentBuild ? "development" : "production";
            var options = new CloudInitializationOptions().SetEnvironmentName(environment);
            Runtime.Log.Info($"{nameof(ServicesAuthenticationManager)}: initialising cloud services with environment {environment}");
            await _cloudServices.InitializeAsync(options);
            Runtime.Log.Info($"{nameof(ServicesAuthenticationManager)}: cloud services state {_cloudServices.State}");
            // Reached only when InitializeAsync completes without throwing; the state logged above
            // is not checked.
            SetInitialized(true);
        }
        catch (Exception exception)
        {
            Runtime.Log.Warning($"{nameof(ServicesAuthenticationManager)}: initialising the authentication failed {exception}");
            // Reports failure as a result, so the waiting caller gets false rather than an
            // exception.
            SetInitialized(false);
        }
    }
}

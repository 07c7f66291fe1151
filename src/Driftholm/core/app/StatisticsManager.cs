using Core.Managers;
using Driftholm.Platform.Signals;

namespace OrvaneFramework.Managers;

/// <summary>Takes its place first in the set-up order; sets up and disposes nothing.</summary>
public class StatisticsManager : IRequireSetup, IDisposable
{
    private readonly SignalBus _signalBus;

    public StatisticsManager(SignalBus signalBus)
    {
        _signalBus = signalBus;
    }

    public virtual void Setup()
    {
    }

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
    }
}

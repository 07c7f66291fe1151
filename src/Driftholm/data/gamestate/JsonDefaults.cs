using Core.Managers.GameState.JsonConverters;
using Newtonsoft.Json;
using Driftholm.Platform;

namespace Core.Managers.GameState;

/// <summary>The global JSON defaults: every JSON read and write of the game reads big numbers and logs through them.</summary>
public static class JsonDefaults
{
    /// <summary>
    /// Installs the defaults factory (start-up does this once, before loading the configuration). Every use
    /// of the defaults gets new settings with a new trace writer and a new big-number converter, both on
    /// <paramref name="log"/>. Type names are never read from JSON.
    /// </summary>
    public static void Install(Log log)
    {
        ArgumentNullException.ThrowIfNull(log);
        JsonConvert.DefaultSettings = () => new JsonSerializerSettings
        {
            TraceWriter = new LogTraceWriter(log),
            Converters = { new BigDoubleConverter(log) },
        };
    }
}

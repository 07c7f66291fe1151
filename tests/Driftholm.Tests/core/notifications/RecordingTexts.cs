using OrvaneFramework.Managers;

namespace Driftholm.Tests.Core.Notifications;

/// <summary>Texts that show their key, so a test sees which text went where.</summary>
public sealed class RecordingTexts : INotificationTexts
{
    public string Translate(string key) => "text of " + key;
}

/*
 * Saves the manager's list of notifications to one binary file and rebuilds it through the
 * platform's own CreateNotification. Serialize builds the whole content in memory before it
 * touches the file, and Deserialize reads the fields back in exactly the same order. Nothing marks
 * where a field starts, so a change to one method needs the same change in the other and a new
 * version number. Failures in either method are logged and not thrown.
 */
using System.Text;
using Driftholm.Platform;
using Driftholm.Platform.Storage;

namespace Core.Managers.Notifications;

/// <summary>
/// "notifications.bin": a version byte, a count, then per notification its id, texts, channel, data, badge and
/// delivery time (little-endian; strings as a 7-bit length and UTF-8). Written whole, in one atomic replace, so
/// that a crash leaves the previous list rather than half of a new one.
/// </summary>
public class DefaultSerializer : IPendingNotificationsSerializer
{
    public const byte Version = 1;

    private readonly string filename;
    private readonly IFileSystem _fileSystem;
    private readonly Log _log;

    public DefaultSerializer(string filename, IFileSystem fileSystem, Log log)
    {
        this.filename = filename;
        _fileSystem = fileSystem;
        _log = log;
    }

    public string Filename => filename;

    public void Serialize(IList<PendingNotification> notifications)
    {
        try
        {
            using var buffer = new MemoryStream();
            // The inner using disposes the writer, and so flushes it, before the buffer is read
            // below; leaveOpen keeps the stream usable after that.
            using (var writer = new BinaryWriter(buffer, Encoding.UTF8, leaveOpen: true))
            {
                writer.Write(Version);
                writer.Write(notifications.Count);
                foreach (var pending in notifications)
                {
                    var notification = pending.Notification;
                    // A flag byte says whether the number follows. Id 1001 is written as 01 E9 03
                    // 00 00, a missing id as the single byte 00. The badge works the same way.
                    writer.Write(notification.Id.HasValue);
                    if (notification.Id is { } id) writer.Write(id);
                    // The writer throws on a null string, so missing texts are stored as empty
                    // ones and come back empty, not null.
                    writer.Write(notification.Title ?? "");
                    writer.Write(notification.Body ?? "");
                    writer.Write(notification.Subtitle ?? "");
                    writer.Write(notification.Group ?? "");
                    writer.Write(notification.Data ?? "");
                    writer.Write(notification.BadgeNumber.HasValue);
                    if (notification.BadgeNumber is { } badge) writer.Write(badge);
                    // A missing time becomes 0 ticks and is read back as the first day of year 1,
                    // which the manager then discards as past.
                    writer.Write(notification.DeliveryTime.GetValueOrDefault().Ticks);
                }
            }
            // GetBuffer returns the stream's whole array, unused capacity included, so the span is
            // cut to the length written.
            AtomicFile.Write(_fileSystem, filename, buffer.GetBuffer().AsSpan(0, (int)buffer.Length), keepBackup: false);
        }
        catch (Exception exception)
        {
            _log.Exception(exception);
        }
    }

    public IList<IGameNotification>? Deserialize(IGameNotificationsPlatform platform)
    {
        try
        {
            if (!_fileSystem.FileExists(filename)) return null;
            using var reader = new BinaryReader(new MemoryStream(_fileSystem.ReadAllBytes(filename)), Encoding.UTF8);
            var version = reader.ReadByte();
            var count = reader.ReadInt32();
            // Not sized by the count: a damaged count must not allocate before the reads run out.
            var result = new List<IGameNotification>();
            // A count of zero or less gives an empty list, which callers can tell from the null of
            // a missing or unreadable file.
            for (var i = 0; i < count; i++)
            {
                var notification = platform.CreateNotification();
                if (reader.ReadBoolean()) notification.Id = reader.ReadInt32();
                notification.Title = reader.ReadString();
                notification.Body = reader.ReadString();
                notification.Subtitle = reader.ReadString();
                notification.Group = reader.ReadString();
                // Version 0 has no data string. Reading one there would take the badge flag for a
                // string length and shift every later field.
                if (version > 0) notification.Data = reader.ReadString();
                if (reader.ReadBoolean()) notification.BadgeNumber = reader.ReadInt32();
                // Ticks carry no time zone kind; the manager compares them with local time, so the
                // value is marked Local.
                notification.DeliveryTime = new DateTime(reader.ReadInt64(), DateTimeKind.Local);
                result.Add(notification);
            }
            return result;
        }
        catch (Exception exception)
        {
            _log.Exception(exception);
            // Notifications read before the failure are given up too: the result is the full list
            // or null.
            return null;
        }
    }
}

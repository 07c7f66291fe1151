using System.Text;
using Driftholm.Platform.Storage;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Driftholm.Tests.Data.GameState;

/// <summary>Save documents written by hand, and reading files back as text or JSON.</summary>
public static class SaveFiles
{
    public const string Header =
        "\"GameStateInfo\":{\"v\":\"1.0.0\",\"cgv\":0,\"id\":\"2025-01-01T00:00:00Z\",\"t\":\"2025-02-01T00:00:00Z\"," +
        "\"pti\":\"0b7a3c9e-1f2d-4e5a-9b8c-7d6e5f4a3b2c\",\"lcss\":false,\"lcsd\":\"2025-01-01T00:00:00Z\"}";

    /// <summary>A readable save whose storage holds <paramref name="coins"/>.</summary>
    public static string Good(long coins) => "{\"StorageManager\":{\"c\":" + coins + "}," + Header + "}";

    public static string WithVersion(int version) => Good(1).Replace("\"cgv\":0", "\"cgv\":" + version, StringComparison.Ordinal);

    public static void Put(this IFileSystem files, string path, string text) => files.WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    public static string Text(this IFileSystem files, string path) => Encoding.UTF8.GetString(files.ReadAllBytes(path));

    /// <summary>The file as JSON, texts left as they are written (dates included).</summary>
    public static JObject Json(this IFileSystem files, string path)
    {
        using var reader = new JsonTextReader(new StringReader(files.Text(path))) { DateParseHandling = DateParseHandling.None };
        return JObject.Load(reader);
    }
}

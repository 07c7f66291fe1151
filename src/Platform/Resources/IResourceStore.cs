namespace Driftholm.Platform.Resources;

/// <summary>
/// Read-only resources addressed by path without extension ("Configs/Machines/machine_data").
/// A load always completes on a later frame, never inside the call, as an engine's asynchronous load does.
/// </summary>
public interface IResourceStore
{
    /// <summary>The resource at <paramref name="path"/>, or null when there is none.</summary>
    Task<object?> LoadAsync(string path);
}

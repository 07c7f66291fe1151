/*
 * Passes typed reads and writes straight to one key-value store and keeps no copy, so the store
 * decides what an absent key gives unless the caller passes a default. Booleans are kept as the
 * integers 1 and 0, so SetBool and SetInt under the same key overwrite each other.
 */
using Driftholm.Platform.Storage;

namespace Utils.Helpers;

/// <summary>Typed access to the device's key-value store, the one the player settings use.</summary>
public sealed class EphemeralData
{
    private readonly KeyValueStore _store;

    public EphemeralData(KeyValueStore store)
    {
        _store = store;
    }

    public void SetBool(string key, bool value) => _store.SetInt(key, value ? 1 : 0);

    public bool GetBool(string key) => _store.GetInt(key) != 0;

    public bool GetBool(string key, bool defaultValue)
    {
        // -1 stands for an absent key, as SetBool writes only 1 or 0. A -1 stored through SetInt
        // therefore also gives the default here, while the overload without a default reads it as
        // true.
        var stored = _store.GetInt(key, -1);
        return stored == -1 ? defaultValue : stored != 0;
    }

    public void SetInt(string key, int value) => _store.SetInt(key, value);

    public int GetInt(string key) => _store.GetInt(key);

    public int GetInt(string key, int defaultValue) => _store.GetInt(key, defaultValue);

    public void SetString(string key, string value) => _store.SetString(key, value);

    public string GetString(string key) => _store.GetString(key);

    public void SetFloat(string key, float value) => _store.SetFloat(key, value);

    public float GetFloat(string key) => _store.GetFloat(key);

    public float GetFloat(string key, float defaultValue) => _store.GetFloat(key, defaultValue);
}

namespace Driftholm.Platform.Physics;

/// <summary>
/// The project's layer names. Layer 0 is "Default"; the names given take layers 1, 2 and so on, in order.
/// An object's layer is <see cref="GameObject.Layer"/>; colliders report contacts whatever their layers.
/// </summary>
public sealed class PhysicsLayers
{
    public const int MaximumLayers = 32;
    private readonly string?[] _names = new string?[MaximumLayers];

    public PhysicsLayers(params string[] names)
    {
        _names[0] = "Default";
        if (names.Length >= MaximumLayers) throw new ArgumentException($"At most {MaximumLayers - 1} layers can be named besides \"Default\".", nameof(names));
        for (var i = 0; i < names.Length; i++)
        {
            if (string.IsNullOrWhiteSpace(names[i])) throw new ArgumentException("A layer needs a name.", nameof(names));
            if (NameToLayer(names[i]) >= 0) throw new ArgumentException($"The layer \"{names[i]}\" is named twice.", nameof(names));
            _names[i + 1] = names[i];
        }
    }

    /// <summary>The layer of that name, or -1 when there is none.</summary>
    public int NameToLayer(string name)
    {
        for (var i = 0; i < _names.Length; i++)
        {
            if (string.Equals(_names[i], name, StringComparison.Ordinal)) return i;
        }
        return -1;
    }

    /// <summary>The name of a layer, or an empty text for an unnamed one.</summary>
    public string LayerToName(int layer) => layer is >= 0 and < MaximumLayers ? _names[layer] ?? "" : "";

    /// <summary>Whether the object is on the layer of that name.</summary>
    public bool IsOn(GameObject gameObject, string name)
    {
        var layer = NameToLayer(name);
        return layer >= 0 && gameObject.Layer == layer;
    }
}

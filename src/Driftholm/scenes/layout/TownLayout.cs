using System.Numerics;
using Newtonsoft.Json;

namespace Driftholm.Scenes.Layout;

/// <summary>The town's geometry, as authored in content/Town/town_layout.json. Points are in world units, y up.</summary>
public sealed class TownLayout
{
    public const string ResourcePath = "Town/town_layout";

    public const string ProductsPath = "Town/machine_products";

    [JsonProperty("levels")]
    public List<LevelLayout> Levels { get; set; } = new();

    /// <summary>The fisherman's corner of the first level.</summary>
    [JsonProperty("fishing")]
    public FishingLayout? Fishing { get; set; }

    /// <summary>What each machine makes, by machine id; read from content/Town/machine_products.json beside the layout.</summary>
    [JsonIgnore]
    public IReadOnlyDictionary<string, string> Products { get; set; } = new Dictionary<string, string>();
}

public sealed class LevelLayout
{
    [JsonProperty("id")]
    public string Id { get; set; } = "";

    [JsonProperty("isUnlocked")]
    public bool IsUnlocked { get; set; }

    /// <summary>Where the level sits in the world; every other point of the level is relative to it.</summary>
    [JsonProperty("origin")]
    public Vector2 Origin { get; set; }

    [JsonProperty("unlockingPlatform")]
    public string? UnlockingPlatform { get; set; }

    [JsonProperty("initialPlatform")]
    public string InitialPlatform { get; set; } = "";

    [JsonProperty("spawn")]
    public Vector2 Spawn { get; set; }

    [JsonProperty("exit")]
    public Vector2 Exit { get; set; }

    [JsonProperty("waypoints")]
    public List<Vector2> Waypoints { get; set; } = new();

    /// <summary>The walkable area: polygons that together make one connected floor.</summary>
    [JsonProperty("walkable")]
    public List<List<Vector2>> Walkable { get; set; } = new();

    /// <summary>The camera columns of the level, left to right: their x and the lowest and highest y the camera may show.</summary>
    [JsonProperty("cameraColumns")]
    public List<CameraColumnLayout> CameraColumns { get; set; } = new();

    [JsonProperty("platforms")]
    public List<PlatformLayout> Platforms { get; set; } = new();

    /// <summary>The pier the customers come in on: from the shore up to the landing.</summary>
    [JsonProperty("pier")]
    public PierLayout Pier { get; set; } = new();

    /// <summary>The deck at the pier's far end.</summary>
    [JsonProperty("landing")]
    public DeckLayout Landing { get; set; } = new();
}

public sealed class PierLayout
{
    [JsonProperty("x")]
    public float X { get; set; }

    [JsonProperty("width")]
    public float Width { get; set; }

    /// <summary>The height of its shore end.</summary>
    [JsonProperty("from")]
    public float From { get; set; }

    /// <summary>The height of its landing end.</summary>
    [JsonProperty("to")]
    public float To { get; set; }
}

public sealed class DeckLayout
{
    [JsonProperty("position")]
    public Vector2 Position { get; set; }

    [JsonProperty("size")]
    public Vector2 Size { get; set; }
}

public sealed class CameraColumnLayout
{
    [JsonProperty("x")]
    public float X { get; set; }

    [JsonProperty("minY")]
    public float MinY { get; set; }

    [JsonProperty("maxY")]
    public float MaxY { get; set; }
}

public sealed class PlatformLayout
{
    /// <summary>The machine id of the platform's machine.</summary>
    [JsonProperty("id")]
    public string Id { get; set; } = "";

    [JsonProperty("requires")]
    public string? Requires { get; set; }

    /// <summary>The platform's centre, relative to its level.</summary>
    [JsonProperty("position")]
    public Vector2 Position { get; set; }

    [JsonProperty("size")]
    public Vector2 Size { get; set; }

    /// <summary>Where the stands stand, relative to the platform.</summary>
    [JsonProperty("pivots")]
    public List<Vector2> Pivots { get; set; } = new();

    [JsonProperty("queue")]
    public List<QueuePlaceLayout> Queue { get; set; } = new();
}

public sealed class QueuePlaceLayout
{
    /// <summary>Where the customer waits, relative to the platform.</summary>
    [JsonProperty("place")]
    public Vector2 Place { get; set; }

    /// <summary>Where the waiter stands to take the order.</summary>
    [JsonProperty("waiter")]
    public Vector2 Waiter { get; set; }

    /// <summary>Where the customer's tip lands.</summary>
    [JsonProperty("tip")]
    public Vector2 Tip { get; set; }
}

public sealed class FishingLayout
{
    /// <summary>Where the fisherman stands at the end of his jetty.</summary>
    [JsonProperty("fisherman")]
    public Vector2 Fisherman { get; set; }

    /// <summary>The water the fishing spots are scattered over: one polygon.</summary>
    [JsonProperty("area")]
    public List<Vector2> Area { get; set; } = new();
}

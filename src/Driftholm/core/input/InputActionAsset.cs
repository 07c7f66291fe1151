/*
 * Turns a JSON definition into maps, actions, bindings and schemes, then feeds the actions from
 * device input. FromJson builds the whole tree; Attach subscribes Poll to the runtime's input
 * event, and actions must also be enabled before they react. On each poll, Strongest picks one
 * value per enabled action, and InputAction.Update compares it with the previous value to raise
 * phases. The two masks are read during polling, so changing them affects the next poll without
 * rebuilding anything. Dispose cancels and disables the actions before it unsubscribes.
 */
using System.Collections;
using System.Numerics;
using Driftholm.Platform;
using Driftholm.Platform.Devices;
using Newtonsoft.Json.Linq;

namespace Core.Input;

/// <summary>
/// Action maps and control schemes read from a definition text, driven by the platform's input once attached: at the
/// start of every frame each enabled action takes the strongest value of its bindings (masked by
/// <see cref="bindingMask"/> and <see cref="devices"/>) and raises its phases.
/// </summary>
public sealed class InputActionAsset : IEnumerable<InputAction>, IDisposable
{
    private readonly List<InputActionMap> _maps = new();
    private readonly List<InputControlScheme> _schemes = new();
    /// <summary>
    /// Attach sets this and _input together and Detach clears both; null means no input source is
    /// attached.
    /// </summary>
    private Runtime? _runtime;
    private InputState? _input;

    private InputActionAsset(string name)
    {
        Name = name;
    }

    public string Name { get; }

    public IReadOnlyList<InputActionMap> actionMaps => _maps;

    public IReadOnlyList<InputControlScheme> controlSchemes => _schemes;

    /// <summary>Only bindings of this group count; none lets all count.</summary>
    public string? bindingMask { get; set; }

    /// <summary>Only bindings of these devices (such as "&lt;Mouse&gt;") count; none lets all count.</summary>
    public IReadOnlyList<string>? devices { get; set; }

    public IEnumerable<InputBinding> bindings => _maps.SelectMany(m => m.Actions).SelectMany(a => a.Bindings);

    public bool IsDestroyed { get; private set; }

    /// <summary>
    /// Falls back to 0 while detached, so actions disabled before any Attach still get a time for
    /// their context.
    /// </summary>
    internal double Now => _runtime?.Time.RealtimeSinceStartup ?? 0d;

    /// <summary>
    /// Missing optional texts become "", missing flags become false, and a missing list counts as
    /// empty.
    /// </summary>
    public static InputActionAsset FromJson(string json)
    {
        var root = JObject.Parse(json);
        var asset = new InputActionAsset((string?)root["name"] ?? "");
        foreach (var mapToken in root["maps"] ?? new JArray())
        {
            var map = new InputActionMap(asset, (string)mapToken["name"]!, (string?)mapToken["id"] ?? "");
            // Actions are added before the map's bindings are read, because each binding looks up
            // its action in this map.
            foreach (var a in mapToken["actions"] ?? new JArray())
            {
                map.Add(new InputAction(map, (string)a["name"]!, (string?)a["id"] ?? "", Enum.Parse<InputActionType>((string)a["type"]!),
                    (string?)a["expectedControlType"] ?? "", (string?)a["interactions"] ?? "", (bool?)a["initialStateCheck"] ?? false));
            }
            foreach (var b in mapToken["bindings"] ?? new JArray())
            {
                var binding = new InputBinding((string?)b["id"] ?? "", (string?)b["name"] ?? "", (string)b["path"]!, (string?)b["interactions"] ?? "",
                    (string?)b["groups"] ?? "", (string)b["action"]!, (bool?)b["isComposite"] ?? false, (bool?)b["isPartOfComposite"] ?? false);
                // A binding that names an unknown action throws here and aborts the load. Bindings
                // keep their definition order, which Strongest relies on to find the parts of a
                // composite.
                map.FindAction(binding.Action, throwIfNotFound: true)!.AddBinding(binding);
            }
            asset._maps.Add(map);
        }
        foreach (var s in root["controlSchemes"] ?? new JArray())
        {
            var required = (s["devices"] ?? new JArray()).Select(d => (string)d["devicePath"]!).ToArray();
            asset._schemes.Add(new InputControlScheme((string)s["name"]!, (string?)s["bindingGroup"] ?? "", required));
        }
        return asset;
    }

    /// <summary>Reads <paramref name="input"/> at the start of each of the runtime's frames.</summary>
    public void Attach(Runtime runtime, InputState input)
    {
        // Drops any earlier subscription first; attaching twice would otherwise leave Poll
        // subscribed twice and run it twice per frame.
        Detach();
        _runtime = runtime;
        _input = input;
        runtime.ReadingInput += Poll;
    }

    public InputActionMap? FindActionMap(string nameOrId, bool throwIfNotFound = false)
    {
        foreach (var map in _maps)
        {
            // Names ignore case but ids must match exactly; the first map that fits wins.
            if (string.Equals(map.Name, nameOrId, StringComparison.OrdinalIgnoreCase) || map.Id == nameOrId) return map;
        }
        return throwIfNotFound ? throw new ArgumentException($"No action map '{nameOrId}' in '{Name}'.", nameof(nameOrId)) : null;
    }

    /// <summary>Finds "Action", "Map/Action" or an action's id.</summary>
    public InputAction? FindAction(string actionNameOrId, bool throwIfNotFound = false)
    {
        // "BaseInput/Click" has its slash at 9, giving map "BaseInput" and action "Click". If that
        // finds nothing, or the slash comes first, the whole text is tried as a plain name or id
        // in every map.
        var slash = actionNameOrId.IndexOf('/');
        if (slash > 0)
        {
            var action = FindActionMap(actionNameOrId[..slash])?.FindAction(actionNameOrId[(slash + 1)..]);
            if (action is not null) return action;
        }
        foreach (var map in _maps)
        {
            if (map.FindAction(actionNameOrId) is { } action) return action;
        }
        return throwIfNotFound ? throw new ArgumentException($"No action '{actionNameOrId}' in '{Name}'.", nameof(actionNameOrId)) : null;
    }

    /// <summary>The index of the first binding that matches the mask's path or groups (within its action), or -1.</summary>
    public int FindBinding(InputBinding bindingMask, out InputAction? action)
    {
        foreach (var candidate in this)
        {
            for (var i = 0; i < candidate.Bindings.Count; i++)
            {
                var binding = candidate.Bindings[i];
                // An empty path or group in the mask matches everything, so a wholly empty mask
                // returns the first binding there is. The index counts within the action handed
                // out, not across the asset.
                var pathMatches = string.IsNullOrEmpty(bindingMask.Path) || binding.Path == bindingMask.Path;
                var groupMatches = string.IsNullOrEmpty(bindingMask.Groups) || binding.InGroup(bindingMask.Groups);
                if (pathMatches && groupMatches)
                {
                    action = candidate;
                    return i;
                }
            }
        }
        action = null;
        return -1;
    }

    public bool Contains(InputAction action) => action.Map.Asset == this;

    public void Enable()
    {
        foreach (var map in _maps) map.Enable();
    }

    public void Disable()
    {
        foreach (var map in _maps) map.Disable();
    }

    public void Dispose()
    {
        // Disabling comes before Detach because it can raise canceled, and those contexts take
        // their time from the runtime that Detach clears.
        Disable();
        Detach();
        IsDestroyed = true;
    }

    public IEnumerator<InputAction> GetEnumerator() => _maps.SelectMany(m => m.Actions).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void Detach()
    {
        if (_runtime is not null) _runtime.ReadingInput -= Poll;
        _runtime = null;
        _input = null;
    }

    private void Poll()
    {
        // The local copy keeps this pass working if a listener detaches the asset midway, and the
        // single reading of Now gives all phases of one poll the same time.
        var input = _input;
        if (input is null) return;
        var now = Now;
        for (var m = 0; m < _maps.Count; m++)
        {
            var actions = _maps[m].Actions;
            for (var a = 0; a < actions.Count; a++)
            {
                // Checked just before each update, so an action that an earlier listener disabled
                // in this same pass is skipped.
                if (actions[a].enabled) actions[a].Update(Strongest(actions[a], input), now);
            }
        }
    }

    /// <summary>
    /// Compares bindings by squared length, starting from zero. If nothing counts or nothing is
    /// pressed the result is zero, which Update treats as released or at rest.
    /// </summary>
    private Vector4 Strongest(InputAction action, InputState input)
    {
        var best = Vector4.Zero;
        var bindings = action.Bindings;
        for (var i = 0; i < bindings.Count; i++)
        {
            var binding = bindings[i];
            Vector4 value;
            if (binding.IsComposite)
            {
                var direction = Vector2.Zero;
                // A composite owns the unbroken run of parts directly after it; the first binding
                // that is not a part ends the run. The masks are tested on each part, not on the
                // composite itself.
                for (var p = i + 1; p < bindings.Count && bindings[p].IsPartOfComposite; p++)
                {
                    // A part is either on or off: from 0.5 upward it adds a full unit, below that
                    // nothing. Opposite parts cancel out.
                    if (!Counts(bindings[p]) || InputControls.Read(bindings[p].Path, input).X < 0.5f) continue;
                    direction += bindings[p].Name switch
                    {
                        "up" => Vector2.UnitY,
                        "down" => -Vector2.UnitY,
                        "left" => -Vector2.UnitX,
                        "right" => Vector2.UnitX,
                        _ => Vector2.Zero,
                    };
                }
                // Up and right sum to (1, 1) with squared length 2; scaling to about (0.71, 0.71)
                // keeps diagonals no stronger than a single direction.
                if (direction.LengthSquared() > 1f) direction = Vector2.Normalize(direction);
                value = new Vector4(direction, 0f, 0f);
            }
            else if (binding.IsPartOfComposite || !Counts(binding))
            {
                // Parts were already read through their composite; reading them alone would put a
                // key's raw value in place of a direction.
                continue;
            }
            else
            {
                value = InputControls.Read(binding.Path, input);
            }
            // The strict comparison keeps the earlier binding on a tie. Signs do not matter: -0.8
            // (0.64) beats 0.6 (0.36).
            if (value.LengthSquared() > best.LengthSquared()) best = value;
        }
        return best;
    }

    private bool Counts(InputBinding binding)
    {
        // An empty mask or list filters nothing; when both are set, a binding must pass both.
        if (bindingMask is { Length: > 0 } mask && !binding.InGroup(mask)) return false;
        if (devices is { Count: > 0 } allowed && !FromDevice(binding.Path, allowed)) return false;
        return true;
    }

    // A loop, not a lambda: this runs for every binding every frame and must not allocate.
    private static bool FromDevice(string path, IReadOnlyList<string> allowed)
    {
        for (var i = 0; i < allowed.Count; i++)
        {
            if (path.StartsWith(allowed[i], StringComparison.Ordinal)) return true;
        }
        return false;
    }
}

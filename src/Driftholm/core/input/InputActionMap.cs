/*
 * Keeps a map's actions in the order they were added and passes Enable and Disable on to each. The
 * asset fills it while loading and uses FindAction to attach bindings. It stores no enabled state
 * of its own, so the answer is read from the actions.
 */
namespace Core.Input;

/// <summary>A named group of actions of an asset, enabled and disabled together.</summary>
public sealed class InputActionMap
{
    private readonly List<InputAction> _actions = new();

    internal InputActionMap(InputActionAsset asset, string name, string id)
    {
        Asset = asset;
        Name = name;
        Id = id;
    }

    public InputActionAsset Asset { get; }

    public string Name { get; }

    public string Id { get; }

    public IReadOnlyList<InputAction> Actions => _actions;

    /// <summary>
    /// One enabled action is enough, so a partly enabled map reports true and an empty one false.
    /// </summary>
    public bool enabled => _actions.Exists(a => a.enabled);

    public void Enable()
    {
        foreach (var action in _actions) action.Enable();
    }

    public void Disable()
    {
        foreach (var action in _actions) action.Disable();
    }

    public InputAction? FindAction(string nameOrId, bool throwIfNotFound = false)
    {
        foreach (var action in _actions)
        {
            if (string.Equals(action.Name, nameOrId, StringComparison.OrdinalIgnoreCase) || action.Id == nameOrId) return action;
        }
        return throwIfNotFound ? throw new ArgumentException($"No action '{nameOrId}' in map '{Name}'.", nameof(nameOrId)) : null;
    }

    internal void Add(InputAction action) => _actions.Add(action);
}

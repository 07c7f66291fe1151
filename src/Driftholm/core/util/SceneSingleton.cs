using Driftholm.Platform;

namespace Utils.Helpers;

/// <summary>One component of its kind; a second one destroys its own object when created.</summary>
public abstract class SceneSingleton<T> : Component where T : SceneSingleton<T>, new()
{
    private static T? instance;

    public static T? Instance => instance;

    /// <summary>The instance, else an active one found in the loaded scenes, else a new object named after the type.</summary>
    public static T GetInstance(Runtime runtime)
    {
        if (instance is not null && !instance.IsDestroyed) return instance;
        foreach (var scene in runtime.Scenes.Loaded)
        {
            foreach (var root in scene.RootObjects)
            {
                var found = root.GetComponentInChildren<T>();
                if (found is null) continue;
                instance = found;
                return found;
            }
        }
        var created = new GameObject(runtime, typeof(T).Name).AddComponent<T>();
        instance = created;
        return created;
    }

    protected override void Awake()
    {
        if (instance is not null && instance != this && !instance.IsDestroyed)
        {
            GameObject.Destroy();
            return;
        }
        instance = (T)this;
    }
}

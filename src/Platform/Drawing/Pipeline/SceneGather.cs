namespace Driftholm.Platform.Drawing;

/// <summary>Takes what a pass draws from the scene: <see cref="Take"/> answers true to keep the walk out of that object's children.</summary>
internal interface ISceneTaker
{
    bool Take(Component component);
}

/// <summary>The walk and the ordering that the world pass and the canvas pass share; neither allocates.</summary>
internal static class SceneGather
{
    /// <summary>Offers every enabled component of an active subtree, an object before its children, in sibling order.</summary>
    public static void Walk(GameObject gameObject, ISceneTaker taker)
    {
        if (!gameObject.ActiveInHierarchy) return;
        var components = gameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (!component.Enabled || component.IsDestroyed) continue;
            if (taker.Take(component)) return;
        }
        var children = gameObject.Transform.Children;
        for (var i = 0; i < children.Count; i++) Walk(children[i].GameObject, taker);
    }

    /// <summary>Insertion sort: the lists are short, equal items keep their scene order, nothing is allocated.</summary>
    public static void SortStable<T>(List<T> items, Func<T, T, bool> drawsAfter)
    {
        for (var i = 1; i < items.Count; i++)
        {
            var item = items[i];
            var j = i - 1;
            while (j >= 0 && drawsAfter(items[j], item))
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }
}

namespace Utils.EditorAttributes;

/// <summary>Marks a method for an editor button; nothing reads it at run time.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class InspectorButtonAttribute : Attribute
{
    public InspectorButtonAttribute(string name, string? row = null, float space = 0f)
    {
        Name = name;
        Row = row;
        Space = space;
        HasRow = !string.IsNullOrEmpty(row);
    }

    public string Name { get; }

    public string? Row { get; }

    public float Space { get; }

    public bool HasRow { get; }
}

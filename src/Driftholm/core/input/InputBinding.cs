namespace Core.Input;

/// <summary>One control path bound to an action; composite parts name their direction.</summary>
public sealed record InputBinding(string Id, string Name, string Path, string Interactions, string Groups, string Action, bool IsComposite, bool IsPartOfComposite)
{
    /// <summary>Whether the binding belongs to the group (a binding group list is separated by ';').</summary>
    public bool InGroup(string group)
    {
        var rest = Groups.AsSpan();
        while (true)
        {
            var end = rest.IndexOf(';');
            var part = end < 0 ? rest : rest[..end];
            if (part.SequenceEqual(group)) return true;
            if (end < 0) return false;
            rest = rest[(end + 1)..];
        }
    }
}

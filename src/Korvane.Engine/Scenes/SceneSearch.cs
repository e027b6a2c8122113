namespace Korvane.Engine.Scenes;

/// <summary>Searches of a tree. They go depth first, and start with the object that is asked.</summary>
public static class SceneSearch
{
    public static List<T> FindAll<T>(this SceneObject self)
        where T : class => [.. self.Components.OfType<T>()];

    /// <summary>Descendants that are switched off are passed over, unless <paramref name="includeInactive"/>.</summary>
    public static T? FindInChildren<T>(this SceneObject self, bool includeInactive = false)
        where T : class
    {
        if (self.Find<T>() is { } own)
            return own;
        foreach (var child in self.ChildSpan)
        {
            if ((includeInactive || child.IsActive) && child.FindInChildren<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    /// <inheritdoc cref="FindInChildren{T}"/>
    public static List<T> FindAllInChildren<T>(this SceneObject self, bool includeInactive = false)
        where T : class
    {
        List<T> results = [];
        self.CollectInChildren(results, includeInactive);
        return results;
    }

    /// <summary>Appends to a list that the caller reuses.</summary>
    public static void CollectInChildren<T>(this SceneObject self, List<T> results, bool includeInactive = false)
        where T : class
    {
        foreach (var component in self.ComponentSpan)
        {
            if (component is T match)
                results.Add(match);
        }
        foreach (var child in self.ChildSpan)
        {
            if (includeInactive || child.IsActive)
                child.CollectInChildren(results, includeInactive);
        }
    }

    public static T? FindInParents<T>(this SceneObject self)
        where T : class => self.Find<T>() ?? self.Parent?.FindInParents<T>();

    /// <summary>The first object of that name, active or not.</summary>
    public static SceneObject? FindNamed(this SceneObject self, string name)
    {
        if (self.Name == name)
            return self;
        foreach (var child in self.ChildSpan)
        {
            if (child.FindNamed(name) is { } found)
                return found;
        }
        return null;
    }

    public static IEnumerable<SceneObject> SelfAndDescendants(this SceneObject self) =>
        self.Children.SelectMany(SelfAndDescendants).Prepend(self);
}

using System.Diagnostics.CodeAnalysis;
using Korvane.Engine.Rendering;
using Korvane.Engine.Ui;

namespace Korvane.Game.Foundation.Hierarchy;

/// <summary>Searches of a tree, and changes to all of it, beyond the engine's own.</summary>
public static class SceneObjectExtension
{
    extension(SceneObject self)
    {
        /// <summary>From the nearest active ancestor that has one; the object itself is not asked.</summary>
        public T? GetComponentOnlyInParent<T>()
            where T : class => (T?)(object?)self.GetComponentOnlyInParent(typeof(T));

        public Component? GetComponentOnlyInParent(Type type) =>
            self.Parent is not { } parent
                ? null
                : (parent.IsActiveInHierarchy ? parent.Components.FirstOrDefault(type.IsInstanceOfType) : null)
                    ?? parent.GetComponentOnlyInParent(type);

        public bool TryGetComponentInChildren<T>([NotNullWhen(true)] out T? component)
            where T : class => (component = self.FindInChildren<T>()) is not null;

        /// <summary>The cached component, else the object's own, else a new one.</summary>
        public T GetRequiredComponent<T>(ref T? cache)
            where T : Component, new() => cache ??= self.Find<T>() ?? self.Add(new T());

        public void SetLayerRecursively(Layer layer)
        {
            foreach (var part in self.SelfAndDescendants())
                part.Layer = layer;
        }

        /// <summary>For every renderer and canvas in the tree.</summary>
        public void SetSortingOrderRecursively(int order)
        {
            foreach (var renderer in self.FindAllInChildren<Renderer>(includeInactive: true))
                renderer.SortingOrder = order;
            foreach (var canvas in self.FindAllInChildren<Canvas>(includeInactive: true))
                canvas.SortingOrder = order;
        }

        /// <summary>Stretches an interface element over its parent. Any other object stays as it is.</summary>
        public void FillParent()
        {
            if (self.Find<RectNode>() is not { } node)
                return;
            (node.AnchorMin, node.AnchorMax) = (Vector2.Zero, Vector2.One);
            (node.SizeDelta, node.AnchoredPosition) = (Vector2.Zero, Vector2.Zero);
            self.Transform.LocalScale = Vector2.One;
        }
    }

    /// <summary>The scene's first active component of that kind, else its first inactive one.</summary>
    public static T? GetRootComponent<T>(this Scene scene)
        where T : class => scene.IsLoaded ? scene.Find<T>() ?? scene.Find<T>(includeInactive: true) : null;

    /// <summary>A copy of the template at that path of the catalogue; none when there is no such template.</summary>
    public static T? Instantiate<T>(string path, SceneObject? parent)
        where T : class =>
        World.Current.Assets.Load<Template>(path)?.InstantiateObject(parent) is { } copy
            ? copy as T ?? copy.Find<T>()
            : null;

    /// <summary>The object's own, else the first in its subtree, switched off or not; none for no object.</summary>
    public static T? FindComponentInChildren<T>(this SceneObject? obj)
        where T : class => obj?.FindInChildren<T>(includeInactive: true);

    /// <summary>Appends all of them, in the order of <see cref="FindComponentInChildren{T}"/>.</summary>
    public static void FindComponentsInChildren<T>(this SceneObject? obj, List<T> list)
        where T : class => obj?.CollectInChildren(list, includeInactive: true);

    /// <summary>The object's own, else the nearest ancestor's.</summary>
    public static T? FindComponentInParent<T>(this SceneObject? obj)
        where T : class => obj?.FindInParents<T>();

    /// <summary>Destroys a scene object or a component; anything else, or nothing, is left alone.</summary>
    public static void SafeDestroy(this EngineObject? o)
    {
        if (o is SceneObject { IsAlive: true } sceneObject)
            sceneObject.Destroy();
        else if (o is Component { IsAlive: true } component)
            component.DestroyComponent();
    }

    /// <summary>True for null and for an engine object that has been destroyed.</summary>
    public static bool IsNull([NotNullWhen(false)] this object? obj) => obj is null or EngineObject { IsAlive: false };
}

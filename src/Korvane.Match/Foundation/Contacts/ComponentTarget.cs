namespace Korvane.Game.Foundation.Contacts;

/// <summary>Points from an object, such as one with a collider, to the component that answers for it.</summary>
public class ComponentTarget : Component
{
    private Component? target;

    /// <summary>Set by the template, or later through <see cref="SetTarget"/>.</summary>
    public Component? Target
    {
        get => target;
        init => target = value;
    }

    public void SetTarget(Component? component) => target = component;
}

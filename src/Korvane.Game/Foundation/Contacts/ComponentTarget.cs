namespace Korvane.Game.Foundation.Contacts;

/// <summary>Points from an object, such as one with a collider, to the component that answers for it.</summary>
public class ComponentTarget : Component
{
    public Component? Target { get; set; }
}

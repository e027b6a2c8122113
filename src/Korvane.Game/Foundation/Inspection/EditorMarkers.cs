namespace Korvane.Game.Foundation.Inspection;

// Marks on authored fields for a content inspector: they tell it how to draw and edit a field, and do nothing at run
// time.

/// <summary>A field drawn as a button that runs the operation of the field's name.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ButtonAttribute : Attribute;

/// <summary>An array with an entry for each value of an enumeration.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class EnumArrayAttribute(string propertyName, Type enumType) : Attribute
{
    public string PropertyName { get; } = propertyName;

    public Type EnumType { get; } = enumType;
}

/// <summary>An enumeration field edited as a set of flags.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class EnumFlagsAttribute : Attribute;

/// <summary>A field that overrides what its owner would otherwise take.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class OverrideAttribute : Attribute;

/// <summary>A field whose edits go through the property of the given name, so that its setter runs.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public class PropertyValueAttribute(string propertyName) : Attribute
{
    public string PropertyName { get; } = propertyName;
}

/// <summary>A field holding one of the renderer's sorting layers.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SortingLayerAttribute(string propertyName) : PropertyValueAttribute(propertyName);

/// <summary>A field holding a link to a resource of the given type, any asset when none is given.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ResourceLinkAttribute(Type? resourceType = null) : Attribute
{
    public Type resourceType { get; } = resourceType ?? typeof(object);
}

/// <summary>A text field holding the name of a scene.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SceneNameAttribute : Attribute;

/// <summary>A vector field drawn on one line.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class VectorCompactAttribute : Attribute;

namespace Korvane.Game.Foundation.Serialization;

/// <summary>The kinds of value that a field can hold.</summary>
public enum SerializedType
{
    Boolean = 1,
    Integer,
    Float,
    String,
    ObjectReference,
    Vector2,
    Vector3,
    Vector4,
    Rect,
    AnimationCurve,
    Bounds,
    Gradient,
    Quaternion,
    Generic,
}

/// <summary>A named parameter that holds one value of a tagged kind.</summary>
public sealed class SerializedValue
{
    private static readonly Dictionary<Type, (SerializedType Tag, object? Empty)> Kinds = new()
    {
        [typeof(bool)] = (SerializedType.Boolean, false),
        [typeof(int)] = (SerializedType.Integer, 0),
        [typeof(Enum)] = (SerializedType.Integer, 0),
        [typeof(float)] = (SerializedType.Float, 0f),
        [typeof(string)] = (SerializedType.String, null),
        [typeof(EngineObject)] = (SerializedType.ObjectReference, null),
        [typeof(Vector2)] = (SerializedType.Vector2, Vector2.Zero),
        [typeof(Vector3)] = (SerializedType.Vector3, Vector3.Zero),
    };

    private Type? valueType;

    public SerializedValue() { }

    /// <exception cref="KeyNotFoundException">The type is not exactly one of those supported.</exception>
    public SerializedValue(Type type, string name)
    {
        ParameterName = name;
        SetParameterType(type);
    }

    /// <inheritdoc cref="SerializedValue(Type, string)"/>
    public SerializedValue(object value, string name)
        : this(value.GetType(), name) => Value = value;

    public string ParameterName { get; init; } = "";

    public SerializedType ParameterType { get; private set; }

    /// <summary>Nothing is kept while there is no tag.</summary>
    public object? Value
    {
        get;
        set
        {
            if (valueType is null)
                return;
            if (value is not null && !valueType.IsInstanceOfType(value))
                throw new InvalidCastException($"{ParameterName} holds values of the kind {ParameterType}.");
            field = value;
        }
    }

    public void SetParameterType(Type type)
    {
        (ParameterType, var empty) = Kinds[type];
        valueType = empty?.GetType() ?? type;
        Value = empty;
    }
}

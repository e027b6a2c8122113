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

/// <summary>
/// A named parameter that holds one value of a tagged kind. Each kind keeps its own value, so changing the tag
/// brings back what that kind held; kinds without a value of their own hold nothing.
/// </summary>
public sealed class SerializedValue
{
    /// <summary>The tag of a value by its exact type.</summary>
    public static readonly IReadOnlyDictionary<Type, SerializedType> TypeDict = new Dictionary<Type, SerializedType>
    {
        [typeof(bool)] = SerializedType.Boolean,
        [typeof(int)] = SerializedType.Integer,
        [typeof(float)] = SerializedType.Float,
        [typeof(string)] = SerializedType.String,
        [typeof(EngineObject)] = SerializedType.ObjectReference,
        [typeof(Vector2)] = SerializedType.Vector2,
        [typeof(Vector3)] = SerializedType.Vector3,
        [typeof(Enum)] = SerializedType.Integer,
    };

    private bool boolValue;
    private int intValue;
    private float floatValue;
    private string? stringValue;
    private EngineObject? objectValue;
    private Vector2 vector2Value;
    private Vector3 vector3Value;

    public SerializedValue() { }

    /// <summary>Sets the tag only.</summary>
    public SerializedValue(SerializedType type, string name)
    {
        ParameterName = name;
        ParameterType = type;
    }

    /// <exception cref="KeyNotFoundException">The value's exact type has no tag.</exception>
    public SerializedValue(object value, string name)
        : this(TypeDict[value.GetType()], name) => Value = value;

    public string ParameterName { get; init; } = "";

    public SerializedType ParameterType { get; private set; }

    /// <exception cref="InvalidCastException">Set to a value that the tag's kind cannot hold.</exception>
    public object? Value
    {
        get =>
            ParameterType switch
            {
                SerializedType.Boolean => boolValue,
                SerializedType.Integer => intValue,
                SerializedType.Float => floatValue,
                SerializedType.String => stringValue,
                SerializedType.ObjectReference => objectValue,
                SerializedType.Vector2 => vector2Value,
                SerializedType.Vector3 => vector3Value,
                _ => null,
            };
        set
        {
            switch (ParameterType)
            {
                case SerializedType.Boolean:
                    boolValue = As<bool>(value);
                    break;
                case SerializedType.Integer:
                    intValue = As<int>(value);
                    break;
                case SerializedType.Float:
                    floatValue = As<float>(value);
                    break;
                case SerializedType.String:
                    stringValue = value is null ? null : As<string>(value);
                    break;
                case SerializedType.ObjectReference:
                    objectValue = value is null ? null : As<EngineObject>(value);
                    break;
                case SerializedType.Vector2:
                    vector2Value = As<Vector2>(value);
                    break;
                case SerializedType.Vector3:
                    vector3Value = As<Vector3>(value);
                    break;
            }
        }
    }

    public void SetParameterType(SerializedType type) => ParameterType = type;

    private T As<T>(object? value) =>
        value is T typed
            ? typed
            : throw new InvalidCastException($"{ParameterName} holds values of the kind {ParameterType}.");
}

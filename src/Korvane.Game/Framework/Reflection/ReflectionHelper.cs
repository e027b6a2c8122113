/*
 * Looks up properties, fields and methods by name, then reads them, writes them or wraps them in
 * delegates. For properties and fields, FlagsFor turns the presence of an object into the choice
 * between instance and static members, and the typed delegate methods all end in Bind. A null type
 * or a name that isn't found gives null or a default, and the setters then do nothing.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Korvane.Game.Framework.Reflection;

/// <summary>Reaches members of any visibility by name: an object's when one is given, else the type's static ones.</summary>
public static class ReflectionHelper
{
    public static PropertyInfo? GetPropertyInfo(Type? type, object? obj, string propertyName) =>
        type?.GetProperty(propertyName, FlagsFor(obj));

    public static FieldInfo? GetFieldInfo(Type? type, object? obj, string fieldName) =>
        type?.GetField(fieldName, FlagsFor(obj));

    /// <summary>
    /// A missing property and one that holds null both give the default, so the caller can't tell
    /// them apart. The cast unboxes exactly: a boxed int read as long throws InvalidCastException.
    /// </summary>
    public static T? GetPropertyValue<T>(Type? type, object? obj, string propertyName) =>
        GetPropertyInfo(type, obj, propertyName)?.GetValue(obj) is { } value ? (T)value : default;

    public static T? GetFieldValue<T>(Type? type, object? obj, string fieldName) =>
        GetFieldInfo(type, obj, fieldName)?.GetValue(obj) is { } value ? (T)value : default;

    public static void SetPropertyValue(Type? type, object? obj, string propertyName, object? value) =>
        GetPropertyInfo(type, obj, propertyName)?.SetValue(obj, value);

    public static void SetFieldValue(Type? type, object? obj, string fieldName, object? value) =>
        GetFieldInfo(type, obj, fieldName)?.SetValue(obj, value);

    public static T? CreateDelegateToPropertyGet<T>(
        Type? type,
        object? obj,
        string propertyName,
        bool throwOnBindFailure
    )
        where T : Delegate => Bind<T>(GetPropertyInfo(type, obj, propertyName)?.GetMethod, obj, throwOnBindFailure);

    public static T? CreateDelegateToPropertySet<T>(
        Type? type,
        object? obj,
        string propertyName,
        bool throwOnBindFailure
    )
        where T : Delegate => Bind<T>(GetPropertyInfo(type, obj, propertyName)?.SetMethod, obj, throwOnBindFailure);

    /// <summary>
    /// The caller's flags decide which methods are seen here, not the instance. A name with several
    /// matching overloads makes GetMethod throw AmbiguousMatchException.
    /// </summary>
    public static T? CreateDelegateToMethod<T>(
        Type? objectType,
        string methodName,
        BindingFlags bindingFlags,
        bool throwOnBindFailure,
        object? objectInstance = null
    )
        where T : Delegate =>
        Bind<T>(objectType?.GetMethod(methodName, bindingFlags), objectInstance, throwOnBindFailure);

    /// <summary>For a static method: a delegate of whatever type its signature needs.</summary>
    public static Delegate? CreateDelegateToMethod(Type? objectType, string methodName, BindingFlags bindingFlags) =>
        objectType?.GetMethod(methodName, bindingFlags) is { } method
            ? method.CreateDelegate(
                Expression.GetDelegateType([
                    .. method.GetParameters().Select(it => it.ParameterType),
                    method.ReturnType,
                ])
            )
            : null;

    /// <summary>
    /// The flag governs only a signature that doesn't fit T: it throws when true and gives null
    /// when false. A method that wasn't found gives null either way.
    /// </summary>
    private static T? Bind<T>(MethodInfo? method, object? obj, bool throwOnBindFailure)
        where T : Delegate =>
        method is null ? null : (T?)Delegate.CreateDelegate(typeof(T), obj, method, throwOnBindFailure);

    private static BindingFlags FlagsFor(object? obj) =>
        BindingFlags.Public | BindingFlags.NonPublic | (obj is null ? BindingFlags.Static : BindingFlags.Instance);
}

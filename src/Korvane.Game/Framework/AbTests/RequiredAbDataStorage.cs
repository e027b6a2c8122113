using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Collections;
using Korvane.Game.Foundation.Singletons;
using Korvane.Game.Framework.Reflection;

namespace Korvane.Game.Framework.AbTests;

/// <summary>The A/B test data types of which the application needs a default object.</summary>
public sealed class RequiredAbDataStorage : AssetSingleton<RequiredAbDataStorage>
{
    private static readonly Lazy<TypeTable> DataTypes = new(() =>
        TypeTable.Of(type =>
            typeof(IAbTestData).IsAssignableFrom(type)
            && type is { IsAbstract: false, IsInterface: false, ContainsGenericParameters: false }
            && type.GetConstructor(Type.EmptyTypes) is not null
        )
    );

    /// <summary>Assembly-qualified names.</summary>
    public List<string> RequiredAbDataClasses { get; init; } = [];

    public void AddTestData(Type type) => RequiredAbDataClasses.AddExclusive(type.AssemblyQualifiedName!);

    public void RemoveTestData(Type type) => RequiredAbDataClasses.Remove(type.AssemblyQualifiedName!);

    /// <summary>
    /// A name that stands for none of the game's A/B test data classes that can be made leaves a null in its place, so
    /// that nothing else is ever made from it.
    /// </summary>
    public List<Type?> GetAllTestDataTypes() =>
        RequiredAbDataClasses.ConvertAll(name =>
        {
            var type = DataTypes.Value.Find(name);
            if (type is null)
                Log.Warning($"{name} is not one of the game's A/B test data classes, and is left out.");
            return type;
        });
}

/// <summary>Marks a field whose type belongs in <see cref="RequiredAbDataStorage"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RequiredAbDataAttribute : Attribute;

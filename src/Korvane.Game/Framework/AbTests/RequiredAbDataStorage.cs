using Korvane.Game.Foundation.Collections;
using Korvane.Game.Foundation.Singletons;
using Korvane.Game.Framework.Reflection;

namespace Korvane.Game.Framework.AbTests;

/// <summary>The A/B test data types of which the application needs a default object.</summary>
public sealed class RequiredAbDataStorage : AssetSingleton<RequiredAbDataStorage>
{
    /// <summary>Assembly-qualified names.</summary>
    public List<string> RequiredAbDataClasses { get; init; } = [];

    public void AddTestData(Type type) => RequiredAbDataClasses.AddExclusive(type.AssemblyQualifiedName!);

    public void RemoveTestData(Type type) => RequiredAbDataClasses.Remove(type.AssemblyQualifiedName!);

    /// <summary>A name that stands for no type leaves a null in its place.</summary>
    public List<Type?> GetAllTestDataTypes() => RequiredAbDataClasses.ConvertAll(TypeFinder.Find);
}

/// <summary>Marks a field whose type belongs in <see cref="RequiredAbDataStorage"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class RequiredAbDataAttribute : Attribute;

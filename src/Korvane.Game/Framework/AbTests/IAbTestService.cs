namespace Korvane.Game.Framework.AbTests;

/// <summary>Holds one object of each A/B test data type, filled in for this player's test group.</summary>
// PENDING(online): the members that concern the manifest and the test groups.
public interface IAbTestService
{
    T? GetTestData<T>()
        where T : class, IAbTestData;
}

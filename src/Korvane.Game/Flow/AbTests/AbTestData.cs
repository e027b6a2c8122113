using Korvane.Game.Foundation.Singletons;
using Korvane.Game.Framework.AbTests;

namespace Korvane.Game.Flow.AbTests;

/// <summary>The test data that belong to this game rather than to a module.</summary>
public interface IProjectSpecificAbTestData : IAbTestData;

/// <summary>The game's own A/B test values. It has none yet, and holds the game's place among the test data.</summary>
public sealed class AbTestData : Singleton<AbTestData>, IProjectSpecificAbTestData;

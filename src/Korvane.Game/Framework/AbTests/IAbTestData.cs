namespace Korvane.Game.Framework.AbTests;

/// <summary>An object of settings that the A/B test service overwrites, member by member, by their names.</summary>
public interface IAbTestData;

/// <summary>The remote switch of the whole application.</summary>
public sealed class RemoteAvailabilityAbTestData : IAbTestData
{
    public bool IsApplicationEnabled { get; set; } = true;
}

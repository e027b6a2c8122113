using Korvane.Engine.Assets;
using Korvane.Game.Foundation;

namespace Korvane.Game.Flow.Tutorials;

/// <summary>The guided walks through the menus. Each is offered only when the one before it is complete.</summary>
public sealed class UiTutorialsStorage : DataAsset
{
    public required IReadOnlyList<UiTutorialSequenceConfig> Configs { get; init; }

    public IReadOnlyDictionary<string, UiTutorialSequenceConfig> ConfigsDictionary =>
        field ??= Configs.ToDictionary(config => config.Id);
}

/// <summary>One guided walk.</summary>
/// <param name="IsEnabledAfterBattle">The number of the first battle before which it is offered.</param>
public sealed record UiTutorialSequenceConfig(
    string Id,
    int IsEnabledAfterBattle,
    IReadOnlyList<UiTutorialPartConfig> Parts
)
{
    public IReadOnlyList<string> ImportantPartIds =>
        field ??= [.. Parts.Where(part => part.IsImportant).Select(part => part.Id)];

    public UiTutorialPartConfig GetPartById(string partId) =>
        Parts.FirstOrDefault(part => part.Id == partId)
        ?? throw new UiTutorialException($"Couldn't find part with id {partId}");
}

/// <summary>One step of a walk: the element that it points at, and how.</summary>
// PENDING(tutorial): the hand and text settings, and the rest of the step.
public sealed record UiTutorialPartConfig(string Id, string UiElementAlias)
{
    /// <summary>Whether the walk is incomplete without this step.</summary>
    public bool IsImportant { get; init; } = true;
}

/// <summary>The ids of the walks.</summary>
public sealed class UiTutorialSequenceIds : ConstantsContainer<UiTutorialSequenceIds, string>
{
    public const string Chest = "chest";
    public const string Upgrades = "upgrades";
    public const string PostUpgrades = "post_upgrades";
    public const string Progression = "progression";
    public const string PostProgression = "post_progression";
}

/// <summary>A walk or a step that is not configured was asked for.</summary>
public sealed class UiTutorialException(string message) : Exception(message);

using Korvane.Game.Flow.Tutorials;

namespace Korvane.Content.Tutorials;

/// <summary>What the game teaches, and when.</summary>
// PENDING(tutorial): the lessons and the walks' steps; nothing is taught yet.
public static class Curriculum
{
    public static readonly Template<TutorialService> Service = Template.Of(
        "Services/TutorialService",
        root =>
            root.Add(
                new TutorialService
                {
                    TutorialGameConfigs = new(),
                    UiTutorialsStorage = new()
                    {
                        Configs =
                        [
                            .. UiTutorialSequenceIds.AllConstantValues.Select(id => new UiTutorialSequenceConfig(
                                id,
                                int.MaxValue,
                                []
                            )),
                        ],
                    },
                }
            )
    );
}

using Korvane.Game.Foundation.Pools;
using Korvane.Game.Ui.Items;

namespace Korvane.Game.Flow.Tutorials.Screens;

/// <summary>One step of a walk on its screen: it highlights its element while shown.</summary>
public class BasicUiTutorial(string sequenceId, UiTutorialPartConfig part, ITutorialService tutorialService)
    : IUiShowable,
        IUiHiddenable
{
    public string SequenceId => sequenceId;
    public string PartId => part.Id;
    public string UiElementAlias => part.UiElementAlias;
    public ITutorialService TutorialService => tutorialService;

    public virtual void OnShow() =>
        tutorialService.HighlightUiElement(tutorialService.GetUiTutorialSequenceConfig(sequenceId).GetPartById(PartId));

    public virtual void OnHidden() => tutorialService.ResetUiElementHighlight(UiElementAlias);
}

/// <summary>A step that shows something of its screen's.</summary>
public interface IInstantiatableTutorial
{
    ITutorialInstantiateSettings? InstantiateSettings { get; set; }
}

/// <summary>A step that also puts up an object its screen supplies, for as long as it is shown.</summary>
/// <remarks>Before its screen has said what and where, it only highlights.</remarks>
public sealed class InstantiatingUiTutorial(
    string sequenceId,
    UiTutorialPartConfig part,
    ITutorialService tutorialService
) : BasicUiTutorial(sequenceId, part, tutorialService), IInstantiatableTutorial
{
    private SceneObject? tutorialInstance;

    public ITutorialInstantiateSettings? InstantiateSettings { get; set; }

    public override void OnShow()
    {
        if (InstantiateSettings is { } settings && tutorialInstance is null)
            tutorialInstance = ObjectCreator.CreateObject(settings.TutorialTemplate, settings.Parent);
        base.OnShow();
    }

    public override void OnHidden()
    {
        base.OnHidden();
        if (tutorialInstance is null)
            return;
        if (tutorialInstance.IsAlive)
            ObjectCreator.DestroyObject(tutorialInstance);
        tutorialInstance = null;
    }
}

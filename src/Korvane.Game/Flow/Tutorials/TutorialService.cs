/*
 * Decides which battles and menu walks are lessons by comparing the saved battle count and saved
 * steps with the configured data, and points out elements of the UI with a wall, a hand and a
 * text. Elements are registered under an alias first; showing, hiding or highlighting an alias
 * without any does nothing. A highlight goes through Lock, which finds the element and puts up the
 * wall if needed, and then through Overlay for the hand and the text. ResetUiElementHighlight
 * takes all of this down and brings the overlays back under this component.
 */
using Korvane.Game.Battle.Level;
using Korvane.Game.Battle.Tanks;
using Korvane.Game.Data.Saves;
using Korvane.Game.Flow.Tutorials.Elements;
using Korvane.Game.Foundation;
using Korvane.Game.Foundation.Pools;
using Korvane.Game.Framework.Startup;
using Korvane.Game.Opponent.Ai.Planning;
using Korvane.Game.Opponent.Ai.Tuning;
using Korvane.Game.Ui.Items;

namespace Korvane.Game.Flow.Tutorials;

/// <inheritdoc cref="ITutorialService"/>
/// <remarks>It keeps no progress of its own: every answer is read from the save data.</remarks>
[InitQueueService(500, typeof(ITutorialService))]
public sealed class TutorialService : Component, ITutorialService
{
    private readonly TutorialGameEvents tutorialGameEvents = new();
    private Dictionary<string, List<TutorialUiElementBase>>? uiElements;
    private TutorialLockWall? lockWall;
    private TutorialHand? tutorialHand;
    private TutorialText? tutorialText;

    public required TutorialGameConfigs TutorialGameConfigs { get; init; }

    public required UiTutorialsStorage UiTutorialsStorage { get; init; }

    /// <summary>The wall's; a locked element is drawn two above it, and its advice three.</summary>
    public int LockSortingOrder { get; init; } = 400;

    public required Template<TutorialLockWall> LockWallTemplate { get; init; }
    public required Template<TutorialHand> TutorialHandTemplate { get; init; }
    public required Template<TutorialText> TutorialTextTemplate { get; init; }

    public IReadOnlyTutorialGameEvents TutorialGameEvents => tutorialGameEvents;

    /// <summary>
    /// The count is of battles already behind the player: with TutorialGamesCount 3, counts 0, 1
    /// and 2 give true and 3 gives false.
    /// </summary>
    public bool ShouldLoadTutorialLevel => BattlesPlayed < TutorialGameConfigs.TutorialGamesCount;

    public bool ShouldSkipResultScreen => BattlesPlayed < TutorialGameConfigs.GamesCountWithoutResult;

    public bool ShouldSkipStartScreen => BattlesPlayed < TutorialGameConfigs.ContinuousGamesCount;

    /// <summary>
    /// Turned round from the three above: with UnskippableGamesCount 2 it is false at counts 0 and
    /// 1. While the count stands still, GetTutorialGameConfig finds the same script again.
    /// </summary>
    public bool ShouldIncrementBattleStatisticsOnFailOrExit =>
        BattlesPlayed >= TutorialGameConfigs.UnskippableGamesCount;

    public int TerrainIndex => 0;

    /// <summary>
    /// Read afresh at each use, so the answers change as soon as the saved count does.
    /// </summary>
    private static int BattlesPlayed => CachedServices.PlayerPrefs.BattleStatistic.TotalBattlesCount;

    private static ITutorialPrefs Progress => CachedServices.PlayerPrefs.Tutorial;

    /// <summary>
    /// Matched by BattleIndex, not by place in the list. The first match wins, and a count without
    /// a script gives null.
    /// </summary>
    public TutorialGameConfig? GetTutorialGameConfig() =>
        TutorialGameConfigs.Configs.FirstOrDefault(config => config.BattleIndex == BattlesPlayed);

    /// <summary>
    /// Null when the continuous battles are over, even if a script exists for this count, and also
    /// when no script matches it.
    /// </summary>
    public AiPlanner? CreateScriptedAiPlanner(AiConfig aiConfig, TankController ownTank, AiBattlefield battlefield) =>
        ShouldSkipStartScreen && GetTutorialGameConfig() is { } script
            ? new TutorialAiPlanner(aiConfig, ownTank, battlefield, script)
            : null;

    public bool ShouldShowUiTutorial(string sequenceId)
    {
        // Comes first so that an unknown id throws here; otherwise TakeWhile would run through the
        // whole list and give its last walk as the previous one.
        var sequence = GetUiTutorialSequenceConfig(sequenceId);
        var previous = UiTutorialsStorage.Configs.TakeWhile(config => config.Id != sequenceId).LastOrDefault();
        // The walk about to be offered counts the coming battle: with IsEnabledAfterBattle 3 it
        // opens at two battles played, since 2 + 1 >= 3. The first walk in the storage has no
        // previous one to wait for.
        return (previous is null || IsUiTutorialComplete(previous.Id))
            && BattlesPlayed + 1 >= sequence.IsEnabledAfterBattle
            && !IsUiTutorialComplete(sequenceId)
            && HasSomethingToShow(sequenceId);
    }

    public UiTutorialSequenceConfig GetUiTutorialSequenceConfig(string sequenceId) =>
        UiTutorialsStorage.ConfigsDictionary.GetValueOrDefault(sequenceId)
        ?? throw new UiTutorialException($"Sequence id {sequenceId} is not present in ui tutorials storage");

    public bool IsUiTutorialComplete(string sequenceId) =>
        Progress.IsTutorialComplete(sequenceId, ImportantPartsOf(sequenceId));

    public IReadOnlyList<string> GetIncompleteUiTutorialIds(string sequenceId) =>
        Progress.GetIncompleteTutorialIds(sequenceId, ImportantPartsOf(sequenceId));

    public void MarkUiTutorialsIncomplete(string sequenceId, IEnumerable<string> partIds) =>
        Progress.MarkTutorialsIncomplete(sequenceId, partIds);

    public void MarkUiTutorialComplete(string sequenceId, string partId) =>
        Progress.MarkTutorialComplete(sequenceId, partId);

    public void MarkUiTutorialComplete(string sequenceId)
    {
        // Marking the important parts is enough, because IsUiTutorialComplete asks about the same
        // list.
        foreach (var partId in ImportantPartsOf(sequenceId))
            MarkUiTutorialComplete(sequenceId, partId);
    }

    public void RegisterUiElement(string uiElementAlias, TutorialUiElementBase element)
    {
        var holders = (uiElements ??= []).TryGetValue(uiElementAlias, out var list)
            ? list
            : uiElements[uiElementAlias] = [];
        // Removing first keeps an element from being listed twice and moves one registered again
        // to the end, where FindElement looks first.
        holders.Remove(element);
        holders.Add(element);
        tutorialGameEvents.RegisterUiElement(uiElementAlias, element);
    }

    /// <remarks>Only this element goes: another under the alias, such as a later screen's, stays.</remarks>
    public void UnregisterUiElement(string uiElementAlias, TutorialUiElementBase element)
    {
        if (uiElements is null)
            return;
        // The list stays in the dictionary even when emptied, which is why FindElement checks its
        // count.
        if (uiElements.TryGetValue(uiElementAlias, out var holders))
            holders.Remove(element);
        tutorialGameEvents.UnregisterUiElement(uiElementAlias, element);
    }

    /// <summary>Every element under the alias, so that a control stays as it was told whichever side's bar is on show.</summary>
    public void ShowUiElement(string uiElementAlias)
    {
        foreach (var element in ElementsUnder(uiElementAlias))
            element.Show();
    }

    /// <inheritdoc cref="ShowUiElement"/>
    public void HideUiElement(string uiElementAlias)
    {
        foreach (var element in ElementsUnder(uiElementAlias))
            element.Hide();
    }

    public void HighlightUiElement(UiTutorialPartConfig partConfig)
    {
        if (Lock(partConfig.UiElementAlias, partConfig.ShouldLock) is not { } element)
            return;
        var (screen, wallOrder) = ScreenOf(element);
        var (hand, text) = (partConfig.HandSettings, partConfig.TextSettings);
        // Stays null when the step shows no hand, and the text is then shown without one.
        TutorialHand? pointer = null;
        if (hand.ShowHand)
        {
            pointer = Overlay(ref tutorialHand, TutorialHandTemplate);
            pointer.Show(element.SceneObject, hand.Position, hand.HandAnimation, hand.IsFlippedHorizontally);
        }
        if (text.ShowText)
            Overlay(ref tutorialText, TutorialTextTemplate)
                .Show(
                    element.SceneObject,
                    text.Position,
                    CachedServices.Localization.GetTextForKey(text.LocalizationKey),
                    text.Width,
                    element is UiTutorialUiElement { Target: { } control } ? control : null,
                    (screen, wallOrder + 3),
                    pointer
                );
    }

    /// <summary>
    /// The variant for steps without a UiTutorialPartConfig: it can lock and point, but shows no
    /// text and never flips the hand.
    /// </summary>
    public void HighlightUiElement(
        string uiElementAlias,
        bool shouldLock,
        string handAnimationAlias,
        Vector2 handPositionCorrection
    )
    {
        if (Lock(uiElementAlias, shouldLock) is not { } element)
            return;
        // HandSettings is built only for its ShowHand rule, so both "none" and an empty alias
        // leave the hand out.
        if (new HandSettings(handAnimationAlias).ShowHand)
            Overlay(ref tutorialHand, TutorialHandTemplate)
                .Show(element.SceneObject, handPositionCorrection, handAnimationAlias, isReversed: false);
    }

    public void ResetUiElementHighlight(string uiElementAlias)
    {
        // The overlays are shared by all aliases, so they are put away whichever element they were
        // shown for; only the last step depends on the alias. Park gives null for an overlay that
        // was never made or went with its screen, and Hide is then skipped.
        Park(tutorialHand)?.Hide();
        Park(tutorialText)?.Hide();
        Park(lockWall)?.Hide();
        FindElement(uiElementAlias)?.ResetHighlight();
    }

    public void ResetBattleRewards()
    {
        CachedServices.ProgressionService.ResetAll();
        CachedServices.ChestService.ResetChests();
    }

    /// <summary>
    /// The latest of the elements under the alias that is on show, or else the latest: a battle makes a weapon bar
    /// for each side, and only the acting side's is shown.
    /// </summary>
    private IReadOnlyList<TutorialUiElementBase> ElementsUnder(string alias) =>
        uiElements?.GetValueOrDefault(alias) ?? [];

    /// <summary>
    /// Searches from the end: with A on show and B registered later but hidden, it gives A; with
    /// both hidden, B.
    /// </summary>
    private TutorialUiElementBase? FindElement(string alias) =>
        uiElements?.GetValueOrDefault(alias) is { Count: > 0 } holders
            ? holders.LastOrDefault(element => element.SceneObject.IsActiveInHierarchy) ?? holders[^1]
            : null;

    private TutorialUiElementBase? Lock(string alias, bool shouldLock)
    {
        if (FindElement(alias) is not { } element)
            return null;
        var (screen, wallOrder) = ScreenOf(element);
        // Highlight decides whether the wall is needed. With a wall order of 400 the element is
        // handed 401, and HighlightUiElement gives the text 403, so both orders must move along
        // with the wall's.
        if (element.Highlight(shouldLock, wallOrder + 1))
            Overlay(ref lockWall, LockWallTemplate).Show(wallOrder, screen);
        return element;
    }

    /// <summary>
    /// The screen that the element is on, where the wall lies so that it goes with the screen and no row, clip or fade
    /// of the element's own parents bends it; and the wall's order, above that screen even when screens have stacked
    /// past <see cref="LockSortingOrder"/>.
    /// </summary>
    private (SceneObject Screen, int WallOrder) ScreenOf(TutorialUiElementBase element)
    {
        var node = element.SceneObject;
        // Climbs until a node yields an IUiItem or has no parent left; in the second case the root
        // serves as the screen.
        while (node.Parent is { } parent && node.Find<IUiItem>() is null)
            node = parent;
        // A screen at order 450 puts the wall at 451, while one at 10 gives 11, which the Max
        // below raises to the default 400.
        var order = node.Find<IUiItem>() is { } screen ? screen.SortingOrder + 1 : LockSortingOrder;
        return (node, Math.Max(LockSortingOrder, order));
    }

    /// <summary>
    /// Made at first use and kept. They stand in the screens while shown, so one whose screen went with it is made
    /// again.
    /// </summary>
    private T Overlay<T>(ref T? overlay, Template<T> template)
        where T : Component
    {
        // A destroyed overlay still leaves a reference in the field, so a null check alone would
        // hand out a dead object.
        if (overlay is null || !overlay.SceneObject.IsAlive)
            overlay = ObjectCreator.CreateObject(template, SceneObject);
        return overlay;
    }

    /// <summary>Brings a put-away overlay home, out of the screen that it was shown in.</summary>
    private T? Park<T>(T? overlay)
        where T : Component
    {
        if (overlay is null || !overlay.SceneObject.IsAlive)
            return null;
        // Left under the screen, the overlay would be destroyed along with it and have to be made
        // again.
        overlay.SceneObject.SetParent(SceneObject, keepWorldPlacement: false);
        return overlay;
    }

    private static bool HasSomethingToShow(string sequenceId)
    {
        var (chests, road) = (CachedServices.ChestService, CachedServices.ProgressionService);
        // A walk is held back while its lesson couldn't be carried out: the chest walk until the
        // current bonus chest can be bought, the progression walk until experience reaches the
        // target of entry 1. Other ids pass.
        return sequenceId switch
        {
            UiTutorialSequenceIds.Chest => chests.GetChest(chests.CurrentBonusChestId).CanBeBought,
            UiTutorialSequenceIds.Progression => road.Experience >= road.GetProgressData(1).TargetExperience,
            _ => true,
        };
    }

    private IReadOnlyList<string> ImportantPartsOf(string sequenceId) =>
        GetUiTutorialSequenceConfig(sequenceId).ImportantPartIds;
}

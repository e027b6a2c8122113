/*
 * Turns announcement events into pooled banners, keeping the regular ones in a dictionary by id
 * and the combo banner in a single field. A banner leaves through its own OnHidden event or
 * through a direct call, and both ways end in a release method that unsubscribes, forgets the
 * banner and returns it to GameplayPool. Initialize must precede OnShow, as it supplies the events
 * and indexes the templates.
 */
using Korvane.Game.Battle.Perfects;
using Korvane.Game.Foundation.Pools;
using Korvane.Game.Ui.Items;

namespace Korvane.Game.Ui.Hud.Banners;

/// <summary>The banner of one announcement, and where it appears.</summary>
public sealed record PerfectRegularTemplatePair(
    string Id,
    Template<PerfectRegularPresenter> Template,
    SceneObject Anchor
);

/// <summary>The banner that counts hits, and where it appears.</summary>
public sealed record PerfectComboTemplatePair(Template<PerfectComboPresenter> Template, SceneObject Anchor);

/// <summary>An announcement has no banner.</summary>
public sealed class PerfectException(string message) : Exception(message);

/// <summary>Shows the battle's announcements: at most one banner for each id, and one that counts a turn's hits.</summary>
public sealed class PerfectController : Component, IUiShowable, IUiHiddenable
{
    private readonly Dictionary<string, PerfectRegularPresenter> activeRegularPresenters = [];
    private Dictionary<string, PerfectRegularTemplatePair> regularTemplatesDictionary = [];
    private PerfectComboPresenter? activeComboPresenter;
    private IReadOnlyPerfectEvents? perfectEvents;

    public required IReadOnlyList<PerfectRegularTemplatePair> RegularTemplates { get; init; }
    public required PerfectComboTemplatePair ComboTemplate { get; init; }

    /// <summary>Seconds after the last hit.</summary>
    public float ComboDisappearDelay { get; init; } = 1;

    /// <summary>
    /// Ids in RegularTemplates must be unique, because ToDictionary throws on a duplicate.
    /// </summary>
    public void Initialize(IReadOnlyPerfectEvents events) =>
        (perfectEvents, regularTemplatesDictionary) = (events, RegularTemplates.ToDictionary(pair => pair.Id));

    public void OnShow()
    {
        perfectEvents.Required().OnPerfectCreated += ShowRegular;
        perfectEvents.Required().OnComboPerfectCreated += ShowCombo;
    }

    public void OnHidden()
    {
        perfectEvents.Required().OnPerfectCreated -= ShowRegular;
        perfectEvents.Required().OnComboPerfectCreated -= ShowCombo;
        // Released after unsubscribing, so that no announcement can add a banner behind the
        // clean-up.
        ReleaseAllRegular();
        ReleaseCombo();
    }

    private void ShowRegular(string id)
    {
        // The old banner with this id goes back to the pool first; overwriting its entry would
        // leave it subscribed but out of reach of ReleaseAllRegular.
        if (activeRegularPresenters.TryGetValue(id, out var repeated))
            Release(repeated);
        if (!regularTemplatesDictionary.TryGetValue(id, out var pair))
            throw new PerfectException($"Perfect with id {id} wasn't set in PerfectController");
        // This id clears the other regular banners before its own appears. The combo banner stays.
        if (id == PerfectIds.ToughNut)
            ReleaseAllRegular();

        var banner = ObjectCreator.CreateObject(pair.Template, SceneObject, PoolHolder.GameplayPool);
        banner.Initialize(id, pair.Anchor);
        // Release removes this handler again, so a banner reused from the pool does not call back
        // twice.
        banner.OnHidden += Release;
        activeRegularPresenters[id] = banner;
    }

    private void ShowCombo(int count)
    {
        // One banner serves a whole run: count 1 creates it, 2 and 3 go straight to Show, until
        // ReleaseCombo empties the field.
        if (activeComboPresenter is null)
        {
            activeComboPresenter = ObjectCreator.CreateObject(
                ComboTemplate.Template,
                SceneObject,
                PoolHolder.GameplayPool
            );
            activeComboPresenter.Initialize(ComboDisappearDelay, ComboTemplate.Anchor);
            activeComboPresenter.OnHidden += ReleaseCombo;
        }
        activeComboPresenter.Show(count);
    }

    /// <summary>
    /// Works on a copy, because each Hide leads to Release, which removes an entry from the
    /// dictionary.
    /// </summary>
    private void ReleaseAllRegular() => activeRegularPresenters.Values.ToList().ForEach(banner => banner.Hide());

    private void Release(PerfectRegularPresenter banner)
    {
        banner.OnHidden -= Release;
        activeRegularPresenters.Remove(banner.Id);
        ObjectCreator.DestroyObject(banner.SceneObject, PoolHolder.GameplayPool);
    }

    private void ReleaseCombo()
    {
        // Without a combo banner there is nothing to release, so OnHidden may call this at any
        // time.
        if (activeComboPresenter is not { } banner)
            return;
        banner.OnHidden -= ReleaseCombo;
        activeComboPresenter = null;
        ObjectCreator.DestroyObject(banner.SceneObject, PoolHolder.GameplayPool);
    }
}

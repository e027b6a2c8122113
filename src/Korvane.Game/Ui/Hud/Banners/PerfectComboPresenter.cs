/*
 * Shows a running hit count on one banner and starts hiding it when no new count arrives for
 * disappearDelay seconds. Each Show writes the number and restarts that timer; when it runs out,
 * StartHiding sets the hide trigger, and Hide later raises OnHidden so that the owner can release
 * the banner. Initialize has to run before each reuse, since it clears wasShown and the triggers.
 */
using Korvane.Engine.Animation;
using Korvane.Engine.Tweens;
using Korvane.Engine.Ui;

namespace Korvane.Game.Ui.Hud.Banners;

/// <summary>The banner that stays for as long as hits keep coming. Its hide animation calls <see cref="Hide"/>.</summary>
public sealed class PerfectComboPresenter : Component
{
    private float disappearDelay;
    private bool wasShown;

    public event Action? OnHidden;

    public required PerfectCombo Perfect { get; init; }

    public void Initialize(float disappearDelay, SceneObject parent)
    {
        (this.disappearDelay, wasShown) = (disappearDelay, false);
        Perfect.Initialize();
        SceneObject.SetParent(parent, keepWorldPlacement: false);
        Transform.LocalPosition = Vector2.Zero;
    }

    public void Show(int count)
    {
        // The first count only writes the text, and later ones also set the add trigger: of 1, 2
        // and 3, only 2 and 3 jump.
        if (wasShown)
            Perfect.Add($"{count}");
        else
            Perfect.Show($"{count}");
        wasShown = true;

        // The old timer goes first: with a delay of 1, hits at 0 and 0.6 seconds start the hiding
        // at 1.6, not at 1.
        Tween.KillAll(this);
        Tween.After(disappearDelay, StartHiding).OwnedBy(this);
    }

    public void StartHiding()
    {
        Tween.KillAll(this);
        Perfect.Hide();
    }

    public void Hide() => OnHidden?.Invoke();

    protected override void WhenDisabled() => Tween.KillAll(this);
}

/// <summary>The number on the combo banner, and the animator that makes it jump.</summary>
public sealed class PerfectCombo : Component
{
    public const string AddTriggerId = "add";
    public const string HideTriggerId = "hide";

    public required Label PerfectText { get; init; }
    public required Animator Animator { get; init; }

    public void Initialize()
    {
        Animator.ResetTrigger(AddTriggerId);
        Animator.ResetTrigger(HideTriggerId);
    }

    public void Show(string text) => PerfectText.Text = text;

    public void Add(string text)
    {
        Show(text);
        // A hide trigger that is still pending could otherwise take the banner away just after a
        // new hit.
        Animator.ResetTrigger(HideTriggerId);
        Animator.SetTrigger(AddTriggerId);
    }

    public void Hide() => Animator.SetTrigger(HideTriggerId);
}

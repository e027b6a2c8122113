using Korvane.Engine.Ui;

namespace Korvane.Game.Ui.Widgets.Feedback;

/// <summary>Answers a button's clicks with a sound and a vibration.</summary>
public abstract class ButtonFeedbackPlayerBase : Component
{
    public required Button Button { get; init; }

    public bool PlayOnClick { get; set; } = true;

    public abstract void Play();

    protected override void WhenEnabled()
    {
        if (PlayOnClick)
            Button.Clicked += Play;
    }

    protected override void WhenDisabled() => Button.Clicked -= Play;
}

/// <summary>Gives every click the same answer.</summary>
public sealed class UIButtonFeedbackPlayer : ButtonFeedbackPlayerBase
{
    public required UIFeedbackConfig FeedbackConfig { get; set; }

    public override void Play() => FeedbackConfig.Play();
}

/// <summary>Answers in one of two ways: for a button that can be pressed even when what it offers is out of reach.</summary>
public sealed class UIButtonStateFeedbackPlayer : ButtonFeedbackPlayerBase
{
    private bool buttonState = true;

    public required UIFeedbackConfig EnabledFeedbackConfig { get; init; }

    public required UIFeedbackConfig DisabledFeedbackConfig { get; init; }

    public void SetActive(bool value) => buttonState = value;

    public override void Play() => (buttonState ? EnabledFeedbackConfig : DisabledFeedbackConfig).Play();
}

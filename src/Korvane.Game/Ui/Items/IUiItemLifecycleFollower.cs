namespace Korvane.Game.Ui.Items;

/// <summary>A part of a screen that is told of the screen's show and hide, through any of the four interfaces below.</summary>
public interface IUiItemLifecycleFollower;

public interface IUiShowable : IUiItemLifecycleFollower
{
    void OnShow();
}

public interface IUiShownable : IUiItemLifecycleFollower
{
    void OnShown();
}

public interface IUiHideable : IUiItemLifecycleFollower
{
    void OnHide();
}

public interface IUiHiddenable : IUiItemLifecycleFollower
{
    void OnHidden();
}

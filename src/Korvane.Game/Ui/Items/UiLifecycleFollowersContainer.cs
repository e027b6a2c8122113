namespace Korvane.Game.Ui.Items;

/// <summary>An item's followers. They are told in the order in which they were added.</summary>
public sealed class UiLifecycleFollowersContainer
{
    private readonly List<IUiItemLifecycleFollower> followers = [];

    /// <summary>The authored followers, which <see cref="Initialize"/> checks and adopts.</summary>
    public IReadOnlyList<Component?> LifecycleFollowers { get; set; } = [];

    public void Initialize()
    {
        if (LifecycleFollowers.Contains(null))
            throw new UiException("One or more followers is null.");
        if (!LifecycleFollowers.All(component => component is IUiItemLifecycleFollower))
            throw new UiException("One or more followers is not followers.");
        if (LifecycleFollowers.Distinct().Count() < LifecycleFollowers.Count)
            throw new UiException("Duplicates is not allowed");

        followers.Clear();
        followers.AddRange(LifecycleFollowers.Cast<IUiItemLifecycleFollower>());
    }

    /// <summary>For a recipe: makes every follower that is switched on in a tree an authored one.</summary>
    public void FillFollowers(SceneObject root) =>
        LifecycleFollowers = [.. root.FindAllInChildren<IUiItemLifecycleFollower>().Cast<Component>()];

    public bool ContainsFollower(IUiItemLifecycleFollower follower) => followers.Contains(follower);

    public void AddFollower(IUiItemLifecycleFollower follower)
    {
        if (!ContainsFollower(follower))
            followers.Add(follower);
    }

    public void RemoveFollower(IUiItemLifecycleFollower follower) => followers.Remove(follower);

    public void OnShow() => Tell<IUiShowable>(follower => follower.OnShow());

    public void OnShown() => Tell<IUiShownable>(follower => follower.OnShown());

    public void OnHide() => Tell<IUiHideable>(follower => follower.OnHide());

    public void OnHidden() => Tell<IUiHiddenable>(follower => follower.OnHidden());

    private void Tell<TRole>(Action<TRole> notify) => followers.OfType<TRole>().ToList().ForEach(notify);
}

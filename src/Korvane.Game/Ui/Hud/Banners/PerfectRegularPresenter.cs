namespace Korvane.Game.Ui.Hud.Banners;

/// <summary>The banner of one announcement. Its animation calls <see cref="Hide"/> when it ends.</summary>
public sealed class PerfectRegularPresenter : Component
{
    public event Action<PerfectRegularPresenter>? OnHidden;

    public string Id { get; private set; } = "";

    public void Initialize(string id, SceneObject parent)
    {
        Id = id;
        SceneObject.SetParent(parent, keepWorldPlacement: false);
        Transform.LocalPosition = Vector2.Zero;
    }

    public void Hide() => OnHidden?.Invoke(this);
}

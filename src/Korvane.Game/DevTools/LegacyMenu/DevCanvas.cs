/*
 * Switches the legacy menu between its opening button and its panel, and creates its canvas on
 * demand. The button, the panel's close event and a four-finger lift lead to
 * ChangeDevMenuVisibility, which tells listeners through a static event. Callers reach the live
 * canvas through Template, which keeps the loaded template and instantiates it again when the
 * former copy is gone.
 */
using Korvane.Engine.Scenes;

namespace Korvane.Game.DevTools.LegacyMenu;

/// <summary>The legacy menu's canvas: the opening button and the panel. Four fingers lifted together open it (F2).</summary>
public sealed class DevCanvas : Component, ILateFrameListener
{
    private const int TapFingers = 4;

    public static event Action<bool>? OnDevContentEnable;

    public static ResourceSceneObject<DevCanvas> Template { get; } = new("DevCanvas");

    public required DraggableButton buttonDevMenu { get; init; }
    public required DevMenu devMenu { get; init; }

    public DevMenu DevMenu => devMenu;

    public bool IsShown => devMenu.SceneObject.IsActive;

    public void ChangeDevMenuVisibility(bool isDevMenuVisible)
    {
        devMenu.SceneObject.IsActive = isDevMenuVisible;
        buttonDevMenu.SceneObject.IsActive = !isDevMenuVisible;
        // Raised last, so a listener that reads IsShown sees the new state.
        OnDevContentEnable?.Invoke(isDevMenuVisible);
    }

    public void ShowDevMenuIfHidden()
    {
        if (!devMenu.SceneObject.IsActive)
            ChangeDevMenuVisibility(true);
    }

    void ILateFrameListener.LateFrame(float deltaTime)
    {
        // Needs exactly four ended touches; three or five do nothing.
        if (World.Input.EndedTouchCount == TapFingers)
            ShowDevMenuIfHidden();
    }

    protected override void WhenCreated()
    {
        buttonDevMenu.OnClick += Show;
        devMenu.OnClose += Hide;
        BaseDevContent.OnChangeMenuOpacity += SetOpacity;
    }

    protected override void WhenDestroyed()
    {
        buttonDevMenu.OnClick -= Show;
        devMenu.OnClose -= Hide;
        // The event is static and outlives the canvas, so a handler left on it would still be
        // called for the destroyed one.
        BaseDevContent.OnChangeMenuOpacity -= SetOpacity;
    }

    private void Show() => ChangeDevMenuVisibility(true);

    private void Hide() => ChangeDevMenuVisibility(false);

    private void SetOpacity(float opacity) => devMenu.Opacity = opacity;

    /// <summary>A resource loaded on its first read and kept.</summary>
    public class ResourceAsset<T>(string path)
        where T : EngineObject
    {
        private T? asset;

        public string Path => path;

        /// <summary>
        /// A load that finds nothing is not kept, so the next read tries again.
        /// </summary>
        public T? Value => asset ??= World.Current.Assets.Load<T>(path);
    }

    /// <summary>A template and its one live copy, made again when the last went with its scene.</summary>
    public sealed class ResourceSceneObject<T>(string path) : ResourceAsset<Template>(path)
        where T : Component
    {
        private SceneObject? instance;

        public T Instance => Instantiate().Get<T>();

        public SceneObject Instantiate()
        {
            // A copy that went with its scene is still referenced here, so IsAlive, not a null
            // test alone, decides on reuse.
            if (instance is { IsAlive: true })
                return instance;
            var template = Value ?? throw new InvalidOperationException($"The game has no template '{Path}'.");
            return instance = template.InstantiateObject();
        }
    }
}

using Korvane.Engine.Ui;

namespace Korvane.Game.Battle.Backgrounds;

/// <summary>Scales a background that was drawn for the battlefield to the height of its rectangle on a screen.</summary>
public sealed class BackdropFitter(Transform picture, float pictureHeight) : Component, ILateFrameListener
{
    public void LateFrame(float deltaTime) =>
        picture.LocalScale = new Vector2(SceneObject.RectNode.Height / pictureHeight);
}

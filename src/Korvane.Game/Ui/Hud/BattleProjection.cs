using Korvane.Engine.Rendering;
using Korvane.Engine.Ui;

namespace Korvane.Game.Ui.Hud;

/// <summary>Finds the battlefield's things on the battle screen.</summary>
internal static class BattleProjection
{
    /// <summary>Where a point of the battlefield appears, in the rectangle's own space.</summary>
    public static Vector2 Locate(this RectNode rect, Vector2 worldPoint, Camera battleCamera, Camera uiCamera) =>
        rect.Transform.InverseTransformPoint(uiCamera.ScreenToWorldPoint(battleCamera.WorldToScreenPoint(worldPoint)));
}

using Korvane.Engine.Scenes;

namespace Korvane.Engine.Ui;

/// <summary>Short ways to place the object of any component. Each gives the component back, so that they chain.</summary>
public static class Placing
{
    extension<T>(T self)
        where T : Component
    {
        /// <summary>Pins the same point of this rectangle and of its parent together, then moves it: x right, y up.</summary>
        public T At(Vector2 anchor, float x = 0, float y = 0)
        {
            var node = self.SceneObject.RectNode;
            (node.AnchorMin, node.AnchorMax, node.Pivot) = (anchor, anchor, anchor);
            node.AnchoredPosition = new Vector2(x, y);
            return self;
        }

        /// <summary>Puts this rectangle's centre on a point of its parent: for badges, and for what turns or pulses.</summary>
        public T CenteredOn(Vector2 anchor, float x = 0, float y = 0)
        {
            self.At(anchor, x, y).SceneObject.RectNode.Pivot = Anchor.Center;
            return self;
        }

        public T Sized(float width, float height)
        {
            self.SceneObject.RectNode.Size = new Vector2(width, height);
            return self;
        }

        public T Sized(float side) => self.Sized(side, side);

        /// <summary>Covers the parent, whatever its size.</summary>
        public T Fill(Insets margin = default) => self.Between(Vector2.Zero, Vector2.One, margin);

        /// <summary>Covers the part of the parent between two fractions of it.</summary>
        public T Between(Vector2 min, Vector2 max, Insets margin = default)
        {
            var node = self.SceneObject.RectNode;
            (node.AnchorMin, node.AnchorMax, node.SizeDelta) = (min, max, -margin.Total);
            node.AnchoredPosition = margin.Min - margin.Total * node.Pivot;
            return self;
        }

        /// <summary>A strip as wide as the parent, at its top (1), its bottom (0) or in between.</summary>
        public T Across(float anchorY, float height, float y = 0, float margin = 0)
        {
            var node = self.At(new Vector2(0.5f, anchorY), 0, y).SceneObject.RectNode;
            (node.AnchorMin, node.AnchorMax) = (new Vector2(0, anchorY), new Vector2(1, anchorY));
            node.SizeDelta = new Vector2(-2 * margin, height);
            return self;
        }
    }
}

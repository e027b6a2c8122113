using Korvane.Engine.Ui;
using Korvane.Engine.Ui.Layout;

namespace Korvane.Content.Screens.Theme;

/// <summary>
/// The invisible parts of a screen. Like every word of the theme, each makes a child of the component it is called on
/// and returns one of the child's components, to be placed with <see cref="Placing"/> or built upon.
/// </summary>
public static class Containers
{
    extension(Component parent)
    {
        /// <summary>An empty rectangle in the middle of its parent.</summary>
        public RectNode Node(string name) => parent.SceneObject.AddChild(name).RectNode;

        /// <summary>Adds a component beside this one, on the same object.</summary>
        public T Add<T>(T component)
            where T : Component => parent.SceneObject.Add(component);

        /// <summary>Lines its children up and is as large as they are, unless it is made <see cref="Fixed"/>.</summary>
        public StackLayout Row(float gap = Metrics.Gap, Vector2? align = null, Insets padding = default) =>
            Stack(parent.Node("Row"), Axis.Horizontal, gap, align, padding);

        /// <inheritdoc cref="Row"/>
        public StackLayout Column(float gap = Metrics.Gap, Vector2? align = null, Insets padding = default) =>
            Stack(parent.Node("Column"), Axis.Vertical, gap, align, padding);

        public GridLayout Grid(int columns, Vector2 cell, float gap = Metrics.Gap)
        {
            var grid = parent
                .Node("Grid")
                .Add(
                    new GridLayout
                    {
                        Columns = columns,
                        CellSize = cell,
                        Spacing = new(gap),
                    }
                );
            grid.Add(new FitToContent());
            return grid;
        }

        /// <summary>Takes up the spare room of a fixed row or column.</summary>
        public LayoutHint Spacer() => parent.Node("Spacer").Add(new LayoutHint { Flex = 1 });

        /// <summary>An invisible area that takes the pointer.</summary>
        public Graphic HitArea(string name) => parent.Node(name).Add(new NonDrawingGraphic());

        /// <summary>A clipped view whose content is a row or a column that grows with what is put into it.</summary>
        public ScrollView Scroll(Axis direction, float gap = Metrics.Gap, Insets padding = default)
        {
            var isRow = direction == Axis.Horizontal;
            var view = parent.HitArea("Scroll");
            view.Add(new Clipper());
            var content = Stack(view.Node("Content"), direction, gap, null, padding)
                .At(isRow ? Anchor.Left : Anchor.Top);
            return view.Add(
                new ScrollView
                {
                    Content = content.RectNode,
                    ScrollsHorizontally = isRow,
                    ScrollsVertically = !isRow,
                }
            );
        }
    }

    extension<T>(T self)
        where T : Component
    {
        /// <summary>Names the object. Tests find controls by their names.</summary>
        public T Named(string name)
        {
            self.Name = name;
            return self;
        }

        public T Hidden()
        {
            self.SceneObject.IsActive = false;
            return self;
        }

        /// <summary>Stops a row, a column or a label from following its content, so that it can be sized or stretched.</summary>
        public T Fixed(bool width = true, bool height = true)
        {
            var fit = self.SceneObject.Get<FitToContent>();
            (fit.FitsWidth, fit.FitsHeight) = (!width, !height);
            return self;
        }

        /// <summary>Leaves the row or column that it is in, and keeps its own anchors: for backgrounds and badges.</summary>
        public T Floating()
        {
            self.Add(new LayoutHint { IsIgnored = true });
            return self;
        }
    }

    private static StackLayout Stack(RectNode node, Axis direction, float gap, Vector2? align, Insets padding)
    {
        node.Add(new FitToContent());
        return node.Add(
            new StackLayout(direction)
            {
                Spacing = gap,
                Alignment = align ?? Anchor.Center,
                Padding = padding,
            }
        );
    }
}

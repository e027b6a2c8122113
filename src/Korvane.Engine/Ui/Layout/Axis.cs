namespace Korvane.Engine.Ui.Layout;

public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>Lets layout be written once for both axes.</summary>
internal static class Axes
{
    extension(Vector2 vector)
    {
        public float Along(Axis axis) => vector[(int)axis];

        public Vector2 With(Axis axis, float value) => vector.WithElement((int)axis, value);
    }
}

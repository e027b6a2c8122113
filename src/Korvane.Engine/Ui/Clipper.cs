namespace Korvane.Engine.Ui;

/// <summary>Hides what sticks out of its rectangle from the eye and from the pointer, nested canvases included.</summary>
public sealed class Clipper : UiComponent;

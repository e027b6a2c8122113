using Korvane.Game.Online.AbTests.Demo;

namespace Korvane.Host.Demos;

/// <summary>Starts the A/B test service with the demo's test and shows what this player's group got.</summary>
public static class AbTestDemo
{
    public static readonly SceneAsset Scene = new(
        "AbTestDemo",
        stage =>
        {
            var canvas = DemoStage.Build(stage, "A/B test");
            var board = DemoStage.Board(canvas);
            board.Text = "Asking for the test manifest…";
            canvas.SceneObject.Add(new DemoController()).Started += text => board.Text = text;
        }
    );
}

/*
 * Builds a text board and a component that runs the start-up queue, and joins them through the
 * sample log, whose lines the board collects.
 */
using Korvane.Game.Framework.Startup.Sample;

namespace Korvane.Host.Demos;

/// <summary>Starts three sample services through the start-up queue and lists what each did, in order.</summary>
public static class InitQueueDemo
{
    public static readonly Template<ServiceC> ServiceCTemplate = Template.Of(
        "Samples/ServiceC",
        root => root.Add(new ServiceC())
    );

    public static readonly SceneAsset Scene = new(
        "InitQueueDemo",
        stage =>
        {
            var canvas = DemoStage.Build(stage, "Start-up queue");
            var board = DemoStage.Board(canvas);
            // Subscribed before the queue is added, so that lines written during its start are not
            // lost. The first line gets no line break before it.
            SampleLog.Written += line => board.Text = board.Text.Length == 0 ? line : board.Text + "\n" + line;
            canvas.SceneObject.Add(new TestInitializationQueue { ServiceCTemplate = ServiceCTemplate });
        }
    );
}

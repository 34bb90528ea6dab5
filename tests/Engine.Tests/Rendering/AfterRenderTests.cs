/*
 * Checks that immediate lines drawn from the after-render hook reach the frame's primitives when a
 * camera exists. Frames are run in two halves, because the primitives can be inspected only
 * between rendering and the end of the frame, which clears them.
 */
using System.Numerics;

namespace Engine.Tests.Rendering;

public class AfterRenderTests
{
    private sealed class Marker : Behaviour
    {
        public Camera? SeenCamera;

        protected internal override void OnAfterRender(Camera camera)
        {
            SeenCamera = camera;
            // Two vertices in line mode make one primitive, which is what the test counts.
            ImmediateLines.Begin(LineMode.Lines);
            ImmediateLines.Vertex(Vector3.Zero);
            ImmediateLines.Vertex(Vector3.UnitX);
            ImmediateLines.End();
        }
    }

    [Fact]
    public void After_render_hooks_draw_each_frame_over_the_main_camera_with_the_debug_layer_hidden()
    {
        using var host = new HeadlessHost();
        Marker marker = null!;
        host.Build(() => marker = SceneObject.Create("Marker").AddComponent<Marker>()).Start();
        // Fetched once and read after each half frame, so it must reflect the layer's current
        // content.
        var drawn = ImmediateLayer.Of(host.Context).Primitives;

        // Without a camera there is no view to draw over.
        host.Context.FrameUntilRender(1f / 60f);
        Assert.Empty(drawn);
        host.Context.EndFrame();

        var eye = SceneObject.Create("Eye").AddComponent<Camera>();
        host.Context.FrameUntilRender(1f / 60f);
        Assert.False(DebugLayer.Of(host.Context).Visible);
        Assert.Single(drawn);
        Assert.Same(eye, marker.SeenCamera);
        host.Context.EndFrame();
        Assert.Empty(drawn);

        // The camera is still there, so an empty list now shows that hidden objects get no hook.
        marker.Object.SetActive(false);
        host.Context.FrameUntilRender(1f / 60f);
        Assert.Empty(drawn);
        host.Context.EndFrame();
    }
}

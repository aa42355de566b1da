/*
 * Places a camera at a given distance from a marker column and checks the column's alpha after two
 * steps. Column and ground ring start with one shared material, so the fade has to act on a copy
 * of the column's own.
 */
using System.Numerics;
using Marrowind.Game.Scenes.World;
using Marrowind.Platform;
using Marrowind.Platform.Rendering;

namespace Marrowind.Tests.World;

public sealed class BeamFadeTests
{
    // eye distance from the column's axis, expected share of the column's own alpha
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 0f)]
    [InlineData(4.2f, 0.5f)]
    [InlineData(8f, 1f)]
    public void The_marker_column_fades_out_around_a_camera_inside_it(float eyeDistance, float share)
    {
        var host = new HeadlessHost();
        var shared = new Material("Marker", new Vector4(1f, 0.8f, 0.2f, 0.6f)) { Transparent = true };
        MeshRenderer? beam = null, ring = null;
        host.Build(_ =>
        {
            var eye = new GameObject("Eye") { Tag = Camera.MainCameraTag };
            eye.AddComponent<Camera>();
            // The column stands at the origin, so X alone is the distance from its axis; 1 lies
            // inside the 1.2 radius.
            eye.Transform.Position = new Vector3(eyeDistance, 3.5f, 0f);
            var column = new GameObject("Beam");
            beam = column.AddComponent(new MeshRenderer(Mesh.Cylinder(1.2f, 12f, 12), shared));
            column.AddComponent<BeamFade>().radius = 1.2f;
            ring = new GameObject("Area").AddComponent(new MeshRenderer(Mesh.Cylinder(4f, 0.1f, 24), shared));
        });
        host.Step();
        host.Step();

        // At 4.2 the share is 0.5, so alpha 0.6 becomes 0.3, compared to three decimals.
        Assert.Equal(0.6f * share, beam!.Material!.Color.W, 3);
        // The ground ring shares the colour and keeps it.
        Assert.Same(shared, ring!.Material);
        Assert.Equal(0.6f, shared.Color.W);
    }
}

/*
 * Exercises the image deformation component in a live scene that holds one picture and a set of
 * child handles. Build wires the scene and runs its first frame, Mesh has the component rewrite a
 * plain quad, and HandleAt and SignedArea turn the resulting vertices back into handle numbers and
 * winding. A moved handle or a new image colour reaches the mesh only through a further
 * Scene.Frame, so a test makes its change, steps a frame and then calls Mesh.
 */
using System.Numerics;
using SixRooms.Game.Presentation;
using SixRooms.Platform.Scene;
using SixRooms.Platform.Services;
using SixRooms.Platform.Ui;

namespace SixRooms.Game.Tests.Presentation;

public class DeformationTests
{
    /// <summary>
    /// Width and height differ so that a mixed-up axis changes the expected numbers. Vertex
    /// positions are measured from the picture's centre, so ImageX and ImageY play no part in them.
    /// </summary>
    private const float ImageX = 100, ImageY = 50, ImageW = 400, ImageH = 200;

    /// <summary>Handle 0 in the middle, the others around it anticlockwise; no three of them in a line.</summary>
    private static readonly Vector2[] Outline =
        [new(0.5f, 0.5f), .. new[] { 200, 290, 10, 100, 170 }.Select(Around)];

    /// <summary>
    /// Gives a point 0.4 from the centre (0.5, 0.5), with y up. 100 degrees gives about (0.43,
    /// 0.89).
    /// </summary>
    private static Vector2 Around(int degrees) =>
        new(0.5f + 0.4f * MathF.Cos(degrees * MathF.PI / 180), 0.5f + 0.4f * MathF.Sin(degrees * MathF.PI / 180));

    private sealed record Fixture(GameScene Scene, ImageElement Image, DeformationImage Deform, DeformationImageVertex[] Handles);

    /// <summary>An image on the canvas with handles at the given fractions of its rectangle.</summary>
    private static Fixture Build(IReadOnlyList<Vector2> at, bool isClose = true)
    {
        var scene = new GameScene("t", new FakeServices());
        var canvas = scene.AddRoot(new SceneObject("Canvas"));
        var picture = canvas.AddChild(new SceneObject("Picture") { Rect = new RectF(ImageX, ImageY, ImageW, ImageH) });
        var image = picture.AddComponent(new ImageElement { Color = ColorF.White });
        var handles = new DeformationImageVertex[at.Count];
        for (var i = 0; i < at.Count; i++)
        {
            // A small handle centred on its point; the rectangle is y down, the fractions y up.
            var cx = at[i].X * ImageW;
            // For the fraction (0.25, 0.75), cx is 100 and cy is 0.25 * 200 = 50, so the handle's
            // rectangle starts at (96, 46).
            var cy = (1 - at[i].Y) * ImageH;
            var node = picture.AddChild(new SceneObject($"v{i}") { Rect = new RectF(cx - 4, cy - 4, 8, 8) });
            handles[i] = node.AddComponent<DeformationImageVertex>();
        }
        var deform = picture.AddComponent(new DeformationImage { vertsNodeList = handles, isClose = isClose });
        scene.GoLive(0);
        scene.Frame(0.016);
        return new Fixture(scene, image, deform, handles);
    }

    /// <summary>The mesh as the renderer would get it, starting from the picture's own quad.</summary>
    private static List<MeshVertex> Mesh(Fixture f)
    {
        // Six blank vertices make up the two triangles of a quad. ModifyMesh edits this list in
        // place, and with fewer than three handles it leaves the list empty.
        var quad = Enumerable.Range(0, 6).Select(_ => new MeshVertex()).ToList();
        f.Deform.ModifyMesh(quad);
        return quad;
    }

    /// <summary>
    /// Matches on exact position, so handles must not share a point. A vertex that lies on no
    /// handle gives -1, which can't match an expected triangle.
    /// </summary>
    private static int HandleAt(Fixture f, MeshVertex v) =>
        Array.FindIndex(f.Handles, h => h.vertex.Position == v.Position);

    /// <summary>
    /// Twice the area of the triangle, positive when a, b, c run anticlockwise with y up: (0,0),
    /// (1,0), (0,1) gives 1.
    /// </summary>
    private static float SignedArea(MeshVertex a, MeshVertex b, MeshVertex c) =>
        (b.Position.X - a.Position.X) * (c.Position.Y - a.Position.Y) - (b.Position.Y - a.Position.Y) * (c.Position.X - a.Position.X);

    /// <summary>
    /// Each group of digits names one triangle by its handles. An open fan of n handles has n - 2
    /// triangles; closing it adds one between the last handle and handle 1, except with three
    /// handles, where that would repeat 012. With four handles the closing gap is 190 degrees, so
    /// 013 naturally winds the other way from its neighbours and needs its own correction.
    /// </summary>
    [Theory]
    [InlineData(0, true, false, "")]
    [InlineData(2, true, false, "")]
    [InlineData(3, true, false, "012")]
    [InlineData(3, false, false, "012")]
    [InlineData(4, true, false, "012 023 013")]
    [InlineData(4, false, false, "012 023")]
    [InlineData(5, true, false, "012 023 034 014")]
    [InlineData(4, true, true, "012 023 013")]
    [InlineData(6, false, true, "012 023 034 045")]
    public void The_handles_make_a_fan_around_handle_zero_and_every_triangle_is_wound_clockwise(
        int handles, bool isClose, bool reversed, string triangles)
    {
        var points = Outline.Take(handles).ToArray();
        // Handle 0 stays first; the others now run clockwise, yet the triangles must come out with
        // the same winding.
        if (reversed) Array.Reverse(points, 1, points.Length - 1);
        var f = Build(points, isClose);

        var mesh = Mesh(f);

        // Digits are sorted here and in the drawn list, so this compares only which handles form
        // each triangle, and in what sequence. Winding and the leading vertex have their own
        // checks below.
        var expected = triangles.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(t => string.Concat(t.Order())).ToList();
        var drawn = mesh.Chunk(3).Select(t => string.Concat(t.Select(v => HandleAt(f, v)).Order())).ToList();
        Assert.Equal(expected, drawn);
        Assert.All(mesh.Chunk(3), t => Assert.True(SignedArea(t[0], t[1], t[2]) < 0, "triangle is not clockwise"));
        Assert.All(mesh.Chunk(3), t => Assert.Equal(f.Handles[0].vertex, t[0]));
    }

    [Fact]
    public void A_handle_maps_its_place_in_the_picture_to_position_and_texture_and_follows_the_handle()
    {
        var f = Build([new(0, 0), new(1, 0), new(0.25f, 0.75f)]);

        Assert.Equal(new Vec3(-ImageW / 2, -ImageH / 2, 0), f.Handles[0].vertex.Position);
        Assert.Equal(Vector2.Zero, f.Handles[0].vertex.Uv0);
        Assert.Equal(new Vec3(-ImageW / 4, ImageH / 4, 0), f.Handles[2].vertex.Position);
        Assert.Equal(new Vector2(0.25f, 0.75f), f.Handles[2].vertex.Uv0);

        // An animation nudges the handle up and to the right; the next frame's mesh follows it.
        f.Handles[2].Owner.LocalPosition = new Vec3(ImageW / 4, -ImageH / 4, 0);
        f.Scene.Frame(0.032);

        Assert.True(f.Deform.MeshDirty);
        // Three handles make one triangle, so excluding the texture corners (0,0) and (1,0) of the
        // other two leaves exactly the moved vertex.
        var moved = Mesh(f).Single(v => v.Uv0 != Vector2.Zero && v.Uv0 != Vector2.UnitX);
        // Local y points down, so -50 lifts the handle: (-100, 50) becomes (0, 100), and the
        // texture point moves along from (0.25, 0.75) to (0.5, 1).
        Assert.Equal((new Vec3(0, ImageH / 2, 0), new Vector2(0.5f, 1f)), (moved.Position, moved.Uv0));
    }

    [Fact]
    public void Changing_the_image_colour_recolours_every_vertex_on_the_next_frame()
    {
        var f = Build(Outline.Take(4).ToArray());

        f.Image.Color = new ColorF(1f, 0.5f, 0f, 0.25f);
        // The mesh still carries the old colour here, because the new one is taken up during a
        // frame.
        Assert.All(Mesh(f), v => Assert.Equal(Color32.White, v.Color));
        f.Scene.Frame(0.032);

        // Channels are rounded to bytes: 0.5 * 255 = 127.5 gives 128 and 0.25 * 255 = 63.75 gives
        // 64.
        Assert.All(Mesh(f), v => Assert.Equal(new Color32(255, 128, 0, 64), v.Color));
    }

    [Fact]
    public void A_handle_finds_the_nearest_deformable_image_above_it()
    {
        var f = Build(Outline.Take(3).ToArray());
        Assert.All(f.Handles, h => Assert.Same(f.Deform, h.deformationImage));
    }
}

using Raylib_cs;

namespace SixRooms.Platform.Desktop.Rendering;

/// <summary>One corner of a drawn triangle: window position, texture coordinate and colour.</summary>
public readonly record struct WindowVertex(float X, float Y, float U, float V, Color Color);

/// <summary>Draws a picture through triangles of its own instead of its rectangle (deformed images).</summary>
public static class MeshDrawing
{
    /// <param name="vertices">Three per triangle, in window pixels.</param>
    public static void DrawTexturedTriangles(Texture2D texture, ReadOnlySpan<WindowVertex> vertices)
    {
        var count = vertices.Length - vertices.Length % 3;
        const int chunk = 3 * 512;
        // Winding is the modifier's business: draw both faces.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        for (var start = 0; start < count; start += chunk)
        {
            var end = Math.Min(count, start + chunk);
            // Flush the batch first if these triangles would not fit in it.
            Rlgl.CheckRenderBatchLimit(end - start);
            // The texture is set after Begin: starting a new kind of primitive resets the batch's texture.
            Rlgl.Begin(DrawMode.Triangles);
            Rlgl.SetTexture(texture.Id);
            for (var i = start; i < end; i++)
            {
                var v = vertices[i];
                Rlgl.Color4ub(v.Color.R, v.Color.G, v.Color.B, v.Color.A);
                Rlgl.TexCoord2f(v.U, v.V);
                Rlgl.Vertex2f(v.X, v.Y);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }
}

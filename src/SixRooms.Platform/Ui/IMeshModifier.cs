namespace SixRooms.Platform.Ui;

/// <summary>
/// A component that replaces the quad of its object's image with triangles of its own.
/// <para>
/// The renderer, when it draws an <see cref="ImageElement"/> whose object carries a modifier (the first one),
/// fills a list with the element's own quad as two triangles and hands it to <see cref="ModifyMesh"/>; whatever
/// the list holds afterwards is drawn, three vertices per triangle, on the frame-loop thread.
/// </para>
/// <para>
/// Coordinates of <see cref="MeshVertex.Position"/>: design pixels from the centre of the element's rectangle as
/// drawn (<c>Layout.WorldRect</c>), x to the right, y up; z is ignored. So a canvas point is
/// (centre.X + p.X, centre.Y - p.Y). <see cref="MeshVertex.Uv0"/> covers the picture from (0, 0) at its bottom
/// left to (1, 1) at its top right. <see cref="MeshVertex.Color"/> tints the picture, as the element's colour does
/// for its quad.
/// </para>
/// </summary>
public interface IMeshModifier
{
    /// <summary>True when the mesh must be rebuilt this frame; a renderer may reuse the last mesh while false.</summary>
    bool MeshDirty { get; }

    /// <summary>Replaces the triangles in <paramref name="mesh"/>; the list is the renderer's and is reused.</summary>
    void ModifyMesh(List<MeshVertex> mesh);
}

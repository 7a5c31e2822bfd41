using SixRooms.Platform.Scene;
using SixRooms.Platform.Ui;

namespace SixRooms.Game.Presentation;

/// <summary>
/// Bends its image into any shape: instead of the picture's quad it draws a fan of triangles through its handles,
/// all sharing handle 0, so moving a handle warps the picture.
/// </summary>
public sealed class DeformationImage : Component, IMeshModifier
{
    /// <summary>The handles in fan order; handle 0 is the vertex every triangle shares.</summary>
    public DeformationImageVertex[] vertsNodeList = [];

    /// <summary>Close the fan into a full ring around handle 0.</summary>
    public bool isClose = true;

    /// <summary>Working buffer, reused by every rebuild.</summary>
    public readonly List<MeshVertex> vertices = new();

    /// <summary>The image's layout rectangle: its own object.</summary>
    public SceneObject rectTransform => Owner;

    public ColorF GraphicColor => Owner.GetComponent<ImageElement>()?.Color ?? ColorF.White;

    public bool MeshDirty { get; private set; }

    /// <summary>The handles may have moved by animation or code; rebuild every frame rather than track them.</summary>
    public override void OnFrame()
    {
        if (Owner.GetComponent<ImageElement>() is not null) MeshDirty = true;
    }

    public void ModifyMesh(List<MeshVertex> mesh)
    {
        if (!Owner.ActiveInTree) return;
        vertices.Clear();
        vertices.AddRange(mesh);
        ApplyVerts(vertices);
        mesh.Clear();
        mesh.AddRange(vertices);
        MeshDirty = false;
    }

    /// <summary>Rebuilds the list as the fan through the handles, plus the closing triangle of the ring.</summary>
    public void ApplyVerts(List<MeshVertex> verts)
    {
        verts.Clear();
        var n = vertsNodeList.Length;
        for (var i = 0; i + 2 < n; i++)
            AddVerts(verts, vertsNodeList[0].vertex, vertsNodeList[i + 1].vertex, vertsNodeList[i + 2].vertex);
        // Three handles already make the whole ring; the closing triangle would only repeat the first.
        if (n >= 4 && isClose)
            AddVerts(verts, vertsNodeList[0].vertex, vertsNodeList[1].vertex, vertsNodeList[n - 1].vertex);
    }

    /// <summary>Appends one triangle, wound clockwise (x right, y up) whatever order its corners come in.</summary>
    public void AddVerts(List<MeshVertex> verts, MeshVertex v1, MeshVertex v2, MeshVertex v3)
    {
        var ax = v1.Position.X - v2.Position.X;
        var ay = v1.Position.Y - v2.Position.Y;
        var bx = v2.Position.X - v3.Position.X;
        var by = v2.Position.Y - v3.Position.Y;
        var c = ax * by - ay * bx;
        verts.Add(v1);
        if (c < 0)
        {
            verts.Add(v2);
            verts.Add(v3);
        }
        else
        {
            verts.Add(v3);
            verts.Add(v2);
        }
    }
}

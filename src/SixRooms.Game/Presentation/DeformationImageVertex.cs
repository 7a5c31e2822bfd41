using SixRooms.Platform.Scene;
using SixRooms.Platform.Ui;

namespace SixRooms.Game.Presentation;

/// <summary>
/// One handle of a deformable image: every frame it turns its own place into a mesh vertex (position, texture
/// coordinate, colour). The other vertex attributes keep what the scene gave them.
/// </summary>
public sealed class DeformationImageVertex : Component
{
    public MeshVertex vertex = new();

    /// <summary>The image this handle bends; the nearest one above it unless the scene names one.</summary>
    public DeformationImage? deformationImage;

    private SceneObject? _rectTransform;

    /// <summary>The handle's own layout rectangle, looked up on first use.</summary>
    public SceneObject rectTransform => _rectTransform ??= Owner;

    public override void OnCreated() => deformationImage ??= Owner.GetComponentInParent<DeformationImage>();

    public void Init(DeformationImage image) => deformationImage = image;

    public override void OnFrame() => Refresh();

    /// <summary>
    /// The handle's point is the centre of its rectangle. Position is measured from the centre of the image's
    /// rectangle, y up; uv0 is the point's place in the image's rectangle, (0, 0) bottom left, (1, 1) top right.
    /// </summary>
    internal void Refresh()
    {
        var image = deformationImage!;
        var area = Layout.WorldRect(image.rectTransform);
        var own = Layout.WorldRect(rectTransform);
        var x = own.X + own.Width / 2;
        var y = own.Y + own.Height / 2;
        vertex.Position = new Vec3(x - (area.X + area.Width / 2), area.Y + area.Height / 2 - y, rectTransform.LocalPosition.Z);
        // An image squashed to nothing has no texture place to speak of; keep the corner rather than divide by zero.
        vertex.Uv0 = new System.Numerics.Vector2(
            area.Width > 0 ? (x - area.X) / area.Width : 0,
            area.Height > 0 ? (area.Bottom - y) / area.Height : 0);
        vertex.Color = Color32.From(image.GraphicColor);
    }
}

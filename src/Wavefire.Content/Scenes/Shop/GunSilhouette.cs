using Wavefire.Content.Kit;
using Wavefire.Platform.Ui;

namespace Wavefire.Content.Scenes.Shop;

/// <summary>Draws a gun's side view as flat rounded shapes, one per mesh part of the gun's model, in the part's colour.</summary>
/// <remarks>Guns are modelled along +Z, so the side view maps z to x and y to y; the picture always matches the gun in the hand.</remarks>
internal static class GunSilhouette
{
    /// <summary>Draws <paramref name="gun"/> under <paramref name="parent"/>, fitted to <paramref name="width"/> canvas units and centred.</summary>
    public static RectTransform Draw(Node parent, string name, Node gun, Vector2 position, float width)
    {
        RectTransform picture = UiKit.Element(parent, name, ShopLook.Centre, ShopLook.Centre, position, new Vector2(width, width * 0.45f));
        var parts = new List<(MeshRenderer Mesh, Vector2 Centre, Vector2 Size)>();
        float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
        foreach (Node part in gun.Children)
        {
            if (part.GetComponent<MeshRenderer>() is not { } mesh)
            {
                continue;
            }

            Matrix4x4 turn = Matrix4x4.CreateFromQuaternion(part.LocalRotation);
            Vector3 s = part.LocalScale;
            float along = MathF.Abs(turn.M13 * s.X) + MathF.Abs(turn.M23 * s.Y) + MathF.Abs(turn.M33 * s.Z);
            float up = MathF.Abs(turn.M12 * s.X) + MathF.Abs(turn.M22 * s.Y) + MathF.Abs(turn.M32 * s.Z);
            var centre = new Vector2(part.LocalPosition.Z, part.LocalPosition.Y);
            parts.Add((mesh, centre, new Vector2(along, up)));
            minX = MathF.Min(minX, centre.X - (along / 2));
            maxX = MathF.Max(maxX, centre.X + (along / 2));
            minY = MathF.Min(minY, centre.Y - (up / 2));
            maxY = MathF.Max(maxY, centre.Y + (up / 2));
        }

        if (parts.Count == 0)
        {
            return picture;
        }

        float scale = MathF.Min(width / (maxX - minX), width * 0.45f / (maxY - minY));
        var middle = new Vector2((minX + maxX) / 2, (minY + maxY) / 2);
        foreach ((MeshRenderer mesh, Vector2 centre, Vector2 size) in parts)
        {
            RectTransform shape = UiKit.Element(picture.Node, mesh.Node.Name, ShopLook.Centre, ShopLook.Centre, (centre - middle) * scale, size * scale);
            Color color = mesh.Material?.Color ?? Palette.Muted;
            UiKit.Paint(shape, Lift(color), ImageShape.RoundedRectangle).Roundness = 0.35f;
        }

        return picture;
    }

    /// <summary>Lightens dark gun metal a little, so black parts still read on the dark cards.</summary>
    private static Color Lift(Color c) => new(0.12f + (c.R * 0.88f), 0.13f + (c.G * 0.87f), 0.15f + (c.B * 0.85f), 1f);
}

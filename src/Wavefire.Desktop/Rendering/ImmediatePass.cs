using Raylib_cs;
using Wavefire.Platform;
using Wavefire.Platform.Rendering;
using PColor = Wavefire.Platform.Rendering.Color;

namespace Wavefire.Desktop.Rendering;

/// <summary>Draws lines as camera-facing strips and sprites as flat shapes, unlit, inside the 3D pass.</summary>
/// <remarks>Everything goes out as quads (a disc as a fan two slices a quad), so a crowd's shadows cost few vertices.</remarks>
public static class ImmediatePass
{


    /// <summary>Draws the world's active lines and the <paramref name="sprites"/> in view, seen from <paramref name="eye"/> along <paramref name="cameraRotation"/>; round ones from <paramref name="images"/>.</summary>
    public static void Draw(World world, IReadOnlyList<SpriteRenderer> sprites, Vector3 eye, Quaternion cameraRotation, RoundSpriteImages images)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(sprites);
        // Flat shapes have one side and arbitrary winding: draw both faces, and never hide what is behind them.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        ArgumentNullException.ThrowIfNull(images);
        var view = new SpriteView(cameraRotation, images);
        DrawSprites(sprites, view, onTop: false);

        IReadOnlyList<LineRenderer> lines = world.Rendering.Lines;
        for (int i = 0; i < lines.Count; i++)
        {
            if (lines[i].IsActiveAndEnabled && lines[i].PositionCount >= 2)
            {
                DrawLine(lines[i], eye);
            }
        }

        // Markers that must stay visible come last, with the depth test off, so scenery never hides them.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        DrawSprites(sprites, view, onTop: true);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static void DrawSprites(IReadOnlyList<SpriteRenderer> sprites, in SpriteView view, bool onTop)
    {
        for (int i = 0; i < sprites.Count; i++)
        {
            if (sprites[i].OnTop == onTop)
            {
                DrawSprite(sprites[i], view);
            }
        }
    }

    private static void DrawLine(LineRenderer line, Vector3 eye)
    {
        PColor c = line.Material.Color;
        PColor e = line.Material.Emission;
        float half = line.Width * 0.5f;
        BeginQuads();
        Color(new PColor(c.R + (e.R * e.A), c.G + (e.G * e.A), c.B + (e.B * e.A), c.A));
        for (int i = 0; i + 1 < line.PositionCount; i++)
        {
            Vector3 a = line.GetPosition(i);
            Vector3 b = line.GetPosition(i + 1);
            Vector3 along = b - a;
            Vector3 side = Vector3.Cross(along, eye - ((a + b) * 0.5f));
            if (side.LengthSquared() < 1e-10f)
            {
                continue;
            }

            side = Vector3.Normalize(side) * half;
            Quad(a - side, a + side, b + side, b - side);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void DrawSprite(SpriteRenderer sprite, in SpriteView view)
    {
        Quaternion cameraRotation = view.Rotation;
        Matrix4x4 m = sprite.Node.LocalToWorld;
        Vector3 centre = m.Translation;
        Vector3 right;
        Vector3 up;
        if (sprite.Billboard)
        {
            Vector3 scale = sprite.Node.LossyScale;
            right = Vector3.Transform(Vector3.UnitX, cameraRotation) * scale.X;
            up = Vector3.Transform(Vector3.UnitY, cameraRotation) * scale.Y;
        }
        else
        {
            right = new Vector3(m.M11, m.M12, m.M13);
            up = new Vector3(m.M21, m.M22, m.M23);
        }

        if (sprite.Shape is SpriteShape.Circle or SpriteShape.Ring)
        {
            Picture(sprite.Shape == SpriteShape.Circle ? view.Images.Disc : view.Images.Ring, sprite.Color, centre, right * 0.5f, up * 0.5f);
            return;
        }

        BeginQuads();
        Color(sprite.Color);
        switch (sprite.Shape)
        {
            case SpriteShape.Arrow:
                Arrow(centre, right, up);
                break;
            default:
                Quad(centre - (right * 0.5f) - (up * 0.5f), centre + (right * 0.5f) - (up * 0.5f), centre + (right * 0.5f) + (up * 0.5f), centre - (right * 0.5f) + (up * 0.5f));
                break;
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Picture(Texture2D picture, PColor color, Vector3 centre, Vector3 halfRight, Vector3 halfUp)
    {
        Rlgl.SetTexture(picture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Color(color);
        Corner(0f, 0f, centre - halfRight - halfUp);
        Corner(1f, 0f, centre + halfRight - halfUp);
        Corner(1f, 1f, centre + halfRight + halfUp);
        Corner(0f, 1f, centre - halfRight + halfUp);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Corner(float u, float v, Vector3 at)
    {
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(at.X, at.Y, at.Z);
    }

    private static void Arrow(Vector3 centre, Vector3 right, Vector3 up)
    {
        Vector3 shaft = right * 0.18f;
        Quad(centre - shaft - (up * 0.5f), centre + shaft - (up * 0.5f), centre + shaft, centre - shaft);
        Triangle(centre - (right * 0.45f), centre + (right * 0.45f), centre + (up * 0.5f));
    }

    private static void Color(PColor c)
    {
        Raylib_cs.Color rc = Colors.ToRaylib(c);
        Rlgl.Color4ub(rc.R, rc.G, rc.B, rc.A);
    }

    /// <remarks>Quads continue whatever texture the last quads had: these name the plain white one.</remarks>
    private static void BeginQuads()
    {
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
    }

    private static void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        Rlgl.Vertex3f(a.X, a.Y, a.Z);
        Rlgl.Vertex3f(b.X, b.Y, b.Z);
        Rlgl.Vertex3f(c.X, c.Y, c.Z);
        Rlgl.Vertex3f(d.X, d.Y, d.Z);
    }

    /// <summary>A lone triangle as a quad whose last corner repeats.</summary>
    private static void Triangle(Vector3 a, Vector3 b, Vector3 c) => Quad(a, b, c, c);

    /// <summary>How the camera turns billboards, and the pictures round sprites are drawn from.</summary>
    private readonly record struct SpriteView(Quaternion Rotation, RoundSpriteImages Images);
}

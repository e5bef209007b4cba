using Raylib_cs;
using Wavefire.Desktop.Window;
using Wavefire.Platform;
using Wavefire.Platform.Rendering;
using Wavefire.Platform.Scene;
using Wavefire.Platform.Ui;
using RCamera = Raylib_cs.Camera3D;

namespace Wavefire.Desktop.Rendering;

/// <summary>Draws a world's frame: the lit 3D scene through the platform's camera, world canvases and text, then the screen interface.</summary>
/// <remarks>
/// World canvases and text are left out while a screen panel covers the world (see <see cref="PanelCover"/>).
/// The platform's view and projection are loaded into rlgl unchanged (transposed into raylib's layout),
/// so what <see cref="Camera.WorldToScreenPoint(Vector3)"/> computes is where things appear.
/// </remarks>
public sealed class WorldRenderer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;
    private static readonly Vector3 DefaultLightDirection = Vector3.Normalize(new Vector3(0.4f, -1f, 0.3f));
    private readonly MeshLibrary _meshes = new();
    private readonly LitShader _shader = new();
    private readonly VisibleSet _visible = new();
    private readonly MeshPass _meshPass;
    private readonly ParticlePass _particlePass;
    private readonly WorldTextPass _textPass;
    private readonly CanvasPass _canvasPass;
    private readonly PanelCover _cover = new();
    private readonly RoundSpriteImages _roundSprites = new();
    private bool _failureLogged;

    // Any valid raylib camera: BeginMode3D only sets up the state whose matrices are replaced right after.
    private readonly RCamera _placeholder = new(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective);

    // What Prepare found for the frame Draw draws.
    private Camera? _camera;
    private Matrix4x4 _view;
    private Matrix4x4 _projection;
    private FrameLighting _lighting;
    private bool _covered;

    /// <summary>Creates the renderer (needs an open window).</summary>
    public WorldRenderer(FontSet fonts, RenderEffects effects)
    {
        _meshPass = new MeshPass(_meshes, _shader);
        _particlePass = new ParticlePass();
        _textPass = new WorldTextPass(fonts);
        _canvasPass = new CanvasPass(fonts);
        Effects = effects;
    }

    /// <summary>The shake and other screen effects.</summary>
    public RenderEffects Effects { get; }

    /// <summary>Meshes inside the view in the last frame.</summary>
    public int DrawnMeshes => _visible.MeshesVisible;

    /// <summary>Meshes left out of the last frame as outside the view.</summary>
    public int CulledMeshes => _visible.MeshesCulled;

    /// <summary>Vertices of meshes and particles handed to the graphics driver in the last frame.</summary>
    public int Vertices => _visible.MeshVertices + _particlePass.Vertices;

    /// <summary>Mesh draw calls of the last frame.</summary>
    public int DrawCalls => _meshPass.DrawCalls;

    /// <summary>Works out what the main camera sees this frame, without drawing: it may run while the previous frame is still being rasterised.</summary>
    public void Prepare(World world, FrameParts parts)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(parts);
        long t = FrameParts.Now();
        _camera = Camera.Main(world);
        if (_camera != null)
        {
            _view = _camera.ViewMatrix * Matrix4x4.CreateTranslation(-Effects.ViewOffset());
            _projection = _camera.ProjectionMatrix;
            _lighting = Lighting(world, _camera);
            _visible.Gather(world, _view, _projection);
            _covered = _cover.Covers(world);
        }

        parts.Record(FramePart.Culling, t);
    }

    /// <summary>Clears the screen and draws what <see cref="Prepare"/> found (only the clear and the interface without a camera), adding each pass's time to <paramref name="parts"/>.</summary>
    public void Draw(World world, FrameParts parts)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(parts);
        long t = FrameParts.Now();
        Camera? camera = _camera;
        if (camera == null)
        {
            Raylib.ClearBackground(new Raylib_cs.Color(20, 22, 28, 255));
            _canvasPass.Draw(world, CanvasRenderMode.ScreenOverlay, null);
            parts.Record(FramePart.ScreenCanvas, t);
            return;
        }

        if (!_failureLogged && _meshPass.InstancingFailure is { } failure)
        {
            world.Log.Warning(failure);
            _failureLogged = true;
        }

        Raylib.ClearBackground(Colors.ToRaylib(camera.Background));
        Raylib.BeginMode3D(_placeholder);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(_projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(_view));

        // The left-handed projection mirrors the image, so outside faces arrive wound clockwise.
        Rlgl.SetCullFace(CullFront);
        _meshPass.Draw(_visible, _lighting);
        t = parts.Record(FramePart.Meshes, t);
        _particlePass.Draw(world, _visible.Particles, _lighting, camera.Node.Rotation);
        t = parts.Record(FramePart.Particles, t);
        Rlgl.SetCullFace(CullBack);
        float pixelsPerUnit = world.Screen.Height * 0.5f / MathF.Tan(camera.FieldOfView * MathUtil.Deg2Rad * 0.5f);
        ImmediatePass.Draw(world, _visible.Sprites, camera.Node.Position, camera.Node.Rotation, _roundSprites);
        Raylib.EndMode3D();
        t = parts.Record(FramePart.Sprites, t);

        if (!_covered)
        {
            _canvasPass.Draw(world, CanvasRenderMode.WorldSpace, camera);
            t = parts.Record(FramePart.WorldCanvases, t);
            _textPass.Draw(world, _visible.Texts, camera, pixelsPerUnit);
            Rlgl.DrawRenderBatchActive();
            t = parts.Record(FramePart.WorldText, t);
        }

        _canvasPass.Draw(world, CanvasRenderMode.ScreenOverlay, null);
        parts.Record(FramePart.ScreenCanvas, t);
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        _meshPass.Dispose();
        _particlePass.Dispose();
        _shader.Dispose();
        _meshes.Dispose();
        _roundSprites.Dispose();
    }

    private static FrameLighting Lighting(World world, Camera camera)
    {
        Vector3 direction = DefaultLightDirection;
        var color = new Vector3(0.9f);
        var ambient = new Vector3(0.35f, 0.37f, 0.42f);
        IReadOnlyList<Light> lights = world.Rendering.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            Light l = lights[i];
            if (l.IsActiveAndEnabled && l.Kind == LightKind.Directional)
            {
                direction = l.Node.Forward;
                color = Colors.Rgb(l.Color) * l.Intensity;
                ambient = Colors.Rgb(l.Ambient);
                break;
            }
        }

        float far = camera.FarClip;
        return new FrameLighting(direction, color, ambient, camera.Node.Position, Colors.Rgb(camera.Background), new Vector2(far * 0.12f, far * 0.35f));
    }
}

/*
 * Builds the GLSL program that shades the lit meshes and feeds it its inputs. The constructor puts
 * one header before both shader bodies, compiles them, looks up each uniform's location and wraps
 * the program in a material. After that SetFrame writes the light, eye and fog, and SetObject
 * writes one surface; the values stay in the program until overwritten. So SetFrame comes before a
 * frame's draws and SetObject before each draw whose surface differs. Each instance has its own
 * uniforms, which is why MeshPass calls SetFrame on both of its shaders.
 */
using Raylib_cs;
using PColor = Wavefire.Platform.Rendering.Color;

namespace Wavefire.Desktop.Rendering;

/// <summary>The one lighting shader: a directional light, ambient, emission, hit flash, distance fog and alpha.</summary>
public sealed unsafe class LitShader : IDisposable
{
    /// <summary>
    /// GLSL wants the version directive ahead of all other code, so it leads the header and the
    /// bodies below carry none. The line break ends the directive before the next piece is joined
    /// on.
    /// </summary>
    private const string Version = "#version 330\n";
    private const string PerVertexDefine = "#define PER_VERTEX\n";
    private const string InstancedDefine = "#define INSTANCED\n";

    /// <summary>
    /// Position and normal leave here in world space, because the light direction and eye position
    /// are given there. Mirrored copy, scale (-1, 1, 1): the cofactor matrix is diag(1, -1, -1) and
    /// the sign is -1, so normal (1, 0, 0) becomes (-1, 0, 0) and still points outward.
    /// </summary>
    private const string VertexSource = """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec3 fragNormal;
        #ifdef PER_VERTEX
        in vec4 vertexColor;
        in vec2 vertexTexCoord2;
        out vec4 fragTint;
        out float fragUnlit;
        #endif
        #ifdef INSTANCED
        in mat4 instanceTransform;
        #endif
        void main()
        {
        #ifdef INSTANCED
            // Each copy brings its own model matrix; mvp then holds only view and projection.
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            // The cofactor matrix is the inverse transpose scaled by the determinant: the same directions after normalising, without an inverse per vertex.
            // A mirrored copy's determinant is negative: the sign keeps its normals pointing out.
            mat3 m = mat3(instanceTransform);
            mat3 cofactor = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
            fragNormal = normalize(cofactor * vertexNormal * sign(dot(m[0], cofactor[0])));
            gl_Position = mvp * world;
        #else
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        #endif
        #ifdef PER_VERTEX
            fragTint = vertexColor;
            fragUnlit = vertexTexCoord2.x;
        #endif
        }
        """;

    /// <summary>
    /// lightDir is the way the light travels, hence the minus, and it must have unit length since
    /// nothing normalises it here. Unlit drops diffuse, ambient and rim, yet emission, flash and
    /// fog still apply, in that order. Fog is squared to come in gently: with a range of 10 to 30,
    /// a point 20 away gives 0.5 and so a quarter fog colour. Alpha is left untouched by all of
    /// these.
    /// </summary>
    private const string FragmentSource = """
        in vec3 fragPosition;
        in vec3 fragNormal;
        #ifdef PER_VERTEX
        in vec4 fragTint;
        in float fragUnlit;
        #endif
        uniform vec4 baseColor;
        uniform vec3 emission;
        uniform float flash;
        uniform float unlit;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
        #ifdef PER_VERTEX
            vec4 base = baseColor * fragTint;
            float plain = max(unlit, fragUnlit);
        #else
            vec4 base = baseColor;
            float plain = unlit;
        #endif
            vec3 n = normalize(fragNormal);
            float diffuse = max(dot(n, -lightDir), 0.0);
            // Sky above, a darker bounce below: shapes read even on their shaded side.
            vec3 amb = ambient * (0.8 + 0.35 * n.y);
            // One length serves both the rim and the fog; a cube by multiplying is cheaper than pow for a software rasteriser.
            vec3 eyeward = viewPos - fragPosition;
            float eyeDistance = length(eyeward);
            float edge = 1.0 - max(dot(n, eyeward / eyeDistance), 0.0);
            float rim = edge * edge * edge * 0.12;
            vec3 lit = base.rgb * (amb + lightColor * diffuse) + rim * lightColor;
            vec3 color = mix(lit, base.rgb, plain) + emission;
            color = mix(color, vec3(1.0), clamp(flash, 0.0, 1.0));
            float fog = clamp((eyeDistance - fogRange.x) / (fogRange.y - fogRange.x), 0.0, 1.0);
            color = mix(color, fogColor, fog * fog);
            finalColor = vec4(color, base.a);
        }
        """;

    /// <summary>
    /// Locations are looked up once, as a search by name for every object would be slow. A name the
    /// program lacks gives -1, and OpenGL ignores writes to that, so the setters also work on the
    /// fallback shader.
    /// </summary>
    private readonly int _baseColor;
    private readonly int _emission;
    private readonly int _flash;
    private readonly int _unlit;
    private readonly int _lightDir;
    private readonly int _lightColor;
    private readonly int _ambient;
    private readonly int _viewPos;
    private readonly int _fogColor;
    private readonly int _fogRange;

    /// <summary>Compiles the shader and a material that uses it (needs an open window).</summary>
    /// <param name="perVertex">Take colour and unlit from each vertex too.</param>
    /// <param name="instanced">Take the model matrix from each drawn copy, for DrawMeshInstanced.</param>
    public LitShader(bool perVertex = false, bool instanced = false)
    {
        // Both stages get the same header, so the outputs of the vertex stage match the inputs of
        // the fragment stage.
        string header = Version + (perVertex ? PerVertexDefine : string.Empty) + (instanced ? InstancedDefine : string.Empty);
        Shader shader = Raylib.LoadShaderFromMemory(header + VertexSource, header + FragmentSource);
        // The instanced slot is set only in the other branch, because raylib's default location
        // table is shared with its own drawing.
        if (shader.Id == Rlgl.GetShaderIdDefault() || shader.Locs == null)
        {
            // A driver that refuses the source gets raylib's plain shader, complete with its locations: unlit, but drawn.
            shader = new Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        }
        else if (instanced)
        {
            // Raylib feeds the per-copy matrices to whatever attribute sits in the model-matrix slot.
            shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        }

        Shader = shader;
        _baseColor = Raylib.GetShaderLocation(Shader, "baseColor");
        _emission = Raylib.GetShaderLocation(Shader, "emission");
        _flash = Raylib.GetShaderLocation(Shader, "flash");
        _unlit = Raylib.GetShaderLocation(Shader, "unlit");
        _lightDir = Raylib.GetShaderLocation(Shader, "lightDir");
        _lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        _ambient = Raylib.GetShaderLocation(Shader, "ambient");
        _viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        // The material is a struct, so its shader is set on the local copy before that is stored.
        // Colours travel as uniforms, which lets one material serve every object.
        Material material = Raylib.LoadMaterialDefault();
        material.Shader = Shader;
        Material = material;
    }

    /// <summary>The compiled shader.</summary>
    public Shader Shader { get; }

    /// <summary>False when the driver refused the source and raylib's plain default shader stands in.</summary>
    public bool Compiled => Shader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>The material handed to DrawMesh.</summary>
    public Material Material { get; }

    /// <summary>Sets what is the same for every object of a frame.</summary>
    public void SetFrame(in FrameLighting lighting)
    {
        Vec3(_lightDir, lighting.Direction);
        Vec3(_lightColor, lighting.Color);
        Vec3(_ambient, lighting.Ambient);
        Vec3(_viewPos, lighting.ViewPosition);
        Vec3(_fogColor, lighting.FogColor);
        // Copied to a local so that its address can be taken. X is where fog starts and Y where it
        // is full; they must differ, as the shader divides by their difference.
        Vector2 fog = lighting.FogRange;
        Raylib.SetShaderValue(Shader, _fogRange, &fog, ShaderUniformDataType.Vec2);
    }

    /// <summary>Sets one object's surface.</summary>
    public void SetObject(PColor color, PColor emission, float flash, bool unlit)
    {
        var c = new Vector4(color.R, color.G, color.B, color.A);
        Raylib.SetShaderValue(Shader, _baseColor, &c, ShaderUniformDataType.Vec4);
        // Emission's alpha is its strength: (1, 0.5, 0) at alpha 0.5 adds (0.5, 0.25, 0).
        Vec3(_emission, new Vector3(emission.R, emission.G, emission.B) * emission.A);
        Raylib.SetShaderValue(Shader, _flash, &flash, ShaderUniformDataType.Float);
        // Sent as a float because the shader uses it as a blend weight.
        float u = unlit ? 1f : 0f;
        Raylib.SetShaderValue(Shader, _unlit, &u, ShaderUniformDataType.Float);
    }

    /// <inheritdoc/>
    public void Dispose() => Raylib.UnloadShader(Shader);

    private void Vec3(int location, Vector3 value) => Raylib.SetShaderValue(Shader, location, &value, ShaderUniformDataType.Vec3);
}

/*
 * Owns the GLSL program for scene meshes and the setters for its uniforms. The constructor
 * compiles the sources and looks up the uniform locations; each setter packs its values into a
 * vector and sends it through Set. Values stay in the program until overwritten, so a caller that
 * changes one for a single draw has to restore it. The matrices, colDiffuse and texture0 have no
 * setter here, as raylib's DrawMesh fills them in by name.
 */
using System.Numerics;
using Raylib_cs;
using EngineColor = Zarnell.Engine.Color;
using RL = Raylib_cs.Raylib;

namespace Zarnell.Engine.Raylib.Rendering;

/// <summary>
/// The scene shader: one directional light plus ambient, per-material colour, texture, alpha and emission,
/// linear fog by view depth, and the curved world (vertices pushed sideways and down by the square of their
/// view depth beyond a bias, done in view space so it follows the camera).
/// </summary>
internal sealed class SceneShader : IDisposable
{
    /// <summary>
    /// The attribute and matrix names are the ones raylib binds by default, so renaming them cuts
    /// the link. With a vertical bend of 0.001 and a bias of 10, a vertex at depth 30 sinks by
    /// 0.001 × 20² = 0.4, while one nearer than 10 stays put. The bend leaves z alone, so fog depth
    /// is unaffected by it.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 matModel;
        uniform mat4 matView;
        uniform mat4 matProjection;
        uniform mat4 matNormal;
        // x: sideways bend, y: vertical bend, z: sideways bias, w: vertical bias
        uniform vec4 curve;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec3 fragNormal;
        out float fragDepth;
        void main()
        {
            vec4 viewPos = matView * matModel * vec4(vertexPosition, 1.0);
            float depth = -viewPos.z;
            float dx = max(0.0, depth - curve.z);
            float dy = max(0.0, depth - curve.w);
            viewPos.x += curve.x * dx * dx;
            viewPos.y -= curve.y * dy * dy;
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragDepth = depth;
            gl_Position = matProjection * viewPos;
        }
        """;

    /// <summary>
    /// Emission adds a share of the base colour: ambient 0.2, diffuse 0.5 under white light and
    /// emission 0.3 give a factor of 1.0. Unlit replaces that whole sum, emission included, with
    /// the plain base colour. Fog from 20 to 60 covers a quarter at depth 30, and the 0.001 floor
    /// prevents a division by zero when start and end coincide. Fog does not change alpha.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        in vec3 fragNormal;
        in float fragDepth;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;
        uniform vec3 lightColor;
        uniform vec3 ambient;
        uniform vec2 shading;   // x: 1 = unlit, y: emission
        uniform vec4 fogColor;  // a: 1 = fog on
        uniform vec2 fogRange;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float diffuse = max(dot(normalize(fragNormal), -lightDir), 0.0);
            vec3 lit = base.rgb * (ambient + lightColor * diffuse) + base.rgb * shading.y;
            vec3 rgb = mix(lit, base.rgb, shading.x);
            float fog = fogColor.a * clamp((fragDepth - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(rgb, fogColor.rgb, fog), base.a);
        }
        """;

    private readonly int curveLoc;
    private readonly int lightDirLoc;
    private readonly int lightColorLoc;
    private readonly int ambientLoc;
    private readonly int shadingLoc;
    private readonly int fogColorLoc;
    private readonly int fogRangeLoc;
    /// <summary>
    /// NaN equals nothing, so the first SetShading always uploads.
    /// </summary>
    private Vector2 shading = new(float.NaN);

    public SceneShader()
    {
        Shader = RL.LoadShaderFromMemory(VertexSource, FragmentSource);
        // The names must match the GLSL above; a uniform that is not found yields -1, which Set
        // skips.
        curveLoc = RL.GetShaderLocation(Shader, "curve");
        lightDirLoc = RL.GetShaderLocation(Shader, "lightDir");
        lightColorLoc = RL.GetShaderLocation(Shader, "lightColor");
        ambientLoc = RL.GetShaderLocation(Shader, "ambient");
        shadingLoc = RL.GetShaderLocation(Shader, "shading");
        fogColorLoc = RL.GetShaderLocation(Shader, "fogColor");
        fogRangeLoc = RL.GetShaderLocation(Shader, "fogRange");
    }

    public Shader Shader { get; }

    public void SetCurve(Vector4 bendAndBias) => Set(curveLoc, bendAndBias, ShaderUniformDataType.Vec4);

    /// <summary>
    /// Takes the direction the light travels in, which must not be zero as it is normalised here;
    /// the shader does not do so itself. Intensity is folded into the light colour, so 0.5 at
    /// intensity 2 arrives as 1, and ambient is not scaled by it.
    /// </summary>
    public void SetLight(Vector3 glDirection, EngineColor color, float intensity, EngineColor ambient)
    {
        Set(lightDirLoc, Vector3.Normalize(glDirection), ShaderUniformDataType.Vec3);
        Set(lightColorLoc, new Vector3(color.R, color.G, color.B) * intensity, ShaderUniformDataType.Vec3);
        Set(ambientLoc, new Vector3(ambient.R, ambient.G, ambient.B), ShaderUniformDataType.Vec3);
    }

    /// <summary>Per draw; a repeat of the last values is skipped, as most neighbouring draws share a material.</summary>
    public void SetShading(bool unlit, float emission)
    {
        var value = new Vector2(unlit ? 1f : 0f, emission);
        if (value != shading)
        {
            // The copy stays true only while nothing else writes this uniform.
            shading = value;
            Set(shadingLoc, value, ShaderUniformDataType.Vec2);
        }
    }

    /// <summary>
    /// The on/off switch travels in the colour's alpha, so the colour's own alpha is ignored; 0
    /// makes the fog factor zero at any depth.
    /// </summary>
    public void SetFog(bool enabled, EngineColor color, float start, float end)
    {
        Set(fogColorLoc, new Vector4(color.R, color.G, color.B, enabled ? 1f : 0f), ShaderUniformDataType.Vec4);
        Set(fogRangeLoc, new Vector2(start, end), ShaderUniformDataType.Vec2);
    }

    public void Dispose() => RL.UnloadShader(Shader);

    /// <summary>
    /// The type has to describe T exactly, since raylib reads the raw bytes by it: Vec4 takes the
    /// 16 bytes of a Vector4.
    /// </summary>
    private void Set<T>(int location, T value, ShaderUniformDataType type) where T : unmanaged
    {
        if (location >= 0)
        {
            RL.SetShaderValue(Shader, location, value, type);
        }
    }
}

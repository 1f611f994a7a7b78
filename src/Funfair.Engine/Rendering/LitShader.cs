using System.Numerics;
using Raylib_cs;

namespace Funfair.Engine.Rendering;

/// <summary>
/// The world's one shader: instanced, with ambient (sky and ground), moonlight, up to eight point lights per
/// object chosen on the CPU, fog, emission, a texture with offset and scale, and vertex colours.
/// </summary>
internal sealed unsafe class LitShader
{
    /// <summary>Point lights a frame considers; each draw gets up to <see cref="LightsPerObject"/> of them.</summary>
    internal const int MaxFrameLights = 32;
    internal const int LightsPerObject = 8;

    // Instance attribute locations (after the mesh's own 0..3).
    internal const uint ModelLocation = 4, ColorLocation = 8, EmissionLocation = 9, UvLocation = 10;

    const string VertexSource = """
        #version 330
        layout(location = 0) in vec3 vertexPosition;
        layout(location = 1) in vec2 vertexTexCoord;
        layout(location = 2) in vec3 vertexNormal;
        layout(location = 3) in vec4 vertexColor;
        layout(location = 4) in vec4 instanceModel0;
        layout(location = 5) in vec4 instanceModel1;
        layout(location = 6) in vec4 instanceModel2;
        layout(location = 7) in vec4 instanceModel3;
        layout(location = 8) in vec4 instanceColor;
        layout(location = 9) in vec4 instanceEmission;
        layout(location = 10) in vec4 instanceUv;

        uniform mat4 u_viewProj;

        out vec3 fragPosition;
        out vec3 fragNormal;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        flat out vec3 fragEmission;

        void main()
        {
            mat4 model = mat4(instanceModel0, instanceModel1, instanceModel2, instanceModel3);
            vec4 world = model * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            // The inverse-transpose up to scale is the cofactor matrix: three cross products instead of an
            // inverse per vertex. Its sign follows the determinant, which the Z mirror makes negative.
            vec3 c0 = cross(model[1].xyz, model[2].xyz);
            vec3 c1 = cross(model[2].xyz, model[0].xyz);
            vec3 c2 = cross(model[0].xyz, model[1].xyz);
            float handed = dot(c2, model[2].xyz) < 0.0 ? -1.0 : 1.0;
            fragNormal = mat3(c0, c1, c2) * vertexNormal * handed;
            vec2 uv = vertexTexCoord * instanceUv.xy + instanceUv.zw;
            // Texture rows start at the top; our texture coordinates start at the bottom.
            fragTexCoord = vec2(uv.x, 1.0 - uv.y);
            fragColor = vertexColor * instanceColor;
            fragEmission = instanceEmission.rgb;
            gl_Position = u_viewProj * world;
        }
        """;

    const string FragmentSource = """
        #version 330
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        flat in vec3 fragEmission;

        uniform sampler2D texture0;
        uniform vec4 u_lightPosition[8];    // xyz position, w one over range squared
        uniform vec4 u_lightColor[8];       // rgb colour times intensity
        uniform vec3 u_ambientSky;
        uniform vec3 u_ambientGround;
        uniform vec3 u_moonDirection;       // toward the moon
        uniform vec3 u_moonColor;
        uniform vec3 u_viewPosition;
        uniform vec4 u_fog;                 // mode (0 off, 1 linear, 2 exp, 3 exp2), density, start, end
        uniform vec3 u_fogColor;
        uniform int u_lightCount;
        uniform int u_unlit;
        uniform int u_additive;
        uniform int u_fogEnabled;

        out vec4 finalColor;

        vec3 pointLight(int index, vec3 n)
        {
            vec4 lp = u_lightPosition[index];
            vec3 toLight = lp.xyz - fragPosition;
            float d2 = dot(toLight, toLight);
            float x = d2 * lp.w;
            // Most pixels are out of reach of most lights: skip the rest of the work for those.
            if (x >= 1.0) return vec3(0.0);
            // A bright core that falls off smoothly to exactly nothing at the range.
            float fade = (1.0 - x) * (1.0 - x);
            float falloff = fade * fade * (1.0 - 0.5 * x);
            float facing = dot(n, toLight) * inversesqrt(max(d2, 1e-6));
            // A little wrap keeps the far side of round props from going flat black.
            return u_lightColor[index].rgb * (falloff * max(facing * 0.8 + 0.2, 0.0));
        }

        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * fragColor;
            vec3 color = base.rgb;
            if (u_unlit == 0)
            {
                vec3 n = normalize(fragNormal);
                if (!gl_FrontFacing) n = -n;
                vec3 light = mix(u_ambientGround, u_ambientSky, n.y * 0.5 + 0.5);
                light += u_moonColor * max(dot(n, u_moonDirection), 0.0);
                // Every pixel of a draw reads the same lights (the batch's own), so these are plain uniform
                // reads in a loop whose length is the same for the whole draw.
                for (int k = 0; k < 8; k++) { if (k >= u_lightCount) break; light += pointLight(k, n); }
                color *= light;
            }
            color += fragEmission;
            if (u_fogEnabled == 1 && u_fog.x > 0.5)
            {
                float dist = length(fragPosition - u_viewPosition);
                float keep;
                if (u_fog.x < 1.5) keep = clamp((u_fog.w - dist) / max(u_fog.w - u_fog.z, 1e-4), 0.0, 1.0);
                else if (u_fog.x < 2.5) keep = exp(-u_fog.y * dist);
                else { float k = u_fog.y * dist; keep = exp(-k * k); }
                // Added light fades to nothing in fog; everything else fades into the fog colour.
                color = u_additive == 1 ? color * keep : mix(u_fogColor, color, keep);
            }
            finalColor = vec4(color, base.a);
        }
        """;

    Shader shader;
    int viewProj, lightPosition, lightColor, ambientSky, ambientGround, moonDirection, moonColor;
    int viewPosition, fog, fogColor, unlit, additive, fogEnabled, texture0, lightCount;

    internal uint Id => shader.Id;

    internal bool Load()
    {
        shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            Log.Error("the lit shader did not compile; the world is drawn unlit");
            return false;
        }
        viewProj = Location("u_viewProj");
        lightPosition = Location("u_lightPosition");
        lightColor = Location("u_lightColor");
        ambientSky = Location("u_ambientSky");
        ambientGround = Location("u_ambientGround");
        moonDirection = Location("u_moonDirection");
        moonColor = Location("u_moonColor");
        viewPosition = Location("u_viewPosition");
        fog = Location("u_fog");
        fogColor = Location("u_fogColor");
        unlit = Location("u_unlit");
        additive = Location("u_additive");
        fogEnabled = Location("u_fogEnabled");
        texture0 = Location("texture0");
        lightCount = Location("u_lightCount");
        return true;
    }

    int Location(string name) => Raylib.GetShaderLocation(shader, name);

    internal void Unload()
    {
        if (shader.Id != 0) Raylib.UnloadShader(shader);
        shader = default;
    }

    /// <summary>Uniforms shared by every draw of a frame. The shader must be enabled.</summary>
    internal void SetFrame(FrameLighting f)
    {
        Rlgl.SetUniformMatrix(viewProj, f.ViewProjection);
        Vec3(ambientSky, f.AmbientSky);
        Vec3(ambientGround, f.AmbientGround);
        Vec3(moonDirection, f.MoonDirection);
        Vec3(moonColor, f.MoonColor);
        Vec3(viewPosition, f.ViewPosition);
        var fogParams = f.Fog;
        Rlgl.SetUniform(fog, &fogParams, (int)ShaderUniformDataType.Vec4, 1);
        Vec3(fogColor, f.FogColor);
        int unit = 0;
        Rlgl.SetUniform(texture0, &unit, (int)ShaderUniformDataType.Int, 1);
    }

    /// <summary>Uniforms that change between batches, with the lights of the batch picked from the frame's by mask.</summary>
    internal void SetBatch(bool isUnlit, bool isAdditive, bool withFog, uint lightMask, FrameLighting f)
    {
        int u = isUnlit ? 1 : 0, a = isAdditive ? 1 : 0, fg = withFog ? 1 : 0;
        Rlgl.SetUniform(unlit, &u, (int)ShaderUniformDataType.Int, 1);
        Rlgl.SetUniform(additive, &a, (int)ShaderUniformDataType.Int, 1);
        Rlgl.SetUniform(fogEnabled, &fg, (int)ShaderUniformDataType.Int, 1);
        var positions = stackalloc Vector4[LightsPerObject];
        var colors = stackalloc Vector4[LightsPerObject];
        int n = 0;
        for (int i = 0; lightMask != 0 && n < LightsPerObject; i++, lightMask >>= 1)
        {
            if ((lightMask & 1) == 0) continue;
            positions[n] = f.LightPositions[i];
            colors[n] = f.LightColors[i];
            n++;
        }
        if (n > 0)
        {
            Rlgl.SetUniform(lightPosition, positions, (int)ShaderUniformDataType.Vec4, n);
            Rlgl.SetUniform(lightColor, colors, (int)ShaderUniformDataType.Vec4, n);
        }
        Rlgl.SetUniform(lightCount, &n, (int)ShaderUniformDataType.Int, 1);
    }

    static void Vec3(int location, Vector3 v) => Rlgl.SetUniform(location, &v, (int)ShaderUniformDataType.Vec3, 1);
}

/// <summary>What the lit shader needs to know about a frame, in Raylib's space (lights: xyz and 1/range²).</summary>
internal sealed class FrameLighting
{
    public Matrix4x4 ViewProjection;
    public readonly Vector4[] LightPositions = new Vector4[LitShader.MaxFrameLights];
    public readonly Vector4[] LightColors = new Vector4[LitShader.MaxFrameLights];
    public Vector3 AmbientSky, AmbientGround, MoonDirection, MoonColor, ViewPosition, FogColor;
    public Vector4 Fog;
}

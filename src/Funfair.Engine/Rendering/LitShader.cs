using System.Numerics;
using Raylib_cs;

namespace Funfair.Engine.Rendering;

/// <summary>
/// The world's shader: instanced, with ambient (sky and ground), moonlight, up to eight point lights per
/// object chosen on the CPU, fog, emission, a texture with offset and scale, and vertex colours. It is compiled
/// in variants (unlit or lit with each light count; with or without fog, moonlight and a texture), so each draw runs
/// only what it uses.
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

    // Built once per variant behind #defines (LIGHTS, LIT, FOG as the fog mode or 0, MOON, TEXTURED): a software rasterizer runs every
    // branch of a shader with masks, uniform or not, so code a draw does not need must not be in its program at all.
    const string FragmentBody = """
        in vec3 fragPosition;
        in vec3 fragNormal;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        flat in vec3 fragEmission;

        uniform sampler2D texture0;
        #if LIGHTS > 0
        uniform vec4 u_lightPosition[LIGHTS];   // xyz position, w one over range squared
        uniform vec4 u_lightColor[LIGHTS];      // rgb colour times intensity
        #endif
        uniform vec3 u_ambientSky;
        uniform vec3 u_ambientGround;
        uniform vec3 u_moonDirection;           // toward the moon
        uniform vec3 u_moonColor;
        uniform vec3 u_viewPosition;
        uniform vec4 u_fog;                     // mode (1 linear, 2 exp, 3 exp2), density, start, end
        uniform vec3 u_fogColor;
        uniform int u_additive;

        out vec4 finalColor;

        #if LIGHTS > 0
        vec3 pointLight(int index, vec3 n)
        {
            vec4 lp = u_lightPosition[index];
            vec3 toLight = lp.xyz - fragPosition;
            float d2 = dot(toLight, toLight);
            float x = min(d2 * lp.w, 1.0);
            // A bright core that falls off smoothly to exactly nothing at the range.
            float fade = (1.0 - x) * (1.0 - x);
            float falloff = fade * fade * (1.0 - 0.5 * x);
            float facing = dot(n, toLight) * inversesqrt(max(d2, 1e-6));
            // A little wrap keeps the far side of round props from going flat black.
            return u_lightColor[index].rgb * (falloff * max(facing * 0.8 + 0.2, 0.0));
        }
        #endif

        void main()
        {
        #if TEXTURED
            vec4 base = texture(texture0, fragTexCoord) * fragColor;
        #else
            vec4 base = fragColor;
        #endif
            vec3 color = base.rgb;
        #if LIT
            vec3 n = normalize(fragNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 light = mix(u_ambientGround, u_ambientSky, n.y * 0.5 + 0.5);
        #if MOON
            light += u_moonColor * max(dot(n, u_moonDirection), 0.0);
        #endif
        #if LIGHTS > 0
            for (int k = 0; k < LIGHTS; k++) light += pointLight(k, n);
        #endif
            color *= light;
        #endif
            color += fragEmission;
        #if FOG > 0
            float dist = length(fragPosition - u_viewPosition);
        #if FOG == 1
            float keep = clamp((u_fog.w - dist) / max(u_fog.w - u_fog.z, 1e-4), 0.0, 1.0);
        #elif FOG == 2
            float keep = exp(-u_fog.y * dist);
        #else
            float k = u_fog.y * dist;
            float keep = exp(-k * k);
        #endif
            // Added light fades to nothing in fog; everything else fades into the fog colour.
            color = u_additive == 1 ? color * keep : mix(u_fogColor, color, keep);
        #endif
            finalColor = vec4(color, base.a);
        }
        """;

    // Every combination of the switches below gets its own slot; only the ones a scene uses are ever compiled.
    readonly LitProgram?[] programs = new LitProgram?[Variant.Count];
    LitProgram? fallback;
    int frameStamp;

    /// <summary>Compiles the common variant; false when the driver refuses it (the world is then not drawn).</summary>
    internal bool Load()
    {
        var common = new Variant(Lit: true, Lights: 0, Fog: 0, Moon: false, Textured: false);
        fallback = Compile(common);
        if (fallback == null)
        {
            Log.Error("the lit shader did not compile; the world is not drawn");
            return false;
        }
        programs[common.Slot] = fallback;
        return true;
    }

    internal void Unload()
    {
        for (int i = 0; i < programs.Length; i++)
        {
            programs[i]?.Unload();
            programs[i] = null;
        }
        fallback = null;
    }

    /// <summary>Starts a frame: every variant picks up the frame's uniforms the first time it is used in it.</summary>
    internal void BeginFrame() => frameStamp++;

    /// <summary>What a draw needs of the shader; each distinct one is a program of its own.</summary>
    /// <remarks>Fog is the fog mode (1 linear, 2 exponential, 3 exponential squared) or 0: one formula per program.</remarks>
    readonly record struct Variant(bool Lit, int Lights, int Fog, bool Moon, bool Textured)
    {
        internal const int Count = (LightsPerObject + 2) * 16;

        internal int Slot => (Lit ? 1 + Lights : 0) * 16 + Fog * 4 + (Moon ? 2 : 0) + (Textured ? 1 : 0);

        internal string Defines =>
            $"#version 330\n#define LIGHTS {Lights}\n#define LIT {Flag(Lit)}\n#define FOG {Fog}\n#define MOON {Flag(Moon)}\n#define TEXTURED {Flag(Textured)}\n";

        static int Flag(bool on) => on ? 1 : 0;
    }

    static int FogModeOf(float mode) => mode < 0.5f ? 0 : mode < 1.5f ? 1 : mode < 2.5f ? 2 : 3;

    static LitProgram? Compile(Variant v)
    {
        var shader = Raylib.LoadShaderFromMemory(VertexSource, v.Defines + FragmentBody);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault()) return null;
        return new LitProgram(shader);
    }

    /// <summary>
    /// Enables the variant a batch needs and sets its uniforms: the frame's on first use this frame, then the
    /// batch's lights, picked from the frame's by mask.
    /// </summary>
    internal void Use(bool isUnlit, bool isAdditive, bool withFog, bool textured, uint lightMask, FrameLighting f)
    {
        bool lit = !isUnlit;
        var variant = new Variant(
            Lit: lit,
            Lights: lit ? Math.Min(BitOperations.PopCount(lightMask), LightsPerObject) : 0,
            Fog: withFog ? FogModeOf(f.Fog.X) : 0,
            Moon: lit && f.MoonColor != Vector3.Zero,
            Textured: textured);
        int slot = variant.Slot;
        var program = programs[slot];
        if (program == null)
        {
            program = Compile(variant);
            if (program == null)
            {
                Log.Error($"a lit shader variant ({variant}) did not compile; drawing with the plain one");
                program = fallback!;
            }
            programs[slot] = program;
        }
        Rlgl.EnableShader(program.Id);
        if (program.FrameStamp != frameStamp)
        {
            program.SetFrame(f);
            program.FrameStamp = frameStamp;
        }
        program.SetBatch(isAdditive, lightMask, f);
    }

    /// <summary>One compiled variant and its uniform locations.</summary>
    sealed class LitProgram
    {
        Shader shader;
        readonly int viewProj, lightPosition, lightColor, ambientSky, ambientGround, moonDirection, moonColor;
        readonly int viewPosition, fog, fogColor, additive, texture0;
        internal int FrameStamp = -1;

        internal LitProgram(Shader shader)
        {
            this.shader = shader;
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
            additive = Location("u_additive");
            texture0 = Location("texture0");
        }

        internal uint Id => shader.Id;

        int Location(string name) => Raylib.GetShaderLocation(shader, name);

        internal void Unload()
        {
            if (shader.Id != 0) Raylib.UnloadShader(shader);
            shader = default;
        }

        /// <summary>Uniforms shared by every draw of a frame. The program must be enabled.</summary>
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

        /// <summary>Uniforms that change between batches: blending for fog, and the batch's lights.</summary>
        internal void SetBatch(bool isAdditive, uint lightMask, FrameLighting f)
        {
            int a = isAdditive ? 1 : 0;
            Rlgl.SetUniform(additive, &a, (int)ShaderUniformDataType.Int, 1);
            if (lightPosition < 0) return;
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
            Rlgl.SetUniform(lightPosition, positions, (int)ShaderUniformDataType.Vec4, n);
            Rlgl.SetUniform(lightColor, colors, (int)ShaderUniformDataType.Vec4, n);
        }

        static void Vec3(int location, Vector3 v) => Rlgl.SetUniform(location, &v, (int)ShaderUniformDataType.Vec3, 1);
    }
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

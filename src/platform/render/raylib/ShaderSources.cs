namespace Gravelpeak.Platform.Render.Raylib;

/// <summary>
/// GLSL of the lit, sky, effect and depth shaders. Options are compiled in with #define (llvmpipe pays for
/// both sides of a branch on a uniform, so shadows and point lights are separate variants).
/// </summary>
internal static class ShaderSources
{
    public static string WithDefines(string source, params string[] defines)
    {
        var head = "#version 330\n" + string.Concat(defines.Select(d => $"#define {d}\n"));
        return head + source;
    }

    // Everything but the shadow test and point lights is worked out per vertex and folded into as few
    // varyings as the variant needs: the software rasteriser pays per pixel, and its triangle set-up per
    // varying. A pixel then only takes away what a full shadow would (fragShade) and adds what the texture
    // does not tint (fragAdd: emission and fog colour).
    public const string LitVertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        uniform vec4 colDiffuse;
        uniform vec3 emission;
        uniform float unlit;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambSky;
        uniform vec3 ambEquator;
        uniform vec3 ambGround;
        uniform vec3 camPos;
        uniform vec4 fogParams;
        uniform vec3 fogColor;
        out vec4 fragLit;
        #ifdef TEXTURED
        out vec2 fragUV;
        out vec3 fragAdd;
        #endif
        #ifdef SHADOWS
        uniform mat4 lightVP;
        uniform vec4 shadowParams;
        out vec3 shadowPos;
        out vec3 fragShade;
        #endif
        #ifdef POINT_LIGHTS
        out vec3 fragPos;
        out vec3 fragNormal;
        out vec3 fragGain;
        #endif

        float fogFactor(float d)
        {
            if (fogParams.x < 0.5) return 1.0;
            if (fogParams.x < 1.5) return clamp((fogParams.w - d) / max(fogParams.w - fogParams.z, 0.001), 0.0, 1.0);
            float e = fogParams.y * d;
            if (fogParams.x < 2.5) return exp(-e);
            return exp(-e * e);
        }

        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            vec3 n = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            float ndl = max(dot(n, sunDir), 0.0);
            float dist = length(world.xyz - camPos);
            float fog = fogFactor(dist);
            vec4 base = colDiffuse * vertexColor;
            vec3 ambient = n.y >= 0.0 ? mix(ambEquator, ambSky, n.y) : mix(ambEquator, ambGround, -n.y);
            vec3 sun = sunColor * ndl;
            vec3 tint = base.rgb * fog;
            vec3 lit = tint * mix(ambient + sun, vec3(1.0), unlit);
            vec3 add = emission * fog + fogColor * (1.0 - fog);
        #ifdef TEXTURED
            fragLit = vec4(lit, base.a);
            fragAdd = add;
            fragUV = vertexTexCoord;
        #else
            fragLit = vec4(lit + add, base.a);
        #endif
        #ifdef SHADOWS
            // the sun's projection is orthographic: no divide, and the bias can go in per vertex
            vec3 sp = (lightVP * world).xyz * 0.5 + 0.5;
            shadowPos = vec3(sp.xy, sp.z - shadowParams.w * (1.5 - ndl));
            float fade = clamp((shadowParams.z - dist) / (shadowParams.z * 0.2), 0.0, 1.0);
            fragShade = tint * sun * (shadowParams.y * fade * (1.0 - unlit));
        #endif
        #ifdef POINT_LIGHTS
            fragPos = world.xyz;
            fragNormal = n;
            fragGain = tint * (1.0 - unlit);
        #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string LitFragment = """
        in vec4 fragLit;
        #ifdef TEXTURED
        in vec2 fragUV;
        in vec3 fragAdd;
        uniform sampler2D texture0;
        #endif
        #ifdef SHADOWS
        in vec3 shadowPos;
        in vec3 fragShade;
        uniform sampler2D shadowMap;
        uniform vec4 shadowParams;
        #endif
        #ifdef POINT_LIGHTS
        in vec3 fragPos;
        in vec3 fragNormal;
        in vec3 fragGain;
        uniform int lightCount;
        uniform vec4 lightPos[4];
        uniform vec4 lightColor[4];
        uniform vec4 lightSpot[4];
        #endif
        out vec4 finalColor;

        void main()
        {
            vec3 col = fragLit.rgb;
        #ifdef SHADOWS
            vec3 sp = shadowPos;
            // faces turned from the sun have nothing to take away: no taps
            if (fragShade.r + fragShade.g + fragShade.b > 0.0 && sp.x > 0.0 && sp.x < 1.0 && sp.y > 0.0 && sp.y < 1.0 && sp.z < 1.0)
            {
            #ifdef SOFT_SHADOWS
                vec2 t = vec2(shadowParams.x * 0.75);
                float lit = 0.25 * (step(sp.z, texture(shadowMap, sp.xy + vec2(-t.x, -t.y)).r)
                                  + step(sp.z, texture(shadowMap, sp.xy + vec2( t.x, -t.y)).r)
                                  + step(sp.z, texture(shadowMap, sp.xy + vec2(-t.x,  t.y)).r)
                                  + step(sp.z, texture(shadowMap, sp.xy + vec2( t.x,  t.y)).r));
            #else
                float lit = step(sp.z, texture(shadowMap, sp.xy).r);
            #endif
                col -= fragShade * (1.0 - lit);
            }
        #endif
        #ifdef POINT_LIGHTS
            vec3 n = normalize(fragNormal);
            vec3 point = vec3(0.0);
            for (int i = 0; i < lightCount; i++)
            {
                vec3 L = lightPos[i].xyz - fragPos;
                float d2 = max(dot(L, L), 1e-4);
                vec3 l = L * inversesqrt(d2);
                float att = clamp(1.0 - d2 * lightPos[i].w, 0.0, 1.0);
                float spot = lightSpot[i].w < -1.5 ? 1.0 : smoothstep(lightSpot[i].w, lightSpot[i].w + 0.06, dot(-l, lightSpot[i].xyz));
                point += lightColor[i].rgb * (max(dot(n, l), 0.0) * att * att * spot);
            }
            col += fragGain * point;
        #endif
        #ifdef TEXTURED
            vec4 t = texture(texture0, fragUV);
            finalColor = vec4(t.rgb * col + fragAdd, t.a * fragLit.a);
        #else
            finalColor = vec4(col, fragLit.a);
        #endif
        }
        """;

    public const string SkyVertex = """
        in vec3 vertexPosition;
        uniform mat4 mvp;
        out vec3 dir;
        void main()
        {
            dir = vertexPosition;
            vec4 p = mvp * vec4(vertexPosition, 1.0);
            gl_Position = p.xyww * vec4(1.0, 1.0, 0.99999, 1.0);
        }
        """;

    // skySun: the cosines of the sun disc's outer and inner edge, whether there is a sun, the gradient's
    // exponent; what depends on uniforms alone is worked out once on the CPU, the glow's powers by squaring
    public const string SkyFragment = """
        in vec3 dir;
        uniform vec3 skyTop;
        uniform vec3 skyHorizon;
        uniform vec3 skyBottom;
        uniform vec4 skySun;
        uniform vec3 sunDir;
        uniform vec4 skyFog;
        uniform float skyBand;
        out vec4 finalColor;
        void main()
        {
            vec3 d = normalize(dir);
            float y = d.y;
            vec3 c = y >= 0.0
                ? mix(skyHorizon, skyTop, 1.0 - pow(1.0 - y, skySun.w))
                : mix(skyHorizon, skyBottom, clamp(-y * 5.0, 0.0, 1.0));
            float s = max(dot(d, sunDir), 0.0);
            float disc = smoothstep(skySun.x, skySun.y, s);
            float s2 = s * s, s4 = s2 * s2, s16 = s4 * s4 * s4 * s4;
            c += vec3(disc * 1.5 + s16 * s16 * s16 * 0.35 + s4 * s2 * 0.10) * skySun.z;
            float fog = clamp(y * skyBand, 0.0, 1.0);
            c = mix(c, skyFog.rgb, skyFog.w * (1.0 - fog * fog * (3.0 - 2.0 * fog)));
            finalColor = vec4(c, 1.0);
        }
        """;

    // Particles, trails and flares. Fog goes in per vertex; TEXTURED samples the material's picture,
    // SOFT_DOT works out the round soft dot untextured particles and flares use (cheaper on a software
    // rasteriser than sampling a baked one), and neither is a flat colour.
    public const string EffectVertex = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec4 colDiffuse;
        uniform vec3 camPos;
        uniform vec4 fogParams;
        uniform vec3 fogColor;
        out vec2 fragUV;
        out vec4 fragColor;
        #ifdef TEXTURED
        out vec3 fragAdd;
        #endif
        float fogFactor(float d)
        {
            if (fogParams.x < 0.5) return 1.0;
            if (fogParams.x < 1.5) return clamp((fogParams.w - d) / max(fogParams.w - fogParams.z, 0.001), 0.0, 1.0);
            float e = fogParams.y * d;
            if (fogParams.x < 2.5) return exp(-e);
            return exp(-e * e);
        }
        void main()
        {
            vec4 c = vertexColor * colDiffuse;
            float fog = fogFactor(length(vertexPosition - camPos));
            fragUV = vertexTexCoord;
        #ifdef TEXTURED
            fragColor = vec4(c.rgb * fog, c.a);
            fragAdd = fogColor * (1.0 - fog);
        #else
            fragColor = vec4(mix(fogColor, c.rgb, fog), c.a);
        #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string EffectFragment = """
        in vec2 fragUV;
        in vec4 fragColor;
        #ifdef TEXTURED
        in vec3 fragAdd;
        uniform sampler2D texture0;
        #endif
        out vec4 finalColor;
        void main()
        {
        #if defined(TEXTURED)
            vec4 t = texture(texture0, fragUV);
            finalColor = vec4(t.rgb * fragColor.rgb + fragAdd, t.a * fragColor.a);
        #elif defined(SOFT_DOT)
            // 1 at the centre, easing to 0 at the quad's inscribed circle
            float a = clamp(1.0 - length(fragUV * 2.0 - 1.0), 0.0, 1.0);
            finalColor = vec4(fragColor.rgb, fragColor.a * a * a * (3.0 - 2.0 * a));
        #else
            finalColor = fragColor;
        #endif
        }
        """;

    public const string DepthVertex = """
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main() { gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    public const string DepthFragment = """
        out vec4 finalColor;
        void main() { finalColor = vec4(1.0); }
        """;
}

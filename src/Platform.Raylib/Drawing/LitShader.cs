using System.Numerics;
using Raylib_cs;

namespace Marrowind.Platform.Raylib.Drawing;

// The world's one shader: sun diffuse plus ambient, linear fog, vertex colour times
// material colour times texture. One program for single draws, one for instanced ones.
internal sealed unsafe class LitShader : IDisposable
{
    const string VertexSingle = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // The instance matrix sits far above raylib's fixed attribute slots, so a mesh drawn both
    // ways never feeds it to the single-draw program.
    const string VertexInstanced = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        layout(location = 10) in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord;
            // The cofactor matrix turns normals like the inverse transpose, up to scale, and
            // costs three cross products instead of an inverse per vertex.
            mat3 m = mat3(instanceTransform);
            mat3 cof = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
            fragNormal = normalize(cof * vertexNormal);
            fragColor = vertexColor;
            gl_Position = mvp * world;
        }
        """;

    const string Fragment = """
        #version 330
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 sunDirection;
        uniform vec3 sunColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPos;
        uniform vec3 fogColor;
        uniform vec3 fogParams;
        uniform float unlit;
        out vec4 finalColor;
        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 n = normalize(fragNormal);
            vec3 toEye = viewPos - fragPosition;
            // Seen from behind (double-sided surfaces): light the side that faces us.
            if (dot(n, toEye) < 0.0) n = -n;
            vec3 lit = base.rgb * (ambientColor + sunColor * max(dot(n, -sunDirection), 0.0));
            vec3 rgb = mix(lit, base.rgb, unlit);
            float fog = fogParams.z * clamp((length(toEye) - fogParams.x) / max(fogParams.y - fogParams.x, 0.001), 0.0, 1.0);
            finalColor = vec4(mix(rgb, fogColor, fog), base.a);
        }
        """;

    public readonly Shader Single;
    public readonly Shader Instanced;
    public Material SingleMaterial;
    public Material InstancedMaterial;

    readonly Locations _single;
    readonly Locations _instanced;

    struct Locations
    {
        public int SunDirection, SunColor, Ambient, ViewPos, FogColor, FogParams, Unlit;
    }

    public LitShader()
    {
        Single = Raylib_cs.Raylib.LoadShaderFromMemory(VertexSingle, Fragment);
        Instanced = Raylib_cs.Raylib.LoadShaderFromMemory(VertexInstanced, Fragment);
        if (!Raylib_cs.Raylib.IsShaderValid(Single) || !Raylib_cs.Raylib.IsShaderValid(Instanced))
            throw new InvalidOperationException("The world shader did not compile (see the GL log above).");
        Instanced.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib_cs.Raylib.GetShaderLocationAttrib(Instanced, "instanceTransform");
        Single.Locs[(int)ShaderLocationIndex.VectorView] = Raylib_cs.Raylib.GetShaderLocation(Single, "viewPos");
        Instanced.Locs[(int)ShaderLocationIndex.VectorView] = Raylib_cs.Raylib.GetShaderLocation(Instanced, "viewPos");
        _single = Find(Single);
        _instanced = Find(Instanced);
        SingleMaterial = Raylib_cs.Raylib.LoadMaterialDefault();
        SingleMaterial.Shader = Single;
        InstancedMaterial = Raylib_cs.Raylib.LoadMaterialDefault();
        InstancedMaterial.Shader = Instanced;
    }

    static Locations Find(Shader s) => new()
    {
        SunDirection = Raylib_cs.Raylib.GetShaderLocation(s, "sunDirection"),
        SunColor = Raylib_cs.Raylib.GetShaderLocation(s, "sunColor"),
        Ambient = Raylib_cs.Raylib.GetShaderLocation(s, "ambientColor"),
        ViewPos = Raylib_cs.Raylib.GetShaderLocation(s, "viewPos"),
        FogColor = Raylib_cs.Raylib.GetShaderLocation(s, "fogColor"),
        FogParams = Raylib_cs.Raylib.GetShaderLocation(s, "fogParams"),
        Unlit = Raylib_cs.Raylib.GetShaderLocation(s, "unlit"),
    };

    // Uniforms belong to each program, so both get the camera's values on every pass.
    public void SetFrame(Vector3 sunDirection, Vector3 sunColor, Vector3 ambient, Vector3 viewPos, Vector3 fogColor, Vector3 fogParams)
    {
        Set(Single, _single, sunDirection, sunColor, ambient, viewPos, fogColor, fogParams);
        Set(Instanced, _instanced, sunDirection, sunColor, ambient, viewPos, fogColor, fogParams);
    }

    static void Set(Shader s, in Locations l, Vector3 sunDirection, Vector3 sunColor, Vector3 ambient, Vector3 viewPos, Vector3 fogColor, Vector3 fogParams)
    {
        Raylib_cs.Raylib.SetShaderValue(s, l.SunDirection, &sunDirection, ShaderUniformDataType.Vec3);
        Raylib_cs.Raylib.SetShaderValue(s, l.SunColor, &sunColor, ShaderUniformDataType.Vec3);
        Raylib_cs.Raylib.SetShaderValue(s, l.Ambient, &ambient, ShaderUniformDataType.Vec3);
        Raylib_cs.Raylib.SetShaderValue(s, l.ViewPos, &viewPos, ShaderUniformDataType.Vec3);
        Raylib_cs.Raylib.SetShaderValue(s, l.FogColor, &fogColor, ShaderUniformDataType.Vec3);
        Raylib_cs.Raylib.SetShaderValue(s, l.FogParams, &fogParams, ShaderUniformDataType.Vec3);
    }

    float _singleUnlit = -1f, _instancedUnlit = -1f;

    public void SetUnlit(bool instanced, bool unlit)
    {
        float v = unlit ? 1f : 0f;
        if (instanced)
        {
            if (_instancedUnlit == v) return;
            _instancedUnlit = v;
            Raylib_cs.Raylib.SetShaderValue(Instanced, _instanced.Unlit, &v, ShaderUniformDataType.Float);
        }
        else
        {
            if (_singleUnlit == v) return;
            _singleUnlit = v;
            Raylib_cs.Raylib.SetShaderValue(Single, _single.Unlit, &v, ShaderUniformDataType.Float);
        }
    }

    public void Dispose()
    {
        Raylib_cs.Raylib.UnloadShader(Single);
        Raylib_cs.Raylib.UnloadShader(Instanced);
    }
}

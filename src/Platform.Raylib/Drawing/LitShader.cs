/*
 * Holds up to four variants of one shader, assembled from shared source strings and addressed by
 * the number Index returns. MeshDrawer asks Of for a variant's uniform locations, which compiles
 * it on first use, and then sets the per-draw uniforms itself. SetFrame stores the camera, sun and
 * fog values and sends them to the variants compiled so far; Compile sends the stored values to a
 * new one, so a variant first needed in mid-pass matches the rest. SetUnlit keeps a per-program
 * record to skip repeated writes.
 */
using System.Numerics;
using Raylib_cs;

namespace Marrowind.Platform.Raylib.Drawing;

// The world's one shader: sun diffuse plus ambient, linear fog, vertex colour times
// material colour times texture. Four programs: single or instanced draws, each with and
// without a picture; a surface without one samples none, which on the software renderer is
// a good part of each pixel's cost.
internal sealed unsafe class LitShader : IDisposable
{
    /// <summary>
    /// Shared by both vertex shaders. Names and types must match the inputs at the top of Fragment,
    /// or the programs will not link.
    /// </summary>
    const string Outputs = """
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        """;

    /// <summary>
    /// matNormal must already hold the inverse transpose of the model matrix; MeshDrawer.Single
    /// computes it for each draw.
    /// </summary>
    const string VertexSingle = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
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
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        layout(location = 10) in mat4 instanceTransform;
        uniform mat4 mvp;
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

    /// <summary>
    /// sunDirection is the way the light travels, hence the minus in the dot product, and is not
    /// normalised here. fogParams holds start distance, end distance and strength: with (10, 50, 1)
    /// a point 30 away gets fog 0.5, and strength 0 turns fog off. The 0.001 floor avoids dividing
    /// by zero when start and end coincide. Unlit surfaces skip the sun and ambient terms but are
    /// still fogged, and fog leaves alpha alone.
    /// </summary>
    const string Fragment = """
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
            vec4 base = colDiffuse * fragColor;
        #ifdef TEXTURED
            base *= texture(texture0, fragTexCoord);
        #endif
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

    /// <summary>
    /// The line break is needed: a preprocessor directive takes a line of its own, and #version
    /// must come before everything else.
    /// </summary>
    const string Version = "#version 330\n";

    /// <summary>
    /// Indexed by Index(); an Id of 0 means the variant has not been compiled yet.
    /// </summary>
    readonly Shader[] _programs = new Shader[4];
    readonly Locations[] _locations = new Locations[4];
    /// <summary>
    /// The last value sent to each program. -1 equals neither 0 nor 1, so the first SetUnlit on a
    /// program always writes.
    /// </summary>
    readonly float[] _unlit = { -1f, -1f, -1f, -1f };
    /// <summary>
    /// Kept as fields so that a variant compiled after SetFrame can still be given the current
    /// values.
    /// </summary>
    Vector3 _sunDirection, _sunColor, _ambient, _viewPos, _fogColor, _fogParams;

    /// <summary>
    /// Uniform locations of one program, looked up once because searching by name for every draw
    /// would be slow. -1 marks a uniform the program does not have.
    /// </summary>
    public struct Locations
    {
        public uint Id;
        public int SunDirection, SunColor, Ambient, ViewPos, FogColor, FogParams, Unlit;
        public int Mvp, Model, Normal, Color;
    }

    /// <summary>
    /// Bit 1 is instanced and bit 0 textured, so instanced with a picture is 3. Compile takes the
    /// number apart the same way.
    /// </summary>
    public static int Index(bool instanced, bool textured) => (instanced ? 2 : 0) + (textured ? 1 : 0);

    // Each program is compiled when first asked for: the menu needs one or two of them, and
    // compiling costs start-up time.
    public ref readonly Locations Of(int index)
    {
        if (_programs[index].Id == 0) Compile(index);
        // A reference into a fixed array, which spares copying the struct and stays valid while
        // this object lives.
        return ref _locations[index];
    }

    void Compile(int index)
    {
        bool instanced = index >= 2, textured = (index & 1) != 0;
        var vertex = Version + Outputs + (instanced ? VertexInstanced : VertexSingle);
        // The define has to follow #version and precede the body, where #ifdef TEXTURED decides
        // whether the picture is sampled.
        var fragment = Version + (textured ? "#define TEXTURED\n" : "") + Fragment;
        var s = Raylib_cs.Raylib.LoadShaderFromMemory(vertex, fragment);
        // Throws before anything is stored, so the slot stays empty.
        if (!Raylib_cs.Raylib.IsShaderValid(s))
            throw new InvalidOperationException("The world shader did not compile (see the GL log above).");
        // In the instanced program the model matrix is a vertex attribute, not a uniform. Find
        // therefore reports Model as -1, which keeps this attribute location from being used as a
        // uniform.
        if (instanced) s.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib_cs.Raylib.GetShaderLocationAttrib(s, "instanceTransform");
        s.Locs[(int)ShaderLocationIndex.VectorView] = Raylib_cs.Raylib.GetShaderLocation(s, "viewPos");
        _programs[index] = s;
        _locations[index] = Find(s, instanced);
        // Must come after both stores above, since SetFrame(index) reads the program and its
        // locations from the arrays.
        SetFrame(index);
    }

    static Locations Find(Shader s, bool instanced) => new()
    {
        Id = s.Id,
        SunDirection = Raylib_cs.Raylib.GetShaderLocation(s, "sunDirection"),
        SunColor = Raylib_cs.Raylib.GetShaderLocation(s, "sunColor"),
        Ambient = Raylib_cs.Raylib.GetShaderLocation(s, "ambientColor"),
        ViewPos = Raylib_cs.Raylib.GetShaderLocation(s, "viewPos"),
        FogColor = Raylib_cs.Raylib.GetShaderLocation(s, "fogColor"),
        FogParams = Raylib_cs.Raylib.GetShaderLocation(s, "fogParams"),
        Unlit = Raylib_cs.Raylib.GetShaderLocation(s, "unlit"),
        Mvp = s.Locs[(int)ShaderLocationIndex.MatrixMvp],
        Model = instanced ? -1 : s.Locs[(int)ShaderLocationIndex.MatrixModel],
        Normal = s.Locs[(int)ShaderLocationIndex.MatrixNormal],
        Color = s.Locs[(int)ShaderLocationIndex.ColorDiffuse],
    };

    // Uniforms belong to each program, so all get the camera's values on every pass.
    public void SetFrame(Vector3 sunDirection, Vector3 sunColor, Vector3 ambient, Vector3 viewPos, Vector3 fogColor, Vector3 fogParams)
    {
        _sunDirection = sunDirection;
        _sunColor = sunColor;
        _ambient = ambient;
        _viewPos = viewPos;
        _fogColor = fogColor;
        _fogParams = fogParams;
        // Variants not compiled yet are passed over; Compile catches them up from the fields.
        for (int i = 0; i < 4; i++)
            if (_programs[i].Id != 0) SetFrame(i);
    }

    void SetFrame(int index)
    {
        var s = _programs[index];
        ref readonly var l = ref _locations[index];
        // The fields live in a heap object, so each is pinned while raylib reads it through a
        // pointer. SetShaderValue binds the program itself and leaves it bound, so this belongs
        // before MeshDrawer.Begin, which forgets the bound program.
        fixed (Vector3* v = &_sunDirection) Raylib_cs.Raylib.SetShaderValue(s, l.SunDirection, v, ShaderUniformDataType.Vec3);
        fixed (Vector3* v = &_sunColor) Raylib_cs.Raylib.SetShaderValue(s, l.SunColor, v, ShaderUniformDataType.Vec3);
        fixed (Vector3* v = &_ambient) Raylib_cs.Raylib.SetShaderValue(s, l.Ambient, v, ShaderUniformDataType.Vec3);
        fixed (Vector3* v = &_viewPos) Raylib_cs.Raylib.SetShaderValue(s, l.ViewPos, v, ShaderUniformDataType.Vec3);
        fixed (Vector3* v = &_fogColor) Raylib_cs.Raylib.SetShaderValue(s, l.FogColor, v, ShaderUniformDataType.Vec3);
        fixed (Vector3* v = &_fogParams) Raylib_cs.Raylib.SetShaderValue(s, l.FogParams, v, ShaderUniformDataType.Vec3);
    }

    // Sets the switch on the program, which must be the one bound.
    public void SetUnlit(int index, bool unlit)
    {
        float v = unlit ? 1f : 0f;
        // Uniform values stay with their program when another is bound, so an unchanged switch
        // needs no call.
        if (_unlit[index] == v) return;
        _unlit[index] = v;
        // Writes to whichever program is bound, unlike SetShaderValue, which is why MeshDrawer
        // binds before calling this.
        Rlgl.SetUniform(_locations[index].Unlit, &v, (int)ShaderUniformDataType.Float, 1);
    }

    public void Dispose()
    {
        foreach (var s in _programs)
            if (s.Id != 0) Raylib_cs.Raylib.UnloadShader(s);
    }
}

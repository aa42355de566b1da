using System.Numerics;
using Raylib_cs;

namespace Marrowind.Platform.Raylib.Drawing;

// Draws uploaded meshes with the world shader and keeps the program, the texture and the
// matrices it was given bound from one draw to the next. raylib's own mesh call binds and
// unbinds the program, every texture slot and the vertex array around each draw; on the
// software renderer every such rebind validates the whole pipeline again, and that, not the
// triangles, was most of the cost of a draw.
internal sealed unsafe class MeshDrawer : IDisposable
{
    const int GlFloat = 0x1406;
    const int InstanceAttribute = 10;

    readonly LitShader _shader;
    // One buffer of instance matrices per instanced draw of a pass, kept for the next pass:
    // refilling a buffer a draw may still read would make the driver wait or copy.
    readonly List<(uint Id, int Bytes)> _instanceBuffers = new();
    int _instanceUsed;
    uint _program, _texture;
    Matrix4x4 _viewProjection;

    public MeshDrawer(LitShader shader) => _shader = shader;

    // Starts a pass with this camera; the immediate-mode batch must be drawn out before.
    public void Begin(Matrix4x4 view, Matrix4x4 projection)
    {
        _viewProjection = view * projection;
        _program = 0;
        _texture = uint.MaxValue;
        _instanceUsed = 0;
    }

    // Unbinds what the pass bound, so raylib's own drawing finds the state it expects.
    public void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexBufferElement();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        _program = 0;
        _texture = uint.MaxValue;
    }

    // texture is 0 for a surface without a picture.
    public void Single(GpuMesh gpu, Matrix4x4 world, Vector4 color, uint texture, bool unlit)
    {
        ref readonly var p = ref Use(false, texture, color, unlit);
        var mvp = world * _viewProjection;
        // The model matrix goes over as raylib's column form; the normal matrix, the inverse
        // transpose of that, is then the plain inverse of the row form.
        Rlgl.SetUniformMatrix(p.Mvp, Matrix4x4.Transpose(mvp));
        if (p.Model >= 0) Rlgl.SetUniformMatrix(p.Model, Matrix4x4.Transpose(world));
        if (p.Normal >= 0)
        {
            if (!Matrix4x4.Invert(world, out var inverse)) inverse = Matrix4x4.Identity;
            Rlgl.SetUniformMatrix(p.Normal, inverse);
        }
        foreach (var part in gpu.Parts)
        {
            Rlgl.EnableVertexArray(part.VaoId);
            Rlgl.DrawVertexArrayElements(0, part.TriangleCount * 3, null);
        }
    }

    // One call for copies of a mesh at these places (world matrices as the core keeps them).
    public void Copies(GpuMesh gpu, ReadOnlySpan<Matrix4x4> worlds, Vector4 color, uint texture, bool unlit)
    {
        if (worlds.Length == 0) return;
        ref readonly var p = ref Use(true, texture, color, unlit);
        Rlgl.SetUniformMatrix(p.Mvp, Matrix4x4.Transpose(_viewProjection));
        // A row-form matrix's rows are the column form's columns, which is how a mat4
        // attribute reads four vectors in a row: the matrices go over as they are.
        uint buffer = InstanceBuffer(worlds);
        foreach (var part in gpu.Parts)
        {
            Rlgl.EnableVertexArray(part.VaoId);
            Rlgl.EnableVertexBuffer(buffer);
            for (uint i = 0; i < 4; i++)
            {
                Rlgl.EnableVertexAttribute(InstanceAttribute + i);
                Rlgl.SetVertexAttribute(InstanceAttribute + i, 4, GlFloat, false, sizeof(Matrix4x4), (int)(i * sizeof(Vector4)));
                Rlgl.SetVertexAttributeDivisor(InstanceAttribute + i, 1);
            }
            Rlgl.DrawVertexArrayElementsInstanced(0, part.TriangleCount * 3, null, worlds.Length);
        }
    }

    uint InstanceBuffer(ReadOnlySpan<Matrix4x4> worlds)
    {
        int bytes = worlds.Length * sizeof(Matrix4x4);
        if (_instanceUsed == _instanceBuffers.Count) _instanceBuffers.Add((0, 0));
        var (id, size) = _instanceBuffers[_instanceUsed];
        fixed (Matrix4x4* p = worlds)
        {
            if (size < bytes)
            {
                if (id != 0) Rlgl.UnloadVertexBuffer(id);
                size = Math.Max(bytes, 64 * sizeof(Matrix4x4));
                id = Rlgl.LoadVertexBuffer(null, size, true);
                _instanceBuffers[_instanceUsed] = (id, size);
            }
            Rlgl.UpdateVertexBuffer(id, p, bytes, 0);
        }
        _instanceUsed++;
        return id;
    }

    ref readonly LitShader.Locations Use(bool instanced, uint texture, Vector4 color, bool unlit)
    {
        int index = LitShader.Index(instanced, texture != 0);
        ref readonly var program = ref _shader.Of(index);
        if (_program != program.Id)
        {
            Rlgl.EnableShader(program.Id);
            _program = program.Id;
        }
        _shader.SetUnlit(index, unlit);
        if (texture != 0 && _texture != texture)
        {
            Rlgl.ActiveTextureSlot(0);
            Rlgl.EnableTexture(texture);
            _texture = texture;
        }
        if (program.Color >= 0) Rlgl.SetUniform(program.Color, &color, (int)ShaderUniformDataType.Vec4, 1);
        return ref program;
    }

    public void Dispose()
    {
        foreach (var (id, _) in _instanceBuffers)
            if (id != 0) Rlgl.UnloadVertexBuffer(id);
        _instanceBuffers.Clear();
    }
}

using System.Runtime.InteropServices;
using Raylib_cs;

namespace Desktop;

/// <summary>A corner as the graphics card reads it. Colours are premultiplied bytes.</summary>
/// <param name="Cell">Where the whole picture lies on its texture: the corner and the size, in texture coordinates.</param>
[StructLayout(LayoutKind.Sequential)]
internal readonly record struct CardVertex(Vector3 Position, Vector2 Uv, Raylib_cs.Color Color, Vector4 Cell);

/// <summary>
/// Quads written straight into an array of our own, drawn with one upload and one call for each run of a texture.
/// Everything that changes how the next quads are drawn (program, uniforms, blend, clip, target) must <see cref="Flush"/>
/// first, since those take effect at once.
/// </summary>
internal sealed unsafe class QuadBatch : IDisposable
{
    /// <summary>Where the materials' programs read <see cref="CardVertex.Cell"/>; a place that Raylib's own leave free.</summary>
    public const int CellPlace = 4;

    /// <summary>Quads an upload holds: within the reach of the 16-bit indices that the element call takes.</summary>
    private const int Capacity = 8192;
    private const int Corners = 4;
    private const int IndicesAQuad = 6;

    private readonly CardVertex* _vertices;
    private readonly uint _vertexArray;
    private readonly uint _vertexBuffer;
    private readonly uint _indexBuffer;
    private readonly List<(uint Texture, int Quads)> _runs = [];
    private int _count;

    /// <summary>The draw calls made so far, one for each run of a texture.</summary>
    public long Calls { get; private set; }

    public QuadBatch()
    {
        _vertices = (CardVertex*)NativeMemory.Alloc(Capacity * Corners, (nuint)sizeof(CardVertex));
        var indices = new ushort[Capacity * IndicesAQuad];
        ReadOnlySpan<ushort> twoTriangles = [0, 1, 2, 0, 2, 3];
        for (var quad = 0; quad < Capacity; quad++)
        {
            for (var i = 0; i < IndicesAQuad; i++)
                indices[quad * IndicesAQuad + i] = (ushort)(quad * Corners + twoTriangles[i]);
        }

        _vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vertexArray);
        _vertexBuffer = Rlgl.LoadVertexBuffer(null, Capacity * Corners * sizeof(CardVertex), dynamic: true);
        fixed (ushort* first = indices)
            _indexBuffer = Rlgl.LoadVertexBufferElement(first, indices.Length * sizeof(ushort), dynamic: false);
        Bind();
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexBufferElement();
    }

    /// <summary>The program that the quads are drawn with. A change draws what came before.</summary>
    public Raylib_cs.Shader Shader
    {
        get;
        set
        {
            if (value.Id != field.Id)
                Flush();
            field = value;
        }
    } = ShaderProgram.Plain;

    /// <summary>The texture of the last quad that waits; 0 while none does.</summary>
    public uint LastTexture => _runs.Count == 0 ? 0 : _runs[^1].Texture;

    /// <summary>The four corners of a new quad on this texture, for the caller to fill in order round the outline.</summary>
    public Span<CardVertex> Add(uint texture)
    {
        if (_count == Capacity)
            Flush();
        if (_runs.Count == 0 || _runs[^1].Texture != texture)
            _runs.Add((texture, 0));
        _runs[^1] = _runs[^1] with { Quads = _runs[^1].Quads + 1 };
        return new Span<CardVertex>(_vertices + _count++ * Corners, Corners);
    }

    /// <summary>Draws the quads so far, under the current projection, and empties the batch.</summary>
    public void Flush()
    {
        if (_count == 0)
            return;
        Rlgl.EnableShader(Shader.Id);
        Rlgl.SetUniformMatrix(Shader.Locs[(int)ShaderLocationIndex.MatrixMvp], Rlgl.GetMatrixProjection() * Rlgl.GetMatrixModelview());
        var slot = 0;
        Rlgl.SetUniform(Shader.Locs[(int)ShaderLocationIndex.MapAlbedo], &slot, (int)ShaderUniformDataType.Int, 1);
        // Raylib's plain program tints by a diffuse colour, which must be white to show quads as they are.
        var white = Vector4.One;
        Rlgl.SetUniform(Shader.Locs[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        if (!Rlgl.EnableVertexArray(_vertexArray))
            Bind();
        Rlgl.UpdateVertexBuffer(_vertexBuffer, _vertices, _count * Corners * sizeof(CardVertex), 0);
        Rlgl.ActiveTextureSlot(slot);
        var first = 0;
        foreach (var (texture, quads) in _runs)
        {
            Rlgl.EnableTexture(texture);
            Rlgl.DrawVertexArrayElements(first * IndicesAQuad, quads * IndicesAQuad, null);
            Calls++;
            first += quads;
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexBufferElement();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        _runs.Clear();
        _count = 0;
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_vertexArray);
        Rlgl.UnloadVertexBuffer(_vertexBuffer);
        Rlgl.UnloadVertexBuffer(_indexBuffer);
        NativeMemory.Free(_vertices);
    }

    /// <summary>Points the attributes at our array, at the places where Raylib binds them in every program it loads.</summary>
    private void Bind()
    {
        Rlgl.EnableVertexBuffer(_vertexBuffer);
        Rlgl.EnableVertexBufferElement(_indexBuffer);
        var places = Rlgl.GetShaderLocsDefault();
        var stride = sizeof(CardVertex);
        Attribute(places[(int)ShaderLocationIndex.VertexPosition], 3, Rlgl.FLOAT, normalized: false, stride, 0);
        Attribute(places[(int)ShaderLocationIndex.VertexTexcoord01], 2, Rlgl.FLOAT, normalized: false, stride, sizeof(Vector3));
        Attribute(places[(int)ShaderLocationIndex.VertexColor], 4, Rlgl.UNSIGNED_BYTE, normalized: true, stride, sizeof(Vector3) + sizeof(Vector2));
        Attribute(CellPlace, 4, Rlgl.FLOAT, normalized: false, stride, sizeof(Vector3) + sizeof(Vector2) + sizeof(Raylib_cs.Color));
    }

    private static void Attribute(int place, int components, int type, bool normalized, int stride, int offset)
    {
        Rlgl.SetVertexAttribute((uint)place, components, type, normalized, stride, offset);
        Rlgl.EnableVertexAttribute((uint)place);
    }
}

using Raylib_cs;
using Material = Engine.Material;
using Shader = Engine.Shader;

namespace Desktop;

/// <summary>A compiled shader. It remembers its parameters, so that materials with equal values share a batch.</summary>
internal sealed class ShaderProgram
{
    private const string CommonPath = "Materials/Shaders/Common";

    /// <summary>
    /// Raylib's own, which also hands on where the picture lies on its texture, so that a material sees the picture's
    /// own coordinates also where it shares an atlas page.
    /// </summary>
    private static readonly string Corners = $$"""
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        layout(location = {{QuadBatch.CellPlace}}) in vec4 vertexCell;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        out vec4 fragCell;
        uniform mat4 mvp;

        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragCell = vertexCell;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private readonly Uniform[] _floats;
    private readonly Uniform[] _colors;
    private readonly Uniform _time;
    private readonly Uniform _targetSize;
    private readonly Uniform _upwards;

    /// <summary>One that does not compile is reported, and draws pictures as they are.</summary>
    public ShaderProgram(Shader shader)
    {
        var common = Resources.Find<Shader>(CommonPath);
        if (common is null)
            Resources.Report(new ContentFault(CommonPath + ".glsl", "", "the file is missing"));
        Native = Raylib.LoadShaderFromMemory(Corners, $"{common?.Source}\n#line 1\n{shader.Source}");
        if (Native.Id == 0 || Native.Id == Rlgl.GetShaderIdDefault())
        {
            Resources.Report(new ContentFault(shader.Path + ".glsl", "", $"it does not compile: {NativeLog.LastWarning}"));
            Native = Plain;
        }
        _floats = [.. shader.FloatNames.Select(name => new Uniform(Native, name, ShaderUniformDataType.Float))];
        _colors = [.. shader.ColorNames.Select(name => new Uniform(Native, name, ShaderUniformDataType.Vec4))];
        _time = new Uniform(Native, "time", ShaderUniformDataType.Float);
        _targetSize = new Uniform(Native, "targetSize", ShaderUniformDataType.Vec2);
        _upwards = new Uniform(Native, "upwards", ShaderUniformDataType.Float);
    }

    public static unsafe Raylib_cs.Shader Plain => new() { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };

    public Raylib_cs.Shader Native { get; }

    public static IEnumerable<Shader> AllShaders() =>
        Resources.LoadAll<Shader>("Materials").Where(shader => shader.Path != CommonPath);

    /// <summary>Makes the batch draw with this program and the material's values, drawing what it holds first where they change.</summary>
    public void Use(Material material, Vector2 targetSize, bool rowsCountUpwards, QuadBatch batch)
    {
        batch.Shader = Native;
        _time.Set(new Vector4(Clock.Time), batch);
        _targetSize.Set(new Vector4(targetSize, 0, 0), batch);
        _upwards.Set(new Vector4(rowsCountUpwards ? 1 : -1), batch);
        foreach (var uniform in _floats)
            uniform.Set(new Vector4(material.GetFloat(uniform.Name)), batch);
        foreach (var uniform in _colors)
        {
            var (red, green, blue, alpha) = material.GetColor(uniform.Name);
            uniform.Set(new Vector4(red, green, blue, alpha), batch);
        }
    }

    private sealed class Uniform(Raylib_cs.Shader shader, string name, ShaderUniformDataType type)
    {
        private readonly int _location = Raylib.GetShaderLocation(shader, name);
        private Vector4 _value;

        public string Name => name;

        public void Set(Vector4 value, QuadBatch batch)
        {
            if (_location < 0 || value == _value)
                return;
            batch.Flush();
            Raylib.SetShaderValue(shader, _location, _value = value, type);
        }
    }
}

using static Engine.Tests.RecordingCanvas;

namespace Engine.Tests;

public sealed class DrawingTests : EngineTest
{
    private readonly Camera _camera;

    /// <summary>The camera shows a unit as 100 pixels, with the origin at the pixel (640, 360).</summary>
    public DrawingTests()
    {
        Restart(
            ("Flag.svg", """<svg viewBox="0 0 400 200" data-units="200" data-pivot="0 200" data-slice="40 40 40 40"/>"""),
            ("Fade.glsl", "uniform float _Alpha;\nvec4 shade() { return picture(uv) * _Alpha; }"),
            ("Fade.json", """{ "$type": "Material", "shader": "Fade", "floats": { "_Alpha": 1 } }"""),
            ("Materials/Screen/Volumes.json", """{ "$type": "Material" }"""));
        _camera = new SceneObject("Camera").Add(new Camera { OrthographicSize = 3.6f });
    }

    [Theory]
    [InlineData(false, 0, 740, 260, 940, 360)]
    [InlineData(true, 0, 740, 260, 540, 360)]
    [InlineData(false, 90, 640, 360, 740, 160)]
    public void ASpriteIsPlacedByItsPivotPoseAndFlip(bool flip, float rotation, float left, float top, float right, float bottom)
    {
        var flag = AddFlag();
        (flag.Position, flag.Object.Rotation, flag.FlipX) = (new Vector2(1, 0), rotation, flip);

        var quad = Assert.Single(DrawFrame());
        AssertNear(new Vector2(left, top), quad.Corners.Single(corner => corner.Uv == Vector2.Zero).Position, 0.01f);
        AssertNear(new Vector2(right, bottom), quad.Corners.Single(corner => corner.Uv == Vector2.One).Position, 0.01f);
        AssertNear(new Vector2(200, 100), quad.PicturePixels, 0.01f);
        AssertNear(flag.Bounds.Center, _camera.ScreenToWorld(new Vector2(left + right, top + bottom) / 2));
    }

    [Theory]
    [InlineData(DrawMode.Sliced, 9, 20 * 20)]
    [InlineData(DrawMode.Tiled, 6, 200 * 100)]
    public void SlicesAndTilesFillTheSizeAndKeepTheirScale(DrawMode mode, int count, float firstArea)
    {
        var flag = AddFlag();
        (flag.DrawMode, flag.Size) = (mode, new Vector2(5, 1.5f));

        var quads = DrawFrame();
        Assert.Equal(count, quads.Count);
        Assert.Equal(firstArea, quads[0].Area, 1f);
        Assert.Equal(500 * 150, quads.Sum(quad => quad.Area), 1f);
    }

    [Fact]
    public void RenderersSortByLayerOrderAndAgeWithGroupsKeptTogether()
    {
        var group = new SceneObject("Group").Add(new SortingGroup { SortingOrder = 1 }).Object;
        Add(rank: 6, order: -9).SortingLayer = SortingLayer.Effect;
        Add(rank: 4, order: 2);
        Add(rank: 5, order: 2);
        Add(rank: 3, order: 50).Object.SetParent(group);
        Add(rank: 2, order: -50).Object.SetParent(group);
        Add(rank: 1, order: -1);
        Add(rank: 0, order: 0).Enabled = false;
        Add(rank: 0, order: 0).Object.Destroy();
        Add(rank: 0, order: 0).Position = new Vector2(7, 0);
        Step();

        Assert.Equal([1, 2, 3, 4, 5, 6], DrawFrame().Select(quad => (int)quad.Corners[0].Color.R));

        static SpriteRenderer Add(int rank, int order)
        {
            var flag = AddFlag();
            (flag.Color, flag.SortingOrder) = (new Color(rank, 0, 0), order);
            return flag;
        }
    }

    [Fact]
    public void WritingThroughARendererLeavesTheSharedMaterialAlone()
    {
        var shared = Resources.Load<Material>("Fade");
        AddFlag().Material = shared;
        var written = AddFlag();
        written.Material = shared;

        written.Material.SetFloat("_Alpha", 0.25f);
        shared.TweenFloat("_Alpha", 0.5f, 0.1f);
        StepSeconds(0.2f);

        Assert.Equal([0.5f, 0.25f], DrawFrame().Select(quad => quad.Material!.GetFloat("_Alpha")));
        Assert.Equal("Fade", written.Material.Name);
    }

    [Fact]
    public void TheWorldGoesThroughATextureOnlyWhileAVolumeChangesIt()
    {
        AddFlag();
        var volume = new SceneObject("Volume").Add<Volume>();
        Assert.Null(Assert.Single(DrawFrame()).Target);

        (volume.vignette.Intensity, volume.Weight) = (0.8f, 0.5f);
        var quads = DrawFrame();
        Assert.Same(quads[0].Target, quads[1].Picture);
        Assert.Equal(0.4f, quads[1].Material!.GetFloat("_Vignette"));

        volume.Object.SetActive(false);
        Assert.Null(Assert.Single(DrawFrame()).Target);
    }

    [Fact]
    public void AConcaveShapeIsFilledExactly()
    {
        Spawn("""{ "SpriteShapeRenderer": { "points": [[0, 0], [0, 2], [1, 1], [2, 2], [2, 0], [1, 0]] } }""");

        Assert.Equal(3 * 100 * 100, DrawFrame().Sum(quad => quad.Area), 1f);
    }

    [Fact]
    public void ATrailKeepsItsRecentWayAndRunsOutAtRest()
    {
        var trail = new SceneObject("Bird").Add(new TrailRenderer { Time = 0.21f, MinVertexDistance = 0.5f });
        for (var x = 1; x <= 30; x++)
        {
            trail.Position = new Vector2(x, 0);
            Step();
        }
        Assert.Equal(Enumerable.Range(20, 11), trail.GetPositions().Select(position => (int)position.X));

        StepSeconds(0.3f);
        Assert.InRange(trail.PositionCount, 0, 1);
    }

    [Theory]
    [InlineData("Bad.svg", """<svg width="4"/>""", "no viewBox")]
    [InlineData("Bad.svg", """<svg viewBox="0 0 4 4" data-pivot="1 x"/>""", "data-pivot")]
    [InlineData("Bad.svg", """<svg viewBox="0 0 4 4" data-max-side="0"/>""", "data-max-side")]
    [InlineData("Bad.svg", """<svg viewBox="0 0 4 4"><g></svg>""", "not valid SVG")]
    [InlineData("Bad.png", "picture", "not a PNG")]
    [InlineData("Bad.json", """{ "$type": "Material", "floats": { "_Typo": 1 } }""", "no parameter \"_Typo\"")]
    public void BrokenFilesAreContentFaults(string file, string text, string complaint)
    {
        Restart((file, text));
        Resources.Find<Sprite>("Bad");
        Resources.Find<Material>("Bad");

        var error = Assert.Single(TakeErrors());
        Assert.StartsWith(file, error);
        Assert.Contains(complaint, error);
    }

    private static SpriteRenderer AddFlag() =>
        new SceneObject("Flag").Add(new SpriteRenderer { Sprite = Resources.Load<Sprite>("Flag") });
}

namespace Game.Tests.Combat;

/// <summary>Level ground with real physics, under a hub that lists bodies and keeps score but runs no turns.</summary>
public abstract class ArenaTest : IDisposable
{
    protected const string Plank = "Wooden/1";
    protected const string PinkPig = "NoSkill/4";

    /// <summary>Far from the ground and the edges.</summary>
    protected static readonly Vector2 Aloft = new(15, 25);

    protected ArenaTest()
    {
        Game.EnterSandbox(
            """
            { "LevelCommonManager": {}, "LevelAssetManager": {
                "enabled": false, "buildingTransform": ".", "pigTransform": ".", "birdTransform": "." } }
            """,
            """{ "base": "Prefabs/Building/Background/Terrain/1" }""");
        AreaStatic.CurrentAreaConfig = new AreaConfig();
        SaveDataConstant.ConstantData.difficulty = 2;
        Hub.turnEntity.currentRound = 1;
    }

    protected static LevelAssetManager Hub => LevelAssetManager.Instance;

    protected GameFixture Game { get; } = new();

    public void Dispose()
    {
        Game.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static BuildingEntity AddBuilding(
        string path = Plank, Vector2? at = null, float scale = -1, int specialType = -1) =>
        Hub.AddBuilding(Resources.Load<SceneObject>("Prefabs/Building/" + path), at ?? Aloft, scale, specialType);

    protected static PigEntity AddPig(string path = PinkPig, Vector2? at = null, float scale = -1, int specialType = -1) =>
        Hub.AddPig(Resources.Load<SceneObject>("Prefabs/Pig/" + path), at ?? Aloft, scale, specialType);

    protected static float Loss(BaseBody body) => body.attr.maxHealth - body.attr.currentHealth;

    /// <summary>The hero, current and counted as flying, but hanging still and not running.</summary>
    protected BirdEntity AddFlyingBird(Vector2 at)
    {
        var bird = Game.Spawn($"Prefabs/Bird/{Birds.Oriole}", at).Require<BirdEntity>();
        (bird.Enabled, bird.stateType, bird.Rigidbody.GravityScale) = (false, BirdState.Launch, 0);
        Hub.birdList.Add(bird);
        Hub.currentAssets.currentBird = bird;
        Hub.turnEntity.currentStage = GameStageEnum.Launch;
        return bird;
    }

    /// <summary>A flying bird that keeps its velocity, with health to spare and neutral rates.</summary>
    protected BirdEntity AddSteadyBird(Vector2 at, Vector2 velocity)
    {
        var bird = AddFlyingBird(at);
        bird.Object.Layer = Layers.Number("Bird");
        bird.attr.damageRate = new DamageRate();
        (bird.attr.maxHealth, bird.attr.currentHealth) = (1000, 1000);
        (bird.Rigidbody.Drag, bird.Rigidbody.Velocity) = (0, velocity);
        return bird;
    }
}

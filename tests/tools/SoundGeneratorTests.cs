using Tools.Sounds;

namespace Tests.Tools;

public class SoundGeneratorTests
{
    [Fact]
    public void EffectsAreAudibleAndNeitherClipNorClick()
    {
        // Loops do not end in silence, and the companion's many babbles are all made alike.
        var recipes = SoundGenerator.Recipes.Where(recipe =>
            !recipe.Loops && (!recipe.Path.StartsWith("Qiudou/") || recipe.Path.StartsWith("Qiudou/Fixed/Joke")));

        Assert.All(recipes.AsParallel().Select(recipe => (recipe.Path, Sound: recipe.Render().Single())), made =>
        {
            Assert.InRange(made.Sound.Peak, 0.03, 0.9);
            Assert.InRange(made.Sound.Samples[0], -0.001, 0.001);
            Assert.InRange(made.Sound.Samples[^1], -0.001, 0.001);
        });
    }
}

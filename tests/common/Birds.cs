namespace Game.Tests;

/// <summary>The birds of the content, by their ids, named after their species.</summary>
public static class Birds
{
    public const int Rosefinch = 1, Oriole = 2, Kingfisher = 3, Myna = 4, Goose = 5, BeeEater = 6, Tragopan = 7, Flamingo = 8;
    public const int SageGrouse = 9, Penguin = 10, SilverPheasant = 11, Hummingbird = 12, Hoatzin = 13, EagleOwl = 14, Hoopoe = 15;
    public const int Woodpecker = 16, GoldenPheasant = 17, PinkCockatoo = 18, BeanQuail = 19;
}

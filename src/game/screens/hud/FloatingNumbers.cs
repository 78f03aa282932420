namespace Skrin.Entity.UI;

/// <summary>The numbers that jump from a pig when it is hurt.</summary>
public sealed class DamageBoxEntity : PoolComponentEntity
{
    private static readonly string[] Jumps = ["t0", "t1"];

    /// <summary>In world units: a number's line, and the room that each of its digits and its edges take.</summary>
    private const float LineHeight = 44f / DesignUnitsPerWorldUnit, DigitWidth = 18f / DesignUnitsPerWorldUnit,
        EdgeWidth = 14f / DesignUnitsPerWorldUnit;

    /// <summary>Real seconds for which a number still stands near where it came up.</summary>
    private const float RisingSeconds = 0.4f;

    private const int MostLifts = 4;

    /// <summary>Less than a line by this much is still a line apart, whatever the rounding of a lift.</summary>
    private const float Tolerance = 0.01f;

    /// <summary>The numbers that came up lately: where, when, and how wide.</summary>
    private readonly List<(Vector2 At, float Since, float Width)> _recent = [];

    public DamageBoxEntity(Panel component) : base(component) => itemComponentName = "DamageItem";

    /// <summary>
    /// Pops the number up where the pig is. One that would come up on another that is still rising stands a line
    /// above it, so that two numbers side by side are never read as one.
    /// </summary>
    public void CreateDamage(Vector2 position, int value)
    {
        if (!isOpen || SaveDataConstant.GameMenuData is not { lowMode2: false, displayDamage: true })
            return;
        var text = value.ToString();
        var width = text.Length * DigitWidth + EdgeWidth;
        _recent.RemoveAll(number => Clock.RealTime - number.Since > RisingSeconds);
        for (var lifts = 0; lifts < MostLifts && _recent.Any(number => Meet(number, position, width)); lifts++)
            position.Y += LineHeight;
        _recent.Add((position, Clock.RealTime, width));

        var item = Get(position);
        item.Get<Label>("text").Text = text;
        item.GetTransition(Chance.Looks.Pick(Jumps)).Play(() => Release(item));
    }

    public override void Reset()
    {
        base.Reset();
        _recent.Clear();
    }

    private static bool Meet((Vector2 At, float Since, float Width) number, Vector2 at, float width) =>
        Math.Abs(number.At.X - at.X) < (number.Width + width) / 2 && Math.Abs(number.At.Y - at.Y) < LineHeight - Tolerance;
}

/// <summary>The score pictures that rise where something was destroyed.</summary>
public sealed class ScoreBoxEntity : PoolComponentEntity
{
    public ScoreBoxEntity(Panel component) : base(component) => itemComponentName = "ScoreItem";

    public void CreateScoreIcon(Vector2 position, string icon)
    {
        if (!isOpen || SaveDataConstant.GameMenuData is not { lowMode2: false, displayScore: true })
            return;
        var item = Get(position);
        var picture = item.Get<Image>("icon");
        picture.Path = icon;
        picture.Size = (picture.Sprite?.Size ?? Vector2.One) * DesignUnitsPerWorldUnit;
        item.GetTransition("t0").Play(() => Release(item));
    }
}

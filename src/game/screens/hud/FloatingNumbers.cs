namespace Skrin.Entity.UI;

/// <summary>The numbers that jump from a pig when it is hurt.</summary>
public sealed class DamageBoxEntity : PoolComponentEntity
{
    private static readonly string[] Jumps = ["t0", "t1"];

    public DamageBoxEntity(Panel component) : base(component) => itemComponentName = "DamageItem";

    public void CreateDamage(Vector2 position, int value)
    {
        if (!isOpen || SaveDataConstant.GameMenuData is not { lowMode2: false, displayDamage: true })
            return;
        var item = Get(position);
        item.Get<Label>("text").Text = value.ToString();
        item.GetTransition(Chance.Looks.Pick(Jumps)).Play(() => Release(item));
    }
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

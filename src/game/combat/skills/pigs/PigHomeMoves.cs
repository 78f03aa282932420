namespace Skill.Entity.BaP.Pig;

/// <summary>
/// Dissolves, and comes back just before the slingshot, not on it: there it lands unhurt, and the player can still shoot
/// at it.
/// </summary>
public class PigSkill3MoveHome : PigSkillEntity
{
    private const string DissolveValue = "_DissolveValue";
    private const float Shown = 1;
    private const float Hidden = 0;

    public float moveTime = 0.3f;

    protected override void OnUseSkill() => Run(MoveHome());

    /// <summary>The pictures that dissolve; none leaves the pig to move in plain sight.</summary>
    protected virtual List<Renderer> Pictures() => LayoutFade.PicturesOf(Object);

    /// <summary>Once it is back.</summary>
    protected virtual void OnHome() { }

    private IEnumerable<Wait> MoveHome()
    {
        var pictures = Pictures();
        var looks = pictures.ConvertAll(picture => picture.Material);
        var dissolve = LevelAssetManager.Instance.dissolveMaterialList.FirstOrDefault();
        pigEntity.Rigidbody.Type = RigidbodyType.Static;
        Fade(Shown, Hidden);
        yield return Wait.Seconds(moveTime);

        if (!pigEntity.IsAlive())
            yield break;
        Position = LevelAssetManager.Instance.BeforeSlingshot;
        pigEntity.Rigidbody.Type = RigidbodyType.Dynamic;
        pigEntity.Drop();
        Fade(Hidden, Shown);
        Tween.Delay(this, moveTime, () =>
        {
            for (var i = 0; i < pictures.Count; i++)
                pictures[i].Material = looks[i];
        });
        OnHome();

        void Fade(float from, float to)
        {
            if (dissolve is null)
                return;
            foreach (var picture in pictures)
            {
                picture.Material = dissolve;
                picture.Material.SetFloat(DissolveValue, from);
                picture.TweenFloat(DissolveValue, to, moveTime);
            }
        }
    }
}

/// <summary>Goes back to the slingshot like <see cref="PigSkill3MoveHome"/>, and there sets off its blast.</summary>
public sealed class PigSkill15MoveHomeBoom : PigSkill3MoveHome
{
    /// <summary>Only a picture on the pig's own object.</summary>
    protected override List<Renderer> Pictures() => Get<SpriteRenderer>() is { } own ? [own] : [];

    protected override void OnHome() => Get<PigSkill15DeathBoom>()?.Use();
}

/*
 * Swaps one round's layout for the next while the party stays on screen. RefreshCurrentLevel
 * starts two routines that overlap: ClearCurrentLevel takes the old bodies out of play, fades them
 * and destroys them, while LoadNewLevel, a frame behind, copies in the layout that turnEntity
 * names and puts it into play once it has appeared. Both use buildingList, pigList,
 * slingshotEntity and terrainEntity, so the clearing must capture the old pieces and empty the
 * lists before the load fills them again.
 */
namespace Level.Manager;

public sealed partial class LevelAssetManager
{
    private const float AuthorDelaySeconds = 0.25f;

    /// <summary>One look is drawn for each layout, which comes and goes in it.</summary>
    public List<Material> dissolveMaterialList = [];

    /// <summary>One effect is drawn for each swap, and shown on every body that comes or goes.</summary>
    public List<EffectEntity> showParticleEffectList = [];

    [Transient] public EffectEntity? showParticleEffect;

    private Material? _currentDissolveMaterial;

    /// <summary>The background on screen.</summary>
    public BackgroundEntity? Background => backgroundTransform.GetInChildren<BackgroundEntity>();

    public static bool IsCanDissolve(string materialName) => LayoutFade.CanDissolve(materialName);

    /// <summary>Dissolves the layout in play into the one that the turn record names.</summary>
    public void RefreshCurrentLevel()
    {
        Run(ClearCurrentLevel());
        Run(LoadNewLevel());
    }

    public IEnumerable<Wait> ClearCurrentLevel()
    {
        FreezeBirds(true);
        Common.disableOperation = Common.disableDamage = true;
        Hud?.HideAuthorInfo();
        StrengthenManager.Instance.EndAttacks();
        showParticleEffect = Chance.Looks.Pick(showParticleEffectList);

        var bodies = LiveBodies();
        foreach (var body in bodies)
        {
            body.Animator?.Enabled = false;
            if (body is PigEntity { pigType: PigType.Boss } boss)
                Hud?.RemoveBossHealth(boss);
            TakeOutOfPlay(body);
        }
        // Keeps the look that LoadNewLevel drew when this layout came in; only the first layout,
        // which came in without a swap, still needs one here.
        _currentDissolveMaterial ??= Chance.Looks.Pick(dissolveMaterialList);
        foreach (var holder in (SceneObject[])[slingshotTransform, terrainTransform, buildingTransform, pigTransform])
            LayoutFade.Out(holder, _currentDissolveMaterial);

        // Gathered before the wait, because the load meanwhile puts the new slingshot and terrain
        // into the same fields; gathered afterwards, the list would name the new pieces and
        // destroy them.
        var pieces = PiecesWith(bodies);
        // Emptied while the old bodies still fade, so that the new round's framing and
        // requirements count only its own bodies.
        buildingList.Clear();
        pigList.Clear();
        yield return Wait.Seconds(LayoutFade.Seconds);

        pieces.ForEach(piece => piece.Destroy());
    }

    public IEnumerable<Wait> LoadNewLevel()
    {
        yield return Wait.Frame;

        AssetsEntity = turnEntity.currentLevelAssetsEntity;
        AssetsEntity.LoadToManagerR();
        FrameRound();
        if (turnEntity.currentBackgroundEntity is { } background && background.id != Background?.id)
            AssetsEntity.UpdateBackground(background);
        Tween.Delay(this, AuthorDelaySeconds, () => Hud?.ShowAuthorInfo()).InRealTime();

        var round = turnEntity.currentRound;
        currentAssets.currentRoundRequire = RoundRequireEntity.ForRound(round, buildingList.Count, pigList.Count);
        var bodies = LiveBodies();
        foreach (var body in bodies)
        {
            TakeOutOfPlay(body);
            // With its colliders off nothing would hold the body up, so it hangs weightless until
            // PutIntoPlay.
            body.Get<Rigidbody>()?.GravityScale = 0;
        }
        _currentDissolveMaterial = Chance.Looks.Pick(dissolveMaterialList);
        // Faded in piece by piece, not by holder as on the way out, since the old layout's pieces
        // are still in the same holders and would be shown again.
        foreach (var piece in PiecesWith(bodies))
            LayoutFade.In(piece, _currentDissolveMaterial);
        yield return Wait.Seconds(LayoutFade.Seconds);

        // Shots of the last round's flights fly on through the swap, and would hit the untouched layout.
        BulletManager.EndAll();
        // A body can die during the wait, so the list is filtered again.
        foreach (var body in bodies.Where(body => body.IsAlive()))
            PutIntoPlay(body);
        // Only the controls come back here; disableDamage stays on after the swap.
        Common.disableOperation = false;
        FreezeBirds(false);
        OfferUpgrade(round);
    }

    private static void SetColliders(BaseBody body, bool isEnabled) =>
        body.Object.GetAllInChildren<Collider>().ForEach(collider => collider.Enabled = isEnabled);

    private static void PutIntoPlay(BaseBody body)
    {
        SetColliders(body, true);
        body.RefreshGravity(0);
        body.Get<Rigidbody>()?.Velocity = Vector2.Zero;
    }

    /// <summary>Holds the party in the air while there is no ground under it.</summary>
    private static void FreezeBirds(bool isFrozen)
    {
        foreach (var bird in LevelUtils.GetBirdList(containZero: false))
        {
            bird.Get<Collider>()?.Enabled = !isFrozen;
            bird.Rigidbody.Type = isFrozen ? RigidbodyType.Static : RigidbodyType.Dynamic;
        }
    }

    private static void OfferUpgrade(int round)
    {
        // A continued round had its offer before it was saved.
        var wasOffered = AreaStatic.IsContinueLevel;
        // Cleared at once, so that the flag holds back a single offer: a swap into round 4 with
        // the flag set offers nothing, and the next one, into round 5, offers again.
        AreaStatic.IsContinueLevel = false;
        if (wasOffered || GameUtils.IsTestScene() || round <= 1)
            return;
        if (AreaStatic.CurrentAreaConfig.IsShopRound(round))
            StrengthenManager.Instance.StartShop();
        else
            StrengthenManager.Instance.StartSelectStrengthen();
    }

    private void TakeOutOfPlay(BaseBody body)
    {
        SetColliders(body, false);
        GameUtils.CreateEffect(showParticleEffect, body.Position);
    }

    private List<BaseBody> LiveBodies() => [.. buildingList.Concat<BaseBody>(pigList).Where(body => body.IsAlive())];

    private List<SceneObject> PiecesWith(List<BaseBody> bodies) =>
        [.. bodies.Select(body => body.Object), slingshotEntity.Object, terrainEntity.Object];
}

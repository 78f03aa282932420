namespace Tools.Autoplay;

/// <summary>A fair player: shoots at pigs with a slightly unsteady hand, taps skills, takes upgrades and uses no props.</summary>
internal sealed class AimingPlayer(HeadlessGame game, RunPlan plan) : Player(game, plan)
{
    private const float AimErrorDegrees = 1;
    private const float HitReach = 0.5f;
    private const float CrowdRadius = 3.5f;
    private const float LookSeconds = 1;

    /// <summary>The health in its way that halves the worth of a shot.</summary>
    private const float HalvingCover = 250;

    /// <summary>Shots whose worth differs by less than this share are a matter of taste, so that a miss is not repeated for ever.</summary>
    private const float Whim = 0.35f;

    private const float TapLeadSeconds = 0.16f;
    private const float TapPauseSeconds = 0.5f;
    private const float RestSpeed = 1.5f;
    private const float RestSeconds = 1.2f;
    private const float LongestFlightSeconds = 14;

    private PigEntity? _target;
    private float _launchTime;
    private float _lastTapTime;
    private float _lastBusyTime;

    protected override void Act()
    {
        if (SkrinConstant.SelectStrengthenBox is { isOpen: true, IsInTransition: false } choice)
            Choose(choice.component);
        else if (SkrinConstant.GameShopBox is { isOpen: true, IsInTransition: false } shop)
            Shop(shop.component);
        else if (CanDraw)
            Shoot();
        else if (Stage == GameStageEnum.Launch)
            Fly();
    }

    /// <summary>
    /// Evolutions first; then skills before attributes, and growing what is owned before something new, unless the new
    /// one shows on its card that it would let a well grown upgrade evolve.
    /// </summary>
    private static float Worth(StrengthenConfig upgrade)
    {
        var manager = StrengthenManager.Instance;
        var level = manager.GetStrengthenData(upgrade)?.level ?? 0;
        if (level >= StrengthenConfig.MaxLevel)
            return 100;
        var (type, bird, id) = (upgrade.type, upgrade.definedBirdId, upgrade.id);
        var partners = level > 0 ? [] : manager.GetStrengthenRelyList(type, bird, id).Concat(manager.GetStrengthenBeRelyList(type, bird, id));
        var partnerLevels = partners.Sum(partner => manager.GetStrengthenData(partner.Config)?.level ?? 0);
        return (type == StrengthenType.Skill ? 2 : 0) + Math.Min(level, 1) + level * 0.5f + partnerLevels;
    }

    private static float Cover(Collider obstacle) =>
        Ballistics.IsImpassable(obstacle) ? 100 * HalvingCover : obstacle.BodyObject.Require<BaseBody>().attr.currentHealth;

    private void Choose(Panel choice)
    {
        var offers = StrengthenManager.Instance.currentStrengthenList ?? [];
        var best = offers.Count == 0 ? 0 : offers.Index().MaxBy(offer => Worth(offer.Item) + 2 * Dice.Value()).Index;
        Game.TryClick(choice.Get<ListView>("list").Children[best]);
    }

    private void Shop(Panel shop)
    {
        var stock = StrengthenManager.Instance.gameShopEntity!;
        var offers = stock.currentSkillStrengthenList.Zip(shop.Get<ListView>("skillList").Children)
            .Concat(stock.currentAttrStrengthenList.Zip(shop.Get<ListView>("attrList").Children))
            .Where(offer => offer.First is not null)
            .OrderByDescending(offer => Worth(offer.First!));
        foreach (var (_, button) in offers.ToList())
        {
            // Buying refills the lists, so the shop is looked over anew.
            if (Game.TryClick(button, limitSeconds: 1) && Game.TryClick(shop["buy"], limitSeconds: 0))
                return;
        }
        Game.TryClick(shop["back"]);
    }

    private void Shoot()
    {
        Game.StepSeconds(LookSeconds);
        if (!CanDraw)
            return;
        (var shot, _target) = BestShot();
        Draw((shot with { Angle = shot.Angle + Dice.Range(-AimErrorDegrees, AimErrorDegrees) }).Offset);
        Game.Release();
        _launchTime = _lastBusyTime = Clock.Time;
    }

    /// <summary>Prefers fast shots into crowds, with little in the way.</summary>
    private (Shot, PigEntity?) BestShot()
    {
        var pigs = LevelUtils.GetPigList(LevelUtils.Any);
        var best = (Worth: 0f, Shot: new Shot(Hub.isInitRight ? 150 : 30, Hub.birdSlingshotMaxDistance), Pig: pigs.FirstOrDefault());
        foreach (var pig in pigs)
        {
            var crowd = pigs.Count(other => other.Position.DistanceTo(pig.Position) < CrowdRadius);
            foreach (var shot in Ballistics.Shots(Hub.birdSlingshotMaxDistance, toTheLeft: pig.Position.X < Slingshot.X))
            {
                var path = Ballistics.Path(Slingshot, shot, Bird!.attr.speed, pig.Position.Y - 1);
                if (Ballistics.IndexOfPass(path, pig.Position, HitReach) is not (> 0 and var pass))
                    continue;
                var cover = Ballistics.Obstacles(path, pass, pig.Position).Where(obstacle => obstacle.BodyObject != pig.Object).Sum(Cover);
                var worth = path[pass].DistanceTo(path[pass - 1]) * MathF.Sqrt(crowd) / (1 + cover / HalvingCover) * Dice.Range(1 - Whim, 1);
                if (worth > best.Worth)
                    best = (worth, shot, pig);
            }
        }
        return (best.Shot, best.Pig);
    }

    private void Fly()
    {
        var bird = Bird;
        var target = _target.IfAlive() ?? LevelUtils.GetNearestPig(bird?.Position ?? Slingshot, LevelUtils.Any);
        if (bird is not null && target is not null && IsTimeToTap(bird, target))
        {
            Game.MovePointer(PixelAt(target.Position));
            Game.PressKey(Key.Q);
            _lastTapTime = _lastBusyTime = Clock.Time;
        }
        if (target is not null && (bird is { isEffect: true } or { SkillAttr.isUse: true } || IsAnythingMoving()))
            _lastBusyTime = Clock.Time;
        if (Clock.Time - _lastBusyTime > RestSeconds || Clock.Time - _launchTime > LongestFlightSeconds)
            Game.TryClick(NextButton, limitSeconds: 0);
    }

    /// <summary>Just before the bird hits something, or once it has, or when the pig is within the skill's reach.</summary>
    private bool IsTimeToTap(BirdEntity bird, PigEntity target)
    {
        if (!bird.SkillAttr.IsCanUse() || bird.SkillAttr.isUse || Clock.Time - Math.Max(_lastTapTime, _launchTime) < TapPauseSeconds)
            return false;
        var ahead = bird.Position + bird.Rigidbody.Velocity * TapLeadSeconds;
        return bird.isCollision
            || bird.Position.DistanceTo(target.Position) < Math.Min(bird.SkillAttr.range / 2, CrowdRadius)
            || Physics.Raycast(bird.Position, ahead - bird.Position, bird.Position.DistanceTo(ahead), Blast.BuildingsAndPigs) is not null;
    }

    private static bool IsAnythingMoving()
    {
        static bool IsMoving(BaseBody? body) => body.IsAlive() && body.Rigidbody.Velocity.Length() > RestSpeed;

        return IsMoving(Bird) || Hub.pigList.Exists(IsMoving) || Hub.buildingList.Exists(IsMoving);
    }
}

namespace Qiudou.Entity.Handle
{
    /// <summary>The companion carries a shovel to up to three buildings and breaks them. The shovel goes with the act.</summary>
    public abstract class QiudouShovelHandle : QiudouTimedHandle
    {
        public const string ShovelPath = "Prefabs/Sundries/Shovel";

        private const int Picks = 100;

        public int maxCount = 3;
        public int currentCount;
        public int i;

        /// <summary>The shovel rides on the companion; it is taken away however the act ends.</summary>
        [Transient] public SceneObject? shovel;

        protected IEnumerable<Wait> Shovel()
        {
            if (Body is not { } body)
                yield break;
            shovel = Resources.Find<SceneObject>(ShovelPath)?.Copy(body);
            currentCount = 0;
            for (i = 0; i < Picks && Hub.buildingList.Count > 0; i++)
            {
                if (Chance.Game.Pick(Hub.buildingList).IfAlive() is not { } building)
                    continue;
                FlyTo(building, FlightSeconds);
                yield return Wait.Seconds(FlightSeconds);
                if (Body is null)
                    yield break;
                if (building.IsAlive() && building.attr.currentHealth > 0)
                {
                    building.Death();
                    if (++currentCount >= maxCount)
                        yield break;
                }
            }
        }

        public override void OnHandleEnd() => DropShovel();

        protected override void Destroyed() => DropShovel();

        private void DropShovel()
        {
            shovel.IfAlive()?.Destroy();
            shovel = null;
        }
    }

    /// <summary>The companion flies to a pig and takes 500 health off it.</summary>
    public abstract class QiudouStrikeHandle : QiudouTimedHandle
    {
        public const float Strike = 500;

        [Transient] public PigEntity? pig;

        /// <summary>What a finishing strike earns.</summary>
        protected virtual int Bounty => 0;

        /// <summary>A strike that could earn a bounty and did not came off in its first step only.</summary>
        protected IEnumerable<Wait> StrikePig()
        {
            Outcome = Undone;
            if ((pig = RandomPig()) is null)
                yield break;
            FlyTo(pig, FlightSeconds);
            yield return Wait.Seconds(FlightSeconds);
            if (Body is null || !pig.IsAlive() || pig.attr.currentHealth <= 0)
                yield break;
            var finishes = pig.attr.currentHealth <= Strike;
            if (Bounty > 0 && finishes)
                ChangeScore(Bounty);
            Outcome = Bounty > 0 && !finishes ? FirstOnly : Done;
            pig.ChangeHealth(-Strike);
        }
    }

    /// <summary>The companion flies to a body and drags it to a random spot.</summary>
    public abstract class QiudouCarryHandle : QiudouTimedHandle
    {
        private Tween? _carry;

        protected IEnumerable<Wait> Carry(BaseBody body, float flightSeconds, float carrySeconds)
        {
            FlyTo(body, flightSeconds);
            yield return Wait.Seconds(flightSeconds);
            if (Body is null || !body.IsAlive()
                || QiudouUtils.FindProperDistance(QiudouUtils.MoveDistance, QiudouUtils.DropClearance) is not { } spot)
                yield break;
            Companion.Move(spot, carrySeconds, false);
            _carry = body.Object.TweenPosition(spot, carrySeconds);
            yield return Wait.Seconds(carrySeconds);
        }

        /// <summary>A carry cut short lets go of the body where it is, or it would go on dragging it across the field.</summary>
        public override void OnHandleEnd() => _carry?.Kill();
    }

    /// <summary>
    /// Gets the companion out of a launched bird's way at once, and back to its usual self 1 s of real time later,
    /// paused or not.
    /// </summary>
    public abstract class QiudouDodgeHandle : QiudouInstantHandle
    {
        public const int DodgingLayer = 13;
        public const int LivingLayer = QiudouBaseBody.LivingLayer;

        private const float RestoreSeconds = 1;

        protected static BirdEntity? Bird => Hub.currentAssets.currentBird.IfAlive();

        protected override int Act()
        {
            if (Bird is not { } bird || Body is not { } body)
                return Undone;
            body.Layer = DodgingLayer;
            Dodge(body, bird);
            Tween.Delay(null, RestoreSeconds, () =>
            {
                Restore();
                if (Body is { } living)
                    living.Layer = LivingLayer;
            }).InRealTime();
            return Done;
        }

        protected abstract void Dodge(SceneObject body, BirdEntity bird);

        /// <summary>What else comes back after the dodge; also when the companion has died meanwhile.</summary>
        protected virtual void Restore() { }
    }
}

namespace Qiudou.Entity.Handle.Data
{
    /// <summary>Shovels up to three buildings away.</summary>
    public sealed class QiudouHandle500 : QiudouShovelHandle
    {
        protected override IEnumerable<Wait> Effect() => Shovel();
    }

    /// <summary>Builds a stone beam, then shovels up to three buildings away.</summary>
    public sealed class QiudouHandle2300 : QiudouShovelHandle
    {
        protected override IEnumerable<Wait> Effect() => HopAndSpawn(() => SpawnBuilding(QiudouHandle1500.Beam), Shovel());
    }

    public sealed class QiudouHandle600 : QiudouStrikeHandle
    {
        protected override IEnumerable<Wait> Effect() => StrikePig();
    }

    /// <summary>A strike that pays 50 if it finishes the pig.</summary>
    public sealed class QiudouHandle3500 : QiudouStrikeHandle
    {
        protected override int Bounty => 50;

        protected override IEnumerable<Wait> Effect() => StrikePig();
    }

    /// <summary>Drops a pig, then strikes one.</summary>
    public sealed class QiudouHandle2400 : QiudouStrikeHandle
    {
        protected override IEnumerable<Wait> Effect() => HopAndSpawn(() => SpawnPig(), StrikePig());
    }

    /// <summary>Carries a pig off, quicker than it flew there.</summary>
    public sealed class QiudouHandle3900 : QiudouCarryHandle
    {
        private const float CarrySeconds = 0.5f;

        [Transient] public PigEntity? pig;

        protected override IEnumerable<Wait> Effect() => (pig = RandomPig()) is null ? [] : Carry(pig, FlightSeconds, CarrySeconds);
    }

    /// <summary>Carries three buildings about.</summary>
    public sealed class QiudouHandle4000 : QiudouCarryHandle
    {
        private const int Passes = 3;
        private const float Seconds = 0.3f;

        [Transient] public BuildingEntity? building;
        public int i;

        protected override IEnumerable<Wait> Effect()
        {
            for (i = 0; i < Passes; i++)
            {
                if ((building = LevelUtils.GetRandomBuilding(LevelUtils.Any, false)) is null)
                    continue;
                foreach (var wait in Carry(building, Seconds, Seconds))
                    yield return wait;
                if (Body is null)
                    yield break;
            }
        }
    }

    /// <summary>Dashes away from the bird, trailing after-images.</summary>
    public sealed class QiudouHandle1300 : QiudouDodgeHandle
    {
        private const float Distance = 5, Seconds = 0.6f;

        protected override void Dodge(SceneObject body, BirdEntity bird)
        {
            var away = body.Position - bird.Position;
            away = away.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(away);
            var here = body.Position;
            QiudouBehaviorUtils.MoveImmediate(new Vector2(here.X - Distance * away.X, here.Y + Distance * away.Y), Seconds, false);
            if (body.Get<QiudouBaseBody>() is { } qiudou)
            {
                foreach (var ghost in qiudou.ghostEntityList)
                    ghost.Reset();
                qiudou.ghostRootObj?.SetActive(true);
            }
        }

        protected override void Restore() =>
            (Body ?? QiudouManager.Existing?.deathQiudouObj)?.Get<QiudouBaseBody>()?.ghostRootObj?.SetActive(false);
    }

    /// <summary>Vanishes in a flash and appears up to the left.</summary>
    public sealed class QiudouHandle1900 : QiudouDodgeHandle
    {
        protected override void Dodge(SceneObject body, BirdEntity bird)
        {
            var (dx, dy) = (Chance.Game.Range(-5f, -3f), Chance.Game.Range(3f, 5f));
            if ((ParticleManager.Existing?.CreateParticle(Companion.flashPrefab) ?? Companion.flashPrefab?.Copy()) is { } flash)
                flash.Position = body.Position;
            body.Position += new Vector2(dx, dy);
        }
    }

    /// <summary>Fades almost out of sight.</summary>
    public sealed class QiudouHandle2000 : QiudouDodgeHandle
    {
        private const float FadeSeconds = 0.3f, FadedAlpha = 0.3f;

        protected override void Dodge(SceneObject body, BirdEntity bird) => Fade(body, FadedAlpha);

        protected override void Restore()
        {
            if (Body is { } body)
                Fade(body, 1);
        }

        private static void Fade(SceneObject body, float alpha)
        {
            foreach (var sprite in body.GetAllInChildren<SpriteRenderer>(includeInactive: true))
                sprite.TweenColor(Color.White.WithAlpha(alpha), FadeSeconds);
        }
    }
}

namespace Qiudou.Entity.Area
{
    /// <summary>A level's own script for the companion: lines to say first, its idle life and the area it moves in.</summary>
    public abstract class LevelSayAbstract : Component
    {
        private const int FixedChanceDraws = 10;
        private const int KilledGroupId = 100, MissedGroupId = 200;
        private const float RiseHeight = 4, RiseSeconds = 2;

        [Transient] public Queue<QiudouSayEntity> defaultSayQueue = [];

        public abstract void OnStart();

        /// <summary>The companion only waits and wanders, without a word of its own.</summary>
        public virtual void SetAssignBehaviorMode() => QiudouBehaviorManager.Instance.assignBehaviorMode = AssignBehaviorMode.WaitAndMove;

        public virtual void SetDefaultSayQueue() { }

        /// <summary>Lifts the companion over the slingshot, and gives it the sky over the field to move in.</summary>
        public virtual void SetMoveDistance()
        {
            var hub = LevelAssetManager.Instance;
            var start = hub.initTransform.Position;
            QiudouManager.Instance.Move(start + new Vector2(0, RiseHeight), RiseSeconds, false);
            var behavior = QiudouBehaviorManager.Instance;
            (behavior.movePositionLeftUp, behavior.movePositionRightDown) = hub.isInitRight
                ? (start + new Vector2(-15, 7), start + new Vector2(6, -2))
                : (start + new Vector2(-6, 7), start + new Vector2(15, -2));
        }

        /// <summary>The companion's comment on a launch: the script's own line first, then one by the layout's mood.</summary>
        public virtual void NextSay(TurnInfoStruct turnInfo)
        {
            var companion = QiudouManager.Instance;
            if (companion.qiudouObj is not { IsActiveSelf: true } || companion.qiudouBaseBody is { IsDying: true })
                return;
            var say = defaultSayQueue.Count > 0 ? defaultSayQueue.Dequeue()
                : LevelUtils.HasQidoPig() ? companion.GetRandomQiudouSay(SayType.Effect, GradeType.Bad)
                : PickByMood(companion, turnInfo);
            if (QiudouBehaviorManager.Existing is { } behavior)
                behavior.PushBehavior(behavior.CreateTalk(say), NextTrigger.Immediate);
        }

        protected override void Started() => OnStart();

        private static QiudouSayEntity? PickByMood(QiudouManager companion, TurnInfoStruct turnInfo)
        {
            var grade = GradeOf(LevelAssetManager.Instance.AssetsEntity.qiudouOption?.work ?? 5);
            if (Chance.Game.Range(0, FixedChanceDraws) == 0)
                return companion.GetQiudouSay(turnInfo.killPigCount >= 1 ? KilledGroupId : MissedGroupId, SayType.Fixed, false);
            return companion.GetRandomQiudouSay(grade);
        }

        /// <summary>From 1, mostly unhelpful, to 9, mostly helpful; always a ninth neutral.</summary>
        public static GradeType GradeOf(int work)
        {
            if (work == 5)
                return (GradeType)Chance.Game.Range(0, 3);
            var value = Chance.Game.Value();
            var good = (work - 1) / 9f;
            return value < good ? GradeType.Good : value < good + (1 - good - (9 - work) / 9f) ? GradeType.Neutral : GradeType.Bad;
        }
    }

    /// <summary>A level that leaves the companion to itself.</summary>
    public class LevelSayDefault : LevelSayAbstract
    {
        public override void OnStart() { }
    }

    /// <summary>A test level's script, which asks a quiz first and a random question after every launch.</summary>
    public sealed class LevelSayTest : LevelSayAbstract
    {
        public override void OnStart() { }

        public override void SetDefaultSayQueue()
        {
            if (GameConstant.GameMode != GameMode.EditorMap
                && QiudouManager.Instance.GetQiudouSay(QiudouManager.QuizGroupId, SayType.Select, false) is { } quiz)
                defaultSayQueue.Enqueue(quiz);
        }

        public void TestLevelNextSay(TurnInfoStruct turnInfo)
        {
            var behavior = QiudouBehaviorManager.Instance;
            behavior.ClearQueues();
            behavior.assignBehaviorMode = AssignBehaviorMode.WaitAndMove;
            behavior.PushBehavior(behavior.CreateTalk(QiudouManager.Instance.GetRandomQiudouSay(SayType.Select, GradeType.All)),
                NextTrigger.Immediate);
        }
    }
}

namespace Qiudou.Entity.Area.Area0
{
    /// <summary>The opening field's script: once the party is chosen, the companion says its piece about the road ahead.</summary>
    public sealed class LevelCommon : LevelSayDefault
    {
        private const int PartyGroupId = 800;

        public bool _flag;

        public override void SetDefaultSayQueue()
        {
            if (GameConstant.GameMode != GameMode.Area)
                return;
            LevelAssetManager.Instance.OnConfirmCurrentAssetsAction += () =>
            {
                if (_flag)
                    return;
                _flag = true;
                QiudouBehaviorUtils.Talk(PartyGroupId, SayType.Fixed, false);
            };
        }
    }
}

namespace Qiudou.Entity.Area.Area1
{
    public sealed class LevelCommon : LevelSayDefault;
}

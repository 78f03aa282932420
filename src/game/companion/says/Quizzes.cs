namespace Qiudou.Entity.Say
{
    /// <summary>
    /// A statement about the level that the player judges true or false. The answer is judged when it is given, and
    /// half a second of real time later the companion praises or teases.
    /// </summary>
    public abstract class QiudouSayFunctionProblem : QiudouSayFunctionDefault
    {
        private const float VerdictSeconds = 0.5f;

        protected static TurnEntity Turn => LevelAssetManager.Instance.turnEntity;
        protected static List<BirdEntity> Birds => LevelUtils.GetBirdList(true);
        protected static List<PropEntity> Props => LevelUtils.GetPropList(LevelUtils.Any, true);
        protected static List<BuildingEntity> Buildings => LevelUtils.GetBuildingList(LevelUtils.Any);

        /// <summary>Whether the statement is true now.</summary>
        public abstract bool OnCheckComplete();

        /// <summary>Follows a verdict on an answer that the player did not give: the answer that was taken.</summary>
        public const string UnansweredNote = "（没等你回答，算你选了“{0}”。）";

        /// <inheritdoc cref="UnansweredNote"/>
        public const string UnansweredNoteGloss = " (No answer came, so it counted as \"{0}\".)";

        public override void OnYesComplete() => ExecComplete(OnCheckComplete(), TakenTitle(qiudouSayEntity.optionATitle));

        public override void OnNoComplete() => ExecComplete(!OnCheckComplete(), TakenTitle(qiudouSayEntity.optionBTitle));

        /// <summary>
        /// Praises or teases half a second later. A verdict on an answer that time took then says which answer that was,
        /// since the player gave none and may not even have seen the question.
        /// </summary>
        /// <param name="takenAnswer">The title of the answer that time took; null when the player answered.</param>
        public static void ExecComplete(bool right, string? takenAnswer = null) => Tween.Delay(null, VerdictSeconds, () =>
        {
            var companion = QiudouManager.Existing is { CanBehave: true } alive ? alive : null;
            var verdict = companion?.GetRandomQiudouSay(SayType.Effect, right ? GradeType.Good : GradeType.Bad);
            if (verdict is not null && takenAnswer is not null)
                verdict = verdict.Noted(UnansweredNote, UnansweredNoteGloss, takenAnswer);
            if (QiudouBehaviorManager.Existing is { } behavior)
                behavior.PushBehavior(behavior.CreateTalk(verdict), NextTrigger.Immediate);
        }).InRealTime();

        private string? TakenTitle(string title) => IsAnsweredByTime ? title : null;

        protected static int RankStock(int rank) => LevelUtils.GetPropList(rank, false).Sum(prop => prop.number);

        protected static int Count(BuildingType material) => Buildings.Count(building => building.MaterialType == material);
    }
}

namespace Qiudou.Entity.Say.Select
{
    /// <summary>True when the previous launch killed more than two pigs.</summary>
    public sealed class QiudouSay10100 : QiudouSayFunctionProblem
    {
        public override bool OnCheckComplete() => Turn.preTurnInfo.killPigCount > 2;
    }

    /// <summary>True when the previous launch destroyed more than five buildings.</summary>
    public sealed class QiudouSay10101 : QiudouSayFunctionProblem
    {
        public override bool OnCheckComplete() => Turn.preTurnInfo.killBuildingCount > 5;
    }

    /// <summary>True when the previous launch scored at least 100.</summary>
    public sealed class QiudouSay10102 : QiudouSayFunctionProblem
    {
        public override bool OnCheckComplete() => Turn.preTurnInfo.score >= 100;
    }

    /// <summary>True when the party holds at least 100 props.</summary>
    public sealed class QiudouSay10103 : QiudouSayFunctionProblem
    {
        public override bool OnCheckComplete() => LevelUtils.GetPropNumber() >= 100;
    }

    /// <summary>True when the party holds at least 50 props of rank 1.</summary>
    public sealed class QiudouSay10104 : QiudouSayFunctionProblem
    {
        public override bool OnCheckComplete() => RankStock(1) >= 50;
    }

    /// <summary>True when the party holds at least 40 props of rank 2.</summary>
    public sealed class QiudouSay10105 : QiudouSayFunctionProblem
    {
        public override bool OnCheckComplete() => RankStock(2) >= 40;
    }

    /// <summary>True when the party holds at least 30 props of rank 3.</summary>
    public sealed class QiudouSay10106 : QiudouSayFunctionProblem
    {
        public override bool OnCheckComplete() => RankStock(3) >= 30;
    }

    /// <summary>True when the party holds more than one prop of rank 4.</summary>
    public sealed class QiudouSay10107 : QiudouSayFunctionProblem
    {
        public override bool OnCheckComplete() => RankStock(4) > 1;
    }

    /// <summary>True when the party holds at least 50 birds.</summary>
    public sealed class QiudouSay10108 : QiudouSayFunctionProblem
    {
        public override bool OnCheckComplete() => LevelUtils.GetBirdNumber() >= 50;
    }

    /// <summary>True when the party holds at least 20 of one bird.</summary>
    public sealed class QiudouSay10109 : QiudouSayFunctionProblem
    {
        public override bool OnCheckComplete() => Birds.Max(bird => (int?)bird.number) >= 20;
    }

    /// <summary>True when some bird of the party is out of stock.</summary>
    public sealed class QiudouSay10110 : QiudouSayFunctionProblem
    {
        public override bool OnCheckComplete() => Birds.Any(bird => bird.number <= 0);
    }

    /// <summary>True when the party holds at least 60 of one prop.</summary>
    public sealed class QiudouSay10111 : QiudouSayFunctionProblem
    {
        public override bool OnCheckComplete() => Props.Max(prop => (int?)prop.number) >= 60;
    }

    /// <summary>True when some prop of the party is out of stock.</summary>
    public sealed class QiudouSay10112 : QiudouSayFunctionProblem
    {
        public override bool OnCheckComplete() => Props.Any(prop => prop.number <= 0);
    }

    /// <summary>True when more than 30 buildings stand.</summary>
    public sealed class QiudouSay10113 : QiudouSayFunctionProblem
    {
        public override bool OnCheckComplete() => Buildings.Count > 30;
    }

    /// <summary>True when more than seven pigs live.</summary>
    public sealed class QiudouSay10114 : QiudouSayFunctionProblem
    {
        public override bool OnCheckComplete() => LevelUtils.GetPigList(LevelUtils.Any).Count > 7;
    }

    /// <summary>True when more than four wooden buildings stand.</summary>
    public sealed class QiudouSay10115 : QiudouSayFunctionProblem
    {
        public override bool OnCheckComplete() => Count(BuildingType.Wooden) > 4;
    }

    /// <summary>True when more than four stone buildings stand.</summary>
    public sealed class QiudouSay10116 : QiudouSayFunctionProblem
    {
        public override bool OnCheckComplete() => Count(BuildingType.Stone) > 4;
    }

    /// <summary>True when more than four glass buildings stand.</summary>
    public sealed class QiudouSay10117 : QiudouSayFunctionProblem
    {
        public override bool OnCheckComplete() => Count(BuildingType.Glass) > 4;
    }

    /// <summary>True when more than four metal buildings stand.</summary>
    public sealed class QiudouSay10118 : QiudouSayFunctionProblem
    {
        public override bool OnCheckComplete() => Count(BuildingType.Metal) > 4;
    }

    /// <summary>True when the pigs' health sums to at least 3000.</summary>
    public sealed class QiudouSay10119 : QiudouSayFunctionProblem
    {
        public override bool OnCheckComplete() => LevelUtils.GetPigList(LevelUtils.Any).Sum(pig => (int)pig.attr.currentHealth) >= 3000;
    }

    /// <summary>True when the buildings' health sums to more than 9999.</summary>
    public sealed class QiudouSay10120 : QiudouSayFunctionProblem
    {
        public override bool OnCheckComplete() => Buildings.Sum(building => (long)(int)building.attr.currentHealth) > 9999;
    }

    /// <summary>True when a building is titled exactly 钻石锄.</summary>
    public sealed class QiudouSay10121 : QiudouSayFunctionProblem
    {
        /// <summary>The title looked for, which its building therefore carries in Chinese alone.</summary>
        public const string DiamondHoe = "钻石锄";

        public override bool OnCheckComplete() => Buildings.Any(building => building.title == DiamondHoe);
    }

    /// <summary>True when a building's title speaks of a trophy.</summary>
    public sealed class QiudouSay10122 : QiudouSayFunctionProblem
    {
        public override bool OnCheckComplete() => Buildings.Any(building => building.title.Contains("奖杯"));
    }

    /// <summary>True when the party has more than four kinds of bird.</summary>
    public sealed class QiudouSay10123 : QiudouSayFunctionProblem
    {
        public override bool OnCheckComplete() => Birds.Count > 4;
    }

    /// <summary>True when the party has more than four active props.</summary>
    public sealed class QiudouSay10124 : QiudouSayFunctionProblem
    {
        public override bool OnCheckComplete() => LevelUtils.GetActivePropList(LevelUtils.Any, true).Count > 4;
    }

    /// <summary>True when the party has more than four passive props.</summary>
    public sealed class QiudouSay10125 : QiudouSayFunctionProblem
    {
        public override bool OnCheckComplete() => LevelUtils.GetPassivePropList(LevelUtils.Any, true).Count > 4;
    }
}
